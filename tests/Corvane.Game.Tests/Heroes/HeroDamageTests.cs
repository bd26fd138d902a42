/*
 * Checks damage, healing and the end of a battle for a hero. Battle builds the objects that a hit
 * depends on, links the HUD and the hub to each other, and sets the HP and the floor. Tests then
 * call Behit, HealingHP, WinTrigger or LoseTrigger and read the hero and the HUD flags. A deadly
 * hit also runs the loss on the HUD, after which hits and wins have no effect.
 */
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Zombies;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Game.Tests.Heroes;

public class HeroDamageTests
{
    /// <summary>The battle HUD view, whose presence the damage rule requires.</summary>
    sealed class View : Corvane.Game.Screens.Battle.InGameUIView
    {
        protected override void Awake() => Instance = this;
    }

    /// <summary>A hero in a running battle: the HUD and the hub of the game exist.</summary>
    static (HeroRig Rig, HeroInGameInput Hud) Battle(double hp = 100)
    {
        var rig = new HeroRig();
        new SceneObject(rig.World, "Game").AddComponent<MainGame>();
        new SceneObject(rig.World, "Battle").AddComponent<Game.Battle.GameStateGraphScript>();
        new SceneObject(rig.World, "View").AddComponent<View>();
        var hud = new SceneObject(rig.World, "HUD").AddComponent<HeroInGameInput>();
        hud.heroInGameInputRef = rig.Hub;
        rig.Hub.HeroInGameInput = hud;
        rig.Hero.MaxHP = rig.Hero.CurHP = hp;
        // CheatHP is the floor below which hits cannot take the HP; at 0 the hero can die.
        rig.Hero.CheatHP = 0;
        return (rig, hud);
    }

    [Fact]
    public void AnImmortalHeroTakesNothingAndAMortalOneDiesOnce()
    {
        var (rig, hud) = Battle();
        object shield = new();
        BuffHeroInGameplay.RegisterBuff(rig.Hero, BuffHeroInGameplay.BUFF_TYPE.HERO_IMMORTAL, shield, 1);
        // The cast picks the Zombie overload; a bare null would also fit the one for Human, which
        // other tests call.
        rig.Hero.Behit((Zombie?)null, 500);
        Assert.Equal(100, rig.Hero.CurHP);

        BuffHeroInGameplay.CancelBuff(rig.Hero, BuffHeroInGameplay.BUFF_TYPE.HERO_IMMORTAL, shield);
        rig.Hero.Behit((Zombie?)null, 500);
        Assert.True(rig.Hero.IsDead());
        Assert.True(rig.Hero.IsDieing);
        Assert.True(hud.IsTriggerLose);
        Assert.True(rig.Anim.IsBattleEnd);

        // HP stops at the floor of 0; a dying hero takes no more hits, and a win after the loss changes nothing.
        Assert.Equal(0, rig.Hero.CurHP);
        // Healing still works on a dying hero. The 30 HP leave room to show that the next hit is
        // ignored, since it would otherwise give 29.
        rig.Hero.HealingHP(30, false, false);
        rig.Hero.Behit((Zombie?)null, 1);
        Assert.Equal(30, rig.Hero.CurHP);
        hud.WinTrigger(true);
        Assert.False(hud.IsTriggerWin);
    }

    [Fact]
    public void TheFloorHoldsTheHeroAndFollowsAHeal()
    {
        var (rig, _) = Battle();
        rig.Hero.CheatHP = 1;
        rig.Hero.Behit((Human?)null, 250);
        Assert.Equal(1, rig.Hero.CurHP);
        // The floor rises with the heal: 1 + 49 = 50 for both HP and CheatHP, so the hit of 80
        // below stops at 50 and not at 1.
        Assert.Equal(49, rig.Hero.HealingHP(49, false, false));
        Assert.Equal(50, rig.Hero.CheatHP);
        rig.Hero.Behit((Human?)null, 80);
        Assert.Equal(50, rig.Hero.CurHP);
    }

    /// <summary>
    /// From 60 HP, a heal of 60 stops at 100 and returns the 40 really gained, or reaches 120 if it
    /// may exceed the maximum. A negative amount is returned as it is and leaves the HP alone.
    /// </summary>
    [Theory]
    [InlineData(60, false, 100, 40)]
    [InlineData(60, true, 120, 60)]
    [InlineData(-5, false, 60, -5)]
    public void HealingStopsAtTheMaximumUnlessItMayExceedIt(double amount, bool exceed, double hp, double gained)
    {
        var (rig, _) = Battle();
        rig.Hero.CurHP = 60;
        Assert.Equal(gained, rig.Hero.HealingHP(amount, false, exceed));
        Assert.Equal(hp, rig.Hero.CurHP);
    }

    [Fact]
    public void AWinRefusesAfterAnyEndUnlessForcedAndALossRefusesAfterAWin()
    {
        var (rig, hud) = Battle();
        hud.WinTrigger(false);
        Assert.True(hud.IsTriggerWin);
        // Cleared by hand, so that a second win that got through would show up as true again.
        hud.IsTriggerWin = false;
        hud.WinTrigger(false); // the battle has ended: refused
        Assert.False(hud.IsTriggerWin);
        hud.WinTrigger(true);
        Assert.True(hud.IsTriggerWin);
        hud.LoseTrigger();
        Assert.False(hud.IsTriggerLose);
        Assert.False(rig.Hero.IsDieing);
    }

    [Fact]
    public void HitsAreIgnoredOnceTheBattleHasEnded()
    {
        var (rig, _) = Battle();
        // Only the end flag is set, without a win or a loss, to show that it alone stops the
        // damage.
        Corvane.Game.Battle.GameStateGraphScript.Instance!.IsEnd = true;
        rig.Hero.Behit((Zombie?)null, 40);
        Assert.Equal(100, rig.Hero.CurHP);
    }

    [Fact]
    public void ABulletHitWithoutAZombieTouchesNothing()
    {
        var (rig, _) = Battle();
        var push = rig.Hero.ExplosionForceAR;
        // Set to null first, so that a transform recorded by the hit would be seen afterwards.
        push.TransformHit = null;
        Assert.Equal(
            ColliderType.None,
            rig.Hero.OnBulletHit(default(RaycastHit), 10, 0, 1, Corvane.Game.Weapons.GUN_TYPE.ASSAULT_RIFLE, null)
        );
        Assert.Null(push.TransformHit);
    }
}
