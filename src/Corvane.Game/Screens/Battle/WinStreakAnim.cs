using System.Globalization;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;

namespace Corvane.Game.Screens.Battle;

/// <summary>
/// A result display that counts the win streak up by one and the streak bonus to its next value as its animation
/// plays, then lets the HUD's result go on.
/// </summary>
public class WinStreakAnim : ResultCountdownDisplay
{
    /// <summary>Normalized time of the animation state from which the counts run.</summary>
    public const float NormalizedTimePlay = 0.43333334f;

    public Text? TxtNumber;
    public Text? TxtWinStreakDes;
    public LayoutGroup? RowLayout;
    public int CurWinStreak;
    public int CurBonus;
    public int NextBonus;

    /// <summary>A frame of the animation state at <paramref name="normalizedTime"/>.</summary>
    public void UpdateWinStreak(float normalizedTime)
    {
        if (normalizedTime < NormalizedTimePlay)
            return;
        if (TxtNumber)
            TxtNumber!.Value = MainGame.StringFormatManual(CurWinStreak + 1);
        if (RowLayout)
        {
            RowLayout!.Enabled = false;
            RowLayout.Enabled = true;
        }
        float t = Math.Clamp((normalizedTime - NormalizedTimePlay) / (1 - NormalizedTimePlay), 0, 1);
        UpdateBonus((int)(CurBonus + (NextBonus - CurBonus) * t));
    }

    public void UpdateBonus(int bonus)
    {
        if (TxtWinStreakDes && LocalizationManager.Instance is { } texts)
            TxtWinStreakDes!.Value = string.Format(
                CultureInfo.CurrentCulture,
                texts.GetLocalizedValue("WinStreakDes"),
                bonus
            );
    }

    /// <summary>The state has ended: the last bonus shows and the display closes a second later.</summary>
    public void End()
    {
        UpdateBonus(NextBonus);
        Done();
    }

    public void Done() => CloseAfter(1);
}
