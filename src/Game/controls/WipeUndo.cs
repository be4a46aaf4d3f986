using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// On the clean button: a wipe keeps a copy of the page, and for <see cref="OfferSeconds"/> of game
/// time the button shows an undo arrow that brings every region back as it was. A finished page is
/// wiped only after a tick in a question without words.
/// </summary>
public sealed class WipeUndo : GameBehaviour
{
    /// <summary>Seconds the undo arrow is offered after a wipe.</summary>
    public const float OfferSeconds = 8f;

    /// <summary>Seconds of the offer left; 0 when there is nothing to undo.</summary>
    public float Left;
    public Config.WipedPage? Wiped;
    /// <summary>The undo arrow over the button's face.</summary>
    public GameObject? Arrow;

    /// <summary>The undo arrow is on offer.</summary>
    public bool Offered => Left > 0 && Wiped != null;

    /// <summary>The clean button was pressed: undo a wipe on offer, ask before wiping a finished page, or wipe.</summary>
    public void Press()
    {
        if (Offered)
        {
            Undo();
            return;
        }
        var config = Cache.Configuration;
        if (config.Shared.UndoWipe && config.ColouredCount() >= State.RegionTotal && State.RegionTotal > 0)
        {
            var question = Toolkit.OpenDialog(World, typeof(WipeQuestion))?.GetComponent<WipeQuestion>();
            if (question != null) question.Yes = Wipe;
            return;
        }
        Wipe();
    }

    /// <summary>Wipes the page, keeping a copy for the undo arrow when that help is on.</summary>
    public void Wipe()
    {
        var config = Cache.Configuration;
        if (config.Shared.UndoWipe)
        {
            Wiped = config.WipeKeepingCopy();
            Left = OfferSeconds;
        }
        else
        {
            config.Wipe();
        }
        // A wipe is kept at once, as a finished page is: it must not come back after a crash.
        config.Save();
    }

    private void Undo()
    {
        if (Wiped != null && Cache.Configuration.Unwipe(Wiped)) Cache.Configuration.Save();
        Forget();
    }

    private void Forget()
    {
        Left = 0;
        Wiped = null;
    }

    protected override void Update()
    {
        if (Left > 0)
        {
            Left -= Time.DeltaTime;
            // The copy belongs to the page it came from; a new page or mode, or a tap, ends the offer.
            if (Left <= 0 || State.PageChangeRequested || Wiped == null || Wiped.PageId != Cache.Configuration.PageId()
                || Wiped.Mode != Cache.Configuration.PlayMode() || !Cache.Configuration.IsBlank())
                Forget();
        }
        Arrow ??= MakeArrow();
        if (Arrow.ActiveSelf != Offered) Arrow.SetActive(Offered);
    }

    private GameObject MakeArrow()
    {
        var arrow = Button.MakeOverlay(GameObject, "undo-arrow", 0.9f, 0.9f, Cache.Instance.LabelMaterial, 0, 0, -0.02f, DialogAtlas.palitra_undo, 1, 1);
        arrow.SetActive(false);
        return arrow;
    }
}
