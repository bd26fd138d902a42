namespace Corvane.Framework.StateMachines;

/// <summary>
/// A finite state machine over integer ids. Transitions fire in the order they were added, at most one per update.
/// Main thread only.
/// </summary>
public class FSMStateMachine
{
    public const int AnyState = -2;
    public const int InvalidState = -1;

    protected readonly List<FSMState> states = [];
    protected readonly Dictionary<int, FSMState> dicStates = [];
    protected FSMState? curState;
    protected readonly List<FSMTransition> trans = [];
    protected int defaultState;

    public void AddState(FSMState state)
    {
        states.Add(state);
        dicStates.Add(state.id, state);
    }

    public void AddTransition(FSMTransition transition) => trans.Add(transition);

    public virtual void Init(int firstState)
    {
        defaultState = firstState;
        SwitchToState(firstState);
    }

    /// <summary>Forgets the current state without its exit hook and enters the state given to <see cref="Init"/>.</summary>
    public virtual void Reset()
    {
        curState = null;
        SwitchToState(defaultState);
    }

    public virtual void Update()
    {
        curState?.OnStateUpdate();
        AutoSwitchState();
    }

    public virtual void LateUpdate() => curState?.LateUpdate();

    public bool AutoSwitchState()
    {
        int current = GetCurrentState();
        foreach (var t in trans)
        {
            if (t.IsAvaiable(current) && t.IsSwitchable())
            {
                SwitchToState(t.to);
                return true;
            }
        }
        return false;
    }

    public void ForceSwitchTo(int state) => SwitchToState(state);

    /// <summary>Switches along the first transition from here (or from any state) to the state; conditions are not asked.</summary>
    public bool TrySwitchTo(int next)
    {
        int current = GetCurrentState();
        foreach (var t in trans)
        {
            if ((t.from == current || t.from == AnyState) && t.to == next)
            {
                SwitchToState(next);
                return true;
            }
        }
        return false;
    }

    public bool IsInState(int id) => curState is not null && curState.id == id;

    public int GetCurrentState() => curState?.id ?? InvalidState;

    /// <summary>
    /// Exits the current state and enters the next one. An id that was never added leaves the machine with no current
    /// state (the exit hook has run by then), so a later update does nothing until a known state is entered.
    /// </summary>
    void SwitchToState(int next)
    {
        int last = GetCurrentState();
        curState?.OnStateExit(next);
        curState = dicStates.GetValueOrDefault(next);
        curState?.OnStateEnter(last);
    }
}
