using System.Runtime.InteropServices;
using Corvane.Services;
using Corvane.Services.Local;

namespace Corvane.Playtest.Commands;

/// <summary>
/// `serve [--port N] [--data DIR]`: runs the local game server behind HTTP on the loopback address until Ctrl+C, so
/// a game started with the server's address in its setting talks to it over the network.
/// </summary>
static class ServeCommand
{
    public const int DefaultPort = 8081;

    public static int Run(CommandLine line)
    {
        int port = line.GetInt("--port", DefaultPort);
        string data = line.Get("--data") ?? Path.Combine(Path.GetTempPath(), "corvane-game-server");
        Directory.CreateDirectory(data);
        GameServerSettings.LoadFromEnvironment();
        var server = new LocalGameServer(data, static () => DateTime.UtcNow, Fhash.HASH_KEY_COMMAND);
        using var loopback = new LoopbackGameServer(server, port);
        Console.WriteLine($"game server: {loopback.Url} (data {data})");
        Console.WriteLine($"play against it: {GameServerSettings.UrlVariable}={loopback.Url.TrimEnd('/')} ./play.sh");
        using var stop = new ManualResetEventSlim();
        // Ctrl+C and a plain kill both stop the server cleanly.
        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stop.Set();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        stop.Wait();
        return 0;
    }
}
