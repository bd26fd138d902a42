/*
 * Each refresh takes the current region from the region pack manager, hides the button when that
 * region has no named and available offer, and otherwise fills the title and pictures from the
 * offer row and the pack's rewards. Enabling the object starts a refresh, and other code can call
 * it too. The region found then is kept, so that a click opens the dialog for the pack last
 * refreshed.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Images;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Shop;

/// <summary>
/// The region pack's button on the main base and the campaign map: the pack's title with its guns, drone and hero
/// pictured. It shows while the pack of the current region is on offer.
/// </summary>
public sealed class BtnRegionPack_MainBaseUI : Behaviour
{
    public Text? txtTitle;
    public Image? imgHero;
    public List<Image> listImgGuns = [];
    public Image? imgDrone;

    [NotCopied]
    public List<GeneralResourceData>? listRewards;

    [NotCopied]
    public int curGunImageIndex;

    [NotCopied]
    public int curRegion;

    // At creation, and each time a screen shows the button again, it decides afresh.
    protected override void OnEnable() => RefreshUI();

    /// <summary>
    /// Hides the button and stops before touching text or pictures when there is nothing to sell.
    /// </summary>
    public void RefreshUI()
    {
        curRegion = RegionIAPPacksManager.GetCurRegion();
        string? name = RegionIAPPacksManager.GetRegionAllOfferName(curRegion);
        if (name is null || !RegionIAPPacksManager.IsRegionAllOfferAvailable(curRegion, out _))
        {
            SetVisible(false);
            return;
        }
        SetVisible(true);
        // The test fails both when the settings are not loaded and when they lack this name; the
        // button then stays visible with the title and pictures it already had.
        if (OfferSettings.Instance?.Index_OfferName.TryGetValue(name, out var offer) != true)
            return;
        // A blank key leaves the title alone, and a key without a translation is shown as it
        // stands.
        if (txtTitle is not null && !string.IsNullOrWhiteSpace(offer.OfferTitleLoc))
            txtTitle.Value =
                LocalizationManager.Instance?.GetLocalizedValue(offer.OfferTitleLoc) ?? offer.OfferTitleLoc;

        RegionIAPPacksManager.GetListRewardsPoolRegionPack(curRegion, ref listRewards);
        curGunImageIndex = 0;
        foreach (var reward in listRewards!)
        {
            switch (reward.GameType)
            {
                case GAME_TYPE.GUN_NAME:
                    // Guns fill the slots in reward order and wrap round: with two slots, a third
                    // gun has index 2, and 2 % 2 = 0 puts it over the first. The count test comes
                    // first because a remainder by zero would throw.
                    if (listImgGuns.Count > 0 && listImgGuns[curGunImageIndex % listImgGuns.Count] is { } gun)
                    {
                        gun.Sprite = MainGame.GetResourceSpriteGeneral(reward, false);
                        OfferLivePicture.Apply(gun, reward);
                    }
                    // Counts the gun even when its slot is null, so later guns keep their own
                    // slots.
                    curGunImageIndex++;
                    break;
                case GAME_TYPE.DRONE:
                    // The drone's picture in its own colours; the general drone icon when it has none.
                    if (
                        imgDrone is not null
                        && !(
                            int.TryParse(
                                reward.ResourceName,
                                System.Globalization.NumberStyles.Integer,
                                System.Globalization.CultureInfo.InvariantCulture,
                                out int droneId
                            ) && ImagePicture.Show(imgDrone, MainGameDrone.GetDroneSprite(droneId))
                        )
                    )
                        imgDrone.Sprite = MainGame.GetResourceSpriteGeneral(reward);
                    break;
                case GAME_TYPE.HERO_NAME:
                    if (imgHero is not null)
                    {
                        ImagePicture.Show(
                            imgHero,
                            MainGameHero.GetHeroSpriteFromName(HERO_SPRITE_TYPE.FULL, reward.ResourceName)
                        );
                        OfferLivePicture.Apply(imgHero, reward);
                    }
                    break;
            }
        }
    }

    void SetVisible(bool on)
    {
        // Acts only on a change, so a refresh from OnEnable does not switch on an object that is
        // already active.
        if (SceneObject.ActiveSelf != on)
            SceneObject.SetActive(on);
    }

    public void OnBtnShowDialog()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        DialogRegionAllItemOfferView.ShowDialog(curRegion);
    }
}
