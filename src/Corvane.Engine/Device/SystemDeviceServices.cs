using System.Diagnostics;

namespace Corvane.Engine.Device;

/// <summary>The desktop's device services: no vibration; links open with xdg-open, run directly, not through a shell; the
/// clipboard is the window's.</summary>
public sealed class SystemDeviceServices : IDeviceServices
{
    string clipboard = "";

    /// <summary>The window's clipboard, read and written by the window host; unset, the text stays in memory.</summary>
    public Func<string>? ReadClipboard { get; init; }

    public Action<string>? WriteClipboard { get; init; }

    public string ClipboardText
    {
        get => ReadClipboard?.Invoke() ?? clipboard;
        set
        {
            clipboard = value;
            WriteClipboard?.Invoke(value);
        }
    }

    public void Vibrate(int milliseconds) { }

    public bool OpenUrl(string url)
    {
        if (!LinkPolicy.IsAllowed(url))
        {
            Log.Warning($"Refused to open a link that is not http, https or mailto: {url}");
            return false;
        }
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url); // one argument, never parsed by a shell
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open the link: {e.Message}");
            return false;
        }
    }
}
