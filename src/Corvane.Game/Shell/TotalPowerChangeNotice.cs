using System.Numerics;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Utils;

namespace Corvane.Game.Shell;

/// <summary>
/// Shows a change of total power: the number counts from the old to the new value while the notice's clip brings
/// <see cref="ProgressNumber"/> from 1 to 0, and the remaining difference counts down beside it.
/// </summary>
public sealed class TotalPowerChangeNotice : Behaviour
{
    public const string ClipUp = "PowerIncreaseUp";
    public const string ClipDown = "PowerIncreaseDown";

    public float ProgressNumber;
    public ClipPlayer? Anim;
    public Text? TxtPowerCur;
    public SceneObject? GoBGRegionOver;
    public Text? TxtRegionOver;
    public Text? TxtPowerChange;
    public double CurPower;
    public double TargetPower = -1;
    public int AAAA = 1000;
    public bool IsPlayAnim;

    double changePower;
    double curPowerChange;
    int dir = 1;
    Vector4 targetColor = Vector4.One;

    protected override void OnEnable() => TotalMaxPowerAll.TotalMaxPower();

    public void SetData(double curPower, double targetPower)
    {
        CurPower = curPower;
        TargetPower = targetPower;
        changePower = targetPower - curPower;
        Anim?.Stop();
        if (changePower <= 0)
        {
            dir = -1;
            changePower = Math.Abs(changePower);
            Anim?.Play(ClipDown);
        }
        else
        {
            dir = 1;
            Anim?.Play(ClipUp);
        }
        ProgressNumber = 1;
        IsPlayAnim = true;
        targetColor = TopTotalPower.Instance?.ColorDefault ?? Vector4.One;
        GoBGRegionOver?.SetActive(false);
    }

    /// <summary>
    /// Shows a power without a count. A count under way to that power keeps running; a count to another one belongs
    /// to a region no longer selected, and is dropped so that its end does not write that region's power.
    /// </summary>
    public void ShowPower(double power)
    {
        if (IsPlayAnim && TargetPower == power)
            return;
        if (IsPlayAnim)
        {
            Anim?.Stop();
            ProgressNumber = 0;
            TargetPower = -1;
            IsPlayAnim = false;
            if (TxtPowerCur is not null)
                TxtPowerCur.Color = targetColor;
            // The clip fades the change out at its end; stopped early, it would leave the change on the bar.
            if (TxtPowerChange?.SceneObject.GetComponent<CanvasGroup>() is { } change)
                change.Alpha = 0;
        }
        Write(TxtPowerCur, power);
    }

    protected override void Update()
    {
        if (ProgressNumber > 0)
        {
            float t = 1 - MathF.Pow(ProgressNumber, AAAA);
            curPowerChange = changePower * t;
            Write(TxtPowerCur, CurPower + curPowerChange * dir);
            Write(TxtPowerChange, changePower - curPowerChange);
            if (TxtPowerCur is not null)
            {
                float k = Math.Clamp(t, 0, 1);
                TxtPowerCur.Color = Vector4.One + (targetColor - Vector4.One) * k;
            }
        }
        // A count down to 0 (a region with no gun of its own) ends too, or the notice would count as playing for
        // good and no later power could be shown.
        else if (TargetPower >= 0)
        {
            Write(TxtPowerCur, TargetPower);
            if (TxtPowerChange is not null)
                TxtPowerChange.Value = "0";
            TargetPower = -1;
            IsPlayAnim = false;
        }
    }

    static void Write(Text? text, double value)
    {
        if (text is not null)
            text.Value = DoubleExtensions.ConvertNumericOutBattleWithoutDot(value);
    }
}
