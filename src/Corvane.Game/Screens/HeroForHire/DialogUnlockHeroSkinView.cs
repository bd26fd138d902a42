/*
 * Reads a skin id from the session when the view starts and fills the dialog from it: picture,
 * skin name, owning hero and perk panel. The session carries only the skin, so the hero is looked
 * up from it, both for the label and again when the hero button picks the region. The opener must
 * store the id under SessionKey before the view starts.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Utils;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>
/// Celebrates a hero skin the player has just been given (the session's "HERO_SKIN_NAME"): its look, name and own
/// damage perk, with the way to its hero's screen where it is worn.
/// </summary>
public class DialogUnlockHeroSkinView : BaseView
{
    public const string Path = "UI/DialogUnlockHeroSkin/DialogUnlockHeroSkin";
    public const string SessionKey = "HERO_SKIN_NAME";

    [NotCopied]
    public DialogUnlockHeroSkinController DialogUnlockHeroSkinController;

    public HeroPicture? IconHero;
    public Text? TxtName;
    public Text? TxtHero;
    public UIHeroSkinOwnEffect? UIHeroSkinOwnEffect;

    [NotCopied]
    public string skinName = "";

    public DialogUnlockHeroSkinView()
    {
        DialogUnlockHeroSkinController = new DialogUnlockHeroSkinController();
        Controller = DialogUnlockHeroSkinController;
    }

    public override void StartView()
    {
        base.StartView();
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_buy_gun, false, 1, -1);
        var session = UISystem.GetSession();
        // A missing entry, or one that is not a string, becomes an empty id, so the lookups below
        // never get null.
        skinName = session.GetSession(SessionKey) as string ?? "";
        session.ClearSession(SessionKey);
        IconHero?.Show(HERO_SPRITE_TYPE.FULL, skinName, 0);
        // Without the table or a row for the skin the name stays empty, and Localize gives back
        // empty text for it.
        string name =
            ConfigHeroSkinGeneral.Instance?.Index_FragmentSkinHero.TryGetValue(skinName, out var row) == true
                ? row.StrName
                : "";
        HeroScreenTexts.Set(TxtName, HeroScreenTexts.Localize(name));
        string hero = MainGameHeroSkin.GetHeroNameByFragSkin(skinName);
        HeroScreenTexts.Set(TxtHero, HeroScreenTexts.Localize(HireHeroMainUI.HeroNameKey(hero)));
        UIHeroSkinOwnEffect?.InitOwnPerkInfo(skinName);
    }

    public void OnBtnClose()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_button_back, false, 1, -1);
        ForceCloseSelf(ViewLayerType.Top);
    }

    /// <summary>Closes and opens the hiring screen of the skin's hero, where it is worn.</summary>
    public void OnBtnGoHero()
    {
        HeroScreenTexts.Click();
        ForceCloseSelf(ViewLayerType.Top);
        // The region has to be chosen before ChangeView, because the hiring screen takes its hero
        // from CurRegionSelect as it starts. If the hero has no config row, the screen opens on
        // the region selected before.
        if (MainGameHeroUtil.TryGetGeneralConfigData(MainGameHeroSkin.GetHeroNameByFragSkin(skinName), out var row))
            TotalMaxPowerAll.CurRegionSelect = row.Region;
        ViewManager.GetInstance()?.ChangeView(HeroForHireView.Path, ViewLayerType.Navigation);
    }

    public override void OnOSBackKey() => OnBtnClose();
}
