/*
 * Registers the UI templates for four views, each made of a tree of named nodes and a wiring step
 * that works on the built objects. The tree sets looks, sizes and names; the wiring looks the
 * nodes up by name, adds the components a view drives, fills the view's fields and binds clicks to
 * its methods. A name in a tree and the string that looks it up must therefore change together.
 * The tier row differs: the screen's tree leaves an empty area for it, and the wiring builds the
 * scroll view, the tier cell and the loop reward inside.
 */
using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Utils;
using Corvane.Game.Analytics;
using Corvane.Game.Progression;
using Corvane.Game.Shell.Widgets.Images;
using Corvane.Game.Shell.Widgets.Scrolling;
using Corvane.Game.Shop;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.QuestPass;

/// <summary>
/// The quest pass screen (the header with the pass badge, the bar and the countdown over a scrolling row of
/// tiers, each a free reward over a premium one, and the loop reward at the end) and its three dialogs: buy the
/// pass, buy tiers, and the pass offer.
/// </summary>
public static class QuestPassLayouts
{
    /// <summary>
    /// Both the tier cell and the reward cells inside it take this width, so the rewards fill their
    /// column from side to side.
    /// </summary>
    const float CellWidth = 150;
    /// <summary>
    /// This height enters the total height of the tier cell and of the loop reward block, twice in
    /// each, so a change here resizes both.
    /// </summary>
    const float RewardHeight = 170;
    /// <summary>
    /// Height kept free above the screen's column. The column is pinned by its bottom left corner,
    /// Spacing.Xl in from the edges of a 1280 by 800 page, and its height is 800 - PageTop - 2 *
    /// Spacing.Xl, which leaves PageTop + Spacing.Xl clear at the top.
    /// </summary>
    const float PageTop = 68 + Spacing.M;

    /// <summary>
    /// Hands over the build functions without calling them here. The paths come from the views,
    /// except that the offer has a view class of its own to name its path.
    /// </summary>
    public static void Register()
    {
        Reg(QuestPassView.Path, Screen);
        Reg(QuestPassView.BuyPassPath, BuyPass);
        Reg(QuestPassView.BuyTierPath, BuyTier);
        Reg(DialogQuestPassOfferView.Path, Offer);
    }

    static void Reg(string path, Func<Template> build)
    {
        // A path that is already registered keeps its first template, so Register can run more
        // than once without registering a path twice.
        if (!Assets.IsRegistered(path))
            Assets.Register(path, build);
    }

    // ---- The screen ----

    static Template Screen() =>
        ViewTemplate.Build<QuestPassView>(
            "QuestPass",
            static _ =>
                Column(Spacing.M, Header(), Panel(Spacer().Named("TierArea")).Opaque().Named("TierPanel").Fill())
                    .Pinned(
                        new Vector2(0, 0),
                        new Vector2(Spacing.Xl, Spacing.Xl),
                        new Vector2(1280 - 2 * Spacing.Xl, 800 - PageTop - 2 * Spacing.Xl)
                    ),
            static w => WireScreen(w)
        );

    /// <summary>
    /// The texts and the empty bar are placeholders: WireScreen finds these nodes by name and
    /// passes them to the view to fill. The number slots and the countdown have fixed widths, so a
    /// longer number does not push the bar, which takes the width that is left.
    /// </summary>
    static UiNode Header() =>
        Panel(
                Row(
                    Spacing.L,
                    Icon(IconId.Star, 64, Theme.Gold).Named("ImgCurPaidPass").Sized(64, 64),
                    Column(
                            Spacing.S,
                            Row(
                                Spacing.M,
                                Heading("QUEST_PASS_TITLE"),
                                Spacer(),
                                Icon(IconId.Reload, 20, Theme.TextDim).Sized(20, 20),
                                Slot("TxtQuestPassCountdown", "", TextStyle.Dim).Width(160)
                            ),
                            Row(
                                Spacing.M,
                                Words("UI_QuestPass_Tier", TextStyle.Dim).Width(50),
                                Slot("TxtCurTier", "0", TextStyle.Number, UiAlignment.MiddleCenter).Width(50),
                                // The points into the tier stand under the bar's end, by the next tier's number, in
                                // the row's own size: small and dim beside the buttons they were missed.
                                Column(
                                        Spacing.Xs,
                                        ProgressBar(0).Named("SliderCurExp").Height(16),
                                        Slot("TxtCurExp", "0/0", TextStyle.Body, UiAlignment.MiddleRight).Height(26)
                                    )
                                    .Fill(),
                                Slot("TxtNextTier", "1", TextStyle.Number, UiAlignment.MiddleCenter).Width(70)
                            )
                        )
                        .Fill(),
                    Primary("UI_QuestPass_BuyPass", IconId.Star).Named("BtnBuyPass").Width(230),
                    Secondary("UI_QuestPass_ClaimAll").Named("BtnClaimAll").Width(180).WithBadge()
                )
            )
            .Opaque()
            .Named("Header")
            .Height(120);

