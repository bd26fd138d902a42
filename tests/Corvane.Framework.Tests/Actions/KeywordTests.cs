/*
 * Runs short scripts, given as arrays of code lines, and checks how the If, Switch and assignment
 * keywords steer them. Most tests go through Run, which appends a PostEvent line named End, so
 * "End" in the result shows that control got past the construct under test. IfElse and SwitchOver
 * build the line arrays that are passed to it. Tests that look at log messages open a LogCapture
 * before the run, because it has to be there when the lines are logged.
 */
using Corvane.Framework.Actions.Keywords;

namespace Corvane.Framework.Tests.Actions;

public class KeywordTests
{
    static string Post(string name) => "PostEvent|eventName=" + name + ";eventParam=";

    /// <summary>Whether the script finished, and the events it posted, comma-separated.</summary>
    static (bool Finished, string Posted) Run(params string[] codes)
    {
        // A new fixture for each call keeps the posted events of one Run out of the next one in
        // the same test.
        var fixture = new ActionFixture();
        var procedure = fixture.RunToEnd([.. codes, Post("End")]);
        return (procedure.IsFinished(), string.Join(",", fixture.Posted));
    }

    /// <summary>
    /// Each keyword and brace is an element of its own, because a script is read line by line. An
    /// empty branch still leaves its "{" and "}" pair.
    /// </summary>
    static string[] IfElse(string condition, string[] whenTrue, string[] whenFalse) =>
        ["If", "{", condition, "}", "Then", "{", .. whenTrue, "}", "Else", "{", .. whenFalse, "}", "End If"];

    [Fact]
    public void If_runs_the_branch_of_its_condition_and_goes_on_after_End_If()
    {
        Assert.Equal((true, "T,End"), Run(IfElse("(boolean)true", [Post("T")], [Post("F")])));
        Assert.Equal((true, "F,End"), Run(IfElse("(boolean)false", [Post("T")], [Post("F")])));
        // Else has no block here, so the false condition passes straight through to End If and
        // only End is posted.
        Assert.Equal(
            (true, "End"),
            Run("If", "{", "(boolean)false", "}", "Then", "{", Post("T"), "}", "Else", "End If")
        );
    }

    [Fact]
    public void If_compares_the_callers_A_and_B()
    {
        // A and B are set as variables of the script before the If, and ALessB reads them from
        // there: 2 is less than 3, so the Then branch runs.
        string[] codes =
        [
            "A=",
            "{",
            "(number)2",
            "}",
            "B=",
            "{",
            "(number)3",
            "}",
            .. IfElse("ALessB", [Post("Less")], []),
        ];
        Assert.Equal((true, "Less,End"), Run(codes));
    }

    [Fact]
    public void A_nested_If_is_skipped_by_the_outer_searches()
    {
        // The inner Else and End If stand before the outer ones in the array, so the outer If must
        // pair by nesting and not take the first match.
        var inner = IfElse("(boolean)false", [Post("InnerT")], [Post("InnerF")]);
        Assert.Equal((true, "InnerF,End"), Run(IfElse("(boolean)true", inner, [Post("OuterF")])));
    }

    [Theory]
    [InlineData("(number)1")] // a condition must be a boolean
    [InlineData("Nonsense line")]
    public void A_bad_condition_fails_the_If(string condition)
    {
        using var log = new LogCapture();
        // Neither branch runs and End is missing too, because a condition without a boolean result
        // fails the whole procedure.
        Assert.Equal((false, ""), Run(IfElse(condition, [Post("T")], [Post("F")])));
        Assert.Contains(log.Lines, l => l.Text.StartsWith("Run keyword from 'test' error at: "));
    }

    [Fact]
    public void A_false_If_without_Else_fails()
    {
        using var log = new LogCapture();
        // Unlike an Else without a block, a missing Else line leaves a false condition nowhere to
        // go.
        Assert.False(Run("If", "{", "(boolean)false", "}", "Then", "{", "}", "End If").Finished);
    }

    /// <summary>
    /// Takes a whole literal line such as "(string)B", so a test picks the type of the value as
    /// well as the value.
    /// </summary>
    static string[] SwitchOver(string valueLine) =>
        [
            "v=",
            "{",
            valueLine,
            "}",
            "Switch|v",
            "Case|A",
            "{",
            Post("A"),
            "}",
            "Case|B",
            "{",
            Post("B"),
            "}",
            "End Switch",
        ];

    [Fact]
    public void Switch_runs_the_matching_case_or_none()
    {
        Assert.Equal((true, "B,End"), Run(SwitchOver("(string)B")));
        Assert.Equal((true, "End"), Run(SwitchOver("(string)C")));
        // A number matches neither text case, which counts as no match and not as an error.
        Assert.Equal((true, "End"), Run(SwitchOver("(number)2")));
    }

    [Fact]
    public void Switch_over_an_unset_variable_warns_and_goes_on()
    {
        using var log = new LogCapture();
        // The variable v is never assigned, so no case is tried, yet the script goes on to End.
        Assert.Equal((true, "End"), Run("Switch|v", "Case|A", "{", Post("A"), "}", "End Switch"));
        Assert.Equal(1, log.Count("Switch variable:v is Null"));
    }

    [Fact]
    public void Switch_without_a_case_fails()
    {
        using var log = new LogCapture();
        Assert.False(Run("v=", "{", "(string)A", "}", "Switch|v", "End Switch").Finished);
        Assert.Equal(1, log.Count("Switch not found Case"));
    }

    [Fact]
    public void A_switch_never_takes_the_cases_of_the_next_switch()
    {
        // The value is B, but the first switch offers only A. Its search has to stop at its own
        // End Switch: if it ran on to Case|B below, "Between" would be skipped.
        string[] codes =
        [
            "v=",
            "{",
            "(string)B",
            "}",
            "Switch|v",
            "Case|A",
            "{",
            Post("A"),
            "}",
            "End Switch",
            Post("Between"),
            "Switch|v",
            "Case|B",
            "{",
            Post("B"),
            "}",
            "End Switch",
        ];
        Assert.Equal((true, "Between,B,End"), Run(codes));
    }

    [Fact]
    public void An_assignment_takes_the_last_value_of_its_block()
    {
        var fixture = new ActionFixture();
        Assert.Equal(5, fixture.ValueOf("(number)5"));
        Assert.Equal(2, fixture.ValueOf("(number)1", "(number)2"));
        // A block whose only line gives no value leaves null.
        Assert.Null(fixture.ValueOf(Post("NoValue")));
    }

    /// <summary>
    /// Spaces around the equals sign are accepted, but not a space inside the name, nor a second
    /// equals sign.
    /// </summary>
    [Theory]
    [InlineData("x=", true)]
    [InlineData("x = 1", true)]
    [InlineData("my var=", false)]
    [InlineData("a=b=c", false)]
    public void Assignment_lines(string line, bool accepted) => Assert.Equal(accepted, CodeVar.Accepts(line));

    [Fact]
    public void A_line_that_is_no_assignment_fails_the_procedure()
    {
        using var log = new LogCapture();
        Assert.False(Run("my var=", "{", "(number)1", "}").Finished);
    }
}
