using System.Diagnostics;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// Opens web links with the desktop's own opener. The address goes to the opener as one
/// argument, never through a shell, and only http and https addresses are opened at all, so a
/// link cannot start a program or open a local file.
/// </summary>
public static class UrlOpener
{
    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsWebAddress(string url) => WebAddress.IsWeb(url);

    /// <summary>The opener's start information for the address on this system.</summary>
    public static ProcessStartInfo StartInfoFor(string url)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    public static void Open(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warning("Not opened, not a web address: " + url);
            return;
        }
        try
        {
            using var process = Process.Start(StartInfoFor(url));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("No browser to open " + url + ": " + e.Message);
        }
    }
}
