using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Screens.Weapons;

/// <summary>
/// The weapon screen's stage for the chosen gun: a dark inset with a cool backlight and a warm pool of light, the rendered gun
/// ("Live") over it, and the gun's icon ("BigIcon") standing in while there is no picture.
/// </summary>
public sealed class PictureNode : UiNode
{
    protected override string DefaultName => "Picture";

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        Sliced(self, KitSprites.Panel, Theme.Inset);
        var pool = Layer(self, "Pool", 30);
        var p = pool.AddComponent<Image>();
        p.Sprite = KitSprites.Glow;
        // A cool pool behind the warm one: dark gun stocks and black hair read against it, not against the inset.
        var back = Layer(self, "Backlight", 10).AddComponent<Image>();
        back.Sprite = KitSprites.Glow;
        back.Color = Theme.Rgb(0x6F8BAA, 0.3f);
        back.RaycastTarget = false;
        p.Color = Theme.WithAlpha(Theme.Accent, 0.16f);
        p.RaycastTarget = false;
        var liveLayer = Layer(self, "Live", 8);
        liveLayer.AddComponent<CanvasGroup>().BlocksRaycasts = false; // faded by the gun's entrance
        var live = liveLayer.AddComponent<RawImage>();
        live.RaycastTarget = false;
        var iconLayer = Layer(self, "BigIcon", 60);
        iconLayer.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var icon = iconLayer.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        Sliced(Layer(self, "Edge"), KitSprites.PanelEdge, Theme.WithAlpha(Theme.PanelEdge, 0.8f));
    }
}
