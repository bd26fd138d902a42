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

    /// <summary>
    /// Shown as the colour-inverted copy of the white icon, built on its first frame: the dark glyph on a lit plate.
    /// The colour then stays white, so the picture itself carries the ink.
    /// </summary>
    public bool Inverted { get; set; }

    protected override string DefaultName => "Icon " + Icon;

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        var image = self.AddComponent<Image>();
        image.Sprite = IconSet.Get(Icon);
        image.PreserveAspect = true;
        image.Color = Colour;
        image.RaycastTarget = false;
        if (Inverted)
        {
            // The inversion reads the whole texture of the shown sprite, so the icon comes on a texture of its own.
            image.Sprite = IconSet.Alone(Icon);
            image.Color = Vector4.One;
            var inverse = self.AddComponent<Game.Shell.Widgets.Images.InverseImage>();
            inverse.origin = image.Sprite;
            // Any sprite but the shown one asks for the copy; the kit's packed cell of the same icon stands in
            // until the first frame replaces it with the inverted picture.
            inverse.inverted = IconSet.Get(Icon);
        }
    }
}
