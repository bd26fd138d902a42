namespace Corvane.Playtest.Scripts;

/// <summary>One parsed line of a script: its verb, its arguments and where it came from, for messages.</summary>
sealed record ScriptStep(StepKind Kind, string[] Args, int Line, string Text)
{
    public override string ToString() => $"line {Line}: {Text}";
}
