/*
 * Checks the HP bars of the screen interface: the chief boss's ring, the hand-point bar, and the
 * raid boss's and weak-point bars. Pooled bars come from the controller that Layer builds, and the
 * fixed ones are added straight to a world. A test calls SetData, hits the bar with SubHP and lets
 * Seconds tick the world: CurHP changes in the call itself, while the drawn fill counts down over
 * the ticks. A finished pooled bar is deactivated and handed out again by the next spawn.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Pools;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Tests.WorldDisplays;

public class ScreenBarTests
{
    static readonly Vector4 Red = new(1, 0, 0, 1),
        Yellow = new(1, 1, 0, 1),
        Green = new(0, 1, 0, 1);

    static readonly Template ring = new(
        "Ring",
        root =>
        {
            var bar = root.AddComponent<UIHPChiefBoss>();
            var fill = new SceneObject(root.World, "Fill");
            fill.Transform.SetParent(root.Transform, false);
            bar.Image = fill.AddComponent<Image>();
            bar.ArrImagesChangeColor = [bar.Image];
            // Each band is named by its upper limit, and a ratio equal to the limit still belongs
            // to it. 0.45 lies above red's 0.3 and within yellow's 0.6, so it is yellow.
            bar.listColorHPByPercentage =
            [
                Band("red", 0.3f, Red, EffectID.ig_zombie_chief_weakpoint_break_red),
                Band("yellow", 0.6f, Yellow, EffectID.ig_zombie_chief_weakpoint_break_yellow),
                Band("green", 1, Green, EffectID.ig_zombie_chief_weakpoint_break_green),
            ];
        }
    );

    static readonly Template handBar = new(
        "HandBar",
        root =>
        {
            var bar = root.AddComponent<UIHP>();
            bar.Image = root.AddComponent<Image>();
        }
    );

    static UIHPChiefBoss.ColorByHPPercentage Band(string name, float upTo, Vector4 colour, EffectID effect) =>
        new()
        {
            Name = name,
            PercentHP = upTo,
            ColorHP = colour,
            EffectWhenBroken = effect,
        };

    /// <summary>A world with the layer and its pool; the hand-point bar is the pool's first template.</summary>
    static (World World, UIHPController Layer) Layer()
    {
        var world = new World();
        world.MakeCurrent();
        var o = new SceneObject(world, "UIHP");
        // The object stays inactive while it is put together, so the pool has its templates and
        // the layer its pool by the time both become active.
        o.SetActive(false);
        var pool = o.AddComponent<PoolManager>();
        pool.templatePools = [new TemplatePool { Template = handBar, PreloadAmount = 1 }];
        var layer = o.AddComponent<UIHPController>();
        layer.Pool = pool;
        o.SetActive(true);
        return (world, layer);
    }

    static void Seconds(World world, float seconds)
    {
        // Time passes in whole frames of 1/60 s, so the span run can exceed the one asked for by
        // up to about a frame.
        for (float t = 0; t < seconds; t += 1 / 60f)
            world.Tick(1 / 60.0);
    }

    [Theory]
    [InlineData(1.0, "green")]
    [InlineData(0.6, "yellow")]
    [InlineData(0.45, "yellow")]
    [InlineData(0.3, "red")]
    [InlineData(0.1, "red")]
    public void ARingTakesTheNarrowestBandThatReachesItsRatio(double ratio, string band)
    {
        var (_, layer) = Layer();
        var bar = layer.Spawn<UIHPChiefBoss>(ring)!;
        Assert.Equal(band, bar.GetColorByHPPercentage(ratio)!.Value.Name);
        bar.SetData(null, 100, 100 * ratio);
        // SetData must also paint the image in the colour of the ratio, without a tick in between.
        Assert.Equal(bar.GetHPColorByPercentage(ratio), bar.Image!.Color);
    }

    [Fact]
    public void WithNoBandAboveTheRatioTheRingIsOpaqueRed()
    {
        var (_, layer) = Layer();
        var bar = layer.Spawn<UIHPChiefBoss>(ring)!;
        // The only band ends at 0.5 and is green, so red at 0.8 can come only from the fallback.
        bar.listColorHPByPercentage = [Band("low", 0.5f, Green, EffectID.unknow)];
        Assert.Null(bar.GetColorByHPPercentage(0.8));
        Assert.Equal(Red, bar.GetHPColorByPercentage(0.8));
    }

    [Fact]
    public void ARingCountsDownInAQuarterSecondAndBreaksWithTheBandShownBeforeZero()
    {
        var (world, layer) = Layer();
        var bar = layer.Spawn<UIHPChiefBoss>(ring)!;
        bar.SetData(null, 100, 100);
        bar.SubHP(NumberKind.Normal, 100, 50, true);
        Assert.Equal(1, bar.Image!.FillAmount, 3); // the count starts from what was shown
        // 0.3 s is a little more than the quarter second of the count, so the fill has settled.
        Seconds(world, 0.3f);
        Assert.Equal(0.5f, bar.Image.FillAmount, 3);
        Assert.Equal("yellow", bar.lastColorByHPPercent!.Value.Name);

        // The remaining 50 less 80 stops at 0 for a ring.
        bar.SubHP(NumberKind.Normal, 100, 80, true);
        Assert.Equal(0, bar.CurHP);
        Assert.False(bar.SceneObject.ActiveSelf); // a break shows at once and goes back to the pool
        // A ratio of 0 would itself fall in the red band. The band kept is the one on show before
        // the hit, yellow at 0.5.
        Assert.Equal("yellow", bar.lastColorByHPPercent!.Value.Name);
        // the pool hands the same ring out again
        Assert.Same(bar, layer.Spawn<UIHPChiefBoss>(ring));
    }

    [Fact]
    public void AHandPointBarAtZeroLeavesWhenItsCountEndsAndAtOnceWhenItsOwnerGoes()
    {
        var (world, layer) = Layer();
        // Spawn without a template takes the pool's first one, the hand bar.
        var bar = layer.Spawn()!;
        bar.SetData(null, 40, 40);
        bar.SubHP(NumberKind.Normal, 40, 55, true);
        Assert.Equal(-15, bar.CurHP); // it may go below zero
        // At 0.1 s the count is still running, so the bar must stay. After 0.2 s more it is over
        // and the bar has gone.
        Seconds(world, 0.1f);
        Assert.True(bar.SceneObject.ActiveSelf);
        Seconds(world, 0.2f);
        Assert.False(bar.SceneObject.ActiveSelf);

        var next = layer.Spawn()!;
        Assert.Same(bar, next);
        Assert.Equal(Vector3.One, next.Transform.LocalScale); // the template's own size again
        next.SetData(null, 40, 40);
        // The bar is still full and no tick follows, so Dead alone must take it away.
        next.Dead();
        Assert.False(next.SceneObject.ActiveSelf);
    }

    // Mend: a hand raised above the screen's top laid its bar over the raid boss's bar.
    [Theory]
    [InlineData(true, 120, 700, 663)] // kept under the band while the boss bar shows
    [InlineData(true, 120, 500, 500)] // already under it
    [InlineData(false, 120, 700, 700)] // no boss bar up: the point is followed as it is
    [InlineData(true, 0, 700, 700)] // no band kept
    public void AFollowingBarStaysUnderTheRaidBossBars(bool bossBarShown, float band, float y, float kept)
    {
        var (world, layer) = Layer();
        layer.MyRect = layer.SceneObject.AddComponent<RectTransform>();
        layer.MyRect.SizeDelta = new Vector2(1280, 800);
        layer.UIHPBoss = new SceneObject(world, "Boss").AddComponent<UIHPBoss>();
        // The boss bar is hidden by a scale of zero and not by deactivating it, so its scale is
        // what tells whether the band applies.
        layer.UIHPBoss.Transform.LocalScale = bossBarShown ? Vector3.One : Vector3.Zero;
        layer.TopBandOfBossBars = band;
        // The ceiling is the layer's height less the band and half of the bar's 34: 800 - 120 - 17
        // = 663. Only y is held down; x passes through.
        Assert.Equal(new Vector2(300, kept), layer.KeepUnderBossBars(new Vector2(300, y), 34));
    }

    [Fact]
    public void ASpawnOutsideThePoolsTemplatesGivesNoBar()
    {
        var (_, layer) = Layer();
        // The pool holds only the hand bar's template, and a kind it lacks gives null instead of
        // an exception.
        Assert.Null(layer.Spawn<UIHPWeakPointTutorial>((int)UIHPController.TEMPLATE_TYPE.UIHPWeakPointTutorial));
    }

    [Fact]
    public void AnEndlessRaidBossShowsTheInfinitySignAndAFullBarOnEveryHit()
    {
        var world = new World();
        world.MakeCurrent();
        var bar = new SceneObject(world, "Boss").AddComponent<UIHPBoss>();
        bar.Fill = new SceneObject(world, "Fill").Transform;
        bar.Infinity = new SceneObject(world, "Infinity");
        bar.SetData(UIHPBoss.Endless, UIHPBoss.Endless);
        Assert.True(bar.Infinity.ActiveSelf);
        bar.SubHP(NumberKind.Normal, UIHPBoss.Endless, 5000, true, Vector3.Zero);
        Seconds(world, 0.3f);
        Assert.Equal(1, bar.Fill.LocalScale.X);

        // The same bar goes on with a finite maximum, so SetData must hide the sign again and
        // later hits must move the fill: 750 / 1000.
        bar.SetData(1000, 1000);
        Assert.False(bar.Infinity.ActiveSelf);
        bar.SubHP(NumberKind.Normal, 1000, 250, true, Vector3.Zero);
        Seconds(world, 0.3f);
        Assert.Equal(0.75f, bar.Fill.LocalScale.X, 3);
    }

    [Fact]
    public void AWeakPointBarWithNoMaximumShowsFull()
    {
        var world = new World();
        world.MakeCurrent();
        var bar = new SceneObject(world, "Weak").AddComponent<UIHPWeakPoint>();
        bar.Fill = new SceneObject(world, "Fill").Transform;
        // 0 / 0 is not a number, so a maximum of zero needs its own case, and that shows a full
        // bar.
        bar.SetData(0, 0);
        Assert.Equal(1, bar.Fill.LocalScale.X);
        bar.SetData(200, 200);
        // A weak-point bar stops at 0, where the hand-point bar would go to -100.
        bar.SubHP(NumberKind.Normal, 200, 300, true);
        Assert.Equal(0, bar.CurHP);
        Seconds(world, 0.3f);
        Assert.Equal(0, bar.Fill.LocalScale.X);
        // Mend: without its hiding clip the emptied bar stayed on screen, an empty frame after the boss was gone.
        Assert.Equal(Vector3.Zero, bar.Transform.LocalScale);
        // The hidden bar is used again, so SetData has to restore its scale.
        bar.SetData(200, 200);
        Assert.Equal(Vector3.One, bar.Transform.LocalScale);
    }
}
