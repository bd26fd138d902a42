/*
 * Tests the things zombies throw or set off: how the spawner picks templates and tracks live
 * tools, the flight of a venom ball, and the reach and damage of an oxygen explosion. Each test
 * gets its spawner from Spawner, spawns a tool, calls its Init with the owner where behaviour is
 * wanted, and steps frames. A tool's end is seen by its leaving ListZombieTool. Lifetimes are
 * counted in frames of a sixtieth of a second.
 */
using System.Numerics;
using Corvane.Content.Zombies;
using Corvane.Engine.Assets;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Tools;

namespace Corvane.Game.Tests.Zombies;

public class ZombieToolTests
{
    /// <summary>
    /// Stands in for a real attacker: the test chooses the aim point, and the number of hits
    /// reported back by the tool can be read.
    /// </summary>
    sealed class Thrower : Zombie
    {
        public Vector3 AttackPoint;
        public int ToolHits;

        public override Vector3 GetAttackPosition() => AttackPoint;

        public override void OnAttackByMyTool() => ToolHits++;
    }

    /// <summary>
    /// Layers and tool content must be registered before tools are spawned, and before a test looks
    /// up a layer by name.
    /// </summary>
    static ZombieTools Spawner(ZombieFixture f)
    {
        Content.Kit.Shared.GameLayers.Register();
        ZombieToolAssets.Register();
        return new SceneObject(f.World, "Tools").AddComponent<ZombieTools>();
    }

    [Fact]
    public void TemplatesOfATypeTakeTurnsByTheSpawnCountOfAllTypes()
    {
        using var f = new ZombieFixture();
        var tools = Spawner(f);
        var toxic = Assets.Load<ZombieToolData>(ZombieToolData.Path)!.GetZombieToolStructByType(ZombieToolType.Toxic)!;
        var second = new Template("SecondVenom", root => root.AddComponent<Toxic>().speed = 99);
        // The loaded tool data is shared beyond this test, so the extra template is taken out
        // again in the finally block even when an assertion fails. With two templates, even counts
        // pick the first and odd counts the second.
        toxic.ListZombieToolTemplate.Add(second);
        try
        {
            var first = (Toxic)tools.Spawn(ZombieToolType.Toxic, Vector3.Zero, Vector3.Zero)!;
            tools.Spawn(ZombieToolType.Rock, Vector3.Zero, Vector3.Zero);
            var third = (Toxic)tools.Spawn(ZombieToolType.Toxic, Vector3.Zero, Vector3.Zero)!;
            var fourth = (Toxic)tools.Spawn(ZombieToolType.Toxic, Vector3.Zero, new Vector3(0, 90, 0))!;
            Assert.NotEqual(99, first.speed); // counter 0
            Assert.NotEqual(99, third.speed); // counter 2: the rock's spawn moved the turn on
            Assert.Equal(99, fourth.speed); // counter 3
            Assert.Equal(90, fourth.Transform.EulerAnglesWorld.Y, 2);
            Assert.Equal(4, tools.ListZombieTool.Count);
            // A type without a usable template gives null, and the list still holds the four tools
            // spawned before.
            Assert.Null(tools.Spawn(ZombieToolType.JackHead, Vector3.Zero, Vector3.Zero));
            tools.Despawn(first);
            Assert.Equal(3, tools.ListZombieTool.Count);
        }
        finally
        {
            toxic.ListZombieToolTemplate.Remove(second);
        }
    }

    [Fact]
    public void AVenomBallArcsToTheHeroTellsItsThrowerAndIsGoneASecondLater()
    {
        using var f = new ZombieFixture();
        var tools = Spawner(f);
        var target = new SceneObject(f.World, "HeroBody");
        target.Layer = Layers.NameToLayer("Hero");
        // The box is 1.8 high and centred at 0.9, so it spans the ground to 1.8 and contains the
        // aim point at height 1.
        target.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.8f, 0.6f);
        target.Transform.Position = new Vector3(0, 0.9f, 0);
        var thrower = new SceneObject(f.World, "Spitter").AddComponent<Thrower>();
        thrower.Transform.Position = new Vector3(0, 0, 8);
        thrower.AttackPoint = new Vector3(0, 1, 0);

