/*
 * Posts one ViewGraph event and finishes within the same Execute call.
 */
using Corvane.Framework.Events;

namespace Corvane.Framework.Actions.Commands;

/// <summary>"PostEvent|eventName=n;eventParam=a,b": posts a ViewGraph event with this command as sender.</summary>
public sealed class CmdPostEvent(Action runner) : CmdBase(runner), IEventSender
{
    public override bool Execute()
    {
        var name = Decoded("eventName");
        var raw = Param("eventParam");
        if (isError)
            return true;
        // Splitting comes before decoding, so a comma that appears only through decoding stays
        // inside its part. An empty eventParam gives one part, not an empty array.
        var parts = raw!.Split(',');
        for (var i = 0; i < parts.Length; i++)
            parts[i] = Action.DecodeString(parts[i])!;
        Runner.Events.PostEvent(this, UIEventType.ViewGraph, name!, parts);
        return true;
    }
}
