using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Assets;
using Corvane.Game.Screens;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.MailBox;

/// <summary>The mailbox under the top bar: the empty-mailbox panel while no mail has come.</summary>
public static class MailBoxLayout
{
    public const string ViewName = "MailBox";

    public static void Register()
    {
        if (!Assets.IsRegistered(MailBoxView.Path))
            Assets.Register(MailBoxView.Path, () => ViewTemplate.Build<MailBoxView>(ViewName, Describe, null));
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
                    .Named("goContentNoMail")
                    .Pinned(new Vector2(0.5f, 0.5f), new Vector2(0, -34), new Vector2(560, 240))
            )
            .Stretched();
}
