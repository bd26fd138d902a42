using Corvane.Engine.Scenes;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>
/// The hero hiring screen: the hero of the region chosen on the campaign map (or in the hero camp). Until it is hired
/// a purchase panel offers it for gold; once hired the main panel shows it with up to two of its skins, which can be
/// bought, upgraded and worn. One panel shows at a time; success panels follow each purchase.
/// </summary>
public class HeroForHireView : BaseView
{
    public const string Path = "UI/HeroForHire/HeroForHire";

    [NotCopied]
    public HeroForHireController HeroForHireController;

    public HireHeroMainUI? HireHeroMainUI;
    public HireHeroBuy? HireHeroBuy;
    public HireHeroBuySuccess? HireHeroBuySuccess;
    public HireHeroUpSkin? HireHeroUpSkin;
    public HireHeroUpSkinSuccess? HireHeroUpSkinSuccess;

    /// <summary>The region whose hero is shown.</summary>
    [NotCopied]
    public int weaponRegion;

    /// <summary>The skin bundle being downloaded for an equip, and the equip that waits for it.</summary>
    [NotCopied]
    public string curBundleDownloading = "";

    [NotCopied]
    public string curHeroWaitDownload = "";

    [NotCopied]
    public string curSkinWaitDownload = "";

    public HeroForHireView()
    {
        HeroForHireController = new HeroForHireController();
        Controller = HeroForHireController;
    }

    public override void StartView()
    {
        MainGame.PostUIEventTop(UI_USER_EVENTS.SWITCH_TOP_BUTTONS, GetViewName());
        base.StartView();
        weaponRegion = TotalMaxPowerAll.CurRegionSelect;
        if (weaponRegion < 1)
        {
            GoBackHistory();
            return;
        }
        GiveRegionDefaultGuns(weaponRegion);
        RefreshUI();
    }

    /// <summary>
    /// A region the campaign has not reached yet holds no gun of the player's, so its power (the top bar's, and the
    /// hero's and skins' gains) would read 0; its default guns, which its weapon screen gives as well, count instead.
    /// </summary>
    public static void GiveRegionDefaultGuns(int region)
    {
        if (GunManager.InitDefaultGunAndEquip(region).Count > 0)
            TotalMaxPowerAll.ResetStrongestGun(region);
    }

    public bool IsHeroHired => UserData.HERO.Value?.HeroHireRegion.ContainsKey(weaponRegion) == true;

    /// <summary>Hides every panel and shows the main panel when the region's hero is hired, else the purchase panel.</summary>
    public void RefreshUI()
    {
        HeroScreenTexts.Show(HireHeroMainUI?.SceneObject, false);
        HeroScreenTexts.Show(HireHeroBuy?.SceneObject, false);
        HeroScreenTexts.Show(HireHeroBuySuccess?.SceneObject, false);
        HeroScreenTexts.Show(HireHeroUpSkin?.SceneObject, false);
        HeroScreenTexts.Show(HireHeroUpSkinSuccess?.SceneObject, false);
        if (IsHeroHired)
        {
            HeroScreenTexts.Show(HireHeroMainUI?.SceneObject, true);
            HireHeroMainUI?.Init(weaponRegion);
        }
        else
        {
            HeroScreenTexts.Show(HireHeroBuy?.SceneObject, true);
            HireHeroBuy?.Init(weaponRegion);
        }
    }

    /// <summary>Wears the skin, first bringing in its bundles; a missing bundle defers the equip to its download.</summary>
    public void Equip(string heroName, string skinName)
    {
        curBundleDownloading = MainGameHeroSkin.GetBundleSkinHeroByFrag(skinName);
        if (StartSkinDownload(skinName, curBundleDownloading))
        {
            curHeroWaitDownload = heroName;
            curSkinWaitDownload = skinName;
            RefreshUI();
            return;
        }
        EquipSkin(heroName, skinName);
        RefreshUI();
    }

    public void EquipSkin(string heroName, string skinName)
    {
        string current = MainGameHeroSkin.GetCurFragmentSkinHero(heroName);
        if (
            !string.Equals(current, skinName, StringComparison.OrdinalIgnoreCase)
            && MainGameHeroSkin.IsSkinOwner(skinName)
        )
            MainGameHeroSkin.UseSkinHero(heroName, skinName);
        if (HeroUserDataController.CurrentBattleHero != heroName && MainGameHero.IsOwnedHero(heroName))
            EquipHero(heroName, skinName);
        TopTotalPower.CallUpdate();
        TotalMaxPowerAll.TotalMaxPower();
    }

