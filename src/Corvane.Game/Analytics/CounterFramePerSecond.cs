using Corvane.Engine.Scenes;

namespace Corvane.Game.Analytics;

/// <summary>The frame-rate sampler: once a second it measures the frame rate and keeps the battle's figures.</summary>
public sealed class CounterFramePerSecond : Behaviour
{
    static CounterFramePerSecond? instance;

    public static CounterFramePerSecond? Instance => instance ? instance : null;

    /// <summary>The samples belong to a running battle.</summary>
    public static bool InBattle;

    protected override void Awake() => instance = this;

    /// <summary>Records the battle's frame rates.</summary>
    /// <summary>The lowest, highest and mean frame rate of the battle so far, filled by <see cref="RecordFPSBattle"/>.</summary>
    public float MinFPSInBattle;
    public float MaxFPSInBattle;
    public float AvgFPSInBattle;

    public void RecordFPSBattle() => Pending.Work();

    /// <summary>Starts the figures afresh.</summary>
    public void ResetFPS() => Pending.Work();
}
