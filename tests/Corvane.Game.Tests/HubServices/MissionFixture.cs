/*
 * Sets up the shared state that the mission tests run against: a mission table, a fresh player
 * record and a collector for error logs. Both table and record are published globally, so tests
 * reach them through the game's static methods and change the record through Wins, Losses or
 * Record itself. One fixture must be disposed before the next is created, since they would share
 * that global state.
 */
using Corvane.Engine;
using Corvane.Framework.Systems;
using Corvane.Game.Player;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Tests.HubServices;

/// <summary>A small campaign of two regions and an empty mission record; the record and tables go with it.</summary>
sealed class MissionFixture : IDisposable
{
    public readonly List<string> Errors = [];
    readonly Action<LogLevel, string> sink;

    public MissionFixture()
    {
        // Comes first, so that whatever an earlier test registered is gone before this table and
        // record are published.
        FrameworkProcess.Reset();
        ConfigMission
            .FromRows([
                Row(101, 1, MissionType.Main_AR),
                Row(102, 1, MissionType.SpecOps_AR),
                Row(103, 1, MissionType.Main_SG),
                Row(104, 1, MissionType.SpecOps_SG),
                Row(105, 1, MissionType.Farm_AR),
                Row(106, 1, MissionType.Trial_MG),
                Row(201, 2, MissionType.Main_AR),
                Row(202, 2, MissionType.Main_SG),
                Row(203, 2, MissionType.SpecOps_SG),
                Row(301, 3, MissionType.Main_AR),
            ])
            .Singleton();
        UserData.MISSION.Value = Record;
        sink = (level, text) =>
        {
            if (level == LogLevel.Error)
                Errors.Add(text);
        };
        // Added last, so Errors holds only what is logged after the set-up.
        Log.AddSink(sink);
    }

    public MissionUserData Record { get; } = new();

    public static ConfigMissionData Row(int id, byte region, MissionType type) =>
        new()
        {
            Id = id,
            Region = region,
            MissionType = type,
        };

    /// <summary>
    /// A win takes two calls on the record, since being finished and the number of wins are kept
    /// separately. The id is not checked against the table.
    /// </summary>
    public void Wins(int missionId, int times)
    {
        for (int i = 0; i < times; i++)
        {
            Record.AddFinishCurMission(missionId);
            Record.AddCountFinishCurMission(missionId);
        }
    }

    public void Losses(int missionId, int times)
    {
        for (int i = 0; i < times; i++)
            Record.AddFailedCurMission(missionId);
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        FrameworkProcess.Reset();
    }
}
