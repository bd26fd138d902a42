/*
 * Checks how PoolManager hands out, takes back and creates objects from a Template. Every test
 * builds a world through Manager, fills templatePools as its case needs and calls Init before
 * spawning. The spawned objects carry a Told, whose counters show which pool messages reached
 * them, while object identity shows which instance was chosen. The tests cover the reuse order of
 * idle instances, the three limit options of a pool with nothing idle, and a template that has no
 * pool yet.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle.Pools;

namespace Corvane.Game.Tests.Battle;

public class PoolTests
{
    /// <summary>Counts what a pooled object is told.</summary>
    sealed class Told : Behaviour, IPoolable
    {
        public int Spawns;
        public int Despawns;
        public int Created;

        public void OnSpawn() => Spawns++;

        /// <summary>
        /// The flag is ignored, so the despawn that follows preloading counts like any other and a
        /// preloaded instance starts at 1.
        /// </summary>
        public void OnDespawn(bool isPreloaded) => Despawns++;

        public void OnCreateInstance() => Created++;
    }

    /// <summary>
    /// Init is left to the caller, because the pools a test adds to templatePools must be there
    /// before Init preloads them.
    /// </summary>
    static (PoolManager Manager, Template Template) Manager(World world)
    {
        world.MakeCurrent();
        var manager = new SceneObject(world, "Pools").AddComponent<PoolManager>();
        return (manager, new Template("Walker", static o => o.AddComponent<Told>()));
    }

    [Fact]
    public void TheLongestIdleInstanceGoesOutFirst()
    {
        var (manager, template) = Manager(new World());
        manager.templatePools!.Add(
            new TemplatePool
            {
                Template = template,
                PreloadAmount = 3,
                CreateTransform = true,
            }
        );
        manager.Init();
        var pool = manager.templatePools[0];
        // ToArray copies the idle order now; later spawns and despawns change PooledObjs, and the
        // checks below need the starting order.
        var idle = pool.PooledObjs!.Select(d => d.sceneObject).ToArray();
        Assert.Equal("PooledWalker", idle[0].Transform.Parent!.SceneObject.Name);
        Assert.All(idle, o => Assert.Equal(1, o.GetComponent<Told>()!.Despawns)); // the preload despawn

        var first = manager.Spawn(template, Vector3.One, Quaternion.Identity, false)!;
        var second = manager.Spawn(template, Vector3.One, Quaternion.Identity, false)!;
        Assert.Same(idle[0], first);
        Assert.Same(idle[1], second);
        Assert.Equal("LiveWalker", first.Transform.Parent!.SceneObject.Name);
        // Second goes back before first, so the idle order becomes idle[2], second, first, which
        // the three spawns below follow.
        Assert.True(manager.Despawn(second));
        Assert.True(manager.Despawn(first));
        Assert.True(manager.Despawn(first)); // already idle: answered, nothing told
        Assert.Equal(2, first.GetComponent<Told>()!.Despawns);
        Assert.Same(idle[2], manager.Spawn(template, Vector3.Zero, Quaternion.Identity, false));
        Assert.Same(second, manager.Spawn(template, Vector3.Zero, Quaternion.Identity, false));
        Assert.Same(first, manager.Spawn(template, Vector3.Zero, Quaternion.Identity, false));
        Assert.False(manager.Despawn(new SceneObject(manager.SceneObject.World, "Stranger")));
    }

    [Theory]
    [InlineData(PoolLimitOption.Recycle)]
    [InlineData(PoolLimitOption.Reject)]
    [InlineData(PoolLimitOption.ForceExtend)]
    public void AnEmptyPoolFollowsItsLimitOption(PoolLimitOption option)
    {
        var (manager, template) = Manager(new World());
        manager.templatePools!.Add(
            new TemplatePool
            {
                Template = template,
                PreloadAmount = 0,
                LimitOption = option,
            }
        );
        manager.Init();
        var pool = manager.templatePools[0];
        if (option == PoolLimitOption.Recycle)
        {
            Assert.Null(manager.Spawn(template, Vector3.Zero, Quaternion.Identity, false));
            pool.LimitOption = PoolLimitOption.ForceExtend;
            // ToArray makes the three spawns run here, while the pool may still extend; left lazy,
            // they would run only after the option is back to Recycle.
            var live = Enumerable
                .Range(0, 3)
                .Select(_ => manager.Spawn(0, Vector3.Zero, Quaternion.Identity, false)!)
                .ToArray();
            pool.LimitOption = PoolLimitOption.Recycle;
            // With three live and none idle, each spawn gives back a live one, in the order 1, 2,
            // 0, and the live count stays 3.
            Assert.Same(live[1], manager.Spawn(0, Vector3.Zero, Quaternion.Identity, false));
            Assert.Same(live[2], manager.Spawn(0, Vector3.Zero, Quaternion.Identity, false));
            Assert.Same(live[0], manager.Spawn(0, Vector3.Zero, Quaternion.Identity, false));
            Assert.Equal(3, pool.LiveObjs!.Count);
        }
        else if (option == PoolLimitOption.Reject)
            Assert.Null(manager.Spawn(template, Vector3.Zero, Quaternion.Identity, false));
        else
        {
            var made = manager.Spawn(template, Vector3.Zero, Quaternion.Identity, false)!;
            Assert.Equal(0, made.GetComponent<Told>()!.Created); // no creation message for an extension
            // The pool preloaded nothing, so its single idle entry can only be the extension, kept
            // after its despawn.
            manager.Despawn(made);
            Assert.Single(pool.PooledObjs!);
        }
    }

    [Fact]
    public void SpawningAnUnknownTemplateMakesAPoolOnlyWhenAsked()
    {
        var (manager, template) = Manager(new World());
        manager.Init();
        Assert.Null(manager.Spawn(template, Vector3.Zero, Quaternion.Identity, false));
        // The new pool lands at index 0, since Init ran before any pool was added.
        Assert.NotNull(manager.Spawn(template, Vector3.Zero, Quaternion.Identity, true));
        Assert.Equal(0, manager.GetPoolIndex(template, true));
        Assert.Equal(1, manager.templatePools![0].TotalCount); // the one preloaded instance, handed out
    }
}
