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

    /// <summary>Takes the folder, creating it if needed. Throws <see cref="DataFolderInUseException"/> when another copy has it.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(
                Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            stream.Write(pid);
            stream.Flush();
            return new DataFolderLock(folder, stream);
        }
        catch (IOException e)
        {
            throw new DataFolderInUseException(folder, e);
        }
    }

    public void Dispose() => stream.Dispose();
}
