namespace Corvane.Game.Player;

/// <summary>The guns the player owns and the loadouts. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class GunUserData
{
    /// <summary>Names of the usable guns, in the order they became usable.</summary>
    public List<string> gunsCanUse = [];

    /// <summary>Overdrive level by weapon region; a missing region is level 0.</summary>
    public Dictionary<int, int> DicOverdriveLevel = [];
}
