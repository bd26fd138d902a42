using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.SceneUtils;

/// <summary>
/// Lifts its canvas out of its parent's drawing and sorts it a fixed amount above the root canvas it sits in.
/// </summary>
public sealed class CanvasSortOrderAdder : Behaviour
{
    public int addSortOrder;

    [NotCopied]
    Canvas? canvas;

    public int AddSortOrder
    {
        get => addSortOrder;
        set
        {
            addSortOrder = value;
            UpdateOrder();
        }
    }

    protected override void OnEnable() => UpdateOrder();

    protected override void Start() => UpdateOrder();

    public void UpdateOrder()
    {
        canvas ??= GetComponent<Canvas>();
        if (canvas is null)
            return;
        // On a root canvas the offset counts from 0, so applying it again does not add it twice.
        var root = canvas.RootCanvas;
        canvas.OverrideSorting = true;
        canvas.SortOrder = (ReferenceEquals(root, canvas) ? 0 : root.SortOrder) + addSortOrder;
    }
}
