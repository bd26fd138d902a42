using Corvane.Content.Screens.Loading;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Shell;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Content.Tests.Screens;

/// <summary>The top bar's back arrow: a tap blinks the arrow out, and the blink's end goes back.</summary>
public sealed class TopBarBackButtonTests : IDisposable, IEventReceiver
{
    readonly World world;
    readonly HeadlessHost host;
    ViewManager? views;
    readonly List<(IEventSender? Sender, string Name)> clicks = [];

    public TopBarBackButtonTests()
    {
        Assets.Reset();
        Assets.ContentRoot = AppContext.BaseDirectory;
        host = new HeadlessHost(1);
        World built = null!;
        host.Start(w => built = w);
        host.Step();
        world = built;
        EventManager.GetInstance().RegisterEventReceiver(this);
    }

    public void Dispose()
    {
        // The manager is the process's one instance until it goes: a later test must not find this world's.
        if (views)
            world.DestroyImmediate(views!.SceneObject);
        EventManager.GetInstance().UnRegisterEventReceiver(this);
        EventManager.GetInstance().ForceUpdate();
        host.Dispose();
        LoadingLayouts.ForgetBuilt();
        Assets.Reset();
    }

    public bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.ButtonClicked)
            clicks.Add((sender, eventName));
        return false;
    }

    [Fact]
    public void ATapGoesBackAtTheEndOfTheArrowsBlink()
    {
        TopLayout.Register();
        views = new SceneObject(world, "Interface").AddComponent<ViewManager>(); // this world's own, whatever an earlier test left
        host.Step();
        var top = (View)views.PushView(ShellTemplates.PathOf(TopLayout.ViewName), ViewLayerType.Top)!;
        host.Step();
        var back = top.Transform.FindDeep("BtnBack")!.SceneObject;
        var anim = back.GetComponent<AnimTopBack>()!;
        var action = anim.BackButton!.GetComponent<CustomBackButton>()!;
        Assert.True(action.OSBackKey);
        var arrow = back.Transform.FindDeep("Icon Back")!.SceneObject.GetComponent<CanvasGroup>()!;

        back.GetComponent<EngineButton>()!.Press();
        host.Step();
        EventManager.GetInstance().ForceUpdate();
        Assert.DoesNotContain(clicks, c => ReferenceEquals(c.Sender, action));
        host.Step();
        host.Step();
        Assert.True(arrow.Alpha < 1); // blinking out

        for (int i = 0; i < 20; i++)
            host.Step();
        EventManager.GetInstance().ForceUpdate();
        Assert.Single(clicks, c => ReferenceEquals(c.Sender, action));
        Assert.Equal(1, arrow.Alpha);
    }
}
