namespace Paintpots.Game;

public static partial class Texts
{
    /// <summary>The screenshot's permission note; the desktop needs no permission, so nothing shows it.</summary>
    public static class ScreenshotNote
    {
        public const string PermissionNote = "App requires access to the photo library to add the screenshots to the Camera Roll.";
    }
}
