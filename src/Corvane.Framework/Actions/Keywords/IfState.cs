namespace Corvane.Framework.Actions.Keywords;

/// <summary>Where an If is: running its condition or its chosen branch.</summary>
public enum IfState
{
    CheckCondition = 0,
    RunCheckCondition = 1,
    DoCondition = 2,
}
