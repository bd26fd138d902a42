/*
 * Calls its listeners with a value from a copy of the list, so changes made by a listener do not
 * disturb the running call.
 */
namespace Corvane.Engine.UI.Controls;

/// <summary>An event of a control that carries its new value; see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = [];
    Action<T>[] snapshot = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        int n = listeners.Count;
        // The copy's array is reused and at least doubles when short: from 4 to 8 for a fifth
        // listener.
        if (snapshot.Length < n)
            snapshot = new Action<T>[Math.Max(n, snapshot.Length * 2)];
        listeners.CopyTo(snapshot);
        for (int i = 0; i < n; i++)
        {
            try
            {
                snapshot[i](value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "interface event listener");
            }
            // Cleared so that the kept array does not hold removed listeners in memory.
            snapshot[i] = null!;
        }
    }
}
