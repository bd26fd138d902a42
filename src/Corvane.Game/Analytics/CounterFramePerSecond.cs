using Corvane.Engine.Scenes;

namespace Corvane.Game.Analytics;

/// <summary>The frame-rate counter whose battle figures go with the mission events.</summary>
public sealed class CounterFramePerSecond : Behaviour
{
    static CounterFramePerSecond? instance;

    public static CounterFramePerSecond? Instance => instance ? instance : null;

    /// <summary>Whether a battle is being counted.</summary>
    public static bool InBattle;

    protected override void Awake() => instance = this;

    /// <summary>Records the battle's frame rates.</summary>
    public void RecordFPSBattle() => Pending.Work();

    /// <summary>Starts the count again.</summary>
    public void ResetFPS() => Pending.Work();
}