    // One reward of a tier: picture, amount, and the lock, claimed, converted, claim and equip marks.
    static UiNode RewardCell(string name, bool premium) =>
        new PanelNode(
            Column(
                Spacing.Xs,
                new StackNode(false, [Icon(IconId.Gold, 64).Named("ImgReward").Sized(64, 64)])
                {
                    Name = "RewardPicture",
                    Align = UiAlignment.MiddleCenter,
                }.Height(72),
                Slot("TxtCount", "", TextStyle.Small, UiAlignment.MiddleCenter).Height(34),
                Words("UI_QuestPass_Converted", TextStyle.Small, UiAlignment.MiddleCenter)
                    .Named("GoConvertDesc")
                    .Height(18),
                Primary("UI_QuestPass_Claim").Named("BtnClaim").Height(40),
                Secondary("UI_QuestPass_Equip").Named("BtnEquip").Height(40)
            )
        )
        {
            // The two lanes differ in colour alone: a warm, nearly opaque fill with a gold edge
            // for premium, the raised panel colour with a fainter edge for free. Names and sizes
            // are the same in both, which lets WireReward serve either cell.
            Fill = premium ? Theme.WithAlpha(new Vector4(0.32f, 0.2f, 0.06f, 1), 0.9f) : Theme.PanelRaised,
            Edge = premium ? Theme.Gold : Theme.WithAlpha(Theme.PanelEdge, 0.8f),
            Padding = new UiPadding(Spacing.S),
        }
            .Named(name)
            .Sized(CellWidth, RewardHeight)
            .WithMarks();

    /// <summary>
    /// The height is the sum of the column's parts: two rewards of 170, the number row of 38, two
    /// captions of 18 and the four gaps between these five children, so 414 + 4 * Spacing.S. A part
    /// that is added or resized must be carried into that sum.
    /// </summary>
    static UiNode TierCell() =>
        Column(
                Spacing.S,
                Words("UI_QuestPass_Free", TextStyle.Small, UiAlignment.MiddleCenter).Height(18),
                RewardCell("FreeReward", premium: false),
                Row(
                        Spacing.S,
                        Spacer(),
                        Icon(IconId.Star, 22, Theme.Accent).Named("GoCurTier").Sized(22, 22),
                        Slot("TxtTier", "1", TextStyle.Heading, UiAlignment.MiddleCenter).Width(50),
                        IconButton(IconId.Plus).Named("BtnBuyTier").Sized(34, 34),
                        Spacer()
                    )
                    .Height(38),
                RewardCell("PaidReward", premium: true),
                Words("UI_QuestPass_Premium", TextStyle.Small, UiAlignment.MiddleCenter).Height(18)
            )
            .Named("QuestPassTier")
            .Sized(CellWidth, 2 * RewardHeight + 38 + 2 * 18 + 4 * Spacing.S);

    /// <summary>
    /// Takes the same height sum as TierCell, 414 + 4 * Spacing.S, so the block stands level with
    /// the tiers beside it in the row. Change the two together. It is wider than a tier, 220
    /// against 150, to give the description room.
    /// </summary>
    static UiNode SpillBlock() =>
        Panel(
                Column(
                    Spacing.S,
                    Words("UI_QuestPass_Loop", TextStyle.Heading, UiAlignment.MiddleCenter),
                    Icon(IconId.Gold, 72, Theme.Gold).Named("LightSpill").Sized(72, 72),
                    Slot("TxtGoldExpSpill", "0", TextStyle.Number, UiAlignment.MiddleCenter).Height(30),
                    Slot("TxtExpSpillDesc", "", TextStyle.Dim, UiAlignment.UpperCenter).Height(90),
                    Primary("UI_QuestPass_Claim").Named("BtnClaimGoldSpill").Height(44),
                    Words("UI_Tooltip_1", TextStyle.Small, UiAlignment.MiddleCenter).Named("MaxTierMark").Height(20)
                )
            )
            .Named("SpillBlock")
            .Sized(220, 2 * RewardHeight + 38 + 2 * 18 + 4 * Spacing.S);

