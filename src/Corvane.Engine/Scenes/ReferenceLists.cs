namespace Corvane.Engine.Scenes;

/// <summary>
/// List look-ups by identity. A list's own look-ups go through <c>Equals</c>, under which any two destroyed
/// objects are equal (both equal null), so they could find or remove the wrong entry.
/// </summary>
internal static class ReferenceLists
{
    public static int IndexOf<T>(List<T> list, T item)
        where T : class?
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item))
                return i;
        return -1;
    }

    public static bool Remove<T>(List<T> list, T item)
        where T : class?
    {
        int i = IndexOf(list, item);
        if (i < 0)
            return false;
        list.RemoveAt(i);
        return true;
    }
}
