using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class ResourceCache
{
    /// <summary>The screen is large enough and wide enough to offer the choice of layout (or the game runs on a TV).</summary>
    public bool OffersLayoutChoice()
    {
        float height = Device.Height;
        return (Device.Dpi != 0 && height / Device.Dpi > 3.5f && height != 0 && Device.Width / height > 1.453012f) || Toolkit.IsTv(World);
    }

    /// <summary>The screen is large enough to offer large labels (or the game runs on a TV).</summary>
    public bool OffersLargeLabels() => (Device.Dpi != 0 && Device.Height / Device.Dpi > 3.5f) || Toolkit.IsTv(World);

    /// <summary>Whether the settings offer to save a screenshot: every store but one.</summary>
    public bool OffersScreenshot() => Options.Store != "samsung";

    /// <summary>No dialog offers printing.</summary>
    public bool OffersPrinting() => false;

    /// <summary>Whether the build advertises the sibling editions.</summary>
    public bool OffersCrossPromotion() => Edition.HasCrossPromotion();
}
