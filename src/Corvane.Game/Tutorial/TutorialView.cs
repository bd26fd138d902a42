using System.Collections;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Tutorial;
using Corvane.Game.Battle;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;
using Corvane.Game.Tutorial.Story;

namespace Corvane.Game.Tutorial;

/// <summary>
/// The screen a tutorial step opens to talk to the player: a few panels found by the id of the current step, each in
/// one of the styles, typed out or shown at once, with a continue button. It can pause the game through the
/// tutorial channel of the time scale, and closes itself through its action "TutorialCutSceneClose".
/// </summary>
public sealed class TutorialView : BaseView
{
    public const string Path = "UI/Tutorial/Tutorial";
    public const string CloseAction = "TutorialCutSceneClose";

    /// <summary>The view is open.</summary>
    public static bool IsShowing { get; private set; }

    /// <summary>
    /// The press that a lesson's held panel asks for lets the battle run at once, while its words go: the held button
    /// then acts for as long as the hand holds it, as it does in the running battle. Held on until the words had gone,
    /// a short hold was over under them and its rounds came after the hand had let go.
    /// </summary>
    public static void RunForThePress()
    {
        if (IsShowing && TimeScaleHolding.TimeScaleTutorial == 0)
            TimeScaleHolding.TimeScaleTutorial = 1;
    }

    public SceneObject?[] ArrGOGroup = new SceneObject?[7];
    public Image? ImageBackStoryTeller;
    public Text? TxtStory;
    public Image? ImageBackNPC;
    public Text? TxtConversation;
    public Image? ImageBackGuideLine;
    public Text? TxtGuideline;
    public Image? ImageBackNPCMiniL;
    public Text? TxtConversationMiniL;
    public Image? ImageBackNPCMiniR;
    public Text? TxtConversationMiniR;
    public Image? ImageBackVovuzMiniL;
    public Text? TxtConversationVovuzMiniL;
    public SceneObject? GoTouchToContinue;
    public SceneObject? GoSkip;

    /// <summary>The Continue and Skip buttons, which stand under a small box in its corner and elsewhere at the foot's middle.</summary>
    [MayBeEmpty("optional: a view whose Continue keeps one place")]
    public RectTransform? RectContinue,
        RectSkip;

    /// <summary>Where Continue and Skip stand beside the small left and right boxes.</summary>
    [MayBeEmpty("optional: a view whose Continue keeps one place")]
    public RectTransform? RectButtonsMiniL,
        RectButtonsMiniR;

    /// <summary>
    /// Dims the screen under a typed panel that keeps the dimmed background while nothing else dims it: as the words
    /// type, before the Continue layer stands, and before a highlight's hole has eased in. Takes no clicks.
    /// </summary>
    [MayBeEmpty("optional: a view whose panels never keep the dimmed background")]
    public Image? ImgLessonDim;

    [NotCopied]
    bool panelDims;

    [NotCopied]
    (Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 At)? buttonsHome;
    public float SpeedTextShowing = 10;
    public AudioSource? AudioSourceTextMove;

    /// <summary>Typewriters of the NPC style and the three small styles; a style without one types into its text.</summary>
    public StoryTellerShowing? StoryTellerShowing;
    public StoryTellerShowing? StoryTellerShowingMiniL;
    public StoryTellerShowing? StoryTellerShowingMiniR;
    public StoryTellerShowing? StoryTellerShowingVovuzMiniL;

    /// <summary>The story players of the story style, chosen by the panel's 1-based StoryTellerID.</summary>
    public TutorialStoryTellerPlay?[] ArrTutorialStoryTellerPlay = [];
    public TutorialQLWData? TutorialQLWData;

    [NotCopied]
    public float PercentShowText;

    [NotCopied]
    TutorialCutSceneStepData[] curArrTutorialCutSceneStepData = [];

    [NotCopied]
    int curStep;

    [NotCopied]
    float biasSkip = 1;

    [NotCopied]
    int lenghtText = 1;

    // The text being typed and its full words; the typewriter of the speech styles.
    [NotCopied]
    Text? typing;

    [NotCopied]
    string typingWords = "";

    [NotCopied]
    StoryTellerShowing? curStoryTellerShowing;

    public TutorialView() => Controller = new TutorialController();

    public int CurStep => curStep;

    public int PanelCount => curArrTutorialCutSceneStepData.Length;

