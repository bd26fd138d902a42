/*
 * Fills the skin upgrade popup from the skin's damage-buff row and closes it from either button.
 * Init has to come first, because the equip button passes on the names it stores; claiming just
 * has the host view redraw.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>Shown after a skin upgrade: the skin with the bonus of its new evolution.</summary>
public sealed class HireHeroUpSkinSuccess : Behaviour
{
    public HeroForHireView? View;
    public HeroPicture? IconHero;
    public Text? TxtPowerIncrease;
    public Text? TxtPowerIncreaseValue;

    [NotCopied]
    public string heroName = "";

    [NotCopied]
    public string skinName = "";

    public void Init(string heroName, string skinName)
    {
        this.heroName = heroName;
        this.skinName = skinName;
        IconHero?.Show(HERO_SPRITE_TYPE.FULL, skinName, 0);
        var row = MainGameHeroSkin.GetConfigHeroSkinDamageBuff(skinName);
        HeroScreenTexts.Set(TxtPowerIncrease, HeroScreenTexts.Bonus(row.DPSBuff));
        HireHeroMainUI.FormatPowerChange(row, TxtPowerIncreaseValue);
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
        // Closing does not depend on View: without one the popup still goes away, but nothing is
        // equipped.
        SceneObject.SetActive(false);
        View?.Equip(heroName, skinName);
    }
}
