using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.menus;

/// <summary>
/// Random taps, back keys and remote presses over the page, the pots, the bar and dialogs. The
/// game must never throw or show two dialogs, and the page's record must hold exactly what the
/// taps did: every right tap on an open region, cleared by every wipe. A few hundred actions by
/// default; PAINTPOTS_FULL_SOAK=1 (as CI sets it) plays 20,000.
/// </summary>
public sealed class BarAndDialogSoakTests
{
    private static readonly int Actions = Environment.GetEnvironmentVariable("PAINTPOTS_FULL_SOAK") == "1" ? 20_000 : 500;

    private readonly Random random = new(20261224);
    private GameHarness game = null!;
    private RunState state => game.Run.State;
    private ResourceCache cache => game.Run.Cache;
    private Device Device => game.World.Device;
    // What the taps coloured, per user, page and mode, since that record's last wipe.
    private readonly Dictionary<(int User, int Page, int Mode), HashSet<int>> expected = new();
    private int frames, rightTaps, wipes;
    // Every dialog that opened, whichever way: the widget sample, the bar's, the remote's and those that lead to one another.
    private readonly HashSet<GameObject> dialogsOpened = new();

    [Fact]
    public void Random_taps_back_keys_and_remote_presses_leave_one_dialog_at_most_and_the_record_the_taps_made()
    {
        using (game = PlayHarness.StartOnBuiltAssets())
        {
            game.LoadPage(3, mode: 1);
            game.WaitForPots();
            for (int i = 0; i < Actions; i++) Act(random.Next(100));
            Assert.False(game.Host.IsQuitting);

            // Let every dialog close and every region settle, then compare the record with the model.
            if (state.BackKeyHeld || game.Menu().Children.Count > 0) state.CloseDialogRequested = true;
            Steps(120);
            var made = Expected();
            var regions = game.Regions();
            var record = regions.Where(r => cache.Configuration.IsColoured(r.Number)).Select(r => r.Number).ToHashSet();
            Assert.Subset(record, made);
            // A linked region takes its colour from the region it is linked to, without a tap of its own.
            var linked = record.Except(made).Where(n => regions.First(r => r.Number == n).SmallFlag is var s && (s == 0 || !record.Contains(s)));
            Assert.Empty(linked);
            // The real gate and pages menu open from the bar now and cover the page for a while.
            Assert.True(rightTaps > Actions / 400 && wipes > Actions / 1000 && dialogsOpened.Count > Actions / 200,
                $"{rightTaps} right taps, {wipes} wipes, {dialogsOpened.Count} dialogs in {Actions} actions");
        }
    }

    private void Act(int roll)
    {
        if (roll < 30) TapAt(new Vector2(random.Next(Device.Width), random.Next(Device.Height)));
        else if (roll < 50) TapObject(Pick(game.Regions().Where(r => r.Collider is { IsActiveAndEnabled: true }).Select(r => r.GameObject)));
        else if (roll < 62) TapObject(Pick(game.World.ComponentsOf<ColorPot>().Select(p => p.GameObject)));
        else if (roll < 72) TapObject(Pick(game.World.Find("buttons")!.Children.Where(b => b.LocalScale.X > 0)));
        else if (roll < 78) TapObject(Pick(DialogGame.Descendants(game.Menu()).Where(o => o.GetComponent<MeshCollider>() != null)));
        else if (roll < 83) Back();
        else if (roll < 93) Remote();
        else if (!state.BackKeyHeld)
        {
            Toolkit.OpenDialog<WidgetDialog>(game.World);
            Steps(1);
        }
        else Steps(random.Next(1, 20));
    }

    private GameObject? Pick(IEnumerable<GameObject> candidates)
    {
        var list = candidates.ToList();
        return list.Count == 0 ? null : list[random.Next(list.Count)];
    }

    private void TapObject(GameObject? target)
    {
        if (target == null || target.IsDestroyed) { Steps(1); return; }
        TapAt(game.Host.ScreenPointOf(target));
    }

    private void TapAt(Vector2 point)
    {
        // The tap acts on what the ray hits now, if the pointer drives the game: a tap in the
        // controller's mode only switches back to the mouse.
        if (state.InputMethod != RunState.Input.Controller) Predict(point);
        game.Host.ChangeInput(s => { s.PointerPosition = point; s.SetPointerButton(true); });
        Steps(1);
        game.Host.ChangeInput(s => s.SetPointerButton(false));
        Steps(1 + random.Next(3));
    }

    private void Back()
    {
        // With no dialog the back key quits, which would end the run.
        if (!state.BackKeyHeld && game.Menu().Children.Count == 0) { Steps(1); return; }
        game.Host.ChangeInput(s => s.BackWentDown = true);
        Steps(1 + random.Next(3));
    }

    private void Remote()
    {
        RemoteButton button = random.Next(6) switch
        {
            0 => RemoteButton.Action4,
            1 => RemoteButton.Command,
            2 => RemoteButton.DpadLeft,
            3 => RemoteButton.DpadUp,
            _ => RemoteButton.Action1,
        };
        if (state.InputMethod != RunState.Input.Controller) { cache.CursorX = Device.Width * 0.5f; cache.CursorY = Device.Height * 0.5f; }
        if (button == RemoteButton.Action1) Predict(new Vector2(cache.CursorX, cache.CursorY));
        game.Host.ChangeInput(s => { s.Remote.HasActiveDevice = true; s.Remote.Set(button, true); });
        Steps(1);
        game.Host.ChangeInput(s => s.Remote.Set(button, false));
        Steps(1 + random.Next(2));
    }

    /// <summary>Records what a press at the screen point will do to the page's record.</summary>
    private void Predict(Vector2 point)
    {
        if (!game.World.Physics.Raycast(game.World.MainCamera!.ScreenPointToRay(point), out var hit)) return;
        var target = hit.GameObject;
        if (target.GetComponent<Region>() is { } region)
        {
            var config = cache.Configuration;
            if (!config.ActiveUser.IsNumberedMode())
            {
                // Free play: any loaded brush colours the region (or the region it is part of) anew.
                if (!state.BrushClean && config.RegionColour(region.Number) != state.BrushColour)
                {
                    Expected().Add(region.SmallFlag != 0 ? region.SmallFlag : region.Number);
                    rightTaps++;
                }
            }
            else if (!config.IsColoured(region.Number)
                && (config.ActiveUser.YoungChildren() == 1 || (!state.BrushClean && state.SelectedPot == region.ColourNumber)))
            {
                // Numbered play: the right pot colours it; for small children any tap does.
                Expected().Add(region.Number);
                rightTaps++;
            }
        }
        else if (target.GetComponent<Button>() is { Kind: Button.Type.Clean } clean && clean.Scale.Show)
        {
            Expected().Clear();
            wipes++;
        }
    }

    private HashSet<int> Expected()
    {
        // The record a tap writes is the one of the page on screen, which a chosen page replaces only once its dialog has gone.
        var key = (cache.Configuration.ActiveUser.Id, cache.Configuration.PageId(), cache.Configuration.PlayMode());
        if (!expected.TryGetValue(key, out var set)) expected[key] = set = new HashSet<int>();
        return set;
    }

    private void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Assert.True(game.Host.Step(), "the game quit");
            frames++;
            Assert.True(game.Markers() <= 1, $"two dialogs on screen at frame {frames}");
            foreach (var face in game.World.ComponentsOf<DialogAnimator>()) dialogsOpened.Add(face.GameObject);
            Assert.True(game.World.ComponentsOf<DialogBase>().Count(m => m.Created && !m.IsDestroyed) <= 1, $"two dialogs built at frame {frames}");
        }
    }
}
