using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Corvane.Playtest.Tests.Saves;

/// <summary>
/// The game played by the playtest tool as a child process, from a script on its standard input, on a data folder
/// that outlives it: the process may end by its script, by the script's `crash` step or by a signal from the test.
/// </summary>
sealed partial record GameRun(int ExitCode, string Output)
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

    /// <summary>
    /// Plays the script to its end; <paramref name="onLine"/> sees each line of the game's output as it comes, with
    /// the process, so that a test can signal or kill it at a moment the script marks with a `log` step.
    /// </summary>
    /// <param name="cloudFolder">The machine's cloud folder for the run, so that runs on two data folders share it.</param>
    public static GameRun Play(
        string dataFolder,
        string script,
        Action<string, Process>? onLine = null,
        string? cloudFolder = null
    )
    {
        using var process = Start(dataFolder, cloudFolder);
        var output = new StringBuilder();
        void Take(string? line)
        {
            if (line is null)
                return;
            lock (output)
                output.Append(line).Append('\n');
            onLine?.Invoke(line, process);
        }
        process.OutputDataReceived += (_, e) => Take(e.Data);
        process.ErrorDataReceived += (_, e) => Take(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.StandardInput.Write(script);
        process.StandardInput.Close();
        // A bound that only a hung child reaches; the tests assert nothing about time.
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException("The game did not finish its script.\n" + output);
        }
        process.WaitForExit(); // the last lines of output
        lock (output)
            return new GameRun(process.ExitCode, output.ToString());
    }

    /// <summary>Sends SIGTERM, as a logout or shutdown does.</summary>
    public static void Terminate(Process process)
    {
        if (kill(process.Id, SigTerm) != 0)
            throw new InvalidOperationException($"kill failed: {Marshal.GetLastPInvokeError()}");
    }

    const int SigTerm = 15;

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    static Process Start(string dataFolder, string? cloudFolder)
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
        if (cloudFolder is not null)
            info.Environment["CORVANE_CLOUD_FOLDER"] = cloudFolder;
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
