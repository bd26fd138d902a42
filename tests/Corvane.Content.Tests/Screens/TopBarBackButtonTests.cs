/*
 * Registers the test itself as an event receiver, pushes the top bar, presses its back button and
 * checks that the back action's click arrives only after the arrow has blinked. OnEvent gathers
 * the clicks in a list, and ForceUpdate is called before each look at that list. Dispose ends the
 * views and unregisters the receiver before the world goes.
 */
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Shell;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Content.Tests.Screens;

/// <summary>The top bar's back arrow: a tap blinks the arrow out, and the blink's end goes back.</summary>
public sealed class TopBarBackButtonTests : HeadlessWorldTest, IEventReceiver
{
    readonly List<(IEventSender? Sender, string Name)> clicks = [];

    public TopBarBackButtonTests()
    {
        EventManager.GetInstance().RegisterEventReceiver(this);
    }

    public override void Dispose()
    {
        EndViews();
        // The manager is reached through a static accessor, so a receiver left registered could
        // outlive this test.
        EventManager.GetInstance().UnRegisterEventReceiver(this);
        EventManager.GetInstance().ForceUpdate();
        base.Dispose();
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
        var views = StartViews();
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
        // One frame after the press the action must still be silent. Matching on the sender keeps
        // clicks from other senders out of the check.
        Assert.DoesNotContain(clicks, c => ReferenceEquals(c.Sender, action));
        host.Step();
        host.Step();
        Assert.True(arrow.Alpha < 1); // blinking out

        // Twenty more frames outlast the blink: exactly one click has come by then, and the arrow
        // is opaque again.
        for (int i = 0; i < 20; i++)
            host.Step();
        EventManager.GetInstance().ForceUpdate();
        Assert.Single(clicks, c => ReferenceEquals(c.Sender, action));
        Assert.Equal(1, arrow.Alpha);
    }
}
