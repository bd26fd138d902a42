using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Kit.Interface;

/// <summary>Empty room that takes the spare space of a row or column.</summary>
public sealed class SpacerNode : UiNode
{
    public SpacerNode() => Grow = Vector2.One;

    protected override string DefaultName => "Spacer";

    protected override void Compose(SceneObject self, RectTransform rect) { }
}
