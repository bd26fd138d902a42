using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Storage;

namespace Corvane.Game.Shop.Store;

/// <summary>The remove-ads reward of an offer as its picture and a line of text.</summary>
public sealed class IAPUI_RemoveAdsSubItem : Behaviour
{
    public Image? ImgItem;
    public Text? TxtDescription;

    [NotCopied]
    public string offerName = "";

    public void LoadUI(string offerName, GeneralResourceData reward)
    {
        this.offerName = offerName;
        if (ImgItem is not null)
            ImgItem.Sprite = MainGame.GetResourceSpriteGeneral(reward, true);
        if (TxtDescription is not null)
            TxtDescription.Value = OfferRewardText.Line(reward);
    }
}
