/*
 * Pins how `Comparison.Holds` picks between numeric and text comparison: "30" equals "30.0" as
 * numbers, while "abc" and "ABC" differ because text compares case-sensitively.
 */
using Corvane.Playtest.Scripts;

namespace Corvane.Playtest.Tests.Scripts;

public class ComparisonTests
{
    [Theory]
    [InlineData("30", "==", "30.0", true)]
    [InlineData("29.5", ">=", "30", false)]
    [InlineData("-1", "<", "0", true)]
    [InlineData("2", "!=", "2", false)]
    [InlineData("1e3", ">", "999", true)]
    [InlineData("abc", "==", "abc", true)]
    [InlineData("abc", "!=", "ABC", true)]
    public void NumbersCompareAsNumbersAndTextAsText(string actual, string op, string expected, bool holds) =>
        Assert.Equal(holds, Comparison.Holds(actual, op, expected));

    /// <summary>
    /// Ordering operators need numbers on both sides; two words throw instead of giving false.
    /// </summary>
    [Fact]
    public void TextHasNoOrder() => Assert.Throws<ScriptException>(() => Comparison.Holds("a", "<", "b"));
}
