/*
 * Spreads a call over several Execute calls, returning false until the called procedure has
 * finished or failed.
 */
namespace Corvane.Framework.Actions.Commands;

/// <summary>"Call|address=n": runs the lines from n (normally one block) as a procedure of its own, then goes on.</summary>
public sealed class CmdCall(Action runner) : CmdBase(runner)
{
    CallState state;
    IProcedure? procedure;

    public override void Reset()
    {
        base.Reset();
        state = CallState.InitCall;
        procedure = null;
    }

    public override bool Execute()
    {
        switch (state)
        {
            case CallState.InitCall:
                if (!IntParam("address", out var address))
                    return true;
                // The new procedure runs over the caller's own lines, so the address counts from
                // the start of the same script.
                procedure = Runner.CreateProcedure("Call " + address, proc.GetCodes(), address, rootProc);
                state = CallState.CallProcedure;
                return false;
            case CallState.CallProcedure:
                var called = procedure!;
                called.UpdateProcedure();
                if (called.IsError())
                {
                    isError = true;
                    return true;
                }
                // Completion shows one Execute later: if the first update finishes the procedure,
                // the first Execute creates it, the second updates it and the third returns true.
                if (called.IsFinished())
                    state = CallState.Finished;
                return false;
            default:
                return true;
        }
    }
}
