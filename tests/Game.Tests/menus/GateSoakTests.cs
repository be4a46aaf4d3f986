using System.Globalization;
using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.menus;

/// <summary>
/// Random taps, back keys and remote presses over the bar, the dialogs and the parental gate,
/// landing during every opening and closing animation (each action leaves zero to three frames
/// before the next). Throughout: never two dialogs on screen nor one waiting its turn twice, never a tap taken by a closing
/// dialog, and never the settings without a right answer at a gate. A few hundred actions by
/// default; PAINTPOTS_FULL_SOAK=1 (as CI sets it) plays 20,000. PAINTPOTS_SOAK_SEED picks another sequence.
/// </summary>
public sealed class GateSoakTests
{
    private static readonly int Actions = Environment.GetEnvironmentVariable("PAINTPOTS_FULL_SOAK") == "1" ? 20_000 : 300;

    private Random random = null!;
    private GameHarness game = null!;
    private RunState state => game.Run.State;
    private ResourceCache cache => game.Run.Cache;
    private Device Device => game.World.Device;
    private Dictionary<int, Vector2> keys = null!;
    private Dictionary<int, (Vector2 Min, Vector2 Max)> keyRects = null!;
    private Vector2 settingsButton, pagesButton;
    // The keys the soak has pressed on each gate, as the gate takes them (0 for a press elsewhere on it).
    private readonly Dictionary<ParentalGate, List<int>> pressed = new();
    private bool answered;
    private readonly HashSet<Settings> settingsSeen = new();
    private int frames, gatesAnswered, settingsShown, tapsOnClosing;

    [Fact]
    public void Taps_during_every_animation_never_show_two_dialogs_reach_a_closing_one_or_pass_the_gate_unanswered()
    {
        random = new Random(EnvironmentNumber("PAINTPOTS_SOAK_SEED") ?? 21);
        using (game = PlayHarness.StartOnBuiltAssets())
        {
            game.LoadPage(3);
            game.WaitForPots();
            settingsButton = game.Host.ScreenPointOf(game.World.Find("settings-button")!);
            pagesButton = game.Host.ScreenPointOf(game.World.Find("pages-button")!);
            var gate = game.OpenGate();
            keys = Enumerable.Range(1, 9).ToDictionary(k => k, k => game.Host.ScreenPointOf(gate.FindChild("mnum" + k)!));
            keyRects = Enumerable.Range(1, 9).ToDictionary(k => k, k => ScreenRect(gate.FindChild("mnum" + k)!));
            game.Host.PressBack();
            game.WaitNoDialog();

            for (int i = 0; i < Actions; i++)
            {
                Act(random.Next(100));
                var waiting = game.World.ComponentsOf<DialogBase>().Where(d => !d.Created && !d.GameObject.IsDestroyRequested).Select(d => d.GetType()).ToList();
                Assert.True(waiting.Count == waiting.Distinct().Count(), $"a dialog waits its turn twice after action {i}");
            }

            Assert.False(game.Host.IsQuitting);
            Assert.True(gatesAnswered > 0 && settingsShown > 0 && tapsOnClosing > Actions / 20,
                    $"{gatesAnswered} gates answered, {settingsShown} settings shown, {tapsOnClosing} taps on closing dialogs");
        }
    }

