namespace Corvane.Engine.Scenes;

/// <summary>Reusable component lists for passes that must not see their own edits.</summary>
internal static class Snapshots
{
    static readonly Stack<List<Component>> free = new();

    public static List<Component> Rent() => free.Count > 0 ? free.Pop() : new List<Component>(8);

    public static void Return(List<Component> list)
    {
        list.Clear();
        free.Push(list);
    }
}
