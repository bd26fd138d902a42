using System.Numerics;
using Corvane.Content.Screens.MailBox;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Online;
using Corvane.Game.Screens;
using Corvane.Game.Screens.MailBox;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Content.Tests.Screens;

/// <summary>The mailbox's list of mails, its rows copied from the shipped row as the screen copies them.</summary>
public sealed class MailListTests : HeadlessWorldTest
{
    static float MiddleY(RectTransform rt)
    {
        var corners = rt.GetWorldCorners();
        return (corners[0].Y + corners[1].Y) / 2;
    }

    [Fact]
    public void ATappedMailIsTheOneChosenAndGlidesToTheListsMiddle()
    {
        MailBoxLayout.Register();
        var inbox = new SceneObject(world, "Inbox").AddComponent<InboxManager>();
        var views = StartViews();
        var screen = ((View)views.PushView(MailBoxView.Path, ViewLayerType.Navigation)!).SceneObject;
        host.Step();
        var main = screen.GetComponentInChildren<MailBoxMain>(includeInactive: true)!;
        // The mails as a fetch leaves them, put in after the box's own fetch has had its frames.
        inbox.ListInboxData =
        [
            .. Enumerable.Range(0, 12).Select(i => new DbInboxData { Id = "mail" + i, Title = "Mail " + i }),
        ];
        main.RefreshUI();
        host.Step();
        Assert.Same(inbox, InboxManager.Instance);
        var rows = main.Items;
        Assert.Equal(12, rows.Count);
        var list = screen.Transform.FindDeep("MailList")!.GetComponent<RectTransform>()!;
        var chosen = rows[6];
        Assert.True(MiddleY(RectTransform.Of(chosen.SceneObject)) < MiddleY(list) - 100); // below the middle

        chosen.GetComponent<EngineButton>()!.Press();
        for (int i = 0; i < 20; i++)
            host.Step();
        Assert.Same(chosen.InboxData, main.SelectedInboxData);
        Assert.InRange(MiddleY(RectTransform.Of(chosen.SceneObject)) - MiddleY(list), -1f, 1f);
    }

    [Fact]
    public void TheSecondsTheCheckMayStillTakeCountDownUnderTheSpinnerFromEachStart()
    {
        MailBoxLayout.Register();
        var views = StartViews();
        var screen = ((View)views.PushView(MailBoxView.Path, ViewLayerType.Navigation)!).SceneObject;
        host.Step();
        var main = screen.GetComponentInChildren<MailBoxMain>(includeInactive: true)!;
        var left = main.goLoading!.Transform.FindDeep("TxtWaitLeft")!.GetComponent<Text>()!;

        // With no mail client the check waits its whole time-out.
        Assert.True(main.goLoading.ActiveInHierarchy);
        Assert.Equal("5", left.Value);
        Seconds(1.05);
        Assert.Equal("4", left.Value);
        Seconds(4);
        Assert.False(main.goLoading.ActiveInHierarchy); // the time-out shows the box

        main.Init(); // the next check starts the count again
        host.Step();
        Assert.Equal("5", left.Value);
    }

    void Seconds(double seconds)
    {
        for (double t = 0; t < seconds; t += HeadlessHost.DefaultStepSeconds)
            host.Step();
    }
}
