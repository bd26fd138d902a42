namespace Corvane.Framework.Actions.Commands;

/// <summary>A command that can hand a reported result to its procedure's value.</summary>
public class CmdBaseReturn : CmdBase
{
    protected CmdBaseReturn(Action runner)
        : base(runner) { }

    public virtual void SetReturn(object? value) => proc.SetReturnObject(value);
}
