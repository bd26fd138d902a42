using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Game.Loading;
using Corvane.Game.Localisation;
using Corvane.Game.Screens.Battle;

namespace Corvane.Game.Tutorial.Story;

/// <summary>
/// Plays a story line by line: each line's clip shows it and drives its typewriter; after the clip a line waits
/// its set time and, when it asks for one, a tap. The skip button runs the current clip five times faster. A
/// story in battle closes itself when the battle is won or lost.
/// </summary>
public class StoryTellerPlay : Behaviour
{
    /// <summary>Clips of skipped lines run this much faster until their text is typed.</summary>
    public const float SkipSpeedFactor = 5;

    public bool IsReplay;
    public StoryTellerPlayData[] ArrTutoStyTelerPlayData = [];
    public SceneObject? GOOverlay;
    public SceneObject? GoSkipAnim;
    public SceneObject? GoTouchToNBext;
    public ClipPlayer? AnimTextNext;

    [NotCopied]
    public Action? onDone;

    [NotCopied]
    public int curIndexPlay = -1;

    [NotCopied]
    public float curWaitingSpanTime = 2;

    [NotCopied]
    public readonly List<int> listUserTouched = [];

    [NotCopied]
    public bool isAutoClose;

    /// <summary>The engine's time scale, never below 0.001, so that clips keep their own pace when slowed.</summary>
    public static float CurTimeScale => MathF.Max(Time.TimeScale, 0.001f);

    /// <summary>The line shown now; null before the first and after the last.</summary>
    public StoryTellerPlayData? CurrentLine =>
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

    public virtual void NextStep()
    {
        if (CurrentLine?.Animation is { } shown)
            shown.SceneObject.SetActive(false);
        GOOverlay?.SetActive(true);
        GoSkipAnim?.SetActive(true);
        GoTouchToNBext?.SetActive(false);
        curIndexPlay++;
        if (CurrentLine is { } line)
        {
            curWaitingSpanTime = line.WaitingAtEnd;
            if (line.StoryTellerShowing is { } showing && LocalizationManager.Instance is { } localisation)
            {
                showing.SourceString = localisation.HasLocalizedValue(line.streResourceString)
                    ? localisation.GetLocalizedValue(line.streResourceString)
                    : "";
                if (showing.SourceString.Length == 0)
                    showing.SourceString = line.streResourceString;
            }
            if (line.Animation is { } animation)
            {
                animation.SceneObject.SetActive(true);
                SetLineSpeed(line, line.Speed / CurTimeScale);
                animation.Play();
            }
            return;
        }
        SceneObject.SetActive(false);
        onDone?.Invoke();
    }

    /// <summary>Runs the current line's clip five times faster until its text is typed.</summary>
    public void OnBtnClickSkip()
    {
        if (CurrentLine is { } line)
            SetLineSpeed(line, line.Speed * SkipSpeedFactor / CurTimeScale);
    }

    /// <summary>The player tapped continue: the line advances as soon as its clip has ended.</summary>
    public void OnBtnClickCountinue()
    {
        listUserTouched.Add(curIndexPlay);
        curWaitingSpanTime = -1;
    }

    static void SetLineSpeed(StoryTellerPlayData line, float speed)
    {
        if (line.Animation?.Clip is { } clip && line.Animation[clip.Name] is { } state)
            state.Speed = speed;
    }

    static ClipPlayerState? ClipState(StoryTellerPlayData line) =>
        line.Animation?.Clip is { } clip ? line.Animation[clip.Name] : null;

    protected override void LateUpdate()
    {
        LineLogic();
        if (IsReplay)
        {
            IsReplay = false;
            Play(null);
        }
        if (!isAutoClose && IsBattleOver())
            CloseAtBattleEnd();
    }

    void LineLogic()
    {
        if (CurrentLine is not { } line)
            return;
        if (
            line.StoryTellerShowing is not { } showing
            || line.Animation is not { } animation
            || ClipState(line) is null
        )
            return;
        showing.AudioSourceTextMove ??= StoryTellerManager.Instance?.AudioSourceTextMove;
        if (showing.OutControlPercent > 99)
            SetLineSpeed(line, line.Speed / CurTimeScale);
        if (!animation.IsPlaying)
        {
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
        else
            GOOverlay?.SetActive(false);
    }

    // While a scene change runs, the battle screen still standing is the last battle's, whose result is not this
    // story's business: a start story told over the loading screen would otherwise close at once.
    static bool IsBattleOver() =>
        InGameUIView.Instance is { } battle
        && (battle.IsWin || battle.IsLose)
        && LoadingScreen.Instance is not { IsLoading: true };

    /// <summary>The battle has ended: the last line becomes current and the story ends with its callback.</summary>
    void CloseAtBattleEnd()
    {
        isAutoClose = true;
        CloseStory();
    }

    /// <summary>Makes the last line current and ends the story.</summary>
    public void CloseStory()
    {
        if (CurrentLine?.Animation is { } shown)
            shown.SceneObject.SetActive(false);
        curIndexPlay = ArrTutoStyTelerPlayData.Length - 1;
        NextStep();
    }
}
