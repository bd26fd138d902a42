namespace Corvane.Game.Progression;

/// <summary>The campaign's mission screen.</summary>
public sealed class CampaignMissionsView
{
    /// <summary>The selected battle runs in cover-to-cover mode.</summary>
    public static bool IsCVF;

    /// <summary>The selected mission's id.</summary>
    public static int MissionID;

    /// <summary>The selected mission's region name, as the bundles name it ("missions_region01").</summary>
    public static string StrRegion = "";

    /// <summary>The selected mission's name.</summary>
    public static string StrMission = "";

    /// <summary>The selected mission's region number.</summary>
    public static int IntRegion;

    /// <summary>The battle being prepared, as the developers' overlay shows it: "R01/MISSION Campaign".</summary>
    public static string SttCurBattleInforCheat = "";

    /// <summary>The current campaign region id.</summary>
    public static int CurIDRegion = 1;

    /// <summary>The view name under which the map's authored actions are run.</summary>
    public const string ViewNameCampaign = "CampaignMissions";
}
