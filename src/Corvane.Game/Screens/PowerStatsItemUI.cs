using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Shell.Widgets.Values;
using Corvane.Game.Tables.Guns;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Game.Screens;

/// <summary>
/// One statistic row of the weapon screen: name, icon and value of the statistic, a base bar for the gun's own
/// value and a bar for its value with every buff, both measured against the region's best, and an increase mark
/// while a buff lifts the value and the player has not tapped the row for it.
/// </summary>
public class PowerStatsItemUI : Behaviour
{
    public Text? TextName;
    public Image? ImgIcon;
    public SceneObject? GoIncrease;
    public TextAutoAnimNumber? TextAutoAnimNumber;
    public SliderAutoAnimValue? SliderAutoAnimValueReal;
    public SliderAutoAnimValue? SliderAutoAnimValueFake;
    public SliderAutoAnimValue? SliderAutoAnimValueFull;
    public EngineButton? BtnSelect;

    /// <summary>Name keys of the statistics, at the statistic's value - 1.</summary>
    public List<string> StatNameLocalizeKeys = [];

    /// <summary>Icons of the statistics, at the statistic's value - 1.</summary>
    public List<Sprite?> StatIconKeys = [];

    /// <summary>The smallest fill the base bar shows (0 to 1).</summary>
    public float MinThresholdValueBase;

    public string GunName { get; private set; } = "";

    public GUN_STAT_NAME GunStatName { get; private set; }

    public double DoubleValue { get; private set; }

    public bool HasShowGunStat { get; set; }

    /// <summary>The parsed form of one saved tap.</summary>
    public struct DataNewGunStat
    {
        public string name;
        public GUN_STAT_NAME statName;
        public double val;
    }

    // The pairs tapped by the player, by gun, in the order the guns were first added; built once from the save.
    static Dictionary<string, List<(GUN_STAT_NAME Stat, double Value)>>? showedGunStats;
    static readonly List<string> gunOrder = [];

    /// <summary>Forgets the tapped pairs read from the save, so that the next question reads it again.</summary>
    public static void ResetState()
    {
        showedGunStats = null;
        gunOrder.Clear();
    }

    /// <summary>Takes the increase mark off the row and its tap with it: the figure it shows has not risen.</summary>
    public void ClearIncrease()
    {
        GoIncrease?.SetActive(false);
        if (BtnSelect is not null)
            BtnSelect.Interactable = false;
    }

