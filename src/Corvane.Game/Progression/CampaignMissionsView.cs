namespace Corvane.Game.Progression;

/// <summary>The campaign's mission screen.</summary>
public sealed class CampaignMissionsView
{
    /// <summary>The selected battle runs in cover-to-cover mode.</summary>
    public static bool IsCVF;
}
