/*
 * Checks which input reaches a Clickable: the pointer in mouse and touch mode, the remote's cursor
 * in controller mode. Place puts a Recorder in the middle of the view, the tests aim at it and run
 * frames, and the recorder's counters tell how many presses, hovers and releases arrived.
 */
using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.controls;

public sealed class ClickableTests
{
    /// <summary>
    /// Counts the calls a Clickable receives, and lets the test choose whether it hovers under
    /// touch.
    /// </summary>
    private sealed class Recorder : Clickable
    {
        public bool TouchHovers = true;
        public int Downs, Overs, Ups;

        protected override bool HoversUnderTouch => TouchHovers;
        public override void OnDown() => Downs++;
        public override void OnOver() => Overs++;
        public override void OnUp() => Ups++;
    }

    /// <summary>
    /// The quad serves as collider as well as picture, since the target is found by a ray.
    /// TouchHovers is set after AddComponent, which creates the recorder itself, and before a frame
    /// runs.
    /// </summary>
    private static Recorder Place(GameHarness game, bool touchHovers)
    {
        var target = new GameObject(game.World, "target") { LocalPosition = new Vector3(0, 0, -60) };
        var quad = Mesh.Quad(4, 4);
        target.AddComponent<MeshFilter>().SharedMesh = quad;
        target.AddComponent<MeshCollider>().SharedMesh = quad;
        var recorder = target.AddComponent<Recorder>();
        recorder.TouchHovers = touchHovers;
        return recorder;
    }

    // Each frame starts in the mode of the row: the game itself would switch on the press.
    [Theory]
    [InlineData(RunState.Input.Mouse, true, 1, true, 1)]
    [InlineData(RunState.Input.Touch, true, 1, true, 1)]
    [InlineData(RunState.Input.Touch, false, 1, false, 1)]
    [InlineData(RunState.Input.Controller, true, 0, false, 0)]
    public void The_pointer_reaches_a_clickable_while_it_drives_the_game_and_hovers_as_the_clickable_allows(
        RunState.Input method, bool touchHovers, int downs, bool hovered, int ups)
    {
        using var game = new GameHarness().Started();
        var recorder = Place(game, touchHovers);
        var centre = new Vector2(game.World.Device.Width, game.World.Device.Height) * 0.5f;
        // The remote's cursor rests elsewhere, so that only the pointer can reach the target.
        (game.Run.Cache.CursorX, game.Run.Cache.CursorY) = (0, 0);
        game.Host.Step();

        game.Run.State.InputMethod = method;
        game.Host.ChangeInput(s => { s.PointerPosition = centre; s.SetPointerButton(true); });
        game.Host.Step();
        game.Run.State.InputMethod = method;
        game.Host.ChangeInput(s => s.SetPointerButton(false));
        game.Host.Step();

        // Presses and releases are counted exactly, but hovering only as having happened, since it
        // repeats from frame to frame.
        Assert.Equal((downs, hovered, ups), (recorder.Downs, recorder.Overs > 0, recorder.Ups));
    }

    [Fact]
    public void The_remote_cursors_press_reaches_a_clickable_once()
    {
        using var game = new GameHarness().Started();
        var recorder = Place(game, touchHovers: true);
        // The pad press switches to Controller and moves the cursor, so the cursor is placed after
        // it.
        game.Host.PressRemote(RemoteButton.DpadUp);
        Assert.Equal(RunState.Input.Controller, game.Run.State.InputMethod);
        var centre = new Vector2(game.World.Device.Width, game.World.Device.Height) * 0.5f;
        (game.Run.Cache.CursorX, game.Run.Cache.CursorY) = (centre.X, centre.Y);
        // The pointer rests on the same spot, so a press delivered through both pointer and cursor
        // would be counted twice.
        game.Host.MovePointer(centre);
        game.Host.Step();

        game.Host.PressRemote(RemoteButton.Action1);

        Assert.Equal((1, 1), (recorder.Downs, recorder.Ups));
        Assert.True(recorder.Overs > 0);
    }
}
