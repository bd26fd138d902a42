using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle.Graphs;

namespace Corvane.Game.Battle;

/// <summary>
/// Runs a battle state graph while enabled. Each frame it tests the transitions of the active state at every level,
/// outermost first, then runs the active flow state's units until one waits. Entering a super state enters its first
/// state. Calls go to the battle facade of the running battle; with no facade nothing runs. Custom events that the
/// battle raises (<see cref="Hear"/>) are taken at the start of the next step: the active states' handlers of the
/// event run, then the transitions waiting for it may be taken; an event that no active state listens for is lost.
/// </summary>
public sealed class StateGraphRunner : Behaviour
{
    [MayBeEmpty("the mission's downloaded graph, given when the mission starts")]
    public StateGraphAsset? Graph;

    /// <summary>The active state at each level, outermost first.</summary>
    readonly List<Level> levels = [];
    GraphValue[] variables = [];
    bool entered;

    /// <summary>Events raised since the last step, then those of the step that runs.</summary>
    readonly List<string> pending = [],
        heard = [];

    /// <summary>How many events an active state has answered, by a handler or a transition (the developer tools).</summary>
    public int AnsweredEvents { get; private set; }

    sealed class Level(IReadOnlyList<GraphElement> siblings)
    {
        public readonly IReadOnlyList<GraphElement> Siblings = siblings;
        public GraphElement? State;
        public int Unit;
        public float Waited;

        /// <summary>The subgraph unit whose nested graph runs, and the unit within it.</summary>
        public SubgraphUnit? Subgraph;
        public int SubUnit;
        public bool Done;
    }

    /// <summary>Titles of the active states, outermost first ("SpawningWave/Wave 2").</summary>
    public string ActivePath
    {
        get
        {
            var names = new List<string>();
            foreach (var level in levels)
                names.Add(Title(level.State));
            return string.Join("/", names);
        }
    }

    protected override void Update()
    {
        if (GameStateGraphScript.Instance is { } facade)
            Step(facade, Time.DeltaTime);
    }

    /// <summary>
    /// One frame of the graph: on the first, entry into the first state; then transitions, then units. Public so
    /// that a test can drive a graph frame by frame.
    /// </summary>
    public void Step(GameStateGraphScript facade, float deltaTime)
    {
        if (Graph is null)
            return;
        if (!entered)
        {
            entered = true;
            variables = new GraphValue[Graph.VariableCount];
            levels.Clear();
            levels.Add(new Level(Graph.Elements));
            Enter(0, FirstState(Graph.Elements));
        }
        heard.Clear();
        heard.AddRange(pending);
        pending.Clear();
        foreach (var name in heard)
            Answer(facade, name);
        for (int depth = 0; depth < levels.Count; depth++)
        {
            if (TakeTransition(facade, depth))
                break;
        }
        heard.Clear();
        if (levels.Count > 0)
            RunUnits(facade, levels[^1], deltaTime);
    }

    /// <summary>
    /// A custom event raised on the battle facade's object ("HeroStarted", a worker's kind). Heard only by a graph
    /// that has started; it is answered in the next step.
    /// </summary>
    public void Hear(string name)
    {
        if (Graph is not null && entered)
            pending.Add(name);
    }

    /// <summary>Runs, outermost first, the handlers of the event on every active state.</summary>
    void Answer(GameStateGraphScript facade, string name)
    {
        bool answered = false;
        for (int depth = 0; depth < levels.Count; depth++)
        {
            var handlers = levels[depth].State switch
            {
                FlowState flow => flow.Handlers,
                SuperState super => super.Handlers,
                _ => null,
            };
            if (handlers is null)
                continue;
            foreach (var handler in handlers)
            {
                if (handler.EventName != name)
                    continue;
                answered = true;
                foreach (var call in handler.Calls)
                    Call(facade, call, null);
            }
        }
        if (answered)
        {
            AnsweredEvents++;
            Log.Info($"[Graph] {Graph?.Name}: {ActivePath} answers {name}");
        }
    }

    /// <summary>Reads a graph variable by its slot (tests and the developer tools).</summary>
    public GraphValue Variable(int slot) => variables[slot];

    static GraphElement? FirstState(IReadOnlyList<GraphElement> elements)
    {
        foreach (var element in elements)
            if (element is FlowState or SuperState)
                return element;
        return null;
    }

    void Enter(int depth, GraphElement? state)
    {
        while (levels.Count > depth + 1)
            levels.RemoveAt(levels.Count - 1);
        var level = levels[depth];
        level.State = state;
        level.Unit = 0;
        level.Waited = 0;
        level.Subgraph = null;
        level.SubUnit = 0;
        level.Done = state is not FlowState;
        if (state is SuperState super)
        {
            levels.Add(new Level(super.Elements));
            Enter(depth + 1, FirstState(super.Elements));
        }
    }

