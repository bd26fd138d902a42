/*
 * Checks two timed statuses, frost and pollen poison, by what they do to a hero and to the battle
 * screen. The constructor, which xUnit runs anew for each test, builds the screen, a hero that
 * records its hits and the status controller in one world. A test then adds a status, steps the
 * host's frames and reads the recorded hits, the frost steps and the counters still running.
 */
using Corvane.Content.Kit.Shared;
using Corvane.Content.Screens.Battle;
using Corvane.Content.Tests.Screens;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Tables;
using Corvane.Game.Tables.Common;
using Corvane.Game.Zombies;

namespace Corvane.Content.Tests.Battle;

/// <summary>The shipped status ladders, read by their counters under the shipped battle screen.</summary>
public sealed class AffectTimeRowsTests : ShippedScreenTest
{
    sealed class StruckHero : Hero
    {
        public readonly List<double> Hits = [];

        /// <summary>
        /// Without a call to the base, a hit is recorded and none of the base's own handling of it
        /// runs.
        /// </summary>
        public override void Behit(Zombie? zombie, double damage) => Hits.Add(damage);
    }

    readonly StruckHero hero;
    readonly AffectBuffController statuses;
    readonly InGameUIView hud;

    public AffectTimeRowsTests()
    {
        TableSet.Load().Get<ConfigAffectTime>().Singleton();
        InGameUILayout.Register();
        hud = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world).GetComponent<InGameUIView>()!;
        hud.SceneObject.SetActive(true);
        var hub = new SceneObject(world, "Hero").AddComponent<HeroInGameInputRef>();
        hero = hub.SceneObject.AddComponent<StruckHero>();
        hero.MaxHP = hero.CurHP = 1000;
        hub.Hero = hero;
        HeroInGameInputRef.Instance = hub;
        statuses = new SceneObject(world, "Statuses").AddComponent<AffectBuffController>();
        host.Step();
    }

    /// <summary>
    /// Counts 60 steps to the second, a fraction rounding up: 0.1 gives 6 steps, 4 gives 240.
    /// </summary>
    void Run(float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
            host.Step();
    }

    [Fact]
    public void EveryFrostLevelHurtsTheHeroAndLaysItsOwnStepOfFrostOverTheScreen()
    {
        Assert.Same(hud, InGameUIView.Instance);
        var steps = hud.AffectFreezeUIIngame!.ArrAffectStep;
        var levels = ConfigAffectTime.Instance!.Group_AffectTimeGroup[AffectTimeGroup.Freeze];
        Assert.Equal(steps.Length, levels.Length);
        // The passes build on each other: the status is not cleared between them, so each further
        // attack must raise the frost by one level.
        for (int level = 0; level < levels.Length; level++)
        {
            hero.Hits.Clear();
            statuses.AddAffectTime(AffectTimeGroup.Freeze, 8); // the frost bat's attack
            // No frame has run since the attack, so both hits come from within the call that adds
            // the status.
            Assert.Equal(2, hero.Hits.Count);
            Assert.All(hero.Hits, h => Assert.True(h > 0));
            Run(0.1f);
            for (int s = 0; s < steps.Length; s++)
                Assert.Equal(s == level, steps[s]!.SceneObject.ActiveInHierarchy);
            Assert.True(steps[level]!.ImageFreeze!.Color.W > 0.5f);
        }
        Run(4);
        Assert.Empty(statuses.AffectTimeCounters);
        Assert.All(steps, s => Assert.False(s!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void PollenPoisonHurtsOverItsTime()
    {
        statuses.AddAffectTime(AffectTimeGroup.PollenPoison, 10); // the ripper's attack
        Run(1);
        double early = hero.Hits.Sum();
        Run(4);
        Assert.True(early > 0);
        // A larger sum than after the first second shows that the poison went on hurting.
        Assert.True(hero.Hits.Sum() > early);
        Assert.Empty(statuses.AffectTimeCounters);
    }
}