        var ball = (Toxic)tools.Spawn(ZombieToolType.Toxic, new Vector3(0, 1.4f, 8), Vector3.Zero)!;
        ball.Init(thrower, thrower.AttackPoint);
        float highest = 0;
        int frames = 0;
        // The cap of 300 frames, five seconds, stops a ball that never lands from hanging the
        // test; the state check below then fails.
        while (ball.currentState == Toxic.ToxicState.FreeFly && frames++ < 300)
        {
            f.Frame();
            highest = MathF.Max(highest, ball.stone!.Transform.Position.Y);
        }
        Assert.Equal(Toxic.ToxicState.Stop, ball.currentState);
        Assert.Equal(1, thrower.ToolHits);
        // The ball starts at 1.4 and must climb over 8 / 7 × 0.8, about 0.91, above that: a peak
        // over 2.31 rules out a flat throw.
        Assert.True(highest > 1.4f + 8f / 7 * 0.8f, $"the ball rose only to {highest}");
        Assert.True(ball.hitPars[0].IsPlaying);
        // After 45 frames, 0.75 seconds, the ball is still listed; 40 more make about 1.4 seconds,
        // past its one second.
        f.Frames(45);
        Assert.Contains(ball, tools.ListZombieTool);
        f.Frames(40);
        Assert.DoesNotContain(ball, tools.ListZombieTool);
        Assert.Equal(1, thrower.ToolHits);
    }

    [Fact]
    public void ABallWhoseThrowerIsGoneDespawns()
    {
        using var f = new ZombieFixture();
        var tools = Spawner(f);
        var thrower = new SceneObject(f.World, "Spitter").AddComponent<Thrower>();
        var ball = (Toxic)tools.Spawn(ZombieToolType.Toxic, new Vector3(0, 1, 20), Vector3.Zero)!;
        // The distant aim point keeps the ball in flight, so the loss of its thrower is what ends
        // it, not a landing.
        ball.Init(thrower, new Vector3(0, 1, 40));
        f.Frame();
        f.World.Destroy(thrower.SceneObject);
        f.Frames(2);
        Assert.Empty(tools.ListZombieTool);
    }

    [Fact]
    public void ABlastHurtsWhatIsInRangeButItsHazmatAndABurningOneHalvesTheTableAttackOnTheHero()
    {
        using var f = new ZombieFixture();
        ConfigZombie
            .FromRows([
                ZombieFixture.Row(1001, ZombieType.WalkerMale, 120, 25, 0.4f),
                ZombieFixture.Row(1009, ZombieType.HazmatBurn, 200, 60, 0.3f),
            ])
            .Singleton();
        var tools = Spawner(f);
        var near = f.Spawn(distance: 3);
        var far = f.Spawn(distance: 20);
        var hazmat = new SceneObject(f.World, "Hazmat").AddComponent<ZombieHazmat>();
        // This hazmat is made by hand without Init, so its row and health are filled in here; the
        // damage rule reads the row's attack.
        hazmat.configZombieDataRef = ConfigZombie.Instance!.Index_Type[ZombieType.HazmatBurn];
        hazmat.MaxHP = hazmat.CurHP = 200;
        hazmat.Transform.Position = new Vector3(0, 0, 2);
        // Listed among the living and standing at the blast's centre, it would be hurt like the
        // others if its own blast did not spare it.
        f.State.ListZombieLiving.Add(hazmat);

        var blast = (OxygenExplosion)
            tools.Spawn(ZombieToolType.OxygenExplosion, hazmat.Transform.Position, Vector3.Zero)!;
        // With range 5 around z = 2, the zombie at z = 3 is 1 m away and drops from 120 to 20,
        // while the one at z = 20 is out of reach.
        blast.Init(hazmat, 5, 100, isSuicide: true);
        f.Frames(10);
        Assert.True(blast.isInitCheckDone);
        Assert.Equal(30, OxygenExplosion.HeroDamage(hazmat, 100)); // half of the HazmatBurn row's 60, not the given 100
        Assert.Equal(100, OxygenExplosion.HeroDamage(null, 100));
        Assert.Equal(20, near.CurHP, 3);
        Assert.Equal(120, far.CurHP, 3);
        Assert.Equal(200, hazmat.CurHP, 3);
        Assert.Contains(blast, tools.ListZombieTool); // it lives at least 2 seconds
        // Together with the earlier 10 frames this makes 130, about 2.2 seconds, just past the
        // minimum life.
        f.Frames(120);
        Assert.DoesNotContain(blast, tools.ListZombieTool);
    }
}
