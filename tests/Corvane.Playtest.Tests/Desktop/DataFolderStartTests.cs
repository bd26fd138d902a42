/*
 * Runs the game as a child process on data folders that fail in different ways, then checks its
 * exit code and what it wrote to standard error. Each theory case gets its path from Prepare,
 * which builds the broken folder under a temporary root that the constructor creates; the other
 * test holds the folder's lock itself while the game starts. Paths made read-only are collected in
 * a list, which Dispose works through before it deletes the root.
 */
namespace Corvane.Playtest.Tests.Desktop;

/// <summary>
/// The game started on a data folder it cannot use says what is wrong in one line and exits, before any window
/// (so with no display at all), as it does for a missing display; never a stack trace.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DataFolderStartTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "data-folder-" + Guid.NewGuid().ToString("N"));
    readonly List<ReadOnlyPath> readOnly = [];

    public DataFolderStartTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        // These go first because the recursive delete removes the very files and folders they
        // refer to.
        foreach (var path in readOnly)
            path.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [Theory]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("under-file", "cannot be created")]
    [InlineData("read-only-folder", "cannot be written")]
    [InlineData("read-only-lock", "cannot be written")]
    [InlineData("dangling-link", "is a symbolic link to ")]
    [InlineData("link-loop", "is a symbolic link that leads back to itself")]
    [InlineData("lock-folder", "holds a folder named .lock where its lock file goes")]
    public void An_unusable_data_folder_is_one_line_and_an_exit(string kind, string said)
    {
        string data = Prepare(kind);
        var run = GameProcess.Run(display: null, TimeSpan.FromMinutes(1), "--data", data);

        // Code 4 stands apart from the 2 and 3 that DisplayStartTests expects, so with no display
        // given it also shows that the folder was checked first.
        Assert.True(run.ExitCode == 4, run.Describe());
        string line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Only the start is compared, so the line may go on, for instance with the target after
        // "is a symbolic link to ".
        Assert.StartsWith("Corvane: The data folder " + data + " " + said, line);
        Assert.DoesNotContain("Unhandled exception", run.Output + run.Errors);
    }

    [Fact]
    public void A_folder_another_copy_holds_is_said_so()
    {
        string data = Path.Combine(root, "held");
        // Held by the test's own process until the method returns, so the child meets a lock that
        // another live process owns.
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

    string Prepare(string kind)
    {
        string file = Path.Combine(root, "a-file");
        File.WriteAllText(file, "not a folder");
        switch (kind)
        {
            case "file":
                return file;
            case "under-file":
                // The parent is a regular file, so no folder can be made at this path.
                return Path.Combine(file, "data");
            case "dangling-link":
                string dangling = Path.Combine(root, "dangling");
                File.CreateSymbolicLink(dangling, Path.Combine(root, "nowhere"));
                return dangling;
            case "link-loop":
                string loop = Path.Combine(root, "loop");
                // The link's target is its own path, so following it never reaches a folder.
                File.CreateSymbolicLink(loop, loop);
                return loop;
            case "lock-folder":
                string lockFolder = Path.Combine(root, "lock-folder");
                // Creates the data folder too, as the parent of the folder that occupies the lock
                // file's name.
                Directory.CreateDirectory(Path.Combine(lockFolder, Engine.Device.DataFolderLock.FileName));
                return lockFolder;
            case "read-only-folder":
                string folder = Path.Combine(root, "read-only");
                Directory.CreateDirectory(folder);
                readOnly.Add(new ReadOnlyPath(folder));
                return folder;
            // Serves "read-only-lock": the lock file exists before it is made read-only, and its
            // folder is left as created.
            default:
                string withLock = Path.Combine(root, "read-only-lock");
                Directory.CreateDirectory(withLock);
                string lockFile = Path.Combine(withLock, Engine.Device.DataFolderLock.FileName);
                File.WriteAllText(lockFile, "");
                readOnly.Add(new ReadOnlyPath(lockFile));
                return withLock;
        }
    }
}
