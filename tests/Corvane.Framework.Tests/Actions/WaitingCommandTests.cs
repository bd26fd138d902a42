/*
 * Checks the commands that hold a procedure over several frames: QuestionAction, MessageAction and
 * WaitEvent. A test starts a script with Run, lets frames pass with Frame so that the command
 * takes effect, then answers the dialog recorded by the fixture's views or posts an event, and
 * lets more frames pass. While a question is open its procedure is in routine mode and the
 * runner's IsBlockEvent is false.
 */
using Corvane.Framework.Events;
using Corvane.Framework.Views;

namespace Corvane.Framework.Tests.Actions;

public class WaitingCommandTests
{
    static string Post(string name) => "PostEvent|eventName=" + name + ";eventParam=";

    [Fact]
    public void A_question_takes_the_session_message_once_and_waits_unblocked_on_the_top_layer()
    {
        var fixture = new ActionFixture();
        // The command's own msg is empty, so the dialog takes its text from this session value.
        fixture.Session.SetSession("Message", "Sure?");
        var procedure = fixture.Run("QuestionAction|msg=;view=;yes=10;no=-1", Post("After"));
        fixture.Frame(3);

        // Three frames have passed and there is still one dialog, so waiting does not open it
        // again.
        var (dialog, layer, template) = Assert.Single(fixture.Views.Questions);
        Assert.Equal(("Sure?", ViewLayerType.Top, "UI/Question/Question"), (dialog.Message, layer, template));
        // The value is emptied once used, so a later question without a msg does not repeat it.
        Assert.Equal("", fixture.Session.Values["Message"]);
        Assert.True(procedure.IsRoutineMode());
        Assert.False(fixture.Runner.IsBlockEvent());

        dialog.No();
        // The answer restores blocking at once, before another frame runs.
        Assert.True(fixture.Runner.IsBlockEvent());
        fixture.Frame(5);
        Assert.True(procedure.IsFinished());
        Assert.Equal(["After"], fixture.Posted);
    }

    [Fact]
    public void A_yes_runs_the_block_at_its_address_and_a_custom_dialog_goes_on_the_topmost_layer()
    {
        var fixture = new ActionFixture();
        var procedure = fixture.Run(
            "QuestionAction|msg=A$SemicolonB;view=UI/Custom/Ask;yes=3;no=-1",
            Post("After"),
            "Goto|address=99",
            "{",
            Post("Yes"),
            "}"
        );
        fixture.Frame();
        var (dialog, layer, template) = Assert.Single(fixture.Views.Questions);
        // Naming a view changes the layer as well as the template: an empty view gives the default
        // dialog on Top.
        Assert.Equal(("A;B", ViewLayerType.Topmost, "UI/Custom/Ask"), (dialog.Message, layer, template));
        dialog.Yes();
        Assert.False(procedure.IsRoutineMode());
        fixture.Frame();
        Assert.Equal(["Yes", "After", "Yes"], fixture.Posted);
        Assert.True(procedure.IsFinished());
    }

    [Fact]
    public void After_a_message_the_procedure_goes_on_one_step_a_frame()
    {
        var fixture = new ActionFixture();
        var procedure = fixture.Run("MessageAction|msg=Hello;view=", Post("One"), Post("Two"));
        fixture.Frame();
        var (message, layer, template) = Assert.Single(fixture.Views.Messages);
        Assert.Equal(("Hello", ViewLayerType.Top, "UI/Message/Message"), (message.Message, layer, template));
        message.OK();
        // A frame ends the message, then each command line takes two steps, one a frame.
        fixture.Frame(3);
        Assert.Equal(["One"], fixture.Posted);
        fixture.Frame(2);
        Assert.Equal(["One", "Two"], fixture.Posted);
        // This frame is for reaching the end, after the one in which Two was posted.
        fixture.Frame();
        Assert.True(procedure.IsFinished());
    }

