/*
 * Checks how entity animations turn a panel's child objects into tweens and play them. xUnit
 * creates a new instance of the class for each test case and disposes it afterwards, so every
 * hierarchy is built in a fresh TestWorld. The stagger test pairs a PositionAnimation with an
 * AnimationControl and advances time through Tick, while the collector test only asks for a list
 * and needs no time to pass.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Framework.Tweens;
using Corvane.Framework.Tweens.Behaviours;

namespace Corvane.Framework.Tests.Tweens;

public sealed class AnimationBehaviourTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(world.World, name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    [Fact]
    public void Entities_start_staggered_and_each_play_appends_a_fresh_set()
    {
        var panel = new SceneObject(world.World, "Panel");
        var control = panel.AddComponent<AnimationControl>();
        var slide = panel.AddComponent<PositionAnimation>();
        slide.beginDelay = 0.1f;
        slide.animationDelay = 0.1f;
        slide.animationDuration = 0.1f;
        slide.function = EasingFunction.Ease.Linear;
        var rows = Enumerable.Range(0, 3).Select(i => Child(panel, "Row" + i)).ToArray();
        slide.entities =
        [
            .. rows.Select(r => new PositionEntity
            {
                TransformObject = r.Transform,
                PositionOffset = new Vector2(100, 0),
            }),
        ];
        world.Tick();

        control.Play();
        Assert.Equal(3, control.Animations.Count);
        // Play moves every row to its offset at once, before any delay has run, so waiting rows
        // already sit at 100.
        Assert.All(rows, r => Assert.Equal(100, r.Transform.LocalPosition.X));
        // Starts at 0.1, 0.2 and 0.3 s: each row moves only once its own delay has passed.
        world.Tick(1, 0.15);
        Assert.Equal([true, false, false], rows.Select(r => r.Transform.LocalPosition.X < 100));
        // The clock is now at 0.25 s: row 0 ended at 0.2 s, row 1 is halfway, and row 2 waits
        // until 0.3 s.
        world.Tick(1, 0.1);
        Assert.Equal(0, rows[0].Transform.LocalPosition.X);
        Assert.Equal([true, true, false], rows.Select(r => r.Transform.LocalPosition.X < 100));

        world.Tick(10, 0.1);
        control.Play();
        Assert.Equal(6, control.Animations.Count);
    }

    /// <summary>
    /// Zero and negative limits mean no limit, so all five icons are returned. The smallest
    /// expected count is 2, which keeps found[1] valid in each case.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 5)]
    [InlineData(-1, 5)]
    public void A_collector_stops_at_its_limit_in_hierarchy_order(int max, int count)
    {
        var panel = new SceneObject(world.World, "Panel");
        var collector = panel.AddComponent<ScaleEntityAnimation>();
        collector.MaxEntity = max;
        for (int i = 0; i < 5; i++)
            Child(panel, "Icon" + i).AddComponent<TransformAnimationEntity>();

        var found = collector.GetScaleEntities();

        Assert.Equal(count, found.Count);
        Assert.Equal("Icon0", found[0].TransformObject!.SceneObject.Name);
        Assert.Equal("Icon1", found[1].TransformObject!.SceneObject.Name);
    }
}
