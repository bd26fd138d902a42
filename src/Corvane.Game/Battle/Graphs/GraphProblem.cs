namespace Corvane.Game.Battle.Graphs;

/// <summary>A fault found while reading a graph file, by file and line.</summary>
public readonly record struct GraphProblem(string File, int Line, string Message)
{
    public override string ToString() => File + ":" + Line + ": " + Message;
}
