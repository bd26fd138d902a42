using System.Diagnostics;

namespace Corvane.Playtest.Tests.Desktop;

/// <summary>
/// The game started on a disk with no room left, in a data folder it has never used (so with no lock file yet):
/// it takes the folder, starts and says that storage is short, as on any full disk; never a stack trace. The disk
/// is a small memory file system, mounted for the test (the test runs as root, as ./test.sh does).
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class FullDiskStartTests : IDisposable
{
    readonly string disk = Path.Combine(Path.GetTempPath(), "full-disk-" + Guid.NewGuid().ToString("N"));

    public FullDiskStartTests()
    {
        Directory.CreateDirectory(disk);
        Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", disk);
    }

    public void Dispose()
    {
        Run("umount", disk);
        Directory.Delete(disk);
    }

    static void Run(string tool, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true })!;
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)}: {errors}");
    }

    [Fact]
    public void A_full_disk_with_no_lock_yet_starts_and_says_storage_is_short()
    {
        string data = Path.Combine(disk, "data");
        Directory.CreateDirectory(data);
        // Unbuffered, so that closing it has nothing left to write.
        using (
            var fill = new FileStream(Path.Combine(disk, "fill"), FileMode.Create, FileAccess.Write, FileShare.None, 0)
        )
        {
            try
            {
                while (true)
                    fill.Write(new byte[4096]);
            }
            catch (IOException) { } // the disk is full
        }

        using var desktop = new VirtualDesktop();
        var run = GameProcess.Run(desktop.Display, TimeSpan.FromMinutes(2), "--data", data, "--frames", "200");

        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.DoesNotContain("Unhandled exception", run.Output + run.Errors);
        Assert.Contains("There is not enough storage available to play the game!", run.Errors);
        Assert.True(File.Exists(Path.Combine(data, Engine.Device.DataFolderLock.FileName)));
    }
}
