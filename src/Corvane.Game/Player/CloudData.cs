namespace Corvane.Game.Player;

/// <summary>Live-operations account data. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class CloudData
{
    /// <summary>The player's id at the live-operations service; empty before an account is made there.</summary>
    public string CloudUserDataID = "";
}
