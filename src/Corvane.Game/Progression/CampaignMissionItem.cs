using Corvane.Game.Hub;

namespace Corvane.Game.Progression;

/// <summary>A mission button of the campaign map.</summary>
public sealed class CampaignMissionItem
{
    /// <summary>Forgets the remembered state of a kind of campaign button.</summary>
    public static void RemoveSession(MissionUIType type) => Pending.Work();
}
