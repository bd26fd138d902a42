/*
 * Shows a skin's present bonus beside that of its next evolution and sells the step between them.
 * Init must run first, since the buttons use the skin name it stores. OnBtnUp checks the gold and
 * opens the question; OnBtnUpConfirm checks again, pays, raises the evolution, saves, refreshes
 * the power figures and hands over to the success panel. The price is not stored: UpgradePrice
 * works it out from the skin's current evolution at each call.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Utils;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>The upgrade panel of a skin: its bonus now and at the next evolution, and the gold that costs.</summary>
public sealed class HireHeroUpSkin : Behaviour
{
    public const string Placement = "UpHeroSkin";

    public HeroForHireView? View;
    public HeroPicture? IconHero;
    public HeroPicture? IconHeroNext;
    public HeroPicture? IconHeroConfirm;
    public Text? TxtPowerIncrease;
    public Text? TxtPowerIncreaseValue;
    public Text? TxtPowerIncreaseNext;
    public Text? TxtPowerIncreaseNextValue;
    public Text? TxtPrice;
    public Text? TxtPriceConfirm;
    public Text? TxtPriceSale;
    public SceneObject? GoConfirmBuy;

    public HireHeroMainUIVideo? HireHeroMainUIVideo;

    [NotCopied]
    public string heroName = "";

    [NotCopied]
    public string skinName = "";

    /// <summary>The gold the next evolution of the skin costs; 0 when it has none.</summary>
    public static long UpgradePrice(string skin) =>
        MainGameHeroSkin.GetSkinEvolveByFra(skin, MainGameHeroSkin.GetCurEvolveSkin(skin) + 1).Evol_Require_Gold;

    // The question lies outside the panel, over the screen's Back: it goes when the panel goes, however that leaves.
    protected override void OnDisable() => HeroScreenTexts.Show(GoConfirmBuy, false);

    public void Init(string fragmentSkinHero)
    {
        HeroScreenTexts.Show(GoConfirmBuy, false);
        skinName = fragmentSkinHero;
        heroName = MainGameHeroSkin.GetHeroNameByFragSkin(fragmentSkinHero);
        IconHero?.Show(HERO_SPRITE_TYPE.FULL, fragmentSkinHero, 0);
        HireHeroMainUIVideo?.Init(fragmentSkinHero);
        var current = MainGameHeroSkin.GetConfigHeroSkinDamageBuff(fragmentSkinHero);
        HeroScreenTexts.Set(TxtPowerIncrease, HeroScreenTexts.Bonus(current.DPSBuff));
        HireHeroMainUI.FormatPowerChange(current, TxtPowerIncreaseValue);
        // The next row is looked up one past the evolution where the current row starts: a row
        // starting at 2 asks for evolution 3.
        var next = MainGameHeroSkin.GetConfigHeroSkinDamageBuff(fragmentSkinHero, current.EvolutionStart + 1);
        HeroScreenTexts.Set(TxtPowerIncreaseNext, HeroScreenTexts.Bonus(next.DPSBuff));
        HireHeroMainUI.FormatPowerChange(next, TxtPowerIncreaseNextValue);
        // Both pictures take the evolution from the row that was found, so they match the bonus
        // shown beside them.
        IconHeroNext?.Show(HERO_SPRITE_TYPE.FULL, fragmentSkinHero, next.EvolutionStart);
        IconHeroConfirm?.Show(HERO_SPRITE_TYPE.FULL, fragmentSkinHero, next.EvolutionStart);
        long price = UpgradePrice(fragmentSkinHero);
        HeroScreenTexts.Set(TxtPrice, HeroScreenTexts.Price(price));
        HeroScreenTexts.Set(TxtPriceConfirm, HeroScreenTexts.Price(price));
        HeroScreenTexts.Set(TxtPriceSale, HeroScreenTexts.PriceSale(price));
    }

    public void OnBtnUp()
    {
        HeroScreenTexts.Click();
        if (HasGold())
            HeroScreenTexts.Show(GoConfirmBuy, true);
    }

    public void OnBtnCloseConfirm()
    {
        HeroScreenTexts.Click();
        HeroScreenTexts.Show(GoConfirmBuy, false);
    }

    public void OnBtnUpConfirm()
    {
        HeroScreenTexts.Click();
        HeroScreenTexts.Show(GoConfirmBuy, false);
        // A skin at its last evolution has nothing to buy, whatever opened this panel.
        if (!MainGameHeroSkin.IsSkinCanUp(skinName) || !HasGold())
            return;
        // The charge must come before the evolution is raised, because UpgradePrice always looks
        // one step ahead. At evolution 1 it reads the cost of 2; called after the raise it would
        // read the cost of 3.
        UserStorage.UseResource(
            UserStorage.StorageKey(RESOURCE_TYPE.GOLD),
            UpgradePrice(skinName),
            "Up_HeroSkin",
            skinName
        );
        MainGameHeroSkin.SetAddCurEvolveSkin(skinName);
        MainGame.SaveAllBeforeShown();
        // The power figures are refreshed only after the new evolution is in place, as they depend
        // on it.
        TopTotalPower.CallUpdate();
        TotalMaxPowerAll.TotalMaxPower();
        // Closing the panel also runs OnDisable, which hides the question again; that does no
        // harm.
        SceneObject.SetActive(false);
        if (View?.HireHeroUpSkinSuccess is { } success)
        {
            success.SceneObject.SetActive(true);
            success.Init(heroName, skinName);
        }
    }

    /// <summary>
    /// A price of 0 passes with an empty balance, and 0 is also what a skin without a next
    /// evolution costs. This check therefore cannot stop an upgrade past the last one, which is why
    /// the confirm step asks IsSkinCanUp first.
    /// </summary>
    bool HasGold()
    {
        long price = UpgradePrice(skinName);
        if (UserStorage.Get(RESOURCE_TYPE.GOLD) >= price)
            return true;
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_button_disabled, false, 1, -1);
        DialogSuggestionResourceIAPView.ShowDialog(RESOURCE_TYPE.GOLD, price, Placement, null);
        return false;
    }
}
