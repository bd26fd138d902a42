/*
 * Keys the rows by an integer id, so one lookup gives both the opening and closing story; changing
 * a fetched row, a struct copy, leaves the table unchanged.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Common;

/// <summary>The stories played before and after a campaign mission.</summary>
public sealed class StoryTellerByMission : BaseConfig<StoryTellerByMission, StoryTellerByMissionData>
{
    public StoryTellerByMission()
    {
        Index_Id = AddIndex(static r => r.Id);
    }

    public Dictionary<int, StoryTellerByMissionData> Index_Id { get; }
}

public struct StoryTellerByMissionData
{
    public int Id;

    public string StartMissionStory;

    public string EndMissionStory;
}
