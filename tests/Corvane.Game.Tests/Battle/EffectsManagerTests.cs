/*
 * Tests how EffectsManager loads effect instances, plays queued requests and releases them. Each
 * test gets a fresh world and manager, usually fills the built-in group 0 through LoadBuiltIn, and
 * then asks for effects and ticks. A request does nothing until a tick takes it from the queue, so
 * the tests read positions and counts after Tick. The last test is separate and covers the static
 * cutscene hooks that hide particle systems by changing their layers.
 */
using System.Numerics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Effects;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tutorial;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Battle;

public sealed class EffectsManagerTests : IDisposable
{
    /// <summary>
    /// A tick is a tenth of a second, so lifetimes in seconds turn into ticks by a factor of ten.
    /// </summary>
    const float Frame = 0.1f;
    const EffectID Spark = EffectID.ig_environment_bullet_impact_concrete;
    const EffectID Dent = EffectID.ig_environment_bullet_impact_metal;
    const EffectID Flow = EffectID.ig_zombie_dismember_blood_flow;

    readonly World world = new();
    readonly EffectsManager effects;

    public EffectsManagerTests()
    {
        world.MakeCurrent();
        new SceneObject(world, "Tutorial").AddComponent<QlTutorialManager>();
        effects = new SceneObject(world, "Effects").AddComponent<EffectsManager>();
    }

    public void Dispose() => world.DestroyImmediate(effects.SceneObject);

    /// <summary>
    /// Makes a template with a single burst of three particles in a 0.2 s cycle. It neither loops
    /// nor plays on awake, so emission in a test means that the manager started it.
    /// </summary>
    static Template Burst(string name) =>
        new(
            name,
            static root =>
            {
                var ps = root.AddComponent<ParticleSystem>();
                ps.PlayOnAwake = false;
                ps.Looping = false;
                ps.Duration = 0.2f;
                ps.Bursts = [new ParticleBurst(0, 3)];
            }
        );

    /// <summary>
    /// Builds one table row whose template is named after its id. Leaving out the kinds gives an
    /// empty array, which the zombie loading test relies on as a row for any kind.
    /// </summary>
    static EffectTypeTemplate Row(
        EffectID id,
        bool multi = false,
        int count = 1,
        GUN_EFFECT perk = GUN_EFFECT.UNKNOWN,
        params ZombieType[] kinds
    ) =>
        new()
        {
            EffectID = id,
            GoRefEffect = Burst(id.ToString()),
            IsMulti = multi,
            CountPreInit = count,
            ForGunEffect = perk,
            ArrForZombieType = kinds,
        };

