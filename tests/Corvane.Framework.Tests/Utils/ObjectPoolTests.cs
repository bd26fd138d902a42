/*
 * Tests ObjectPool through its counters, its callbacks and the arguments it refuses. Objects come
 * from a factory function, wait on a stack while unused and are handed out again by Get, so the
 * tests compare references and count factory calls. Throughout, CountAll is the sum of active and
 * inactive objects.
 */
using Corvane.Framework.Utils;

namespace Corvane.Framework.Tests.Utils;

public sealed class ObjectPoolTests
{
    sealed class Thing;

    [Fact]
    public void Counts_follow_warm_up_get_and_release()
    {
        int made = 0;
        var pool = new ObjectPool<Thing>(
            10,
            () =>
            {
                made++;
                return new Thing();
            }
        );
        Assert.Equal((0, 0, 0), (pool.CountAll, pool.CountActive, pool.CountInactive));
        pool.WarmUp(3);
        var first = pool.Get();
        // The factory count stays at 3 because Get took one of the warmed-up objects instead of
        // making a fourth.
        Assert.Equal((3, 1, 2, 3), (pool.CountAll, pool.CountActive, pool.CountInactive, made));
        pool.Get();
        pool.Get();
        pool.Get(); // the stack is empty: a new one
        Assert.Equal((4, 4, 0), (pool.CountAll, pool.CountActive, pool.CountInactive));
        pool.Release(first);
        Assert.Same(first, pool.Get()); // last released, first handed out
    }

    [Fact]
    public void Callbacks_run_at_each_hand_out_and_take_back()
    {
        var log = new List<string>();
        var pool = new ObjectPool<Thing>(1, () => new Thing(), _ => log.Add("get"), _ => log.Add("release"));
        var t = pool.Get();
        pool.Release(t);
        Assert.Equal(["get", "release"], log);
    }

    [Fact]
    public void Refusals()
    {
        // ArgumentException may append the parameter name in brackets to its message, so only the
        // text before " (" is compared.
        Assert.Equal(
            "New action can't be null!",
            Assert.Throws<ArgumentException>(() => new ObjectPool<Thing>(1, null!)).Message.Split(" (")[0]
        );
        var pool = new ObjectPool<Thing>(1, () => new Thing());
        // The overload taking object casts to the element type, so a string is refused, while null
        // is ignored and leaves the counters alone.
        Assert.Throws<InvalidCastException>(() => pool.Release((object)"text"));
        pool.Release((object?)null);
        Assert.Equal(0, pool.CountInactive);
        pool.Release((object)new Thing());
        Assert.Equal(1, pool.CountInactive);
    }
}
