namespace Corvane.Game.Battle.Missions;

/// <summary>Final: the battle is won and nothing is tested any more.</summary>
public sealed class WinState : MissionState
{
    public override void OnEnter() => Facade.Win();
}
