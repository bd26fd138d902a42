using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Screens.Weapons;

/// <summary>
/// A small gun picture for a card row: the gun rendered from its model ("Live") over a soft pool of light, with its
/// drawn icon ("Icon") standing in while there is no picture.
/// </summary>
public sealed class GunPictureNode : UiNode
{
    protected override string DefaultName => "GunPicture";

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        var pool = Layer(self, "Pool", -4);
        var p = pool.AddComponent<Image>();
        p.Sprite = KitSprites.Glow;
        p.Color = Theme.WithAlpha(Theme.Accent, 0.12f);
        p.RaycastTarget = false;
        var live = Layer(self, "Live").AddComponent<RawImage>();
        live.RaycastTarget = false;
        // Shown once a card has a picture to put in it; an empty one would draw as a white box.
        live.SceneObject.SetActive(false);
        var icon = Layer(self, "Icon", 6).AddComponent<Image>();
        icon.Sprite = IconSet.Get(IconId.Gun);
        icon.Color = Theme.Gold;
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
    }
}
