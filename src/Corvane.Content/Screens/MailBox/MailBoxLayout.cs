using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Screens;
using Corvane.Game.Screens.MailBox;
using Corvane.Game.Shell.Widgets.Counters;
using Corvane.Game.Shell.Widgets.Rewards;
using Corvane.Game.Shell.Widgets.SceneUtils;
using Corvane.Game.Shell.Widgets.Scrolling;
using static Corvane.Content.Kit.Interface.Ui;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Content.Screens.MailBox;

/// <summary>
/// The mailbox under the top bar: the mail list on the left (unread first, each row with its status icon, title,
/// content and expiry) with claim-all and delete-all under it, and the selected mail on the right with its sender,
/// expiry, text, rewards and the claim, delete and link buttons. An empty mailbox shows its own panel, and a spinner
/// waits for the fetch.
/// </summary>
public static class MailBoxLayout
{
    public const string ViewName = "MailBox";

    const float Top = 68 + Spacing.M; // under the top bar
    const float ListWidth = 460;
    const float RowHeight = 108;
    const float RewardCell = 96;
    const float ClaimedTagHeight = 20;

    public static void Register()
    {
        if (!Assets.IsRegistered(MailBoxView.Path))
            Assets.Register(MailBoxView.Path, () => ViewTemplate.Build<MailBoxView>(ViewName, Describe, Wire));
    }

    static UiNode Describe(MailBoxView view) =>
        Column(
                Panel(
                        Column(
                            Spacing.M,
                            Icon(IconId.Mail, 64, Theme.TextDim),
                            Heading("UI_MailBox_Empty"),
                            Hint("UI_MailBox_EmptyHint")
                        )
                    )
                    .Opaque()
                    .Named("goContentNoMail")
                    .Pinned(new Vector2(0.5f, 0.5f), new Vector2(0, -34), new Vector2(560, 240)),
                Panel(
                        Column(
                            Spacing.M,
                            Icon(IconId.Mail, 64, Theme.TextDim),
                            Heading("UI_Error_Network_Error"),
                            Hint("UI_Error_Cannot_Connect").Named("TxtNoServer")
                        )
                    )
                    .Opaque()
                    .Named("goContentNoServer")
                    .Pinned(new Vector2(0.5f, 0.5f), new Vector2(0, -34), new Vector2(560, 240)),
                Panel(
                        Column(
                            Spacing.M,
                            // The seconds the check may still take, in the middle of the ring.
                            Icon(IconId.Reload, 64, Theme.TextDim)
                                .Named("Spinner")
                                .WithOverlay(
                                    new LabelNode("", TextStyle.Heading, literal: true)
                                    {
                                        Alignment = UiAlignment.MiddleCenter,
                                        Colour = Theme.Text,
                                    }
                                        .Named("TxtWaitLeft")
                                        .Sized(40, 32)
                                ),
                            Hint("UI_MailBox_Loading")
                        )
                    )
                    .Named("goLoading")
                    .Pinned(new Vector2(0.5f, 0.5f), new Vector2(0, -34), new Vector2(320, 170)),
                // On a dark plate of their own, so that the street behind the screen does not show through the gap
                // between the list and the letter.
                UnderTopBar(
                    new PanelNode(
                        new StackNode(false, [ListSide(), DetailSide()])
                        {
                            Name = "MailSides",
                            Gap = Spacing.L,
                            Align = UiAlignment.UpperLeft,
                        }.Fill()
                    )
                    {
                        Name = "goContentWithMails",
                        Fill = Theme.WithAlpha(Theme.Backdrop, 1),
                        Edge = Vector4.Zero,
                        Padding = new UiPadding(0),
                    }
                )
            )
            .Stretched();

    // Centred across the screen, so that on a screen wider than the layout's 1280 (16:9) the list and the letter keep
    // equal margins; from just under the top bar down to the screen's foot, so that a taller screen (4:3) makes the
    // list and the letter taller rather than leaving a band over them.
    static UiNode UnderTopBar(UiNode node)
    {
        node.Placement = (
            new Vector2(0.5f, 0),
            new Vector2(0.5f, 1),
            new Vector2(0.5f, 1),
            new Vector2(0, -Top),
            new Vector2(1280 - 2 * Spacing.Xl, -(Top + Spacing.Xl))
        );
        return node;
    }

