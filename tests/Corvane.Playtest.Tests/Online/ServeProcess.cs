using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Corvane.Services;

namespace Corvane.Playtest.Tests.Online;

/// <summary>
/// The local game server as a developer runs it, `serve`, in a process of its own on a free loopback port with its
/// own data folder; stopped with SIGTERM as Ctrl+C or a plain kill stops it.
/// </summary>
sealed class ServeProcess : IDisposable
{
    readonly Process process;
    readonly Task<string> errors;

    public ServeProcess(string dataFolder)
    {
        Port = FreePort();
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(typeof(Playtest.Scripts.ScriptStep).Assembly.Location);
        foreach (string arg in (string[])["serve", "--port", Port.ToString(), "--data", dataFolder])
            info.ArgumentList.Add(arg);
        process = Process.Start(info)!;
        errors = process.StandardError.ReadToEndAsync();
        // The server is listening once it has said where.
        var ready = Task.Run(() => process.StandardOutput.ReadLine());
        if (!ready.Wait(TimeSpan.FromSeconds(60)) || ready.Result is not { } line || !line.StartsWith("game server:"))
        {
            Kill();
            throw new InvalidOperationException("the server did not start: " + errors.Result);
        }
        _ = process.StandardOutput.ReadToEndAsync();
    }

    public int Port { get; }

    public string Url => $"http://127.0.0.1:{Port}/";

    /// <summary>The most memory the server's process has held at once (its peak resident set), in bytes.</summary>
    public long PeakMemoryBytes
    {
        get
        {
            foreach (string line in File.ReadLines($"/proc/{process.Id}/status"))
                if (line.StartsWith("VmHWM:"))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
            throw new InvalidOperationException("no peak memory in /proc");
        }
    }

    /// <summary>Sends SIGTERM and waits for the server to end; answers its exit code.</summary>
    public int Stop()
    {
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString()]))
            kill.WaitForExit();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            Kill();
            throw new InvalidOperationException("the server did not stop on SIGTERM");
        }
        return process.ExitCode;
    }

    public string Errors => process.HasExited ? errors.Result : "";

    void Kill()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    /// <summary>A command frame with the key the server reads by default.</summary>
    public static byte[] Frame(Corvane.Services.Protocol.CmdId id, Google.Protobuf.IMessage message) =>
        CommandFrame.Write(
            (int)id,
            Google.Protobuf.MessageExtensions.ToByteArray(message),
            true,
            Fhash.HASH_KEY_COMMAND
        );

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
