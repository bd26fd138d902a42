/*
 * Runs the raid boss and weak-point bars as BossBars.AddTo builds them, with the animation module
 * installed in the world so that their clips play. Each test sets a bar up, ticks the world and
 * reads the scale of the bar's root, which goes from small to one on entry and down to zero once
 * the HP is gone.
 */
using System.Numerics;
using Corvane.Content.Screens.Battle;
using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Tests.WorldDisplays;

/// <summary>The battle interface's shipped layer of screen bars: its fixed bars come and go by their own clips.</summary>
public class ShippedBossBarTests
{
    static void Seconds(World world, float seconds)
    {
        for (float t = 0; t < seconds; t += 1 / 60f)
            world.Tick(1 / 60.0);
    }

    [Fact]
    public void TheRaidBossBarDropsInWhenSetUpAndShrinksAwayByItsClipWhenEmptied()
    {
        var world = new World();
        world.MakeCurrent();
        AnimationModule.Install(world);
        var layer = BossBars.AddTo(new SceneObject(world, "InGameUI"));
        var bar = layer.UIHPBoss!;
        Assert.NotNull(bar.Anim);
        bar.SetData(1000, 1000);
        // One frame starts the entry clip without ending it, so the scale must lie strictly
        // between 0 and 1.
        world.Tick(1 / 60.0);
        Assert.True(bar.Transform.LocalScale.X is > 0 and < 1, "the bar grows in, it does not pop");
        Seconds(world, 0.5f);
        Assert.Equal(Vector3.One, bar.Transform.LocalScale);

        bar.SubHP(NumberKind.Normal, 1000, 1000, true, Vector3.Zero);
        // After 0.3 s the hiding clip must be running, and the next 0.5 s carry it past its end.
        Seconds(world, 0.3f);
        Assert.True(bar.Anim!.IsPlayingClip(UIHPBoss.ClipInvisibleMiniBoss));
        Seconds(world, 0.5f);
        Assert.Equal(0, bar.Transform.LocalScale.X); // the clip's end event
        Seconds(world, 0.5f);
        Assert.Equal(0, bar.Transform.LocalScale.X); // and it stays gone at 0 HP
    }

    [Fact]
    public void AWeakPointBarJoltsOnAHitAndShrinksAwayAtZero()
    {
        var world = new World();
        world.MakeCurrent();
        AnimationModule.Install(world);
        var layer = BossBars.AddTo(new SceneObject(world, "InGameUI"));
        var bar = layer.UIHPWeakPoints![0]!;
        bar.SetData(100, 100);
        Seconds(world, 0.5f);
        Assert.Equal(Vector3.One, bar.Transform.LocalScale);
        bar.SubHP(NumberKind.Normal, 100, 10, true);
        // No tick lies between the hit and this check, so SubHP itself must start the clip.
        Assert.True(bar.Anim!.IsPlayingClip(UIHPWeakPoint.ClipLost));
        // 10 and 90 use up the 100 exactly, and 0.6 s leaves time for the hiding clip to finish.
        bar.SubHP(NumberKind.Normal, 100, 90, true);
        Seconds(world, 0.6f);
        Assert.Equal(0, bar.Transform.LocalScale.X);
    }
}
