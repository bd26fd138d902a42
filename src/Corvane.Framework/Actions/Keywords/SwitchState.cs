namespace Corvane.Framework.Actions.Keywords;

/// <summary>Where a Switch is: choosing a case or running it.</summary>
public enum SwitchState
{
    CheckCondition = 0,
    DoCondition = 1,
}
