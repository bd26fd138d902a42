/*
 * InitUI stores the reward record and fills whichever parts are assigned; OnBtnHintClick later
 * reads the stored record to choose the tooltip, so calling InitUI again reuses the tile for
 * another reward.
 */
using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Storage;

namespace Corvane.Game.Shell.Widgets.Rewards;

/// <summary>A reward tile: icon, amount and fragment badge; a tap opens the item's tooltip.</summary>
public sealed class GeneralResourceUI : Behaviour
{
    public Image? imgIcon;
    public Text? txtQuantity;
    public SceneObject? goFragment;

    [NotCopied]
    GeneralResourceData? generalResourceData;

    public static bool IsFragment(GAME_TYPE type) =>
        type
            is GAME_TYPE.GUN_ITEM_FRAGMENT
                or GAME_TYPE.HERO_EVOL_FRAGMENT
                or GAME_TYPE.DRONE_FRAGMENT
                or GAME_TYPE.HERO_SKIN_FRAGMENT;

    /// <summary>
    /// Null clears the stored record, so a tap then only plays the click sound, while the icon,
    /// amount and badge keep what they showed before.
    /// </summary>
    public void InitUI(GeneralResourceData? data)
    {
        generalResourceData = data;
        if (data is null)
            return;
        if (imgIcon is not null)
            imgIcon.Sprite = MainGame.GetResourceSpriteGeneralWithHighQuality(data.GameType, data.ResourceName, true);
        // The invariant culture writes 12500 as 12,500 whatever the device's language.
        if (txtQuantity is not null)
            // A whole number, grouped as the top bar and the prices write theirs.
            txtQuantity.Value = data.Quantity.ToString("N0", CultureInfo.InvariantCulture);
        bool fragment = IsFragment(data.GameType);
        // The badge is switched both ways, since a reused tile may go from a fragment to a whole
        // item.
        if (goFragment is not null && goFragment.ActiveSelf != fragment)
            goFragment.SetActive(fragment);
    }

    public void OnBtnHintClick()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        if (generalResourceData is { } data)
            ToolTipView.ShowToolTip(data.GameType, data.ResourceName, TOOL_TIP_TYPE.GENERAL_GAME_ITEM);
    }
}
