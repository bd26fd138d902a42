using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Kit.Interface;

/// <summary>An icon of the kit, tinted, keeping its square.</summary>
public sealed class IconNode(IconId icon) : UiNode
{
    public IconId Icon { get; } = icon;

    public Vector4 Colour { get; set; } = Theme.Text;

    protected override string DefaultName => "Icon " + Icon;

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        var image = self.AddComponent<Image>();
        image.Sprite = IconSet.Get(Icon);
        image.PreserveAspect = true;
        image.Color = Colour;
        image.RaycastTarget = false;
    }
}