    public override void StartView()
    {
        IsShowing = true;
        string id = "";
        if (QlTutorialManager.Instance is { } manager)
        {
            base.StartView();
            id = manager.GetCurITutorial()?.GetID() ?? "";
            if (manager.GetCurFactory()?.TutorialQLWData is { } data)
                TutorialQLWData = data;
            QlTutorialManager.HideSuggest();
        }
        else
            base.StartView();
        var node = TutorialQLWData?.Find(id);
        QlTutorialManager.Instance?.SetBackOverColor(Vector4.Zero);
        if (node is null || node.ArrTutorialCutSceneStepData.Length == 0)
        {
            Log.Error("Cannot find Cut Scene Tutorial Data for \"" + id + "\"");
            return;
        }
        curArrTutorialCutSceneStepData = node.ArrTutorialCutSceneStepData;
        curStep = 1;
        RefreshUI(curArrTutorialCutSceneStepData[0]);
    }

    public void OnBtnContinue()
    {
        if (curStep >= curArrTutorialCutSceneStepData.Length)
        {
            Action(CloseAction);
            return;
        }
        RefreshUI(curArrTutorialCutSceneStepData[curStep]);
        curStep++;
    }

    public void OnBtnSkip() => OnSkip();

    public void OnSkip()
    {
        biasSkip = 5;
        GoSkip?.SetActive(false);
        GoTouchToContinue?.SetActive(true);
    }

    public void RefreshUI(TutorialCutSceneStepData panel)
    {
        PlaceButtons(
            panel.ViewStyle switch
            {
                TutorialViewStyle.NPCMiniLeft or TutorialViewStyle.VovuzMiniLeft => RectButtonsMiniL,
                TutorialViewStyle.NPCMiniRight => RectButtonsMiniR,
                _ => null,
            }
        );
        for (int i = 0; i < ArrGOGroup.Length; i++)
            ArrGOGroup[i]?.SetActive(i == (int)panel.ViewStyle);
        TimeScaleHolding.TimeScaleTutorial = panel.IsPauseGame ? 0 : 1;
        panelDims =
            panel.IsShowTutorialHole
            && panel.ViewStyle
                is TutorialViewStyle.StoryTeller
                    or TutorialViewStyle.NPC
                    or TutorialViewStyle.NPCMiniLeft
                    or TutorialViewStyle.NPCMiniRight
                    or TutorialViewStyle.VovuzMiniLeft;
        typing = null;
        curStoryTellerShowing = null;
        switch (panel.ViewStyle)
        {
            case TutorialViewStyle.StoryTeller:
                ShowPicture(ImageBackStoryTeller, panel);
                SetWords(TxtStory, panel.StrText);
                GoTouchToContinue?.SetActive(panel.IsTouchToContinue);
                PlayStory(panel.StoryTellerID);
                break;
            case TutorialViewStyle.OnlyGuideline:
                ShowPicture(ImageBackGuideLine, panel);
                SetWords(TxtGuideline, panel.StrText);
                GoTouchToContinue?.SetActive(panel.IsTouchToContinue);
                GoSkip?.SetActive(false);
                break;
            case TutorialViewStyle.NPC:
                StartTyping(ImageBackNPC, TxtConversation, StoryTellerShowing, panel);
                break;
            case TutorialViewStyle.NPCMiniLeft:
                StartTyping(ImageBackNPCMiniL, TxtConversationMiniL, StoryTellerShowingMiniL, panel);
                break;
            case TutorialViewStyle.NPCMiniRight:
                StartTyping(ImageBackNPCMiniR, TxtConversationMiniR, StoryTellerShowingMiniR, panel);
                break;
            case TutorialViewStyle.VovuzMiniLeft:
                StartTyping(ImageBackVovuzMiniL, TxtConversationVovuzMiniL, StoryTellerShowingVovuzMiniL, panel);
                break;
        }
        if (QlTutorialManager.Instance is { } manager)
        {
            if (panel.IsShowTutorialHole)
                manager.ResetBackOverColor();
            else
                manager.SetBackOverColor(Vector4.Zero);
        }
        // The layer that takes a tap anywhere as Continue dims the screen under a panel that keeps the dimmed
        // background: what the layer holds back from a click must not look pressable.
        if (GoTouchToContinue?.GetComponent<Image>() is { } catcher)
            catcher.Color =
                panel.IsShowTutorialHole && QlTutorialManager.Instance is { } owner
                    ? owner.DefaultBackOverColor
                    : Vector4.Zero;
    }

