/*
 * Fills a reward card and animates its bonus figure. SetData writes the card's elements and, for a
 * bonus of at least 1, arms a count-up that Update advances through StepCount until the full bonus
 * is shown. The GameType and GameTypeName that SetData stores are what ShowHint later passes to
 * the tooltip.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;

namespace Corvane.Game.Progression;

/// <summary>
/// A reward card: the reward's icon, title and quantity, an optional bonus that counts up from zero, and a mark for
/// fragment rewards. Tapping it shows the reward's tooltip.
/// </summary>
public class RewardItem : Behaviour
{
    public Image? Icon;

    [MayBeEmpty("an absent element is skipped: the battle result's bonus card shows no title")]
    public Text? TxtTitle;
    public Text? TxtNumber;
    public Text? TxtNumberBonus;
    public SceneObject? GOFragment;

    public GAME_TYPE GameType;
    public string GameTypeName = "";

    [NotCopied]
    bool countEffect;

    [NotCopied]
    long numberBonus;

    /// <summary>
    /// Fraction of the count-up done, not seconds; it can pass 1, so StepCount clamps it.
    /// </summary>
    [NotCopied]
    float timeLerp;

    [NotCopied]
    float duration;

    public bool IsCounting => countEffect;

    public void SetData(Sprite? icon, string title, long quantity, long bonus, GAME_TYPE gameType, string resourceName)
    {
        if (IsDestroyed)
            return;
        if (Icon)
            Icon!.Sprite = icon;
        GameType = gameType;
        GameTypeName = resourceName;
        CheckShowFragmentImage(gameType);
        if (TxtTitle && LocalizationManager.Instance is { } loc)
            TxtTitle!.Value = loc.GetLocalizedValue(title);
        if (TxtNumber)
            TxtNumber!.Value = MainGame.StringFormatManual(quantity);
        if (TxtNumberBonus && TxtNumberBonus!.SceneObject is { } bonusObject)
        {
            if (bonus < 1)
                bonusObject.SetActive(false);
            else
            {
                bonusObject.SetActive(true);
                TxtNumberBonus.Value = "";
                numberBonus = bonus;
                countEffect = true;
                timeLerp = 0;
                // A tenth of a second per bonus point, capped at one second: a bonus of 3 counts
                // for 0.3 s, a bonus of 10 or more for 1 s.
                duration = MathF.Min(bonus / 10f, 1f);
                if (TxtNumber)
                    TxtNumber!.SceneObject.SetActive(false);
            }
        }
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// Unscaled time keeps the count running while the game's time scale is zero.
    /// </summary>
    protected override void Update()
    {
        if (countEffect)
            StepCount(Time.UnscaledDeltaTime);
    }

    /// <summary>One frame of the bonus count-up.</summary>
    public void StepCount(float unscaledDeltaTime)
    {
        // A duration of zero, as before the first count is armed, completes the count in one step
        // instead of dividing by zero.
        timeLerp += duration > 0 ? unscaledDeltaTime / duration : 1;
        long shown = (long)(Math.Clamp(timeLerp, 0f, 1f) * (float)numberBonus);
        // The cast drops the fraction, so the count stops one short and writes the exact bonus:
        // 100 ends once 99 is reached, and a bonus of 1 ends on the first step.
        if (shown >= numberBonus - 1)
        {
            countEffect = false;
            shown = numberBonus;
        }
        if (TxtNumberBonus)
            TxtNumberBonus!.Value = MainGame.StringFormatManual(shown);
    }

    public void ShowHint() => ToolTipView.ShowToolTip(GameType, GameTypeName, TOOL_TIP_TYPE.GENERAL_GAME_ITEM);

    public void CheckShowFragmentImage(GAME_TYPE gameType)
    {
        if (!GOFragment)
            return;
        bool fragment =
            gameType
            is GAME_TYPE.GUN_ITEM_FRAGMENT
                or GAME_TYPE.HERO_EVOL_FRAGMENT
                or GAME_TYPE.DRONE_FRAGMENT
                or GAME_TYPE.HERO_SKIN_FRAGMENT;
        if (GOFragment!.ActiveSelf != fragment)
            GOFragment.SetActive(fragment);
    }
}
