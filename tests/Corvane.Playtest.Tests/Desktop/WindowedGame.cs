using System.Diagnostics;
using System.Text;

namespace Corvane.Playtest.Tests.Desktop;

/// <summary>
/// The game played by the playtest tool in its real window on <paramref name="display"/>, from a script on its
/// standard input, as a child process that the test drives from outside (the window manager, signals) while it runs.
/// Disposing kills a game that is still running.
/// </summary>
sealed class WindowedGame : IDisposable
{
    readonly Process process;
    readonly StringBuilder output = new();
    readonly List<(string Text, ManualResetEventSlim Seen)> awaited = [];

    public WindowedGame(string dataFolder, string display, string script)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(typeof(Playtest.Scripts.ScriptStep).Assembly.Location);
        foreach (string arg in (string[])["run", "-", "--window", "--data", dataFolder])
            info.ArgumentList.Add(arg);
        info.Environment["DISPLAY"] = display;
        info.Environment.Remove("WAYLAND_DISPLAY");
        process = Process.Start(info)!;
        process.OutputDataReceived += (_, e) => Take(e.Data);
        process.ErrorDataReceived += (_, e) => Take(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.StandardInput.Write(script);
        process.StandardInput.Close();
    }

    public Process Process => process;

    public string Output
    {
        get
        {
            lock (output)
                return output.ToString();
        }
    }

    public string Describe() => Output[Math.Max(0, Output.Length - 4000)..];

    /// <summary>
    /// Waits until a line of the game's output contains <paramref name="text"/>; false at the bound, or once the game
    /// has ended without it.
    /// </summary>
    public bool WaitForLine(string text, TimeSpan bound)
    {
        ManualResetEventSlim seen;
        lock (output)
        {
            if (output.ToString().Contains(text, StringComparison.Ordinal))
                return true;
            seen = new ManualResetEventSlim();
            awaited.Add((text, seen));
        }
        var watch = Stopwatch.StartNew();
        while (!seen.Wait(TimeSpan.FromMilliseconds(200)))
            if (watch.Elapsed > bound || (process.HasExited && WaitForExit(TimeSpan.Zero)))
                return seen.IsSet;
        return true;
    }

    /// <summary>Waits for the process to end; false at the bound, the game still running.</summary>
    public bool WaitForExit(TimeSpan bound)
    {
        if (!process.WaitForExit(bound))
            return false;
        process.WaitForExit(); // the last lines of output
        return true;
    }

    public int ExitCode => process.ExitCode;

    void Take(string? line)
    {
        if (line is null)
            return;
        lock (output)
        {
            output.Append(line).Append('\n');
            foreach (var (text, seen) in awaited)
                if (line.Contains(text, StringComparison.Ordinal))
                    seen.Set();
        }
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
        }
        catch (InvalidOperationException) { }
        process.Dispose();
    }
}
