using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.SceneUtils;

/// <summary>Sorts its canvas a fixed amount above the root canvas it sits in.</summary>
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
        var root = canvas;
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { } outer)
                root = outer;
        canvas.SortOrder = (ReferenceEquals(root, canvas) ? 0 : root.SortOrder) + addSortOrder;
    }
}
