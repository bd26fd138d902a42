namespace Corvane.Framework.Actions.Commands;

/// <summary>Where a wait for an event is.</summary>
public enum WaitEventState
{
    Init = 0,
    WaitEvent = 1,
    Finish = 2,
}
