namespace Corvane.Framework.Actions;

/// <summary>A fault found in an authored procedure without running it; <see cref="Line"/> counts from 1.</summary>
public readonly record struct ActionScriptProblem(string File, int Line, string Message)
{
    public override string ToString() => File + ":" + Line + ": " + Message;
}
