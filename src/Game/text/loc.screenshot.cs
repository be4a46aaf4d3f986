namespace Paintpots.Game;

public static partial class loc
{
    /// <summary>The screenshot's permission note; the desktop needs no permission, so nothing shows it.</summary>
    public static class screenshot
    {
        public const string require = "App requires access to the photo library to add the screenshots to the Camera Roll.";
    }
}
