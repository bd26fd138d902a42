using Newtonsoft.Json;

namespace Corvane.Game.Player;

/// <summary>
/// The saved resource amounts, by storage key. Between saves the live resource store holds the working copy and
/// replaces this map at every save.
/// </summary>
public sealed class UserStorageData
{
    [JsonIgnore]
    public Dictionary<string, long> storage = new(StringComparer.Ordinal);

    /// <summary>
    /// The map as the save holds it. No amount the game keeps is below zero: a saved one that is does not read, so
    /// the save counts as damaged and the last good one is taken in its place.
    /// </summary>
    [JsonProperty("storage")]
    Dictionary<string, long> Saved
    {
        get => storage;
        set
        {
            if (value is not null)
                foreach (var (key, amount) in value)
                    if (amount < 0)
                        throw new JsonSerializationException($"{key} holds {amount}, below zero");
            storage = value!;
        }
    }
}
