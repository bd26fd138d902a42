/*
 * Shows how one number looks in full and in the game's short forms, for the number kind held in
 * MyStyle. A number arrives either from the slider, through OnSlider, or as typed text, through
 * OnBtnEnter, and both end in ChangeNumber, which writes the two texts. The slider runs along a
 * power curve scaled to the kind's range, and OnBtnEnter applies the inverse of that curve to
 * place the slider at a typed number.
 */
using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Utils;

namespace Corvane.Game.DevTools.Probes;

/// <summary>
/// The big-number test screen: a slider or a typed number in one of four number kinds, shown in full and in each of
/// the game's short forms.
/// </summary>
public sealed class DoubleExtensionsUnitTest : Behaviour
{
    public enum StyleNum
    {
        Int = 0,
        Long = 1,
        Float = 2,
        Double = 3,
    }

    public StyleNum MyStyle;
    public Slider? Slider;
    public Text? TxtStyle;
    public Text? TxtRealTotal;
    public Text? TxtFake;
    public Text? TxtSlideValue;

    /// <summary>Exponent of the slider's curve, so small values get most of its travel.</summary>
    public int AAAA = 100;
    public InputField? InputField;

    protected override void Start() => ShowStyle();

    public void OnBtnStyleInt() => SetStyle(StyleNum.Int);

    public void OnBtnStyleLong() => SetStyle(StyleNum.Long);

    public void OnBtnStyleFloat() => SetStyle(StyleNum.Float);

    public void OnBtnStyleDouble() => SetStyle(StyleNum.Double);

    void SetStyle(StyleNum style)
    {
        // Only the style label follows at once; the number texts keep their old content until the
        // next slider move or Enter.
        MyStyle = style;
        ShowStyle();
    }

    void ShowStyle()
    {
        if (TxtStyle)
            TxtStyle!.Value = MyStyle.ToString();
    }

    /// <summary>
    /// Must match the factors in OnSlider, or a typed number would put the slider in the wrong
    /// place. For Int and Long this is one above the type's real maximum.
    /// </summary>
    double Largest =>
        MyStyle switch
        {
            StyleNum.Int => Math.Pow(2, 31),
            StyleNum.Long => Math.Pow(2, 63),
            StyleNum.Float => float.MaxValue,
            _ => double.MaxValue,
        };

    public double GetValueFromSlider()
    {
        // With exponent 100, a slider at 0.9 gives about 0.0000266, which in the Int kind becomes
        // roughly 57,000. A missing slider counts as 0.
        double v = Math.Pow(Slider?.Value ?? 0, AAAA);
        // Shows the curve's result, not the slider's position. The cast to float can show 0 for a
        // value that still counts: a slider at 0.3 gives about 5E-53, yet the Double kind scales
        // that to about 9E255.
        if (TxtSlideValue)
            TxtSlideValue!.Value = ((float)v).ToString(CultureInfo.InvariantCulture);
        return v;
    }

    public void OnSlider()
    {
        double v = GetValueFromSlider();
        switch (MyStyle)
        {
            case StyleNum.Int:
                // A full slider gives 2^31, one too many for an int; Saturate turns it into
                // int.MinValue, and ChangeNumber then shows 2147483647.
                ChangeNumber(Saturate<int>(v * Math.Pow(2, 31)));
                break;
            case StyleNum.Long:
                // Saturate compares as double, where long.MaxValue rounds up to 2^63, so a full
                // slider is caught as overflow.
                ChangeNumber(Saturate<long>(v * Math.Pow(2, 63)));
                break;
            case StyleNum.Float:
                ChangeNumber(v * float.MaxValue);
                break;
            default:
                ChangeNumber(v * double.MaxValue);
                break;
        }
    }

    /// <summary>A conversion that overflows becomes negative, which <see cref="ChangeNumber"/> shows as the largest.</summary>
    static double Saturate<T>(double v) =>
        typeof(T) == typeof(int)
            ? (v >= int.MaxValue + 1.0 ? int.MinValue : (int)v)
            : (v >= long.MaxValue ? long.MinValue : (long)v);

    public void OnBtnEnter()
    {
        string text = InputField?.Text ?? "";
        // The invariant culture reads "1,234.5" as 1234.5 on every machine, although the result is
        // displayed in the current culture.
        bool parsed = double.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out double value);
        if (parsed)
            ChangeNumber(value);
        double x = parsed ? value / Largest : 0;
        // Inverts the curve: 1000 in the Int kind is 1000 / 2^31, whose 100th root is about 0.864.
        // Negative ratios are raised to 0 because Math.Pow would return NaN for them. Unreadable
        // text sends the slider to 0 and leaves the number texts alone. Skipping the notification
        // keeps a change handler from replacing the typed number with a rounded one.
        Slider?.SetValueWithoutNotify((float)Math.Pow(Math.Max(0, x), 1.0 / AAAA));
    }

    public void ChangeNumber(double value)
    {
        // Negative stands for overflow, so a typed negative number is shown as the kind's largest
        // too.
        if (value < 0)
            value = MyStyle switch
            {
                StyleNum.Int => int.MaxValue,
                StyleNum.Long => long.MaxValue,
                StyleNum.Float => float.MaxValue,
                _ => double.MaxValue,
            };
        string format = MyStyle is StyleNum.Int or StyleNum.Long ? "N0" : "N4";
        // As a double, long.MaxValue becomes 2^63, which no long can hold, so the Long branches
        // here and below test for it before casting.
        string real = MyStyle switch
        {
            StyleNum.Int => ((int)value).ToString(format, CultureInfo.CurrentCulture),
            StyleNum.Long => (value >= long.MaxValue ? long.MaxValue : (long)value).ToString(
                format,
                CultureInfo.CurrentCulture
            ),
            StyleNum.Float => ((float)value).ToString(format, CultureInfo.CurrentCulture),
            _ => value.ToString(format, CultureInfo.CurrentCulture),
        };
        string fake = MyStyle switch
        {
            StyleNum.Int => DoubleExtensions.IntToString((int)value),
            StyleNum.Long => DoubleExtensions.LongToString(value >= long.MaxValue ? long.MaxValue : (long)value),
            StyleNum.Float => DoubleExtensions.FloatToString((float)value),
            _ => "DoubleToString "
                + DoubleExtensions.DoubleToString(value)
                + " OutBattle "
                + DoubleExtensions.ConvertNumericOutBattle(value)
                + " OutBattleWithoutDot "
                + DoubleExtensions.ConvertNumericOutBattleWithoutDot(value)
                + " InBattle "
                + DoubleExtensions.ConvertNumericInBattle(value),
        };
        if (TxtRealTotal)
            TxtRealTotal!.Value = real;
        if (TxtFake)
            TxtFake!.Value = fake;
    }
}
