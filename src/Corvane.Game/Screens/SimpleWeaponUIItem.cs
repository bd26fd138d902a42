using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Screens;

/// <summary>
/// A small gun card without ownership or price: picture, name and kind of one gun, and its special ability. The
/// gun-required dialog shows the gun a mission asks for on one.
/// </summary>
public class SimpleWeaponUIItem : Behaviour
{
    public Image? ImgGun;

    /// <summary>The gun rendered from its model; shown in place of <see cref="ImgGun"/> when there is a picture.</summary>
    public RawImage? ImgGunLive;
    public Text? NameTxt;
    public Image? ImgGunTypeRequire;
    public GunUIEffectImpression? GunUIEffectImpression;
    public SceneObject? GoGunAbility;
    public Text? GunAbilityName;
    public Text? GunAbilityDescription;
    public Image? GunAbilityIcon;

    [NotCopied]
    LayoutGroup[] layoutGroups = [];

    protected override void Awake() => layoutGroups = SceneObject.GetComponentsInChildren<LayoutGroup>(true);

    public void SetData(GunConfigData row)
    {
        var strings = LocalizationManager.Instance;
        if (NameTxt is not null)
            NameTxt.Value = strings?.GetLocalizedValue(row.Description) ?? row.Description ?? "";
        RefreshPicture(row);
        if (ImgGunTypeRequire is not null)
            ImgGunTypeRequire.Sprite = MainGameGun.GetGunTypeSprite(row.GunType);
        RefreshAbility(row, strings);

        foreach (var text in new[] { GunAbilityName, GunAbilityDescription, NameTxt })
            if (text is not null)
                LayoutRebuilder.ForceRebuild(RectTransform.Of(text.SceneObject));
        // Every group works out its sizes, across and then down, so the card has its size in this frame.
        foreach (var group in layoutGroups)
            if (group)
                LayoutRebuilder.ForceRebuild(group.RectTransform);
    }

    void RefreshPicture(GunConfigData row)
    {
        var live = GunCardPictures.Get(SceneObject.World, row);
        if (ImgGunLive is not null)
        {
            ImgGunLive.SceneObject.SetActive(live is not null);
            ImgGunLive.RenderTarget = live;
        }
        if (ImgGun is null)
            return;
        ImgGun.SceneObject.SetActive(live is null || ImgGunLive is null);
        ImgGun.Sprite = MainGameGun.GetGunSpriteFromGunName(row.GunName ?? "", out var colour, ImgGun);
        ImgGun.Color = colour;
        GunUIEffectImpression?.SetGunEffect(row, ImgGun);
    }

    /// <summary>The click of a button bound to the card.</summary>
    public void PlayButtonClickSfx() => Shell.SoundManager.Instance?.PlaySFX2D(Shell.SoundsID.ui_click, false, 1, -1);

    // A gun without an ability, or whose ability has no row, shows no ability line.
    void RefreshAbility(GunConfigData row, LocalizationManager? strings)
    {
        if (
            row.GunAbility == GUN_ABILITY.NONE
            || GunAbilityConfig.Instance?.Index_Ability is not { } abilities
            || !abilities.TryGetValue(row.GunAbility, out var ability)
        )
        {
            GoGunAbility?.SetActive(false);
            return;
        }
        GoGunAbility?.SetActive(true);
        if (GunAbilityName is not null)
            GunAbilityName.Value = strings?.GetLocalizedValue(ability.Name) ?? ability.Name;
        if (GunAbilityDescription is not null)
            GunAbilityDescription.Value = strings?.GetLocalizedValue(ability.Description) ?? ability.Description;
        if (GunAbilityIcon is not null)
            GunAbilityIcon.Sprite = MainGame.GetResourceSpriteGeneral(GAME_TYPE.ICON_TYPE, ability.Icon, true);
    }
}