    /// <summary>
    /// Builds the tier row inside the empty TierArea first, then binds the header. The order inside
    /// matters: the scroll parts must exist before the arrow and the cells that use them, and the
    /// children of the content must be made in the order in which they stand in the row.
    /// </summary>
    static void WireScreen(Wiring<QuestPassView> w)
    {
        var v = w.View;
        var area = w.Obj("TierArea");
        var viewport = Child(area, "Viewport");
        RectTransform.Of(viewport).Stretch();
        // Cells that are scrolled out of the area are clipped at the viewport's edge instead of
        // being drawn over the rest of the page.
        viewport.AddComponent<RectMask>();
        viewport.AddComponent<Image>().Color = Theme.WithAlpha(Theme.Inset, 0.6f);
        var content = Child(viewport, "Content");
        var rt = RectTransform.Of(content);
        // The content is tied to the viewport's left edge and spans its full height. With the
        // pivot on the left as well, extra width grows to the right and the first tier stays where
        // it is.
        rt.AnchorMin = new Vector2(0, 0);
        rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 0.5f);
        rt.SizeDelta = Vector2.Zero;
        var scroll = area.AddComponent<ScrollRect>();
        scroll.Viewport = RectTransform.Of(viewport);
        scroll.Content = rt;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var row = content.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Spacing.M;
        row.Padding = new UiPadding(Spacing.L, Spacing.L, Spacing.M, Spacing.M);
        // Cells keep their own width; otherwise spare room in the row would be shared out among
        // them.
        row.ChildForceExpandWidth = false;
        // The content's width follows the cells and gaps it holds, so the scroll range grows when
        // tiers are added to the row. The height is left to the anchors above.
        content.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        v.scrollTier = scroll;
        v.tierLayout = row;
        // The arrow is a child of the area, made after the viewport, so it neither scrolls with
        // the content nor is clipped by the mask.
        MoreTiersArrow(area, scroll);

        // The bar along the tier row stands first among the content's children, outside its layout.
        var bar = Child(content, "ProgressTotalExp");
        // Without this the layout group would give the bar a slot of its own and push the first
        // tier to the right.
        bar.AddComponent<LayoutElement>().IgnoreLayout = true;
        var barRect = RectTransform.Of(bar);
        // Both anchors lie on the left edge, so SizeDelta.X is the bar's actual width. It starts
        // at 0 and grows to the right from the pivot when the width is raised.
        barRect.AnchorMin = barRect.AnchorMax = new Vector2(0, 0.5f);
        barRect.Pivot = new Vector2(0, 0.5f);
        barRect.SizeDelta = new Vector2(0, 8);
        barRect.AnchoredPosition = new Vector2(0, 0);
        bar.AddComponent<Image>().Color = Theme.Accent;
        v.rectProgressTotalExp = barRect;
        // The bar is child 0 of the content, so the tier at list index 0 stands at sibling index
        // 1, the next at 2, and so on. Another child placed ahead of the tiers must raise this
        // number.
        v.tiersSiblingIndexOffset = 1;

        var cell = TierCell().Build(content.Transform);
        // Just one tier cell is made and put in the list here, ahead of the loop reward, which
        // keeps that reward at the end of the row.
        v.listTier.Add(WireTier(cell));
        var spill = SpillBlock().Build(content.Transform);
        v.rectSpillExp = RectTransform.Of(spill);
        v.txtGoldExpSpill = Text(spill, "TxtGoldExpSpill");
        v.txtExpSpillDesc = Text(spill, "TxtExpSpillDesc");
        v.goLightSpill = Find(spill, "LightSpill");
        v.goBtnClaimGoldSpill = Find(spill, "BtnClaimGoldSpill");
        Click(v.goBtnClaimGoldSpill, v, static x => x.OnBtnClaimSpillReward());
        v.goMaxTier.Add(Find(spill, "MaxTierMark"));
        v.spillAppearAnim = Appear(spill);

