namespace Corvane.Game.Battle.Graphs;

/// <summary>A value input of a subgraph unit: its stored default, or a connection from a literal unit.</summary>
public sealed class ValuePort(string key, GraphType type, object? defaultValue, LiteralUnit? connection)
{
    public string Key { get; } = key;

    public GraphType Type { get; } = type;

    /// <summary>The value typed into the port (a boxed flag, integer, number, text or enumeration).</summary>
    public object? DefaultValue { get; } = defaultValue;

    /// <summary>The literal unit connected to the port, which then gives its value in place of the default.</summary>
    public LiteralUnit? Connection { get; } = connection;
}
