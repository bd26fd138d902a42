using Corvane.Content.Battle;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Weapons;

namespace Corvane.Content.Tests.Battle;

public class BattleLogicTests
{
    // The mission driver holds one group per kind of scene point, under the markers that the battle collects from,
    // and a coded mission's renewal keeps each where it was, by name.
    [Fact]
    public void TheMissionDriverHoldsItsTwelvePointGroupsUnderTheMarkers()
    {
        using var host = new HeadlessHost(1);
        var (world, root) = StartLogic(host);
        var driver = root.GetComponentInChildren<Corvane.Game.Battle.MissionStateWrapper>(true)!;
        SceneObject?[] Groups() =>
            [
                driver.ZombieSpawnPosGroup,
                driver.HeroSpawnPosGroup,
                driver.GunnerPosGroup,
                driver.CoverFirePosGroup,
                driver.InteractiveObjectPosGroup,
                driver.NavMeshLinkGroup,
                driver.BatSplineGroup,
                driver.BatAttackAreaGroup,
                driver.JumperPosGroup,
                driver.CrawlerPosGroup,
                driver.HeroNavMeshLinkGroup,
                driver.HunterPosGroup,
            ];
        var before = Groups();
        Assert.All(before, g => Assert.Same(driver.Transform, g!.Transform.Parent));
        Assert.Equal(12, before.Select(g => g!.Name).Distinct().Count());
        Assert.Equal("HeroSpawnPosGroup", driver.HeroSpawnPosGroup!.Name);

        driver.ClearPointInMap();

        var after = Groups();
        for (int i = 0; i < after.Length; i++)
        {
            Assert.NotSame(before[i], after[i]);
            Assert.Same(driver.Transform, after[i]!.Transform.Parent);
            Assert.Equal(before[i]!.Name, after[i]!.Name);
        }
        world.DestroyImmediate(root);
    }

    [Fact]
    public void GrenadesAndExplosivesShareTheOneEffectControllerThatPlaysThem()
    {
        using var host = new HeadlessHost(1);
        var (world, root) = StartLogic(host);

        var controllers = root.GetComponentsInChildren<SceneEffectObjectsController>(true);
        Assert.Single(controllers);
        var controller = SceneEffectObjectsController.Instance;
        Assert.Same(controllers[0], controller);
        foreach (
            var kind in new[]
            {
                ExplosivesObjectType.GrenadeSphere,
                ExplosivesObjectType.GrenadeIceSphere,
                ExplosivesObjectType.GrenadeFireSphere,
                ExplosivesObjectType.GrenadeSonicSphere,
                ExplosivesObjectType.ChemistryBarrel,
                ExplosivesObjectType.NitrogenGasCylinderTank,
            }
        )
        {
            var effect = controller!.SpawnEffectObject(kind, default, new ExplosivesObjectData());
            Assert.True(effect is not null && effect.GrenadeEffectObjectType == kind, $"{kind} has no template");
        }
        world.DestroyImmediate(root); // its first-wins singletons do not outlive the test
    }

