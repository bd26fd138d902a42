/*
 * Asks a yes/no question and runs the script block that belongs to the answer. Ask opens the
 * dialog and subscribes to it, and Execute then returns false until OnYes or OnNo is raised. Both
 * lead to Answer, which creates a procedure for the chosen address but does not step it. RunAnswer
 * does that, one step per Execute call, until the block has ended.
 */
using Corvane.Engine;
using Corvane.Framework.Views;

namespace Corvane.Framework.Actions.Commands;

/// <summary>
/// "QuestionAction|msg=text;view=path;yes=a;no=b": shows a question dialog, waits a frame at a time for the answer,
/// then runs the block at the answer's address (a negative address runs nothing).
/// </summary>
public sealed class CmdQuestion : CmdBase
{
    public const string DefaultTemplate = "UI/Question/Question";

    QuestionState state;
    IProcedure? procedure;
    IQuestion? question;
    int yesAddress;
    int noAddress;

    public CmdQuestion(Action runner)
        : base(runner) { }

    public override void Reset()
    {
        base.Reset();
        state = QuestionState.InitQuestion;
        procedure = null;
        question = null;
    }

    public override bool Execute()
    {
        switch (state)
        {
            case QuestionState.InitQuestion:
                return Ask();
            case QuestionState.WaitResponse:
                return false;
            case QuestionState.CallProcedure:
                return RunAnswer();
            default:
                return true;
        }
    }

    bool Ask()
    {
        var text = Decoded("msg");
        var path = Decoded("view");
        // Both addresses are read before the dialog opens, so a line without usable numbers ends
        // without asking anything.
        if (isError || !IntParam("yes", out yesAddress) || !IntParam("no", out noAddress))
            return true;
        text = DialogText.Resolve(text, Runner.Session);
        var custom = !string.IsNullOrEmpty(path);
        question = Runner.Views?.PushQuestion(
            text,
            custom ? ViewLayerType.Topmost : ViewLayerType.Top,
            custom ? path! : DefaultTemplate
        );
        if (question is null)
        {
            // Nobody could answer a dialog that never opened.
            Log.Error("QuestionAction: no question dialog from '" + (custom ? path : DefaultTemplate) + "'");
            isError = true;
            return true;
        }
        question.OnYes += OnYes;
        question.OnNo += OnNo;
        rootProc.SetRoutineMode(true);
        Runner.BlockEvent(false);
        state = QuestionState.WaitResponse;
        return false;
    }

    void OnYes() => Answer(yesAddress, "QuestionYes ");

    void OnNo() => Answer(noAddress, "QuestionNo ");

    void Answer(int address, string name)
    {
        // Only the first answer counts; the state change below keeps a later event from creating a
        // second procedure.
        if (state != QuestionState.WaitResponse)
            return;
        question!.OnYes -= OnYes;
        question.OnNo -= OnNo;
        Runner.BlockEvent(true);
        // With a negative address procedure stays null, and RunAnswer goes straight to Finished.
        if (address >= 0)
        {
            rootProc.SetRoutineMode(false);
            // The answer runs over the same code list with the same root, starting at the address:
            // yes=12 gives a procedure named "QuestionYes 12" that begins at index 12.
            procedure = Runner.CreateProcedure(name + address, proc.GetCodes(), address, rootProc);
        }
        state = QuestionState.CallProcedure;
    }

    bool RunAnswer()
    {
        if (procedure is { } answer)
        {
            answer.UpdateProcedure();
            // A failed answer block becomes this command's own error, which in turn stops the
            // procedure that runs the command.
            if (answer.IsError())
            {
                isError = true;
                return true;
            }
            if (!answer.IsFinished())
                return false;
        }
        // This call still returns false; the next Execute call finds Finished and returns true.
        state = QuestionState.Finished;
        return false;
    }
}
