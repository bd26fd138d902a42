namespace Corvane.Framework.Actions.Commands;

/// <summary>Where a call is.</summary>
public enum CallState
{
    InitCall = 0,
    CallProcedure = 1,
    Finished = 2,
}