    static UiNode ListSide() =>
        Column(
                Spacing.M,
                // On a plate as the letter is: bare, the rows floated over the live street behind the screen.
                Panel(new MailListNode(MailRow()).Named("MailList").Fill()).Opaque().Named("MailListPanel").Fill(),
                Row(
                        Spacing.M,
                        Primary("UI_MailBox_ClaimAll", IconId.Gold).Named("BtnClaimAll").Fill(),
                        Secondary("UI_MailBox_DeleteAll", IconId.Close).Named("BtnDeleteAll").Fill()
                    )
                    .Height(60)
            )
            .Width(ListWidth);

    // One mail: status icon, title over content, expiry, the selection frame and the attention dot.
    static UiNode MailRow() =>
        new PanelNode(
            Row(
                Spacing.M,
                Icon(IconId.Mail, 44, Theme.Text).Named("IconStatus").Sized(44, 44),
                Column(
                        Spacing.Xs,
                        new LabelNode("", TextStyle.Heading, literal: true) { Name = "TxtRowTitle" }.Height(26),
                        new LabelNode("", TextStyle.Dim, literal: true)
                        {
                            Name = "TxtRowContent",
                            Alignment = UiAlignment.UpperLeft,
                        }.Height(40),
                        new LabelNode("", TextStyle.Small, literal: true)
                        {
                            Name = "TxtRowExpire",
                            Colour = Theme.Accent,
                        }.Height(18)
                    )
                    .Fill()
            )
        )
        {
            // Room on the right for the attention dot, so that a long title ends before it.
            Padding = new UiPadding(Spacing.M, Spacing.M + 16, Spacing.M, Spacing.M),
        }
            .Named("MailRow")
            .Height(RowHeight);

    static UiNode DetailSide() =>
        Panel(
                Column(
                    Spacing.S,
                    new LabelNode("", TextStyle.Title, literal: true) { Name = "TxtMailTitle" }.Height(40),
                    Row(
                            Spacing.M,
                            Hint("UI_MailBox_From").Width(60),
                            new LabelNode("", TextStyle.Body, literal: true) { Name = "TxtMailSender" }.Fill(),
                            new LabelNode("", TextStyle.Dim, literal: true)
                            {
                                Name = "TxtMailExpire",
                                Colour = Theme.Accent,
                                Alignment = UiAlignment.MiddleRight,
                            }.Width(260)
                        )
                        .Height(28),
                    new StackNode(
                        true,
                        [
                            new LabelNode("", TextStyle.Body, literal: true)
                            {
                                Name = "TxtMailContent",
                                Alignment = UiAlignment.UpperLeft,
                            }.Fill(),
                        ]
                    )
                    {
                        Name = "ContentScroll",
                        Align = UiAlignment.UpperLeft,
                    }.Height(250),
                    Column(
                            Spacing.S,
                            Heading("UI_MailBox_Rewards"),
                            new StackNode(false, [RewardCellNode()])
                            {
                                Name = "RewardList",
                                Gap = Spacing.M,
                                Stretch = false,
                                Align = UiAlignment.MiddleLeft,
                            }.Height(RewardCell)
                        )
                        .Named("GroupRewards")
                        .Height(RewardCell + 34),
                    Spacer(),
                    Row(
                            Spacing.M,
                            Secondary("UI_MailBox_OpenLink", IconId.Map).Named("BtnOpenLink").Width(220),
                            Spacer(),
                            Danger("UI_MailBox_Delete", IconId.Close).Named("BtnDelete").Width(200),
                            Primary("UI_MailBox_Claim", IconId.Gold).Named("BtnClaim").Width(220)
                        )
                        .Height(60)
                )
            )
            .Opaque()
            .Named("Detail")
            .Fill();

    static UiNode RewardCellNode() =>
        new PanelNode(
            Column(
                Spacing.Xs,
                // Untinted: the tile takes each resource's own coloured icon.
                Icon(IconId.Gold, 44, Vector4.One).Named("Icon").Sized(44, 44),
                new LabelNode("0", TextStyle.Number, literal: true)
                {
                    Name = "Amount",
                    Alignment = UiAlignment.MiddleCenter,
                }
            )
        )
        {
            // It takes the tap that opens the reward's tooltip.
            Fill = Theme.Inset,
            Padding = new UiPadding(Spacing.S),
        }
            .Named("RewardCell")
            .Sized(RewardCell, RewardCell);

    const float RowGlideSeconds = 0.2f;

