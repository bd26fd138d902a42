using System.Collections;
using System.Globalization;
using System.Text;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Cutscene;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Player;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tutorial;

namespace Corvane.Game.DevTools;

/// <summary>
/// Plays the campaign missions one after another without a player and records, in "AutoTestTool.txt", whether each
/// battle came to an end or got stuck (the hero's automatic fire found no target for a set time).
/// </summary>
public sealed class AutoTestTool : Behaviour
{
    public enum MyState
    {
        None = 0,
        LoadData = 1,
        WaitBeginTestAMission = 2,
        BeginTestAMission = 3,
        CheckingAMission = 4,
        EndAMission = 5,
        NextMission = 6,
        End = 7,
    }

    public enum MyMissionState
    {
        Passed = 0,
        Failed = 1,
    }

    /// <summary>Seconds the runner waits before each mission.</summary>
    const float WaitBeforeMission = 1.0f;

    /// <summary>Seconds of game time a freshly loaded battle is given before the hero is set up for the test.</summary>
    const float SettleTime = 2;

    const string InGameUIPath = "UI/InGameUI/InGameUI";

    static AutoTestTool? instance;

    public static AutoTestTool? Instance => instance ? instance : null;

    /// <summary>The current battle has ended.</summary>
    public static bool IsEndAMission;

    /// <summary>
    /// A campaign runner on an object of its own that lives across the battles it loads; the developer's launcher
    /// sets its first mission and switches it on.
    /// </summary>
    public static AutoTestTool Create(World world)
    {
        var holder = new SceneObject(world, "AutoTestTool");
        world.KeepAlive(holder);
        var tool = holder.AddComponent<AutoTestTool>();
        tool.CurMyAutoTestType = BattleType.Campaign;
        return tool;
    }

    public string filepath = "AutoTestTool.txt";
    public BattleType CurMyAutoTestType;
    public MyState CurMyState;
    public MyMissionState CurMyMissionState;
    public int regionUnlocked = 1;
    public int CurrentIndexMisssion;
    public int StartIndexMission;
    public float TimeDetectLostTarget = 30;
    public float TestTimeScale = 2;
    public bool Run;
    public float counter;
    public readonly List<string> fileContent1 = [];

    protected override void Awake() => instance = this;

    protected override void Update() => Step();

    /// <summary>The battle ended, won or lost: both count as passed.</summary>
    public void EndGame(bool isWin)
    {
        IsEndAMission = true;
        Step();
    }

    void Step()
    {
        if (Run)
        {
            Run = false;
            CurMyState = MyState.LoadData;
        }
        switch (CurMyState)
        {
            case MyState.LoadData:
                LoadData();
                break;
            case MyState.WaitBeginTestAMission:
                counter += Time.DeltaTime;
                if (counter > WaitBeforeMission)
                    CurMyState = MyState.BeginTestAMission;
                break;
            case MyState.BeginTestAMission:
                BeginTestAMission();
                break;
            case MyState.CheckingAMission:
                CheckingAMission();
                break;
            case MyState.EndAMission:
                EndAMission();
                break;
            case MyState.NextMission:
                if (CurMyAutoTestType == BattleType.Campaign)
                    CurrentIndexMisssion++;
                counter = 0;
                CurMyState = MyState.WaitBeginTestAMission;
                break;
            case MyState.End:
                Log.Error("END");
                CurMyState = MyState.None;
                break;
        }
    }

    void LoadData()
    {
        Log.Error("STARTED");
        string started = StartTimeText();
        File.WriteAllText(filepath, CurMyAutoTestType + Environment.NewLine + started + Environment.NewLine);
        fileContent1.Add(started);
        CurrentIndexMisssion = StartIndexMission;
        CurMyState = MyState.WaitBeginTestAMission;
    }

    /// <summary>The local date and time of the run's start, from the host's clock.</summary>
    string StartTimeText()
    {
        var clock = SceneObject.World.GetService<HostContext>()?.Clock;
        var utc = clock?.UtcNow ?? default;
        return utc.ToLocalTime().ToString(CultureInfo.CurrentCulture);
    }

