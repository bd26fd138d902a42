namespace Corvane.Game.Battle.Missions;

/// <summary>A state of the coded mission state machine; the base does nothing.</summary>
public class MissionState
{
    protected MissionStateMachine stateMachine = null!;

    public MissionState Init(MissionStateMachine machine)
    {
        stateMachine = machine;
        return this;
    }

    public virtual void OnEnter() { }

    public virtual void OnUpdate() { }

    public virtual void OnExit() { }

    protected static GameStateGraphScript Facade =>
        GameStateGraphScript.Instance
        ?? throw new InvalidOperationException("The mission runs without a battle facade.");
}
