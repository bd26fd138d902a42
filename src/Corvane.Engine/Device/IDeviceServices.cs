namespace Corvane.Engine.Device;

/// <summary>What the device does outside the game's window: vibration, opening links and the clipboard.</summary>
public interface IDeviceServices
{
    /// <summary>Vibrates for <paramref name="milliseconds"/>, where the device can.</summary>
    void Vibrate(int milliseconds);

    /// <summary>Opens an http, https or mailto link in the system's handler; false if refused or it failed.</summary>
    bool OpenUrl(string url);

    /// <summary>The text on the system's clipboard; a host without one keeps it in memory.</summary>
    string ClipboardText { get; set; }
}