    [Fact]
    public void TheKillCameraLeavesOutTheBarsAndNumbersOverTheActors()
    {
        using var host = new HeadlessHost(1);
        var (world, logic) = StartLogic(host, layers: true);
        int display = Layers.NameToLayer(GameLayers.WorldDisplay);
        Assert.True(display >= 0);
        var killCamera = logic.GetComponentInChildren<Game.Battle.EndBattle>()!.Camera!;
        Assert.Equal(0, killCamera.CullingMask & (1 << display));
        Assert.NotEqual(0, killCamera.CullingMask & 1); // the street and the actors stay in view

        var bar = NewHPController.Instance!.Spawn()!;
        foreach (var renderer in bar.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            Assert.Equal(display, renderer.SceneObject.Layer);
        // A shotgun's pellets, spread by up to 20 in their parent's space, stay within a metre of the flight.
        var end = logic.GetComponentInChildren<Game.Battle.EndBattle>()!;
        Assert.True(end.BulletBalls!.Transform.LossyScale.X * 20 <= 1);
        Assert.Equal(1, end.BulletBallsChilds[0].LossyScale.X, 3);
        // The bullet waits out of sight for its flight.
        Assert.False(logic.Transform.FindDeep("Bullet")!.SceneObject.ActiveSelf);
        world.DestroyImmediate(logic); // its first-wins singletons do not outlive the test
    }

    // The kill camera slows the last shot, or stops the battle while the bullet flies: a battle left meanwhile does
    // not start the next one slowed or stopped.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABattleLeftWhileTheKillCameraPlaysGivesTheClockBack(bool flight)
    {
        using var host = new HeadlessHost(1);
        var (world, logic) = StartLogic(host);
        var end = logic.GetComponentInChildren<Game.Battle.EndBattle>()!;
        if (flight)
            end.CurFarState = Game.Battle.EndBattle.FarState.Start;
        else
            end.CurNearState = Game.Battle.EndBattle.NearState.Start;
        host.Run(2);
        Assert.True(Game.Battle.TimeScaleHolding.TimeScaleByEndBattle < 1, "the last shot plays at full speed");
        Assert.True(Time.TimeScale < 1);

        world.DestroyImmediate(logic);
        Assert.Equal(1, Game.Battle.TimeScaleHolding.TimeScaleByEndBattle);
    }

    [Fact]
    public void TheBattleCarriesTheGunPerkSystemThatTheBattleGunsRegisterWith()
    {
        using var host = new HeadlessHost(1);
        var (world, logic) = StartLogic(host);

        var perks = GunEffectSystem.Instance;
        Assert.NotNull(perks);
        Assert.Same(logic, perks.SceneObject);
        var data = new EffectPerkData();
        Assert.IsType<GunEffectKILL_PIERCING>(
            perks.InitGunEffect(null, data, null, Game.Tables.Guns.GUN_EFFECT.KILL_PIERCING)
        );
        world.DestroyImmediate(logic);
        Assert.Null(GunEffectSystem.Instance); // the next battle's takes over
    }

    /// <summary>The shipped battle logic in a fresh world of the host, the game's layers first when asked.</summary>
    static (World World, SceneObject Logic) StartLogic(HeadlessHost host, bool layers = false)
    {
        var world = host.Start();
        if (layers)
            GameLayers.Register();
        EffectAssets.Register();
        PropAssets.Register();
        BattleLogic.Register();
        return (world, Assets.Load<Template>(BattleLogic.Path)!.Instantiate(world));
    }

    static (World World, SceneObject Logic, Game.Battle.ComboController Combo) ComboLogic(HeadlessHost host)
    {
        var (world, logic) = StartLogic(host, layers: true);
        return (world, logic, logic.GetComponent<Game.Battle.ComboController>()!);
    }

    [Fact]
    public void AKillComboShowsItsIconAndAmountInFrontOfTheLens()
    {
        using var host = new HeadlessHost(1);
        var (world, logic, combo) = ComboLogic(host);
        Assert.Equal(3, combo.ListSpriteIcon.Length);
        Assert.All(combo.ListSpriteIcon, Assert.NotNull);

        combo.PlayView(Game.Tables.Common.ComboType.Chainkill, 10);
        Assert.Same(combo.ListSpriteIcon[1]!.Texture, combo.Icon!.Texture);
        Assert.True(combo.Icon.Enabled);
        Assert.True(combo.Number!.Renderer(0).Enabled && combo.Number.Renderer(1).Enabled); // "10"
        Assert.False(combo.Number.Renderer(2).Enabled);
        Assert.True(combo.AnimationRef!.IsPlaying);
        world.DestroyImmediate(logic);
    }

    // On a slow frame a pop from a small copy, or a shrink away, stood as a second small notice in the street: in
    // every frame it is seen, at 60 or at 5 frames a second, the notice is no smaller than at rest; it fades where it
    // stands and is gone at the end of its clip.
    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(0.2)]
    public void AKillComboShowsAtItsOwnSizeInEveryFrameAndThenGoes(double frame)
    {
        using var host = new HeadlessHost(1, stepSeconds: frame);
        var (world, logic, combo) = ComboLogic(host);
        var view = combo.AnimationRef!.Transform;
        combo.PlayView(Game.Tables.Common.ComboType.Multikill, 10);
        var sizes = new List<(float Size, float Alpha)>();
        for (double t = 0; t < 1.6; t += frame)
        {
            host.Step();
            sizes.Add((view.LocalScale.X, combo.Icon!.Color.W));
        }
        float rest = sizes[(int)(0.6 / frame)].Size;
        Assert.True(rest > 0);
        // Seen: drawn at some size and not faded out.
        var seen = sizes.Where(s => s.Size > 0 && s.Alpha > 0.05f).ToList();
        Assert.True(seen.Count * frame >= 0.9);
        Assert.All(seen, s => Assert.InRange(s.Size / rest, 0.98f, 1.02f));
        Assert.Equal(0, sizes[^1].Size);
        world.DestroyImmediate(logic);
    }
}
