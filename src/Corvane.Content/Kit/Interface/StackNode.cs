using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Kit.Interface;

/// <summary>Children in a column or a row, with a gap from the spacing scale.</summary>
public sealed class StackNode(bool vertical, UiNode[] children) : UiNode
{
    public bool Vertical { get; } = vertical;

    public IReadOnlyList<UiNode> Children { get; } = children;

    public float Gap { get; set; } = Spacing.M;

    public UiPadding Padding { get; set; }

    public UiAlignment Align { get; set; } = UiAlignment.MiddleCenter;

    /// <summary>Whether children are stretched across the stack (the width of a column, the height of a row).</summary>
    public bool Stretch { get; set; } = true;

    protected override string DefaultName => Vertical ? "Column" : "Row";

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        HorizontalOrVerticalLayoutGroup group = Vertical
            ? self.AddComponent<VerticalLayoutGroup>()
            : self.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = Gap;
        group.Padding = Padding;
        group.ChildAlignment = Align;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = Vertical && Stretch;
        group.ChildForceExpandHeight = !Vertical && Stretch;
        foreach (var child in Children)
            child.Build(self.Transform);
    }
}
