/*
 * Holds the procedure until a ViewGraph event with the wanted name arrives. The first Execute call
 * registers the command as a receiver, and each call while waiting posts a WaitEvent event that
 * carries the name. OnEvent only changes the state; the next Execute call unregisters the command
 * and returns true.
 */
using Corvane.Engine;
using Corvane.Framework.Events;

namespace Corvane.Framework.Actions.Commands;

/// <summary>
/// "WaitEvent|eventName=n": waits, a frame at a time, for a ViewGraph event of that name, announcing each frame
/// that it waits.
/// </summary>
public sealed class CmdWaitEvent(Action runner) : CmdBase(runner), IEventReceiver, IEventSender
{
    WaitEventState state;
    string waitEventName = "";

    public override void Reset()
    {
        base.Reset();
        state = WaitEventState.Init;
        waitEventName = "";
    }

    public override bool Execute()
    {
        var events = Runner.Events;
        switch (state)
        {
            case WaitEventState.Init:
                if (Decoded("eventName") is not { } name)
                    return true;
                if (name.Length == 0)
                {
                    // Nothing could ever answer, and the runner would stay busy for good.
                    Log.Error("WaitEvent: no event name");
                    isError = true;
                    return true;
                }
                // The name is stored before registering because OnEvent compares incoming events
                // with it.
                waitEventName = name;
                events.RegisterEventReceiver(this);
                rootProc.SetRoutineMode(true);
                state = WaitEventState.WaitEvent;
                return false;
            case WaitEventState.WaitEvent:
                events.PostEvent(this, UIEventType.WaitEvent, waitEventName, null);
                return false;
            default:
                // Cleaning up here and not in OnEvent means the receiver is not removed in the
                // middle of being handed its event.
                rootProc.SetRoutineMode(false);
                events.UnRegisterEventReceiver(this);
                return true;
        }
    }

    public bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        // The type check matters because this command is itself a receiver and posts WaitEvent
        // events under the same name; without it, its own announcement could end the wait.
        if (state == WaitEventState.WaitEvent && eventType == UIEventType.ViewGraph && eventName == waitEventName)
            state = WaitEventState.Finish;
        return true;
    }
}
