using System.Numerics;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Localisation;

namespace Corvane.Game.Tutorial;

/// <summary>
/// The tutorial view's story player: plays its lines one by one like a story, at the clips' own speed, and tells
/// the tutorial when its alley line starts and when the sequence ends. It never closes itself at a battle's end.
/// </summary>
public sealed class TutorialStoryTellerPlay : Behaviour
{
    /// <summary>The line that marks the first mid-battle cut-scene as reached.</summary>
    public const string AlleyStartLog = "LoadingAlleyStart";

    /// <summary>Clips of skipped lines run this much faster until their text is typed.</summary>
    public const float SkipSpeedFactor = 5;

    public bool IsReplay;
    public TutorialStoryTellerPlayData[] ArrTutoStyTelerPlayData = [];
    public SceneObject? GOOverlay;
    public SceneObject? GoSkipAnim;
    public Text? TxtSkip;
    public SceneObject? GoTouchToNBext;
    public Vector4 ColorSkipDisable = new(1, 1, 1, 0.5f);
    public float BiasSpeedSpan = 1;
    public ClipPlayer? AnimTextNext;
    public AudioSource? AudioSourceTextMove;

    [NotCopied]
    public Action? onDone;

    [NotCopied]
    public int curIndexPlay = -1;

    [NotCopied]
    public float curWaitingSpanTime = 2;

    [NotCopied]
    public readonly List<int> listUserTouched = [];

    TutorialStoryTellerPlayData? CurrentLine =>
        curIndexPlay >= 0 && curIndexPlay < ArrTutoStyTelerPlayData.Length
            ? ArrTutoStyTelerPlayData[curIndexPlay]
            : null;

    public void Play(Action? onDone)
    {
        SceneObject.SetActive(true);
        this.onDone = onDone;
        curIndexPlay = -1;
        listUserTouched.Clear();
        NextStep();
        if (AnimTextNext is not null && !AnimTextNext.IsPlaying)
            AnimTextNext.Play();
    }

    public void NextStep()
    {
        if (CurrentLine?.Animation is { } shown)
            shown.SceneObject.SetActive(false);
        GOOverlay?.SetActive(true);
        GoSkipAnim?.SetActive(true);
        GoTouchToNBext?.SetActive(false);
        curIndexPlay++;
        if (CurrentLine is { } line)
        {
            curWaitingSpanTime = line.WaitingAtEnd * BiasSpeedSpan;
            if (line.StoryTellerShowing is { } showing)
            {
                showing.AudioSourceTextMove = AudioSourceTextMove;
                showing.SourceString = LocalizationManager.Instance?.GetLocalizedValue(line.streResourceString) ?? "";
            }
            if (line.logStepTutorial == AlleyStartLog && QlTutorialManager.Instance is { } manager)
                manager.IsFirstMidCutsceneEnd = true;
            if (line.Animation is { } animation)
            {
                animation.SceneObject.SetActive(true);
                if (!animation.IsPlaying)
                    animation.Play();
                animation.Sample();
                SetLineSpeed(line, line.Speed);
            }
            if (TxtSkip is not null)
                TxtSkip.Color = Vector4.One;
            return;
        }
        if (QlTutorialManager.Instance is { } tutorial)
            tutorial.IsFirstMidCutsceneEnd = true;
        SceneObject.SetActive(false);
        onDone?.Invoke();
    }

    /// <summary>Runs the current line's clip five times faster until its text is typed.</summary>
    public void OnBtnClickSkip()
    {
        if (CurrentLine is { } line)
            SetLineSpeed(line, line.Speed * SkipSpeedFactor);
        if (TxtSkip is not null)
            TxtSkip.Color = ColorSkipDisable;
    }

    /// <summary>The player tapped continue: the line advances as soon as its clip has ended.</summary>
    public void OnBtnClickCountinue()
    {
        listUserTouched.Add(curIndexPlay);
        curWaitingSpanTime = -1;
    }

    /// <summary>Makes the last line current and ends the sequence.</summary>
    public void OnBtnCloseThisStory()
    {
        if (CurrentLine?.Animation is { } shown)
            shown.SceneObject.SetActive(false);
        curIndexPlay = ArrTutoStyTelerPlayData.Length - 1;
        NextStep();
    }

    static void SetLineSpeed(TutorialStoryTellerPlayData line, float speed)
    {
        if (line.Animation?.Clip is { } clip && line.Animation[clip.Name] is { } state)
            state.Speed = speed;
    }

    protected override void LateUpdate()
    {
        LineLogic();
        if (IsReplay)
        {
            IsReplay = false;
            Play(null);
        }
    }

    void LineLogic()
    {
        if (CurrentLine is not { } line || line.StoryTellerShowing is not { } showing)
            return;
        if (showing.OutControlPercent > 99)
            SetLineSpeed(line, line.Speed);
        if (line.Animation is { IsPlaying: true })
        {
            GOOverlay?.SetActive(false);
            return;
        }
        if (line.TouchToNext)
        {
            GoSkipAnim?.SetActive(false);
            GoTouchToNBext?.SetActive(true);
        }
        if (curWaitingSpanTime > 0)
            curWaitingSpanTime -= Time.UnscaledDeltaTime;
        else if (!line.TouchToNext || listUserTouched.Contains(curIndexPlay))
            NextStep();
    }
}
