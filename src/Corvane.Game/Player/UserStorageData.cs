namespace Corvane.Game.Player;

/// <summary>
/// The saved resource amounts, by storage key. Between saves the live resource store holds the working copy and
/// replaces this map at every save.
/// </summary>
public sealed class UserStorageData
{
    public Dictionary<string, long> storage = new(StringComparer.Ordinal);
}
