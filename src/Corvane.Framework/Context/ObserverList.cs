using R3;

namespace Corvane.Framework.Context;

/// <summary>
/// Observers in subscription order, kept as an array that is replaced on every change, so that a notification walks a
/// stable snapshot without allocating, and an observer may unsubscribe (or subscribe another) from inside its handler.
/// </summary>
internal sealed class ObserverList<T>
{
    Observer<T>[] observers = [];

    public IDisposable Add(Observer<T> observer)
    {
        var next = new Observer<T>[observers.Length + 1];
        observers.CopyTo(next, 0);
        next[^1] = observer;
        observers = next;
        return new Removal(this, observer);
    }

    public void Notify(T value)
    {
        var current = observers;
        for (int i = 0; i < current.Length; i++)
            current[i].OnNext(value);
    }

    void Remove(Observer<T> observer)
    {
        int index = Array.IndexOf(observers, observer);
        if (index < 0)
            return;
        var next = new Observer<T>[observers.Length - 1];
        Array.Copy(observers, 0, next, 0, index);
        Array.Copy(observers, index + 1, next, index, observers.Length - index - 1);
        observers = next;
    }

    sealed class Removal(ObserverList<T> list, Observer<T> observer) : IDisposable
    {
        bool disposed;

        public void Dispose()
        {
            if (disposed)
                return;
            disposed = true;
            list.Remove(observer);
        }
    }
}