    void BeginTestAMission()
    {
        IsEndAMission = false;
        counter = 0;
        if (ViewManager.GetInstance() is { } views)
        {
            views.PopView(ViewLayerType.Main);
            views.PopView(ViewLayerType.Navigation);
            views.PopView(ViewLayerType.Top);
            views.PopView(ViewLayerType.Topmost);
        }
        if (CurMyAutoTestType != BattleType.Campaign)
            return;
        var rows = ConfigMission.Instance?.dataArray ?? [];
        if (
            CurrentIndexMisssion < 0
            || CurrentIndexMisssion >= rows.Length
            || string.IsNullOrEmpty(rows[CurrentIndexMisssion].SceneName)
        )
        {
            CurMyState = MyState.End;
            return;
        }
        var row = rows[CurrentIndexMisssion];
        if (MainGame.Instance is { } hub)
            hub.CurBattleType = (int)BattleType.Campaign;
        if (UserData.MISSION.Value is { } mission)
            mission.CurMission = row.Id;
        LoadingScreen.Instance?.LoadToBattle(null, row.SceneName, row.Region, 0);
        StartRoutine(RoutineLoadingToBattleDone());
        CurMyState = MyState.CheckingAMission;
    }

    /// <summary>Sets the freshly loaded battle up for the test: its HUD, an immortal hero that fires by itself.</summary>
    public IEnumerator RoutineLoadingToBattleDone()
    {
        yield return Wait.Seconds(SettleTime);
        ViewManager.GetInstance()?.PushView(InGameUIPath, ViewLayerType.Navigation);
        while (HeroInGameInput.Instance is null)
            yield return null;
        while (HeroInGameInputRef.Instance is null)
            yield return null;
        while (HeroInGameInputRef.Instance.Hero is null)
            yield return null;
        // The HUD pushed again for a later mission comes back from the view manager as it was, still holding the
        // previous battle's hero: it takes this battle's before the hero is set up, or the hero would never fire.
        var input = HeroInGameInput.Instance;
        if (!ReferenceEquals(input.heroInGameInputRef, HeroInGameInputRef.Instance))
            input.InitWhenStart(HeroInGameInputRef.Instance);
        input.AutoTest();
        Time.TimeScale = TestTimeScale;
    }

    void CheckingAMission()
    {
        var views = ViewManager.GetInstance();
        var cutscene = views?.GetView<CutsceneView>(ViewLayerType.Topmost);
        if (cutscene is null)
            Time.TimeScale = TestTimeScale;
        else if (cutscene.BtnTouchToContinute is { } button && button.SceneObject.ActiveInHierarchy)
            cutscene.OnTouchToContinute();
        if (StoryTellerManager.StoryIsPlaying)
            StoryTellerManager.Instance?.SkipStory();
        if (
            HeroInGameInputRef.Instance?.Hero is { } hero
            && HeroAutoFire.DicInstance.TryGetValue(hero, out var autoFire)
        )
        {
            if (autoFire.HasTarget)
                counter = 0;
            else
                counter += Time.DeltaTime;
            if (counter >= TimeDetectLostTarget)
            {
                CurMyMissionState = MyMissionState.Failed;
                CurMyState = MyState.EndAMission;
            }
        }
        if (IsEndAMission)
        {
            CurMyMissionState = MyMissionState.Passed;
            CurMyState = MyState.EndAMission;
        }
    }

    void EndAMission()
    {
        var lines = File.Exists(filepath) ? new List<string>(File.ReadAllLines(filepath)) : [];
        var rows = ConfigMission.Instance?.dataArray ?? [];
        if (CurMyAutoTestType == BattleType.Campaign && CurrentIndexMisssion >= 0 && CurrentIndexMisssion < rows.Length)
            lines.Add(ResultLine(rows[CurrentIndexMisssion], CurMyMissionState));
        File.WriteAllLines(filepath, lines);
        IsEndAMission = false;
        ViewManager.GetInstance()?.PopView(ViewLayerType.Navigation);
        LoadingScreen.Instance?.StartRoutineLoadToMainBaseFromBattle(LoadingScreen.ActionLoadToMainBase, 0);
        CurMyState = MyState.NextMission;
        Time.TimeScale = 1;
    }

    /// <summary>"id, code name, outcome" separated by tabs; a stuck one adds "|id|kind|door|" per living zombie.</summary>
    public static string ResultLine(ConfigMissionData row, MyMissionState outcome)
    {
        var line = new StringBuilder();
        line.Append(row.Id.ToString(CultureInfo.InvariantCulture))
            .Append('\t')
            .Append(row.Codename)
            .Append('\t')
            .Append(outcome);
        if (outcome == MyMissionState.Failed)
        {
            line.Append('\t').Append('|');
            if (GameStateGraphScript.Instance is { GameStateEntity: not null } battle)
            {
                foreach (var zombie in battle.GetListZombieLiving())
                    line.Append(zombie.Id.ToString(CultureInfo.InvariantCulture))
                        .Append('|')
                        .Append(zombie.GetZombieType())
                        .Append('|')
                        .Append(zombie.ZombieSpawnPos?.SceneObject.Name ?? "")
                        .Append('|');
            }
        }
        return line.ToString();
    }
}
