/*
 * Opens the message, confirmation and network error dialogs in a fresh DialogWorld and checks
 * their texts, callbacks and removal. Two of them open through static entry points and are then
 * fetched from the Topmost layer, while the confirmation dialog is pushed straight onto Top. A
 * button press is played either by calling the handler directly or by posting a ButtonClicked
 * event under the button's name, and for the message dialog the two differ: only the posted event
 * closes it.
 */
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Screens.Dialogs.Messages;

namespace Corvane.Game.Tests.Screens;

public sealed class MessageDialogTests : IDisposable
{
    readonly DialogWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The title passed in is blank, so the expected "MESSAGE" is the dialog's fallback title in
    /// upper case, while the body text keeps its own case.
    /// </summary>
    [Fact]
    public void The_message_dialog_shows_its_upper_cased_title_and_answers_OK_once()
    {
        using var log = new EventLog();
        int oks = 0;
        MainGame.ShowDialogMessage("", "All clear.", needToTranslate: false, actOk: () => oks++);
        world.Frames(2);
        var dialog = Assert.IsType<DialogMessageView>(world.Manager.GetCurrentView(ViewLayerType.Topmost));
        var texts = dialog.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
        Assert.Contains("MESSAGE", texts);
        Assert.Contains("All clear.", texts);

        dialog.OnClickBtnOK();
        Assert.Equal(1, oks);
        Assert.Same(dialog, world.Manager.GetCurrentView(ViewLayerType.Topmost)); // OK's handler does not close it

        // Two clicks before the dialog is gone: one close and one "OK" message.
        EventManager.GetInstance().PostEvent(null, UIEventType.ButtonClicked, DialogMessageView.OkEventName, null);
        EventManager.GetInstance().PostEvent(null, UIEventType.ButtonClicked, DialogMessageView.OkEventName, null);
        Assert.Null(world.Manager.GetCurrentView(ViewLayerType.Topmost));
        Assert.Equal(1, log.Count(UIEventType.Message, "OK"));
    }

    /// <summary>
    /// OnOK runs its callback and leaves the dialog in its layer, because the close flag is off.
    /// The close callback looks up the layer at the moment it runs, so the recorded "close after
    /// removal" proves that the dialog leaves the layer before ActionClose is raised.
    /// </summary>
    [Fact]
    public void The_confirmation_dialog_closes_as_its_flags_say_and_always_on_close()
    {
        var dialog = world.Push<DialogMessageActionView>(DialogMessageActionView.Path, ViewLayerType.Top);
        var calls = new List<string>();
        dialog.ActionOK += () => calls.Add("ok");
        dialog.ActionClose += () =>
            calls.Add(world.Views(ViewLayerType.Top).Contains(dialog) ? "close while open" : "close after removal");

        dialog.OnOK(); // IsCloseOnOK is off
        Assert.Contains(dialog, world.Views(ViewLayerType.Top));
        dialog.OnClose();
        Assert.Equal(["ok", "close after removal"], calls);
        Assert.DoesNotContain(dialog, world.Views(ViewLayerType.Top));
    }

    [Fact]
    public void The_network_error_dialog_shows_its_texts_as_soon_as_it_opens()
    {
        DialogNetWorkErrorView.ShowFromAnywhere("", "UI_Error_Offline");
        var dialog = Assert.IsType<DialogNetWorkErrorView>(world.Manager.GetCurrentView(ViewLayerType.Topmost));
        // No event has reached it yet: the keys are in place from the push on.
        Assert.Equal("UI_Error_Offline", dialog.txtDes!.key);
        Assert.Equal("UI_Error_Network_Error", dialog.txtTitle!.key); // a blank title keeps the asset's own

        // The keys stay in the session, so a bare opening shows them again.
        world.Manager.RemoveView(dialog, ViewLayerType.Topmost);
        DialogNetWorkErrorView.ShowFromAnywhere();
        var again = Assert.IsType<DialogNetWorkErrorView>(world.Manager.GetCurrentView(ViewLayerType.Topmost));
        Assert.Equal("UI_Error_Offline", again.txtDes!.key);
    }
}
