using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Heroes;
using Corvane.Game.Weapons;

namespace Corvane.Content.Heroes;

/// <summary>
/// The crosshair of the battle HUD at the screen's centre: the frame with the two images of the gun kind in hand,
/// sized by the crosshair controller, and its table of images per gun kind; a gun with a sight of its own hides
/// the frame and shows its sight in the crosshair's place. The HUD's layout places it under its root.
/// </summary>
public static class CrosshairLayout
{
    const float RestSize = Crosshairs.Pixels * 0.78f;

    /// <summary>Builds the crosshair under a HUD element; returns its controller.</summary>
    public static HeroCrosshairController Build(Transform parent)
    {
        var world = parent.SceneObject.World;
        var root = Element(world, parent, "Crosshair", RestSize);
        var controller = root.SceneObject.AddComponent<HeroCrosshairController>();
        // The frame that recoil widens, apart from the controller's own object: a gun's own sight hides the frame
        // and shows itself under the same object, which keeps the controller running.
        var frame = Element(world, root.Transform, "CrosshairFrame", RestSize);
        controller.RectZoomOut = frame;
        controller.DefaultSizeCross = RestSize;
        controller.MaxSizeCrossAdd = 60;
        controller.BiasSizeCrossAdd = 6;
        controller.ImageCRH1 = Picture(world, frame, "CrosshairOuter");
        controller.ImageCRH2 = Picture(world, frame, "CrosshairCentre");
        var table = root.SceneObject.AddComponent<GunNameCrossHair>();
        Crosshairs.Fill(table);
        controller.GunNameCrossHair = table;
        // Shown at once for the kind in hand; later changes follow the gun.
        controller.GunType = HeroCrosshairController.GunTypeStt;
        controller.ChangeCrossHair(controller.GunType);
        return controller;
    }

    /// <summary>
    /// The launcher's own sight, in the crosshair's place while a launcher is in hand: a centre ring over the
    /// rocket's drop marks. Its controller registers it under the gun's name; the battle's start moves it under the
    /// crosshair, hidden, and each gun change shows it or the frame, sized a frame later to its share of the
    /// screen. Returns its image, which fades as the crosshair does.
    /// </summary>
    public static Image LauncherSight(Transform parent, string gunName)
    {
        var world = parent.SceneObject.World;
        // The controller stays on an object that is shown, so that it wakes with the screen; the sight it
        // registers waits hidden beside it.
        var holder = Element(world, parent, "GunSights", 0);
        holder.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var rt = Element(world, holder.Transform, "LauncherSight", Crosshairs.Pixels);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = Crosshairs.LauncherSight;
        image.RaycastTarget = false;
        // It covers a share of the screen, whatever the window: about a third of its height, square at 16:10.
        var sight = rt.SceneObject.AddComponent<GunOverrideCrosshairPercentScreen>();
        sight.rectTransform = rt;
        sight.percentX = LauncherSightShareX;
        sight.percentY = LauncherSightShareY;
        rt.SceneObject.AddComponent<GunSpecialCrosshair>();
        rt.SceneObject.SetActive(false);
        var controller = holder.SceneObject.AddComponent<GunOverrideCrosshairController>();
        controller.gunName = gunName;
        controller.gunOverrideCrosshair = sight;
        return image;
    }

    /// <summary>Per cent of the screen's width and height that the launcher's sight covers.</summary>
    public const float LauncherSightShareX = 21.25f,
        LauncherSightShareY = 34;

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
