/*
 * Drives a machine of three logging states through its transitions. Machine wires 1 to 2 on
 * condition a and any state to 3 on condition b; the tests then read the current state and the log
 * of enters and exits. Until Init the current state is -1, which IsInState does not accept as a
 * state.
 */
using Corvane.Framework.StateMachines;

namespace Corvane.Framework.Tests.Library;

public sealed class StateMachineTests
{
    sealed class Logged(FSMStateMachine machine, int id, List<string> log) : FSMState(machine, id)
    {
        public override void OnStateEnter(int lastState) => log.Add($"enter {id} from {lastState}");

        public override void OnStateExit(int nextState) => log.Add($"exit {id}");
    }

    static (FSMStateMachine, List<string>) Machine(Func<bool> a, Func<bool> b)
    {
        var log = new List<string>();
        var m = new FSMStateMachine();
        for (int i = 1; i <= 3; i++)
            m.AddState(new Logged(m, i, log));
        m.AddTransition(new FSMTransition(1, 2, a));
        m.AddTransition(new FSMTransition(FSMStateMachine.AnyState, 3, b));
        return (m, log);
    }

    [Fact]
    public void Transitions_fire_in_order_and_the_wildcard_does_not_re_enter_on_its_own()
    {
        var (m, log) = Machine(() => true, () => true);
        Assert.Equal(-1, m.GetCurrentState());
        Assert.False(m.IsInState(-1));
        m.Init(1);
        Assert.Equal("enter 1 from -1", log[^1]);
        m.Update();
        // Both transitions apply in state 1, and the one added first is taken.
        Assert.Equal(2, m.GetCurrentState()); // the first in order wins
        m.Update();
        Assert.Equal(3, m.GetCurrentState());
        Assert.False(m.AutoSwitchState()); // already in 3
        log.Clear();
        Assert.True(m.TrySwitchTo(3)); // a forced wildcard re-enters
        Assert.Equal(["exit 3", "enter 3 from 3"], log);
        // Reset enters the state given to Init again, with -1 as the last state, as on a first
        // start.
        m.Reset();
        Assert.Equal("enter 1 from -1", log[^1]);
    }

    [Fact]
    public void TrySwitchTo_ignores_conditions_but_needs_a_transition()
    {
        var (m, _) = Machine(() => false, () => false);
        m.Init(1);
        Assert.True(m.TrySwitchTo(2));
        Assert.Equal(2, m.GetCurrentState());
        // No transition leads from 2 to 1, so the call is refused and the state kept.
        Assert.False(m.TrySwitchTo(1));
        Assert.Equal(2, m.GetCurrentState());
        m.ForceSwitchTo(7); // never added: no current state, and updates do nothing
        Assert.Equal(-1, m.GetCurrentState());
        m.Update();
    }
}
