using System.Diagnostics;

namespace Corvane.Playtest.Tests.Desktop;

/// <summary>The game's own executable run as a player starts it, with its exit code and everything it printed.</summary>
sealed record GameProcess(int ExitCode, string Output, string Errors)
{
    public string Describe() => $"exit {ExitCode}\nstdout:\n{Tail(Output)}\nstderr:\n{Tail(Errors)}";

    static string Tail(string text) => text[Math.Max(0, text.Length - 3000)..];

    /// <summary>
    /// Plays <paramref name="script"/> in the playtest tool's headless host, as its own process on
    /// <paramref name="dataFolder"/>: the real game, started as a player starts it and ended by the script.
    /// </summary>
    public static GameProcess Play(
        string dataFolder,
        string script,
        ulong seed = 1,
        string? display = null,
        IReadOnlyDictionary<string, string>? environment = null
    )
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(typeof(Playtest.Scripts.ScriptStep).Assembly.Location);
        foreach (string arg in (string[])["run", "-", "--data", dataFolder, "--seed", seed.ToString()])
            info.ArgumentList.Add(arg);
        if (display is not null)
        {
            info.ArgumentList.Add("--window");
            info.Environment["DISPLAY"] = display;
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            info.Environment[name] = value;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardInput.Write(script);
        process.StandardInput.Close();
        return Finish(process, output, errors, TimeSpan.FromMinutes(4));
    }

    static GameProcess Finish(Process process, Task<string> output, Task<string> errors, TimeSpan bound)
    {
        // A bound that only a hung game reaches.
        if (!process.WaitForExit(bound))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return new GameProcess(-1, output.Result, errors.Result + "\n(killed: still running after " + bound + ")");
        }
        return new GameProcess(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Runs the game with <paramref name="args"/>; <paramref name="display"/> null runs it with no display.</summary>
    public static GameProcess Run(string? display, TimeSpan bound, params string[] args) =>
        Run(display, bound, new Dictionary<string, string>(), args);

    /// <summary>As <see cref="Run(string?, TimeSpan, string[])"/>, with <paramref name="environment"/> added.</summary>
    public static GameProcess Run(
        string? display,
        TimeSpan bound,
        IReadOnlyDictionary<string, string> environment,
        params string[] args
    )
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Corvane.Desktop.dll"));
        foreach (string arg in args)
            info.ArgumentList.Add(arg);
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
            info.Environment.Remove("DISPLAY");
        else
            info.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment)
            info.Environment[name] = value;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        return Finish(process, output, errors, bound);
    }
}
