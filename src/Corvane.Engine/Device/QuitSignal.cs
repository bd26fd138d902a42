using System.Runtime.InteropServices;

namespace Corvane.Engine.Device;

/// <summary>
/// A request from outside to end the game (a logout or shutdown's SIGTERM, a terminal's hang-up or Ctrl+C): taken
/// as a quit, so that the host ends its world through the quit hooks, which save, instead of the process dying at
/// once. The signal arrives on another thread; the host reads <see cref="Requested"/> between frames.
/// </summary>
public sealed class QuitSignal : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    int received; // the PosixSignal's value, 0 until one came; written on the signal's thread

    QuitSignal()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        ];
    }

    /// <summary>Listens until disposed; the signals end the process at once again afterwards.</summary>
    public static QuitSignal Listen() => new();

    public bool Requested => Volatile.Read(ref received) != 0;

    /// <summary>The signal's name once one came, for the host's last line.</summary>
    public string? Name => Requested ? ((PosixSignal)Volatile.Read(ref received)).ToString() : null;

    /// <summary>The exit code of a process ended by the signal: 128 plus its number, as a shell reports it.</summary>
    public int ExitCode =>
        (PosixSignal)Volatile.Read(ref received) switch
        {
            PosixSignal.SIGHUP => 129,
            PosixSignal.SIGINT => 130,
            _ => 143,
        };

    void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true; // the host quits at the end of its frame
        Interlocked.CompareExchange(ref received, (int)context.Signal, 0);
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }
}
