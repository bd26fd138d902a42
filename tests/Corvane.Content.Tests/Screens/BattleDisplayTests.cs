using System.Numerics;
using Corvane.Content.Screens.Battle;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using BarKind = Corvane.Game.Actors.NewHPController.NewHPType.MyType;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Content.Tests.Screens;

public class BattleDisplayTests
{
    static (World World, NewHPController Controller, Transform Owner) Battle()
    {
        var host = new HeadlessHost(1);
        World world = null!;
        host.Start(w => world = w);
        host.Step();
        BattleDisplay.AddTo(new SceneObject(world, "BattleLogic"));
        var controller = NewHPController.Instance!;
        var eye = new SceneObject(world, "Camera");
        eye.Transform.Position = new Vector3(0, 1.6f, -8);
        controller.cam = eye.AddComponent<Camera>();
        var owner = new SceneObject(world, "HPPos");
        owner.Transform.Position = new Vector3(0, 1.8f, 0);
        return (world, controller, owner.Transform);
    }

    static int Drawn<T>(World world)
        where T : Behaviour
    {
        int n = 0;
        foreach (var o in world.FindObjectsOfType<T>())
        foreach (var r in o.SceneObject.GetComponentsInChildren<SpriteRenderer>())
            if (r.Enabled && r.Texture is not null)
                n++;
        return n;
    }

    [Fact]
    public void APlayersHitOnAZombieBarShowsTheBarAPieceAndADamageNumber()
    {
        var (world, controller, owner) = Battle();
        var bar = controller.Spawn()!;
        bar.SetData(BarKind.ZombieNormal, owner, 1000, 1000);
        Assert.False(bar.IsShown);
        Assert.Equal(0, Drawn<NewHPNumberLost>(world));

        bar.SubHP(NumberKind.HeadShot, 1000, 250, true, -1);

        Assert.True(bar.IsShown);
        Assert.Equal(0.75f, bar.FillRatio, 3);
        Assert.True(Drawn<NewHPAnimation>(world) >= 1);
        // "250" and the head shot's skull
        Assert.Equal(4, Drawn<NewHPNumberLost>(world));
    }

    [Theory]
    [InlineData(NumberKind.Normal)]
    [InlineData(NumberKind.HeadShotCrit)]
    public void ABurstsDamageNumbersHopBesideTheTargetAndFallBackRatherThanClimbIntoTheTopOfTheScreen(NumberKind kind)
    {
        var (world, controller, owner) = Battle();
        var bar = controller.Spawn()!;
        bar.SetData(BarKind.ZombieNormal, owner, 100000, 100000);
        float distance = Vector3.Distance(controller.cam!.Transform.Position, owner.Position);
        float? spawnY = null;
        float highest = float.MinValue;
        var seen = new HashSet<NewHPNumberLost>();
        // Sustained fire: a hit every tenth of a second for two seconds, then the last numbers' life.
        for (int frame = 0; frame < 180; frame++)
        {
            if (frame < 120 && frame % 6 == 0)
                bar.SubHP(kind, 100000, 30, true, -1);
            world.Tick(1f / 60);
            foreach (var n in world.FindObjectsOfType<NewHPNumberLost>())
            {
                if (!n.Enabled)
                    continue;
                float y = n.Transform.Position.Y;
                if (seen.Add(n) || spawnY is null)
                    spawnY = Math.Min(spawnY ?? y, y);
                highest = Math.Max(highest, y);
            }
        }

        Assert.True(seen.Count > 0);
        float riseDegrees = MathF.Atan2(highest - spawnY!.Value, distance) * 180 / MathF.PI;
        Assert.True(riseDegrees < 5, $"a number rose {riseDegrees:0.#} degrees over the point it started from");
    }

    // A chief boss that ignores a hit plays the bar's immune clip: the bar shakes and its frame flashes, then settles.
    [Fact]
    public void AnIgnoredHitShakesTheBossBarAndFlashesItsFrame()
    {
        var (world, controller, owner) = Battle();
        var bar = controller.Spawn()!;
        bar.SetData(BarKind.ZombieMiniBoss, owner, 1000, 1000);
        var all = bar.all!;
        var rest = all.LocalPosition;
        var frame = bar.back!.Color;

        bar.PlayAnimImmuneDamage();
        float widest = 0;
        float brightest = 0;
        for (int i = 0; i < 30; i++)
        {
            world.Tick(1f / 60);
            widest = MathF.Max(widest, MathF.Abs(all.LocalPosition.X - rest.X));
            brightest = MathF.Max(brightest, bar.back.Color.X);
        }

        Assert.InRange(widest, 0.02f, 0.08f);
        Assert.True(brightest > frame.X + 0.1f);
        Assert.Equal(rest.X, all.LocalPosition.X, 3);
        Assert.Equal(frame.X, bar.back.Color.X, 2);
        Assert.Equal(1000, bar.curHP);
    }

    [Fact]
    public void ABarThatEmptiesGoesBackToItsPoolAndComesBackCleanForTheNextOwner()
    {
        var (world, controller, owner) = Battle();
        var bar = controller.Spawn()!;
        bar.SetData(BarKind.ZombieMiniBoss, owner, 100, 100);
        bar.IsOnUIEffect = true;
        bar.ScaleBias = 0.47f;
        bar.SubHP(NumberKind.Normal, 100, 500, false, -1);
        for (int i = 0; i < 60; i++)
            world.Tick(1 / 30.0); // the disappearing clip runs out
        Assert.False(bar.SceneObject.ActiveSelf);

        // the pool hands out its idle bars in turn; the emptied one comes round again
        NewHP again;
        int spawned = 0;
        do again = controller.Spawn()!;
        while (!ReferenceEquals(again, bar) && ++spawned < 100);
        Assert.Same(bar, again);
        again.SetData(BarKind.ZombieNormal, owner, 80, 80);
        Assert.False(again.IsOnUIEffect);
        Assert.Equal(1, again.ScaleBias);
        Assert.Equal(1, again.FillRatio);
    }
}
