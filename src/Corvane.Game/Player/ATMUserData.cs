namespace Corvane.Game.Player;

/// <summary>The gun attachments of the versus battles, saved as JSON by field name.</summary>
public sealed class ATMUserData
{
    public int CurID;

    /// <summary>The attachments the player owns, by attachment id.</summary>
    public Dictionary<int, ATMData> DicATMData = [];

    /// <summary>Gun ids of the attachments.</summary>
    public Dictionary<int, int> DicATMDataGunID = [];
}
