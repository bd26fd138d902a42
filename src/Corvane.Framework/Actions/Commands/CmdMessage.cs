/*
 * Shows a message dialog and holds the procedure until the dialog's OK event fires. The first
 * Execute call goes through Show, which opens the dialog and returns false. Further calls change
 * nothing while the state is WaitResponse. OnOK is raised by the dialog, not by the runner; it
 * only moves the state to Finished, and the next Execute call then returns true.
 */
using Corvane.Engine;
using Corvane.Framework.Views;

namespace Corvane.Framework.Actions.Commands;

/// <summary>
/// "MessageAction|msg=text;view=path": shows a message dialog and waits for OK. The procedure stays one step a frame
/// afterwards, until a later line sets it running again.
/// </summary>
public sealed class CmdMessage : CmdBase
{
    public const string DefaultTemplate = "UI/Message/Message";

    MessageState state;
    IMessage? message;

    public CmdMessage(Action runner)
        : base(runner) { }

    public override void Reset()
    {
        base.Reset();
        state = MessageState.InitQuestion;
        message = null;
    }

    public override bool Execute()
    {
        switch (state)
        {
            case MessageState.InitQuestion:
                return Show();
            case MessageState.WaitResponse:
                return false;
            default:
                return true;
        }
    }

    bool Show()
    {
        var text = Decoded("msg");
        var path = Decoded("view");
        if (isError)
            return true;
        text = DialogText.Resolve(text, Runner.Session);
        var custom = !string.IsNullOrEmpty(path);
        message = Runner.Views?.PushMessage(
            text,
            custom ? ViewLayerType.Topmost : ViewLayerType.Top,
            custom ? path! : DefaultTemplate
        );
        if (message is null)
        {
            Log.Error("MessageAction: no message dialog from '" + (custom ? path : DefaultTemplate) + "'");
            isError = true;
            return true;
        }
        message.OnOK += OnOK;
        // Routine mode and BlockEvent are touched only once a dialog exists, so the failure path
        // above has nothing to undo.
        rootProc.SetRoutineMode(true);
        Runner.BlockEvent(false);
        state = MessageState.WaitResponse;
        return false;
    }

    void OnOK()
    {
        // An OK outside the waiting state is ignored, so the handler is removed and
        // BlockEvent(true) called once per dialog.
        if (state != MessageState.WaitResponse)
            return;
        message!.OnOK -= OnOK;
        Runner.BlockEvent(true);
        state = MessageState.Finished;
    }
}
