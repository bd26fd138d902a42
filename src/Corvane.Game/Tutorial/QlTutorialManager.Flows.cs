using System.Collections;
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Player;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tutorial;

public sealed partial class QlTutorialManager : IViewStateListenser
{
    public const string CheckPointStartTutorial = "StartTutorial";
    public const string CheckPointFinishTutorial = "FinishTutorial";

    /// <summary>Where each flow's authored steps are registered: this folder plus the flow's name.</summary>
    public const string FlowFolder = "Tutorial/Flows/";

    public static QlTutorialManager? Instance => instance ? instance : null;

    static QlTutorialManager? instance;
    static bool tutorialCompleteCache;
    static bool lockFlag;

    /// <summary>One runner per flow, at the index of its value.</summary>
    [NotCopied]
    public TutorialManager[] ListTutorialFlow = [];

    /// <summary>A runner without a flow; its factory serves the suggestion arrow.</summary>
    [NotCopied]
    public TutorialManager? EmptyTutorialManager;

    /// <summary>The flow of the active runner, kept after the runner ends.</summary>
    public FlowTutorialCondition CurTutorialType = FlowTutorialCondition.Unknown;

    [NotCopied]
    TutorialManager? curTutorialManager;

    /// <summary>Flows finished or skipped in this run; not saved.</summary>
    public readonly List<FlowTutorialCondition> TutorialFinished = [];

    /// <summary>Tutorial flows the developer setting has forced; empty unless the developer tool adds to them.</summary>
    public readonly List<FlowTutorialCondition> listForceTutorialCondition = [];

    /// <summary>Raised with the flow that has just completed.</summary>
    public event Action<FlowTutorialCondition>? OnTutorialFlowCompleteEvent;

    /// <summary>Set by the start-up screen once the flow factories are set up.</summary>
    public bool IsInit;

    public bool IsFirstCutsceneEnd = true;
    public bool IsFirstMidCutsceneEnd = true;
    public bool IsFirstStoryTellerEnd;

    /// <summary>Resource path of the built-in state-graph bundle; empty: the battles use their bundles.</summary>
    public string PathStateGraphAsset = "";

    /// <summary>True once the tutorial state graphs have loaded.</summary>
    public bool IsLoadedStateGraphAsset;

    [NotCopied]
    Battle.StateGraphAsset[] stateGraphAssets = [];

    [NotCopied]
    readonly Dictionary<string, Battle.StateGraphAsset> stateGraphCache = new(StringComparer.Ordinal);

    [NotCopied]
    bool backKeyFlag;

    [NotCopied]
    Routine? skipRoutine;

    [NotCopied]
    ITutorial? lastTrackedStep;

    protected override void Awake()
    {
        instance = this;
        tutorialCompleteCache = false;
        lockFlag = false;
        BuildRunners();
    }

    protected override void Start() => QlTutorialFactory.ShowAdsVariant = false;

