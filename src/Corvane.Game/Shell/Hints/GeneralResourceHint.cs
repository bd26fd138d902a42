using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Storage;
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
    public const string MissingIconName = "icon_missing_consumable";

    public Text? TextTitle;
    public Text? TextDescriptionConsumable;
    public Text? TextDescription;
    public Image? ImageBGAvatar;
    public Image? ImageResource;
    public Text? TxtBoostEpMulti;
    public Text? TxtInfoRHighScore;
    public Text? YouHave;
    public SceneObject? GoHintBlueprint;
    public SceneObject? BGGun;
    public SceneObject? BGHero;
    public SceneObject? GroupGun;
    public Image? ImgGunType;
    public SceneObject? GoGunBackNormal;
    public SceneObject? GoGunBackGold;
    public SceneObject? GroupHero;
    public SceneObject? GroupDrone;
    public SceneObject? ImgFragment;
    public SceneObject? ObjHeroSkin;
    public SceneObject? ObjHeroName;

    string gunNameShowing = "";

    public string GunNameShowing => gunNameShowing;

    public virtual void SetDataGeneral(GeneralResourceData data)
    {
        ResetPanel();
        string pending = "";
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
                var (kindTitle, kindDescription) = MainGame.GetStringResourceHint(kind);
                SetTitle(Localize(kindTitle));
                pending = Localize(kindDescription);
                var icon = MainGame.GetResourceSpriteGeneral(data.GameType, data.ResourceName);
                SetIcon(icon);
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
                    if (ConfigHeroGeneral.Instance?.Index_HeroName.TryGetValue(data.ResourceName, out var hero) == true)
                        SetText(TextDescription, Localize(hero.StrNameFull));
                    if (TextTitle is not null)
                        TextTitle.Color = MainGameHero.GetColorName(data.ResourceName);
                    SetIcon(MainGameHeroSkin.GetHeroSpriteFromName(HERO_SPRITE_TYPE.AVATAR, data.ResourceName, false));
                    ObjHeroName?.SetActive(true);
                    BGHero?.SetActive(true);
                    GroupHero?.SetActive(true);
                }
                break;
            case GAME_TYPE.HERO_EVOL_FRAGMENT:
                string heroName = MainGameHero.GetHeroNameFromFragmentName(data.ResourceName);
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
            default:
                // Drones, drone parts and hero skins have no picture source here yet; their title and text come
                // from the shop description alone.
                Pending.Work();
                break;
        }

        if (!string.IsNullOrWhiteSpace(pending))
            SetText(
                YouHave is not null && YouHave.SceneObject.ActiveSelf ? TextDescriptionConsumable : TextDescription,
                pending
            );
    }

    void FillGun(GeneralResourceData data)
    {
        bool fragment = data.GameType == GAME_TYPE.GUN_ITEM_FRAGMENT;
        gunNameShowing = fragment ? MainGameGun.GetGunNameFromFragmentName(data.ResourceName) : data.ResourceName;
        if (fragment)
            ShowYouHave(UserStorage.Get(data.ResourceName).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (gunNameShowing.Length == 0)
        {
            SetTitle(Localize("GUN_REWARD"));
            HideYouHave();
        }
        else
        {
            SetTitle(Localize(MainGameGun.GetGunDesFromGunName(gunNameShowing)));
            bool gold =
                GunConfig.Instance?.Index_GunName.TryGetValue(gunNameShowing, out var gun) == true && gun.Buy_Gold != 0;
            GoGunBackNormal?.SetActive(!gold);
            GoGunBackGold?.SetActive(gold);
        }
        BGGun?.SetActive(true);
        GroupGun?.SetActive(true);
        SetIcon(MainGame.GetResourceSpriteGeneral(data.GameType, data.ResourceName));
    }

    /// <summary>Shows a given title, description and icon (the hero power and pass experience tips).</summary>
    public void ShowHintOther(string title, string description, Sprite? image, Vector3 imgScale)
    {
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
        foreach (
            var o in (ReadOnlySpan<SceneObject?>)
                [ImgFragment, BGGun, BGHero, GroupGun, GroupHero, GroupDrone, ObjHeroSkin, ObjHeroName, GoHintBlueprint]
        )
            o?.SetActive(false);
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

    protected override void OnDisable() => ResetPanel();

    void SetTitle(string text) => SetText(TextTitle, text);

    static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    void ShowYouHave(string text)
    {
        if (YouHave is null)
            return;
        YouHave.Value = text;
        YouHave.SceneObject.SetActive(true);
    }

    void HideYouHave() => YouHave?.SceneObject.SetActive(false);

    void SetIcon(Sprite? sprite)
    {
        if (ImageResource is not null)
            ImageResource.Sprite = sprite;
    }

    void SetIconScale(float scale)
    {
        if (ImageResource is not null)
            ImageResource.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>The blueprint button; guns never come from a blueprint here, so it only clicks.</summary>
    public void ShowHintBlueprint() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);

    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
}
