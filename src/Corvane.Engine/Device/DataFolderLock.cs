namespace Corvane.Engine.Device;

/// <summary>
/// Holds a data folder for one running copy. The lock is an exclusive lock on a file in the folder, held open for the
/// life of the process; the system drops it if the process dies, so a crash leaves no stale lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    readonly FileStream stream;

    DataFolderLock(string folder, FileStream stream)
    {
        Folder = folder;
        this.stream = stream;
    }

    public string Folder { get; }

    /// <summary>
    /// Takes the folder, creating it if needed. Throws <see cref="DataFolderInUseException"/> when another copy has
    /// it, and <see cref="DataFolderUnusableException"/> when it cannot be a data folder here (a file, or read-only).
    /// </summary>
    public static DataFolderLock Acquire(string folder)
    {
        if (BrokenLink(folder) is { } broken)
            throw new DataFolderUnusableException(folder, broken);
        if (File.Exists(folder))
            throw new DataFolderUnusableException(folder, "is a file, not a folder");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderUnusableException(folder, "cannot be created (" + FirstLine(e) + ")", e);
        }
        string path = Path.Combine(folder, FileName);
        if (Directory.Exists(path))
            throw new DataFolderUnusableException(
                folder,
                "holds a folder named " + FileName + " where its lock file goes"
            );
        FileStream stream;
        try
        {
            // Unbuffered: nothing is left to write when the stream is closed after a failure.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (IOException e) when (IsHeldByAnother(e))
        {
            throw new DataFolderInUseException(folder, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderUnusableException(folder, "cannot be written (" + FirstLine(e) + ")", e);
        }
        // The lock is held. The process id in it only tells a person which copy holds it: a full disk that refuses
        // it does not stop the game, which then says at its first save that it cannot save.
        try
        {
            stream.SetLength(0);
            stream.Write(
                System.Text.Encoding.ASCII.GetBytes(
                    Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)
                )
            );
        }
        catch (IOException e)
        {
            Log.Warning($"Could not write the process id into {path} ({FirstLine(e)}).");
        }
        return new DataFolderLock(folder, stream);
    }

    /// <summary>What is wrong with a folder path that is a symbolic link leading nowhere, or null.</summary>
    static string? BrokenLink(string folder)
    {
        var info = new FileInfo(folder);
        if (info.LinkTarget is not { } target)
            return null;
        try
        {
            var final = info.ResolveLinkTarget(returnFinalTarget: true);
            if (final is null || final.Exists || Directory.Exists(final.FullName))
                return null;
            return "is a symbolic link to " + final.FullName + ", which does not exist";
        }
        catch (IOException)
        {
            // Too many levels of links: it leads back to itself.
            return "is a symbolic link that leads back to itself (through " + target + ")";
        }
    }

    // A lock that another process holds: a sharing or lock violation on Windows; elsewhere the runtime carries the
    // lock call's own error, "would block" (11 on Linux, 35 on macOS and the BSDs).
    const int SharingViolation = unchecked((int)0x80070020);
    const int LockViolation = unchecked((int)0x80070021);

    static bool IsHeldByAnother(IOException e) =>
        OperatingSystem.IsWindows()
            ? e.HResult is SharingViolation or LockViolation
            : e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);

    static string FirstLine(Exception e)
    {
        var inner = e.InnerException is IOException io ? io : e;
        string message = inner.Message;
        int end = message.IndexOfAny(['\r', '\n']);
        return (end < 0 ? message : message[..end]).TrimEnd('.');
    }

    public void Dispose() => stream.Dispose();
}
