using System.Diagnostics;

namespace Corvane.Playtest.Tests.Desktop;

/// <summary>
/// The game started on a data folder it cannot use says what is wrong in one line and exits, before any window
/// (so with no display at all), as it does for a missing display; never a stack trace.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DataFolderStartTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "data-folder-" + Guid.NewGuid().ToString("N"));
    readonly List<string> readOnly = [];

    public DataFolderStartTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        foreach (string path in readOnly)
            SetReadOnly(path, false);
        Directory.Delete(root, recursive: true);
    }

    [Theory]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("under-file", "cannot be created")]
    [InlineData("read-only-folder", "cannot be written")]
    [InlineData("read-only-lock", "cannot be written")]
    public void An_unusable_data_folder_is_one_line_and_an_exit(string kind, string said)
    {
        string data = Prepare(kind);
        var run = GameProcess.Run(display: null, TimeSpan.FromMinutes(1), "--data", data);

        Assert.True(run.ExitCode == 4, run.Describe());
        string line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Corvane: The data folder " + data + " " + said, line);
        Assert.DoesNotContain("Unhandled exception", run.Output + run.Errors);
    }

    [Fact]
    public void A_folder_another_copy_holds_is_said_so()
    {
        string data = Path.Combine(root, "held");
        using var held = Engine.Device.DataFolderLock.Acquire(data);
        var run = GameProcess.Run(display: null, TimeSpan.FromMinutes(1), "--data", data);

        Assert.True(run.ExitCode == 4, run.Describe());
        Assert.Equal(
            "Corvane: Another running copy of the game is using the data folder "
                + data
                + ". Close it, or start this one with --data DIR.",
            run.Errors.Trim()
        );
    }

    static void Immutable(string path, bool on)
    {
        if (Environment.UserName != "root")
            return;
        using var chattr = Process.Start("chattr", [on ? "+i" : "-i", path]);
        chattr.WaitForExit();
    }

    string Prepare(string kind)
    {
        string file = Path.Combine(root, "a-file");
        File.WriteAllText(file, "not a folder");
        switch (kind)
        {
            case "file":
                return file;
            case "under-file":
                return Path.Combine(file, "data");
            case "read-only-folder":
                string folder = Path.Combine(root, "read-only");
                Directory.CreateDirectory(folder);
                SetReadOnly(folder, true);
                return folder;
            default:
                string withLock = Path.Combine(root, "read-only-lock");
                Directory.CreateDirectory(withLock);
                string lockFile = Path.Combine(withLock, Engine.Device.DataFolderLock.FileName);
                File.WriteAllText(lockFile, "");
                SetReadOnly(lockFile, true);
                return withLock;
        }
    }

    /// <summary>
    /// Takes the write bits away; as root, whom the bits do not stop, also marks the path immutable. Checks that a
    /// write is really refused, so the case tests what it says.
    /// </summary>
    void SetReadOnly(string path, bool on)
    {
        bool folder = Directory.Exists(path);
        // An immutable path takes no mode change: the mark goes on last and comes off first.
        if (!on)
            Immutable(path, false);
        File.SetUnixFileMode(
            path,
            on
                ? UnixFileMode.UserRead | UnixFileMode.UserExecute
                : UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        );
        if (on)
            Immutable(path, true);
        if (!on)
            return;
        readOnly.Add(path);
        bool refused;
        try
        {
            if (folder)
                File.WriteAllText(Path.Combine(path, "probe"), "");
            else
                File.AppendAllText(path, "probe");
            refused = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refused = true;
        }
        Assert.True(refused, $"{path} could not be made read-only here");
    }
}
