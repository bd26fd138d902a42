using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Shop;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.Shop;

/// <summary>
/// The store's free-gold card in the gold list: the gold it gives, then Take, Watch or Claimed, and the time to the
/// next day once the free take is used.
/// </summary>
public static class FreeGoldCard
{
    /// <summary>Builds the card under <paramref name="list"/> (the gold list's content) and wires its widget.</summary>
    public static Transform Build(Transform list, float height)
    {
        var node = new PanelNode(
            Column(
                Spacing.S,
                Words("UI_FreeGold_Title", TextStyle.Heading, UiAlignment.MiddleCenter),
                Row(
                    Spacing.S,
                    Spacer(),
                    Icon(IconId.Gold, 64, Theme.Gold).Named("FreeGoldIcon").Sized(64, 64),
                    Spacer()
                ),
                Slot("TxtAmountGold", "0", TextStyle.Number, UiAlignment.MiddleCenter),
                Slot("TxtRemain", "", TextStyle.Small, UiAlignment.MiddleCenter).Named("TxtRemain"),
                Spacer(),
                Main("UI_FreeGold_Take", IconId.Gift).Named("BtnFreeGold").Height(50),
                Other("UI_FreeGold_Watch", IconId.Play).Named("BtnFreeGoldAds").Height(50),
                Other("UI_FreeGold_Claimed", IconId.Check).Named("BtnFreeGoldClaimed").Height(50)
            )
        )
            .Named("FreeGoldAds")
            .Sized(190, height);
        var card = node.Build(list);
        var widget = card.AddComponent<FreeAdsGoldByDay>();
        Text TextOf(string name) => card.Transform.FindDeep(name)!.SceneObject.GetComponentInChildren<Text>(true)!;
        SceneObject Obj(string name) => card.Transform.FindDeep(name)!.SceneObject;
        widget.TxtAmountGold = TextOf("TxtAmountGold");
        widget.TxtRemain = TextOf("TxtRemain");
        widget.GoRemain = Obj("TxtRemain");
        widget.GoFree = Obj("BtnFreeGold");
        widget.GoAds = Obj("BtnFreeGoldAds");
        widget.GoClaimed = Obj("BtnFreeGoldClaimed");
        Obj("BtnFreeGold")
            .GetComponent<Button>()!
            .OnClick.AddCall(widget, static (t, _) => ((FreeAdsGoldByDay)t).OnBtnFreeClick(), null);
        Obj("BtnFreeGoldAds")
            .GetComponent<Button>()!
            .OnClick.AddCall(widget, static (t, _) => ((FreeAdsGoldByDay)t).OnBtnAdsClick(), null);
        Obj("BtnFreeGoldClaimed")
            .GetComponent<Button>()!
            .OnClick.AddCall(widget, static (t, _) => ((FreeAdsGoldByDay)t).OnBtnClaimClick(), null);
        return card.Transform;
    }
}
