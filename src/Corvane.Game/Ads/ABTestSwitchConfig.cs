using Corvane.Engine.Scenes;

namespace Corvane.Game.Ads;

/// <summary>The A/B test configuration.</summary>
public sealed class ABTestSwitchConfig : Behaviour
{
    static ABTestSwitchConfig? instance;

    public static ABTestSwitchConfig? Instance => instance ? instance : null;

    protected override void Awake() => instance = this;

    public void CheckTestFromWinMission() => Pending.Work();

    /// <summary>Takes up the test assignment that a restored cloud copy brought.</summary>
    public void CheckTestFromSyncData() => Pending.Work();
}
