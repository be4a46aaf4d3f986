namespace Paintpots.Engine;

/// <summary>The running engine's device facts (see <see cref="DeviceFacts"/>).</summary>
public static class Device
{
    private static DeviceFacts Facts => Runtime.Current.Device;

    public static int width => Facts.ScreenWidth;
    public static int height => Facts.ScreenHeight;
    public static float dpi => Facts.Dpi;
    public static string systemLanguage => Facts.SystemLanguage;
    public static string dataPath => Facts.DataPath;
    public static string assetsPath => Facts.AssetsPath;
    public static string streamingAssetsPath => Facts.StreamingAssetsPath;
    public static bool isTV => Facts.IsTV;

    /// <summary>A uniform random integer in [min, max).</summary>
    public static int RandomRange(int min, int max) => Runtime.Current.Random.Next(min, max);

    /// <summary>A uniform random float in [0, 1).</summary>
    public static float RandomValue() => (float)Runtime.Current.Random.NextDouble();
}
