/*
 * Checks the HP bar that belongs to a zombie: when it shows, how hits, forced values and heals
 * move its HP and fill, and what a new Init clears. Each test gets its bar from Bar, which builds
 * a fresh world, assigns the parts, then calls Init and SetData in that order. HP changes at once
 * on a hit, while the number on display counts after it with alpha as its progress.
 */
using System.Numerics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using BarKind = Corvane.Game.Actors.NewHPController.NewHPType.MyType;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Tests.WorldDisplays;

public class NewHPTests
{
    // A bar with its parts and no pools: hits change the fill and the counts, and make no pieces.
    static NewHP Bar(BarKind kind, double max, double cur)
    {
        var world = new World();
        world.MakeCurrent();
        var controller = new SceneObject(world, "WorldHP").AddComponent<NewHPController>();
        // Only the mini-boss entry turns on showNumTotalHP, and the test of a running count uses
        // that kind.
        controller.listNewHPType =
        [
            new NewHPController.NewHPType { myType = BarKind.ZombieNormal, scale = Vector3.One },
            new NewHPController.NewHPType
            {
                myType = BarKind.ZombieMiniBoss,
                scale = Vector3.One,
                showNumTotalHP = true,
            },
        ];
        var root = new SceneObject(world, "NewHP");
        var bar = root.AddComponent<NewHP>();
        var dummy = new SceneObject(world, "Dummy");
        dummy.Transform.SetParent(root.Transform, false);
        var fore = new SceneObject(world, "Fore");
        fore.Transform.SetParent(dummy.Transform, false);
        bar.dummy = dummy.Transform;
        bar.all = dummy.Transform;
        bar.fore = fore.AddComponent<SpriteRenderer>();
        bar.back = dummy.AddComponent<SpriteRenderer>();
        bar.Init(controller, null, null);
        bar.SetData(kind, new SceneObject(world, "Owner").Transform, max, cur);
        return bar;
    }

    [Fact]
    public void ANormalZombiesBarHidesUntilItsFirstHitEvenATinyOne()
    {
        var bar = Bar(BarKind.ZombieNormal, 1000, 1000);
        Assert.False(bar.IsShown);
        Assert.False(bar.fore!.Enabled);
        bar.SubHP(NumberKind.Normal, 1000, 0.005, false, -1);
        Assert.True(bar.IsShown);
        // The hit takes five millionths of the bar, yet the ratio still lies below 1 as a float.
        Assert.True(bar.FillRatio < 1);
        // a hit of nothing shows the bar and changes nothing else
        bar.SubHP(NumberKind.Normal, 1000, 0, false, -1);
        Assert.Equal(1000 - 0.005, bar.curHP, 6);
    }

    [Theory]
    [InlineData(500, 100, 500)]
    [InlineData(0, 100, 700)]
    [InlineData(-1, 100, 700)]
    public void AForcedHPSetsTheBarWhateverTheDamage(double force, double damage, double expected)
    {
        // Only a forced value above zero counts: 500 replaces the HP and the damage of 100 is
        // ignored. With 0 or -1 the damage applies as usual, 800 - 100 = 700.
        var bar = Bar(BarKind.ZombieNormal, 1000, 800);
        bar.SubHP(NumberKind.Normal, 1000, damage, false, force);
        Assert.Equal(expected, bar.curHP);
        Assert.Equal((float)(expected / 1000), bar.FillRatio, 4);
    }

    [Fact]
    public void ASecondHitDuringACountStartsFromTheValueOnDisplay()
    {
        var bar = Bar(BarKind.ZombieMiniBoss, 1000, 1000);
        bar.SubHP(NumberKind.Normal, 1000, 400, false, -1); // counts 1000 -> 600
        // Alpha runs from 0 to 1 over a count, so 0.5 puts the display at 1000 - 400 * 0.5.
        bar.alpha = 0.5f; // half way: 800 on display
        bar.SubHP(NumberKind.Normal, 1000, 100, false, -1);
        // The real HP goes on from 600 to 500, but the new count starts at the 800 still on
        // display, so the number does not jump.
        Assert.Equal(800, bar.cacheCurHP, 6);
        Assert.Equal(500, bar.curHP);
        Assert.Equal(0, bar.alpha);
    }

    [Fact]
    public void ABarAtZeroTakesNoMoreHitsButAHealFillsItAgain()
    {
        var bar = Bar(BarKind.ZombieNormal, 100, 100);
        // 150 damage on 100 HP stops at 0.
        bar.SubHP(NumberKind.Normal, 100, 150, false, -1);
        Assert.Equal(0, bar.curHP);
        // The forced value of 50 would normally win, but at zero the whole hit is ignored.
        bar.SubHP(NumberKind.Normal, 100, 10, false, 50);
        Assert.Equal(0, bar.curHP);
        bar.AddHP(30);
        Assert.Equal(30, bar.curHP);
        // 30 + 500 is capped at the maximum of 100.
        bar.AddHP(500);
        Assert.Equal(100, bar.curHP);
    }

    [Fact]
    public void ATakenBarForgetsTheInterfaceAnchorOfItsLastOwner()
    {
        var bar = Bar(BarKind.ZombieNormal, 100, 100);
        // Both values are moved off their defaults, so the second Init has something to reset.
        bar.IsOnUIEffect = true;
        bar.ScaleBias = 0.47f;
        bar.Init(bar.newHPController!, null, null);
        Assert.False(bar.IsOnUIEffect);
        Assert.Equal(1, bar.ScaleBias);
    }
}
