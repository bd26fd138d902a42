using System.Globalization;

namespace Corvane.Game.Heroes;

/// <summary>Plain integers of the HUD, without a new string for the small counts that change every shot.</summary>
static class HudNumbers
{
    static readonly string[] small = Build();

    static string[] Build()
    {
        var s = new string[1000];
        for (int i = 0; i < s.Length; i++)
            s[i] = i.ToString(CultureInfo.InvariantCulture);
        return s;
    }

    public static string Of(int value) =>
        value >= 0 && value < small.Length ? small[value] : value.ToString(CultureInfo.InvariantCulture);
}
