/*
 * Lays out one reward card. A GeneralResourceData enters through the first SetupUI, which converts
 * it with Record and hands it to the second; a caller that already has a record starts at the
 * second. That one writes default texts, hides the optional parts, then lets the branch for the
 * reward's kind overwrite texts, show its parts and set colours, so the order of these steps
 * matters. A card can be laid out again in place, which is why the steps clear or reset values as
 * well as set them. The stored record later feeds the tooltip in OnClickHint.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Counters;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Weapons;

namespace Corvane.Game.Shop;

/// <summary>
/// One reward card: icon, name, count or fragment count, rarity colours and drone stars, laid out from a display
/// record. Every optional part may be left unset by the card's layout; a part that is not set is left alone.
/// </summary>
public sealed class ShopCrateItemMono : Behaviour
{
    /// <summary>
    /// The upper limit handed to the star controller together with a drone's evolution level.
    /// </summary>
    const int MaxDroneStars = 5;

    public Text? TextTitle;
    public Text? TextDescription;
    /// <summary>
    /// Counts go to one of two texts: this one for plain resources, the next for gun and drone
    /// fragments. Each sits with its own value object, which the branch switches on.
    /// </summary>
    public Text? TextTypeValueQuantityOnly;
    public Text? TextTypeValueFragment;
    public Text? TextPercentValue;

    public Image? ImageResource;

    [MayBeEmpty("optional: without it a hero shows on the plain picture")]
    public Image? ImageResourceHero;
    public Image? RarityEffectRegionGun;
    public Image? RarityEffectGlowGun;
    public Image? RarityEffectGlowHero;
    /// <summary>
    /// Shared by both colour sets: GunColours and HeroColours each tint it, so it carries the glow
    /// of whichever ran last.
    /// </summary>
    public Image? RarityEffect;
    public Image? RarityImgUpperGun;
    public Image? RarityImgUpperHero;

    [MayBeEmpty("the layout only hides it; no kind of reward shows it")]
    public SceneObject? GOValueResourceType;
    public SceneObject? GOValueFragment;
    public SceneObject? GOValueQuantityOnly;

    [MayBeEmpty("the layout only hides it; a gun shows on its ground and picture")]
    public SceneObject? GOGunInfo;
    public SceneObject? GOPercent;
    public SceneObject? GOBGGroupItem;
    public SceneObject? GOBGGroupGun;
    public SceneObject? GOBGGroupHero;
    public SceneObject? GOHeroInfo;
    public SceneObject? GODroneInfo;
    /// <summary>
    /// Switched on for plain resources and off for guns, heroes, skins and drones, by their own
    /// branches.
    /// </summary>
    public SceneObject? ImgLine;
    public SceneObject? GoArrPerk;

    /// <summary>The four perk marks of a hero card.</summary>
    public List<SceneObject> ArrPerk = [];

    [MayBeEmpty("optional: the layout only hides it")]
    public SceneObject? GoMedal;

    [MayBeEmpty("optional: shown when set, on a gift shared by a clan, which this game has none of")]
    public SceneObject? ObjIconClan;

    [MayBeEmpty("optional: the layout only hides it")]
    public SceneObject? FuryIcon;

    [MayBeEmpty("optional: a card without a lock opens its tooltip")]
    public SceneObject? GoLock;

    public StarController? DroneStarController;

    [MayBeEmpty("optional: shows a drone's fire-mode icon when set; the card's stars and name tell the drone")]
    public UIGunEffectController? UIGunEffectControllerFirst;

    /// <summary>
    /// The picture for a hero or skin whose resource name is UNKNOWN.
    /// </summary>
    public Sprite? SpriteHero;
    /// <summary>
    /// Replaces the looked-up CASH picture when the caller asks for the "much" pictures; if unset,
    /// the looked-up one stays. SpriteGoldMuch does the same for GOLD.
    /// </summary>
    public Sprite? SpriteCashMuch;
    public Sprite? SpriteGoldMuch;

    /// <summary>The drone picture's animated effect, owned by the card until the next layout.</summary>
    [NotCopied]
    [MayBeEmpty("made when a drone card is laid out")]
    public SceneObject? effect;

    /// <summary>The record the card shows.</summary>
    [NotCopied]
    public ShopCrateItemGeneralData? CrateItemGeneralData;

    /// <summary>Builds the display record of a reward and lays the card out from it.</summary>
    public void SetupUI(GeneralResourceData generalResourceData, int itemID, bool showSpriteCashGoldMuch)
    {
        var reward = generalResourceData;
        // A fragment that leads to no gun config is logged and dropped before anything on the card
        // changes, so the card keeps its earlier content and record.
        if (
            reward.GameType == GAME_TYPE.GUN_ITEM_FRAGMENT
            && !GunManager.GetGunConfigByFragment(reward.ResourceName, out _)
        )
        {
            Log.Error("Tang qua Gun Item Fragment bi sai roi, " + reward.ResourceName);
            return;
        }
        // Guns and gun fragments are laid out outside the try block below, so an exception from
        // their layout reaches the caller.
        if (reward.GameType is GAME_TYPE.GUN_NAME or GAME_TYPE.GUN_ITEM_FRAGMENT)
        {
            SetupUI(Record(reward, itemID), showSpriteCashGoldMuch);
            return;
        }
        // For the other kinds an exception is logged and goes no further, so a caller filling a
        // list can carry on with the next reward. Parts set before the exception stay set. Running
        // out of memory is still passed on.
        try
        {
            SetupUI(Record(reward, itemID), showSpriteCashGoldMuch);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Khong the tang {0}, reward.Code = {1}; quantity = {2}",
                    reward.GameType,
                    reward.ResourceName,
                    reward.Quantity
                )
            );
        }
    }

    /// <summary>The display record of a reward: the reward's kind, name, count and properties, with its rarity.</summary>
    public static ShopCrateItemGeneralData Record(GeneralResourceData reward, int itemID) =>
        new()
        {
            Index = itemID,
            Level = 0,
            GameType = reward.GameType,
            ResourceName = reward.ResourceName,
            Quantity = reward.Quantity,
            ResourceProperties = reward.ResourceProperties,
            PrintedInRegion = reward.PrintedInRegion,
            RarityColor = MainGame.GetRarityGeneralResource(reward.GameType, reward.ResourceName),
            Weight = 0,
            ShowOff = 0,
            Percent = -1,
        };

    /// <summary>Lays the card out from its record.</summary>
    public void SetupUI(ShopCrateItemGeneralData data, bool showSpriteCashGoldMuch)
    {
        // Stored before any layout step, so a tap finds the right reward even when a later step
        // throws.
        CrateItemGeneralData = data;
        string name = data.ResourceName ?? "";
        SetTitleAndDescription(name);
        ShowPercent(data.Percent);
        // Must run before the switch, which only turns on what its kind needs. Run after it, this
        // would hide the parts just shown.
        HideAll();

        switch (data.GameType)
        {
            case GAME_TYPE.RESOURCE_TYPE:
                LayoutResource(data, name, showSpriteCashGoldMuch);
                break;
            case GAME_TYPE.GUN_NAME:
                // A gun without a config row keeps the title that SetTitleAndDescription gave it.
                if (GunConfig.Instance?.Index_GunName.TryGetValue(name, out var gun) == true)
                    SetText(TextTitle, Localize(gun.Description ?? ""));
                SetGunPicture(MainGameGun.GetGunSpriteFromGunName(name, out var tint, ImageResource), tint, name);
                Show(ImageResource);
                GOBGGroupGun?.SetActive(true);
                ImgLine?.SetActive(false);
                GOValueFragment?.SetActive(false);
                GOValueQuantityOnly?.SetActive(false);
                GunColours(data.RarityColor);
                break;
            case GAME_TYPE.GUN_ITEM_FRAGMENT:
                SetText(TextTitle, Localize(name));
                // No tint is passed for a fragment, so SetGunPicture falls back to full white and
                // the picture keeps its own colours.
                SetGunPicture(MainGame.GetResourceSpriteGeneral(data.GameType, name, true, ImageResource), null, name);
                Show(ImageResource);
                GOBGGroupGun?.SetActive(true);
                ImgLine?.SetActive(false);
                GOValueFragment?.SetActive(true);
                // The bare number, so 20 fragments read "20", with neither the "x" nor the
                // formatting that LayoutResource applies.
                SetText(TextTypeValueFragment, data.Quantity.ToString(CultureInfo.InvariantCulture));
                GunColours(data.RarityColor);
                break;
            case GAME_TYPE.HERO_NAME:
            case GAME_TYPE.HERO_SKIN:
                LayoutHero(data, name);
                break;
            case GAME_TYPE.DRONE:
            case GAME_TYPE.DRONE_FRAGMENT:
                LayoutDrone(data, name);
                break;
            case GAME_TYPE.GIFT_CODE_LOGIC_TYPE:
                SetPicture(ImageResource, MainGame.GetResourceSpriteGeneral(data.GameType, name));
                Show(ImageResource);
                GOBGGroupItem?.SetActive(true);
                break;
        }

        // A gun, hero or skin shows its model's picture where the card carries one; the drawn art stays for the rest.
        OfferLivePicture.Apply(ImageResource, new GeneralResourceData(data.GameType, name, data.Quantity));

        // Comes after the switch so that the clan gift title replaces the one set by the kind's
        // branch, and the icon is shown after HideAll has hidden it.
        if (data.ResourceProperties?.Contains(RESOURCE_PROPERTIES.RESOURCE_SHARE_CLAN_MEMBER) == true)
        {
            SetText(TextTitle, Localize("CLAN_UI_CLAN_GIFT"));
            ObjIconClan?.SetActive(true);
        }
    }

    /// <summary>A tap: a locked card answers with the back sound, any other shows the reward's tooltip.</summary>
    public void OnClickHint()
    {
        // Tests the whole hierarchy: a lock that is active itself but sits under a hidden parent
        // does not block the tooltip.
        if (GoLock is not null && GoLock.ActiveInHierarchy)
        {
            SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_back, false, 1, -1);
            return;
        }
        // Before the first layout there is no record, and a tap does nothing.
        if (CrateItemGeneralData is { } data)
            ToolTipView.ShowToolTip(data.GameType, data.ResourceName ?? "", TOOL_TIP_TYPE.GENERAL_GAME_ITEM);
    }

    // Step 2: the shop description table names most items; the kind's own step may overwrite both texts.
    void SetTitleAndDescription(string name)
    {
        if (ShopDescriptionConfig.Instance?.Index_ResourceName.TryGetValue(name, out var row) == true)
        {
            // Cash and gold get an empty description even when their table row has one.
            bool currency = name is "CASH" or "GOLD";
            SetText(
                TextDescription,
                currency || string.IsNullOrEmpty(row.Description) ? "" : Localize(row.Description)
            );
            SetText(TextTitle, Localize(name));
            return;
        }
        // An item missing from the table has both texts blanked, so nothing from an earlier layout
        // remains. EVENT_CRATE_KEY is the exception and gets a title of its own.
        SetText(TextDescription, "");
        SetText(TextTitle, name == "EVENT_CRATE_KEY" ? Localize("Event_Item_Name") : "");
    }

    void ShowPercent(float percent)
    {
        // The value is already in percent and is not scaled: 12.5 shows as "12.50%". Zero and the
        // -1 set by Record both hide the part.
        bool shown = percent > 0;
        GOPercent?.SetActive(shown);
        if (shown)
            SetText(TextPercentValue, percent.ToString("0.00", CultureInfo.InvariantCulture) + "%");
    }

    /// <summary>
    /// Leaves ImgLine and the perk row alone; the branches set those themselves. A new kind that
    /// depends on either must switch it in its own branch.
    /// </summary>
    void HideAll()
    {
        GOGunInfo?.SetActive(false);
        GOHeroInfo?.SetActive(false);
        GODroneInfo?.SetActive(false);
        GOValueResourceType?.SetActive(false);
        GOValueQuantityOnly?.SetActive(false);
        GOValueFragment?.SetActive(false);
        GOBGGroupGun?.SetActive(false);
        GOBGGroupItem?.SetActive(false);
        GOBGGroupHero?.SetActive(false);
        Hide(ImageResource);
        Hide(ImageResourceHero);
        GoMedal?.SetActive(false);
        ObjIconClan?.SetActive(false);
        FuryIcon?.SetActive(false);
    }

    void LayoutResource(ShopCrateItemGeneralData data, string name, bool showSpriteCashGoldMuch)
    {
        // This picture is the fallback. The "much" pictures below replace it only when the flag is
        // set, the name matches and the card has the sprite.
        var sprite = MainGame.GetResourceSpriteGeneralWithHighQuality(data.GameType, name, true);
        if (showSpriteCashGoldMuch && name == "CASH" && SpriteCashMuch is not null)
            sprite = SpriteCashMuch;
        else if (showSpriteCashGoldMuch && name == "GOLD" && SpriteGoldMuch is not null)
            sprite = SpriteGoldMuch;
        SetPicture(ImageResource, sprite);
        ImgLine?.SetActive(true);
        Show(ImageResource);
        GOValueQuantityOnly?.SetActive(true);
        GOBGGroupItem?.SetActive(true);
        string amount = MainGame.StringFormatManual(data.Quantity);
        // Gold and cash show the formatted amount alone, while other resources get an "x" in
        // front, as in "x3" for an amount formatted as "3".
        SetText(TextTypeValueQuantityOnly, name is "GOLD" or "CASH" ? amount : "x" + amount);
    }

    void LayoutHero(ShopCrateItemGeneralData data, string name)
    {
        // An unknown hero takes the card's own sprite and keeps the texts from
        // SetTitleAndDescription, since there is no hero to look up.
        if (name == "UNKNOWN")
            SetHeroPicture(SpriteHero);
        else if (data.GameType == GAME_TYPE.HERO_NAME)
        {
            // A hero card has a fixed heading as its title and puts the hero's full name in the
            // description. A skin does the reverse: its own name is the title and the description
            // is cleared.
            SetText(TextTitle, Localize("HEROES_REWARD"));
            SetText(
                TextDescription,
                ConfigHeroGeneral.Instance?.Index_HeroName.TryGetValue(name, out var hero) == true
                    ? Localize(hero.StrNameFull ?? "")
                    : ""
            );
            SetHeroPicture(MainGame.GetResourceSpriteGeneral(data.GameType, name));
        }
        else
        {
            // The resource name of a skin is matched against the fragment index. Without a match
            // the earlier title stays.
            if (ConfigHeroSkinGeneral.Instance?.Index_FragmentSkinHero.TryGetValue(name, out var skin) == true)
                SetText(TextTitle, Localize(skin.StrName ?? ""));
            SetText(TextDescription, "");
            SetHeroPicture(MainGame.GetResourceSpriteGeneral(data.GameType, name));
        }
        // Only a hero card shows its perk row, and that with its marks hidden.
        GoArrPerk?.SetActive(data.GameType == GAME_TYPE.HERO_NAME);
        if (data.GameType == GAME_TYPE.HERO_NAME)
            foreach (var mark in ArrPerk)
                mark?.SetActive(false);
        GOBGGroupHero?.SetActive(true);
        GOHeroInfo?.SetActive(true);
        ImgLine?.SetActive(false);
        GOValueFragment?.SetActive(false);
        SetText(TextTypeValueFragment, "");
        HeroColours(data.RarityColor);
    }

    void LayoutDrone(ShopCrateItemGeneralData data, string name)
    {
        bool fragment = data.GameType == GAME_TYPE.DRONE_FRAGMENT;
        // Drones are named by their number: "12" gives id 12. A name that does not parse leaves id
        // at 0, and the layout goes on with that.
        int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id);
        // Without a config row the title from the description table stays, and neither the picture
        // nor the effect is changed here.
        if (MainGameDrone.TryGetConfigDroneData(id, out var row))
        {
            SetText(TextTitle, Localize(row.Name ?? ""));
            if (TextTitle is not null)
                TextTitle.Color = MainGameDrone.GetColorName(id);
            // A drone whose picture record has no image yet shows the catalogue's drone icon, not a blank plate.
            SetPicture(
                ImageResource,
                MainGameDrone.GetDroneSprite(id) ?? MainGame.GetResourceSpriteGeneral(GAME_TYPE.DRONE, name)
            );
            // The field goes by reference, so the call receives the effect of the previous layout
            // and can put the new one in its place.
            MainGameDrone.CreateNormal2DEffect(id, ImageResource, ref effect);
        }
        if (fragment)
            SetText(TextDescription, Localize("FRAGMENTS_NEEDED_TO_UNLOCK_DES"));
        Show(ImageResource);
        GOBGGroupHero?.SetActive(true);
        GODroneInfo?.SetActive(true);
        ImgLine?.SetActive(false);
        // Only fragments show a count; for a whole drone the value part is switched off.
        GOValueFragment?.SetActive(fragment);
        if (fragment)
            SetText(TextTypeValueFragment, data.Quantity.ToString(CultureInfo.InvariantCulture));
        // Evolution counts as 0 while no drone user data is loaded. The next line raises it to at
        // least 1, so evolution 0 is passed as 1 of 5 and evolution 3 as 3 of 5.
        int evolution = UserData.DRONE.Value?.GetDroneEvolution(id) ?? 0;
        DroneStarController?.Pub_SetEvolveLevelWithMax(Math.Max(evolution, 1), MaxDroneStars);
        UIGunEffectControllerFirst?.Init(id);
        HeroColours(data.RarityColor);
    }

    // A hero picture goes in the hero image when the card has one (the plain image stays hidden), else the plain image.
    void SetHeroPicture(Sprite? sprite)
    {
        if (ImageResourceHero is not null)
        {
            SetPicture(ImageResourceHero, sprite);
            Show(ImageResourceHero);
            return;
        }
        // Without a hero image the plain one, hidden earlier by HideAll, is filled and shown
        // again.
        SetPicture(ImageResource, sprite);
        Show(ImageResource);
    }

    void SetGunPicture(Sprite? sprite, Vector4? tint, string name)
    {
        if (ImageResource is null)
            return;
        // Assigned even when null, so a picture from an earlier layout does not linger.
        ImageResource.Sprite = sprite;
        if (sprite is null)
        {
            Log.Warning("Khong tim thay Gun Sprite cho Gun Fragment " + name);
            // Only the alpha component goes to zero. The callers show the image right after this,
            // and a transparent one stays invisible instead of drawing a blank plate.
            ImageResource.Color = ImageResource.Color with { W = 0 };
            return;
        }
        // Sets the whole colour, which also restores the alpha that a missing picture may have
        // cleared in an earlier layout.
        ImageResource.Color = tint ?? Vector4.One;
    }

    void GunColours(RARITY_TYPE rarity)
    {
        var glow = MainGame.GetColorForGlowBG(rarity);
        var colour = MainGame.GetColorForRARITY(rarity);
        Tint(RarityEffectGlowGun, glow);
        Tint(RarityEffect, glow);
        Tint(RarityEffectRegionGun, colour);
        Tint(RarityImgUpperGun, colour);
    }

    /// <summary>
    /// Drones use this set too, because LayoutDrone shows the hero ground.
    /// </summary>
    void HeroColours(RARITY_TYPE rarity)
    {
        var glow = MainGame.GetColorForGlowBG(rarity);
        Tint(RarityEffectGlowHero, glow);
        Tint(RarityEffect, glow);
        Tint(RarityImgUpperHero, MainGame.GetColorForRARITY(rarity));
    }

    /// <summary>
    /// Resetting the colour to white also removes any tint that a gun layout left on the same
    /// image.
    /// </summary>
    static void SetPicture(Image? image, Sprite? sprite)
    {
        if (image is null)
            return;
        image.Sprite = sprite;
        // With no picture the image shows nothing, rather than a blank plate.
        image.Color = sprite is null ? Vector4.Zero : Vector4.One;
    }

    static void Tint(Image? image, Vector4 colour)
    {
        if (image is not null)
            image.Color = colour;
    }

    static void Show(Image? image) => image?.SceneObject.SetActive(true);

    static void Hide(Image? image) => image?.SceneObject.SetActive(false);

    static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    /// <summary>
    /// Falls back to the key itself when there is no manager or it returns null, so "HEROES_REWARD"
    /// would appear as written. An empty key skips the lookup.
    /// </summary>
    static string Localize(string key) =>
        key.Length == 0 ? "" : LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
}
