namespace Corvane.Game.Progression;

/// <summary>The campaign's mission screen.</summary>
public sealed class CampaignMissionsView
{
    /// <summary>The selected battle runs in cover-to-cover mode.</summary>
    public static bool IsCVF;

    // The identity of the battle being prepared, written by the loading screen and read by the battle.
    public static string StrRegion = "";
    public static string StrMission = "";
    public static int IntRegion;
    public static int MissionID;
    public static string SttCurBattleInforCheat = "";

    /// <summary>The current campaign region id.</summary>
    public static int CurIDRegion = 1;
}
