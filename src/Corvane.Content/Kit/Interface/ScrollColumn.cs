using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Content.Kit.Interface;

/// <summary>
/// The vertical scroll view of the card and row lists: a masked area that takes drags between its items, and a
/// "Content" child pinned to its top that grows with what its layout holds.
/// </summary>
public static class ScrollColumn
{
    /// <summary>Makes <paramref name="self"/> the scroll view and answers the layout of its content.</summary>
    public static TLayout Compose<TLayout>(SceneObject self)
        where TLayout : Component, new()
    {
        self.AddComponent<RectMask>();
        self.AddComponent<Image>().Color = new Vector4(0, 0, 0, 0.01f); // catches drags between the items
        var scroll = self.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;

        var content = new SceneObject(self.World, "Content");
        content.Transform.SetParent(self.Transform, false);
        var crt = RectTransform.Of(content);
        crt.AnchorMin = new Vector2(0, 1);
        crt.AnchorMax = Vector2.One;
        crt.Pivot = new Vector2(0.5f, 1);
        crt.OffsetMin = crt.OffsetMax = Vector2.Zero;
        var layout = content.AddComponent<TLayout>();
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = crt;
        return layout;
    }
}
