/*
 * Checks how the stored music and sound levels turn into volumes, icons and playback. Levels step
 * round a cycle that does not follow their numbers: 0 (normal), 3 (loud), 1 (off), 2 (quiet), then
 * 0 again. Playback tests boot a headless game, have StartMusic put a clip on the "music" object's
 * source, then change the level or the focus and read the source. ApplyMusic(false) lets the
 * stored level decide whether the track plays, while ApplyMusic(true) pauses it regardless.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;
using Paintpots.Game.Tests.controls;

namespace Paintpots.Game.Tests.audio;

public sealed class MusicTests
{
    /// <summary>
    /// Off keeps the normal volume and factor, since silence comes from pausing the track and from
    /// not playing effects. The effect factor is no ratio of the music volumes: loud is 0.468 /
    /// 0.26 = 1.8 times normal for music but 2 for effects. An unknown level such as 7 gets the
    /// normal values and is its own successor.
    /// </summary>
    [Theory]
    [InlineData(0, 0.26f, 1f, 3)]
    [InlineData(3, 0.46799996f, 2f, 1)]
    [InlineData(1, 0.26f, 1f, 2)]
    [InlineData(2, 0.065f, 0.5f, 0)]
    [InlineData(7, 0.26f, 1f, 7)]
    public void Each_level_has_its_volume_factor_and_successor(int level, float volume, float factor, int next)
    {
        Assert.Equal(volume, MusicLevels.Volume(level));
        using var game = new persistence.SavedGame();
        Assert.Equal(factor, new SharedSettings(game.NewConfig()) { Sound = level }.SoundFactor());
        Assert.Equal(next, MusicLevels.Next(level));
    }

    /// <summary>
    /// The icon numbers rank loudness, unlike the levels: level 2 is the quietest that still sounds
    /// and shows l1, level 0 shows l2 and level 3 shows l3.
    /// </summary>
    public static TheoryData<int, float[], float[]> Icons => new()
    {
        { 0, SettingsAtlas.music_l2, SettingsAtlas.sound_l2 },
        { 1, SettingsAtlas.music_off, SettingsAtlas.sound_off },
        { 2, SettingsAtlas.music_l1, SettingsAtlas.sound_l1 },
        { 3, SettingsAtlas.music_l3, SettingsAtlas.sound_l3 },
    };

    [Theory]
    [MemberData(nameof(Icons))]
    public void Each_level_shows_its_icon(int level, float[] music, float[] sound)
    {
        using var game = new persistence.SavedGame();
        var settings = new SharedSettings(game.NewConfig()) { Music = level, Sound = level };
        Assert.Equal(music, settings.MusicIcon());
        Assert.Equal(sound, settings.SoundIcon());
    }

    [Fact]
    public void The_loud_volume_is_one_float_step_below_0_468()
    {
        // The comparison is exact, so tidying the constant to 0.468f would fail here.
        Assert.Equal(MathF.BitDecrement(0.468f), MusicLevels.Volume(MusicLevels.Loud));
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(2, 0.25f)]
    [InlineData(3, 1f)]
    public void Effects_play_at_their_volume_times_the_level_factor(int level, float played)
    {
        using var game = new GameHarness().Started();
        var cache = game.Run.Cache;
        cache.Configuration.Shared.Sound = level;
        Toolkit.PlaySound(game.Run, Clip("dot1"), 0.5f);
        // Single also requires that start-up has played nothing. The loud row doubles 0.5 to 1,
        // the quiet one halves it to 0.25.
        Assert.Equal(played, Assert.Single(game.Host.Sounds.Played).Volume);
        Assert.Equal(played, 0.5f * cache.Configuration.Shared.SoundFactor());
    }

    [Fact]
    public void No_effect_plays_with_the_sound_off()
    {
        using var game = new GameHarness().Started();
        var cache = game.Run.Cache;
        // The factor for this level is 1, so the silence has to come from PlaySound itself and not
        // from a multiplication by zero.
        cache.Configuration.Shared.Sound = MusicLevels.Off;
        Toolkit.PlaySound(game.Run, Clip("button"), 1f);
        Assert.Empty(game.Host.Sounds.Played);
    }

    [Fact]
    public void Stored_off_leaves_the_track_paused_and_stepping_the_level_goes_round_the_cycle()
    {
        using var game = new GameHarness().Started();
        var cache = game.Run.Cache;
        // Set before StartMusic, because its ApplyMusic call reads the level to decide whether the
        // new clip plays.
        cache.Configuration.Shared.Music = MusicLevels.Off;
        var source = StartMusic(game);
        Assert.False(source.IsPlaying);

        cache.Configuration.Shared.Music = MusicLevels.Quiet;
        cache.Configuration.Shared.ApplyMusic(false);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.065f, source.Volume);

        (int level, float volume, bool playing)[] cycle =
            [(0, 0.26f, true), (3, 0.46799996f, true), (1, 0.46799996f, false), (2, 0.065f, true)];
        // Stepping into off expects the loud volume still on the source: the track is paused and
        // its volume left as it was, not set to the 0.26 that MusicLevels.Volume gives for off.
        foreach (var (level, volume, playing) in cycle)
        {
            // NextMusicLevel both stores the next level and applies it to the source, so no
            // ApplyMusic call is needed here.
            cache.Configuration.Shared.NextMusicLevel();
            Assert.Equal((level, volume, playing), (cache.Configuration.Shared.Music, source.Volume, source.IsPlaying));
        }
        // Off and on again goes on where it stopped: the track was started once.
        Assert.Single(game.Host.Sounds.Played, p => p.Source == source);
    }

    [Fact]
    public void Stop_pauses_whatever_the_level()
    {
        using var game = new GameHarness().Started();
        var cache = game.Run.Cache;
        var source = StartMusic(game);
        cache.Configuration.Shared.ApplyMusic(true);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Focus_loss_pauses_the_music_and_its_return_resumes_it_unless_off(int level, bool playsAfter)
    {
        using var game = new GameHarness().Started();
        var cache = game.Run.Cache;
        var source = StartMusic(game);
        // For level 1 the track is already paused before focus goes, so what that row proves is
        // that the return of focus does not start it.
        cache.Configuration.Shared.Music = level;
        cache.Configuration.Shared.ApplyMusic(false);
        game.Host.SetFocus(false);
        Assert.False(source.IsPlaying);
        game.Host.SetFocus(true);
        Assert.Equal(playsAfter, source.IsPlaying);
    }

    [Fact]
    public void The_track_survives_a_scene_rebuild()
    {
        using var game = new GameHarness().Started();
        var cache = game.Run.Cache;
        var source = StartMusic(game);
        // Flipping the stored layout brings on the scene rebuild. The source must be the same
        // object afterwards, since a new one would start the track over.
        cache.Configuration.ActiveUser.StoredSmallLayout = !cache.Configuration.ActiveUser.StoredSmallLayout;
        game.Host.Step(2);
        Assert.True(source.IsPlaying);
        Assert.Same(source, game.World.Find("music")!.GetComponent<AudioSource>());
    }

    [Fact]
    public void Without_a_music_pack_the_source_stays_silent_and_nothing_is_logged()
    {
        // Created before the game so that messages logged during start-up are among the lines
        // checked.
        using var log = new LogLines();
        using var game = new GameHarness().Started();
        var loader = game.World.Find("music")!.GetComponent<MusicLoader>()!;
        // The harness's minimal assets hold only an empty application pack, so no clip arrives,
        // yet looping and the normal volume are already set on the source.
        Assert.Null(loader.Source.Clip);
        Assert.True(loader.Source.Loop);
        Assert.Equal(0.26f, loader.Source.Volume);
        Assert.False(loader.Source.IsPlaying);
        Assert.DoesNotContain(log.Lines, line => line.Contains("music", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Music_operations_do_nothing_without_the_music_object()
    {
        using var game = new GameHarness().Started();
        var cache = game.Run.Cache;
        game.World.Destroy(game.World.Find("music")!);
        game.Host.Step();
        // The stored level still moves on from 0 to loud; only the playback part has nothing to
        // act on.
        cache.Configuration.Shared.NextMusicLevel();
        Assert.Equal(MusicLevels.Loud, cache.Configuration.Shared.Music);
        Assert.Empty(game.Host.Sounds.Played);
    }

    /// <summary>The music loader on "music", started, with a looping track handed to it as if from the pack.</summary>
    private static AudioSource StartMusic(GameHarness game)
    {
        var cache = game.Run.Cache;
        var loader = game.World.Find("music")!.GetComponent<MusicLoader>()!;
        // The clip is assigned by hand because the minimal assets have no music pack. ApplyMusic
        // must follow it, as that call starts the track if the level allows.
        loader.Source.Clip = Clip("music");
        cache.Configuration.Shared.ApplyMusic(false);
        return loader.Source;
    }

    /// <summary>
    /// Blank samples are enough, as the tests look at playing state, volume and source, not at what
    /// is heard.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new short[4410], 1, 44100);
}
