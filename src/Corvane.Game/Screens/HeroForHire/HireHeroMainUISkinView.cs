/*
 * Drives one skin card from display to purchase. Init stores the skin, its hero and the region,
 * then sets the card's state from ownership and from what is worn. The buttons work on those
 * stored names, so Init has to run before them. Buying takes two steps: OnBtnBuy checks the gold
 * and opens the question, then OnBtnBuyConfirm checks again, pays, grants the skin, saves and
 * opens the success panel. Equipping goes through the view, and upgrading opens the upgrade panel
 * for the same skin.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>
/// A skin card of the main panel: the skin's picture, name, damage bonus and active perk, and by ownership its buy,
/// equip or upgrade button; the perk preview opens from it.
/// </summary>
public sealed class HireHeroMainUISkinView : Behaviour
{
    /// <summary>
    /// Tells the resource dialog which purchase ran short of gold.
    /// </summary>
    public const string Placement = "BuyHeroSkin";

    public HeroForHireView? View;
    public SceneObject? GoNotOwner;
    public SceneObject? GoOwner;
    public SceneObject? GoEquipped;
    public SceneObject? GoBtnBuy;
    public SceneObject? GoBtnUp;
    public SceneObject? GoBtnEquip;
    public SceneObject? GoShowVideo;
    public SceneObject? GoArrowShowVideo;
    public SceneObject? GoConfirmBuy;
    public HeroPicture? IconHero;
    public HeroPicture? IconHeroConfirm;
    public Image? IconSkill;
    public Text? TxtSkillName;
    public Text? TxtPowerIncrease;
    public Text? TxtPowerIncreaseValue;
    public Text? TxtHero;
    public Text? TxtPrice;
    public Text? TxtPriceConfirm;
    public Text? TxtPriceSale;
    public HireHeroMainUIVideo? HireHeroMainUIVideo;

    [NotCopied]
    public string heroName = "";

    [NotCopied]
    public string skinName = "";

    [NotCopied]
    public int region;

    public void Init(string fragmentSkinHero, int region)
    {
        this.region = region;
        skinName = fragmentSkinHero;
        HeroScreenTexts.Show(GoArrowShowVideo, false);
        HeroScreenTexts.Show(GoConfirmBuy, false);
        heroName = MainGameHeroSkin.GetHeroNameByFragSkin(fragmentSkinHero);
        string worn = MainGameHeroSkin.GetCurFragmentSkinHero(heroName);
        bool owned = MainGameHeroSkin.IsSkinOwner(fragmentSkinHero);
        // All state objects go off first, since the card is reused for other skins and each branch
        // below turns on just its own.
        HeroScreenTexts.Show(GoNotOwner, false);
        HeroScreenTexts.Show(GoOwner, false);
        HeroScreenTexts.Show(GoEquipped, false);
        HeroScreenTexts.Show(GoBtnEquip, false);
        HeroScreenTexts.Show(GoBtnUp, false);
        if (owned)
        {
            HeroScreenTexts.Show(GoBtnBuy, false);
            // Each hero keeps a worn skin even while another hero is the one in battle, so both
            // tests are needed. If hero A wears skin X but B is the battle hero, A's card for X
            // still offers the equip button.
            bool equipped = worn == fragmentSkinHero && HeroUserDataController.CurrentBattleHero == heroName;
            HeroScreenTexts.Show(GoEquipped, equipped);
            HeroScreenTexts.Show(GoOwner, !equipped);
            HeroScreenTexts.Show(GoBtnEquip, !equipped);
        }
        else
        {
            HeroScreenTexts.Show(GoNotOwner, true);
            HeroScreenTexts.Show(GoBtnBuy, true);
        }
        IconHero?.Show(HERO_SPRITE_TYPE.FULL, fragmentSkinHero, 0);
        IconHeroConfirm?.Show(HERO_SPRITE_TYPE.FULL, fragmentSkinHero, 0);
        // The table must be loaded by now; unlike PriceOf, this lookup does not tolerate its
        // absence.
        ConfigHeroSkinGeneral.Instance!.Index_FragmentSkinHero.TryGetValue(fragmentSkinHero, out var row);
        HeroScreenTexts.Set(TxtHero, HeroScreenTexts.Localize(row.StrName));

        var buff = MainGameHeroSkin.GetConfigHeroSkinDamageBuff(fragmentSkinHero);
        HeroScreenTexts.Set(TxtPowerIncrease, HeroScreenTexts.Bonus(buff.DPSBuff));
        HireHeroMainUI.FormatPowerChange(buff, TxtPowerIncreaseValue);

        // The perk name of the current evolution wins; the base perk name fills in when that one
        // is empty.
        var evolve = MainGameHeroSkin.GetCurConfigHeroSkinEvolveData(fragmentSkinHero);
        HeroScreenTexts.Set(
            TxtSkillName,
            HeroScreenTexts.Localize(
                string.IsNullOrEmpty(evolve.ActiveEffectPerkName)
                    ? evolve.ActiveEffectBasePerkName
                    : evolve.ActiveEffectPerkName
            )
        );
        if (IconSkill is not null)
        {
            // Without a picture of its own the perk keeps the layout's skill icon.
            if (MainGameHeroSkin.GetActiveSkinPerkSprite(fragmentSkinHero) is { } icon)
                IconSkill.Sprite = icon;
        }
        HeroScreenTexts.Set(TxtPrice, HeroScreenTexts.Price(row.Price));
        HeroScreenTexts.Set(TxtPriceConfirm, HeroScreenTexts.Price(row.Price));
        HeroScreenTexts.Set(TxtPriceSale, HeroScreenTexts.PriceSale(row.Price));
        // An unowned skin never reaches this, so its upgrade button stays hidden from the reset
        // above.
        if (owned)
            HeroScreenTexts.Show(GoBtnUp, MainGameHeroSkin.IsSkinCanUp(fragmentSkinHero));
    }

    /// <summary>Opens the perk preview beside this card.</summary>
    public void OnBtnSkillInfo()
    {
        HeroScreenTexts.Click();
        if (HireHeroMainUIVideo is not { } video)
            return;
        // Activation comes before Init because Init has the last word: it turns the panel off
        // again for a skin without an active perk.
        video.SceneObject.SetActive(true);
        HeroScreenTexts.Show(View?.HireHeroMainUI?.GoBtnCloseVideo, true);
        video.Init(skinName);
        HeroScreenTexts.Show(GoArrowShowVideo, true);
        // Moves the preview to this card's own anchor, so it opens next to the card that was
        // pressed.
        if (GoShowVideo is not null)
            video.Transform.Position = GoShowVideo.Transform.Position;
    }

    public void OnBtnBuy()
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

    public void OnBtnBuyConfirm()
    {
        HeroScreenTexts.Click();
        HeroScreenTexts.Show(GoConfirmBuy, false);
        // The balance is read again because the question may have stayed open while the gold
        // changed.
        if (!HasGold())
            return;
        // Payment and grant both happen before the save, so the saved state holds the two
        // together, and the success panel appears after it.
        UserStorage.UseResource(
            UserStorage.StorageKey(RESOURCE_TYPE.GOLD),
            PriceOf(skinName),
            "Buy_HeroSkin",
            skinName
        );
        MainGameHeroSkin.CreateSkinHero(skinName);
        MainGame.SaveAllBeforeShown();
        // The purchase is complete and saved at this point; without a view only the panels are
        // skipped.
        if (View is null)
            return;
        HeroScreenTexts.Show(View.HireHeroMainUI?.SceneObject, true);
        if (View.HireHeroBuySuccess is { } success)
        {
            success.SceneObject.SetActive(true);
            success.Init(heroName, skinName);
        }
    }

    public void OnBtnEquip()
    {
        HeroScreenTexts.Click();
        View?.Equip(heroName, skinName);
    }

    public void OnBtnUp()
    {
        HeroScreenTexts.Click();
        if (View?.HireHeroUpSkin is not { } up)
            return;
        up.SceneObject.SetActive(true);
        up.Init(skinName);
    }

    /// <summary>
    /// Gives 0 when the table is missing or does not know the skin.
    /// </summary>
    static long PriceOf(string skin) =>
        ConfigHeroSkinGeneral.Instance?.Index_FragmentSkinHero.TryGetValue(skin, out var row) == true ? row.Price : 0;

    /// <summary>
    /// More than a test: when the gold falls short it plays the disabled sound and opens the
    /// resource dialog, so call it only in answer to a press. An exact balance is enough, so 500
    /// gold buys a skin priced at 500.
    /// </summary>
    bool HasGold()
    {
        long price = PriceOf(skinName);
        if (UserStorage.Get(RESOURCE_TYPE.GOLD) >= price)
            return true;
        Shell.SoundManager.Instance?.PlaySFX2D(Shell.SoundsID.ui_button_disabled, false, 1, -1);
        DialogSuggestionResourceIAPView.ShowDialog(RESOURCE_TYPE.GOLD, price, Placement, null);
        return false;
    }
}
