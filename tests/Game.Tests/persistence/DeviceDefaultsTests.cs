/*
 * Checks what Config.Load derives from the device: large labels and the small layout on a short
 * wide screen, and the input method on a TV.
 */
using Paintpots.Engine;

namespace Paintpots.Game.Tests.persistence;

public sealed class DeviceDefaultsTests
{
    private static SavedGame Device(int width, int height, float dpi, bool tv) =>
        new(new DeviceFacts { ScreenWidth = width, ScreenHeight = height, Dpi = dpi, IsTV = tv });

    /// <summary>A stored user with large labels and the small layout both off.</summary>
    private static Config LoadStoredPlainUser(SavedGame game)
    {
        // Without version 2 the load would wipe these entries. The 0 for big_nums matters because
        // large labels default to 1, which would hide whether the screen had forced them on.
        game.Store.SetInt("version", 2);
        game.Store.SetInt("small", 0);
        game.Store.SetInt("big_nums", 0);
        return game.Load();
    }

    [Theory]
    [InlineData(1920, 1080, 360f, false, true)]   // a landscape phone 3 inches tall, 16:9
    [InlineData(1920, 1080, 300f, false, false)]  // 3.6 inches tall
    [InlineData(1440, 1080, 360f, false, false)]  // 4:3 is not wide enough
    [InlineData(1920, 1080, 0f, false, false)]    // density unknown
    [InlineData(1920, 1080, 360f, true, false)]   // a TV box
    public void A_short_wide_screen_turns_on_large_labels_and_the_small_layout_whatever_was_stored(int width, int height, float dpi, bool tv, bool forced)
    {
        using var game = Device(width, height, dpi, tv);
        var c = LoadStoredPlainUser(game);
        // Height in inches is pixels divided by density: 1080 / 360 = 3 is short enough, 1080 /
        // 300 = 3.6 is not. A density of 0 gives no size, so nothing is forced.
        Assert.Equal(forced, c.SmallLayout());
        Assert.Equal(forced ? 1 : 0, c.LargeLabels());
    }

    [Theory]
    [InlineData(true, RunState.Input.Controller)]
    [InlineData(false, RunState.Input.Mouse)]
    public void A_TV_box_is_driven_by_the_remote_from_the_start(bool tv, RunState.Input input)
    {
        using var game = Device(1920, 1080, 96f, tv);
        game.Load();
        // The input method is found in the run state and not in the Config, and Load must have run
        // before it is read.
        Assert.Equal(input, game.Run.State.InputMethod);
    }
}