    /// <summary>
    /// While the box checks for mail, the seconds the check may still take count down under the spinner, from the
    /// box's own time-out each time the check starts.
    /// </summary>
    static void WaitLeft(MailBoxMain main, Text text)
    {
        var loading = main.goLoading!;
        var left = text.SceneObject.AddComponent<UICountDown>();
        left.TxtCountDown = text;
        left.TimeType = UICountDown.TIME_TYPE.ROUND;
        left.TimeCountDown = main.timeOutWaitFetchMails;
        left.LowerLimitCountDown = 0;
        left.Duration = 1;
        loading
            .AddComponent<UtilBehaviourEvents>()
            .OnOnEnable.AddCall(left, static (c, _) => ((UICountDown)c).Restart());
    }

    static void Wire(Wiring<MailBoxView> w)
    {
        var view = w.View;
        var main = w.Obj("goContentWithMails").Transform.Parent!.SceneObject.AddComponent<MailBoxMain>();
        view.Main = main;
        main.goContentNoMail = w.Obj("goContentNoMail");
        main.goContentNoServer = w.Obj("goContentNoServer");
        main.goContentWithMails = w.Obj("goContentWithMails");
        main.goLoading = w.Obj("goLoading");
        WaitLeft(main, w.Text("TxtWaitLeft"));
        main.txtTitle = w.Text("TxtMailTitle");
        main.txtSender = w.Text("TxtMailSender");
        main.txtExpire = w.Text("TxtMailExpire");
        main.txtContent = w.Text("TxtMailContent");
        main.tfContentScroll = RectTransform.Of(w.Obj("ContentScroll"));
        main.heightContentWithRewards = 250;
        main.heightContentWithoutRewards = 250 + RewardCell + 34 + Spacing.S;
        main.goGroupRewards = w.Obj("GroupRewards");
        main.tfContentRewards = w.Obj("RewardList").Transform;
        main.tfContentItems = w.Obj("MailList").Transform.FindDeep("Content")!;
        main.goButtonClaim = w.Obj("BtnClaim");
        main.goButtonDelete = w.Obj("BtnDelete");
        main.goButtonOpenLink = w.Obj("BtnOpenLink");
        main.goButtonClaimAll = w.Obj("BtnClaimAll");
        main.goButtonDeleteAll = w.Obj("BtnDeleteAll");
        On(w.Get<EngineButton>("BtnClaim"), main, static m => m.OnBtnClaimMailClick());
        On(w.Get<EngineButton>("BtnClaimAll"), main, static m => m.OnBtnClaimAllMailsClick());
        On(w.Get<EngineButton>("BtnDelete"), main, static m => m.OnBtnDeleteMailClick());
        On(w.Get<EngineButton>("BtnDeleteAll"), main, static m => m.OnBtnDeleteAllMailsClick());
        On(w.Get<EngineButton>("BtnOpenLink"), main, static m => m.OnBtnOpenLink());

        // The row template: copies made by the screen keep their click on the panel, each passing its own row.
        var rowObject = w.Obj("MailRow");
        var row = rowObject.AddComponent<MailBoxItemUI>();
        row.imgIcon = w.Get<Image>("IconStatus");
        // The row's texts ask for more width than it has; the status icon keeps its size while they give way.
        if (row.imgIcon.GetComponent<LayoutElement>() is { } iconSize)
            iconSize.MinWidth = iconSize.PreferredWidth;
        row.txtTitle = w.Text("TxtRowTitle");
        // A long title (longer in most languages) shrinks to the row rather than running out of it.
        row.txtTitle.MaxSize = row.txtTitle.FontSize;
        row.txtTitle.MinSize = Theme.Size.Body;
        row.txtTitle.AutoSize = true;
        row.txtContent = w.Text("TxtRowContent");
        // The start of the body in a row, ended by "…" where it is cut, so that a cut line reads as a preview.
        row.txtContent.VerticalOverflow = Engine.UI.Fonts.VerticalOverflow.Ellipsis;
        row.txtExpire = w.Text("TxtRowExpire");
        row.arrTxtGrey = [row.txtTitle, row.txtContent];
        row.spriteUnreadContent = IconSet.Get(IconId.Mail);
        row.spriteReadContent = IconSet.Get(IconId.Mail);
        row.spriteNotReceivedRewards = IconSet.Get(IconId.Gold);
        row.imgIcon.Color = Theme.Gold;
        // A mail whose rewards are in carries the tick of a thing done, not a reward's icon.
        row.spriteReceivedRewards = IconSet.Get(IconId.Check);
        row.goSelect = new PanelNode(null)
        {
            Fill = Vector4.Zero,
            Edge = Theme.Accent,
            Blocks = false,
        }
            .Named("Select")
            .Stretched()
            .Build(rowObject.Transform);
        row.goSelect.SetActive(false);
        row.goNotification = new BadgeNode()
            .Named("Dot")
            .Pinned(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(16, 16))
            .Build(rowObject.Transform);
        var rowButton = rowObject.AddComponent<EngineButton>();
        // The call names the row as its target, which each copy maps to itself; an argument would stay the template.
        rowButton.OnClick.AddCall(
            row,
            static (r, _) =>
                ((MailBoxItemUI)r).GetComponentInParent<MailBoxMain>()?.OnMailBoxItemClick((MailBoxItemUI)r)
        );
        // The chosen mail glides to the list's middle, so that a row cut by the list's edge comes into view with
        // the mails round it.
        var list = w.Obj("MailList");
        var scrollTo = list.AddComponent<VerticalScrollTo>();
        scrollTo.RTViewport = RectTransform.Of(list);
        scrollTo.RTContent = RectTransform.Of(main.tfContentItems.SceneObject);
        scrollTo.TimeScroll = RowGlideSeconds;
        rowButton.OnClick.AddCall(
            row,
            static (r, _) =>
            {
                var mail = (MailBoxItemUI)r;
                mail.GetComponentInParent<VerticalScrollTo>()?.ScrollTo(RectTransform.Of(mail.SceneObject));
            }
        );
        main.templateItem = row;
        rowObject.SetActive(false);

        var cellObject = w.Obj("RewardCell");
        var tile = cellObject.AddComponent<GeneralResourceUI>();
        tile.imgIcon = w.Get<Image>("Icon");
        tile.txtQuantity = w.Text("Amount");
        // A part of a gun, hero or drone carries a corner tag; the tile shows it for fragment rewards only.
        tile.goFragment = new PanelNode(
            new LabelNode("UI_StoreDrone_Parts", TextStyle.Small)
            {
                Colour = Theme.Text,
                Alignment = UiAlignment.MiddleCenter,
            }.Stretched()
        )
        {
            Fill = Theme.Accent,
            Padding = default,
            Blocks = false,
        }
            .Named("Fragment")
            .Pinned(new Vector2(1, 1), new Vector2(-3, -3), new Vector2(58, 20))
            .Build(cellObject.Transform);
        tile.goFragment.SetActive(false);
        var tap = cellObject.AddComponent<EngineButton>();
        tap.OnClick.AddCall(tile, static (t, _) => ((GeneralResourceUI)t).OnBtnHintClick(), null);
        var cell = cellObject.AddComponent<MailBoxRewardUI>();
        cell.generalResourceUI = tile;
        // A claimed reward is dimmed, and its mark is a tag on the tile's top edge, clear of the icon and the amount
        // that still say what the mail gave.
        cell.goClaimed = new PanelNode(
            new PanelNode(
                new LabelNode("UI_MailBox_Claimed", TextStyle.Small)
                {
                    Colour = Theme.Cash,
                    Alignment = UiAlignment.MiddleCenter,
                }.Stretched()
            )
            {
                Fill = Theme.WithAlpha(Theme.Panel, 1),
                Padding = default,
                Blocks = false,
            }
                .Named("ClaimedTag")
                .Pinned(
                    new Vector2(0.5f, 1),
                    new Vector2(0, ClaimedTagHeight / 2),
                    new Vector2(RewardCell - 8, ClaimedTagHeight)
                )
        )
        {
            Fill = new Vector4(0, 0, 0, 0.6f),
            Blocks = false,
        }
            .Named("Claimed")
            .Stretched()
            .Build(cellObject.Transform);
        main.templateReward = cell;
        cellObject.SetActive(false);
    }

    static void On(EngineButton button, MailBoxMain main, Action<MailBoxMain> call) =>
        button.OnClick.AddCall(main, static (t, c) => ((Action<MailBoxMain>)c!)((MailBoxMain)t), call);
}

/// <summary>A vertical scroll view whose "Content" stacks the rows it is given, the template first.</summary>
sealed class MailListNode(UiNode template) : UiNode
{
    protected override string DefaultName => "List";

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        var stack = ScrollColumn.Compose<VerticalLayoutGroup>(self);
        stack.Spacing = Spacing.S;
        stack.ChildForceExpandHeight = false;
        stack.ChildControlHeight = true;
        stack.ChildControlWidth = true;
        template.Build(stack.SceneObject.Transform);
    }
}
