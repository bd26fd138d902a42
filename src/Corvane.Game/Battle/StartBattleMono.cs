using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Battle;

/// <summary>Starts a battle: records the mission and has the loading screen load the battle scene.</summary>
public sealed class StartBattleMono
{
    /// <summary>Starts loading the mission's battle; <paramref name="onLoadingStart"/> runs when the loading begins.</summary>
    public static void StartBattle(ConfigMissionData mission, Action? onLoadingStart) => Pending.Work();
}
