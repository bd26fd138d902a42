/*
 * Turns the authored data of a tutorial flow into running steps and tracks which HUD elements
 * those steps hide. QlTutorialManager calls AddTo for each runner object, then hands the factory
 * to the runner and initialises it. CreateTutorial picks the step class from the data's type, or
 * from its name for custom nodes, then counts the step's show/hide entries and raises
 * OnDataShowHideChange, after which IsHidden gives the new answer. The remaining overrides adjust
 * the framework's focus line, message text and clean-up. The counts belong to one factory, while
 * the event is static and shared by all of them.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Framework.Tweens;
using Corvane.Framework.Views;
using Corvane.Game.Tutorial.Steps;

namespace Corvane.Game.Tutorial;

/// <summary>
/// The step factory of every game flow: the framework's kinds and the game's own, which wait for battle and screen
/// events or change battle state. It also keeps the show/hide count that reveals the battle HUD step by step.
/// </summary>
public sealed class QlTutorialFactory : DefaultTutorialFactory
{
    public const int TutorialMission1SideAR1 = 1002001;
    /// <summary>
    /// StartMainTutorial grants no starter cash once this mission is finished, because the win has
    /// already saved the earlier grant.
    /// </summary>
    public const int MissionIDMainAR1 = 1002001;
    public const int MissionIDSideSG1 = 1004001;
    public const int MissionIDSideAR3 = 1003003;
    public const int MissionIDSideMG01 = 1006001;
    public const int QuestIDStepCollect = 1090001;
    /// <summary>
    /// FirstDailyQuestCompleted searches the daily quests for this id, and its state decides
    /// between the Quest and QuestNoClaim flows.
    /// </summary>
    public const int QuestIDStepCollect1590 = 1;
    public const int QuestIDGoStepGoto = 1120001;
    public const int QuestIDGoMissionSideMG01 = 1120002;
    /// <summary>
    /// Has to match a GunName in the gun table: a fresh main tutorial grants that row's cash price,
    /// and grants nothing when no row matches.
    /// </summary>
    public const string NameSGDefault = "SHOTGUNV01";

    public const string HolePath = "UI/Tutorial/TutorialHole";
    public const string DialogPath = "UI/Tutorial/TutorialDialog";
    public const string PanelsPath = "Tutorial/Panels";

    /// <summary>The authored focus-line graphics, and which steps' indicators use them.</summary>
    public const string FocusLinesPath = "UI/Tutorial/FocusLines";
    public const string FocusButtonsPath = "Tutorial/FocusButtons";

    /// <summary>The custom node kind; its name picks the step.</summary>
    public const string CustomNode = "CustomTutorialNode";

    /// <summary>The rewarded-video tutorial variant, a developer switch; off when the manager starts.</summary>
    public static bool ShowAdsVariant;

    /// <summary>
    /// Indexed by the IndexType of the focus-button entries, so reordering this array changes which
    /// graphic a step gets.
    /// </summary>
    public Template[] ArrGoTutorialLine = [];
    public TutorialQLWData? TutorialQLWData;

    /// <summary>
    /// The step created last. Finishing a step does not clear it, and a creation that fails sets it
    /// to null, so the manager asks the runner when it needs the step that is really running.
    /// </summary>
    [NotCopied]
    ITutorial? currentStep;

    /// <summary>
    /// Entries of "DelayDataShowHide" steps, held back until the next step of another name is
    /// created and counted together with that step's own.
    /// </summary>
    [NotCopied]
    readonly List<string> carriedData = [];

    /// <summary>
    /// How often each name has been listed so far. Only whether the number is odd or even matters
    /// to IsHidden, so a second listing undoes the first.
    /// </summary>
    [NotCopied]
    readonly Dictionary<string, int> showHideCounters = new(StringComparer.Ordinal);

    /// <summary>
    /// Names switched off by "N@0" entries. They stay here until ClearShowHide, whatever their
    /// counters do meanwhile.
    /// </summary>
    [NotCopied]
    readonly List<string> newHide = [];

    /// <summary>
    /// Names switched on by "N@1" entries, kept as long as those in newHide and consulted after
    /// them.
    /// </summary>
    [NotCopied]
    readonly List<string> newShow = [];

    /// <summary>
    /// Being static, it reaches listeners whichever flow's factory raises it, and it keeps a
    /// reference to each listener until that listener unsubscribes.
    /// </summary>
    public static event Action? OnDataShowHideChange;

    public ITutorial? CurrentStep => currentStep;

    public IReadOnlyDictionary<string, int> ShowHideCounters => showHideCounters;

    public IReadOnlyList<string> NewHide => newHide;

    public IReadOnlyList<string> NewShow => newShow;

    /// <summary>Gives a runner's object its factory with the shared templates and the panels of the tutorial view.</summary>
    public static QlTutorialFactory AddTo(SceneObject o)
    {
        var data = o.AddComponent<TutorialQLWData>();
        // A missing asset becomes an empty array, here and for the line graphics below, so
        // CreateLineRenderer finds no match and falls back to the framework's plain line.
        data.ArrTutorialCutSceneNodeData = Assets.Load<TutorialCutSceneNodeData[]>(PanelsPath) ?? [];
        data.ArrTutorialFocusBtnType = Assets.Load<TutorialFocusBtnType[]>(FocusButtonsPath) ?? [];
        var factory = o.AddComponent<QlTutorialFactory>();
        factory.ArrGoTutorialLine = Assets.Load<Template[]>(FocusLinesPath) ?? [];
        factory.HoleTemplate = Assets.Load<Template>(HolePath);
        factory.DialogTemplate = Assets.Load<Template>(DialogPath);
        factory.BoundColor = new Vector4(1, 0.62f, 0.18f, 1);
        // The ring's light keeps running while a lesson holds the game's time still.
        factory.BoundMaterial = new Engine.Rendering.Material(
            Engine.Rendering.Material.InterfaceBound,
            "TutorialBound"
        );
        // The ring flies in from beyond the target's corners and fades in; hiding plays it back out.
        factory.AnimShowIndicator = o.AddComponent<AnimationControl>();
        factory.TutorialQLWData = data;
        return factory;
    }

    public ITutorial? GetCurITutorial() => currentStep;

    public override ITutorial? CreateTutorial(TutorialManager tm, TutorialData data)
    {
        Log.Info(
            "Create Tutorial: (Manager-"
                + (tm.tutorialFlow?.Name ?? "")
                + ")-"
                + data.Type
                + "-"
                + data.Name
                + "-"
                + data.ID
        );
        // Set from the data before the step exists, so the lock follows the newest node even when
        // its creation fails. IsLockByTutorial combines this flag with the step's own answer.
        QlTutorialManager.SetLockFlag(data.BlockUIEvent);
        ITutorial? step;
        switch (data.Type)
        {
            case CustomNode:
                step = CreateCustom(tm, data);
                if (step is null)
                    Log.Error("Cannot create CustomTutorialNode with type-" + data.Type + " and name-" + data.Name);
                break;
            case "TutorialWaitUIVisibleNode":
                step = new TutorialWaitUIVisible(tm, data);
                break;
            case "TutorialWaitUIInvisibleNode":
                step = new TutorialWaitUIInvisible(tm, data);
                break;
            case "ClickButtonSoftTutorialNode":
                step = new ClickButtonSoftTutorial(tm, data);
                break;
            default:
                step = base.CreateTutorial(tm, data);
                // The framework builds these steps; the ids only add game state. Reaching
                // "WaitFirstGameLoading" marks the first cutscene as ended, which
                // StartMainTutorial and RestartMainTutorial had set to false.
                if (data.ID == "WaitFirstGameLoading" && QlTutorialManager.Instance is { } manager)
                    manager.IsFirstCutsceneEnd = true;
                if (data.ID is "ClickGrenadeInBattle" or "NewFTUEGre")
                    Weapons.GrenadeItemController.IsTutorialGrenade = true;
                break;
        }
        // Assigned before tracking and counting, so a listener of the event below already sees the
        // new step. The manager's Update offers the same step to tracking again, which ignores a
        // step it has just reported.
        currentStep = step;
        if (step is null)
            Log.Error("Cannot create tutorial with type-" + data.Type + " and name-" + data.Name);
        else
            QlTutorialManager.Instance?.CheckTrackingTutorial(step);
        if (step is not null)
            CountShowHide(data, step.GetListData());
        // Raised after the counting, so that a listener calling IsHidden gets the state this step
        // leaves behind. It is raised for a failed creation too, with the counts unchanged.
        OnDataShowHideChange?.Invoke();
        // When the battle is already won or lost, this step is finished as soon as it is made. Its
        // show/hide entries have been counted by then, so skipping it leaves the HUD counts as if
        // it had run.
        if (
            step is not null
            && data.Name == "SkipMeleeWhenEndGame"
            && Heroes.HeroInGameInput.Instance is { IsTriggerWin: true } or { IsTriggerLose: true }
        )
            step.ForceFinish();
        return step;
    }

    /// <summary>
    /// Names match exactly, including case, and an unknown one gives null, which CreateTutorial
    /// logs. A new kind needs an arm here and an entry in CustomNames, which the content check
    /// reads. Two names that have no class of their own here become a TutorialWaitNull with
    /// waitFrame off.
    /// </summary>
    static ITutorial? CreateCustom(TutorialManager tm, TutorialData data) =>
        data.Name switch
        {
            nameof(TutorialWaitBattleStarted) => new TutorialWaitBattleStarted(tm, data),
            nameof(TutorialWaitWin) => new TutorialWaitWin(tm, data),
            nameof(TutorialUnlockWin) => new TutorialUnlockWin(tm, data),
            nameof(TutorialWaitCutsceneEnd) => new TutorialWaitCutsceneEnd(tm, data),
            nameof(TutorialWaitCutSceneClose) => new TutorialWaitCutSceneClose(tm, data),
            nameof(TutorialWaitStoryTellerClose) => new TutorialWaitStoryTellerClose(tm, data),
            nameof(WaitTellerStoryEnd) => new WaitTellerStoryEnd(tm, data),
            nameof(TutorialPlayMidBattleCoversation) => new TutorialPlayMidBattleCoversation(tm, data),
            nameof(TutorialDragToAim) => new TutorialDragToAim(tm, data),
            nameof(TutorialPrepareMeleeAttack) => new TutorialPrepareMeleeAttack(tm, data),
            nameof(TutorialWaitMeleeAttack) => new TutorialWaitMeleeAttack(tm, data),
            nameof(TutorialMeleeAttackDone) => new TutorialMeleeAttackDone(tm, data),
            nameof(TutorialWaitReloadBullet) => new TutorialWaitReloadBullet(tm, data),
            nameof(WaitToGrenadeCanPlay) => new WaitToGrenadeCanPlay(tm, data),
            nameof(TutorialWaitWaveStart) => new TutorialWaitWaveStart(tm, data),
            nameof(TutorialHoldEndWave) => new TutorialHoldEndWave(tm, data),
            nameof(TutorialNoticeHideBtnCVFMode) => new TutorialNoticeHideBtnCVFMode(tm, data),
            nameof(TutorialPrepareNextStep) => new TutorialPrepareNextStep(tm, data),
            nameof(TutorialWaitCampaignInitComplete) => new TutorialWaitCampaignInitComplete(tm, data),
            "TutorialWaitRoolieMilestoneCountFrame" => new TutorialWaitNull(tm, data, waitFrame: false),
            nameof(TutorialCheckPointSave) => new TutorialCheckPointSave(tm, data),
            "TutorialCheckPointSaveCondition" => new TutorialWaitNull(tm, data, waitFrame: false),
            nameof(TutorialWaitNull) => new TutorialWaitNull(tm, data, waitFrame: true),
            nameof(TutorialWaitTime) => new TutorialWaitTime(tm, data),
            nameof(TutorialPrepareWatchVideoAds) => new TutorialPrepareWatchVideoAds(tm, data),
            _ => null,
        };

    /// <summary>The names of the custom kinds, for the content check.</summary>
    public static readonly IReadOnlySet<string> CustomNames = new HashSet<string>(StringComparer.Ordinal)
    {
        nameof(TutorialWaitBattleStarted),
        nameof(TutorialWaitWin),
        nameof(TutorialUnlockWin),
        nameof(TutorialWaitCutsceneEnd),
        nameof(TutorialWaitCutSceneClose),
        nameof(TutorialWaitStoryTellerClose),
        nameof(WaitTellerStoryEnd),
        nameof(TutorialPlayMidBattleCoversation),
        nameof(TutorialDragToAim),
        nameof(TutorialPrepareMeleeAttack),
        nameof(TutorialWaitMeleeAttack),
        nameof(TutorialMeleeAttackDone),
        nameof(TutorialWaitReloadBullet),
        nameof(WaitToGrenadeCanPlay),
        nameof(TutorialWaitWaveStart),
        nameof(TutorialHoldEndWave),
        nameof(TutorialNoticeHideBtnCVFMode),
        nameof(TutorialPrepareNextStep),
        nameof(TutorialWaitCampaignInitComplete),
        "TutorialWaitRoolieMilestoneCountFrame",
        nameof(TutorialCheckPointSave),
        "TutorialCheckPointSaveCondition",
        nameof(TutorialWaitNull),
        nameof(TutorialWaitTime),
        nameof(TutorialPrepareWatchVideoAds),
    };

    // A name's counter rises each time a step lists it; "N@0" and "N@1" switch it off or on outright.
    void CountShowHide(TutorialData data, List<string> list)
    {
        // Nothing is counted for this step itself; its entries take effect when the next step with
        // another name arrives.
        if (data.Name == "DelayDataShowHide")
        {
            carriedData.AddRange(list);
            return;
        }
        // Carried entries join the step's own and are then cleared, so each is counted once.
        list.AddRange(carriedData);
        carriedData.Clear();
        foreach (var entry in list)
        {
            // Each entry is read twice, once per notation. "A;B" raises the counters of A and B
            // here, and the second pass skips it for want of an "@". "A@0|B@1" is counted here as
            // one whole name, which does not affect A or B, and the second pass then puts A in
            // newHide and B in newShow.
            foreach (var part in entry.Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                if (showHideCounters.TryGetValue(part, out int count))
                {
                    showHideCounters[part] = count + 1;
                    Log.Info($"DicShowHide increase: {part}-{count + 1}");
                }
                else
                    showHideCounters[part] = 1;
            }
            foreach (var piece in entry.Split('|', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = piece.Split('@', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length < 2)
                    continue;
                if (parts[1] == "0")
                    newHide.Add(parts[0]);
                else if (parts[1] == "1")
                    newShow.Add(parts[0]);
            }
        }
    }

    /// <summary>Whether the HUD element of that name is hidden now: an odd count hides, the explicit lists win.</summary>
    /// <summary>
    /// Forgets every name the flow's steps have counted, for a flow that starts over from its first step: its steps
    /// count the battle's controls again from nothing, so they hide and come back as they did the first time.
    /// </summary>
    public void ClearShowHide()
    {
        showHideCounters.Clear();
        newHide.Clear();
        newShow.Clear();
        carriedData.Clear();
        // Raised last, when no name is hidden any more, so listeners can show their elements again
        // at once.
        OnDataShowHideChange?.Invoke();
    }

    public bool IsHidden(string name)
    {
        // A name never listed is visible; counts of 1, 2 and 3 give hidden, visible and hidden.
        bool hidden = showHideCounters.TryGetValue(name, out int count) && count % 2 == 1;
        if (newHide.Contains(name))
            hidden = true;
        // Checked last, so a name on both lists is visible, in whichever order the entries came.
        if (newShow.Contains(name))
            hidden = false;
        return hidden;
    }

    /// <summary>
    /// Also called by the manager's TakeDownStep when a flow is skipped midway, so this clean-up
    /// has to cope with a step that was cut short as well as one that was completed.
    /// </summary>
    public override void OnFinishTutorial(TutorialManager tm, ITutorial tutorial)
    {
        if (tutorial is ClickButtonTutorial click)
        {
            click.OnFinishTutorial();
            if (click is ClickCustomButtonTutorial)
                click.HideFakeButton();
        }
        base.OnFinishTutorial(tm, tutorial);
    }

    public override UiLine? CreateLineRenderer(IObject? presenter, float width, string overrideID)
    {
        // Stays -1 when no focus entry has the step's override id, which selects the plain line.
        // The loop does not stop at a match, so the last of several entries with the same name
        // decides.
        int index = -1;
        if (TutorialQLWData is not null)
            foreach (var focus in TutorialQLWData.ArrTutorialFocusBtnType)
                if (focus.Name == overrideID)
                    index = focus.IndexType;
        // Created even when a graphic will replace it, because the graphic is instantiated under
        // the line's transform and callers still receive the line.
        var line = base.CreateLineRenderer(presenter, width, overrideID);
        var layers = ViewManager.GetInstance();
        var layer0 = layers?.GetTutorialLayer(0).GetObject()?.Transform;
        var layer1 = layers?.GetTutorialLayer(1).GetObject()?.Transform;
        if (line is not null && index >= 0 && index < ArrGoTutorialLine.Length && ArrGoTutorialLine[index] is { } art)
        {
            var o = art.Instantiate(line.SceneObject.World, line.Transform);
            Framework.Views.UIUtilities.StretchRectTransform(o, null);
            // Turns off the line's own drawing so that only the authored graphic shows; the scene
            // object stays, since it carries the graphic.
            line.Enabled = false;
            // The two cases order the layers oppositely. With a graphic, layer 1 goes before layer
            // 0: at indexes 3 and 2, layer 1 moves to 2. With the plain line, layer 0 goes before
            // layer 1. Layers already in the wanted order are not touched.
            if (layer0 is not null && layer1 is not null && layer1.GetSiblingIndex() > layer0.GetSiblingIndex())
                layer1.SetSiblingIndex(layer0.GetSiblingIndex());
        }
        else if (layer0 is not null && layer1 is not null && layer0.GetSiblingIndex() > layer1.GetSiblingIndex())
            layer0.SetSiblingIndex(layer1.GetSiblingIndex());
        // The dimmed background stops being a pointer target, so it does not catch input meant for
        // what lies behind it.
        if (Hole?.backgroundImage is { } image)
            image.RaycastTarget = false;
        return line;
    }

    /// <summary>A step's message is a text key; the player reads it in their language.</summary>
    public override IAnimationWait? ShowMessage(
        ITutorial tutorial,
        IObject? presenter,
        RectangleF rect,
        string message,
        MessagePosition messagePosition,
        ArrowPosition arrowPosition
    ) =>
        base.ShowMessage(
            tutorial,
            presenter,
            rect,
            Localisation.LocalizationManager.Instance?.GetLocalizedValue(message) ?? message,
            messagePosition,
            arrowPosition
        );

    /// <summary>
    /// Has no effect while there is no hole; the colour is not remembered for one created later.
    /// </summary>
    public void SetBackOverColor(Vector4 color) => Hole?.SetColorBackgroundOver(color);

    public void ResetBackOverColor() => Hole?.ResetColorBackgroundOver();

    /// <summary>
    /// Reads as Vector4.Zero without a hole, so a caller cannot tell a missing hole from a default
    /// colour of all zeros.
    /// </summary>
    public Vector4 DefaultBackOverColor => Hole?.DefaultBackgroundColor ?? Vector4.Zero;
}
