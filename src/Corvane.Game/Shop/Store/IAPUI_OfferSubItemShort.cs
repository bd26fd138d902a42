/*
 * Draws one offer reward in a single LoadUI call, writing its sprite and formatted quantity to
 * whichever widgets are assigned.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Storage;

namespace Corvane.Game.Shop.Store;

/// <summary>One reward of an offer as its picture and amount.</summary>
public sealed class IAPUI_OfferSubItemShort : Behaviour
{
    public Image? ImgItem;
    public Text? TxtValue;
    public SceneObject? IconClan;

    [NotCopied]
    public string offerName = "";

    public void LoadUI(string offerName, GeneralResourceData reward)
    {
        this.offerName = offerName;
        if (ImgItem is not null)
            ImgItem.Sprite = MainGame.GetResourceSpriteGeneral(reward, true);
        if (TxtValue is not null)
            TxtValue.Value = MainGame.StringFormatManual(reward.Quantity);
        // Set for both outcomes, so a widget reused for a reward without the clan-share property
        // loses the icon.
        IconClan?.SetActive(reward.ResourceProperties.Contains(RESOURCE_PROPERTIES.RESOURCE_SHARE_CLAN_MEMBER));
    }
}
