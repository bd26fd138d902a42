namespace Corvane.Framework.Utils;

/// <summary>A stack-based pool of plain objects: the last one released is the next one handed out. Main thread only.</summary>
public sealed class ObjectPool<T>
{
    /// <summary>Makes a new object for the pool.</summary>
    public delegate TResult EngineFunc<out TResult>();

    readonly Stack<T> stack;
    readonly Action<T>? onGet;
    readonly Action<T>? onRelease;
    readonly EngineFunc<T> onNew;

    public ObjectPool(
        int capacity,
        EngineFunc<T> onNew,
        Action<T>? onGet = null,
        Action<T>? onRelease = null,
        string name = ""
    )
    {
        this.onNew = onNew ?? throw new ArgumentException("New action can't be null!", nameof(onNew));
        stack = new Stack<T>(Math.Max(0, capacity));
        this.onGet = onGet;
        this.onRelease = onRelease;
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>Objects the pool has made; only grows.</summary>
    public int CountAll { get; set; }

    public int CountActive => CountAll - CountInactive;

    public int CountInactive => stack.Count;

    public void WarmUp(int count)
    {
        for (int i = 0; i < count; i++)
        {
            stack.Push(onNew());
            CountAll++;
        }
    }

    public T Get()
    {
        T element;
        if (stack.Count > 0)
            element = stack.Pop();
        else
        {
            element = onNew();
            CountAll++;
        }
        onGet?.Invoke(element);
        return element;
    }

    /// <summary>Takes an object back; callers release each object they got exactly once.</summary>
    public void Release(T element)
    {
        onRelease?.Invoke(element);
        stack.Push(element);
    }

    /// <summary>Ignores null, forwards a T, and refuses anything else with an invalid-cast error.</summary>
    public void Release(object? element)
    {
        if (element is null)
            return;
        if (element is not T typed)
            throw new InvalidCastException($"Invalid Cast {element.GetType().FullName} to {typeof(T).FullName}");
        Release(typed);
    }
}
