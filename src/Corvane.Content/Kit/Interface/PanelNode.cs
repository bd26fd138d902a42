using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Kit.Interface;

/// <summary>A dark translucent plate with cut corners, a thin edge and a faint sheen, holding one child.</summary>
public sealed class PanelNode(UiNode? content) : UiNode
{
    public UiNode? Content { get; } = content;

    public Vector4 Fill { get; set; } = Theme.Panel;

    public Vector4 Edge { get; set; } = Theme.WithAlpha(Theme.PanelEdge, 0.8f);

    public UiPadding Padding { get; set; } = new(Spacing.L);

    /// <summary>Takes the pointer, so clicks do not fall through to what lies behind.</summary>
    public bool Blocks { get; set; } = true;

    protected override string DefaultName => "Panel";

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        Sliced(self, KitSprites.Panel, Fill, raycast: Blocks);
        var sheen = Layer(self, "Sheen", 2);
        var srt = RectTransform.Of(sheen);
        srt.AnchorMin = new Vector2(0, 0.55f);
        var image = sheen.AddComponent<Image>();
        image.Sprite = KitSprites.Sheen;
        image.Color = new Vector4(1, 1, 1, 0.045f);
        image.RaycastTarget = false;
        Sliced(Layer(self, "Edge"), KitSprites.PanelEdge, Edge);
        var group = self.AddComponent<VerticalLayoutGroup>();
        group.Padding = Padding;
        group.ChildForceExpandHeight = true;
        Content?.Build(self.Transform);
    }
}
