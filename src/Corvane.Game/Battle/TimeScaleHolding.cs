using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>
/// The game clock's speed as the smallest of five channels, times one multiplier. Each feature sets only its own
/// channel, so overlapping slow-downs never undo each other. The values are process-wide and survive scene changes.
/// </summary>
public sealed class TimeScaleHolding : Behaviour
{
    static float timeScalePause = 1;
    static float timeScaleTutorial = 1;
    static float timeScaleStuckZombie = 1;
    static float timeScaleByCutscene = 1;
    static float timeScaleByEndBattle = 1;
    static float timeMultiByAutoEndless = 1;

    public static TimeScaleHolding? instance;

    /// <summary>The battle HUD's pause: 0 while paused.</summary>
    public static float TimeScalePause
    {
        get => timeScalePause;
        set => Set(ref timeScalePause, value);
    }

    public static float TimeScaleTutorial
    {
        get => timeScaleTutorial;
        set => Set(ref timeScaleTutorial, value);
    }

    /// <summary>The developer camera's focus on a zombie.</summary>
    public static float TimeScaleStuckZombie
    {
        get => timeScaleStuckZombie;
        set => Set(ref timeScaleStuckZombie, value);
    }

    public static float TimeScaleByCutscene
    {
        get => timeScaleByCutscene;
        set => Set(ref timeScaleByCutscene, value);
    }

    /// <summary>The kill camera and the death camera.</summary>
    public static float TimeScaleByEndBattle
    {
        get => timeScaleByEndBattle;
        set => Set(ref timeScaleByEndBattle, value);
    }

    /// <summary>Applied after the minimum; only the developer auto-fire switch changes it.</summary>
    public static float TimeMultiByAutoEndless
    {
        get => timeMultiByAutoEndless;
        set => Set(ref timeMultiByAutoEndless, value);
    }

    /// <summary>The smallest channel (pause, tutorial, developer, cutscene, end of battle) times the multiplier.</summary>
    public static float TimeScaleCooked =>
        MathF.Min(
            MathF.Min(
                MathF.Min(TimeScalePause, TimeScaleTutorial),
                MathF.Min(TimeScaleStuckZombie, TimeScaleByCutscene)
            ),
            TimeScaleByEndBattle
        ) * TimeMultiByAutoEndless;

    /// <summary>
    /// Every channel at full speed, as a new process starts: for a host that starts the game again inside one
    /// process, so that a restart during a pause or a slow motion does not begin the next game paused or slowed.
    /// </summary>
    public static void Reset()
    {
        timeScalePause = timeScaleTutorial = timeScaleStuckZombie = timeScaleByCutscene = timeScaleByEndBattle = 1;
        timeMultiByAutoEndless = 1;
        UpdateTimeScale();
    }

    static void Set(ref float channel, float value)
    {
        channel = value;
        UpdateTimeScale();
    }

    public static void UpdateTimeScale()
    {
        if (World.CurrentOrNull is not null)
            Time.TimeScale = TimeScaleCooked;
    }

    protected override void Start()
    {
        instance = this;
        UpdateTimeScale();
    }
}
