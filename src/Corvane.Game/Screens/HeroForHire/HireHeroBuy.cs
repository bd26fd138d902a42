/*
 * Shows the offer for one region's hero and carries out its purchase. HeroForHireView activates
 * the panel and calls Init, which stores the hero's row; the buttons then work on that stored row,
 * so Init must come first. Buying goes from the buy button through the question to the confirm
 * button, with the gold checked at both presses. A completed purchase hides this panel and hands
 * over to the success panel, while equipping goes back through the view.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>The hero's purchase panel: name, damage bonus, perk and price, with a confirmation before the gold goes.</summary>
public sealed class HireHeroBuy : Behaviour
{
    public const string Placement = "BuyHero";

    public HeroForHireView? View;
    public Text? TxtHero;
    public Text? TxtDes;
    public Text? TxtPowerIncrease;
    public Text? TxtPowerIncreaseValue;
    public Text? TxtBenefit;
    public Text? TxtBenefitValue;
    public Text? TxtPrice;
    public Text? TxtPriceConfirm;
    public Text? TxtPriceSale;
    public HeroPicture? IconHero;
    public HeroPicture? IconHeroConfirm;
    public Image? IconBenefit;
    /// <summary>
    /// HeroForHireView's back handling looks at this object first and, while it is visible, only
    /// hides it and stays on the screen.
    /// </summary>
    public SceneObject? GoConfirmBuy;
    public SceneObject? GoBtnBuy;
    public SceneObject? GoBtnEquip;

    /// <summary>Perk pictures and name keys, at the perk kind - 20.</summary>
    public List<Sprite?> StatIconKeys = [];
    /// <summary>
    /// May be shorter than StatIconKeys: a perk with a picture but no key here keeps the name text
    /// already shown.
    /// </summary>
    public List<string> StatNameKeys = [];

    public HireHeroMainUIVideo? HireHeroMainUIVideo;

    /// <summary>The line shown in the skill preview's place when the hero's own look has no skill to preview.</summary>
    [MayBeEmpty("a layout without the line leaves the preview's place empty")]
    public SceneObject? GoNoSkill;

    [NotCopied]
    public int region;

    /// <summary>
    /// Set by Init and read by the price check, the purchase and the equip button.
    /// </summary>
    [NotCopied]
    public ConfigHeroGeneralData configHeroGeneralData;

    // The question lies outside the panel, over the screen's Back: it goes when the panel goes, however that leaves.
    protected override void OnDisable() => HeroScreenTexts.Show(GoConfirmBuy, false);

    public void Init(int region)
    {
        HeroScreenTexts.Show(GoConfirmBuy, false);
        this.region = region;
        configHeroGeneralData = HireHeroMainUI.HeroOfRegion(region);
        var row = configHeroGeneralData;
        string hero = row.HeroName ?? "";
        // The region's entry must name this hero; an entry with another name still leaves the buy
        // button showing.
        bool hired =
            Player.UserData.HERO.Value?.HeroHireRegion.TryGetValue(region, out var hiredHero) == true
            && hiredHero == hero;
        string defaultSkin = MainGameHeroSkin.GetDefaultFragmentSkinHero(hero);
        HeroScreenTexts.Show(GoBtnBuy, !hired);
        // Equip is offered only for a hired hero, and not when it already is the current battle
        // hero in its default skin. A hired hero in another skin, or one that is not the battle
        // hero, still gets the button.
        HeroScreenTexts.Show(
            GoBtnEquip,
            hired
                && !(
                    MainGameHeroSkin.GetCurFragmentSkinHero(hero) == defaultSkin
                    && HeroUserDataController.CurrentBattleHero == hero
                )
        );
        // The panel shows the default skin, the one the equip button puts on; the question's
        // avatar shows the skin currently set for the hero.
        IconHero?.Show(HERO_SPRITE_TYPE.FULL, defaultSkin, 0);
        IconHeroConfirm?.Show(HERO_SPRITE_TYPE.AVATAR, MainGameHeroSkin.GetCurFragmentSkinHero(hero), 0);
        HeroScreenTexts.Set(TxtHero, HeroScreenTexts.Localize(row.StrNameFull));
        HireHeroMainUIVideo?.Init(defaultSkin);
        // Read after the video's Init, since its object's active state decides whether the line
        // appears; a layout without a video slot hides the line.
        HeroScreenTexts.Show(GoNoSkill, HireHeroMainUIVideo is { } video && !video.SceneObject.ActiveSelf);

        // One multiplier feeds both figures, the percentage and the power change, so they cannot
        // disagree.
        float buff = DamageBuffOf(hero);
        HeroScreenTexts.Set(TxtPowerIncrease, HeroScreenTexts.Bonus(buff));
        HireHeroMainUI.FormatPowerChange(hero, buff, TxtPowerIncreaseValue);
        // The translation receives the region number as {0} and the hero's localized name as {1}.
        HeroScreenTexts.Set(
            TxtDes,
            Format(
                HeroScreenTexts.Localize("UI_Heroes_22"),
                region.ToString(System.Globalization.CultureInfo.InvariantCulture),
                HeroScreenTexts.Localize(row.StrNameFull)
            )
        );
        ShowBenefit(hero, StatIconKeys, StatNameKeys, IconBenefit, TxtBenefit, TxtBenefitValue);
        HeroScreenTexts.Set(TxtPrice, HeroScreenTexts.Price(row.Price));
        HeroScreenTexts.Set(TxtPriceConfirm, HeroScreenTexts.Price(row.Price));
        HeroScreenTexts.Set(TxtPriceSale, HeroScreenTexts.PriceSale(row.Price));
    }

    /// <summary>The hero's damage multiplier when it fights; 1 when the table has no row for it.</summary>
    public static float DamageBuffOf(string hero) =>
        ConfigHeroDamageBuff.Instance?.Index_HeroName.TryGetValue(hero, out var row) == true ? row.DPSBuffEquip : 1f;

    /// <summary>The hero's perk: "-" for a shorter reload, "+" otherwise, its value in percent, its picture and name.</summary>
    public static void ShowBenefit(
        string hero,
        List<Sprite?> icons,
        List<string> names,
        Image? icon,
        Text? name,
        Text? value
    )
    {
        // A hero without a perk row leaves the value, picture and name as they were.
        if (ConfigHeroPerk.Instance?.Index_HeroName.TryGetValue(hero, out var perk) != true)
            return;
        string sign = perk.Effect == SKIN_PERK_HERO.DEC_GUN_RELOAD_TIME ? "-" : "+";
        HeroScreenTexts.Set(
            value,
            sign + perk.EffectValue1.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%"
        );
        // Perk kind 22 gives index 2, the third picture. A kind below 20 or past the end of the
        // icons stops here, with the value text already written.
        int index = (int)perk.Effect - 20;
        if (index < 0 || index >= icons.Count)
            return;
        if (icon is not null)
            icon.Sprite = icons[index];
        if (index < names.Count)
            HeroScreenTexts.Set(name, HeroScreenTexts.Localize(names[index]));
    }

    static string Format(string format, string region, string name)
    {
        try
        {
            // A translation with broken braces, or one asking for {2} or higher, throws
            // FormatException; its raw text is then shown, so a bad string cannot stop Init
            // halfway.
            return string.Format(System.Globalization.CultureInfo.CurrentCulture, format, region, name);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    public void OnBtnBuy()
    {
        HeroScreenTexts.Click();
        // Checked before the question opens, so a player short of gold gets the shortfall dialog
        // in its place.
        if (!HasGold())
            return;
        HeroScreenTexts.Show(GoConfirmBuy, true);
    }

    public void OnBtnCloseConfirm()
    {
        HeroScreenTexts.Click();
        HeroScreenTexts.Show(GoConfirmBuy, false);
    }

    public void OnBtnConfirmBuy()
    {
        HeroScreenTexts.Click();
        // Hidden before the check, so the question is gone whether the purchase goes through or
        // the shortfall dialog opens.
        HeroScreenTexts.Show(GoConfirmBuy, false);
        // Checked again at the moment of spending, as the balance may have changed while the
        // question was open.
        if (!HasGold())
            return;
        var row = configHeroGeneralData;
        // The price is always gold, whatever the row's price type says.
        UserStorage.UseResource(UserStorage.StorageKey(RESOURCE_TYPE.GOLD), row.Price, "Buy_Hero", row.HeroName);
        HeroUserDataController.Pub_CreateHero(row.HeroName);
        // Saving comes after both the spending and the new hero, so the two are stored together,
        // and before the success panel appears.
        MainGame.SaveAllBeforeShown();
        SceneObject.SetActive(false);
        // Without a success panel the purchase still stands; this panel is simply hidden.
        if (View?.HireHeroBuySuccess is { } success)
        {
            success.SceneObject.SetActive(true);
            success.Init(row.HeroName, MainGameHeroSkin.GetDefaultFragmentSkinHero(row.HeroName));
        }
    }

    public void OnBtnEquip()
    {
        HeroScreenTexts.Click();
        string hero = configHeroGeneralData.HeroName ?? "";
        // The view may start a download first and put the skin on when it is done; either way it
        // refreshes its panels.
        View?.Equip(hero, MainGameHeroSkin.GetDefaultFragmentSkinHero(hero));
    }

    /// <summary>True when the gold covers the price; otherwise the shortfall dialog opens.</summary>
    bool HasGold()
    {
        long price = configHeroGeneralData.Price;
        // Gold equal to the price is enough: 500 gold buys a hero priced at 500, 499 does not.
        if (UserStorage.Get(RESOURCE_TYPE.GOLD) >= price)
            return true;
        Shell.SoundManager.Instance?.PlaySFX2D(Shell.SoundsID.ui_button_disabled, false, 1, -1);
        // The dialog is given the full price, not the missing part.
        DialogSuggestionResourceIAPView.ShowDialog(RESOURCE_TYPE.GOLD, price, Placement, null);
        return false;
    }
}
