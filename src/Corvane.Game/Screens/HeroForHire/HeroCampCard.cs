/*
 * Fills one camp card from a hero's config row and the player's hire data. HeroCampView calls Init
 * on each refresh and reuses the cards, so Init sets both the hired mark and the price on every
 * call.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>One hero of the camp: portrait, name, the region it fights in, and hired or its price.</summary>
public sealed class HeroCampCard : Behaviour
{
    public HeroPicture? IconHero;
    public Text? TxtName;
    public Text? TxtRegion;
    public Text? TxtPrice;
    public SceneObject? GoHired;
    public SceneObject? GoPrice;

    /// <summary>The card's button; named after the hero, so each copy can be told apart.</summary>
    public SceneObject? BtnOpen;

    /// <summary>
    /// HeroCampView.OnBtnCard copies this into CurRegionSelect to open the right hiring screen.
    /// </summary>
    [NotCopied]
    public int region;

    [NotCopied]
    public string heroName = "";

    public void Init(ConfigHeroGeneralData row)
    {
        region = row.Region;
        heroName = row.HeroName ?? "";
        SceneObject.Name = "Hero" + heroName;
        if (BtnOpen is not null)
            BtnOpen.Name = "BtnHero" + heroName;
        // Hired means the region's entry names this very hero; no hero data, no entry or another
        // name shows the price.
        bool hired = UserData.HERO.Value?.HeroHireRegion.TryGetValue(region, out var h) == true && h == heroName;
        IconHero?.Show(HERO_SPRITE_TYPE.FULL, MainGameHeroSkin.GetCurFragmentSkinHero(heroName), 0);
        HeroScreenTexts.Set(TxtName, HeroScreenTexts.Localize(row.StrNameFull));
        string format = HeroScreenTexts.Localize("UI_HeroCamp_Region");
        // Replace, unlike string.Format, cannot throw on a translation with stray braces: "Region
        // {0}" with region 3 reads "Region 3".
        HeroScreenTexts.Set(
            TxtRegion,
            format.Replace(
                "{0}",
                region.ToString(System.Globalization.CultureInfo.InvariantCulture),
                StringComparison.Ordinal
            )
        );
        HeroScreenTexts.Set(TxtPrice, HeroScreenTexts.Price(row.Price));
        HeroScreenTexts.Show(GoHired, hired);
        HeroScreenTexts.Show(GoPrice, !hired);
    }
}
