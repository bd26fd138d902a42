/*
 * Checks how the runner starts, steps and ends procedures, and what jumps, calls and bad lines do
 * to them. Run only registers a script, and its lines are executed by the following UpdateAction;
 * RunToEnd returns the procedure for the checks on its end state. Addresses are zero-based indexes
 * into the array of code lines. A procedure ends either finished or in error, and the posted event
 * names show which lines ran and in what order.
 */
using Corvane.Engine;
using Corvane.Framework.Actions;

namespace Corvane.Framework.Tests.Actions;

public class RunnerTests
{
    static string Post(string name) => "PostEvent|eventName=" + name + ";eventParam=";

    [Fact]
    public void A_procedure_starts_at_the_next_update_and_runs_to_its_end_within_it()
    {
        var fixture = new ActionFixture();
        fixture.Run(Post("A"), Post("B"), Post("C"));
        Assert.True(fixture.Runner.IsRun());
        Assert.Empty(fixture.Posted);
        fixture.Runner.UpdateAction();
        Assert.Equal(["A", "B", "C"], fixture.Posted);
        Assert.False(fixture.Runner.IsRun());
    }

    [Fact]
    public void An_endless_loop_is_stopped_after_the_step_limit()
    {
        using var log = new LogCapture();
        var fixture = new ActionFixture();
        // The line jumps to itself, so only the step limit lets the single UpdateAction below
        // return.
        var procedure = fixture.Run("Goto|address=0");
        fixture.Runner.UpdateAction();
        Assert.True(procedure.IsError());
        Assert.Equal(1, log.Count("Proc: test is not response"));
        Assert.False(fixture.Runner.IsRun());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_jump_outside_the_script_is_ignored(int address)
    {
        var fixture = new ActionFixture();
        var procedure = fixture.RunToEnd("Goto|address=" + address, Post("After"));
        Assert.True(procedure.IsFinished());
        Assert.Equal(["After"], fixture.Posted);
    }

    [Fact]
    public void A_jump_out_of_a_block_keeps_its_nesting_and_runs_to_the_end()
    {
        var fixture = new ActionFixture();
        var procedure = (Procedure)fixture.RunToEnd("{", "Goto|address=3", "}", Post("X"));
        Assert.True(procedure.IsFinished());
        Assert.Equal(1, procedure.Brace);
        Assert.Equal(["X"], fixture.Posted);
    }

    [Fact]
    public void A_procedure_started_on_a_block_ends_on_its_closing_line()
    {
        var fixture = new ActionFixture();
        var codes = new[] { Post("Before"), "{", "{", Post("In"), "}", "}", Post("After") };
        // Starts on the outer "{" at address 1. The inner block closes at 4 and the outer one at
        // 5, so the procedure ends there and never reaches After at 6.
        var block = fixture.Runner.CreateProcedure("block", codes, 1, null);
        // The procedure is stepped by hand, and the bound of 20 keeps a block that never ends from
        // hanging the test.
        for (var i = 0; i < 20 && !block.IsFinished(); i++)
            block.UpdateProcedure();
        Assert.True(block.IsFinished());
        Assert.Equal(5, block.GetAddress());
        Assert.Equal(["In"], fixture.Posted);
    }

    /// <summary>
    /// An unknown command is logged with its text only. A known command with a missing or
    /// unreadable parameter is logged with its address as well.
    /// </summary>
    [Theory]
    [InlineData("No such command", "Run proc: 'test' error! No such command")]
    [InlineData("Goto|adress=1", "Run proc: 'test' error at: 0-> Goto|adress=1")]
    [InlineData("Call|address=x", "Run proc: 'test' error at: 0-> Call|address=x")]
    public void A_bad_line_ends_the_procedure_in_error_once(string line, string message)
    {
        using var log = new LogCapture();
        var fixture = new ActionFixture();
        var procedure = fixture.RunToEnd(line, Post("Never"));
        Assert.True(procedure.IsError());
        Assert.Equal(1, log.Count(message));
        Assert.Empty(fixture.Posted);
        Assert.False(fixture.Runner.IsRun());
    }

    [Fact]
    public void An_ended_procedure_stays_ended()
    {
        var procedure = new ActionFixture().RunToEnd(Post("A"));
        // Routine mode must not bring a finished procedure back to life, whereas Kill still turns
        // it into an error.
        procedure.SetRoutineMode(true);
        Assert.True(procedure.IsFinished());
        procedure.Kill();
        Assert.True(procedure.IsError());
    }

    [Fact]
    public void A_call_runs_its_block_and_goes_on_after_the_call_line()
    {
        var fixture = new ActionFixture();
        // The script has six lines, so the jump to 99 is passed over and does not stop it.
        var procedure = fixture.RunToEnd("Call|address=3", Post("After"), "Goto|address=99", "{", Post("Called"), "}");
        Assert.True(procedure.IsFinished());
        // The call returns to line 1, then the script runs on into the block once more.
        Assert.Equal(["Called", "After", "Called"], fixture.Posted);
    }

    [Fact]
    public void A_failing_called_block_fails_the_caller()
    {
        using var log = new LogCapture();
        var procedure = new ActionFixture().RunToEnd("Call|address=1", "{", "Nonsense here", "}");
        Assert.True(procedure.IsError());
        // The called block runs as a procedure of its own, named after its address, so the log
        // shows 'Call 1' and not the caller's name.
        Assert.Contains(
            log.Lines,
            l => l.Level == LogLevel.Error && l.Text == "Run proc: 'Call 1' error! Nonsense here"
        );
    }
}
