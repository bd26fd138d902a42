namespace Corvane.Engine.Device;

/// <summary>The headless host's device services: they do nothing but remember what was asked, for scripts to check.</summary>
public sealed class RecordingDeviceServices : IDeviceServices
{
    public List<int> Vibrations { get; } = [];

    public List<string> OpenedUrls { get; } = [];

    public string ClipboardText { get; set; } = "";

    public void Vibrate(int milliseconds) => Vibrations.Add(milliseconds);

    /// <summary>Whether the machine has a program to open links with; without one every link fails.</summary>
    public bool OpensLinks { get; set; } = true;

    public bool OpenUrl(string url)
    {
        if (!OpensLinks || !LinkPolicy.IsAllowed(url))
            return false;
        OpenedUrls.Add(url);
        return true;
    }
}
