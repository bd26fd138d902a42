using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Kit.Interface;

/// <summary>
/// Makes an overlay canvas laid out on the 1280 x 800 reference, which keeps the interface's screen size in step
/// with the window, and returns the canvas object for a layout to be built under.
/// </summary>
public static class InterfaceRoot
{
    public static SceneObject Create(World world, string name = "Interface", int sortOrder = 0)
    {
        var o = new SceneObject(world, name);
        Decorate(o, sortOrder);
        return o;
    }

    /// <summary>Makes an existing object such a canvas (a template's root, built where the template is made).</summary>
    public static void Decorate(SceneObject o, int sortOrder = 0)
    {
        UiModule.Install(o.World);
        Theme.Install();
        RectTransform.Of(o);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        o.AddComponent<CanvasScaler>();
        o.AddComponent<ScreenFollower>();
    }

    /// <summary>Copies the screen's pixel size into the interface each frame, before layout runs.</summary>
    sealed class ScreenFollower : Behaviour
    {
        protected override void Update()
        {
            var world = SceneObject.World;
            if (world.GetService<Screen>() is { } screen && world.GetService<UiSystem>() is { } ui)
            {
                var size = new Vector2(screen.Width, screen.Height);
                if (ui.ScreenSize != size)
                    ui.ScreenSize = size;
            }
        }
    }
}
