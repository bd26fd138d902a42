/*
 * Checks the lookups and set-up behind character and gun models: bones found by name, the clip
 * mixer built from a gun record, and the mouse look's speed and limit. Each test builds its own
 * small world and calls the component or record directly, without running frames. Lookups that
 * find nothing are covered as well, since callers get -1, null or an empty mixer and no exception.
 */
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.DevTools;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.DevTools;

public sealed class ModelSetUpTests
{
    [Fact]
    public void Set_up_records_answer_by_name_and_position()
    {
        var world = new World();
        world.MakeCurrent();
        var zombie = new SceneObject(world, "Zombie");
        var setUp = zombie.AddComponent<ZombieSetUp>();
        // The object's name is what makes it the head. It is added after the ZombieSetUp
        // component, so the lookups cannot rely on children gathered when that component was
        // attached.
        var head = new SceneObject(world, "Bip001 Head");
        head.Transform.SetParent(zombie.Transform, false);
        head.AddComponent<SphereCollider>();
        head.AddComponent<Rigidbody>();
        Assert.Equal((int)BonesColliderFriendlyName.Head, setUp.GetPartType(head.Transform));
        Assert.Equal(-1, setUp.GetPartType(zombie.Transform));
        Assert.Same(head.GetComponent<Collider>(), setUp.GetColliderPart(BonesColliderFriendlyName.Head));
        Assert.Null(setUp.GetColliderPart(BonesColliderFriendlyName.Pelvis));
        // Reaches the body on the child, not just on the object that carries the component.
        setUp.SetRigidbodyIKStatus(true);
        Assert.True(head.GetComponent<Rigidbody>()!.IsKinematic);

        Assert.Equal(3, new GunMeshExportConfig().GetAttachIDByName("Pos_Muzzle"));
        Assert.Equal(-1, new GunMeshExportConfig().GetAttachIDByName("Pos_Nowhere"));
        Assert.Same(head.Transform, LoadGunConfigs.GetTransformByname(zombie.Transform, "Bip001 Head"));
    }

    [Fact]
    public void A_gun_record_mixes_the_clips_of_one_part_and_names_them_without_the_part_prefix()
    {
        var world = new World();
        world.MakeCurrent();
        var hand = new SceneObject(world, "Hand");
        var configs = new GunConfigs();
        var actions = configs.GunExportConfig.AnimationExportConfig.Action;
        // The action is stored as its position in the export config's list, so it has to be looked
        // up there by name.
        AnimActionType Entry(string action, int part, bool withClip = true) =>
            new()
            {
                animationAction = new AnimationAction { animAction = actions.IndexOf(action), animForPartType = part },
                animation = withClip ? new AnimationClip(action) : null,
            };
        configs.gunDatas.animations =
        [
            Entry("GunIdle", 0),
            Entry("HandIdle", 1),
            Entry("HandShoot", 1, withClip: false),
            Entry("GunShoot", 0),
            Entry("HandShootEnd", 1),
        ];

        var names = new List<string>();
        // Of the three part 1 entries, HandShoot has no clip and is skipped in both the names and
        // the inputs. The two therefore stay in step: names[1] is ShootEnd and input 1 is
        // HandShootEnd.
        var mixer = configs.CreatePlayable(hand.Transform, null, 1, names);

        Assert.Equal(["Idle", "ShootEnd"], names);
        Assert.Equal(2, mixer.InputCount);
        Assert.Equal("HandShootEnd", mixer.GetClip(1).Name);
        // Weights start at zero, so a caller has to raise one before a clip shows.
        Assert.Equal(0f, mixer.GetWeight(0));
        Assert.Equal(0, configs.CreatePlayable(hand.Transform, null, 2, []).InputCount);
    }

    [Fact]
    public void The_mouse_look_turns_a_degree_for_half_a_unit_over_a_fiftieth_and_stops_at_the_clamp()
    {
        var world = new World();
        world.MakeCurrent();
        var look = new SceneObject(world, "Eye").AddComponent<CameraController>();
        look.Turn(0.5f, 0, 0.02f);
        // 0.5 units over 0.02 s giving 1 degree means 100 degrees per unit and second.
        Assert.Equal(1f, look.rotY, 4);
        look.Turn(0, -100, 1);
        // At that rate the input asks for 10000 degrees, which the clamp cuts to 80; negative
        // vertical input raises rotX.
        Assert.Equal(80f, look.rotX);
    }
}
