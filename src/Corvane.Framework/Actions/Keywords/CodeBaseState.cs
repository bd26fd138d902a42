namespace Corvane.Framework.Actions.Keywords;

/// <summary>The common state of a control keyword.</summary>
public enum CodeBaseState
{
    Init = 0,
    Run = 1,
    End = 2,
}
