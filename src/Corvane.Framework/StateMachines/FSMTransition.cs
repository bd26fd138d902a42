namespace Corvane.Framework.StateMachines;

/// <summary>A guarded transition; <see cref="FSMStateMachine.AnyState"/> as the source matches every other state.</summary>
public class FSMTransition(int from, int to, Func<bool>? isSwitchable)
{
    public readonly int from = from;
    public readonly int to = to;
    readonly Func<bool>? isSwitchable = isSwitchable;

    public virtual bool IsSwitchable() => isSwitchable?.Invoke() ?? false;

    public bool IsAvaiable(int currentState) =>
        currentState == from || (from == FSMStateMachine.AnyState && currentState != to);
}
