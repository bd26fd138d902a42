/*
 * Takes the hero's name out of the session once, when the view starts, and keeps it in heroName
 * for as long as the dialog is open. The opener must store the name under SessionKey before the
 * view starts. The close button and the OS back key share one path that closes the dialog on the
 * Top layer, while the hero button also selects a region and changes the Navigation view.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Utils;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>
/// Celebrates a hero the player has just been given (the session's "HERO_NAME"): its portrait and name, with the way
/// to its hiring screen.
/// </summary>
public class DialogUnlockHeroCompleteView : BaseView
{
    public const string Path = "UI/DialogUnlockHeroComplete/DialogUnlockHeroComplete";
    public const string SessionKey = "HERO_NAME";

    [NotCopied]
    public DialogUnlockHeroCompleteController DialogUnlockHeroCompleteController;

    public HeroPicture? IconHero;
    public Text? TxtName;

    [NotCopied]
    public string heroName = "";

    public DialogUnlockHeroCompleteView()
    {
        DialogUnlockHeroCompleteController = new DialogUnlockHeroCompleteController();
        Controller = DialogUnlockHeroCompleteController;
    }

    public override void StartView()
    {
        base.StartView();
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_buy_gun, false, 1, -1);
        var session = UISystem.GetSession();
        heroName = session.GetSession(SessionKey) as string ?? "";
        // Cleared once read, so a later opening without a name of its own shows an empty one and
        // not this hero again.
        session.ClearSession(SessionKey);
        IconHero?.Show(HERO_SPRITE_TYPE.FULL, MainGameHeroSkin.GetCurFragmentSkinHero(heroName), 0);
        HeroScreenTexts.Set(TxtName, HeroScreenTexts.Localize(HireHeroMainUI.HeroNameKey(heroName)));
    }

    public void OnBtnClose()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_button_back, false, 1, -1);
        ForceCloseSelf(ViewLayerType.Top);
    }

    /// <summary>Closes and opens the hiring screen of the hero's region.</summary>
    public void OnBtnGoHero()
    {
        HeroScreenTexts.Click();
        ForceCloseSelf(ViewLayerType.Top);
        // HeroForHireView reads CurRegionSelect when it starts, so the region is set before
        // ChangeView; a hero without a config row leaves the earlier selection standing.
        if (MainGameHeroUtil.TryGetGeneralConfigData(heroName, out var row))
            TotalMaxPowerAll.CurRegionSelect = row.Region;
        ViewManager.GetInstance()?.ChangeView(HeroForHireView.Path, ViewLayerType.Navigation);
    }

    public override void OnOSBackKey() => OnBtnClose();
}
