namespace Corvane.Engine.UI.Controls;

/// <summary>
/// An event of a control with run-time listeners, called in the order added. A listener may add or remove
/// listeners while it runs; the change counts from the next call. An exception ends only that listener.
/// </summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = [];
    Action[] snapshot = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        int n = listeners.Count;
        if (snapshot.Length < n)
            snapshot = new Action[Math.Max(n, snapshot.Length * 2)];
        listeners.CopyTo(snapshot);
        for (int i = 0; i < n; i++)
        {
            try
            {
                snapshot[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e, "interface event listener");
            }
            snapshot[i] = null!;
        }
    }
}
