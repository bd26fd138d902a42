using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Content.Screens.Store;

/// <summary>A clipped scroll view along one axis whose "Content" lays its children out in a line and fits them.</summary>
public sealed class StoreScrollNode(bool horizontal, params UiNode[] children) : UiNode
{
    public float Gap { get; set; } = Spacing.L;

    public UiPadding Padding { get; set; } = new(Spacing.S);

    /// <summary>Where a strip's cards sit across it; a scroll down always lines them up from the top.</summary>
    public UiAlignment CardAlignment { get; set; } = UiAlignment.MiddleLeft;

    /// <summary>
    /// The cards scroll inside a "Window" of their own, which a whole-cards hint narrows to the cards that fit whole;
    /// what stands on the strip beside the window (its arrows) is not clipped.
    /// </summary>
    public bool OwnWindow { get; set; }

    protected override string DefaultName => horizontal ? "Strip" : "Scroll";

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        var window = self;
        if (OwnWindow)
        {
            window = new SceneObject(self.World, "Window");
            window.Transform.SetParent(self.Transform, false);
            var wrt = RectTransform.Of(window);
            wrt.AnchorMin = Vector2.Zero;
            wrt.AnchorMax = Vector2.One;
            wrt.OffsetMin = wrt.OffsetMax = Vector2.Zero;
        }
        window.AddComponent<RectMask>();
        self.AddComponent<Image>().Color = new Vector4(0, 0, 0, 0.01f); // catches drags between the cards
        var scroll = self.AddComponent<ScrollRect>();
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        scroll.MovementType = MovementType.Clamped;
        if (OwnWindow)
            scroll.Viewport = RectTransform.Of(window);

        var content = new SceneObject(self.World, "Content");
        content.Transform.SetParent(window.Transform, false);
        var crt = RectTransform.Of(content);
        crt.AnchorMin = horizontal ? Vector2.Zero : new Vector2(0, 1);
        crt.AnchorMax = horizontal ? new Vector2(0, 1) : Vector2.One;
        crt.Pivot = horizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1);
        crt.OffsetMin = crt.OffsetMax = Vector2.Zero;
        HorizontalOrVerticalLayoutGroup line = horizontal
            ? content.AddComponent<HorizontalLayoutGroup>()
            : content.AddComponent<VerticalLayoutGroup>();
        line.Spacing = Gap;
        line.Padding = Padding;
        line.ChildAlignment = horizontal ? CardAlignment : UiAlignment.UpperLeft;
        line.ChildControlWidth = true;
        line.ChildControlHeight = true;
        line.ChildForceExpandWidth = !horizontal;
        line.ChildForceExpandHeight = false;
        var fit = content.AddComponent<ContentSizeFitter>();
        if (horizontal)
            fit.HorizontalFit = FitMode.PreferredSize;
        else
            fit.VerticalFit = FitMode.PreferredSize;
        scroll.Content = crt;
        foreach (var child in children)
            child.Build(content.Transform);
    }
}
