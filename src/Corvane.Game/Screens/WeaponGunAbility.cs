using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Screens;

/// <summary>The special-ability line of a gun card: icon, name and description of the gun's ability.</summary>
public class WeaponGunAbility : Behaviour
{
    public Text? txtAbilityName;

    [MayBeEmpty("written only when set; a gun card's chip shows the name alone")]
    public Text? txtAbilityDescription;
    public Image? imgAbilityIcon;

    /// <summary>Fills the line from the gun's ability row; <paramref name="autoShow"/> shows or hides the line.</summary>
    public void RefreshUI(GunConfigData row, bool autoShow)
    {
        // A gun without an ability hides the line whether or not the table has a row for NONE (it ships none): a
        // card copied from one that showed an ability must not go on showing it.
        if (row.GunAbility == GUN_ABILITY.NONE)
        {
            if (autoShow)
                SceneObject.SetActive(false);
            return;
        }
        if (GunAbilityConfig.Instance?.Index_Ability is not { } abilities)
            return;
        if (!abilities.TryGetValue(row.GunAbility, out var ability))
            return;
        if (autoShow)
            SceneObject.SetActive(true);
        var strings = LocalizationManager.Instance;
        if (txtAbilityName is not null)
            txtAbilityName.Value = strings?.GetLocalizedValue(ability.Name) ?? ability.Name;
        if (txtAbilityDescription is not null)
            txtAbilityDescription.Value = strings?.GetLocalizedValue(ability.Description) ?? ability.Description;
        if (imgAbilityIcon is not null)
            imgAbilityIcon.Sprite = MainGame.GetResourceSpriteGeneral(GAME_TYPE.ICON_TYPE, ability.Icon, true);
    }
}
