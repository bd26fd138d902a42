using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Guns;
using Corvane.Content.Heroes;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Clips;
using Corvane.Content.Kit.Guns;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Tests.Heroes;

public class HeroBackViewTests
{
    // In the aim hold every gun's butt ends in the shoulder, no more than a few centimetres behind its joint: the
    // camera looks down on the hero's back, and a stock that ran on past the shoulder stood out of it as a dark strip.
    [Fact]
    public void EveryGunsButtEndsInTheShoulderWhenAiming()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        world.LoadScene("SetupHero");
        HeroTemplates.Register();
        var o = Assets.Load<Template>(HeroTemplates.PathOf("Hero"))!.Instantiate(world);
        var body = o.GetComponentInChildren<CharacterBody>(true)!;
        var socket = body.GunSocket;
        var pose = Stances.Hold(Stances.AimBody(), Stances.AimGrip, Quaternion.Identity);
        var hand = Reach.World(pose, HumanBone.RightHand);
        var shoulder = Reach.World(pose, HumanBone.RightUpperArm).Position;
        // The gun hangs from the palm's socket, its own grip point on the socket.
        var gunTurn = hand.Rotation * socket.LocalRotation;
        var gunAt = hand.Position + Vector3.Transform(socket.LocalPosition, hand.Rotation);
        foreach (var look in GunLooks.All)
        {
            if (look.Stock is not { } stock)
                continue;
            var gun = new GunModel(look);
            var butt = gunAt + Vector3.Transform(new Vector3(0, 0, -stock.Length) - gun.RightHand, gunTurn);
            Assert.True(
                butt.Z > shoulder.Z - 0.04f,
                $"{look.Name}'s butt ends at {butt.Z:F3} m, the shoulder joint is at {shoulder.Z:F3} m"
            );
        }
        world.DestroyImmediate(o);
    }

    // The radio on Marlow's back ends at his shoulders: the camera looks down over them from above the head, and an
    // antenna that rose behind the neck stood beside his head as a thin rod in every battle frame.
    [Fact]
    public void NothingOnMarlowsBackRisesPastHisNeck()
    {
        var look = Looks.HeroMale;
        float scale = look.Height / HumanoidRig.ReferenceHeight;
        float neck = Reach.World(new Pose(), HumanBone.Neck).Position.Y * scale;
        int behind = 0;
        foreach (var v in BodyBuilder.Build(look, 0).Mesh.Positions)
        {
            // Behind the back: past the torso's half depth.
            if (v.Z > -0.16f * scale)
                continue;
            behind++;
            Assert.True(v.Y < neck, $"a point on the back rises to {v.Y:F3} m, the neck is at {neck:F3} m");
        }
        Assert.True(behind > 0, "Marlow carries nothing on his back");
    }
}
