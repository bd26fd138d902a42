using Corvane.Engine;
using Corvane.Framework.Systems;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Storage;

namespace Corvane.Game.Tests.Storage;

/// <summary>
/// A fresh framework process with empty player records and an empty live store, and the log lines written while it
/// lasts. No world runs, so the save call does nothing: what a test sees is the store and the records.
/// </summary>
sealed class StorageScope : IDisposable
{
    public readonly List<(LogLevel Level, string Text)> Lines = [];
    readonly Action<LogLevel, string> sink;

    public StorageScope()
    {
        FrameworkProcess.Reset();
        LiveResourceStore.Instance.Reset();
        UserData.STORAGE.Value = new UserStorageData();
        UserData.SINGLE.Value = new SingleUserData();
        UserData.DRONE.Value = new DroneUserData();
        UserData.HERO.Value = new HeroUserData();
        UserData.SKINHERO.Value = new SkinHeroUserData();
        UserData.QUEST.Value = new QuestUserData();
        UserData.MISSION.Value = new MissionUserData();
        UserStorage.IsDataDirty = false;
        sink = (level, text) => Lines.Add((level, text));
        Log.AddSink(sink);
    }

    public SingleUserData Single => UserData.SINGLE.Value;

    public Dictionary<string, long> Live => LiveResourceStore.Instance.Storage;

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    public void Dispose()
    {
        Log.RemoveSink(sink);
        LiveResourceStore.Instance.Reset();
        FrameworkProcess.Reset();
    }
}
