namespace Corvane.Engine.Device;

/// <summary>
/// The data folder cannot be taken at all: the path names a file, lies under one, or the folder or its lock file
/// cannot be created or written. Its message, one line, is meant for the player.
/// </summary>
public sealed class DataFolderUnusableException(string folder, string why, Exception? inner = null)
    : IOException($"The data folder {folder} {why}. Free it, or start the game with --data DIR.", inner)
{
    public string Folder { get; } = folder;
}
