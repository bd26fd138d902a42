using Corvane.Engine.Animation.Clips;

namespace Corvane.Engine.Animation.Graphs;

/// <summary>The states of one layer, its default state (the first added, unless set) and its any-state transitions.</summary>
public sealed class AnimatorStateMachine
{
    readonly List<AnimatorState> states = [];

    public IReadOnlyList<AnimatorState> States => states;

    public AnimatorState? DefaultState { get; set; }

    /// <summary>Transitions tested from whatever state plays, before the state's own.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = [];

    public AnimatorState AddState(string name, Motion? motion = null)
    {
        foreach (var s in states)
            if (s.Name == name)
                throw new ArgumentException($"The machine already has a state \"{name}\".", nameof(name));
        var state = new AnimatorState(name, motion);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(destination, false);
        AnyStateTransitions.Add(t);
        return t;
    }

    public AnimatorState? Find(string name)
    {
        foreach (var s in states)
            if (s.Name == name)
                return s;
        return null;
    }
}