    bool TakeTransition(GameStateGraphScript facade, int depth)
    {
        var level = levels[depth];
        var exits = level.State switch
        {
            FlowState flow => flow.Exits,
            SuperState super => super.Exits,
            _ => null,
        };
        if (exits is null)
            return false;
        foreach (var exit in exits)
        {
            bool go =
                exit.Event is { } awaited
                    ? heard.Contains(awaited) && (exit.Condition is not { } also || Test(facade, also, null))
                : exit.Condition is { } condition ? Test(facade, condition, null)
                : IsFinished(depth);
            if (!go)
                continue;
            if (exit.Event is not null)
                AnsweredEvents++;
            Log.Info($"[Graph] {Graph?.Name}: {Title(level.State)} -> {exit.TargetTitle}");
            Enter(depth, exit.Target);
            return true;
        }
        return false;
    }

    /// <summary>A flow state has run its units; a super state's innermost state has, and has no way out.</summary>
    bool IsFinished(int depth)
    {
        var level = levels[depth];
        if (level.State is FlowState)
            return level.Done;
        if (depth + 1 >= levels.Count)
            return true;
        var inner = levels[depth + 1];
        var innerExits = inner.State switch
        {
            FlowState flow => flow.Exits,
            SuperState super => super.Exits,
            _ => null,
        };
        return (innerExits is null || innerExits.Count == 0) && IsFinished(depth + 1);
    }

    void RunUnits(GameStateGraphScript facade, Level level, float deltaTime)
    {
        if (level.State is not FlowState flow || level.Done)
            return;
        var units = flow.Graph.Units;
        while (true)
        {
            if (level.Subgraph is { } sub)
            {
                var inner = sub.Graph.Units;
                if (level.SubUnit >= inner.Count)
                {
                    level.Subgraph = null;
                    level.Unit++;
                    continue;
                }
                if (!Run(facade, inner[level.SubUnit], level, sub, deltaTime))
                    return;
                level.SubUnit++;
                continue;
            }
            if (level.Unit >= units.Count)
            {
                level.Done = true;
                return;
            }
            var unit = units[level.Unit];
            if (unit is SubgraphUnit subgraph)
            {
                level.Subgraph = subgraph;
                level.SubUnit = 0;
                continue;
            }
            if (!Run(facade, unit, level, null, deltaTime))
                return;
            level.Unit++;
        }
    }

    /// <summary>Runs one unit; false while it waits.</summary>
    bool Run(GameStateGraphScript facade, GraphUnit unit, Level level, SubgraphUnit? scope, float deltaTime)
    {
        switch (unit)
        {
            case CallUnit call:
                Call(facade, call, scope);
                return true;
            case WaitUnit wait:
                if (wait.Until is { } until)
                {
                    if (!Test(facade, until, scope))
                        return false;
                }
                else
                {
                    level.Waited += deltaTime;
                    if (level.Waited < wait.Seconds)
                        return false;
                }
                level.Waited = 0;
                return true;
            default:
                return true;
        }
    }

    GraphValue Call(GameStateGraphScript facade, CallUnit call, SubgraphUnit? scope)
    {
        if (call.Guard is { } guard && !Test(facade, guard, scope))
            return GraphValue.None;
        var args = call.Scratch;
        var parameters = call.Operation.Parameters;
        for (int i = 0; i < args.Length; i++)
        {
            args[i] = Resolve(call.Arguments[i], scope);
            if (parameters[i].Kind == GraphKind.Reference && args[i].Object is null)
            {
                Log.Warning(
                    $"[Graph] {Graph?.Name}:{call.Line}: {call.Operation.Name} is skipped, argument {i + 1} is none"
                );
                return GraphValue.None;
            }
        }
        var result = call.Operation.Invoke(facade, args);
        if (call.ResultSlot >= 0)
            variables[call.ResultSlot] = result;
        return result;
    }

    bool Test(GameStateGraphScript facade, GraphCondition condition, SubgraphUnit? scope)
    {
        bool value = condition.Call is { } call ? Call(facade, call, scope).Bool : Resolve(condition.Flag, scope).Bool;
        return value != condition.Negate;
    }

    GraphValue Resolve(GraphArgument argument, SubgraphUnit? scope)
    {
        if (argument.InputIndex >= 0)
            return scope is not null ? scope.Values[argument.InputIndex] : GraphValue.None;
        if (argument.VariableSlot >= 0)
            return variables[argument.VariableSlot];
        return argument.Constant;
    }

    static string Title(GraphElement? element) =>
        element switch
        {
            FlowState flow => flow.Title,
            SuperState super => super.Title,
            _ => "",
        };
}
