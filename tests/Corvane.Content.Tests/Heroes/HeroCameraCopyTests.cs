/*
 * Plays a reload and then a shot through the hero's animation controller and measures how far the
 * animator copy that carries the camera moves. The aim ray hangs outside that copy, so the view
 * can dip without taking the aim along. The rest position is sampled before the first action, and
 * both later readings are compared with it.
 */
using Corvane.Content.Heroes;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Content.Tests.Heroes;

/// <summary>The camera copy of the hero's body animator moves the view with the hero's actions.</summary>
public sealed class HeroCameraCopyTests
{
    [Theory]
    [InlineData("Hero")]
    [InlineData(Corvane.Content.Characters.Cast.HeroFemale)]
    public void AReloadDipsTheViewTowardsTheGunAndAShotBringsItBack(string style)
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        HeroTemplates.Register();
        var root = Assets.Load<Template>(HeroTemplates.PathOf(style))!.Instantiate(world);
        var hub = root.GetComponent<HeroInGameInputRef>()!;
        var anim = hub.HeroAnimController!;
        var copy = anim.CamHeroControllerCopy;
        Assert.NotNull(copy);
        Assert.NotSame(anim.AnimHeroController, copy);
        var camera = root.GetComponentInChildren<Camera>(includeInactive: true)!;
        Assert.True(camera.Transform.IsChildOf(copy!.Transform), "the copy carries the camera");
        var aim = root.Transform.FindDeep("AimRay")!;
        Assert.False(aim.IsChildOf(copy.Transform), "the aim ray stays on the aim");
        var rig = copy.Transform;
        for (int i = 0; i < 5; i++)
            world.Tick(1 / 60.0);
        var rest = rig.LocalPosition;

        anim.Reload(null, 2, 2);
        for (int i = 0; i < 30; i++)
            world.Tick(1 / 60.0);
        // Height falls as the view dips, so a drop from 0 to -0.02 gives 0.02 and passes, while a
        // rise turns negative and fails.
        Assert.True(rest.Y - rig.LocalPosition.Y > 0.015f, $"the view dipped {rest.Y - rig.LocalPosition.Y} m");

        anim.Fire(null);
        for (int i = 0; i < 20; i++)
            world.Tick(1 / 60.0);
        // Distance covers all three axes, so a sideways remainder above 2 mm fails too.
        Assert.True(System.Numerics.Vector3.Distance(rest, rig.LocalPosition) < 0.002f);
        world.DestroyImmediate(root);
    }
}