    void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            world.Tick(Frame);
    }

    /// <summary>
    /// Loads rows into group 0. Loading is spread over frames, so it ticks eight times, and the
    /// assertion fails if a longer row list has not finished by then.
    /// </summary>
    void LoadBuiltIn(params EffectTypeTemplate[] rows)
    {
        effects.EnvirEffectTypeTemplate = rows;
        Tick(8);
        Assert.False(effects.IsLoading);
    }

    /// <summary>
    /// Finds the instance of a non-multi effect. Ids listed in ListEffectPlayOneButMulti also have
    /// a second instance, kept in dicEffects2.
    /// </summary>
    SceneObject Single(EffectID id, int group = 0, bool second = false) =>
        second
            ? effects.dicVisualGroupDicEffect[group].dicEffects2[id]
            : effects.dicVisualGroupDicEffect[group].dicEffects1[id];

    static Vector3 At(float x) => new(x, 0, 0);

    [Fact]
    public void ARepeatedEffectWithTwoInstancesPlaysTwiceAFrameAndTheThirdRequestWaits()
    {
        // The id is listed before the rows load, so that loading makes the second instance as
        // well.
        effects.ListEffectPlayOneButMulti.Add(Spark);
        LoadBuiltIn(Row(Spark));
        effects.PlayEffect(Spark, At(1), Vector3.UnitZ, 0);
        effects.PlayEffect(Spark, At(2), Vector3.UnitZ, 0);
        effects.PlayEffect(Spark, At(3), Vector3.UnitZ, 0);

        // This tick takes two requests, one for each instance. The third waits and then reuses the
        // first instance, which moves from x = 1 to x = 3.
        Tick();
        Assert.Equal(At(1), Single(Spark).Transform.Position);
        Assert.Equal(At(2), Single(Spark, second: true).Transform.Position);
        Assert.True(Single(Spark).GetComponent<ParticleSystem>()!.IsEmitting);
        Tick();
        Assert.Equal(At(3), Single(Spark).Transform.Position);
        // Neither count can be negative, so a sum of 0 means that nothing is waiting and nothing
        // is held.
        Assert.Equal(0, effects.PendingCount + effects.LiveCount);
    }

    [Fact]
    public void WithOneInstanceTheSecondOfAPairFindsItTakenAndPlaysNothing()
    {
        LoadBuiltIn(Row(Dent));
        effects.PlayEffect(Dent, At(1), Vector3.UnitZ, 0);
        effects.PlayEffect(Dent, At(2), Vector3.UnitZ, 0);
        effects.PlayEffect(Dent, At(3), Vector3.UnitZ, 0);

        // The tick again takes two requests, but there is a single instance. The first gets it,
        // the second is lost, and the third is the one still pending.
        Tick();
        Assert.Equal(At(1), Single(Dent).Transform.Position); // the second request of the pair is dropped
        Assert.Equal(1, effects.PendingCount);
        Tick();
        Assert.Equal(At(3), Single(Dent).Transform.Position);
    }

    [Fact]
    public void AReusedInstanceStartsAFreshBurstWhileItsLastParticlesStillLive()
    {
        LoadBuiltIn(Row(Dent));
        effects.PlayEffect(Dent, At(1), Vector3.UnitZ, 0);
        Tick();
        var ps = Single(Dent).GetComponent<ParticleSystem>()!;
        ps.Simulate(0.3f); // the cycle of 0.2 s is over, its particles still live
        Assert.False(ps.IsEmitting);
        Assert.True(ps.ParticleCount > 0);

        // The second play must restart the system although old particles keep it alive. The time
        // falling back under 0.2 s shows a new cycle.
        effects.PlayEffect(Dent, At(2), Vector3.UnitZ, 0);
        Tick();
        Assert.True(ps.IsEmitting);
        Assert.True(ps.Time < 0.2f);
    }

    [Fact]
    public void ASingleEffectKeptInPlaceForItsLifeBurstsOnceAndStaysWhereItWasAsked()
    {
        LoadBuiltIn(Row(Dent));
        var wall = new SceneObject(world, "Wall");
        wall.Transform.Position = At(2);
        // Asks for a life of 1 s, which is longer than the 0.2 s burst. The instance stays
        // reserved after its particles stop coming.
        effects.PlayEffectAttactTransform(Dent, wall.Transform, Vector3.UnitZ, 1, false, 0);
        Tick();
        var ps = Single(Dent).GetComponent<ParticleSystem>()!;
        ps.Simulate(0.3f); // its one burst is over
        // Moving the wall after the effect has started tells staying in place apart from
        // following: the effect must remain at x = 2.
        wall.Transform.Position = At(9);
        Tick(3);
        Assert.False(ps.IsEmitting);
        Assert.Equal(At(2), Single(Dent).Transform.Position);
        Assert.Equal(1, effects.LiveCount);
        // Twelve ticks since the request make 1.2 s, past the 1 s life, so the live entry is
        // released.
        Tick(8);
        Assert.Equal(0, effects.LiveCount);
    }

    [Fact]
    public void AMultiEffectFollowsItsObjectAndEndsTheFrameAfterTheObjectIsDestroyed()
    {
        LoadBuiltIn(Row(Flow, multi: true, count: 2));
        var wound = new SceneObject(world, "Wound");
        wound.Transform.Position = At(4);
        effects.PlayEffect(Flow, At(0), Vector3.UnitZ, 0); // a multi effect is only played attached
        // The 5 s life is far longer than the test, so the effect can end here only because its
        // object is destroyed.
        var play = effects.PlayEffectAttactTransform(Flow, wound.Transform, Vector3.UnitZ, 5, false, 0)!;

        Tick();
        Assert.NotNull(play.GoEffect);
        Assert.True(play.GoEffect!.ActiveSelf);
        // The move comes after the effect started, so the new position shows that a multi effect
        // is updated from its object on later ticks.
        wound.Transform.Position = At(6);
        Tick();
        Assert.Equal(At(6), play.GoEffect.Transform.Position);

        world.DestroyImmediate(wound);
        Tick();
        Assert.False(play.GoEffect.ActiveSelf);
        Assert.Equal(0, effects.LiveCount);
    }

    [Fact]
    public void AGroupWithoutTheIdBorrowsTheBuiltInInstanceAndAGroupWithItNeverDoes()
    {
        LoadBuiltIn(Row(Spark), Row(Dent));
        // Group 3 gets Dent but not Spark, which gives one id that must fall back to group 0 and
        // one that must not.
        effects.StartRoutine(effects.LoadEffects([Row(Dent)], 3));
        Tick(4);

        effects.PlayEffect(Spark, At(5), Vector3.UnitZ, 3);
        Tick();
        Assert.Equal(At(5), Single(Spark).Transform.Position);

        // Two requests for one instance: the first takes group 3's copy and the second finds it
        // busy. That is the moment when borrowing group 0's free copy would show.
        effects.PlayEffect(Dent, At(7), Vector3.UnitZ, 3);
        effects.PlayEffect(Dent, At(8), Vector3.UnitZ, 3);
        Tick();
        Assert.Equal(At(7), Single(Dent, group: 3).Transform.Position);
        Assert.NotEqual(At(8), Single(Dent).Transform.Position); // group 3 has the id: no fallback to group 0
    }

    [Fact]
    public void BulletHitsPlayTheirSurfaceEffectAndTheEndOfARayNothing()
    {
        LoadBuiltIn(Row(Spark), Row(Dent));
        effects.PlayEffectBulletHit(BulletHitEffectType.BulletHitEnd, At(1), Vector3.UnitY, null);
        Assert.Equal(0, effects.PendingCount);

        // The hits are ticked one at a time. Walls use the concrete effect and metal its own, and
        // the surface normal becomes the effect's forward direction.
        effects.PlayEffectBulletHit(BulletHitEffectType.BulletHitWall, At(2), Vector3.UnitY, null);
        Tick();
        effects.PlayEffectBulletHit(BulletHitEffectType.BulletHitMetal, At(3), Vector3.UnitY, null);
        Tick();
        Assert.Equal(At(2), Single(Spark).Transform.Position);
        Assert.Equal(At(3), Single(Dent).Transform.Position);
        Assert.Equal(Vector3.UnitY, Single(Dent).Transform.Forward, new Vector3Comparer());
    }

    [Fact]
    public void ABattleLoadsItsGunPerkRowsAndTheZombieRowsOfItsKinds()
    {
        // One gun row carries a perk and the other leaves it UNKNOWN. Of the zombie rows, one
        // names no kind and two name different kinds, so each filter has something to keep and
        // something to drop.
        effects.GunEffectTypeTemplate =
        [
            Row(EffectID.ig_gunperk_shot_freeze, perk: GUN_EFFECT.KILL_PIERCING),
            Row(EffectID.ig_gunperk_shot_rainbow),
        ];
        effects.ZombieEffectTypeTemplate =
        [
            Row(EffectID.ig_zombie_bloodshed),
            Row(EffectID.ig_zombie_spitter_venom, kinds: ZombieType.RunnerMale),
            Row(EffectID.ig_zombie_hazmat_gas_explosion, kinds: ZombieType.WalkerFemale),
        ];
        Tick(2);
        // With a null zombie list even the matching gun perk row is not loaded.
        effects.LoadEffectByGunAndZombie([GUN_EFFECT.KILL_PIERCING], [], [], null, 0);
        Tick(2);
        Assert.Empty(effects.dicVisualGroupDicEffect[0].dicEffects1); // no zombie list: nothing

        // Loads the row without kinds, the WalkerFemale row and the matching perk row. The
        // RunnerMale row and the row without a perk stay out.
        effects.LoadEffectByGunAndZombie([GUN_EFFECT.KILL_PIERCING], [], [], [ZombieType.WalkerFemale], 0);
        Tick(8);
        Assert.False(effects.IsLoading);
        // The keys are sorted by enum value, so the expected list has to be in that order too.
        Assert.Equal(
            [EffectID.ig_zombie_bloodshed, EffectID.ig_zombie_hazmat_gas_explosion, EffectID.ig_gunperk_shot_freeze],
            effects.dicVisualGroupDicEffect[0].dicEffects1.Keys.Order()
        );
    }

    [Fact]
    public void TwoCutscenesInARowRestoreTheLayersOfBeforeTheFirstAndSkipDestroyedSystems()
    {
        var scene = new SceneObject(world, "Fires");
        // The parent stays inactive while it is built, so the cutscene component wakes with both
        // particle systems already below it.
        scene.SetActive(false);
        var a = new SceneObject(world, "A");
        a.Transform.SetParent(scene.Transform, false);
        // The layers differ from each other and from 0, the layer used during a cutscene, so a
        // mixed-up or missing restore shows.
        a.Layer = 5;
        a.AddComponent<ParticleSystem>();
        var b = new SceneObject(world, "B");
        b.Transform.SetParent(scene.Transform, false);
        b.Layer = 6;
        b.AddComponent<ParticleSystem>();
        scene.AddComponent<EffectHideInCutscene>();
        scene.SetActive(true);

        EffectHideInCutscene.OnPlayCutscene();
        Assert.Equal((0, 0), (a.Layer, b.Layer));
        // Destroyed while hidden, so restoring has to pass over it and still reach the other
        // system.
        world.DestroyImmediate(b);
        EffectHideInCutscene.OnCompleteCutscene();
        Assert.Equal(5, a.Layer);
        // A second round catches a restore that remembers the cutscene layer 0 in place of the 5
        // from before.
        EffectHideInCutscene.OnPlayCutscene();
        EffectHideInCutscene.OnCompleteCutscene();
        Assert.Equal(5, a.Layer);
        // The cutscene hooks are static and Dispose destroys just the effects object, so this
        // scene is removed here to keep it out of other tests.
        world.DestroyImmediate(scene);
    }

    /// <summary>
    /// Treats vectors closer than 1e-4 as equal, since turning an object to face a direction brings
    /// rounding. The constant hash keeps the rule that equal values must share a hash, which a hash
    /// of the raw components would break.
    /// </summary>
    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
