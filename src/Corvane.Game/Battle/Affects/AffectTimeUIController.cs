using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle.Affects;

/// <summary>The HUD's status icons: hands out a free one, and clones the first when all are in use.</summary>
public sealed class AffectTimeUIController : Behaviour
{
    static AffectTimeUIController? instance;

    public static AffectTimeUIController? Instance => instance ? instance : null;

    /// <summary>The icons; the scene gives at least one, the first serving as template.</summary>
    public readonly List<AffectTimeUI> AffectTimeUIs = [];

    public readonly List<int> ListIndexUsed = [];

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>A free icon drawn on top of the others, or none when the HUD has no icon at all.</summary>
    public AffectTimeUI? AddAffectTime()
    {
        for (int i = AffectTimeUIs.Count - 1; i >= 0; i--)
        {
            if (AffectTimeUIs[i])
                continue;
            AffectTimeUIs.RemoveAt(i);
            // Indexes above the dropped entry move down one.
            for (int k = ListIndexUsed.Count - 1; k >= 0; k--)
            {
                if (ListIndexUsed[k] == i)
                    ListIndexUsed.RemoveAt(k);
                else if (ListIndexUsed[k] > i)
                    ListIndexUsed[k]--;
            }
        }
        for (int i = 0; i < AffectTimeUIs.Count; i++)
        {
            if (ListIndexUsed.Contains(i))
                continue;
            ListIndexUsed.Add(i);
            AffectTimeUIs[i].Transform.SetAsLastSibling();
            return AffectTimeUIs[i];
        }
        if (AffectTimeUIs.Count == 0)
            return null;
        var first = AffectTimeUIs[0];
        var copy = SceneObject.World.Instantiate(first.SceneObject, first.Transform.Parent);
        copy.Transform.LocalScale = first.Transform.LocalScale;
        var icon = copy.GetComponent<AffectTimeUI>()!;
        AffectTimeUIs.Add(icon);
        ListIndexUsed.Add(AffectTimeUIs.Count - 1);
        return icon;
    }

    public void RemoveAffectTime(AffectTimeUI? icon)
    {
        if (icon is null)
            return;
        int index = AffectTimeUIs.IndexOf(icon);
        if (index >= 0)
            ListIndexUsed.Remove(index);
    }
}
