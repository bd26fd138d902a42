/*
 * Checks the developer's automatic mission runner in two ways: a run inside a battle world that
 * writes its report to a temporary file, and the text of single result lines. The run is started
 * through the runner's fields and moves on as the battle is ticked; the line format is a static
 * function called directly.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.DevTools;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tests.Battle;

namespace Corvane.Game.Tests.DevTools;

public class AutoTestToolTests
{
    [Fact]
    public void ARunWritesItsHeaderAndEndsPastTheLastMission()
    {
        using var battle = new BattleWorld();
        ConfigMission
            .FromRows([
                new ConfigMissionData
                {
                    Id = 7,
                    Codename = "M7",
                    SceneName = "alley",
                },
            ])
            .Singleton();
        // The unique name keeps test runs at the same time from writing to one file.
        string file = Path.Combine(Path.GetTempPath(), $"autotest-{Guid.NewGuid():N}.txt");
        var runner = AutoTestTool.Create(battle.World); // a campaign runner, as the developer's launcher makes it
        runner.filepath = file;
        // The table has one row, so index 3 is already past its end: the run writes its header,
        // finds no mission to play and stops.
        runner.StartIndexMission = 3;
        // The file path and start index are set before this flag, since the run takes them up once
        // it is on.
        runner.Run = true;
        try
        {
            battle.Run(1.5f);
            var lines = File.ReadAllLines(file);
            Assert.Equal(2, lines.Length);
            Assert.Equal("Campaign", lines[0]);
            Assert.Equal(AutoTestTool.MyState.None, runner.CurMyState); // past the table: the run is over
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void AStuckMissionListsItsLivingZombies()
    {
        using var battle = new BattleWorld();
        var row = new ConfigMissionData { Id = 1002001, Codename = "M1_MAIN_AR_01" };
        Assert.Equal(
            "1002001\tM1_MAIN_AR_01\tPassed",
            AutoTestTool.ResultLine(row, AutoTestTool.MyMissionState.Passed)
        );
        // The battle is empty, so a failed mission has no living zombies to list and its line ends
        // right after the separator. A passed mission has no such column.
        Assert.Equal(
            "1002001\tM1_MAIN_AR_01\tFailed\t|",
            AutoTestTool.ResultLine(row, AutoTestTool.MyMissionState.Failed)
        );
    }
}
