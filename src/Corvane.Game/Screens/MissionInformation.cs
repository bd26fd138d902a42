namespace Corvane.Game.Screens;

/// <summary>Counts and rewards of the battle being played.</summary>
public static class MissionInformation
{
    /// <summary>The cash reward of the battle being started.</summary>
    public static long CashMissionReward;
}