    // A small box's Continue and Skip stand under it, in its corner, clear of what the middle of the screen holds;
    // every other panel's stand at the foot's middle.
    void PlaceButtons(RectTransform? place)
    {
        foreach (var rect in (ReadOnlySpan<RectTransform?>)[RectContinue, RectSkip])
        {
            if (rect is null)
                continue;
            buttonsHome ??= (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition);
            var (min, max, pivot, at) = place is null
                ? buttonsHome.Value
                : (place.AnchorMin, place.AnchorMax, place.Pivot, place.AnchoredPosition);
            rect.AnchorMin = min;
            rect.AnchorMax = max;
            rect.Pivot = pivot;
            rect.AnchoredPosition = at;
        }
    }

    static void ShowPicture(Image? image, TutorialCutSceneStepData panel)
    {
        if (image is null)
            return;
        image.Sprite = panel.SpriteImage;
        image.SceneObject.SetActive(panel.SpriteImage is not null);
    }

    static void SetWords(Text? text, string key)
    {
        if (text is not null && LocalizationManager.Instance is { } strings)
            text.Value = strings.GetLocalizedValue(key);
    }

    void StartTyping(Image? image, Text? text, StoryTellerShowing? showing, TutorialCutSceneStepData panel)
    {
        ShowPicture(image, panel);
        lenghtText = Math.Max(1, panel.StrText.Length);
        typingWords = LocalizationManager.Instance?.GetLocalizedValue(panel.StrText) ?? panel.StrText;
        if (showing is not null)
        {
            // The typewriter keeps the text's markup whole at every step.
            curStoryTellerShowing = showing;
            showing.Reset();
            showing.AudioSourceTextMove = AudioSourceTextMove;
            showing.InitListFormat(typingWords);
            showing.OutControlPercent = 0;
        }
        else
        {
            typing = text;
            if (typing is not null)
                typing.Value = "";
        }
        PercentShowText = 0;
        biasSkip = 1;
        GoSkip?.SetActive(panel.IsTouchToContinue);
        GoTouchToContinue?.SetActive(false);
    }

    public override void UpdateView()
    {
        if (curStoryTellerShowing is not null && curStoryTellerShowing.SceneObject.ActiveInHierarchy)
        {
            AdvanceTyping();
            curStoryTellerShowing.OutControlPercent = (int)PercentShowText;
        }
        else if (typing is not null && typing.SceneObject.ActiveInHierarchy)
        {
            AdvanceTyping();
            int percent = Math.Min(100, (int)PercentShowText);
            typing.Value = typingWords[..(typingWords.Length * percent / 100)];
        }
        UpdateLessonDim();
        base.UpdateView();
    }

    // What the panel holds back from a click must not look pressable at any moment of it, not only once it is typed.
    void UpdateLessonDim()
    {
        if (ImgLessonDim is null)
            return;
        bool dimmedElsewhere =
            GoTouchToContinue is { ActiveSelf: true }
            || DefaultTutorialFactory.Hole is { TargetActive: true } hole && hole.showAnim?.IsPlaying() != true;
        ImgLessonDim.Color =
            panelDims && !dimmedElsewhere && QlTutorialManager.Instance is { } manager
                ? manager.DefaultBackOverColor
                : Vector4.Zero;
    }

    void AdvanceTyping()
    {
        PercentShowText += SpeedTextShowing * Time.UnscaledDeltaTime * biasSkip / lenghtText;
        if (PercentShowText > 100 && GoSkip is { ActiveSelf: true })
            OnSkip();
    }

    // A panel whose story player is missing goes on as if its story had ended, rather than wait for ever.
    void PlayStory(int storyTellerID)
    {
        int index = storyTellerID - 1;
        if (
            index < 0
            || index >= ArrTutorialStoryTellerPlay.Length
            || ArrTutorialStoryTellerPlay[index] is not { } player
        )
        {
            Log.Error($"Tutorial view has no story player {storyTellerID}");
            StartRoutine(ContinueAfterStory());
            return;
        }
        player.AudioSourceTextMove = AudioSourceTextMove;
        player.Play(() => StartRoutine(ContinueAfterStory()));
    }

    // A story panel goes on by itself, once the hero of a battle exists, two frame ends after it.
    IEnumerator ContinueAfterStory()
    {
        if (QlTutorialManager.Instance is { } manager)
            manager.IsFirstStoryTellerEnd = true;
        while (GameStateGraphScript.Instance?.GameStateEntity is { HeroLiving: null })
            yield return null;
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        OnBtnContinue();
    }

    protected override void OnDisable()
    {
        TimeScaleHolding.TimeScaleTutorial = 1;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        IsShowing = false;
        if (QlTutorialManager.Instance is { } manager)
        {
            manager.ResetBackOverColor();
            manager.ForceTutorialManagerUpdate();
        }
        base.OnDestroy();
    }
}
