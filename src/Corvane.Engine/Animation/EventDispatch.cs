/*
 * Delivers a batch of events in list order, then empties the list so that the caller can refill
 * it. Each event goes to the receiver components first and then out as a named message.
 */
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation;

/// <summary>Sends collected clip events to an object: receivers first, then the message by name (no receiver needed).</summary>
internal static class EventDispatch
{
    public static void Send(
        SceneObject target,
        List<AnimationEvent> events,
        List<IAnimationEventReceiver> receivers,
        Func<bool> stillValid
    )
    {
        if (events.Count == 0)
            return;
        target.GetComponents(receivers);
        // Asked again before each event, since a handler may have changed what the caller's check
        // depends on.
        for (int i = 0; i < events.Count && stillValid(); i++)
        {
            var e = events[i];
            for (int r = 0; r < receivers.Count; r++)
            {
                // Receivers that are not a Behaviour have no enabled state and are called
                // regardless.
                if (receivers[r] is Behaviour b && !b.IsActiveAndEnabled)
                    continue;
                // Caught per receiver, so one that throws does not keep the event from the others.
                try
                {
                    receivers[r].OnAnimationEvent(e);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"event {e.FunctionName} on {target.Name}");
                }
            }
            // A receiver may just have destroyed the target.
            if (!target.IsDestroyed)
                Messages.Send(target, e.FunctionName, e.Argument);
        }
        // Also drops events left over when stillValid ended the loop early.
        events.Clear();
    }
}
