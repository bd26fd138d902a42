/*
 * Compares the list's children with the viewport on each scroll check and raises OnIndexChange
 * when the nearest one is not the one last reported. Start caches the viewport and the children
 * once, so children added later take no part. The checks are driven from outside, through
 * OnScrollChanged or HandleScrollCheck.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Game.Shell.Widgets.Scrolling;

/// <summary>Reports which child of a list is nearest the middle of its viewport, whenever that changes.</summary>
public sealed class ScrollViewWatcher : Behaviour
{
    public ScrollRect? ScrollRect;
    public Transform? TFContent;
    public PersistentEvent<int> OnIndexChange = new();

    [NotCopied]
    RectTransform? viewport;

    /// <summary>
    /// Starts at -1, which no index equals, so the first check reports even index 0.
    /// </summary>
    [NotCopied]
    int selectedIndex = -1;

    [NotCopied]
    readonly List<RectTransform> listRTChild = [];

    protected override void Start()
    {
        viewport = ScrollRect?.Viewport;
        listRTChild.Clear();
        if (TFContent is null)
            return;
        for (int i = 0; i < TFContent.ChildCount; i++)
            if (TFContent.GetChild(i).SceneObject.GetComponent<RectTransform>() is { } rt && !listRTChild.Contains(rt))
                listRTChild.Add(rt);
    }

    public void OnScrollChanged() => HandleScrollCheck();

    public void HandleScrollCheck()
    {
        int nearest = 0;
        float best = float.MaxValue;
        if (viewport is not null)
            for (int i = 0; i < listRTChild.Count; i++)
            {
                // Local Y is the distance from the viewport's own origin, whatever its place in
                // the scene. On a tie the strict comparison keeps the earlier child.
                float y = MathF.Abs(viewport.Transform.InverseTransformPoint(listRTChild[i].Transform.Position).Y);
                if (y < best)
                {
                    best = y;
                    nearest = i;
                }
            }
        if (nearest == selectedIndex)
            return;
        selectedIndex = nearest;
        OnIndexChange.Invoke(nearest);
    }
}
