namespace Corvane.Engine.Device;

/// <summary>Another running copy holds the data folder; its message is meant for the player.</summary>
public sealed class DataFolderInUseException(string folder, Exception inner)
    : IOException(
        $"Another running copy of the game is using the data folder {folder}. Close it, or start this one with --data DIR.",
        inner
    )
{
    public string Folder { get; } = folder;
}
