using System.Diagnostics;

namespace Corvane.Playtest.Tests;

/// <summary>
/// Makes a file or folder read-only for the tests of a disk that refuses writes: the write bits go and, for root,
/// whom the bits do not stop, the path is also marked immutable. It checks that a write is really refused, so a
/// test of it tests what it says. Disposing gives the path back.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
sealed class ReadOnlyPath : IDisposable
{
    readonly string path;

    public ReadOnlyPath(string path)
    {
        this.path = path;
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Immutable(true);
        bool refused;
        try
        {
            if (Directory.Exists(path))
                File.WriteAllText(Path.Combine(path, "probe"), "");
            else
                File.AppendAllText(path, "probe");
            refused = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refused = true;
        }
        if (!refused)
        {
            Dispose();
            throw new InvalidOperationException($"{path} could not be made read-only here");
        }
    }

    // An immutable path takes no mode change: the mark goes on last and comes off first.
    void Immutable(bool on)
    {
        if (Environment.UserName != "root")
            return;
        using var chattr = Process.Start("chattr", [on ? "+i" : "-i", path]);
        chattr.WaitForExit();
    }

    public void Dispose()
    {
        Immutable(false);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
