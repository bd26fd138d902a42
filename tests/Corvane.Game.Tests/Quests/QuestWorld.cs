/*
 * Sets up the shared state that quest tests run against and tears it down again. The constructor
 * builds a world on a test clock, replaces the static player records and config tables with empty
 * ones, and only then adds the quest controller. A test fills in tables and records, moves time on
 * with Frames, and reads the outcome from the records or from the captured log lines. As that
 * state is static, two instances must not be alive at once.
 */
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Systems;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Quests;

/// <summary>
/// A headless world holding the quest hub, fresh player records and empty quest tables, and the log lines written
/// while it lasts. Tests fill the tables they need.
/// </summary>
sealed class QuestWorld : IDisposable
{
    public readonly World World;
    public readonly TestClock Clock = new();
    public readonly QuestController Quests;
    public readonly List<(LogLevel Level, string Text)> Lines = [];
    readonly Action<LogLevel, string> sink;
    /// <summary>
    /// A new name for each instance keeps one test from reading files saved by another.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "quest-world-" + Guid.NewGuid().ToString("N"));

    public QuestWorld()
    {
        FrameworkProcess.Reset();
        World = EngineSetup.CreateWorld(
            new HostContext
            {
                Clock = Clock,
                DataFolder = folder,
                IsHeadless = true,
                Seed = 3,
            }
        );
        World.MakeCurrent();
        QuestController.WaitToResetQuest = false;
        UserData.QUEST.Value = new QuestUserData();
        UserData.MISSION.Value = new MissionUserData();
        UserData.HERO.Value = new HeroUserData();
        UserData.SKINHERO.Value = new SkinHeroUserData();
        UserData.DRONE.Value = new DroneUserData();
        UserData.SINGLE.Value = new SingleUserData();
        UserData.STORAGE.Value = new UserStorageData();
        QuestDailyConfig.FromRows([]).Singleton();
        QuestProgressionConfig.FromRows([]).Singleton();
        QuestAchievementConfig.FromRows([]).Singleton();
        ConfigQuestPassReward.FromRows([]).Singleton();
        ConfigSingleParams.FromRows([]).Singleton();
        Quests = new SceneObject(World, "QuestController").AddComponent<QuestController>();
        // The delegate is kept in a field because Dispose must hand the same one to RemoveSink. It
        // is added last, so lines logged during construction are not in Lines.
        sink = (level, text) => Lines.Add((level, text));
        Log.AddSink(sink);
    }

    public QuestUserData Record => UserData.QUEST.Value;
    public QuestDailyUserData Daily => Record.DAILY;
    public QuestProgressionUserData Progression => Record.PROGRESSION;

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>
    /// Call this after the constructor, which installs an empty table, and pass all the rows in one
    /// call: each call builds a whole new table.
    /// </summary>
    public static void Params(params (string Type, int Value, string Text)[] rows) =>
        ConfigSingleParams
            .FromRows([
                .. rows.Select(r => new ConfigSingleParamsData
                {
                    Type = r.Type,
                    ValueInt = r.Value,
                    ValueString = r.Text,
                }),
            ])
            .Singleton();

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The clock moves before the tick, so code that reads the time during a frame sees
            // that frame's time. Frames(60) covers about one second.
            Clock.Advance(1.0 / 60.0);
            World.Tick(1.0 / 60.0);
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        World.NotifyQuit();
        QuestController.WaitToResetQuest = false;
        try
        {
            // A folder that was never created raises DirectoryNotFoundException, which is an
            // IOException, so a test that saved nothing still ends quietly.
            Directory.Delete(folder, true);
        }
        catch (IOException) { }
    }
}
