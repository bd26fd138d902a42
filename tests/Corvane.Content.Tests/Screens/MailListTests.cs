using System.Numerics;
using Corvane.Content.Screens.Loading;
using Corvane.Content.Screens.MailBox;
using Corvane.Engine.Assets;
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
public sealed class MailListTests : IDisposable
{
    readonly World world;
    readonly HeadlessHost host;

    public MailListTests()
    {
        Assets.Reset();
        Assets.ContentRoot = AppContext.BaseDirectory;
        host = new HeadlessHost(1);
        World built = null!;
        host.Start(w => built = w);
        host.Step();
        world = built;
    }

    public void Dispose()
    {
        host.Dispose();
        LoadingLayouts.ForgetBuilt();
        Assets.Reset();
    }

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
        for (int i = 0; i < 12; i++)
            inbox.ListInboxData.Add(new DbInboxData { Id = "mail" + i, Title = "Mail " + i });
        var views = ViewManager.GetInstance() ?? new SceneObject(world, "Interface").AddComponent<ViewManager>();
        host.Step();
        var screen = ((View)views.PushView(MailBoxView.Path, ViewLayerType.Navigation)!).SceneObject;
        host.Step();
        var main = screen.GetComponentInChildren<MailBoxMain>(includeInactive: true)!;
        main.RefreshUI();
        // The rows come in one after another as the box opens; the list is measured once the last is in.
        var rows = main.Items;
        Assert.Equal(12, rows.Count);
        host.Step();
        for (int i = 0; i < 240 && !rows.All(r => r.SceneObject.ActiveInHierarchy); i++)
            host.Step();
        Assert.All(rows, r => Assert.True(r.SceneObject.ActiveInHierarchy));
        host.Step();
        var list = screen.Transform.FindDeep("MailList")!.GetComponent<RectTransform>()!;
        var chosen = rows[6];
        Assert.True(MiddleY(RectTransform.Of(chosen.SceneObject)) < MiddleY(list) - 100); // below the middle

        chosen.GetComponent<EngineButton>()!.Press();
        for (int i = 0; i < 20; i++)
            host.Step();
        Assert.Same(chosen.InboxData, main.SelectedInboxData);
        Assert.InRange(MiddleY(RectTransform.Of(chosen.SceneObject)) - MiddleY(list), -1f, 1f);
    }
}
