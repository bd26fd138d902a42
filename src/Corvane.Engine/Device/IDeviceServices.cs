namespace Corvane.Engine.Device;

/// <summary>What the device does outside the game's window: vibration and opening links.</summary>
public interface IDeviceServices
{
    /// <summary>Vibrates for <paramref name="milliseconds"/>, where the device can.</summary>
    void Vibrate(int milliseconds);

    /// <summary>Opens an http, https or mailto link in the system's handler; false if refused or it failed.</summary>
    bool OpenUrl(string url);
}