    /// <summary>Makes sure the skin's bundles are at hand; it does not change which hero fights.</summary>
    public void EquipHero(string heroName, string fragmentSkinHero)
    {
        if (StartSkinDownload(fragmentSkinHero, MainGameHeroSkin.GetBundleSkinHeroByFrag(fragmentSkinHero)))
            return;
        TopTotalPower.CallUpdate();
    }

    /// <summary>True when the skin's bundles are missing and their download has started.</summary>
    static bool StartSkinDownload(string skinName, string bundle)
    {
        if (string.IsNullOrEmpty(bundle))
            return false;
        var list = new List<string> { bundle };
        string perk = MainGameHeroSkin.GetSkinPerkBundleBySkinFragment(skinName);
        if (perk.Length > 0)
            list.Add(perk);
        if (
            CDNController.CheckBundlesCachedOrInternal(list)
            || CDNDownloadBundlesController.Instance is not { } downloads
        )
            return false;
        if (
            !downloads.Pub_CheckMissingBundlesDownloadFromOnlineAndRegister(
                CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_EQUIP_SKIN_HERO,
                list
            )
        )
            return false;
        downloads.Pub_StartDownloadWithUI(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_EQUIP_SKIN_HERO);
        return true;
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (
            eventType == UIEventType.UserEvent
            && eventName == nameof(UI_USER_EVENTS.REFRESH_SKIN_HERO_WHEN_EQUIP_DOWNLOAD)
        )
        {
            string done = GetSessionOB(UI_SESSION_NAME.SKIN_HERO_EQUIP_DOWNLOAD_DONE) as string ?? "";
            if (!string.IsNullOrWhiteSpace(done) && done == curBundleDownloading)
                EquipSkin(curHeroWaitDownload, curSkinWaitDownload);
            RefreshUI();
        }
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    /// <summary>The back key and back button: closes the innermost open thing; leaves the screen when nothing is open.</summary>
    public override bool GoBackHistory()
    {
        if (HireHeroBuy?.GoConfirmBuy is { ActiveInHierarchy: true } buyConfirm)
        {
            buyConfirm.SetActive(false);
            return true;
        }
        if (HireHeroUpSkin?.GoConfirmBuy is { ActiveInHierarchy: true } upConfirm)
        {
            upConfirm.SetActive(false);
            return true;
        }
        foreach (
            var card in (ReadOnlySpan<HireHeroMainUISkinView?>)
                [HireHeroMainUI?.HireHeroMainUISkinViewR, HireHeroMainUI?.HireHeroMainUISkinViewL]
        )
            if (card?.GoConfirmBuy is { ActiveInHierarchy: true } cardConfirm)
            {
                cardConfirm.SetActive(false);
                return true;
            }
        if (!IsHeroHired)
            return LeaveScreen();
        if (HireHeroBuy is { SceneObject.ActiveSelf: true } || HireHeroUpSkin is { SceneObject.ActiveSelf: true })
        {
            HeroScreenTexts.Show(HireHeroBuy?.SceneObject, false);
            HeroScreenTexts.Show(HireHeroUpSkin?.SceneObject, false);
            RefreshUI();
            return true;
        }
        if (HireHeroBuySuccess is { SceneObject.ActiveSelf: true } success)
        {
            success.SceneObject.SetActive(false);
            success.OnBtnEquip();
            return true;
        }
        if (HireHeroUpSkinSuccess is { SceneObject.ActiveSelf: true } upSuccess)
        {
            upSuccess.SceneObject.SetActive(false);
            RefreshUI();
            return true;
        }
        return LeaveScreen();
    }

    /// <summary>Back along the Navigation history; with none to go back to, the main base.</summary>
    bool LeaveScreen()
    {
        if (base.GoBackHistory())
            return true;
        ViewManager.GetInstance()?.ChangeView(MainBaseUIView.Path, ViewLayerType.Navigation);
        return true;
    }

    public override void OnOSBackKey() => OnBtnBack();

    public void OnBtnBack()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_button_back, false, 1, -1);
        GoBackHistory();
    }
}
