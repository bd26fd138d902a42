namespace Corvane.Game.Player;

/// <summary>
/// The player's device settings, a few profile values, the update-notice bookkeeping and the tutorial checkpoints.
/// Saved as JSON by field name, in this order.
/// </summary>
public sealed class SettingUserData
{
    /// <summary>The saved settings; an absent key means the run-time default applies.</summary>
    public Dictionary<Screens.ChangeStateArrayButton.SettingType, int> DicDataSetting = [];

    /// <summary>The last tutorial checkpoint reached in any flow; "FinishTutorial" marks the main tutorial done.</summary>
    public string CheckPointTutorial = "";

    /// <summary>The last remote update-control text applied.</summary>
    public string LastDataUpdateGame = "";

    /// <summary>Whether a recommended update is still offered.</summary>
    public bool IsShowUpdate = true;

    /// <summary>How many times the player declined a recommended update.</summary>
    public int ShowRecommendUpdateCount;

    /// <summary>Avatar id of the player's profile.</summary>
    public string PlayerAvatar = Hub.MainGame.DefaultHeroName;

    /// <summary>Owned avatar frame ids.</summary>
    public List<int> FrameOwned = [];

    /// <summary>The chosen avatar frame.</summary>
    public int FrameID;

    /// <summary>Expiry time per item name, copied into the player's profile.</summary>
    public Dictionary<string, long> DicItemExpireTime = new(StringComparer.Ordinal);

    /// <summary>Kept so older saves read back unchanged; nothing reads it.</summary>
    public string SplashSceenEventName = "";

    /// <summary>The last checkpoint step reached in each tutorial flow, by flow value; absent or empty means none.</summary>
    public Dictionary<int, string> AllTutorialCheckpoints = [];

    /// <summary>The main tutorial is complete; set once.</summary>
    public bool IsTutorialComplete;

    /// <summary>Owned avatar extension ids.</summary>
    public List<string> AvatarExtentionOwned = [];

    public bool CheckFrameOwned(int iDFrame) => FrameOwned.Contains(iDFrame);

    /// <summary>Adds a frame; false when it was owned already.</summary>
    public bool AddFrameOwned(int iDFrame)
    {
        if (FrameOwned.Contains(iDFrame))
            return false;
        FrameOwned.Add(iDFrame);
        return true;
    }

    /// <summary>Keeps each frame once, where it first occurs.</summary>
    public void ClearFrameOwnerDuplicateValue() => FrameOwned = [.. FrameOwned.Distinct()];

    public bool CheckAvatarExtentionOwned(string iDAvatarExtention) =>
        AvatarExtentionOwned.Contains(iDAvatarExtention, StringComparer.Ordinal);

    /// <summary>Adds an avatar extension; false when it was owned already.</summary>
    public bool AddAvatarExtentionOwned(string iDAvatarExtention)
    {
        if (CheckAvatarExtentionOwned(iDAvatarExtention))
            return false;
        AvatarExtentionOwned.Add(iDAvatarExtention);
        return true;
    }

    /// <summary>Keeps each avatar extension once, where it first occurs.</summary>
    public void ClearAvatarExtentionOwnerDuplicateValue() =>
        AvatarExtentionOwned = [.. AvatarExtentionOwned.Distinct(StringComparer.Ordinal)];
}
