namespace Corvane.Game.Battle.Graphs;

/// <summary>One facade operation a graph may call: its name, parameter types in order, result type and binding.</summary>
public sealed class GraphOperation(
    string name,
    GraphType[] parameters,
    GraphType result,
    Func<GameStateGraphScript, GraphValue[], GraphValue> invoke
)
{
    public string Name { get; } = name;

    public GraphType[] Parameters { get; } = parameters;

    public GraphType Result { get; } = result;

    public GraphValue Invoke(GameStateGraphScript facade, GraphValue[] arguments) => invoke(facade, arguments);

    public override string ToString() => Name + "(" + string.Join(", ", Parameters) + ")";
}
