/*
 * Runs battlefield props in a BattleWorld: explosive barrels, a raven and the rain tied to the
 * hero. Each test builds its own objects, drives them by direct calls or through the battle's
 * Facade, and moves time on with Tick or Run where the result needs it. For barrels, Barrel makes
 * the prop and Effects registers a Spy template whose enabled copies log their positions, so a
 * blast shows as an entry in Spy.Spawned. That log and InteractiveObject.ListExplosivesWaitActive
 * are static and outlive a test, so they are cleared before blasts are counted.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Battle;

public class PropTests
{
    /// <summary>
    /// Shared by the barrels of all tests here; their life of 50 is not part of it but is passed to
    /// Init by Barrel.
    /// </summary>
    static readonly ConfigInteractiveObjectData Row = new()
    {
        ID = 1,
        Type = InteractiveObjectType.ExplosiveBarrel,
        Radius = 4,
        DamageExplore = 300,
        TimeLiveExplore = 2,
        TimeLive = 3,
    };

    sealed class Spy : EffectObject
    {
        public static readonly List<Vector3> Spawned = [];

        /// <summary>
        /// The position is read at the moment of enabling, so a copy must be placed before it is
        /// enabled for the log to hold the blast's place.
        /// </summary>
        protected override void OnEnable() => Spawned.Add(Transform.Position);
    }

    /// <summary>
    /// With the default empty cutscene the barrel takes harm from the start; a text such as
    /// "2.5|anything" shields it for a while.
    /// </summary>
    static (InteractiveObject Barrel, SceneObject Model) Barrel(BattleWorld battle, Vector3 at, string cutscene = "")
    {
        var o = new SceneObject(battle.World, "Barrel");
        o.Transform.Position = at;
        var model = new SceneObject(battle.World, "Model");
        model.Transform.SetParent(o.Transform, false);
        var barrel = o.AddComponent<InteractiveObject>();
        barrel.SpawnExplosivesObjectType = ExplosivesObjectType.ChemistryBarrel;
        barrel.GoModel = model;
        barrel.Init(Row, 50, cutscene);
        return (barrel, model);
    }

    static SceneEffectObjectsController Effects(BattleWorld battle)
    {
        var controller = new SceneObject(battle.World, "Effects").AddComponent<SceneEffectObjectsController>();
        var template = new SceneObject(battle.World, "Spy").AddComponent<Spy>();
        template.GrenadeEffectObjectType = ExplosivesObjectType.ChemistryBarrel;
        template.SceneObject.SetActive(false);
        // The key is the same type that Barrel gives its props, which ties their blast to this
        // template.
        controller.dicGrenadeEffectObjectType[ExplosivesObjectType.ChemistryBarrel] = template;
        Spy.Spawned.Clear(); // the template itself was enabled once when made
        return controller;
    }

    [Fact]
    public void BarrelsEmptiedTogetherGoOffATenthOfASecondApartAndLaterHitsChangeNothing()
    {
        using var battle = new BattleWorld();
        // An entry left here by another test could shift the expected delays of 0, 0.1 and 0.2 s.
        InteractiveObject.ListExplosivesWaitActive.Clear();
        Effects(battle);
        var barrels = new[]
        {
            Barrel(battle, new(0, 0, 10)),
            Barrel(battle, new(1, 0, 10)),
            Barrel(battle, new(2, 0, 10)),
        };
        // A hit of 60 against a life of 50 leaves -10 and arms each barrel; the extra hit below
        // takes the first to -70 while its delay stays 0.
        foreach (var (barrel, _) in barrels)
            barrel.Behit(60);
        barrels[0].Barrel.Behit(60); // a further hit lowers the life but neither delays nor repeats the blast
        Assert.Equal(-70, barrels[0].Barrel.HP);
        Assert.Equal([0f, 0.1f, 0.2f], barrels.Select(static b => b.Barrel.TimePrepareActive));
        int[] goneOffBy = new int[10];
        for (int frame = 0; frame < goneOffBy.Length; frame++)
        {
            battle.World.Tick(0.03f);
            goneOffBy[frame] = Spy.Spawned.Count;
        }
        // 30 ms frames: the first at once, the second once 0.1 s has run down (4th frame), the third at 0.2 s (7th).
        Assert.Equal([1, 1, 1, 2, 2, 2, 3, 3, 3, 3], goneOffBy);
        Assert.Equal([new(0, 0, 10), new(1, 0, 10), new(2, 0, 10)], Spy.Spawned);
        Assert.All(barrels, static b => Assert.False(b.Model.ActiveSelf)); // no animator: the model hides
        Assert.Empty(InteractiveObject.ListExplosivesWaitActive);
        // The row's times are 2 and 3 s, and the last barrel went off within the frames above, so
        // 3.2 s more outlasts both for all three.
        battle.Run(3.2f);
        Assert.All(barrels, static b => Assert.False(b.Barrel.SceneObject.ActiveSelf)); // gone after its effect time
    }

    [Fact]
    public void AScriptedMomentKeepsTheBarrelFromHarmForItsLengthAndATenth()
    {
        using var battle = new BattleWorld();
        Effects(battle);
        var (barrel, _) = Barrel(battle, new(0, 0, 10), cutscene: "2.5|anything");
        // The number before the bar, 2.5, plus 0.1 gives 2.6 s; the text after the bar adds
        // nothing to it.
        Assert.Equal(2.6f, barrel.timeDelayCutScene, 3);
        // A hit of 100 is twice the barrel's life, so an unchanged 50 shows that it was dropped
        // whole. The same hit after 2.7 s, just past the shield, arms the barrel.
        barrel.Behit(100);
        Assert.Equal(50, barrel.HP);
        battle.Run(2.7f);
        barrel.Behit(100);
        Assert.True(barrel.IsPrepareActive);
    }

    [Fact]
    public void ARavenTakesOffAtTheFirstShotFliesItsPathAndGoesBack()
    {
        using var battle = new BattleWorld();
        var raven = new SceneObject(battle.World, "Raven").AddComponent<Raven>();
        // The points lie on a straight line about 21.5 m long, so at a speed of 8 to 10 the flight
        // takes roughly 2.2 to 2.7 s and is still under way after the first half second.
        var path = SplinePath.Through([new(0, 1, 10), new(0, 5, 20), new(0, 9, 30)]);
        raven.Init(path);
        // The test lists the raven itself, so that the empty list at the end shows the raven took
        // itself out.
        battle.State.listEnvironmentObject.Add(raven);
        Assert.Equal(Raven.MyState.Waiting, raven.MyStateRef);
        Assert.InRange(raven.moveSpeed, 8, 10);
        battle.Facade.OnHeroFireBullet(); // no hero: the facade tells nobody
        raven.OnHeroFireBullet();
        Assert.Equal(Raven.MyState.Fly, raven.MyStateRef);
        battle.Run(0.5f);
        float counter = raven.counter;
        raven.OnHeroFireBullet(); // a flying raven does not react again
        Assert.Equal(counter, raven.counter);
        Assert.True(raven.Transform.Position.Z > 10);
        // This is the time for the whole path although 0.5 s is already flown, so the raven surely
        // arrives whatever speed it drew.
        battle.Run(path.Length / raven.moveSpeed + 0.3f);
        Assert.Empty(battle.State.listEnvironmentObject);
        Assert.False(raven.SceneObject.ActiveSelf);
    }

    [Fact]
    public void RainSwitchedOnTwiceRunsOneEffectAndAnInactiveRainHearsNoCutscene()
    {
        using var battle = new BattleWorld();
        var manager = new SceneObject(battle.World, "Weather").AddComponent<EnvironmentObjectWithHeroManager>();
        var rain = new SceneObject(battle.World, "Rain").AddComponent<EnvironmentObjectWithHeroRAIN>();
        new SceneObject(battle.World, "Effects").AddComponent<EffectsManager>();
        // The test never adds the rain to this dictionary; making its component after the
        // manager's is enough to get it there.
        Assert.Same(rain, manager.DicType_EnvironmentObjectWithHero[ENVIRONMENT_OBJECT_WITH_HERO_TYPE.RAIN]);
        battle.Facade.SetEnvironmentObjectWithHero(true, ENVIRONMENT_OBJECT_WITH_HERO_TYPE.RAIN);
        // Held in a local because switching off clears the field, and the ended record is still
        // checked below.
        var first = rain.effectAttachPlayDataRAIN;
        Assert.NotNull(first);
        Assert.Equal(EffectID.ig_environment_with_hero_rain, first.EffectID);
        battle.Facade.SetEnvironmentObjectWithHero(true, ENVIRONMENT_OBJECT_WITH_HERO_TYPE.RAIN);
        Assert.Same(first, rain.effectAttachPlayDataRAIN);
        battle.Facade.SetEnvironmentObjectWithHero(false, ENVIRONMENT_OBJECT_WITH_HERO_TYPE.RAIN);
        // The second switch-off finds no effect record left and must pass without harm.
        battle.Facade.SetEnvironmentObjectWithHero(false, ENVIRONMENT_OBJECT_WITH_HERO_TYPE.RAIN);
        Assert.False(rain.IsActive);
        Assert.Null(rain.effectAttachPlayDataRAIN);
        Assert.Equal(0, first.TimeAlive); // a record with no time left ends its effect
        manager.OnCompleteCutscene(); // nothing active: nothing to tell
    }

    [Fact]
    public void TheRainHearsTheViewsPitchAndHeadingOnlyWhenTheyChange()
    {
        using var battle = new BattleWorld();
        var pitch = new SceneObject(battle.World, "Pivot").Transform;
        var body = new SceneObject(battle.World, "Body").Transform;
        var view = new SceneObject(battle.World, "RainView");
        // The view stays inactive until its two transforms and both listeners are set, so tracking
        // starts with everything in place and no report is missed.
        view.SetActive(false);
        var tracking = view.AddComponent<EnvironmentObjectWithHeroRAINObject>();
        tracking.TFRotX = pitch;
        tracking.TFRotY = body;
        var xs = new List<float>();
        var ys = new List<float>();
        tracking.OnRotXChanged.AddListener(xs.Add);
        tracking.OnRotYChanged.AddListener(ys.Add);
        view.SetActive(true);

        pitch.LocalEulerAngles = new Vector3(10, 0, 0); // looking down
        body.LocalEulerAngles = new Vector3(0, 90, 0);
        battle.Run(0.1f);
        // The count is taken before the pitch changes, so the check below asks for exactly one
        // more report, however many frames the second run has.
        int reports = xs.Count;
        pitch.LocalEulerAngles = new Vector3(-10, 0, 0); // looking up
        battle.Run(0.1f);

        Assert.Equal(10, xs[0], 2);
        // An upward pitch of -10 is told as -170, not as the angle that was set, while the
        // downward 10 is told as 10.
        Assert.Equal(-170, xs[^1], 2);
        Assert.Equal(reports + 1, xs.Count); // the same pitch frame after frame is told once
        // The heading was set once, before the first run, so the frames of both runs give a single
        // report; activating the view told nothing by itself.
        Assert.Single(ys);
        Assert.Equal(90, ys[0], 2);
    }
}
