using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Shop;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.Shop;

/// <summary>
/// The store's free-gold card in the gold list: the gold it gives, then Take, Watch or Claimed, and under them the time
/// to the next free take once today's is used.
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
                // What the amount is for: it is today's free take, then each video's, which gives more.
                Slot("TxtAmountFor", "", TextStyle.Small, UiAlignment.MiddleCenter),
                Spacer(),
                Main("UI_FreeGold_Take", IconId.Gift).Named("BtnFreeGold").Height(50).WithBadge(),
                Other("UI_FreeGold_Watch", IconId.Play).Named("BtnFreeGoldAds").Height(50),
                Other("UI_FreeGold_Claimed", IconId.Check).Named("BtnFreeGoldClaimed").Height(50),
                // Under the buttons: the time to the next free take, once today's is taken. Above them, beside the
                // amount, it read as if that amount came back then, when it is the video's on offer now.
                Slot("TxtRemain", "", TextStyle.Small, UiAlignment.MiddleCenter).Named("TxtRemain")
            )
        ).Opaque().Named("FreeGoldAds").Sized(190, height);
        var card = node.Build(list);
        var widget = card.AddComponent<FreeAdsGoldByDay>();
        Text TextOf(string name) => card.Transform.FindDeep(name)!.SceneObject.GetComponentInChildren<Text>(true)!;
        SceneObject Obj(string name) => card.Transform.FindDeep(name)!.SceneObject;
        widget.TxtAmountGold = TextOf("TxtAmountGold");
        widget.TxtRemain = TextOf("TxtRemain");
        var amountFor = TextOf("TxtAmountFor");
        widget.TxtAmountFor = amountFor.SceneObject.AddComponent<Game.Localisation.LocalizedText>();
        widget.TxtAmountFor.text = amountFor;
        widget.GoRemain = Obj("TxtRemain");
        widget.GoFree = Obj("BtnFreeGold");
        widget.GoAds = Obj("BtnFreeGoldAds");
        widget.GoClaimed = Obj("BtnFreeGoldClaimed");
        var icon = Obj("FreeGoldIcon");
        var glow = Glow(icon);
        widget.GoEfect = glow;
        widget.AnimEffect = Pulse(glow);
        widget.GoEfect2 = Sparkles(icon);
        // The red dot of something to take, on the take button.
        widget.GoNoticeInShopTag = Obj("BtnFreeGold").Transform.FindDeep("Badge")!.SceneObject;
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

    static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        RectTransform.Of(o);
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        return o;
    }

    // A warm glow behind the coin while a free take waits: in the coin's row, under it, at the row's middle
    // where the coin stands between its spacers.
    static SceneObject Glow(SceneObject icon)
    {
        var o = Child(icon.Transform.Parent!.SceneObject, "GoEfect");
        o.Transform.SetSiblingIndex(icon.Transform.GetSiblingIndex());
        var rt = RectTransform.Of(o);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(150, 150);
        var image = o.AddComponent<Image>();
        image.Sprite = KitSprites.Glow;
        image.Color = Theme.Gold;
        image.RaycastTarget = false;
        o.AddComponent<CanvasGroup>().Alpha = 0.5f;
        return o;
    }

    // The glow breathes while anything is left to take today.
    static ClipPlayer Pulse(SceneObject glow)
    {
        var player = glow.AddComponent<ClipPlayer>();
        player.UseUnscaledTime = true;
        player.Clip = new ClipBuilder("FreeGoldPulse", loop: true)
            .Float(0, "CanvasGroup.Alpha", 0.45f)
            .Float(0.9f, "CanvasGroup.Alpha", 1, Ease.InOut)
            .Float(1.8f, "CanvasGroup.Alpha", 0.45f, Ease.InOut)
            .Build();
        return player;
    }

    // Gold glints rising off the coin while anything is left to take today.
    static SceneObject Sparkles(SceneObject icon)
    {
        var o = Child(icon, "GoEfect2");
        var rt = RectTransform.Of(o);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.6f);
        rt.SizeDelta = new Vector2(8, 8);
        var glints = o.AddComponent<UiParticles>();
        glints.Sprite = KitSprites.Glow;
        glints.StartColor = Theme.Gold;
        glints.EndColor = Theme.WithAlpha(Theme.Gold, 0);
        glints.Rate = 4;
        glints.Speed = 30;
        glints.Spread = 80;
        glints.Gravity = new Vector2(0, 10);
        glints.Lifetime = 1.6f;
        glints.StartSize = 18;
        glints.EndSize = 5;
        glints.MaxParticles = 12;
        glints.UnscaledTime = true;
        glints.RaycastTarget = false;
        glints.Seed(11);
        return o;
    }
}
