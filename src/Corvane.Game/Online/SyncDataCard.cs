using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Localisation;

namespace Corvane.Game.Online;

/// <summary>
/// One card of the cloud-save choice: the summary of a save (region, power, tickets, gold, cash, time), the mark of
/// the stronger save and its choose button in the stronger or the weaker style.
/// </summary>
public sealed class SyncDataCard : Behaviour
{
    /// <summary>The text whose format, with the region number as {0}, names a campaign region.</summary>
    public const string RegionTextKey = "UI_Campaign_1";

    public SceneObject? GoStronger;
    public SceneObject? GoBtnStronger;
    public SceneObject? GoBtnWeaker;
    public Text? TxtRegion;
    public Text? TxtPower;
    public Text? TxtSkipAds;
    public Text? TxtGold;
    public Text? TxtCash;

    [MayBeEmpty("the current save's card is given no time, so it has no time line")]
    public Text? TxtTime;

    /// <summary>Shown on the current save's card when this install belongs to another account.</summary>
    [MayBeEmpty("only the current save's card carries the clone mark")]
    public SceneObject? GoClone;

    public void SetData(double power, int region, long skipAds, long gold, long cash, string time)
    {
        string format = LocalizationManager.Instance?.GetLocalizedValue(RegionTextKey) ?? "{0}";
        Set(TxtRegion, SafeFormat(format, region).ToUpperInvariant());
        Set(TxtPower, DoubleExtensions.ConvertNumericOutBattleWithoutDot(power));
        Set(TxtSkipAds, DoubleExtensions.ConvertNumericOutBattleWithoutDot(skipAds));
        Set(TxtGold, DoubleExtensions.ConvertNumericOutBattleWithoutDot(gold));
        Set(TxtCash, DoubleExtensions.ConvertNumericOutBattleWithoutDot(cash));
        Set(TxtTime, time);
    }

    /// <summary>Shows the stronger mark and one of the two choose buttons, or, with neither, no choose button.</summary>
    public void SetMarks(bool stronger, bool strongerButton, bool weakerButton)
    {
        SetActive(GoStronger, stronger);
        SetActive(GoBtnStronger, strongerButton);
        SetActive(GoBtnWeaker, weakerButton);
    }

    public void SetClone(bool clone) => SetActive(GoClone, clone);

    /// <summary>A translation with a broken placeholder still names the region rather than failing the card.</summary>
    static string SafeFormat(string format, int region)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, region);
        }
        catch (FormatException)
        {
            return region.ToString(CultureInfo.InvariantCulture);
        }
    }

    static void Set(Text? text, string value)
    {
        if (text)
            text!.Value = value;
    }

    static void SetActive(SceneObject? target, bool active)
    {
        if (target && target!.ActiveSelf != active)
            target.SetActive(active);
    }
}
