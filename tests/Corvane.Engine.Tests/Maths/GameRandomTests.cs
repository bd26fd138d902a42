/*
 * Checks that the random generator repeats its sequence from a seed or a saved state, and that its
 * ranges and shapes stay within bounds. Each test makes its own generators from fixed seeds, so
 * even the statistical checks give the same result on each run. The order of draws matters: adding
 * one shifts the numbers that follow it.
 */
using Corvane.Engine.Maths;

namespace Corvane.Engine.Tests.Maths;

public class GameRandomTests
{
    [Fact]
    public void SameSeedSameNumbersAndStateRestores()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        for (int i = 0; i < 100; i++)
            Assert.Equal(a.NextUInt(), b.NextUInt());
        // The saved state must be a snapshot that later draws leave alone; putting it back has to
        // replay the same three numbers.
        var saved = a.State;
        var first = new[] { a.Range(0, 1000), a.Range(0, 1000), a.Range(0, 1000) };
        a.State = saved;
        Assert.Equal(first, new[] { a.Range(0, 1000), a.Range(0, 1000), a.Range(0, 1000) });
        Assert.NotEqual(new GameRandom(1).NextUInt(), new GameRandom(2).NextUInt());
        Assert.NotEqual(0u, new GameRandom(0).NextUInt() | new GameRandom(0).NextUInt());
    }

    [Fact]
    public void MatchesTheReferenceGeneratorAndSeeding()
    {
        // Outputs of the published xoshiro128** from state 1, 2, 3, 4, and the first output after SplitMix64 seeding
        // of 12345, worked out apart from this code. A change here breaks every stored seed.
        var r = new GameRandom(0) { State = new GameRandomState(1, 2, 3, 4) };
        Assert.Equal(
            [11520u, 0u, 5927040u, 70819200u],
            new[] { r.NextUInt(), r.NextUInt(), r.NextUInt(), r.NextUInt() }
        );
        Assert.Equal(2314518269u, new GameRandom(12345).NextUInt());
        // An all-zero state is refused because this generator would stay at zero for good.
        Assert.Throws<ArgumentException>(() => r.State = default);
    }

    [Fact]
    public void IntegerRangeExcludesItsTopAndCoversTheRest()
    {
        // Each of the 5 values is expected 5000 / 5 = 1000 times; the band of 150 either way is
        // over five standard deviations (about 28 each).
        var r = new GameRandom(7);
        var seen = new int[5];
        for (int i = 0; i < 5000; i++)
            seen[r.Range(10, 15) - 10]++;
        Assert.All(seen, n => Assert.InRange(n, 850, 1150));
        Assert.Equal(3, r.Range(3, 3)); // empty range gives min
        Assert.Equal(3, r.Range(3, -8));
        // The width here is 4294967295, too large for an int, so a signed subtraction would
        // overflow.
        for (int i = 0; i < 1000; i++)
            Assert.InRange(r.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Fact]
    public void FloatsAndShapes()
    {
        var r = new GameRandom(99);
        for (int i = 0; i < 2000; i++)
        {
            // The upper bound rounds to the largest float below 1, so this asserts that 1 itself
            // is not returned.
            Assert.InRange(r.Value, 0f, 0.99999995f);
            Assert.InRange(r.Range(-2f, 3f), -2f, 3f);
            Assert.True(r.InsideUnitSphere.LengthSquared() <= 1f);
            Assert.Equal(1f, r.OnUnitCircle.Length(), 4);
            Assert.Equal(1f, r.OnUnitSphere.Length(), 4);
        }
        Assert.Equal(4f, r.Range(4f, 4f));
    }
}
