namespace Corvane.Game.Battle.Graphs;

/// <summary>A constant that feeds the input ports of other units; running it does nothing.</summary>
public sealed class LiteralUnit(string id, object? constant) : GraphUnit
{
    public string Id { get; } = id;

    /// <summary>The constant as written: a boxed integer, number, flag or text.</summary>
    public object? Constant { get; } = constant;
}