        v.txtCurExp = w.Text("TxtCurExp");
        v.txtCurTier = w.Text("TxtCurTier");
        v.txtNextTier = w.Text("TxtNextTier");
        v.txtQuestPassCountdown = w.Text("TxtQuestPassCountdown");
        // The bar serves as a display: the slider moves the bar's Fill rect, and Interactable is
        // off so that a drag cannot change the value. If the bar had no child named Fill, FillRect
        // would be left null without an error.
        var slider = w.Obj("SliderCurExp").AddComponent<Slider>();
        slider.FillRect = w.Obj("SliderCurExp").Transform.FindDeep("Fill")?.SceneObject.GetComponent<RectTransform>();
        slider.Interactable = false;
        v.sliderCurExp = slider;
        // Find returns the object it starts from when the name already matches, so this takes the
        // picture from the icon node itself or from below it, even if inactive.
        v.imgCurPaidPass = Find(w.Obj("ImgCurPaidPass"), "ImgCurPaidPass").GetComponentInChildren<Image>(true);
        v.spritePaidPass = IconSet.Get(IconId.Star);
        v.spritePaidPassPlus = IconSet.Get(IconId.Skill);
        v.goBtnClaimAll = w.Obj("BtnClaimAll");
        v.goHideOnPassBought.Add(w.Obj("BtnBuyPass"));
        // Needs imgCurPaidPass, set a few lines above, because the grey star is made as a child of
        // that image. It shares a list with the buy button, so the two are hidden together.
        v.goHideOnPassBought.Add(PassNotBoughtStar(v.imgCurPaidPass!));
        v.currencyChangePosition = w.Root.AddComponent<CurrencyChangePosition>();
        w.Click("BtnClaimAll", static x => x.OnBtnClaimAll());
        w.Click("BtnBuyPass", static x => x.OnBtnBuyPass());
    }

    /// <summary>
    /// Wires the two reward cells through their own roots. Their inner nodes share names, BtnClaim
    /// for one, so a search from the tier cell could not tell the free node from the paid one.
    /// </summary>
    static QuestPassRewardTier WireTier(SceneObject cell)
    {
        var tier = cell.AddComponent<QuestPassRewardTier>();
        tier.freeRewardItem = WireReward(Find(cell, "FreeReward"));
        tier.paidRewardItem = WireReward(Find(cell, "PaidReward"));
        tier.txtTier = Text(cell, "TxtTier");
        tier.colorTxtTierUnlocked = Theme.Gold;
        tier.colorTxtTierLocked = Theme.TextDim;
        tier.goBtnBuyTier = Find(cell, "BtnBuyTier");
        tier.goCurTier = Find(cell, "GoCurTier");
        // The handler does not use the tier it is given: it asks the current screen to open its
        // purchase flow, so the call carries no word of which tier was pressed. With no current
        // screen the press does nothing.
        Click(tier.goBtnBuyTier, tier, static t => QuestPassView.instance?.OnBtnBuyTier());
        tier.appearAnim = Appear(cell);
        // The reward cells were made before the tier: connect them now that both exist.
        tier.Init(-1, 0, 0);
        return tier;
    }

    /// <summary>
    /// Works on either lane's cell. The search starts at the cell, and a node that is missing stops
    /// the build with an exception that names it, instead of leaving a null field behind.
    /// </summary>
    static QuestPassRewardItem WireReward(SceneObject o)
    {
        var item = o.AddComponent<QuestPassRewardItem>();
        // Two separate groups: this one fades the entire cell, the next one the picture alone, so
        // the picture can be dimmed while the amount and buttons stay at full strength.
        item.rootAlpha = o.AddComponent<CanvasGroup>();
        item.rewardAlpha = Find(o, "RewardPicture").AddComponent<CanvasGroup>();
        item.imgReward = Find(o, "ImgReward").GetComponentInChildren<Image>(true);
        item.txtCount = Text(o, "TxtCount");
        item.goConvertDesc = Find(o, "GoConvertDesc");
        item.goBtnClaim = Find(o, "BtnClaim");
        item.goEquip = Find(o, "BtnEquip");
        item.goLock = Find(o, "GoLock");
        item.goClaimed = Find(o, "GoClaimed");
        item.goConvert = Find(o, "GoConvert");
        item.goSpecialRewardBg = Find(o, "GoSpecial");
        item.imgBGSpecial = item.goSpecialRewardBg.GetComponent<Image>();
        // This ground is not part of the node tree, so it is made here, after the cell is built.
        // The special ground above comes from the overlays that WithMarks added.
        item.goNormalRewardBg = NormalBackground(o);
        item.imgBGNormal = item.goNormalRewardBg.GetComponent<Image>();
        Click(item.goBtnClaim, item, static i => i.OnBtnClaim(true));
        Click(item.goEquip, item, static i => i.OnBtnEquip());
        // A tap on the reward's picture tells what the reward is.
        var picture = Find(o, "ImgReward");
        // Each image of the picture must take pointer hits, or a tap would pass through and the
        // hint button added below would not receive it.
        foreach (var image in picture.GetComponentsInChildren<Image>(includeInactive: true))
            image.RaycastTarget = true;
        // The button must be added before the Click call that follows, since Click throws on an
        // object that has none.
        item.btnHint = picture.AddComponent<Button>();
        Click(picture, item, static i => i.OnBtnShowHint());
        return item;
    }

    // A plain reward's ground: a cool wash over the cell, which a special reward trades for its gold frame.
    static SceneObject NormalBackground(SceneObject cell)
    {
        var o = new SceneObject(cell.World, "GoNormal");
        o.Transform.SetParent(cell.Transform, false);
        // First among the children, so the wash is drawn behind the picture, text and buttons. It
        // also ignores the layout and takes no pointer hits, so it neither shifts the cell's rows
        // nor blocks a tap.
        o.Transform.SetSiblingIndex(0);
        RectTransform.Of(o).Stretch();
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = o.AddComponent<Image>();
        image.Sprite = KitSprites.Shade;
        image.Color = Theme.WithAlpha(Theme.Ticket, 0.10f);
        image.RaycastTarget = false;
        return o;
    }

    /// <summary>
    /// Shared by the tier cell and the loop reward. It leaves the object invisible, so whatever
    /// calls it relies on the animation being played later to show the object.
    /// </summary>
    static QuestPassItemAppearAnim Appear(SceneObject o)
    {
        var anim = o.AddComponent<QuestPassItemAppearAnim>();
        // A group already on the object is reused, so the object does not end up with two. It has
        // to sit on the same object as the player, because the clip drives CanvasGroup.Alpha.
        anim.alphaGroup = o.GetComponent<CanvasGroup>() ?? o.AddComponent<CanvasGroup>();
        anim.alphaGroup.Alpha = 0;
        // The cell fades in over a quarter of a second when its turn in the row comes.
        var player = o.AddComponent<Engine.Animation.Players.ClipPlayer>();
        // Nothing starts the fade by itself: alpha stays at 0 until the player is told to play the
        // clip.
        player.PlayAutomatically = false;
        player.Clip = new Engine.Animation.Clips.ClipBuilder("QuestPassItemAppear")
            .Float(0, "CanvasGroup.Alpha", 0)
            .Float(0.25f, "CanvasGroup.Alpha", 1, Engine.Animation.Clips.Ease.Out)
            .Build(0.25f);
        anim.animationAppear = player;
        return anim;
    }

    /// <summary>Lock, claimed tick, converted coin and special glow over a reward cell, outside its layout.</summary>
    static T WithMarks<T>(this T cell)
        where T : UiNode
    {
        // Anchors from zero to one with no added size make the glow cover the full cell. Blocks is
        // off so that the buttons beneath it still get their clicks.
        Mark(
            cell,
            new PanelNode(null)
            {
                Fill = Theme.WithAlpha(Theme.Gold, 0.08f),
                Edge = Theme.Gold,
                Blocks = false,
            }.Named("GoSpecial"),
            Vector2.Zero,
            Vector2.One,
            Vector2.Zero
        );
        // Anchored to the top right corner and moved 6 units in on both axes. The converted coin
        // below does the same from the top left, so the two marks do not meet.
        Mark(cell, Icon(IconId.Lock, 34, Theme.Text).Named("GoLock"), new(1, 1), new(1, 1), new(34, 34), new(-6, -6));
        Mark(
            cell,
            Icon(IconId.Heal, 44, Theme.Cash).Named("GoClaimed"),
            new(0.5f, 0.62f),
            new(0.5f, 0.62f),
            new(44, 44)
        );
        Mark(cell, Icon(IconId.Gold, 28, Theme.Gold).Named("GoConvert"), new(0, 1), new(0, 1), new(28, 28), new(6, -6));
        return cell;
    }

    /// <summary>
    /// Adds an overlay to the cell with a placement given by anchors, size and offset. Equal min
    /// and max anchors make a mark of fixed size at a point; differing ones stretch it with the
    /// cell, and size is then added to the stretch.
    /// </summary>
    static void Mark(UiNode cell, UiNode mark, Vector2 min, Vector2 max, Vector2 size, Vector2 offset = default)
    {
        // On an axis where the anchors meet, the pivot takes the same value, so the offset runs
        // from the mark's matching edge: the lock at (1, 1) gets pivot (1, 1), and offset (-6, -6)
        // leaves a gap of 6 on both sides. On a stretched axis the pivot is the middle, 0.5.
        var pivot = new Vector2(min.X == max.X ? min.X : 0.5f, min.Y == max.Y ? min.Y : 0.5f);
        mark.Placement = (min, max, pivot, offset, size);
        cell.Overlays.Add(mark);
    }

    // ---- Dialogs ----

    static UiNode BenefitCell() =>
        Panel(
                Column(
                    Spacing.Xs,
                    new StackNode(false, [Icon(IconId.Gold, 48).Named("ImgReward").Sized(48, 48)])
                    {
                        Align = UiAlignment.MiddleCenter,
                    }.Height(54),
                    Slot("TxtCount", "", TextStyle.Small, UiAlignment.MiddleCenter).Height(32)
                )
            )
            .Padded(new UiPadding(Spacing.Xs))
            .Named("Benefit")
            .Sized(116, 104)
            .WithOverlay(Icon(IconId.Star, 22, Theme.Gold).Named("GoSpecial").Sized(22, 22));

    // A season pays a handful of kinds, which stand in one row across the dialog's middle. The purchase dialog
    // shows an item (a gun, a hero) 1.2 times the size of a currency, so the row keeps room around each card for that.
    static UiNode BenefitGrid() => Spacer().Named("Benefits").Height(104 * 1.2f + Spacing.M);

    /// <summary>
    /// Turns the empty Benefits node into a centred grid and puts one cell in it. The cell goes
    /// into the list that the caller passes, which is the view's own, so both the purchase and the
    /// offer dialog use this.
    /// </summary>
    static void WireBenefits(SceneObject root, List<MonoReferences> cells)
    {
        var grid = Find(root, "Benefits");
        var flow = grid.AddComponent<GridLayoutGroup>();
        // Must match the size that BenefitCell gives itself, 116 by 104, and the 104 in
        // BenefitGrid's height, which comes to 104 * 1.2 = 124.8 plus Spacing.M.
        flow.CellSize = new Vector2(116, 104);
        flow.Spacing = new Vector2(Spacing.Xl, Spacing.Xl);
        flow.ChildAlignment = UiAlignment.MiddleCenter;
        var cell = BenefitCell().Build(grid.Transform);
        var refs = cell.AddComponent<MonoReferences>();
        // The view reaches the parts of a cell through these string keys instead of typed fields.
        // Each key repeats the name of its node, so a rename touches the node, the key and the
        // lookup.
        refs.Targets =
        [
            new()
            {
                Key = "ImgReward",
                Type = MonoReferences.ReferenceType.Image,
                Target = Find(cell, "ImgReward"),
            },
            new()
            {
                Key = "TxtCount",
                Type = MonoReferences.ReferenceType.Text,
                Target = Find(cell, "TxtCount"),
            },
            new()
            {
                Key = "GoSpecial",
                Type = MonoReferences.ReferenceType.SceneObject,
                Target = Find(cell, "GoSpecial"),
            },
        ];
        cell.AddComponent<Corvane.Game.Shell.Widgets.Rewards.AutoShowToolTip>();
        cells.Add(refs);
    }

    /// <summary>
    /// Both purchase buttons are built with an empty label, because Buy hands their text over to
    /// the purchase component as its price text.
    /// </summary>
    static Template BuyPass() =>
        ViewTemplate.Build<DialogQuestPassBuyPassView>(
            "DialogQuestPassBuyPass",
            static _ =>
                Frame(
                    ViewTemplate.Words("UI_QuestPass_BuyTitle"),
                    Column(
                        Spacing.L,
                        Words("UI_QuestPass_BuyBody", TextStyle.Body),
                        BenefitGrid(),
                        Row(
                            Spacing.L,
                            Column(
                                    Spacing.S,
                                    Heading("Reward_QuestPass"),
                                    Words("UI_QuestPass_PassNote", TextStyle.Dim),
                                    Primary("").Named("BtnBuyPass").Height(56)
                                )
                                .Fill(),
                            Column(
                                    Spacing.S,
                                    Heading("Reward_QuestPassPlus"),
                                    Words("UI_QuestPass_PlusNote", TextStyle.Dim),
                                    Primary("").Named("BtnBuyPassPlus").Height(56)
                                )
                                .Fill()
                        )
                    ),
                    width: 900
                ),
            static w =>
            {
                var v = w.View;
                WireBenefits(w.Root, v.passBenefitItem);
                v.iapBuyPackagePass = Buy(w.Obj("BtnBuyPass"), DialogQuestPassBuyPassView.PassProduct);
                v.iapBuyPackagePassPlus = Buy(w.Obj("BtnBuyPassPlus"), DialogQuestPassBuyPassView.PassPlusProduct);
                // The close button and the back key both run the same handler.
                w.Click("Close", static x => x.OnTouchToContinue(), backKey: true);
            }
        );

    /// <summary>
    /// Puts a purchase component on the button and ties it to one product, so the press goes to
    /// that component and not to the dialog's view. The text is looked up among inactive children
    /// too.
    /// </summary>
    static IAPBuyPackage Buy(SceneObject button, string placement)
    {
        var buy = button.AddComponent<IAPBuyPackage>();
        buy.priceItem = button.GetComponentInChildren<Text>(true);
        buy.placement = placement;
        Click(button, buy, static b => b.ClickBuy());
        return buy;
    }

    /// <summary>
    /// The four step buttons send a signed change to the view and hold no count themselves; the
    /// view gets the before, after and cost texts to show the result.
    /// </summary>
    static Template BuyTier() =>
        ViewTemplate.Build<DialogQuestPassBuyTierView>(
            "DialogQuestPassBuyTier",
            static _ =>
                Frame(
                    ViewTemplate.Words("UI_QuestPass_BuyTierTitle"),
                    Column(
                        Spacing.L,
                        Row(
                                Spacing.L,
                                Spacer(),
                                Words("UI_QuestPass_Tier", TextStyle.Dim).Width(60),
                                Slot("TxtTierBefore", "0", TextStyle.Title, UiAlignment.MiddleCenter).Width(70),
                                Icon(IconId.Back, 30, Theme.Accent).Sized(30, 30),
                                Slot("TxtTierAfter", "1", TextStyle.Title, UiAlignment.MiddleCenter).Width(70),
                                Spacer()
                            )
                            .Height(60),
                        Row(
                                Spacing.M,
                                Spacer(),
                                Secondary("UI_QuestPass_Minus10").Named("BtnSub10").Width(90),
                                Secondary("UI_QuestPass_Minus1").Named("BtnSub1").Width(80),
                                Secondary("UI_QuestPass_Plus1").Named("BtnAdd1").Width(80),
                                Secondary("UI_QuestPass_Plus10").Named("BtnAdd10").Width(90),
                                Spacer()
                            )
                            .Height(52),
                        Footer(
                            Row(
                                    Spacing.S,
                                    Icon(IconId.Gold, 28, Theme.Gold).Sized(28, 28),
                                    Slot("TxtGoldCost", "0", TextStyle.Number).Width(100)
                                )
                                .Width(150),
                            Main("UI_QuestPass_Confirm").Named("BtnConfirm").Width(220).Key("Enter")
                        )
                    ),
                    width: 620
                ),
            static w =>
            {
                var v = w.View;
                v.txtTierBefore = w.Text("TxtTierBefore");
                v.txtTierAfter = w.Text("TxtTierAfter");
                v.txtGoldCost = w.Text("TxtGoldCost");
                // The returned buttons are kept in the view's fields, so it can switch single
                // steps on and off at the ends of the range.
                v.btnAdd1 = w.Click("BtnAdd1", static x => x.AddBuyTier(1));
                v.btnAdd10 = w.Click("BtnAdd10", static x => x.AddBuyTier(10));
                v.btnSub1 = w.Click("BtnSub1", static x => x.AddBuyTier(-1));
                v.btnSub10 = w.Click("BtnSub10", static x => x.AddBuyTier(-10));
                // At the first tier or the last, a step that would pass it shows a hollow plate.
                foreach (var step in (ReadOnlySpan<string>)["BtnSub10", "BtnSub1", "BtnAdd1", "BtnAdd10"])
                {
                    // The loop uses the same four names as the layout and the clicks above, so a
                    // new step button must be added in all three places.
                    var swap = w.Obj(step).AddComponent<UIButtonSpriteSwap>();
                    swap._normalSprite = KitSprites.Button;
                    swap._disableSprite = KitSprites.ButtonOff;
                }
                w.Click("BtnConfirm", static x => x.ConfirmBuyTier());
                // Binds the back key to the close button without a handler from this layout,
                // unlike the other two dialogs, which each pass their own.
                w.BackKey("Close");
            }
        );

    /// <summary>
    /// The purchase itself is not made here: the main button, also bound to Enter, leads on through
    /// OnBtnGoTo.
    /// </summary>
    static Template Offer() =>
        ViewTemplate.Build<DialogQuestPassOfferView>(
            "DialogQuestPassOffer",
            static _ =>
                Frame(
                    ViewTemplate.Words("UI_QuestPass_OfferTitle"),
                    Column(
                        Spacing.L,
                        Words("UI_QuestPass_OfferBody", TextStyle.Body),
                        BenefitGrid(),
                        Footer(
                            Other("UI_QuestPass_Later").Named("BtnLater").Width(200),
                            Main("UI_QuestPass_GoTo", IconId.Star).Named("BtnGoTo").Width(320).Key("Enter")
                        )
                    ),
                    width: 900
                ),
            static w =>
            {
                // Marks the dialog's root as an advertisement popup, under the same name as the
                // template.
                Store.PopupDialogs.Mark(w.Root, Game.Tables.Popups.POPUP_TYPE.Advertisement, "DialogQuestPassOffer");
                WireBenefits(w.Root, w.View.passBenefitItem);
                w.Click("BtnGoTo", static x => x.OnBtnGoTo());
                w.Click("BtnLater", static x => x.OnBtnClose());
                // Close, the back key and the Later button all end in OnBtnClose, so declining
                // takes one path however it is done.
                w.Click("Close", static x => x.OnBtnClose(), backKey: true);
            }
        );

    // ---- Helpers ----

    /// <summary>
    /// The pass's star drawn grey over the gold one until the premium pass is bought: the pass's rewards past the
    /// free lane are not the player's yet.
    /// </summary>
    static SceneObject PassNotBoughtStar(Image star)
    {
        var o = Child(star.SceneObject, "ImgPassNotBought");
        // Stretched over the gold star and kept out of any layout, so the grey copy covers it
        // exactly and moves with it.
        RectTransform.Of(o).Stretch();
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        var grey = o.AddComponent<Image>();
        // Sprite and colour are read once, when the screen is wired. A sprite given to the gold
        // star afterwards does not reach the grey one.
        grey.Sprite = star.Sprite;
        grey.Color = star.Color;
        grey.PreserveAspect = true;
        grey.RaycastTarget = false;
        o.AddComponent<GrayScaleImage>().isGrayScale = true;
        return o;
    }

    // Past this share of the row the last tiers are in view, and the arrow that says "more to the right" fades.
    const float MoreTiersEnd = 0.98f;

    /// <summary>An arrow at the tier row's right edge while tiers lie beyond it; it fades as the row reaches its end.</summary>
    static void MoreTiersArrow(SceneObject area, ScrollRect scroll)
    {
        // The arrow is a sign and not a button: Blocks is off, so drags and taps at the row's
        // right edge still reach the tiers under it.
        var arrow = new PanelNode(Icon(IconId.CoverRight, 30, Theme.Text).Sized(30, 30))
        {
            Fill = Theme.WithAlpha(Theme.Backdrop, 0.85f),
            Edge = Theme.Accent,
            Padding = new UiPadding(Spacing.S),
            Blocks = false,
        }
            .Named("MoreTiers")
            .Pinned(new Vector2(1, 0.5f), new Vector2(-Spacing.S, 0), new Vector2(48, 64))
            .Build(area.Transform);
        // Sits on the area, which is the arrow's parent. The trigger call below finds it by
        // searching upward from the image, so the arrow must stay under this object.
        var reading = area.AddComponent<ScrollContinueReading>();
        reading.scrollRect = scroll;
        reading.scrollMode = ScrollContinueReading.SCROLL_MODE.Horizontal;
        reading.minValueTrigger = MoreTiersEnd;
        // The plate and the icon are separate images, so each gets its own pair of calls: one to
        // fade it out near the end, one to bring it back when the row is scrolled away from there.
        foreach (var image in arrow.GetComponentsInChildren<Image>(includeInactive: true))
        {
            // The calls name the image as their target, which a copy of the screen maps to its own image.
            reading.onMinValueTriggerOnce.AddCall(
                image,
                static (i, _) => ((Image)i).GetComponentInParent<ScrollContinueReading>()?.SetAlphaImage0((Image)i)
            );
            // The image's alpha at wiring time travels with the call, so an image that starts at
            // 0.85 returns to 0.85 and not to 1. It is boxed as a float and unboxed as one;
            // passing an int or a double instead would throw when the call runs.
            reading.onMinValueUntriggerOnce.AddCall(
                image,
                static (i, alpha) => ((Image)i).Color = ((Image)i).Color with { W = (float)alpha! },
                image.Color.W
            );
        }
    }

    /// <summary>
    /// Makes an empty object for parts that have no node in a layout tree. It goes last among the
    /// parent's children, so the order of calls sets the order in the row and in drawing.
    /// </summary>
    static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        // The result is not used; the call is made so that the object has a rect transform before
        // components are added to it.
        RectTransform.Of(o);
        return o;
    }

    /// <summary>
    /// Checks the starting object before searching below it, and throws with both names when
    /// nothing matches. A misspelt or renamed node thus shows up while the view is being wired, not
    /// later as a null field.
    /// </summary>
    static SceneObject Find(SceneObject under, string name) =>
        under.Name == name
            ? under
            : under.Transform.FindDeep(name)?.SceneObject
                ?? throw new InvalidOperationException($"No {name} under {under.Name}.");

    /// <summary>
    /// The text may sit on the named object or on a child, and inactive ones count, so a slot that
    /// starts hidden is still found.
    /// </summary>
    static Text Text(SceneObject under, string name) =>
        Find(under, name).GetComponentInChildren<Text>(true)
        ?? throw new InvalidOperationException($"{name} has no text.");

    /// <summary>
    /// Binds a click to a component other than the view, such as a tier or a reward item. Pass a
    /// static lambda that works on its argument: a captured object would tie the call to that one
    /// instance and bypass the target.
    /// </summary>
    static void Click<T>(SceneObject button, T target, Action<T> action)
        where T : Component
    {
        if (button.GetComponent<Button>() is not { } b)
            throw new InvalidOperationException($"{button.Name} is not a button.");
        // The target and the action go in as separate values and are cast back when the click
        // comes. The outer lambda is static and captures nothing, so the component that is acted
        // on is the one the call holds as its target.
        b.OnClick.AddCall(target, static (t, a) => ((Action<T>)a!)((T)t), action);
    }
}
