using System.Numerics;
using Corvane.Content.Heroes;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Weapons;

namespace Corvane.Content.Tests.Heroes;

public class HeroGrenadeTests
{
    // A flying grenade passes through the hero's own body: every collider it is told to ignore is alive, and each is
    // one of the body's hit shapes (the grenades in the hand lose theirs when the flying copies are made).
    [Fact]
    public void TheGrenadesIgnoreTheHerosOwnBodyAndNothingTakenAway()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        HeroTemplates.Register();
        var o = Assets.Load<Template>(HeroTemplates.PathOf("Hero"))!.Instantiate(world);
        var grenade = o.GetComponent<GrenadeItemController>()!;
        var body = o.GetComponentInChildren<Game.Zombies.CharacterColliderType>(true)!.SceneObject;

        Assert.NotEmpty(grenade.IgnoreCollderArr);
        Assert.All(
            grenade.IgnoreCollderArr,
            c =>
            {
                Assert.True(c is not null && c, "a destroyed collider");
                Assert.True(c!.Transform.IsChildOf(body.Transform), c.SceneObject.Name);
            }
        );
        world.DestroyImmediate(o);
    }

    // A thrown grenade is a few pixels at the distances it flies: it leaves a streak behind it while it flies, none
    // while it swings in the hand, and a grenade thrown again starts its streak at the hand, with nothing left from
    // where the last one went off.
    [Fact]
    public void AThrownGrenadeLeavesAStreakOnlyInFlightAndFromTheHand()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        HeroTemplates.Register();
        var o = Assets.Load<Template>(HeroTemplates.PathOf("Hero"))!.Instantiate(world);
        var grenade = o.GetComponent<GrenadeItemController>()!;
        host.Run(2);

        var hand = grenade.GoItem!;
        hand.SetActive(true);
        var handStreak = hand.GetComponentInChildren<TrailRenderer>(true);
        Assert.NotNull(handStreak);
        for (int i = 0; i < 10; i++)
        {
            hand.Transform.Position += new Vector3(0, 0.3f, 0.3f);
            host.Step();
        }
        Assert.Equal(0, handStreak!.PointCount);
        hand.SetActive(false);

        var flying = grenade.GoItemFlying!;
        var streak = flying.GetComponentInChildren<TrailRenderer>(true)!;
        float Length()
        {
            float sum = 0;
            for (int i = 1; i < streak.PointCount; i++)
                sum += Vector3.Distance(streak.GetPoint(i - 1), streak.GetPoint(i));
            return sum;
        }
        Vector3 Throw(Vector3 from)
        {
            flying.SetActive(true);
            flying.Transform.Position = from;
            var body = flying.GetComponent<Rigidbody>()!;
            body.IsKinematic = false;
            body.Velocity = Vector3.Zero;
            body.AddForce(new Vector3(0, 4, 11), ForceMode.Impulse);
            host.Run(12);
            return from;
        }

        var first = Throw(new Vector3(0, 20, 0));
        Assert.True(Length() > 1.2f, $"a streak of {Length():0.00} m behind a grenade at 11 m/s");
        flying.SetActive(false);
        host.Run(30);

        var second = Throw(new Vector3(40, 20, 0));
        Assert.True(Length() > 1.2f);
        for (int i = 0; i < streak.PointCount; i++)
            Assert.True(
                Vector3.Distance(streak.GetPoint(i), second) < 6,
                $"a streak point {Vector3.Distance(streak.GetPoint(i), first):0.0} m from the first throw"
            );

        // The hand is free again before the fuse runs out: the one flying copy, still in the air, is launched anew
        // from the hand, and its streak leaves the old flight behind rather than joining it to the hand.
        var third = Throw(new Vector3(-40, 20, 0));
        Assert.True(Length() > 1.2f);
        for (int i = 0; i < streak.PointCount; i++)
            Assert.True(
                Vector3.Distance(streak.GetPoint(i), third) < 6,
                $"a streak point {Vector3.Distance(streak.GetPoint(i), second):0.0} m from the throw still flying"
            );
        world.DestroyImmediate(o);
    }
}