    // The quad's corners where the main camera shows them, in screen pixels.
    private static (Vector2 Min, Vector2 Max) ScreenRect(GameObject quad)
    {
        var camera = quad.World.MainCamera!;
        var points = quad.GetComponent<MeshFilter>()!.Mesh!.Vertices
            .Select(v => camera.WorldToScreenPoint(quad.TransformPoint(v))).Select(p => new Vector2(p.X, p.Y)).ToList();
        return (new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));
    }

    private static int? EnvironmentNumber(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;

    private void Act(int roll)
    {
        // A grown-up at an open gate mostly answers it.
        if (OpenGate() is { } gate && random.Next(10) < 7) TapAt(keys[NextDigit(gate)]);
        else if (roll < 20) TapAt(settingsButton);
        else if (roll < 30) TapAt(pagesButton);
        else if (roll < 50) TapAt(new Vector2(random.Next(Device.Width), random.Next(Device.Height)));
        else if (roll < 68) Back();
        else if (roll < 76) Remote();
        else if (roll < 86) TapWidget();
        else Steps(random.Next(1, 30));
    }

    // Mostly the digit the gate waits for, sometimes any.
    private int NextDigit(ParentalGate gate)
    {
        var sofar = Pressed(gate);
        int[] right = [gate.Digit1, gate.Digit2, gate.Digit3];
        return random.Next(4) > 0 && sofar.Count < 3 && sofar.SequenceEqual(right.Take(sofar.Count)) ? right[sofar.Count] : random.Next(1, 10);
    }

    private ParentalGate? OpenGate() =>
        game.World.ComponentsOf<ParentalGate>().FirstOrDefault(g => g.Created && !g.GameObject.IsDestroyRequested && !g.Finished
            && g.GetComponent<DialogAnimator>() is { Closing: false });

    private List<int> Pressed(ParentalGate gate)
    {
        if (!pressed.TryGetValue(gate, out var list)) pressed[gate] = list = new List<int>();
        return list;
    }

    private void TapWidget()
    {
        var widgets = DialogGame.Descendants(game.Menu()).Where(o => o.GetComponent<MeshCollider>() is { Enabled: true } && !o.IsDestroyRequested).ToList();
        if (widgets.Count == 0) { Steps(1); return; }
        TapAt(game.Host.ScreenPointOf(widgets[random.Next(widgets.Count)]));
    }

    private void TapAt(Vector2 point)
    {
        // A tap while the remote drives the game only hands the game back to the mouse.
        if (state.InputMethod != RunState.Input.Controller) Book(point);
        var closing = ClosingWidgets();
        game.Host.ChangeInput(s => { s.PointerPosition = point; s.SetPointerButton(true); });
        Steps(1);
        game.Host.ChangeInput(s => s.SetPointerButton(false));
        Steps(1 + random.Next(3));
        AssertUntouched(closing);
    }

    private void Back()
    {
        // With no dialog the back key quits, which would end the run.
        if (!state.BackKeyHeld && game.Menu().Children.Count == 0) { Steps(1); return; }
        if (OpenGate() is { } gate) Pressed(gate).Add(0);
        game.Host.ChangeInput(s => s.BackWentDown = true);
        Steps(random.Next(4));
    }

    private void Remote()
    {
        RemoteButton button = random.Next(4) switch { 0 => RemoteButton.Command, 1 => RemoteButton.Action4, _ => RemoteButton.Action1 };
        if (state.InputMethod == RunState.Input.Controller && button == RemoteButton.Action1)
        {
            var aim = random.Next(2) == 0 && OpenGate() is { } gate ? keys[NextDigit(gate)] : new Vector2(random.Next(Device.Width), random.Next(Device.Height));
            (cache.CursorX, cache.CursorY) = (aim.X, aim.Y);
        }
        // The first press of the remote takes the cursor to the middle of the screen.
        if (button == RemoteButton.Action1) Book(state.InputMethod == RunState.Input.Controller ? new Vector2(cache.CursorX, cache.CursorY) : new Vector2(Device.Width, Device.Height) * 0.5f);
        var closing = ClosingWidgets();
        game.Host.ChangeInput(s => { s.Remote.HasActiveDevice = true; s.Remote.Set(button, true); });
        Steps(1);
        game.Host.ChangeInput(s => s.Remote.Set(button, false));
        Steps(random.Next(4));
        AssertUntouched(closing);
    }

    // What a press at the point does to the gate on screen: a key where it shows at full size, or a press elsewhere on it.
    private void Book(Vector2 point)
    {
        var gate = game.World.ComponentsOf<ParentalGate>().FirstOrDefault(g => g.Created && !g.GameObject.IsDestroyRequested && !g.Finished
            && g.GetComponent<DialogAnimator>() is { Closing: false, Emerging: false });
        if (gate == null) return;
        int key = keys.Keys.FirstOrDefault(k => OnKey(point, k));
        var list = Pressed(gate);
        list.Add(key);
        if (list.SequenceEqual([gate.Digit1, gate.Digit2, gate.Digit3])) gatesAnswered++;
    }

    // Whether the point is on the key where the key shows at full size.
    private bool OnKey(Vector2 point, int key) =>
        point.X >= keyRects[key].Min.X && point.X <= keyRects[key].Max.X && point.Y >= keyRects[key].Min.Y && point.Y <= keyRects[key].Max.Y;

    // The taps a closing dialog's widgets have taken, before a press, so that the press can be shown to add none.
    private List<(Component Widget, bool Taken)> ClosingWidgets()
    {
        var list = new List<(Component, bool)>();
        foreach (var face in game.World.ComponentsOf<DialogAnimator>())
        {
            if (!face.Closing || face.GameObject.IsDestroyRequested) continue;
            tapsOnClosing++;
            foreach (var o in DialogGame.Descendants(face.GameObject))
            {
                if (o.GetComponent<ParentalGateKey>() is { } key) list.Add((key, key.Clicked));
                if (o.GetComponent<SettingsButton>() is { } button) list.Add((button, button.Locked));
            }
        }
        return list;
    }

    private static void AssertUntouched(List<(Component Widget, bool Taken)> closing)
    {
        foreach (var (widget, taken) in closing)
        {
            bool now = widget is ParentalGateKey key ? key.Clicked : ((SettingsButton)widget).Locked;
            Assert.True(now == taken, $"{widget.GameObject.Name} of a closing dialog took a tap");
        }
    }

    private static bool RightKeysTaken(ParentalGate gate)
    {
        var taken = DialogGame.Descendants(gate.GameObject).Select(o => o.GetComponent<ParentalGateKey>())
            .Where(k => k is { Clicked: true }).Select(k => k!.Digit).ToHashSet();
        return taken.Contains(gate.Digit1) && taken.Contains(gate.Digit2) && taken.Contains(gate.Digit3);
    }

    private void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Assert.True(game.Host.Step(), "the game quit");
            frames++;
            Assert.True(game.Markers() <= 1, $"two dialogs on screen at frame {frames}");
            Assert.True(game.World.ComponentsOf<DialogBase>().Count(m => m.Created && !m.IsDestroyed) <= 1, $"two dialogs built at frame {frames}");
            // A gate is answered once its three right keys have each taken a press: a wrong key
            // first ends the gate, which then takes no more.
            foreach (var gate in game.World.ComponentsOf<ParentalGate>())
                if (RightKeysTaken(gate)) answered = true;
            foreach (var settings in game.World.ComponentsOf<Settings>())
            {
                if (!settings.Created || !settingsSeen.Add(settings)) continue;
                Assert.True(answered, $"the settings opened at frame {frames} without a right answer at a gate");
                settingsShown++;
            }
            // Once every dialog has gone, the next settings need a new answer.
            if (game.Menu().Children.Count == 0) answered = false;
        }
    }
}
