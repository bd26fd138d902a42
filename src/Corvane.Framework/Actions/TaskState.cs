namespace Corvane.Framework.Actions;

/// <summary>The state of a procedure: stepped within a frame, once a frame, or ended.</summary>
public enum TaskState
{
    Run = 0,
    RunRoutine = 1,
    Error = 2,
    Finished = 3,
}
