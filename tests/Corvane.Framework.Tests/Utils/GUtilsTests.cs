/*
 * Exercises the static helpers of GUtils: component copying, time, percentage and version text,
 * JSON sniffing, byte order, stored preferences and float parsing. The pure helpers are driven by
 * tables with one input and one expected value per row. The component copy works on scene objects
 * in a World that is made current first, and the preference test runs inside a TestWorld that it
 * disposes at the end.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;

namespace Corvane.Framework.Tests.Utils;

public sealed class GUtilsTests
{
    public sealed class Stats : Behaviour
    {
        public int Health;
        float speed;

        public float Speed
        {
            get => speed;
            set => speed = value;
        }

        /// <summary>
        /// Getting a copy back at all shows that this property does not stop it: the exception from
        /// the setter must not escape CopyComponent, and the other members must still arrive.
        /// </summary>
        public int Broken
        {
            get => 0;
            set => throw new InvalidOperationException("refuses");
        }
    }

    [Fact]
    public void A_component_copy_takes_the_declared_properties_and_fields()
    {
        var world = new World();
        world.MakeCurrent();
        var source = new SceneObject(world, "a").AddComponent<Stats>();
        (source.Health, source.Speed) = (7, 2.5f);
        var copy = GUtils.CopyComponent<Stats>(source, new SceneObject(world, "b"));
        Assert.NotNull(copy);
        Assert.Equal((7, 2.5f), (copy.Health, copy.Speed));
        Assert.Null(GUtils.CopyComponent<Stats>(null, new SceneObject(world, "c")));
    }

    /// <summary>
    /// Minutes do not roll over into hours, so 6000 seconds give 100 minutes, and a negative time
    /// is shown as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(61, "01:01")]
    [InlineData(599, "09:59")]
    [InlineData(600, "10:00")]
    [InlineData(6000, "100:00")]
    [InlineData(-5, "00:00")]
    public void Minutes_and_seconds(int seconds, string expected) =>
        Assert.Equal(expected, GUtils.GetStringMinuteAndSec(seconds));

    /// <summary>
    /// The outer brackets must pair up. A lone "{" cannot serve as both ends, and null is answered
    /// with false rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("  [1,2]  ", true)]
    [InlineData("{\"a\":1}", true)]
    [InlineData("{", false)]
    [InlineData("{]", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Json_sniff(string? text, bool expected) => Assert.Equal(expected, GUtils.IsJsonValid(text));

    [Fact]
    public void Bytes_are_big_endian()
    {
        // 258 is 1 * 256 + 2, so the two high bytes are 0 and come first.
        Assert.Equal(new byte[] { 0, 0, 1, 2 }, GUtils.IntToBytes(258));
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, GUtils.IntToBytes(-1));
    }

    /// <summary>
    /// Parts compare as numbers, so 10 beats 9, and a missing last part counts as 0. An empty part
    /// is dropped. The "x" is neither read as 0, which would give -1, nor dropped, which would
    /// compare 3 with 2 and give 1. The last row breaks a comparison by int subtraction, which
    /// would overflow to -1.
    /// </summary>
    [Theory]
    [InlineData("1.2.10", "1.2.9", 1)]
    [InlineData("1.10.0", "1.9.9", 1)]
    [InlineData("1.2", "1.2.0", 0)]
    [InlineData("  2.0.0 ", "1.9.9", 1)]
    [InlineData("1..2.3", "1.2.3", 0)]
    [InlineData("1.2.3", "1.3.0", -1)]
    [InlineData("1.x.3", "1.2.3", 0)]
    [InlineData("2147483647.0.0", "-2147483648.0.0", 1)]
    public void Version_comparison(string a, string b, int sign) =>
        Assert.Equal(sign, Math.Sign(GUtils.CompareVersion(a, b)));

    [Theory]
    [InlineData(25f, "25%")]
    [InlineData(12.5f, "12.50%")]
    [InlineData(0.333f, "0.33%")]
    public void Percentages(float percent, string expected) =>
        Assert.Equal(expected, GUtils.StringFormatPercentage(percent));

    [Fact]
    public void Preference_wrappers_report_what_is_stored()
    {
        using var world = new TestWorld();
        Assert.False(GUtils.TryGetPrefsString("variant", out var missing));
        Assert.Equal("", missing);
        // Null is stored as an empty string, so the key exists afterwards and the lookup succeeds.
        GUtils.SetPrefsString("variant", null);
        Assert.True(GUtils.TryGetPrefsString("variant", out var empty));
        Assert.Equal("", empty);
        GUtils.SetPrefsInt("count", 7);
        Assert.True(GUtils.TryGetPrefsInt("count", out int count));
        Assert.Equal(7, count);
        GUtils.DeletePrefsKey("count");
        GUtils.DeletePrefsKey("");
        Assert.False(GUtils.TryGetPrefsInt("count", out int gone));
        Assert.Equal(0, gone);
    }

    [Fact]
    public void Parsing_a_float_ignores_the_current_culture()
    {
        Assert.True(GUtils.TryParseFloat(" 1,234.5 ", out float value));
        Assert.Equal(1234.5f, value);
        Assert.False(GUtils.TryParseFloat("abc", out _));
    }
}
