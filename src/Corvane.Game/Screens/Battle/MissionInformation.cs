using Corvane.Game.Hub;

namespace Corvane.Game.Screens.Battle;

/// <summary>The kind and number of the mission the result screen shows.</summary>
public static class MissionInformation
{
    public static MissionUIType MissionUIType;
    public static int MissionNum;

    /// <summary>The cash reward of the battle being started.</summary>
    public static long CashMissionReward;

    /// <summary>Kills of the battle, shown on the result panel.</summary>
    public static int CountEnemiesKill;

    /// <summary>Head-shot kills of the battle.</summary>
    public static int CountHeadShot;
}
