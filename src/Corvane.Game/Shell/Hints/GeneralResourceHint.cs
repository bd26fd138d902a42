/*
 * Fills one tooltip panel from a GeneralResourceData. SetDataGeneral clears the panel through
 * ResetPanel, then branches on GameType: guns and drones go to FillGun and FillDrone, the other
 * kinds are filled in place. Amounts come from UserStorage, names and colours from config tables
 * and helpers, and a missing table or widget is skipped. The description is held in a local and
 * written last, because the text that takes it depends on whether the amount row ended up shown.
 * HintPopup closes the panel by deactivating it, and OnDisable then clears it again and destroys
 * the drone effects.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Shell.Widgets.Images;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Weapons;

namespace Corvane.Game.Shell.Hints;

/// <summary>
/// The body of a tooltip about a reward or price item: title, icon, what the player has, and the item's description.
/// Every fill starts from a clean panel, so nothing of one item shows on the next.
/// </summary>
public class GeneralResourceHint : HintPopup
{
    /// <summary>
    /// A resource whose icon carries this sprite name is treated as unknown: it gets the general
    /// reward title and no amount.
    /// </summary>
    public const string MissingIconName = "icon_missing_consumable";

    /// <summary>What a crate's tooltip would show of one item; declared for crate tooltips, which fill nothing from it.</summary>
    public sealed class ToolTipCrateData
    {
        public GAME_TYPE GameType;
        public string ResourceName = "";
        public string TextTitle = "";
        public string TextDescription = "";
        public bool HasPercentValue;
        public string TextPercentValue = "";
        public bool IsGunItem;
        public string TextRegionValue = "";
        public Sprite? ImageResource;
        public string StrEffect = "";
        public Vector4 ImageResourceColor;
        public bool IsActiveImgFireMode;
        public Sprite? ImgFireModeSprite;
        public bool IsActiveImgGunEffect;
        public Sprite? ImgGunEffectSprite;
        public bool IsActiveImgGunEffectBkg;
        public Sprite? ImgGunEffectBkgSprite;
        public bool IsActiveGOGunInfo;
        public string GunName = "";
        public Vector4 ColorRarityImgUpperGun;
        public Vector4 ColorRarityEffectGlowGun;
        public bool IsEventCrateItem;
        public bool IsHeroEvolve;
        public Vector4 ColorRarityImgUpperHero;
        public Vector4 ColorRarityEffectGlowHero;
    }

    public Text? TextTitle;
    public Text? TextDescriptionConsumable;
    public Text? TextDescription;
    public Image? ImageBGAvatar;
    public Image? ImageResource;
    public Text? TxtBoostEpMulti;

    [MayBeEmpty("optional: the region high-score line that some panels carry")]
    public Text? TxtInfoRHighScore;
    public Text? YouHave;

    /// <summary>The "you have" row: the amount with its word.</summary>
    public SceneObject? ObjYouHave;

    [MayBeEmpty("optional: no gun comes from a blueprint, so the blueprint button never shows")]
    public SceneObject? GoHintBlueprint;
    public SceneObject? BGGun;
    public SceneObject? BGHero;
    public SceneObject? GroupGun;
    public Image? ImgGunType;
    public SceneObject? GoGunBackNormal;
    public SceneObject? GoGunBackGold;
    public SceneObject? GroupHero;
    public SceneObject? GroupDrone;
    public Image? ImgDroneType;
    public SceneObject? ImgDroneTypeGoldBG;
    public SceneObject? DroneLevel;
    public Text? TxtDroneLevel;
    public SceneObject? ImgFragment;
    public SceneObject? ObjHeroSkin;
    public SceneObject? ObjHeroName;

    [MayBeEmpty("the high-score picture of a region's resource, which no fill of this hint shows")]
    public Sprite? SpResourceRegionHighScore;

    /// <summary>
    /// The gun resolved by the last FillGun, for a fragment the gun it belongs to. It is empty
    /// after a reset, or when a fragment leads to no gun.
    /// </summary>
    string gunNameShowing = "";

    /// <summary>
    /// Created on the icon by FillDrone and owned by this component, which must destroy it before
    /// the next fill or effects would pile up on the icon.
    /// </summary>
    [NotCopied]
    SceneObject? effectDroneAwake1;

    /// <summary>
    /// The second effect, created on top of the first only for an awakened drone.
    /// </summary>
    [NotCopied]
    SceneObject? effectDroneAwake2;

    /// <summary>
    /// A GameType with no case here still gets the title and description found by its resource
    /// name, but no icon and no groups.
    /// </summary>
    public virtual void SetDataGeneral(GeneralResourceData data)
    {
        // The branches mostly switch things on and rely on this having switched them off, so it
        // has to come first.
        ResetPanel();
        string pending = "";
        // These texts are a starting point that the branches may replace. An empty title key means
        // nothing was found by name, and pending then stays empty too.
        var (titleKey, descriptionKey) = MainGame.GetStringResourceHint(data.ResourceName);
        if (titleKey.Length > 0)
        {
            SetTitle(Localize(titleKey));
            pending = Localize(descriptionKey);
        }

        switch (data.GameType)
        {
            case GAME_TYPE.RESOURCE_TYPE:
                var kind = MainGame.GetResourceTypeFromString(data.ResourceName);
                ShowYouHave(DoubleExtensions.LongToString(UserStorage.Get(data.ResourceName)));
                // The texts found by kind take the place of the ones found by name above.
                var (kindTitle, kindDescription) = MainGame.GetStringResourceHint(kind);
                SetTitle(Localize(kindTitle));
                pending = Localize(kindDescription);
                var icon = MainGame.GetResourceSpriteGeneral(data.GameType, data.ResourceName);
                SetIcon(icon);
                // Hiding the amount row here also moves the description: the check at the end
                // finds YouHave inactive and writes to TextDescription instead of
                // TextDescriptionConsumable.
                if (icon?.Name == MissingIconName)
                {
                    SetTitle(Localize("GENERAL_REWARD"));
                    HideYouHave();
                }
                SetIconScale(0.75f);
                break;
            case GAME_TYPE.GUN_NAME:
            case GAME_TYPE.GUN_ITEM_FRAGMENT:
                FillGun(data);
                break;
            case GAME_TYPE.HERO_NAME:
                SetTitle(Localize("HEROES_REWARD"));
                if (data.ResourceName.Length > 0)
                {
                    // The hero's full name goes into the description while the title stays
                    // general. If the lookup by name gave a description, that text overwrites the
                    // name at the end.
                    if (ConfigHeroGeneral.Instance?.Index_HeroName.TryGetValue(data.ResourceName, out var hero) == true)
                        SetText(TextDescription, Localize(hero.StrNameFull));
                    if (TextTitle is not null)
                        TextTitle.Color = MainGameHero.GetColorName(data.ResourceName);
                    SetPicture(
                        MainGameHeroSkin.GetHeroSpriteFromName(HERO_SPRITE_TYPE.AVATAR, data.ResourceName, false)
                    );
                    ObjHeroName?.SetActive(true);
                    BGHero?.SetActive(true);
                    GroupHero?.SetActive(true);
                }
                break;
            case GAME_TYPE.HERO_EVOL_FRAGMENT:
                string heroName = MainGameHero.GetHeroNameFromFragmentName(data.ResourceName);
                // An empty hero name means the fragment leads to no hero: the title is general,
                // the fragment mark stays off and any description found by name is kept.
                if (heroName.Length == 0)
                    SetTitle(Localize("HEROES_REWARD"));
                else
                {
                    if (ConfigHeroGeneral.Instance?.Index_HeroName.TryGetValue(heroName, out var hero) == true)
                        SetTitle(Localize(hero.StrNameFull));
                    if (TextTitle is not null)
                        TextTitle.Color = MainGameHero.GetColorName(heroName);
                    pending = Localize(MainGameHero.GetDesFromFragmentName());
                    ImgFragment?.SetActive(true);
                }
                SetIcon(MainGame.GetResourceSpriteGeneral(data.GameType, data.ResourceName));
                BGHero?.SetActive(true);
                GroupHero?.SetActive(true);
                break;
            case GAME_TYPE.GIFT_CODE_LOGIC_TYPE:
                SetIcon(MainGame.GetResourceSpriteGeneral(data.GameType, data.ResourceName));
                if (ImageResource is not null)
                    ImageResource.Color = MainGame.GetColorForRARITY(MainGame.GetRarityGeneralResource(data));
                break;
            case GAME_TYPE.DRONE:
            case GAME_TYPE.DRONE_FRAGMENT:
                // A known drone returns pending unchanged; an id with no row returns the general
                // drone part text in its place.
                pending = FillDrone(data, pending);
                break;
            case GAME_TYPE.HERO_SKIN_FRAGMENT:
                if (data.ResourceName.Length > 0)
                {
                    if (
                        ConfigHeroSkinGeneral.Instance?.Index_FragmentSkinHero.TryGetValue(
                            data.ResourceName,
                            out var skin
                        ) == true
                    )
                        SetTitle(Localize(skin.StrName));
                    // Zero means there is no amount to reach, so the row stays hidden. Otherwise
                    // 30 held of 50 needed reads 30/50.
                    int required = MainGameHeroSkin.GetTotalFragmentToNextEvolveByFragment(data.ResourceName);
                    if (required != 0)
                        ShowYouHave(
                            UserStorage.Get(data.ResourceName).ToString(CultureInfo.InvariantCulture)
                                + "/"
                                + required.ToString(CultureInfo.InvariantCulture)
                        );
                    ImgFragment?.SetActive(true);
                    // Drops the description found by name, so a named skin fragment shows just its
                    // title and amount.
                    pending = "";
                }
                SetIcon(MainGame.GetResourceSpriteGeneral(data.GameType, data.ResourceName));
                BGHero?.SetActive(true);
                GroupHero?.SetActive(true);
                break;
            case GAME_TYPE.HERO_SKIN:
                // The skin's row is found through the same fragment index as in the case above, so
                // ResourceName has to be a key of that index.
                if (
                    data.ResourceName.Length > 0
                    && ConfigHeroSkinGeneral.Instance?.Index_FragmentSkinHero.TryGetValue(
                        data.ResourceName,
                        out var worn
                    ) == true
                )
                {
                    SetTitle(Localize(worn.StrName));
                    // When the hero table is missing or has no row for the owner, the name stored
                    // in the skin's row is used as the text key.
                    string forHero =
                        ConfigHeroGeneral.Instance?.Index_HeroName.TryGetValue(worn.ForHeroName, out var owner) == true
                            ? owner.StrNameFull
                            : worn.ForHeroName;
                    pending = Localize(forHero) + " " + Localize("ResourcesInfo_13");
                }
                BGHero?.SetActive(true);
                GroupHero?.SetActive(true);
                ObjHeroSkin?.SetActive(true);
                SetPicture(MainGameHeroSkin.GetSkinSpriteFromFragment(0, data.ResourceName, 0));
                break;
        }

        // This runs after the branches because they decide whether the amount row shows. A blank
        // pending writes nothing, which keeps what a branch already put into TextDescription, such
        // as a hero's name.
        if (!string.IsNullOrWhiteSpace(pending))
            SetText(
                YouHave is not null && YouHave.SceneObject.ActiveSelf ? TextDescriptionConsumable : TextDescription,
                pending
            );
    }

    // A drone or a drone part: its name, kind, level and picture from the drone table, with the drone effects over
    // the icon; an id with no row shows the general drone part texts.
    string FillDrone(GeneralResourceData data, string pending)
    {
        bool fragment = data.GameType == GAME_TYPE.DRONE_FRAGMENT;
        BGGun?.SetActive(true);
        GroupDrone?.SetActive(true);
        // A name that is not a whole number leaves id at 0, which then goes through the same table
        // lookup as any other id.
        int.TryParse(data.ResourceName, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id);
        if (!MainGameDrone.TryGetConfigDroneData(id, out var row))
        {
            SetIcon(MainGame.GetResourceSpriteGeneral(data.GameType, data.ResourceName));
            SetTitle(Localize("DroneFragment").ToUpperInvariant());
            // The drone group was switched on above and has no row to fill it, so it goes off
            // again; the background in BGGun stays.
            GroupDrone?.SetActive(false);
            if (fragment)
                SetIconScale(0.75f);
            return Localize("DroneFragmentDes").ToUpperInvariant();
        }
        SetTitle(Localize(row.Name));
        if (TextTitle is not null)
            TextTitle.Color = MainGameDrone.GetColorName(id);
        ImgFragment?.SetActive(true);
        var drones = UserData.DRONE.Value;
        if (fragment)
        {
            // The storage key is the enum member's name followed directly by the id, so drone 7 is
            // kept under DRONE_FRAGMENT7. Renaming that member would change the key and lose sight
            // of stored amounts.
            long owned = UserStorage.Get(nameof(GAME_TYPE.DRONE_FRAGMENT) + data.ResourceName);
            int evolution = drones?.GetDroneEvolution(id) ?? 0;
            // The cost comes from the row whose EvolutionStart is one above the drone's present
            // evolution: at evolution 2, the row with 3. With no such row it stays 0, and the
            // owned amount is shown without a target.
            int required = 0;
            if (ConfigDroneEvol.Instance?.Group_IDDrone.TryGetValue(id, out var evols) == true)
                foreach (var evol in evols)
                    if (evol.EvolutionStart == evolution + 1)
                    {
                        required = evol.Evol_Require_Material_Count;
                        break;
                    }
            string have = owned.ToString(CultureInfo.InvariantCulture);
            ShowYouHave(required == 0 ? have : have + "/" + required.ToString(CultureInfo.InvariantCulture));
        }
        var image = ResourceBundleCachedCDN.GetDroneImageCF(row.DroneImageCF).GetDroneImageCFStructByID(id);
        SetPicture(image.Image);
        if (ImageResource is not null)
        {
            effectDroneAwake1 = MainGame.CreateNormalDrone2DEffect(image, ImageResource.Transform);
            if (MainGameDrone.IsAwaken(row))
                effectDroneAwake2 = MainGame.CreateAwakenDrone2DEffect(image, ImageResource.Transform);
        }
        if (ImgDroneType is not null)
            ImgDroneType.Sprite = MainGameGun.GetDroneTypeSprite(row.DroneType);
        // The gold back appears for rarity values of 4 and up.
        ImgDroneTypeGoldBG?.SetActive((int)row.Rarity > 3);
        bool owns = MainGameDrone.IsOwnedDrone(id);
        DroneLevel?.SetActive(owns);
        if (owns && TxtDroneLevel is not null)
        {
            // The limit is read from the last row of the drone's upgrade group, so it relies on
            // the rows being in rising level order. With no rows it shows as 0.
            int max = 0;
            if (ConfigDroneUpgrade.Instance?.Group_IDDrone.TryGetValue(id, out var levels) == true && levels.Length > 0)
                max = levels[^1].Level;
            // No space is added between the word and the level: level 5 of 30 gives the localised
            // word followed by 5/30. Without drone data the level reads 1.
            TxtDroneLevel.Value = string.Format(
                CultureInfo.InvariantCulture,
                "{0}{1}/{2}",
                Localize("UI_VS_BATTLE_LV"),
                drones?.GetDroneLevel(id) ?? 1,
                max
            );
        }
        if (fragment)
            SetIconScale(0.75f);
        return pending;
    }

    /// <summary>
    /// Resolves the gun first, since the title, type picture and back all depend on its name. For a
    /// fragment it also shows owned against required parts.
    /// </summary>
    void FillGun(GeneralResourceData data)
    {
        bool fragment = data.GameType == GAME_TYPE.GUN_ITEM_FRAGMENT;
        gunNameShowing = fragment ? MainGameGun.GetGunNameFromFragmentName(data.ResourceName) : data.ResourceName;
        if (fragment)
        {
            long owned = UserStorage.Get(data.ResourceName);
            int required = GunManager.GetMax_GunItemRequired(data.ResourceName);
            // Parts beyond what unlocks the gun are of no use: the store keeps the unlock amount.
            if (required > 0 && owned > required)
            {
                // Opening the hint can therefore write to the player's storage: with 63 parts held
                // and 50 required, 50 is stored and the row reads 50/50. A requirement of 0 never
                // trims.
                UserStorage.Set_Cheat_Only(
                    data.ResourceName,
                    required,
                    "Fix_ItemCount_ItemCountUnlock",
                    gunNameShowing
                );
                owned = required;
            }
            ShowYouHave(
                owned.ToString(CultureInfo.InvariantCulture) + "/" + required.ToString(CultureInfo.InvariantCulture)
            );
        }
        if (gunNameShowing.Length == 0)
        {
            SetTitle(Localize("GUN_REWARD"));
            // The fragment step above has already shown an amount, which is taken back when no gun
            // is found for it.
            HideYouHave();
        }
        else
        {
            SetTitle(Localize(MainGameGun.GetGunDesFromGunName(gunNameShowing)));
            GunConfigData gun = default;
            // A gun missing from the table is still shown, with the type picture for 0 and the
            // normal back.
            bool known = GunConfig.Instance is { } guns && guns.Index_GunName.TryGetValue(gunNameShowing, out gun);
            if (ImgGunType is not null)
                ImgGunType.Sprite = MainGameGun.GetGunTypeSprite(known ? gun.GunType : 0);
            bool gold = known && gun.Buy_Gold != 0;
            GoGunBackNormal?.SetActive(!gold);
            GoGunBackGold?.SetActive(gold);
        }
        BGGun?.SetActive(true);
        GroupGun?.SetActive(true);
        SetIcon(MainGame.GetResourceSpriteGeneral(data.GameType, data.ResourceName));
        if (
            GoHintBlueprint is not null
            && GunConfigDataUlti.IsGunFromBlueprint(gunNameShowing)
            && !GunManager.IsOwnedGun(gunNameShowing)
        )
            GoHintBlueprint.SetActive(true);
    }

    /// <summary>Shows a given title, description and icon (the hero power and pass experience tips).</summary>
    public void ShowHintOther(string title, string description, Sprite? image, Vector3 imgScale)
    {
        // The reset also hides the amount row, which is why the description can go straight to
        // TextDescription. It must precede the scale below, which it would otherwise put back to
        // one.
        ResetPanel();
        SetTitle(title);
        SetText(TextDescription, description);
        SetIcon(image);
        if (ImageResource is not null)
            ImageResource.Transform.LocalScale = imgScale;
    }

    /// <summary>
    /// Clears every trace of the last fill: texts, groups, and the icon's picture, tint and scale, so that a gift
    /// code's tint or a title never carries into the next item.
    /// </summary>
    void ResetPanel()
    {
        SetText(TextDescription, "");
        SetText(TextDescriptionConsumable, "");
        SetTitle("");
        if (TextTitle is not null)
            TextTitle.Color = Vector4.One;
        gunNameShowing = "";
        DestroyDroneEffects();
        // A new group that a fill switches on belongs in this list, or it would stay lit for the
        // next item. The gun backs, drone level and gold drone back are absent: FillGun and
        // FillDrone set them on or off once they find a gun name or drone row.
        foreach (
            var o in (ReadOnlySpan<SceneObject?>)
                [ImgFragment, BGGun, BGHero, GroupGun, GroupHero, GroupDrone, ObjHeroSkin, ObjHeroName, GoHintBlueprint]
        )
            o?.SetActive(false);
        // No fill in this class switches these three on; they are hidden in case the panel has
        // them active.
        ImageBGAvatar?.SceneObject.SetActive(false);
        TxtBoostEpMulti?.SceneObject.SetActive(false);
        TxtInfoRHighScore?.SceneObject.SetActive(false);
        HideYouHave();
        if (ImageResource is not null)
        {
            ImageResource.Sprite = null;
            ImageResource.Color = Vector4.One;
            ImageResource.Transform.LocalScale = Vector3.One;
        }
    }

    void DestroyDroneEffects()
    {
        if (effectDroneAwake1)
            SceneObject.World.Destroy(effectDroneAwake1);
        if (effectDroneAwake2)
            SceneObject.World.Destroy(effectDroneAwake2);
        // Clearing the fields lets resets follow one another, as on closing and then on the next
        // fill, without destroying the same effect twice.
        effectDroneAwake1 = null;
        effectDroneAwake2 = null;
    }

    /// <summary>
    /// Without this, the drone effects would stay on the hidden panel until another fill.
    /// </summary>
    protected override void OnDisable() => ResetPanel();

    void SetTitle(string text) => SetText(TextTitle, text);

    static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    void ShowYouHave(string text)
    {
        // Without the amount text the whole row stays off, and the description then goes to
        // TextDescription.
        if (YouHave is null)
            return;
        YouHave.Value = text;
        YouHave.SceneObject.SetActive(true);
        ObjYouHave?.SetActive(true);
    }

    void HideYouHave()
    {
        YouHave?.SceneObject.SetActive(false);
        ObjYouHave?.SetActive(false);
    }

    // A hero's, a skin's or a drone's picture, in its own colours and proportions.
    void SetPicture(Sprite? picture)
    {
        // When Show returns false, the sprite is assigned directly, as for ordinary icons.
        if (!ImagePicture.Show(ImageResource, picture))
            SetIcon(picture);
    }

    void SetIcon(Sprite? sprite)
    {
        if (ImageResource is not null)
            ImageResource.Sprite = sprite;
    }

    void SetIconScale(float scale)
    {
        // The scale is set, not multiplied, so repeated calls with 0.75 still leave 0.75.
        if (ImageResource is not null)
            ImageResource.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>The blueprint button; guns never come from a blueprint here, so it only clicks.</summary>
    public void ShowHintBlueprint() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);

    /// <summary>
    /// With no manager, or no value for the key, the key itself is shown, so callers always get
    /// some text.
    /// </summary>
    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
}
