/*
 * Follows a picture from the Save tap in the settings to the platform's count of saved pictures.
 * The harness steps the game frame by frame, so waits are step limits and durations are counted in
 * sixtieths of a second. Two values are read side by side: ScreenshotRequested, which is up once
 * the flash shows and down after the capture, and PicturesSaved, which proves that the capture
 * took place.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.menus;

public sealed class ScreenshotTests
{
    [Fact]
    public void Save_closes_the_settings_flashes_with_the_shutter_and_captures_once_nothing_but_the_page_shows()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        var settings = game.OpenSettings();
        game.Host.MovePointer(new System.Numerics.Vector2(640, 360));
        game.TapButton(settings, SettingsButton.Type.Save);

        // The flash waits for the settings to go, then shows with the shutter sound.
        game.Host.StepUntil(() => game.World.Find(nameof(Screenshot))?.GetComponent<Screenshot>() is { Created: true }, 60);
        Assert.True(settings.IsDestroyed);
        Assert.Contains(game.Host.Sounds.Played, s => s.Clip == cache.Instance.ScreenshotSound!.Name);
        Assert.True(state.ScreenshotRequested);
        Assert.Equal(0, game.Host.Platform.PicturesSaved);

        var cursor = game.World.Find("cursor")!;
        int frames = 0;
        // Once a picture is saved the first condition fails before frames is raised, so frames
        // equals the steps taken: 60 steps give 1 s, and the range below admits about 57 to 66.
        // Without a picture the loop gives up after 120 steps and the count check fails.
        while (game.Host.Platform.PicturesSaved == 0 && frames++ < 120)
        {
            game.Host.Step();
            if (game.Host.Platform.PicturesSaved == 0) continue;
            // The frame the picture is taken of: every dialog object gone, the cursor hidden.
            Assert.All(DialogGame.Descendants(game.Menu()), o => Assert.True(o.IsDestroyed, o.Name));
            Assert.Equal(System.Numerics.Vector3.Zero, cursor.LocalScale);
        }
        Assert.Equal(1, game.Host.Platform.PicturesSaved);
        // The close request waits for the frame's 0.5 s grow-in, then it shrinks away in 0.5 s.
        Assert.InRange(frames / 60f, 0.95f, 1.1f);
        Assert.False(state.ScreenshotRequested);
        game.Host.Step(2);
        Assert.Equal(System.Numerics.Vector3.One, cursor.LocalScale);
        Assert.Empty(game.OpenDialogs());
    }

    [Fact]
    public void Two_pictures_in_a_row_are_two_captures()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        for (int shot = 1; shot <= 2; shot++)
        {
            game.TapButton(game.OpenSettings(), SettingsButton.Type.Save);
            // The count must reach shot before the wait for closed dialogs, so the second round
            // opens the settings on a clear page.
            game.Host.StepUntil(() => game.Host.Platform.PicturesSaved == shot, 180);
            game.WaitNoDialog();
        }
        Assert.Equal(2, game.Host.Platform.PicturesSaved);
    }

    [Fact]
    public void A_picture_asked_for_while_a_dialog_still_shows_waits_and_one_swept_away_before_its_flash_takes_none()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        game.OpenShown<About>();
        var shot = Toolkit.OpenDialog<Screenshot>(game.World)!.GetComponent<Screenshot>()!;
        // Half a second passes with About still open, and the flash must not have been created.
        game.Host.Step(30);
        Assert.False(shot.Created);

        game.World.Destroy(shot.GameObject);
        game.Host.Step(2);
        Assert.Equal(0, game.Host.Platform.PicturesSaved);
        Assert.False(state.ScreenshotRequested);
    }
}
