namespace Corvane.Game.Battle.Missions;

/// <summary>Final: the battle is lost and nothing is tested any more.</summary>
public sealed class LoseState : MissionState
{
    public override void OnEnter() => Facade.Lose();
}
