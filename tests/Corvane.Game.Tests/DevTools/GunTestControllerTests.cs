/*
 * Drives the gun preview controller through fixed 0.05 s frames and checks the step, clip weights
 * and shot count it ends with. Rig builds a world, a gun record with four hand clips of known
 * length, a controller and its clip mixer. Run then alternates the controller's Step with the
 * mixer's Advance. A test presses, releases or reloads first, then runs time forward, then reads
 * the state, so the expected values follow from the clip lengths set in Rig.
 */
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Scenes;
using Corvane.Game.DevTools;
using Corvane.Game.DevTools.Previews;
using Corvane.Game.Weapons;
using static Corvane.Game.DevTools.Previews.GunTestController;

namespace Corvane.Game.Tests.DevTools;

public sealed class GunTestControllerTests
{
    const float Frame = 0.05f;

    static GunTestController Rig(FiringGunType kind)
    {
        var world = new World();
        world.MakeCurrent();
        var configs = new GunConfigs();
        var actions = configs.GunExportConfig.AnimationExportConfig.Action;
        // The run times in the tests are chosen against these lengths, so changing one of them
        // shifts where the assertions land.
        foreach (
            var (action, length) in new[] { (HandIdle, 1f), (HandShoot, 0.5f), (HandShootEnd, 0.4f), (HandReload, 1f) }
        )
        {
            var clip = new AnimationClip("hand_" + action);
            clip.SetLength(length);
            // Part type 1 matches the part number given to CreatePlayable below; with another
            // number the mixer would pick up none of these clips.
            configs.gunDatas.animations.Add(
                new AnimActionType
                {
                    animationAction = new AnimationAction { animAction = actions.IndexOf(action), animForPartType = 1 },
                    animation = clip,
                }
            );
        }
        var hand = new SceneObject(world, "Hand");
        var controller = new SceneObject(world, "FirstPlayer").AddComponent<GunTestController>();
        controller.firingGunType = kind;
        controller.GunConfigs = configs;
        controller.HandPlayableGraph = configs.CreatePlayable(hand.Transform, null, 1, []);
        return controller;
    }

    static void Run(GunTestController c, float seconds)
    {
        // The small margin absorbs rounding from adding 0.05 repeatedly: 0.5 s gives exactly ten
        // frames, not an eleventh.
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
        {
            // The controller steps first, so it decides from the clip times left by the previous
            // frame.
            c.Step(Frame);
            c.HandPlayableGraph!.Advance(Frame);
        }
    }

    static float Weight(GunTestController c, string action) =>
        c.HandPlayableGraph!.GetWeight(c.GetPlayableAnimationIndex(action));

    [Fact]
    public void A_hand_gun_tap_plays_one_shot_and_returns_to_idle_while_holding_repeats_it()
    {
        var c = Rig(FiringGunType.HandGun);
        c.PressFire();
        Run(c, Frame);
        Assert.Equal(ShootOneStep.Shoot, c.shootOneStep);
        c.ReleaseFire();
        Run(c, 0.5f);
        Assert.Equal(ShootOneStep.Idle, c.shootOneStep);
        Assert.Equal(1f, Weight(c, HandIdle));

        c.PressFire();
        // 0.6 s outlasts the 0.5 s shoot clip, so still being in Shoot means a second shot has
        // begun.
        Run(c, 0.6f);
        Assert.Equal(ShootOneStep.Shoot, c.shootOneStep); // the second shot of the held trigger
    }

    [Fact]
    public void A_rifle_fires_while_held_then_plays_its_shot_end_and_fades_into_idle()
    {
        var c = Rig(FiringGunType.Rifle);
        c.PressFire();
        Run(c, 1.2f);
        Assert.Equal(ShootThreeStep.Shoot, c.shootThreeStep);
        Assert.Equal(2, c.countShootTimes); // a flash at the start and one per completed play of the shot clip

        c.ReleaseFire();
        Run(c, Frame);
        Assert.Equal(ShootThreeStep.ShootEnd, c.shootThreeStep);
        // 0.05 + 0.3 = 0.35 s into the 0.4 s end clip: the fade has to start before the clip is
        // over. The next 0.1 s takes it past the end.
        Run(c, 0.3f);
        Assert.Equal(ShootThreeStep.Lerp, c.shootThreeStep);
        Assert.Equal(c.GetPlayableAnimationIndex(HandIdle), c.nextIndex);
        Run(c, 0.1f);
        Assert.Equal(ShootThreeStep.Idle, c.shootThreeStep);
        Assert.Equal(1f, Weight(c, HandIdle));
        Assert.Equal(0f, Weight(c, HandShootEnd));
    }

    [Theory]
    [InlineData(FiringGunType.Sniper)]
    [InlineData(FiringGunType.HandGun)]
    public void Reloading_plays_the_reload_clip_and_only_a_sniper_returns_to_idle_by_itself(FiringGunType kind)
    {
        var c = Rig(kind);
        c.Reload();
        Assert.Equal(1f, Weight(c, HandReload));
        // Longer than the 1 s reload clip, so the gun kind alone decides the outcome.
        Run(c, 1.1f);
        bool backToIdle = Weight(c, HandIdle) == 1f;
        Assert.Equal(kind == FiringGunType.Sniper, backToIdle);
    }

    [Fact]
    public void Without_a_gun_record_nothing_runs()
    {
        var c = Rig(FiringGunType.Rifle);
        // The mixer built in Rig stays in place, so Run can still advance it.
        c.GunConfigs = null;
        c.PressFire();
        Run(c, 0.5f);
        Assert.Equal(ShootThreeStep.Idle, c.shootThreeStep);
        Assert.Equal(-1, c.GetPlayableAnimationIndex(HandShoot));
    }
}
