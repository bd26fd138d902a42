namespace Corvane.Framework.Actions.Commands;

/// <summary>Where a question is.</summary>
public enum QuestionState
{
    InitQuestion = 0,
    WaitResponse = 1,
    CallProcedure = 2,
    Finished = 3,
}