    protected override void OnDestroy()
    {
        ViewManager.GetInstance()?.RemoveViewStateListener(this);
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    // The runners are children that last with the manager; each flow's steps are an authored asset.
    void BuildRunners()
    {
        var runners = new TutorialManager[(int)FlowTutorialCondition.Count];
        for (int i = 0; i < runners.Length; i++)
        {
            var flow = (FlowTutorialCondition)i;
            var o = new SceneObject(SceneObject.World, flow.ToString());
            o.Transform.SetParent(Transform, false);
            var runner = o.AddComponent<TutorialManager>();
            runner.tutorialFlow = Assets.Load<TutorialFlowData>(FlowFolder + flow);
            QlTutorialFactory.AddTo(o);
            o.SetActive(false);
            runners[i] = runner;
        }
        ListTutorialFlow = runners;
        var empty = new SceneObject(SceneObject.World, "EmptyTutorial");
        empty.Transform.SetParent(Transform, false);
        EmptyTutorialManager = empty.AddComponent<TutorialManager>();
        QlTutorialFactory.AddTo(empty);
    }

    // ---- Checks ----

    /// <summary>The main tutorial is complete: by the saved checkpoint "FinishTutorial" or the saved flag.</summary>
    public bool IsTutorialComplete => IsTutorialCompleteNow();

    public bool IsTutorialNotComplete => !IsTutorialComplete;

    static bool IsTutorialCompleteNow()
    {
        if (tutorialCompleteCache)
            return true;
        if (Instance is null || UserData.SETTING.Value is not { } settings)
            return false;
        if (settings.CheckPointTutorial == CheckPointFinishTutorial)
            tutorialCompleteCache = true;
        else
        {
            tutorialCompleteCache = settings.IsTutorialComplete;
            if (!tutorialCompleteCache)
                return false;
        }
        if (!settings.IsTutorialComplete)
        {
            settings.IsTutorialComplete = true;
            MainGame.TutorialSaveAllWrap();
        }
        return true;
    }

    /// <summary>True while the main tutorial is incomplete, or a feature tutorial other than the daily login runs.</summary>
    public bool IsAnyTutorialRunning
    {
        get
        {
            if (!IsTutorialComplete)
                return true;
            var runner = curTutorialManager;
            return runner
                && CurTutorialType != FlowTutorialCondition.DailyLogin
                && (runner!.GetCurrentTutorial() is not null || !runner.IsFinished());
        }
    }

    /// <summary>A feature tutorial runs after the main tutorial.</summary>
    public bool IsTutorialConditionRunning => IsTutorialComplete && IsAnyTutorialRunning;

    /// <summary>
    /// The current step's input block, while the main tutorial is incomplete; the battle controls hold for it. A step
    /// that says it does not block at the moment (a click step still waiting for its own screen, because the player
    /// went on before it started) does not lock the battle either: the lock follows the step that stands.
    /// </summary>
    public bool IsLockByTutorial => lockFlag && !IsTutorialComplete && GetCurITutorial()?.IsBlockUIEvent() != false;

    /// <summary>Written by the factory with each new step's input block.</summary>
    public static void SetLockFlag(bool value) => lockFlag = value;

    public bool IsTutorialFinished(FlowTutorialCondition flow)
    {
        if (flow is FlowTutorialCondition.Quest or FlowTutorialCondition.QuestNoClaim)
            return TutorialFinished.Contains(FlowTutorialCondition.Quest)
                || TutorialFinished.Contains(FlowTutorialCondition.QuestNoClaim);
        return TutorialFinished.Contains(flow);
    }

    /// <summary>The active runner, while one is current.</summary>
    public TutorialManager? CurrentRunner => curTutorialManager ? curTutorialManager : null;

    /// <summary>The current step of the active runner when its factory is the game's.</summary>
    public ITutorial? GetCurITutorial() =>
        CurrentRunner is { } runner && runner.GetTutorialFactory() is QlTutorialFactory
            ? runner.GetCurrentTutorial()
            : null;

    /// <summary>A click step runs, which dims the screen round its button; a cutscene waits for it to finish.</summary>
    public bool IsHoldingScreen => GetCurITutorial() is ClickButtonTutorial;

    public QlTutorialFactory? GetCurFactory() => CurrentRunner?.GetTutorialFactory() as QlTutorialFactory;

    public bool FirstStoryTellerEnd =>
        UserData.SETTING.Value is { } s
            && s.CheckPointTutorial != CheckPointStartTutorial
            && s.CheckPointTutorial.Length > 0
        || IsFirstStoryTellerEnd;

    // ---- Checkpoints ----

    public bool IsTutorialHasCheckpoint(FlowTutorialCondition flow) => GetCheckpoint(flow).Length > 0;

    /// <summary>The flow's saved checkpoint; empty when there is none.</summary>
    public static string GetCheckpoint(FlowTutorialCondition flow) =>
        UserData.SETTING.Value?.AllTutorialCheckpoints is { } map && map.TryGetValue((int)flow, out var id)
            ? id ?? ""
            : "";

    /// <summary>Writes the active flow's checkpoint and saves at once, also while the main tutorial runs.</summary>
    public void SaveCheckpoint(string id)
    {
        if (UserData.SETTING.Value is not { } settings)
            return;
        settings.AllTutorialCheckpoints ??= [];
        settings.AllTutorialCheckpoints[(int)CurTutorialType] = id;
        if (settings.CheckPointTutorial != id)
            settings.CheckPointTutorial = id;
        UserData.SETTING.Raise();
        MainGame.TutorialSaveAllWrap();
    }

    /// <summary>Marks a flow as passed: its last authored checkpoint becomes its saved one (nothing is saved here).</summary>
    public void SetFlagFlowTutorialSkipped(FlowTutorialCondition flow, bool isForceSkip)
    {
        if (!isForceSkip && (IsAnyTutorialRunning || IsTutorialFinished(flow)))
            return;
        var data =
            (int)flow >= 0 && (int)flow < ListTutorialFlow.Length ? ListTutorialFlow[(int)flow].tutorialFlow : null;
        if (data is not null && UserData.SETTING.Value is { } settings)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            for (var node = data.GetStartTutorial(); node is not null && seen.Add(node.ID); )
            {
                if (string.Equals(node.Name, nameof(Steps.TutorialCheckPointSave), StringComparison.OrdinalIgnoreCase))
                    if (node.GetList("Data") is { Value.Count: > 0 } list)
                    {
                        settings.AllTutorialCheckpoints ??= [];
                        settings.AllTutorialCheckpoints[(int)flow] = list.Value[0];
                    }
                node = node.NextTutorial.Length == 0 ? null : data.GetTutorialData(node.NextTutorial);
            }
        }
        TutorialFinished.Add(flow);
    }

