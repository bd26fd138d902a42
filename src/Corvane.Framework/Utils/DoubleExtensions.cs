namespace Corvane.Framework.Utils;

/// <summary>
/// The one big-number text of the game: K, M, B and T, then the two-letter ladder "AA", "AB", ... beyond them.
/// Group separators and decimals follow the current interface culture.
/// </summary>
public static class DoubleExtensions
{
    public static readonly double AADEFINE = 1e15;
    public static readonly double T_DEFINE = 1e12;
    public static readonly double B_DEFINE = 1e9;
    public static readonly double M_DEFINE = 1e6;
    public static readonly double K_DEFINE = 1e3;

    const string InfinityText = "Infinity";
    const double MenuLadderLimit = 1_000_000;
    const double BattleLadderLimit = 1_000;

    public static string IntToString(int value) => ConvertNumeric(value);

    public static string LongToString(long value) => ConvertNumeric(value);

    public static string FloatToString(float value) => ConvertNumeric(value);

    public static string DoubleToString(double value) => ConvertNumeric(value);

    /// <summary>General form: a letter only from 1,000 of that unit (1,000,000 is "1,000K"); decimals below 1,000,000.</summary>
    public static string ConvertNumeric(double v)
    {
        if (v < 0)
            return "-" + ConvertNumeric(-v);
        if (double.IsInfinity(v))
            return InfinityText;
        double r = Math.Round(v, MidpointRounding.ToEven);
        if (r >= AADEFINE * 1000)
        {
            double q = Reduce(r, MenuLadderLimit, out int index);
            return N0(q) + GetUnit(index);
        }
        if (TryLetter(r, 1000, out double unit, out string letter))
            return N0(r / unit) + letter;
        return IsWhole(v) ? N0(v) : N2(v);
    }

    /// <summary>Battle form: a letter from 1 of that unit, two decimals rounded by the format; no rounding first.</summary>
    public static string ConvertNumericInBattle(double v)
    {
        if (double.IsInfinity(v))
            return InfinityText;
        if (v >= AADEFINE)
        {
            double q = Reduce(v, BattleLadderLimit, out int index);
            return WholeOrTwo(FloorHundredths(q)) + GetUnit(index);
        }
        if (TryLetter(v, 1, out double unit, out string letter))
            return WholeOrTwo(v / unit) + letter;
        return N0(v);
    }

    /// <summary>Menu form: like the general form, with two floored decimals on the reduced value.</summary>
    public static string ConvertNumericOutBattle(double v)
    {
        if (double.IsInfinity(v))
            return InfinityText;
        double r = Math.Round(v, MidpointRounding.ToEven);
        if (r >= AADEFINE * 1000)
        {
            double q = Reduce(r, MenuLadderLimit, out int index);
            return WholeOrTwo(FloorHundredths(q)) + GetUnit(index);
        }
        if (TryLetter(r, 1000, out double unit, out string letter))
            return WholeOrTwo(FloorHundredths(r / unit)) + letter;
        return N0(r);
    }

    /// <summary>No-decimals form, used by every hit-point bar.</summary>
    public static string ConvertNumericOutBattleWithoutDot(double v)
    {
        if (double.IsInfinity(v))
            return InfinityText;
        double r = Math.Round(v, MidpointRounding.ToEven);
        if (r >= AADEFINE * 1000)
        {
            double q = Reduce(r, MenuLadderLimit, out int index);
            return N0(q) + GetUnit(index);
        }
        if (TryLetter(r, 1000, out double unit, out string letter))
            return N0(r / unit) + letter;
        return N0(r);
    }

    /// <summary>The two parts of the no-decimals form: the number cut toward zero, and its unit (empty below 1,000,000).</summary>
    public static (int Number, string Unit) GetNumberAndUnit(double v)
    {
        if (double.IsInfinity(v))
            return (0, InfinityText);
        double r = Math.Round(v, MidpointRounding.ToEven);
        if (r >= AADEFINE * 1000)
        {
            double q = Reduce(r, MenuLadderLimit, out int index);
            return (ToInt(q), GetUnit(index));
        }
        if (TryLetter(r, 1000, out double unit, out string letter))
            return (ToInt(r / unit), letter);
        return (ToInt(r), "");
    }

    /// <summary>Two capital letters: index / 26 and index mod 26 of the alphabet, so 0 is "AA" and 26 is "BA".</summary>
    public static string GetUnit(int index) =>
        string.Create(
            2,
            index,
            static (span, i) =>
            {
                span[0] = (char)('A' + i / 26);
                span[1] = (char)('A' + i % 26);
            }
        );

    public static double Lerp(double a, double b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public static double Clamp(double value, double min, double max) =>
        value <= min ? min
        : value >= max ? max
        : value;

    static double Reduce(double value, double limit, out int index)
    {
        double q = value / AADEFINE;
        index = 0;
        while (q > limit)
        {
            q /= 1000;
            index++;
        }
        return q;
    }

    // The first of T, B, M, K that value reaches at factor times the unit.
    static bool TryLetter(double value, double factor, out double unit, out string letter)
    {
        if (value >= T_DEFINE * factor)
            (unit, letter) = (T_DEFINE, "T");
        else if (value >= B_DEFINE * factor)
            (unit, letter) = (B_DEFINE, "B");
        else if (value >= M_DEFINE * factor)
            (unit, letter) = (M_DEFINE, "M");
        else if (value >= K_DEFINE * factor)
            (unit, letter) = (K_DEFINE, "K");
        else
        {
            (unit, letter) = (1, "");
            return false;
        }
        return true;
    }

    static double FloorHundredths(double x) => Math.Floor(x * 100) / 100;

    static bool IsWhole(double x) => x % 1 == 0;

    static string WholeOrTwo(double x) => IsWhole(x) ? N0(x) : N2(x);

    static string N0(double x) => x.ToString("N0");

    static string N2(double x) => x.ToString("N2");

    static int ToInt(double x) =>
        x >= int.MaxValue ? int.MaxValue
        : x <= int.MinValue ? int.MinValue
        : (int)x;
}
