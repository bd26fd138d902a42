using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Heroes;

namespace Corvane.Content.Heroes;

/// <summary>
/// The crosshair of the battle HUD at the screen's centre: the two images of the gun kind in hand, sized by the
/// crosshair controller, and its table of images per gun kind. The HUD's layout places it under its root.
/// </summary>
public static class CrosshairLayout
{
    /// <summary>Builds the crosshair under a HUD element; returns its controller.</summary>
    public static HeroCrosshairController Build(Transform parent)
    {
        var world = parent.SceneObject.World;
        var root = Element(world, parent, "Crosshair", Crosshairs.Pixels * 0.78f);
        var controller = root.SceneObject.AddComponent<HeroCrosshairController>();
        controller.RectZoomOut = root;
        controller.DefaultSizeCross = Crosshairs.Pixels * 0.78f;
        controller.MaxSizeCrossAdd = 60;
        controller.BiasSizeCrossAdd = 6;
        controller.ImageCRH1 = Picture(world, root, "CrosshairOuter");
        controller.ImageCRH2 = Picture(world, root, "CrosshairCentre");
        var table = root.SceneObject.AddComponent<GunNameCrossHair>();
        Crosshairs.Fill(table);
        controller.GunNameCrossHair = table;
        // Shown at once for the kind in hand; later changes follow the gun.
        controller.GunType = HeroCrosshairController.GunTypeStt;
        controller.ChangeCrossHair(controller.GunType);
        return controller;
    }

    static RectTransform Element(World world, Transform parent, string name, float size)
    {
        var o = new SceneObject(world, name);
        var rt = o.AddComponent<RectTransform>();
        o.Transform.SetParent(parent, false);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(size, size);
        return rt;
    }

    static Image Picture(World world, RectTransform parent, string name)
    {
        var rt = Element(world, parent.Transform, name, 0);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        var image = rt.SceneObject.AddComponent<Image>();
        image.RaycastTarget = false; // the centre of the screen stays free for drags
        return image;
    }
}
