namespace Corvane.Game.Player;

/// <summary>Campaign progress of the player. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class MissionUserData
{
    /// <summary>Missions won at least once, in the order first won.</summary>
    public List<int> MissionFinished = [];

    /// <summary>The current campaign region, written by the campaign screens.</summary>
    public int CurRegion;

    /// <summary>Wins per mission id.</summary>
    public Dictionary<int, int> MissionCountFinished = [];

    /// <summary>Losses per mission id.</summary>
    public Dictionary<int, int> MissionCountFailed = [];

    /// <summary>True when the mission has been finished.</summary>
    public bool IsMissionFinished(int missionId)
    {
        Pending.Work();
        return false;
    }
}
