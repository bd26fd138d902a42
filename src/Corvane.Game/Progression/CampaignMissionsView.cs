namespace Corvane.Game.Progression;

/// <summary>The campaign's mission screen.</summary>
public sealed class CampaignMissionsView
{
    /// <summary>The selected battle runs in cover-to-cover mode.</summary>
    public static bool IsCVF;

    /// <summary>The region shown on the campaign map.</summary>
    public static int CurIDRegion = 1;

    /// <summary>The view name under which the map's authored actions are run.</summary>
    public const string ViewNameCampaign = "CampaignMissions";
}