    public void FillGunInfo(
        string gunName,
        double baseValue,
        double currentValue,
        double maxValue,
        double minValue,
        string bestGunName,
        GUN_STAT_NAME stat,
        bool upgrade,
        double valueShow = -1
    )
    {
        GunName = gunName;
        GunStatName = stat;
        DoubleValue = valueShow >= 0 ? valueShow : currentValue;

        int k = (int)stat - 1;
        if (k < 0 || k >= StatNameLocalizeKeys.Count)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Cannot find name according to stats {0}", stat));
            SceneObject.SetActive(false);
            return;
        }
        if (TextName is not null)
            TextName.Value =
                LocalizationManager.Instance?.GetLocalizedValue(StatNameLocalizeKeys[k]) ?? StatNameLocalizeKeys[k];
        if (k >= StatIconKeys.Count)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Cannot find icon according to stats {0}", stat));
            SceneObject.SetActive(false);
            return;
        }
        if (ImgIcon is not null)
            ImgIcon.Sprite = StatIconKeys[k];

        HasShowGunStat = HasShowedGunStats(gunName, stat, DoubleValue);
        bool boosted =
            stat == GUN_STAT_NAME.RELOAD_TIME ? currentValue + 0.001 < baseValue : baseValue + 0.001 < currentValue;
        GoIncrease?.SetActive(boosted && !HasShowGunStat);
        if (BtnSelect is not null)
            BtnSelect.Interactable = boosted;

        string debug =
            stat == GUN_STAT_NAME.CRIT_CHANCE
                ? "(base "
                    + DoubleExtensions.ConvertNumeric(baseValue)
                    + " -final "
                    + DoubleExtensions.ConvertNumeric(currentValue)
                    + " -maxbuff "
                    + DoubleExtensions.ConvertNumeric(maxValue)
                    + " "
                    + bestGunName
                    + ")"
                : "("
                    + DoubleExtensions.ConvertNumeric(baseValue)
                    + "-"
                    + DoubleExtensions.ConvertNumeric(currentValue)
                    + "-"
                    + DoubleExtensions.ConvertNumeric(maxValue)
                    + " "
                    + bestGunName
                    + ")";
        // A whole figure (a magazine, a fire rate) counts in whole steps on its way, as it reads once there; a
        // figure with decimals (a damage, a reload time) shows its decimals on the way too.
        if (TextAutoAnimNumber is not null)
            TextAutoAnimNumber.IsRound = DoubleValue == Math.Round(DoubleValue) && DoubleValue >= 0;
        TextAutoAnimNumber?.Init(0.25f, DoubleValue, false, "", debug);

        var (baseFill, currentFill) = Fills(stat, baseValue, currentValue, maxValue, minValue, MinThresholdValueBase);
        if (baseFill is null || currentFill is null)
            return;
        SliderAutoAnimValueFake?.Init(0.25f, baseFill.Value, upgrade);
        SliderAutoAnimValueReal?.Init(0.25f, currentFill.Value, upgrade);
        SliderAutoAnimValueFull?.Init(0.25f, currentFill.Value * 1000 >= 1000 ? 1 : 0, upgrade);
    }

    /// <summary>
    /// The base and current bar fills of a statistic, each 0 to 1, measured against the region's best (smoothed by
    /// the statistic's coefficient); none when the best is not above 0 and the bars stay as they were.
    /// </summary>
    public static (float? Base, float? Current) Fills(
        GUN_STAT_NAME stat,
        double baseValue,
        double currentValue,
        double maxValue,
        double minValue,
        float threshold
    )
    {
        float c = Coefficient(stat);
        bool lowerIsBetter = stat is GUN_STAT_NAME.RELOAD_TIME or GUN_STAT_NAME.BULLET_SPREAD;
        if (lowerIsBetter)
            maxValue += 0.5;
        // A coefficient of exactly 1 has no smoothing curve; the values are then measured as they stand.
        if (c >= 0 && c != 1)
        {
            baseValue = ConvertSmoothValue(baseValue, c);
            currentValue = ConvertSmoothValue(currentValue, c);
            maxValue = ConvertSmoothValue(maxValue, c);
            minValue = ConvertSmoothValue(minValue, c);
        }
        if (maxValue <= 0)
            return (null, null);
        float baseFill,
            currentFill;
        if (lowerIsBetter)
        {
            double span = maxValue - minValue;
            baseFill = span > 0 ? Clamp01((float)(1 - (baseValue - minValue) / span)) : 1;
            currentFill = span > 0 ? Clamp01((float)(1 - (currentValue - minValue) / span)) : 1;
        }
        else
        {
            baseFill = Clamp01((float)(baseValue / maxValue));
            currentFill = Clamp01((float)(currentValue / maxValue));
        }
        if (baseFill < threshold)
        {
            // A thin base bar is lifted to the threshold and the current bar keeps its proportion to it.
            currentFill = baseFill > 0 ? Clamp01(currentFill * (threshold / baseFill)) : (currentFill > 0 ? 1 : 0);
            baseFill = threshold;
        }
        return (baseFill, currentFill);
    }

    static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);

    /// <summary>The coefficient of the last gun row of the coefficient table for the statistic; -1 when none.</summary>
    static float Coefficient(GUN_STAT_NAME stat)
    {
        float c = -1;
        if (GunStatCoefficientConfig.Instance?.Group_Type.TryGetValue(GAME_TYPE.GUN_NAME, out var rows) == true)
            foreach (var row in rows)
                if (row.Stat == stat)
                    c = row.Coefficient;
        return c;
    }

    /// <summary>((value + 1) ^ (1 - c) - 1) / (1 - c), in double precision.</summary>
    public static float ConvertSmoothValue(double value, float coefficient) =>
        (float)((Math.Pow(value + 1, 1 - (double)coefficient) - 1) / (1 - (double)coefficient));

    public static bool HasShowedGunStats(string gunName, GUN_STAT_NAME stat, double value)
    {
        var map = Showed();
        if (!map.TryGetValue(gunName, out var list))
            return false;
        foreach (var (s, v) in list)
            if (s == stat && MathF.Abs((float)v - (float)value) < 0.001f)
                return true;
        return false;
    }

    public static void AddShowedGunStats(string gunName, GUN_STAT_NAME stat, double value)
    {
        if (HasShowedGunStats(gunName, stat, value))
            return;
        var map = Showed();
        if (!map.TryGetValue(gunName, out var list))
        {
            map[gunName] = list = [];
            gunOrder.Add(gunName);
        }
        list.Add((stat, value));
        var saved = new List<string>();
        foreach (var gun in gunOrder)
        foreach (var (s, v) in map[gun])
            saved.Add(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}|{1}|{2}",
                    gun,
                    s,
                    v.ToString("R", CultureInfo.InvariantCulture)
                )
            );
        if (UserData.SINGLE.Value is { } single)
            single.NewGunStatsShowed = saved;
    }

    static Dictionary<string, List<(GUN_STAT_NAME Stat, double Value)>> Showed()
    {
        if (showedGunStats is not null)
            return showedGunStats;
        showedGunStats = new(StringComparer.Ordinal);
        gunOrder.Clear();
        foreach (var text in UserData.SINGLE.Value?.NewGunStatsShowed ?? [])
        {
            if (string.IsNullOrWhiteSpace(text))
                continue;
            var parts = text.Split('|');
            if (parts.Length < 3)
                continue;
            if (!Enum.TryParse(parts[1], out GUN_STAT_NAME stat) || !Enum.IsDefined(stat))
                continue;
            if (!double.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
                continue;
            if (!showedGunStats.TryGetValue(parts[0], out var list))
            {
                showedGunStats[parts[0]] = list = [];
                gunOrder.Add(parts[0]);
            }
            list.Add((stat, value));
        }
        return showedGunStats;
    }
}
