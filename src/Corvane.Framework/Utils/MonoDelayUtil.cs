using System.Collections;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Utils;

/// <summary>Raises an authored event some scaled seconds after it is asked to, unless its object goes first.</summary>
public sealed class MonoDelayUtil : Behaviour
{
    public PersistentEvent? EventDelayByTime = new();

    public void OnDelayByTime(float seconds) => StartRoutine(DelayByTime(seconds));

    IEnumerator DelayByTime(float seconds)
    {
        yield return Wait.Seconds(seconds);
        EventDelayByTime?.Invoke();
    }
}
