using Corvane.Engine.Scenes;

namespace Corvane.Game.Progression;

/// <summary>The daily-login calendar.</summary>
public sealed class DayAfterDaySystem : Behaviour
{
    public static DayAfterDaySystem? Instance { get; private set; }

    /// <summary>True while a new login day's reward waits.</summary>
    public bool IsNewDay;

    /// <summary>The developer day offset of the calendar; a data reset sets it back to 0.</summary>
    public static int CheatDayAdd;

    protected override void Awake() => Instance ??= this;
}
