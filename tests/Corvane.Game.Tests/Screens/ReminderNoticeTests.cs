/*
 * Checks that a reminder notice registers a popup blocker for as long as its dialog is open, and
 * that an ordinary message opened through MainGame registers none. Both end up as the same
 * DialogMessageView, so the blocker state is what tells them apart.
 */
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Online;
using Corvane.Game.Screens.Dialogs.Messages;
using Corvane.Game.Shop;
using Corvane.Services;

namespace Corvane.Game.Tests.Screens;

public sealed class ReminderNoticeTests : IDisposable
{
    readonly DialogWorld world = new();

    /// <summary>
    /// The blocker state is static and outlives a world, so it is cleared before the test and again
    /// after the world is disposed; a blocker left behind would upset the next check.
    /// </summary>
    public ReminderNoticeTests() => PopupBlocker.ResetProcessState();

    public void Dispose()
    {
        world.Dispose();
        PopupBlocker.ResetProcessState();
    }

    [Fact]
    public void A_reminder_holds_the_scheduled_popups_back_until_its_OK_and_a_plain_message_holds_none()
    {
        LocalNotificationController.ShowNotice(
            new LocalNotification { Title = "New daily quests", Text = "Fresh quests are waiting." }
        );
        world.Frames(2);
        Assert.IsType<DialogMessageView>(world.Manager.GetCurrentView(ViewLayerType.Topmost));
        Assert.True(PopupBlocker.HasAnyBlocker());

        // The posted OK click both closes the dialog and releases the blocker, and the plain
        // message that follows therefore starts from a clear state.
        EventManager.GetInstance().PostEvent(null, UIEventType.ButtonClicked, DialogMessageView.OkEventName, null);
        world.Frames(2);
        Assert.Null(world.Manager.GetCurrentView(ViewLayerType.Topmost));
        Assert.False(PopupBlocker.HasAnyBlocker());

        // An offer's own messages (a purchase's outcome) stand over the offer and must not close it.
        MainGame.ShowDialogMessage("", "All clear.", needToTranslate: false);
        world.Frames(2);
        Assert.IsType<DialogMessageView>(world.Manager.GetCurrentView(ViewLayerType.Topmost));
        Assert.False(PopupBlocker.HasAnyBlocker());
    }
}