    // ---- Start-up and assets ----

    public void InitTutorialFactory()
    {
        foreach (var runner in ListTutorialFlow)
            if (runner.SceneObject.GetComponent<DefaultTutorialFactory>() is { } factory)
            {
                runner.SetTutorialFactory(factory);
                factory.Init();
            }
        if (EmptyTutorialManager?.SceneObject.GetComponent<DefaultTutorialFactory>() is { } empty)
        {
            EmptyTutorialManager.SetTutorialFactory(empty);
            empty.Init();
        }
        ViewManager.GetInstance()?.AddViewStateListener(this);
    }

    /// <summary>Loads the built-in state graphs; with no path there are none and the battles use their bundles.</summary>
    public void LoadStateGraphAsset()
    {
        IsLoadedStateGraphAsset = false;
        StartRoutine(RoutineLoadStateGraphs());
    }

    IEnumerator RoutineLoadStateGraphs()
    {
        double started = Time.RealtimeSinceStartup;
        yield return null;
        stateGraphAssets =
            PathStateGraphAsset.Length > 0 ? Assets.Load<Battle.StateGraphAsset[]>(PathStateGraphAsset) ?? [] : [];
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "Tutorial state graphs loaded in {0} ms",
                (int)((Time.RealtimeSinceStartup - started) * 1000)
            )
        );
        IsLoadedStateGraphAsset = true;
    }

    /// <summary>The preloaded tutorial state graph of that name; none when the manager has none of it.</summary>
    public Battle.StateGraphAsset? GetStateGraphAsset(string name)
    {
        if (stateGraphCache.TryGetValue(name, out var cached))
            return cached;
        foreach (var asset in stateGraphAssets)
            if (asset is not null && System.IO.Path.GetFileName(asset.AssetPath) == name)
            {
                stateGraphCache[name] = asset;
                return asset;
            }
        return null;
    }

    // ---- Flow control ----

    public void StartMainTutorial(FlowTutorialCondition flow)
    {
        if ((int)flow < 0 || (int)flow >= ListTutorialFlow.Length)
            return;
        string checkpoint = GetCheckpoint(flow);
        tutorialCompleteCache = false;
        ActivateOnly(flow);
        var runner = ListTutorialFlow[(int)flow];
        // "StartTutorial" names no step: resuming after it would leave the flow with nothing to run, never complete.
        bool fresh = checkpoint.Length == 0 || checkpoint == CheckPointStartTutorial;
        if (!string.IsNullOrWhiteSpace(checkpoint) && !fresh)
            runner.SetLastTutorialFinish(checkpoint);
        else
            runner.ClearTutorialFinish();
        runner.SetIsFinished(checkpoint == CheckPointFinishTutorial);
        runner.InitTutorial();
        runner.StartTutorial();
        // The finishing checkpoint ends the flow at once: the steps after it belong to the battle that follows it on
        // the first try, and a later start must not wait for that battle with a lesson running.
        if (checkpoint == CheckPointFinishTutorial)
            runner.SkipTutorial();
        if (fresh)
        {
            IsFirstCutsceneEnd = false;
            IsFirstMidCutsceneEnd = false;
            // The grant waits for a save to keep it; the first battle's win saves at once, before any checkpoint,
            // so a fresh start after that win finds the grant kept already and must not add it again.
            if (!MainGameMission.IsMissionFinished(QlTutorialFactory.MissionIDMainAR1))
                GrantStarterCash();
        }
        if (runner.GetCurrentTutorial() is null)
            TutorialFinished.Add(flow);
    }

    /// <summary>
    /// The main flow stops where it stands and takes its lesson off the screen, for the first battle to load again;
    /// <see cref="RestartMainTutorial"/> starts it over once the battle is there.
    /// </summary>
    public void HoldMainTutorial()
    {
        if (CurrentRunner is not { } runner || CurTutorialType != FlowTutorialCondition.New140MainTutorial)
            return;
        runner.ClearTutorialFinish();
        runner.SetIsFinished(false);
        runner.HoldTutorial();
    }

    /// <summary>
    /// The main flow from its first step again, for the first battle played once more. Its starter cash was granted
    /// at the first start and is kept; the opening scene plays again.
    /// </summary>
    public void RestartMainTutorial()
    {
        if (CurrentRunner is not { } runner || CurTutorialType != FlowTutorialCondition.New140MainTutorial)
            return;
        IsFirstCutsceneEnd = false;
        IsFirstMidCutsceneEnd = false;
        (runner.GetTutorialFactory() as QlTutorialFactory)?.ClearShowHide();
        runner.ClearTutorialFinish();
        runner.SetIsFinished(false);
        runner.InitTutorial();
        runner.StartTutorial();
    }

    // The price of the starter shotgun, so the tutorial can have the player buy it; saved with the next checkpoint.
    static void GrantStarterCash()
    {
        if (GunConfig.Instance is not { } guns)
            return;
        foreach (var row in guns.dataArray)
            if (row.GunName == QlTutorialFactory.NameSGDefault)
            {
                UserStorage.Add("CASH", row.Buy_Cash, "Start_Main_Tutorial", null, true, "No", false);
                return;
            }
    }

    void ActivateOnly(FlowTutorialCondition flow)
    {
        for (int i = 0; i < ListTutorialFlow.Length; i++)
            ListTutorialFlow[i].SceneObject.SetActive(i == (int)flow);
        CurTutorialType = flow;
        curTutorialManager = ListTutorialFlow[(int)flow];
    }

    public void StartConditionTutorial(FlowTutorialCondition flow, string lastTutorialID)
    {
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "StartConditionTutorial {0} at frame {1}",
                flow,
                Time.FrameCount
            )
        );
        if (ListTutorialFlow.Length == 0 || (int)flow < 0 || (int)flow >= ListTutorialFlow.Length)
            return;
        ActivateOnly(flow);
        var runner = ListTutorialFlow[(int)flow];
        runner.ClearTutorialFinish();
        if (lastTutorialID.Length > 0)
            runner.SetLastTutorialFinish(lastTutorialID);
        runner.SetIsFinished(false);
        runner.InitTutorial();
        runner.StartTutorial();
        if (runner.GetCurrentTutorial() is null)
        {
            runner.SetIsFinished(true);
            TutorialFinished.Add(flow);
        }
    }

    public bool CheckTutorialCondition(FlowTutorialCondition flow)
    {
        if (IsTutorialFinished(flow))
            return false;
        switch (flow)
        {
            case FlowTutorialCondition.New1590MainTutorial:
            case FlowTutorialCondition.AB6FirstMissionMainTutorial:
            case FlowTutorialCondition.New140MainTutorial:
                return true;
            case FlowTutorialCondition.UpgradeWeapon:
                return UnlockOnMissionProgress.CheckUnlock(UnlockFeature.UpgradeWeapon);
            case FlowTutorialCondition.DailyLogin:
                return UnlockOnMissionProgress.CheckUnlock(UnlockFeature.DailyLogin);
            case FlowTutorialCondition.Quest:
            case FlowTutorialCondition.QuestNoClaim:
                return UnlockOnMissionProgress.CheckUnlock(UnlockFeature.Quest);
            case FlowTutorialCondition.UnlockFarm:
                return UnlockOnMissionProgress.CheckUnlock(UnlockFeature.Farm);
            case FlowTutorialCondition.UnlockSpecialFarm:
                return UnlockOnMissionProgress.CheckUnlock(UnlockFeature.SpecialFarmMG) && !SpecialFarmGunEquipped();
            case FlowTutorialCondition.UnlockSpecOps:
                return UnlockOnMissionProgress.CheckUnlock(UnlockFeature.SpecOps);
            case FlowTutorialCondition.DroneTechFree:
                return UnlockOnMissionProgress.CheckUnlock(UnlockFeature.DroneTechFree)
                    && !MainGameDrone.IsOwnedDroneTechInRegion(1, false);
            default:
                Log.Error(
                    string.Format(CultureInfo.InvariantCulture, "FlowTutorialCondition {0} not implemented", flow)
                );
                return false;
        }
    }

    // The machine gun of region 1's machine-gun trial is already the first gun of its loadout.
    static bool SpecialFarmGunEquipped()
    {
        int region = 0;
        if (ConfigMission.Instance?.Group_Region.TryGetValue(1, out var missions) == true)
            foreach (var m in missions)
                if (m.MissionType == MissionType.Trial_MG)
                {
                    region = m.Region;
                    break;
                }
        GunConfigData? chosen = null,
            last = null;
        if (GunConfig.Instance?.Group_Region.TryGetValue(region, out var guns) == true)
            foreach (var g in guns)
                if (g.GunType == GUN_TYPE.MACHINE_GUN)
                {
                    last = g;
                    if (GunManager.IsGunCanUse(g.GunName))
                        chosen = g;
                }
        if ((chosen ?? last) is not { } gun)
            return false;
        var loadout = GunManager.GetGunUserEquippedByMissionData(gun.Region, Utils.LoadoutMissionType.MG);
        return loadout.Gun1 == gun.GunName;
    }

    public bool CheckAndStartConditionTutorial(FlowTutorialCondition flow)
    {
        if (!IsTutorialComplete || IsTutorialFinished(flow))
            return false;
        if (UnlockOnMissionProgress.IsFeatureBelowCheckPoint(UnlockOnMissionProgress.GetFeatureByTutorial(flow)))
        {
            TutorialFinished.Add(flow);
            if ((int)flow >= 0 && (int)flow < ListTutorialFlow.Length)
                ListTutorialFlow[(int)flow].SkipTutorial();
            return false;
        }
        // A player who has already won a special operation (played before the lesson could show) is past the
        // lesson that says they have opened: it is marked done without running, as a feature below the progress
        // checkpoint is.
        if (flow == FlowTutorialCondition.UnlockSpecOps && AnySpecOpsWon())
        {
            TutorialFinished.Add(flow);
            if ((int)flow < ListTutorialFlow.Length)
                ListTutorialFlow[(int)flow].SkipTutorial();
            return false;
        }
        if (!CheckTutorialCondition(flow))
            return false;
        if (IsAnyTutorialRunning && CurTutorialType != flow)
        {
            switch (CurTutorialType)
            {
                case FlowTutorialCondition.UnlockFarm:
                case FlowTutorialCondition.UnlockSpecialFarm:
                case FlowTutorialCondition.UnlockSpecOps:
                case FlowTutorialCondition.CVFLeft:
                case FlowTutorialCondition.CVFRight:
                case FlowTutorialCondition.DroneTechFree:
                    ForceSkipTutorial(() => CheckAndStartConditionTutorial(flow));
                    return true;
                default:
                    return false;
            }
        }
        var runner = ListTutorialFlow[(int)flow];
        if (runner.IsFinished())
            return false;
        string checkpoint = GetCheckpoint(flow);
        if (checkpoint.Length == 0 && flow == FlowTutorialCondition.QuestNoClaim)
            checkpoint = GetCheckpoint(FlowTutorialCondition.Quest);
        else if (checkpoint.Length == 0 && flow == FlowTutorialCondition.Quest)
            checkpoint = GetCheckpoint(FlowTutorialCondition.QuestNoClaim);
        StartConditionTutorial(flow, checkpoint);
        Shop.PopupManager.RecallActivePopup();
        bool started = false;
        if (CurrentRunner is { } current && !current.IsFinished())
        {
            HideSuggest();
            if (flow == FlowTutorialCondition.UpgradeWeapon)
                AddMissingCashForFirstUpgrade();
            started = true;
        }
        CheckAndSkipLowerTutorial(flow);
        return started;
    }

    static bool AnySpecOpsWon()
    {
        foreach (var row in ConfigMission.Instance?.dataArray ?? [])
            if (
                row.MissionType is MissionType.SpecOps_AR or MissionType.SpecOps_SG
                && MainGameMission.IsMissionFinished(row.Id)
            )
                return true;
        return false;
    }

    // The first upgrade is always affordable: short of cash for the second main mission, the first one's reward is added.
    void AddMissingCashForFirstUpgrade()
    {
        if (ConfigMission.Instance?.Group_Region.TryGetValue(1, out var missions) != true)
            return;
        var main = new List<ConfigMissionData>();
        foreach (var m in missions!)
            if (m.MissionType.ToString().Contains("Main_", StringComparison.Ordinal))
                main.Add(m);
        if (main.Count < 2)
            return;
        if (!GetUpgradeNeedForMission(main[1]).EnoughCash)
            UserStorage.Add("CASH", main[0].RewardCash, "Add_missing_cash_first_upgrade_gun", null, true, "No", false);
    }

    static FlowTutorialCondition? FlowOfFeature(UnlockFeature feature) =>
        feature switch
        {
            UnlockFeature.UpgradeWeapon => FlowTutorialCondition.UpgradeWeapon,
            UnlockFeature.Quest => FlowTutorialCondition.Quest,
            UnlockFeature.Farm => FlowTutorialCondition.UnlockFarm,
            UnlockFeature.SpecOps => FlowTutorialCondition.UnlockSpecOps,
            UnlockFeature.DailyLogin => FlowTutorialCondition.DailyLogin,
            UnlockFeature.SpecialFarmMG => FlowTutorialCondition.UnlockSpecialFarm,
            _ => null,
        };

    public void CheckAndSkipLowerTutorial(FlowTutorialCondition highestTutorial)
    {
        var feature = UnlockOnMissionProgress.GetFeatureByTutorial(highestTutorial);
        if (feature == UnlockFeature.None)
            throw new ArgumentOutOfRangeException(nameof(highestTutorial));
        if (ConfigFeatureUnlock.Instance is not { } table)
            return;
        int order = 0;
        foreach (var row in table.dataArray)
            if (row.Feature == feature)
            {
                order = row.Order;
                break;
            }
        for (int i = table.dataArray.Length - 1; i >= 0; i--)
        {
            var row = table.dataArray[i];
            if (row.Order >= order || FlowOfFeature(row.Feature) is not { } flow)
                continue;
            if (!IsTutorialFinished(flow) && (int)flow < ListTutorialFlow.Length)
            {
                TutorialFinished.Add(flow);
                ListTutorialFlow[(int)flow].SkipTutorial();
            }
        }
    }

    /// <summary>On the campaign map: starts the first feature tutorial that qualifies.</summary>
    public void CheckAndStartFTUETutorialsFromCampaign()
    {
        if (CheckAndStartConditionTutorial(FlowTutorialCondition.UpgradeWeapon))
            return;
        var quest = FirstDailyQuestCompleted() ? FlowTutorialCondition.Quest : FlowTutorialCondition.QuestNoClaim;
        if (CheckAndStartConditionTutorial(quest))
            return;
        foreach (
            var flow in new[]
            {
                FlowTutorialCondition.UnlockSpecOps,
                FlowTutorialCondition.UnlockFarm,
                FlowTutorialCondition.UnlockSpecialFarm,
                FlowTutorialCondition.DroneTechFree,
            }
        )
            if (CheckAndStartConditionTutorial(flow))
                return;
        Log.Info(
            IsAnyTutorialRunning
                ? "CheckAndStartConditionTutorial: Another tutorial is running - "
                    + (CurrentRunner?.tutorialFlow?.Name ?? "")
                : "All FTUE finished"
        );
    }

    static bool FirstDailyQuestCompleted()
    {
        var daily = UserData.QUEST.Value?.DAILY?.Quests;
        if (daily is null)
            return false;
        foreach (var q in daily)
            if (q is not null && q.Id == QlTutorialFactory.QuestIDStepCollect1590)
                return q.State == Progression.DAILY_QUEST_STATE.COMPLETED;
        return false;
    }

    public void ForceSkipTutorial(Action? onComplete = null)
    {
        if (skipRoutine is not null)
            return;
        Log.Info("ForceSkipTutorial: " + (CurrentRunner?.SceneObject.Name ?? "NULL"));
        skipRoutine = StartRoutine(RoutineForceSkip(onComplete));
    }

    IEnumerator RoutineForceSkip(Action? onComplete)
    {
        IsFirstStoryTellerEnd = true;
        IsFirstCutsceneEnd = true;
        IsFirstMidCutsceneEnd = true;
        while (CurrentRunner is { } runner && runner.GetCurrentTutorial() is { } step)
        {
            var factory = runner.GetTutorialFactory();
            factory.HideMessage();
            factory.HideIndicator();
            factory.HideBackground();
            Log.Info("Skip Tutorial: " + step.GetName());
            step.ForceFinish();
            yield return null;
        }
        if (ViewManager.GetInstance() is { } views)
        {
            views.BlockEvent(false);
            views.BlockEventForTutorial(false);
        }
        skipRoutine = null;
        onComplete?.Invoke();
    }

    public void SkipTutorial(FlowTutorialCondition flow)
    {
        if ((int)flow < 0 || (int)flow >= ListTutorialFlow.Length)
            return;
        var runner = ListTutorialFlow[(int)flow];
        if (!ReferenceEquals(runner, CurrentRunner))
            return;
        TakeDownStep(runner);
        runner.SkipTutorial();
        UnBlockUIEvent();
        backKeyFlag = true;
    }

    // A flow skipped in the middle of a step takes the step off the screen: its message, line and dimmed background,
    // the copy of its button (the real one shows again) and what its exit script closes, such as a lesson's panel.
    // Left up, they would cover the screen that follows, with nothing left to answer them.
    static void TakeDownStep(TutorialManager runner)
    {
        if (runner.GetCurrentTutorial() is not { } step)
            return;
        var factory = runner.GetTutorialFactory();
        factory.HideMessage();
        factory.HideIndicator();
        factory.HideBackground();
        factory.OnFinishTutorial(runner, step);
        if (step is ClickButtonTutorial)
            ViewManager.GetInstance()?.BlockEvent(false);
        step.Dispose();
    }

    public void RemoveTutorialFinished(FlowTutorialCondition flow)
    {
        if (flow is FlowTutorialCondition.Quest or FlowTutorialCondition.QuestNoClaim)
        {
            TutorialFinished.RemoveAll(static f =>
                f is FlowTutorialCondition.Quest or FlowTutorialCondition.QuestNoClaim
            );
            return;
        }
        TutorialFinished.RemoveAll(f => f == flow);
    }

    public void NextTutorialStep() => CurrentRunner?.NextTutorialStep();

    public void UnBlockUIEvent()
    {
        if (CurrentRunner is not null)
            TutorialManager.UnBlockUIEvent();
    }

    /// <summary>One more frame of the active runner, at once (the tutorial view asks for it as it closes).</summary>
    public void ForceTutorialManagerUpdate() => CurrentRunner?.UpdateTutorial();

    public void SetBackOverColor(System.Numerics.Vector4 color) => GetCurFactory()?.SetBackOverColor(color);

    public void ResetBackOverColor() => GetCurFactory()?.ResetBackOverColor();

    public System.Numerics.Vector4 DefaultBackOverColor =>
        GetCurFactory()?.DefaultBackOverColor ?? System.Numerics.Vector4.Zero;

    protected override void Update()
    {
        if (curTutorialManager && curTutorialManager!.IsFinished())
        {
            var runner = curTutorialManager;
            Log.Info("Tutorial " + (runner.tutorialFlow?.Name ?? "") + " Finished");
            runner.SceneObject.SetActive(false);
            TutorialFinished.Add(CurTutorialType);
            UnBlockUIEvent();
            TutorialManager.UnBlockUIEvent();
            curTutorialManager = null;
            ViewManager.GetInstance()?.EnableOSBackKey(true);
            RaiseFlowComplete(CurTutorialType);
        }
        if (GetCurFactory()?.CurrentStep is { } step)
            CheckTrackingTutorial(step);
    }

    protected override void LateUpdate()
    {
        if (!backKeyFlag)
            return;
        backKeyFlag = false;
        ViewManager.GetInstance()?.EnableOSBackKey(true);
    }

    /// <summary>Reports a step to tracking once: its "Tracking-" data entries, and its id when it is a tracking id.</summary>
    public void CheckTrackingTutorial(ITutorial step)
    {
        if (ReferenceEquals(step, lastTrackedStep))
            return;
        lastTrackedStep = step;
        foreach (var entry in step.GetListData())
            if (entry.StartsWith("Tracking-", StringComparison.Ordinal))
                Analytics.TrackingManager.TrackingStepTutorial(entry);
        if (step.GetID().StartsWith("ID-Tracking-", StringComparison.Ordinal))
            Analytics.TrackingManager.TrackingStepTutorial(step.GetID());
    }

    void RaiseFlowComplete(FlowTutorialCondition flow) => OnTutorialFlowCompleteEvent?.Invoke(flow);

    // The view-state listener hides suggestions; that rule belongs with the suggestions.
    public void OnPushView(IView view) => OnViewStateChanged(view);

    public void OnPopView(IView view) => OnViewStateChanged(view);

    public void OnChangeView(IView view) => OnViewStateChanged(view);

    public void OnRemoveView(IView view) => OnViewStateChanged(view);
}
