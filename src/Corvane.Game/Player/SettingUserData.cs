namespace Corvane.Game.Player;

/// <summary>The player's settings, frames and tutorial checkpoints. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class SettingUserData
{
    /// <summary>The saved settings; an absent key means the run-time default applies.</summary>
    public Dictionary<Screens.ChangeStateArrayButton.SettingType, int> DicDataSetting = [];

    /// <summary>Avatar id of the player's profile.</summary>
    public string PlayerAvatar = Hub.MainGame.DefaultHeroName;

    /// <summary>The chosen avatar frame.</summary>
    public int FrameID;

    /// <summary>Expiry time per item name, copied into the player's profile.</summary>
    public Dictionary<string, long> DicItemExpireTime = new(StringComparer.Ordinal);

    /// <summary>How many times the player declined a recommended update.</summary>
    public int ShowRecommendUpdateCount;

    /// <summary>Whether a recommended update is still offered.</summary>
    public bool IsShowUpdate = true;

    /// <summary>The last checkpoint step reached in each tutorial flow, by flow value; absent or empty means none.</summary>
    public Dictionary<int, string> AllTutorialCheckpoints = [];

    /// <summary>The checkpoint written last, by whichever flow wrote it.</summary>
    public string CheckPointTutorial = "";

    /// <summary>The main tutorial is complete; set once.</summary>
    public bool IsTutorialComplete;
}
