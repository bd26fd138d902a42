using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Utils;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>The main panel of a hired hero: the hero with the skin it wears, and up to two of its skins as cards.</summary>
public sealed class HireHeroMainUI : Behaviour
{
    public HeroForHireView? View;
    public HireHeroMainUISkinView? HireHeroMainUISkinViewL;
    public HireHeroMainUISkinView? HireHeroMainUISkinViewR;
    public SceneObject? GoBtnCloseVideo;
    public HeroPicture? IconBaseHero;
    public Engine.UI.Text? TxtHero;

    /// <summary>
    /// The skin the hero wears. The cards show only the skins beyond his default one, so with the default worn no
    /// card said which skin he had on.
    /// </summary>
    [MayBeEmpty("a layout without the line names the worn skin on its card alone")]
    public Engine.UI.Text? TxtWornSkin;

    /// <summary>The arrows and the page count over the cards, shown when the hero has more than two skins.</summary>
    public SceneObject? GoSkinPager;
    public Engine.UI.Text? TxtSkinPage;

    public const string WornSkinKey = "UI_Skin_Worn";

    /// <summary>The line under the hero's name while he wears a skin other than the look his portrait shows.</summary>
    public const string OwnLookWornKey = "UI_Skin_OwnLookWorn";

    [NotCopied]
    public ConfigHeroGeneralData configHeroGeneralData;

    [NotCopied]
    int region;

    /// <summary>The pair of skins on the cards: page n shows skins 2n and 2n + 1.</summary>
    [NotCopied]
    int skinPage;

    /// <summary>The hero row of a region: the last row that names it; an empty row when none does.</summary>
    public static ConfigHeroGeneralData HeroOfRegion(int region)
    {
        var found = default(ConfigHeroGeneralData);
        if (ConfigHeroGeneral.Instance is { } table)
            foreach (ref readonly var row in table.dataArray.AsSpan())
                if (row.Region == region)
                    found = row;
        return found;
    }

    /// <summary>The text key of a hero's full name; empty for an unknown hero.</summary>
    public static string HeroNameKey(string heroName) =>
        ConfigHeroGeneral.Instance?.Index_HeroName.TryGetValue(heroName, out var row) == true
            ? row.StrNameFull ?? ""
            : "";

    /// <summary>The hero's skins that are not its default skin, in table order.</summary>
    public static List<string> ShownSkins(string heroName)
    {
        var skins = new List<string>(2);
        if (ConfigHeroSkinGeneral.Instance is { } table)
            foreach (ref readonly var row in table.dataArray.AsSpan())
                if (row.ForHeroName == heroName && row.SkinStatus != SKIN_HERO_STT.DEFAULT)
                    skins.Add(row.FragmentSkinHero);
        return skins;
    }

