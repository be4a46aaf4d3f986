namespace Paintpots.Game;

/// <summary>
/// The four levels shared by music and sound: 0 normal, 1 off, 2 quiet, 3 loud. The settings
/// button steps through them as normal, loud, off, quiet.
/// </summary>
public static class MusicLevels
{
    public const int Normal = 0;
    public const int Off = 1;
    public const int Quiet = 2;
    public const int Loud = 3;

    /// <summary>The music volume of a sounding level; one float step below 0.468 for loud.</summary>
    public static float Volume(int level) => level switch
    {
        Quiet => 0.065f,
        Loud => 0.46799996f,
        _ => 0.26f,
    };

    /// <summary>The factor every sound effect's volume is multiplied by; off is tested by the player.</summary>
    public static float SoundFactor(int level) => level switch
    {
        Quiet => 0.5f,
        Loud => 2f,
        _ => 1f,
    };

    /// <summary>The level after <paramref name="level"/> in the cycle; a value outside it stays.</summary>
    public static int Next(int level) => level switch
    {
        Normal => Loud,
        Loud => Off,
        Off => Quiet,
        Quiet => Normal,
        _ => level,
    };
}
