/*
 * Fills the panel that follows a purchase from two names, the hero's and the skin's. Init compares
 * the skin with the hero's default one, and that single test picks the title, the name, the equip
 * caption and the source of the bonus. The caller activates the panel and then calls Init, as the
 * skin card does after a purchase. Init also keeps both names, because the equip button later
 * passes them to the view. Both buttons close the panel before they call the view.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>Shown after a hero or skin purchase: the new look, its bonus and perk, and the way to wear it.</summary>
public sealed class HireHeroBuySuccess : Behaviour
{
    public HeroForHireView? View;
    public HeroPicture? IconHero;
    public Image? IconBenefit;
    public Text? TxtPowerIncrease;
    public Text? TxtPowerIncreaseValue;
    public Text? TxtBenefit;
    public Text? TxtBenefitValue;
    public Text? TxtName;

    /// <summary>The panel's title: a hero is hired, a skin is bought.</summary>
    public Text? TxtTitle;

    public const string HiredTitleKey = "UI_Heroes_Hired_Title";
    public const string SkinBoughtTitleKey = "UI_Heroes_SkinBought_Title";

    public HireHeroMainUIVideo? HireHeroMainUIVideo;
    public SceneObject? GoBtnClaim;

    /// <summary>The equip button's caption: a hero is equipped, a skin is worn.</summary>
    public LocalizedText? TxtEquip;

    [NotCopied]
    public string heroName = "";

    [NotCopied]
    public string skinName = "";

    public void Init(string heroName, string skinName)
    {
        this.heroName = heroName;
        this.skinName = skinName;
        IconHero?.Show(HERO_SPRITE_TYPE.FULL, skinName, 0);
        HireHeroMainUIVideo?.Init(skinName);
        HeroScreenTexts.Show(GoBtnClaim, false);
        // The default skin stands for the hero himself, so buying a hero arrives here with that
        // skin's name.
        bool isDefault = skinName == MainGameHeroSkin.GetDefaultFragmentSkinHero(heroName);
        string nameKey =
            isDefault ? HireHeroMainUI.HeroNameKey(heroName)
            : Tables.Heroes.ConfigHeroSkinGeneral.Instance?.Index_FragmentSkinHero.TryGetValue(skinName, out var skin)
            == true
                ? skin.StrName
            : "";
        HeroScreenTexts.Set(TxtName, HeroScreenTexts.Localize(nameKey));
        HeroScreenTexts.Set(TxtTitle, HeroScreenTexts.Localize(isDefault ? HiredTitleKey : SkinBoughtTitleKey));
        TxtEquip?.SetKey(isDefault ? "UI_Weapon_Equip" : "UI_Heroes_Equip");
        // The two gains have different baselines: a skin is measured against its hero without it,
        // a hero against the default hero.
        if (!isDefault)
        {
            var row = MainGameHeroSkin.GetConfigHeroSkinDamageBuff(skinName);
            HeroScreenTexts.Set(TxtPowerIncrease, HeroScreenTexts.Bonus(row.DPSBuff));
            HireHeroMainUI.FormatPowerChange(row, TxtPowerIncreaseValue);
        }
        else
        {
            float buff = HireHeroBuy.DamageBuffOf(heroName);
            HeroScreenTexts.Set(TxtPowerIncrease, HeroScreenTexts.Bonus(buff));
            HireHeroMainUI.FormatPowerChange(heroName, buff, TxtPowerIncreaseValue);
        }
        // The stat icons and names belong to the purchase panel, so without it the benefit fields
        // keep what they showed before.
        if (View?.HireHeroBuy is { } buy)
            HireHeroBuy.ShowBenefit(
                heroName,
                buy.StatIconKeys,
                buy.StatNameKeys,
                IconBenefit,
                TxtBenefit,
                TxtBenefitValue
            );
    }

    public void OnBtnClaim()
    {
        HeroScreenTexts.Click();
        SceneObject.SetActive(false);
        View?.RefreshUI();
    }

    public void OnBtnEquip()
    {
        HeroScreenTexts.Click();
        SceneObject.SetActive(false);
        View?.Equip(heroName, skinName);
    }
}
