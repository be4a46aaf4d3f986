using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// One run's shared state: the page shown, the brush, the requests one component raises and
/// another serves in a later frame, and the label pools. Each run has its own (see
/// <see cref="GameRun"/>), starting from the values below; nothing here is stored.
/// </summary>
public sealed partial class RunState
{
    /// <summary>The input methods; this game switches among Mouse, Controller and Touch.</summary>
    public enum Input
    {
        Mouse = 0,
        Controller = 1,
        Keyboard = 2,
        Touch = 3,
        AppleTVController = 4,
        ControllerEngine = 5,
    }

    public Input InputMethod = Input.Mouse;
    public float FrameTime;
    public bool PageChangeRequested = true;
    public int Page = 1;
    public ResourcePack? CurrentPagePack;
    public bool PaletteChangeRequested;
    public int ColourCount;
    public int[] LabelOfColour = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];
    public string[] SymbolOfColour = ["A", "B", "C", "D", "E", "F", "G", "H", "J", "K"];
    public int RegionTotal;
    public int HintedColour = -1;
    public int CelebrationBursts;

    public List<string> SumPool1 = new(), SumPool2 = new(), SumPool3 = new(), SumPool4 = new(), SumPool5 = new(),
        SumPool6 = new(), SumPool7 = new(), SumPool8 = new(), SumPool9 = new();
    public List<string> DifferencePool1 = new(), DifferencePool2 = new(), DifferencePool3 = new(), DifferencePool4 = new(), DifferencePool5 = new(),
        DifferencePool6 = new(), DifferencePool7 = new(), DifferencePool8 = new(), DifferencePool9 = new();
    public List<string> MixedPool1 = new(), MixedPool2 = new(), MixedPool3 = new(), MixedPool4 = new(),
        MixedPool5 = new(), MixedPool6 = new(), MixedPool7 = new(), MixedPool8 = new(), MixedPool9 = new();
    public List<string> SymbolPool = new();
    public List<string> LetterPool = new();

    public Color32 BurstBaseColour = new(234, 234, 234, 255);
    public bool ScreenshotRequested;
    public int SelectedPot = -1;
    public Color32 BrushColour = new(255, 255, 255, 255);
    public bool BrushClean = true;
    public bool CloseDialogRequested;
    /// <summary>The maker's home page; an outside link waits here for the parental gate.</summary>
    public string PendingUrl = GameSettings.HomePageUrl;
    public bool PendingUrlIsRating;
    public int GateAttempt = 1;
    public int CrossPromotionPage;
    public bool BackKeyHeld;
}
