/*
 * Turns a skin's damage-buff row into a percentage text and an owned or locked look.
 * InitOwnPerkInfo does the whole job in one call and can be repeated for another skin on the same
 * panel.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>A skin's own damage perk, lit when the skin is owned and greyed with a lock when not.</summary>
public sealed class UIHeroSkinOwnEffect : Behaviour
{
    public Vector4 colorPerkActive = new(0.7686f, 1f, 0.5529f, 1f);
    public Vector4 colorPerkDeactive = new(1f, 1f, 1f, 1f);
    public SceneObject? goOwnPerk;
    public Image? imgBGOwnPerk;
    public Text? txtOwnPerkName;
    public Text? txtOwnPerkDescription;
    public SceneObject? goLockOwnPerk;
    public SceneObject? goCheckOwnPerk;

    public void InitOwnPerkInfo(string fragmentSkinHero)
    {
        if (goOwnPerk is { ActiveSelf: false })
            goOwnPerk.SetActive(true);
        var row = MainGameHeroSkin.GetConfigHeroSkinDamageBuff(fragmentSkinHero);
        // Row index 0 is taken as no perk, so the panel is hidden with its texts untouched; the
        // activation above undoes this on a later call.
        if (row.index == 0)
        {
            goOwnPerk?.SetActive(false);
            return;
        }
        HeroScreenTexts.Set(txtOwnPerkName, HeroScreenTexts.Localize("SKIN_PERK_INC_GUN_DAMAGE_NAME"));
        string format = HeroScreenTexts.Localize("SKIN_PERK_INC_GUN_DAMAGE_DES");
        // The buff is a multiplier shown as its gain over 1: 1.25 gives 125 - 100 = 25.
        string value = DoubleExtensions.FloatToString(MathF.Round(row.DPSBuff * 100f - 100f, 2));
        // The translated pattern takes the value at {1}; a malformed one throws and is shown
        // unformatted.
        try
        {
            HeroScreenTexts.Set(
                txtOwnPerkDescription,
                string.Format(System.Globalization.CultureInfo.CurrentCulture, format, "", value)
            );
        }
        catch (FormatException)
        {
            HeroScreenTexts.Set(txtOwnPerkDescription, format);
        }
        bool owned = MainGameHeroSkin.IsSkinOwner(fragmentSkinHero);
        goLockOwnPerk?.SetActive(!owned);
        goCheckOwnPerk?.SetActive(owned);
        if (imgBGOwnPerk is not null)
            imgBGOwnPerk.Color = owned ? colorPerkActive : colorPerkDeactive;
    }
}
