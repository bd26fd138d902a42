using System.Globalization;
using Corvane.Engine.UI;
using Corvane.Game.Localisation;

namespace Corvane.Game.Screens.Battle;

/// <summary>A result display that counts a damage number up from 0 and shows the doubled total.</summary>
public class RaidBossDamageAnim : ResultCountdownDisplay
{
    /// <summary>Normalized times of the animation state between which the number counts.</summary>
    public const float NormalizedTimePlay = 0.16666667f,
        NormalizedTimePlayEnd = 0.5f;

    public Text? TxtNumber;
    public Text? TxtMultiply;
    public Text? TxtTotal;
    public int NextNumber;

    public void SetData(int nextNumber)
    {
        NextNumber = nextNumber;
        if (TxtNumber)
            TxtNumber!.Value = "0";
        if (TxtMultiply && LocalizationManager.Instance is { } texts)
            TxtMultiply!.Value = string.Format(
                CultureInfo.CurrentCulture,
                texts.GetLocalizedValue("RAIDBOSS_SIZE_XVAL"),
                70,
                2
            );
        if (TxtTotal)
            TxtTotal!.Value = ((long)nextNumber * 2).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A frame of the animation state at <paramref name="normalizedTime"/>.</summary>
    public void UpdateDamage(float normalizedTime)
    {
        if (normalizedTime < NormalizedTimePlay)
            return;
        float t = Math.Clamp(
            (normalizedTime - NormalizedTimePlay) / (NormalizedTimePlayEnd - NormalizedTimePlay),
            0,
            1
        );
        ShowNumber(Math.Min(NextNumber, (int)(t * NextNumber)));
    }

    void ShowNumber(int n)
    {
        if (TxtNumber)
            TxtNumber!.Value = n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The state has ended: the full number shows and the display closes two seconds later.</summary>
    public void End()
    {
        ShowNumber(NextNumber);
        Done();
    }

    public void Done() => CloseAfter(2);
}