    public void Init(int region)
    {
        if (region != this.region)
            skinPage = 0;
        this.region = region;
        configHeroGeneralData = HeroOfRegion(region);
        string hero = configHeroGeneralData.HeroName ?? "";
        IconBaseHero?.Show(HERO_SPRITE_TYPE.AVATAR, MainGameHeroSkin.GetDefaultFragmentSkinHero(hero), 0);
        HeroScreenTexts.Set(TxtHero, HeroScreenTexts.Localize(configHeroGeneralData.StrNameFull));
        if (
            ConfigHeroSkinGeneral.Instance is { } skinRows
            && skinRows.Index_FragmentSkinHero.TryGetValue(MainGameHeroSkin.GetCurFragmentSkinHero(hero), out var worn)
        )
        {
            // The portrait is the hero's own look; while he wears another skin the line names both, so the
            // picture over it is not read as the skin he wears.
            string wornName = HeroScreenTexts.Localize(worn.StrName);
            HeroScreenTexts.Set(
                TxtWornSkin,
                skinRows.Index_FragmentSkinHero.TryGetValue(
                    MainGameHeroSkin.GetDefaultFragmentSkinHero(hero),
                    out var own
                )
                && own.FragmentSkinHero != worn.FragmentSkinHero
                    ? string.Format(
                        HeroScreenTexts.Localize(OwnLookWornKey),
                        HeroScreenTexts.Localize(own.StrName),
                        wornName
                    )
                    : string.Format(HeroScreenTexts.Localize(WornSkinKey), wornName)
            );
        }
        HeroScreenTexts.Show(HireHeroMainUISkinViewL?.SceneObject, false);
        HeroScreenTexts.Show(HireHeroMainUISkinViewR?.SceneObject, false);
        HeroScreenTexts.Show(GoBtnCloseVideo, false);
        var skins = ShownSkins(hero);
        int pages = Math.Max(1, (skins.Count + 1) / 2);
        skinPage = Math.Clamp(skinPage, 0, pages - 1);
        int first = skinPage * 2;
        if (skins.Count > first && HireHeroMainUISkinViewL is { } left)
        {
            left.SceneObject.SetActive(true);
            left.Init(skins[first], region);
        }
        if (skins.Count > first + 1 && HireHeroMainUISkinViewR is { } right)
        {
            right.SceneObject.SetActive(true);
            right.Init(skins[first + 1], region);
        }
        HeroScreenTexts.Show(GoSkinPager, pages > 1);
        HeroScreenTexts.Set(
            TxtSkinPage,
            string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", skinPage + 1, pages)
        );
    }

    /// <summary>The next pair of the hero's skins, round to the first after the last.</summary>
    public void OnBtnSkinsNext() => TurnSkinPage(1);

    public void OnBtnSkinsPrev() => TurnSkinPage(-1);

    void TurnSkinPage(int step)
    {
        HeroScreenTexts.Click();
        int pages = Math.Max(1, (ShownSkins(configHeroGeneralData.HeroName ?? "").Count + 1) / 2);
        skinPage = ((skinPage + step) % pages + pages) % pages;
        Init(region);
    }

    /// <summary>Shows the purchase panel over the main panel, for the hero's details and its own equip.</summary>
    public void OnBtnBaseHero()
    {
        HeroScreenTexts.Click();
        if (View?.HireHeroBuy is not { } buy)
            return;
        buy.SceneObject.SetActive(true);
        buy.Init(region);
    }

    /// <summary>Loadout power with the hero over the default hero's; 0 when the hero gives no power.</summary>
    public static double GetPowerIncrease(string heroName, float dpsBuffEquip)
    {
        double with = TotalMaxPowerAll.TotalMaxPowerWithHero(heroName).PowerAll;
        return with > 0 ? with - TotalMaxPowerAll.TotalMaxPowerDefault().PowerAll : 0;
    }

    /// <summary>Loadout power with the skin at the row's evolution over the power with its hero alone.</summary>
    public static double GetPowerIncrease(ConfigHeroSkinDamageBuffData row)
    {
        double with = TotalMaxPowerAll.TotalMaxPowerWithSkin(row.FragmentSkinHero, row.EvolutionStart).PowerAll;
        return with > 0
            ? with
                - TotalMaxPowerAll
                    .TotalMaxPowerWithHero(MainGameHeroSkin.GetHeroNameByFragSkin(row.FragmentSkinHero))
                    .PowerAll
            : 0;
    }

    public static string FormatPowerChange(double value)
    {
        string compact = DoubleExtensions.ConvertNumericOutBattleWithoutDot(value);
        if (value < 0)
            return "<color=red>(" + compact + ")</color>";
        return value == 0 ? "<color=white>(0)</color>" : "(" + compact + ")";
    }

    public static void FormatPowerChange(double value, Engine.UI.Text? text) =>
        HeroScreenTexts.Set(text, FormatPowerChange(value));

    public static void FormatPowerChange(string heroName, float dpsBuffEquip, Engine.UI.Text? text) =>
        FormatPowerChange(GetPowerIncrease(heroName, dpsBuffEquip), text);

    public static void FormatPowerChange(ConfigHeroSkinDamageBuffData row, Engine.UI.Text? text) =>
        FormatPowerChange(GetPowerIncrease(row), text);
}
