/*
 * Checks the camera that freezes a battle and steps through its objects. The first test builds it
 * bare and follows its buttons: enabling stops time, focusing moves the hero camera, resetting
 * undoes both. The second loads the shipped hero to check the wiring to the field-of-view holder,
 * which must be off while the focus camera is on. The time scale is a static value, so both tests
 * finish with a reset that puts it back to 1.
 */
using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Heroes;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.DevTools;

namespace Corvane.Game.Tests.DevTools;

public sealed class CamFocusZombieTests
{
    [Fact]
    public void The_focus_camera_pauses_the_battle_steps_through_its_objects_and_gives_the_time_back()
    {
        var world = new World();
        world.MakeCurrent();
        var camera = new SceneObject(world, "HeroCam").Transform;
        // On the Z axis facing A at the origin, so stopping 5 units short gives exactly (0, 0,
        // -5).
        camera.Position = new Vector3(0, 0, -20);
        var focus = new SceneObject(world, "Focus").AddComponent<CamFocusZombie>();
        focus.HeroCam = camera;
        Assert.False(focus.Enabled);
        var a = new SceneObject(world, "A");
        var b = new SceneObject(world, "B");
        b.Transform.Position = new Vector3(10, 0, 0);

        focus.Enabled = true;
        Assert.Equal(0f, TimeScaleHolding.TimeScaleStuckZombie);
        focus.ArrGoFocus = [a, b];
        focus.FocusSceneobject(0);
        Assert.Equal(new Vector3(0, 0, -5), camera.Position); // 5 units short of A, on the line it looked along
        focus.OnBtnFocus(); // already on: the next one
        Assert.Same(b, focus.curGoFocus);
        // The camera now comes from A's side at a slant, so the distance is checked and not the
        // exact position.
        Assert.Equal(5f, Vector3.Distance(camera.Position, b.Transform.Position), 3);
        focus.OnBtnFocus(); // past the end: the first again
        Assert.Same(a, focus.curGoFocus);

        // The error count runs on across tests, so the check is on its increase by one.
        int errors = Log.ErrorCount;
        focus.ArrGoFocus = [];
        focus.FocusSceneobject(0);
        Assert.Equal(errors + 1, Log.ErrorCount); // "No ZB on scene"

        focus.OnBtnReset();
        Assert.Equal(1f, TimeScaleHolding.TimeScaleStuckZombie);
        // Reset clears the local position instead of restoring the earlier one: this camera has no
        // parent and ends at the origin, not at -20 where it began.
        Assert.Equal(Vector3.Zero, camera.LocalPosition);
        Assert.Null(focus.curGoFocus);
    }

    // The shipped hero carries the focus camera on its own camera, off, with the field-of-view holder it takes over.
    [Fact]
    public void The_hero_camera_carries_the_focus_camera_which_takes_the_view_over_while_on()
    {
        // The shipped templates need a world set up by the engine. The test clock, the fixed seed
        // and a data folder of its own keep the run repeatable and apart from other tests.
        var world = EngineSetup.CreateWorld(
            new HostContext
            {
                Clock = new Tests.Hub.TestClock(),
                DataFolder = Path.Combine(Path.GetTempPath(), "corvane-focus-" + Guid.NewGuid().ToString("N")),
                IsHeadless = true,
                Seed = 7,
            }
        );
        world.MakeCurrent();
        // These registrations must come before the load, which looks the hero up by its path.
        Content.Kit.Shared.GameLayers.Register();
        Cast.Register();
        Content.Guns.GunAssets.Register();
        HeroTemplates.Register();
        var hero = Assets.Load<Template>(HeroTemplates.PathOf(Cast.HeroMale))!.Instantiate(world);
        var focus = hero.GetComponentInChildren<CamFocusZombie>(includeInactive: true)!;
        var holder = focus.HeroCamFOVHolding!;
        // Both components drive the same camera, which is why one has to be off while the other is
        // on.
        Assert.Same(holder.HeroCamRef!.SceneObject.Transform, focus.HeroCam);
        // The instance is set even though the component is disabled, so it can be reached and
        // switched on later.
        Assert.Same(focus, CamFocusZombie.Instance);
        Assert.False(focus.Enabled);
        Assert.True(holder.Enabled);
        focus.Enabled = true;
        Assert.False(holder.Enabled);
        Assert.Equal(0f, TimeScaleHolding.TimeScaleStuckZombie);
        focus.OnBtnReset();
        Assert.True(holder.Enabled);
        Assert.Equal(1f, TimeScaleHolding.TimeScaleStuckZombie);
    }
}
