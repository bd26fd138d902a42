using Corvane.Engine;
using Corvane.Engine.Audio;
using Raylib_cs;

namespace Corvane.Desktop.Audio;

/// <summary>
/// Feeds the world's <see cref="AudioMixer"/> to the sound device through a stream of 32-bit float stereo frames.
/// <see cref="Pump"/> runs on the game loop once a frame and tops up whichever buffers the device has played. With no
/// sound device the game plays on in silence.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    public const int SampleRate = 48000;

    /// <summary>Frames per device buffer: about 21 ms, so a 60 Hz loop keeps it fed with room to spare.</summary>
    public const int BufferFrames = 1024;

    readonly AudioMixer mixer;
    readonly float[] buffer = new float[BufferFrames * 2];
    AudioStream stream;
    bool open;
    bool ownsDevice;

    AudioOutput(AudioMixer mixer) => this.mixer = mixer;

    /// <summary>True when there is no sound device and nothing is played.</summary>
    public bool IsSilent => !open;

    /// <summary>Opens the device and starts the stream; on failure returns a silent output and says so once.</summary>
    public static AudioOutput Open(AudioMixer mixer)
    {
        var output = new AudioOutput(mixer);
        try
        {
            if (!Raylib.IsAudioDeviceReady() && HasSoundCard())
            {
                Raylib.InitAudioDevice();
                output.ownsDevice = true;
            }
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Info("No sound device: playing in silence.");
                return output;
            }
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            output.stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
            if (!Raylib.IsAudioStreamValid(output.stream))
            {
                Log.Info("The sound device would not open a stream: playing in silence.");
                return output;
            }
            output.open = true;
            output.FillProcessed(); // prime both buffers before the device starts pulling
            Raylib.PlayAudioStream(output.stream);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"Sound is unavailable ({e.Message}): playing in silence.");
        }
        return output;
    }

    /// <summary>Renders into every buffer the device has finished with. Call once a frame on the game loop.</summary>
    public void Pump()
    {
        if (open)
            FillProcessed();
    }

    unsafe void FillProcessed()
    {
        // At most two buffers exist; the bound guards against a device that reports processed forever.
        for (int i = 0; i < 4 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            mixer.Render(buffer, SampleRate);
            fixed (float* data = buffer)
                Raylib.UpdateAudioStream(stream, data, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (open)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            open = false;
        }
        if (ownsDevice && Raylib.IsAudioDeviceReady())
            Raylib.CloseAudioDevice();
        ownsDevice = false;
    }

    /// <summary>
    /// False on Linux when the kernel lists no sound card, so a machine without one (a server, a virtual screen)
    /// plays in silence without the sound library printing a page of device errors first.
    /// </summary>
    static bool HasSoundCard()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        const string cards = "/proc/asound/cards";
        if (!File.Exists(cards))
            return false;
        string text = File.ReadAllText(cards);
        return !text.Contains("no soundcards", StringComparison.OrdinalIgnoreCase) && text.Trim().Length > 0;
    }
}