    [Theory]
    [InlineData("QuestionAction|msg=Q;view=UI/Missing/Missing;yes=-1;no=-1")]
    [InlineData("MessageAction|msg=M;view=")]
    public void A_dialog_that_does_not_open_ends_the_procedure_in_error(string line)
    {
        using var log = new LogCapture();
        var fixture = new ActionFixture();
        fixture.Views.DialogsFail = true;
        var procedure = fixture.RunToEnd(line, Post("Never"));
        Assert.True(procedure.IsError());
        Assert.Empty(fixture.Posted);
        // A failed dialog must not leave the runner unblocked, since no answer will ever come to
        // restore it.
        Assert.True(fixture.Runner.IsBlockEvent());
        Assert.Contains(log.Lines, l => l.Text == "Run proc: 'test' error at: 0-> " + line);
    }

    [Fact]
    public void A_wait_ends_on_its_view_graph_event_from_another_procedure_only()
    {
        var fixture = new ActionFixture();
        var waiting = fixture.Run("WaitEvent|eventName=Done", Post("Woke"));
        fixture.Frame(2);
        // The waiting procedure announces itself with an event of the very name it waits for, and
        // that must not wake it.
        Assert.Contains(fixture.Events.Posted, e => e.Type == UIEventType.WaitEvent && e.Name == "Done");

        // The name matches but the type does not, so the wait goes on.
        fixture.Events.PostEvent(null, UIEventType.ButtonClicked, "Done", null);
        fixture.Frame(2);
        Assert.False(waiting.IsFinished());

        fixture.Run(Post("Done"));
        fixture.Frame(3);
        Assert.True(waiting.IsFinished());
        Assert.Equal(["Done", "Woke"], fixture.Posted);
        // The wait has to remove its receiver when it ends.
        Assert.Equal(0, fixture.Events.ReceiverCount);
    }

    [Fact]
    public void Two_procedures_waiting_for_different_events_each_wake_on_their_own()
    {
        var fixture = new ActionFixture();
        var first = fixture.Run("WaitEvent|eventName=First", Post("FirstWoke"));
        var second = fixture.Run("WaitEvent|eventName=Second", Post("SecondWoke"));
        fixture.Frame(2);

        // Only the first name is posted, so the second procedure must still be waiting after these
        // frames.
        fixture.Run(Post("First"));
        fixture.Frame(3);
        Assert.True(first.IsFinished());
        Assert.False(second.IsFinished());

        fixture.Run(Post("Second"));
        fixture.Frame(3);
        Assert.True(second.IsFinished());
        Assert.Equal(["First", "FirstWoke", "Second", "SecondWoke"], fixture.Posted);
    }

    [Fact]
    public void A_question_asked_from_an_answer_leaves_the_first_question_waiting_for_its_block()
    {
        var fixture = new ActionFixture();
        var procedure = fixture.Run(
            "Goto|address=5",
            "{",
            "QuestionAction|msg=Inner;view=;yes=-1;no=-1",
            Post("AfterInner"),
            "}",
            "QuestionAction|msg=Outer;view=;yes=1;no=-1",
            Post("AfterOuter")
        );
        fixture.Frame();
        fixture.Views.LastQuestion.Yes();
        fixture.Frame();
        Assert.Equal("Inner", fixture.Views.LastQuestion.Message);

        fixture.Views.LastQuestion.Yes();
        fixture.Frame(10);
        Assert.True(procedure.IsFinished());
        // A count of two shows that the outer question was not asked again after its block.
        Assert.Equal(2, fixture.Views.Questions.Count);
        Assert.Equal(["AfterInner", "AfterOuter"], fixture.Posted);
    }

    [Fact]
    public void A_wait_without_an_event_name_fails_at_once()
    {
        using var log = new LogCapture();
        var fixture = new ActionFixture();
        // No event could ever match an empty name, so the command fails instead of waiting.
        var procedure = fixture.RunToEnd("WaitEvent|eventName=");
        Assert.True(procedure.IsError());
        Assert.False(fixture.Runner.IsRun());
    }
}
