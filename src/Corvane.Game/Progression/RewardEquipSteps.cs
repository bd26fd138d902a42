using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Utils;

namespace Corvane.Game.Progression;

/// <summary>
/// Equips a hero or a skin that a reward granted, starting the download of its art first when the art is not in
/// the cache; a skin waiting for its download is worn when the download-done event names its bundle. Each step
/// goes on through its host's own named step (the screen's EquipHero, OnEquipHero and OnEquipHeroSkin), whose
/// bodies are the ones here.
/// </summary>
public sealed class RewardEquipSteps(
    Action<string> equipHero,
    Action<string> onEquipHero,
    Action<string, string> onEquipHeroSkin
)
{
    public string curBundleDownloading = "";
    public string curHeroWaitDownload = "";
    public string curSkinWaitDownload = "";

    /// <summary>Whether the power total of every loadout is recomputed after an equip (the quest pass does).</summary>
    public bool RecomputeTotalPower;

    static bool StartDownload(CDN_DOWNLOAD_TYPE type, List<string> bundles)
    {
        if (CDNController.CheckBundlesCachedOrInternal(bundles))
            return false;
        if (CDNDownloadBundlesController.Instance is not { } downloads)
            return false;
        if (!downloads.Pub_CheckMissingBundlesDownloadFromOnlineAndRegister(type, bundles))
            return false;
        downloads.Pub_StartDownloadWithUI(type);
        return true;
    }

    public void EquipHero(string heroName)
    {
        string skin = MainGameHeroSkin.GetDefaultFragmentSkinHero(heroName);
        string bundle = MainGameHeroSkin.GetBundleSkinHeroByFrag(skin);
        if (bundle.Length > 0)
        {
            var list = new List<string> { bundle };
            string perk = MainGameHeroSkin.GetSkinPerkBundleBySkinFragment(skin);
            curBundleDownloading = perk;
            if (perk.Length > 0)
                list.Add(perk);
            if (StartDownload(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_UNLOCK_HERO, list))
                return;
        }
        onEquipHero(heroName);
    }

    public void OnEquipHero(string heroName)
    {
        TopTotalPower.CallUpdate();
        if (RecomputeTotalPower)
            TotalMaxPowerAll.TotalMaxPower();
    }

    public void EquipHeroSkin(string skinName)
    {
        string hero = MainGameHeroSkin.GetHeroNameByFragSkin(skinName);
        string bundle = MainGameHeroSkin.GetBundleSkinHeroByFrag(skinName);
        curBundleDownloading = bundle;
        if (bundle.Length == 0)
        {
            onEquipHeroSkin("", skinName);
            return;
        }
        var list = new List<string> { bundle };
        string perk = MainGameHeroSkin.GetSkinPerkBundleBySkinFragment(skinName);
        if (perk.Length > 0)
            list.Add(perk);
        if (StartDownload(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_EQUIP_SKIN_HERO, list))
        {
            curHeroWaitDownload = hero;
            curSkinWaitDownload = skinName;
            return;
        }
        onEquipHeroSkin(hero, skinName);
    }

    public void OnEquipHeroSkin(string heroName, string skinName)
    {
        if (string.IsNullOrWhiteSpace(heroName) && string.IsNullOrWhiteSpace(skinName))
            return;
        curHeroWaitDownload = "";
        curSkinWaitDownload = "";
        if (string.IsNullOrWhiteSpace(heroName))
            heroName =
                ConfigHeroSkinGeneral.Instance?.Index_FragmentSkinHero.TryGetValue(skinName, out var row) == true
                    ? row.ForHeroName
                    : "";
        if (string.IsNullOrWhiteSpace(skinName))
            skinName = MainGameHeroSkin.GetDefaultFragmentSkinHero(heroName);
        if (UserData.SINGLE.Value?.CurSelectedHero != heroName && MainGameHero.IsOwnedHero(heroName))
            equipHero(heroName);
        if (
            !string.Equals(
                MainGameHeroSkin.GetCurFragmentSkinHero(heroName),
                skinName,
                StringComparison.OrdinalIgnoreCase
            ) && MainGameHeroSkin.IsSkinOwner(skinName)
        )
        {
            MainGameHeroSkin.UseSkinHero(heroName, skinName);
            MainGame.PostUIEvent(UI_USER_EVENTS.REFRESH_SKIN_HERO_WHEN_EQUIP);
        }
        if (RecomputeTotalPower)
            TotalMaxPowerAll.TotalMaxPower();
    }

    /// <summary>The download-done event: a skin that waited for the named bundle is worn now.</summary>
    public bool CompleteWaitingEquip()
    {
        string? done = Framework
            .Views.UISystem.Instance?.GetSession()
            .GetSession(nameof(UI_SESSION_NAME.SKIN_HERO_EQUIP_DOWNLOAD_DONE))
            ?.ToString();
        if (string.IsNullOrWhiteSpace(done) || done != curBundleDownloading)
            return false;
        onEquipHeroSkin(curHeroWaitDownload, curSkinWaitDownload);
        return true;
    }
}
