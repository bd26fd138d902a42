using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Playtest.Scripts;

namespace Corvane.Playtest.Commands;

/// <summary>
/// `run SCRIPT`: plays a script and exits non-zero on a failed step, a time-out, an exception or an error line.
/// </summary>
static class RunCommand
{
    /// <summary>The longest a headless run may take, in frames of game time (20 minutes at 60 Hz).</summary>
    public const int MaxFrames = 20 * 60 * 60;

    public static int Run(CommandLine line)
    {
        if (line.Positional.Count != 1)
            throw new UsageException("run needs one SCRIPT (- reads standard input)");
        string path = line.Positional[0];
        string text = path == "-" ? Console.In.ReadToEnd() : File.ReadAllText(path);
        var steps = ScriptParser.Parse(text);
        ulong seed = line.GetSeed(1);

        if (line.Has("--window"))
            return WindowRun.Play(
                steps,
                seed,
                line.Get("--data"),
                path,
                line.Has("--low") ? RenderTier.Low : RenderTier.High,
                WindowSize(line.Get("--size"))
            );

        using var host = new HeadlessHost(
            seed,
            line.Get("--data"),
            stepSeconds: FrameStep(line.Get("--fps")),
            cloudFolder: NamedCloudFolder()
        );
        Corvane.Content.ContentCatalogue.UseDataFolder(host.DataFolder);
        host.Start();
        var scriptHost = new HeadlessScriptHost(host);
        var runner = new ScriptRunner(scriptHost, steps, seed, Console.Out);
        using var trace = line.Get("--trace") is { } file ? new StateTrace(file) : null;
        Action step = trace is null
            ? host.Step
            : () =>
            {
                host.Step();
                trace.Write(host.World);
            };
        return Play(runner, step, path, line.GetInt("--frames", MaxFrames));
    }

    /// <summary>
    /// The headless frame step from "--fps N": a slow machine's frames, each of 1 / N seconds of game time, as the
    /// window's clock gives them (60 unless told).
    /// </summary>
    static double FrameStep(string? text) =>
        text is null ? HeadlessHost.DefaultStepSeconds
        : double.TryParse(
            text,
            System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture,
            out double fps
        )
        && fps >= 3
        && fps <= 240
            ? 1.0 / fps
        : throw new UsageException($"--fps needs frames a second from 3 to 240, not '{text}'");

    /// <summary>The window's size from "WxH", 1280 x 800 (the headless host's screen) when not given.</summary>
    static (int Width, int Height) WindowSize(string? text) =>
        text is null ? (1280, 800)
        : TryParseSize(text) is { } size ? size
        : throw new UsageException($"--size needs WIDTHxHEIGHT, 320x240 or more, not '{text}'");

    /// <summary>A screen size from "WxH", 320 x 240 or more; null for anything else.</summary>
    public static (int Width, int Height)? TryParseSize(string text)
    {
        var parts = text.Split('x');
        if (
            parts.Length == 2
            && int.TryParse(parts[0], System.Globalization.CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out int h)
            && w >= 320
            && h >= 240
        )
            return (w, h);
        return null;
    }

    /// <summary>
    /// The cloud folder the environment names, so that runs on two data folders can share one; null gives the run a
    /// fresh one of its own.
    /// </summary>
    public static string? NamedCloudFolder() =>
        Environment.GetEnvironmentVariable(Engine.Device.HostContext.CloudFolderVariable) is { Length: > 0 } named
            ? Path.GetFullPath(named)
            : null;

    /// <summary>Steps frames until the script ends; the exit code of the run.</summary>
    public static int Play(ScriptRunner runner, Action step, string name, int maxFrames = MaxFrames)
    {
        Log.ResetErrorCount();
        int firstError = 0;
        // A signal to end the run quits the game as its window's close button does: the caller's host ends the
        // world through its quit hooks, which save.
        using var quitSignal = QuitSignal.Listen();
        runner.AfterFrame();
        for (int frame = 0; !runner.Finished; frame++)
        {
            if (quitSignal.Requested)
            {
                Console.Error.WriteLine($"{name}: stopped by {quitSignal.Name}; the game quits");
                return quitSignal.ExitCode;
            }
            if (frame >= maxFrames)
                return Report(name, $"timed out after {maxFrames} frames");
            step();
            if (Log.ErrorCount > firstError)
                return Report(name, "an error was logged (see above)");
            runner.AfterFrame();
        }
        if (runner.LongestRepeats > 0)
            Console.WriteLine(
                $"{name}: longest run of repeats {runner.LongestRepeats}, of the battle after '{runner.LongestRepeatsAt}'"
            );
        if (runner.Failure is not null)
            return Report(name, runner.Failure);
        if (Log.ErrorCount > 0)
            return Report(name, "an error was logged (see above)");
        Console.WriteLine($"{name}: passed");
        return 0;
    }

    static int Report(string name, string why)
    {
        Console.Error.WriteLine($"{name}: FAILED {why}");
        return 1;
    }
}
