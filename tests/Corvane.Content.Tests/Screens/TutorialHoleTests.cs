/*
 * Puts a touchable image on a canvas, lays the tutorial cover over it, and raycasts at several
 * screen points to see which of the two takes the touch. Inside the cut-out the ray must reach the
 * image; elsewhere it must stop at the cover's background.
 */
using System.Numerics;
using Corvane.Content.Screens.Tutorial;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Tutorial.Indicator;
using Corvane.Game.Tutorial;

namespace Corvane.Content.Tests.Screens;

/// <summary>The lessons' dimmed background: dark all round its cut-out, open inside it for drawing and for touches.</summary>
public sealed class TutorialHoleTests : HeadlessWorldTest
{
    [Fact]
    public void TheCoverDarkensAndCatchesTouchesOnlyOutsideTheCutOut()
    {
        TutorialLayouts.Register();
        var ui = world.RequireService<UiSystem>();
        var canvas = new SceneObject(world, "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var target = new SceneObject(world, "Target");
        target.Transform.SetParent(canvas.Transform, false);
        RectTransform.Of(target).SizeDelta = new Vector2(120, 60);
        var button = target.AddComponent<Image>();

        var hole = Assets.Load<Template>(QlTutorialFactory.HolePath)!.Instantiate(world);
        // The cover joins the canvas after the target, so it is the later sibling.
        hole.Transform.SetParent(canvas.Transform, false);
        var component = hole.GetComponent<TutorialHole>()!;
        var cut = RectTransform.Of(component.Hole!);
        // Larger than the 120 by 60 target, so the button shows whole through the opening.
        cut.SizeDelta = new Vector2(200, 100);
        host.Step();

        var centre = ui.ScreenSize / 2;
        Assert.Same(button, ui.Raycast(centre));
        // An offset of 0.4 of the width from the middle lands at 90% of the screen, well outside
        // the opening.
        Assert.Same(component.backgroundImage, ui.Raycast(centre + new Vector2(ui.ScreenSize.X * 0.4f, 0)));
        Assert.Same(component.backgroundImage, ui.Raycast(new Vector2(4, 4)));
        Assert.Same(component.backgroundImage, ui.Raycast(centre + new Vector2(0, ui.ScreenSize.Y * 0.4f)));
    }
}
