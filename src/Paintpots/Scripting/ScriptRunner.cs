using Paintpots.Engine;
using Paintpots.Game;
using Paintpots.Hosting;

namespace Paintpots.Scripting;

/// <summary>
/// Plays a script in the running game, one step before each frame's input is read. It first
/// waits for the game to show its first page. A line that cannot be carried out, or a step that
/// throws, ends the run the normal way (saving) with <see cref="Failure"/> set; at the end of the
/// script the mouse and keys are the player's again.
/// </summary>
public sealed class ScriptRunner
{
    private const int StartLimit = 1200;

    private readonly IReadOnlyList<ScriptCommand> script;
    private IEnumerator<object?>? steps;
    private int line;
    private bool over;

    private GameRun? run;

    public ScriptRunner(IReadOnlyList<ScriptCommand> script) => this.script = script;

    /// <summary>The run the script plays in; it starts once the game has booted.</summary>
    public void Attach(GameRun game) => run = game;

    private GameRun Game => run ?? throw new InvalidOperationException("The script has no game to play in.");
    private PlayScene PlayScene => field ??= new PlayScene(Game);
    private DialogScene DialogScene => field ??= new DialogScene(Game.World);

    /// <summary>Why the script stopped before its end, naming the line; null while all went well.</summary>
    public string? Failure { get; private set; }

    /// <summary>Moves the script on by one frame; pass it to <see cref="ScriptedInputSource"/>.</summary>
    public void BeforeFrame(ScriptedInputSource input)
    {
        if (over) return;
        steps ??= Run(input).GetEnumerator();
        try
        {
            if (steps.MoveNext()) return;
        }
        catch (ScriptException e)
        {
            Failure = e.Message;
            Game.World.Application.Quit();
        }
        catch (Exception e)
        {
            // The script's own step runs before the frame's input, outside the components' policy:
            // a fault here ends the script, never the game unsaved.
            Log.Exception(e);
            Failure = $"line {line}: {e.GetType().Name}: {e.Message}";
            Game.World.Application.Quit();
        }
        over = true;
        input.ReleasePointer();
        input.ReleaseRemote();
    }

    private IEnumerable<object?> Run(ScriptedInputSource input)
    {
        var mouse = new MouseHand(input, Game);
        var remote = new RemoteHand(input, Game);
        var cache = Game.Cache;
        var state = Game.State;
        line = script.Count > 0 ? script[0].Line : 1;
        foreach (var f in Frames.Until(() => PlayScene.PageSettled, StartLimit, line, "the game did not show its first page")) yield return f;

        foreach (var command in script)
        {
            line = command.Line;
            switch (command.Kind)
            {
                case ScriptCommandKind.Mode:
                    cache.Configuration.SetPlayMode(command.Number);
                    state.PageChangeRequested = true;
                    break;
                case ScriptCommandKind.Kind:
                    cache.Configuration.SetLabelKind(command.Number);
                    state.PageChangeRequested = true;
                    break;
                case ScriptCommandKind.Page:
                    state.Page = command.Number;
                    state.PageChangeRequested = true;
                    break;
                case ScriptCommandKind.Wait:
                    foreach (var f in Frames.Wait(command.Number)) yield return f;
                    break;
                case ScriptCommandKind.Pot:
                    foreach (var f in ClickPot(mouse, command.Number, line)) yield return f;
                    break;
                case ScriptCommandKind.HoldPot:
                    foreach (var f in HoldPot(mouse, command.Number, line)) yield return f;
                    break;
                case ScriptCommandKind.Region:
                    foreach (var f in ClickRegion(mouse, command.Number, line)) yield return f;
                    break;
                case ScriptCommandKind.ColourAll:
                    foreach (var f in PageColouring.ColourAll(Game, line, command.Number, (target, what) => mouse.Click(target, line, what))) yield return f;
                    break;
                case ScriptCommandKind.Key:
                    foreach (var f in remote.Press(command.Key)) yield return f;
                    break;
                case ScriptCommandKind.RemoteColourAll:
                    foreach (var f in PageColouring.ColourAll(Game, line, command.Number, (target, what) => remote.Click(target, line, what))) yield return f;
                    break;
                case ScriptCommandKind.Dialog:
                    var opened = command.Name == "sample" ? Toolkit.OpenDialog(Game.World, typeof(SampleDialog)) : Toolkit.OpenDialog(Game.World, command.Name!);
                    if (opened == null) throw new ScriptException(line, $"no dialog '{command.Name}' in this game");
                    yield return null;
                    break;
                case ScriptCommandKind.Screenshot:
                    // A bare file name goes to the screenshot folder, as the game's own screenshots do.
                    // The frame is drawn before the next line runs, so a page change after it is not in the picture.
                    Game.World.Application.CaptureScreenshot(command.File!);
                    yield return null;
                    break;
                case ScriptCommandKind.Quit:
                    Game.World.Application.Quit();
                    yield break;
                case ScriptCommandKind.Tap:
                    foreach (var f in DialogScene.Tap(mouse, command.Name!, line)) yield return f;
                    break;
                case ScriptCommandKind.RemoteTap:
                    foreach (var f in RemoteTap(remote, command.Name!, line)) yield return f;
                    break;
                case ScriptCommandKind.WaitDialog:
                    foreach (var f in DialogScene.WaitShown(command.Name!, line)) yield return f;
                    break;
                case ScriptCommandKind.Setting:
                    foreach (var f in DialogScene.TapSetting(mouse, command.Name!, line)) yield return f;
                    break;
                case ScriptCommandKind.Gate:
                    foreach (var f in DialogScene.AnswerGate(mouse, line)) yield return f;
                    break;
            }
        }
    }

    private IEnumerable<object?> ClickPot(MouseHand mouse, int slot, int line)
    {
        foreach (var f in Frames.Until(() => PlayScene.PageSettled, StartLimit, line, "the page did not load")) yield return f;
        var pot = PlayScene.Pot(slot) ?? throw new ScriptException(line, $"no pot {slot} on the screen ({PlayScene.PotCount()} pots)");
        foreach (var f in mouse.Click(pot.GameObject, line, $"pot {slot}")) yield return f;
    }

    // A second on the pot: past the long press that opens the colour editor.
    private IEnumerable<object?> HoldPot(MouseHand mouse, int slot, int line)
    {
        foreach (var f in Frames.Until(() => PlayScene.PageSettled, StartLimit, line, "the page did not load")) yield return f;
        var pot = PlayScene.Pot(slot) ?? throw new ScriptException(line, $"no pot {slot} on the screen ({PlayScene.PotCount()} pots)");
        foreach (var f in mouse.Hold(pot.GameObject, 60, line, $"pot {slot}")) yield return f;
    }

    // The remote's way to what a tap names: the brush steered onto it, then Enter.
    private IEnumerable<object?> RemoteTap(RemoteHand remote, string name, int line)
    {
        foreach (var f in Frames.Until(() => DialogScene.Find(name) != null, 600, line, $"nothing named {name} on the screen")) yield return f;
        foreach (var f in remote.Click(DialogScene.Find(name)!, line, name)) yield return f;
    }

    private IEnumerable<object?> ClickRegion(MouseHand mouse, int num, int line)
    {
        foreach (var f in Frames.Until(() => PlayScene.PageSettled, StartLimit, line, "the page did not load")) yield return f;
        var region = PlayScene.Region(num) ?? throw new ScriptException(line, $"no region {num} on this page");
        if (!PlayScene.Shows(region)) throw new ScriptException(line, $"region {num} does not show yet");
        foreach (var f in mouse.Click(region.GameObject, line, $"region {num}")) yield return f;
    }
}
