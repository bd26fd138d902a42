namespace Corvane.Framework.Actions.Commands;

/// <summary>Where a message is.</summary>
public enum MessageState
{
    InitQuestion = 0,
    WaitResponse = 1,
    Finished = 2,
}
