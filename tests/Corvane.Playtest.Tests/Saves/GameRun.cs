using System.Diagnostics;

namespace Corvane.Playtest.Tests.Saves;

/// <summary>
/// The game played by the playtest tool as a child process, from a script on its standard input, on a data folder
/// that outlives it: the process may end by its script, by the script's `crash` step or by a signal from the test.
/// </summary>
sealed record GameRun(int ExitCode, string Output)
{
    /// <summary>The player's start on a finished tutorial, up to the main base.</summary>
    public const string ToMainBase = """
        tutorial done
        popups off
        start
        wait view Start
        click Start
        wait view BtnQuest
        """;

    public bool Crashed => Output.Contains("\ncrash\n", StringComparison.Ordinal);

    public string Describe() => $"exit {ExitCode}\n{Output[Math.Max(0, Output.Length - 4000)..]}";

    public static GameRun Play(string dataFolder, string script, Action<Process>? whileRunning = null)
    {
        using var process = Start(dataFolder);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardInput.Write(script);
        process.StandardInput.Close();
        whileRunning?.Invoke(process);
        // A bound that only a hung child reaches; the tests assert nothing about time.
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException("The game did not finish its script.\n" + output.Result);
        }
        return new GameRun(process.ExitCode, output.Result + errors.Result);
    }

    static Process Start(string dataFolder)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(typeof(Playtest.Scripts.ScriptStep).Assembly.Location);
        info.ArgumentList.Add("run");
        info.ArgumentList.Add("-");
        info.ArgumentList.Add("--data");
        info.ArgumentList.Add(dataFolder);
        return Process.Start(info)!;
    }
}

/// <summary>A data folder of its own for each test, removed afterwards.</summary>
public abstract class DataFolderTest : IDisposable
{
    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "saves-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
