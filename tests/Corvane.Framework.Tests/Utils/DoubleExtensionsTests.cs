/*
 * Pins the text that DoubleExtensions produces for large numbers in its general, battle, menu and
 * no-decimals forms, plus the helpers for units, interpolation and clamping. Separators depend on
 * the current culture, so the constructor sets en-US before each case and Dispose puts the
 * previous cultures back. The unit letters begin at AA for 1e15 and advance one step per factor of
 * 1,000.
 */
using System.Globalization;
using Corvane.Framework.Utils;

namespace Corvane.Framework.Tests.Utils;

public sealed class DoubleExtensionsTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so these hold the cultures from before
    /// the switch to en-US.
    /// </summary>
    readonly CultureInfo culture = CultureInfo.CurrentCulture;
    readonly CultureInfo uiCulture = CultureInfo.CurrentUICulture;

    public DoubleExtensionsTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("en-US");
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = uiCulture;
    }

    /// <summary>
    /// Units start at one million, and the number is then divided by 1,000: 1,234,567 becomes
    /// 1234.567 and rounds to 1,235K. Exactly 1e21 still uses AA, while 1.5e21 moves on to AB.
    /// </summary>
    [Theory]
    [InlineData(999_999, "999,999")]
    [InlineData(1_000_000, "1,000K")]
    [InlineData(1_234_567, "1,235K")]
    [InlineData(12.5, "12.50")]
    [InlineData(1e18, "1,000AA")]
    [InlineData(1e21, "1,000,000AA")]
    [InlineData(1.5e21, "1,500AB")]
    [InlineData(-2_000_000, "-2,000K")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    [InlineData(double.MaxValue, null)]
    public void General_form(double value, string? expected)
    {
        string text = DoubleExtensions.ConvertNumeric(value);
        if (expected is null)
            Assert.Matches("^[0-9,]+[A-Z]{2}$", text); // the largest double stays inside the letters
        else
            Assert.Equal(expected, text);
    }

    /// <summary>
    /// Here units start at 1,000 already. Decimals appear only when the scaled number is not whole,
    /// and they round, so 1.999 prints as 2.00K. Negative values get no unit.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1_000, "1K")]
    [InlineData(1_500, "1.50K")]
    [InlineData(1_999, "2.00K")]
    [InlineData(1e15, "1AA")]
    [InlineData(1.5e18, "1.50AB")]
    [InlineData(-5_000, "-5,000")]
    public void Battle_form(double value, string expected) =>
        Assert.Equal(expected, DoubleExtensions.ConvertNumericInBattle(value));

    /// <summary>
    /// 1234.567 is cut to 1,234.56 where rounding would give .57. Values without a unit go to the
    /// nearest even integer on a tie, so 0.5 gives 0 and 1.5 gives 2.
    /// </summary>
    [Theory]
    [InlineData(1_234_567, "1,234.56K")]
    [InlineData(2_000_000, "2,000K")]
    [InlineData(0.5, "0")]
    [InlineData(1.5, "2")]
    [InlineData(-1.5, "-2")]
    public void Menu_form_floors_its_decimals_and_rounds_halves_to_even(double value, string expected) =>
        Assert.Equal(expected, DoubleExtensions.ConvertNumericOutBattle(value));

    [Theory]
    [InlineData(2.5, "2")]
    [InlineData(3.5, "4")]
    [InlineData(1_000_000, "1,000K")]
    [InlineData(2.5e18, "2,500AA")]
    public void No_decimals_form(double value, string expected) =>
        Assert.Equal(expected, DoubleExtensions.ConvertNumericOutBattleWithoutDot(value));

    [Fact]
    public void Number_and_unit_are_the_parts_of_the_no_decimals_form()
    {
        Assert.Equal((1234, "K"), DoubleExtensions.GetNumberAndUnit(1_234_567));
        Assert.Equal((2500, "AA"), DoubleExtensions.GetNumberAndUnit(2.5e18));
        Assert.Equal((999, ""), DoubleExtensions.GetNumberAndUnit(999));
        // An infinity has no usable number, so 0 is returned and the word takes the unit's place,
        // without a sign.
        Assert.Equal((0, "Infinity"), DoubleExtensions.GetNumberAndUnit(double.NegativeInfinity));
    }

    [Fact]
    public void Units_lerp_and_clamp()
    {
        // The index is read as two base-26 digits: 25 is (0, 25), or AZ, and 26 is (1, 0), or BA.
        Assert.Equal("AA", DoubleExtensions.GetUnit(0));
        Assert.Equal("AZ", DoubleExtensions.GetUnit(25));
        Assert.Equal("BA", DoubleExtensions.GetUnit(26));
        Assert.Equal(10, DoubleExtensions.Lerp(0, 10, 1.7f));
        Assert.Equal(0, DoubleExtensions.Lerp(0, 10, -1f));
        Assert.Equal(5, DoubleExtensions.Clamp(3, 5, 1)); // min above max: min wins when value <= min
    }

    [Fact]
    public void Group_separator_follows_the_current_culture()
    {
        // Switching after the constructor has run shows that the culture is read at each call;
        // Dispose undoes this change too.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal("999.999", DoubleExtensions.ConvertNumeric(999_999));
        Assert.Equal("12,50", DoubleExtensions.ConvertNumeric(12.5));
    }
}
