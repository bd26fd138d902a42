/*
 * Parses the parameter into a region and a list of wanted mission types with counts, then walks
 * the finished missions once for each wanted entry. The entries are alternatives, so the first
 * count reached makes the condition hold. Malformed text, a missing save or a missing mission
 * table gives false.
 */
using System.Globalization;
using Corvane.Game.Player;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Shop.Popups;

/// <summary>
/// R2;Main_5;SpecOps_2: holds once the finished missions of region 2 reach one of the counts, counting the missions
/// whose type name contains the key.
/// </summary>
public sealed class PopupConditionCOUNT_REGION_MISSIONS_FINISHED : IPopupCondition
{
    public const char SEMICOLON_DELIMITER = ';';
    public const char UNDERSCORE_DELIMITER = '_';

    /// <summary>One mission-type part of the parameter.</summary>
    public struct MissionData
    {
        public string MissionType;
        public int Count;
    }

    readonly List<MissionData> listMissionData = [];

    public bool IsConditionMetByParam(string param)
    {
        if (string.IsNullOrEmpty(param))
            return false;
        var parts = param.Split(SEMICOLON_DELIMITER);
        if (parts.Length < 2)
            return false;
        // "R2" splits into an empty piece and "2", so the region is the second piece; a lowercase
        // r does not split and fails.
        var regionPieces = parts[0].Split('R');
        if (
            regionPieces.Length < 2
            || !int.TryParse(regionPieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int region)
        )
            return false;
        // The list is a field reused between calls, and a parse that fails midway leaves entries
        // behind, so it must be emptied first.
        listMissionData.Clear();
        for (int i = 1; i < parts.Length; i++)
        {
            var pieces = parts[i].Split(UNDERSCORE_DELIMITER);
            // One bad part rejects the whole parameter, even when an earlier part would hold; a
            // trailing semicolon does so too, through its empty part.
            if (
                pieces.Length < 2
                || !int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count)
            )
                return false;
            listMissionData.Add(new MissionData { MissionType = pieces[0], Count = count });
        }
        var finished = UserData.MISSION.Value?.MissionFinished;
        var missions = ConfigMission.Instance?.Index_Id;
        if (finished is null || missions is null || listMissionData.Count == 0)
            return false;
        foreach (var wanted in listMissionData)
        {
            int total = 0;
            foreach (int id in finished)
            {
                if (!missions.TryGetValue(id, out var row) || row.Region != region)
                    continue;
                if (Enum.GetName(row.MissionType)?.Contains(wanted.MissionType, StringComparison.Ordinal) == true)
                    total++;
                // Tested only inside the loop, so a count of 0 still needs one finished mission of
                // the region.
                if (total >= wanted.Count)
                    return true;
            }
        }
        return false;
    }
}
