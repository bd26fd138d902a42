namespace Corvane.Framework.StateMachines;

/// <summary>One state of a <see cref="FSMStateMachine"/>, known by its id; every hook is empty here.</summary>
public class FSMState(FSMStateMachine machine, int id)
{
    public readonly int id = id;
    readonly FSMStateMachine machine = machine;

    public FSMStateMachine Machine => machine;

    public virtual void OnStateEnter(int lastState) { }

    public virtual void OnStateUpdate() { }

    public virtual void LateUpdate() { }

    public virtual void OnStateExit(int nextState) { }
}
