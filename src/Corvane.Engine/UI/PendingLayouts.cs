namespace Corvane.Engine.UI;

/// <summary>The roots of one world's layouts marked for rebuilding, in the order they were marked.</summary>
public sealed class PendingLayouts
{
    readonly List<RectTransform> pending = [];
    readonly HashSet<RectTransform> set = new(ReferenceEqualityComparer.Instance);

    public int Count => pending.Count;

    internal void Add(RectTransform root)
    {
        if (set.Add(root))
            pending.Add(root);
    }

    /// <summary>Rebuilds every marked layout; roots marked during the rebuild wait for the next frame.</summary>
    internal void RebuildAll()
    {
        int count = pending.Count;
        for (int i = 0; i < count; i++)
        {
            var rt = pending[i];
            if (!rt.IsDestroyed && rt.SceneObject.ActiveInHierarchy)
                LayoutRebuilder.ForceRebuild(rt);
        }
        for (int i = 0; i < count; i++)
            set.Remove(pending[i]);
        pending.RemoveRange(0, count);
    }
}
