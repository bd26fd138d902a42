/*
 * Checks the validation of scripts, which returns a list of problems, each with file name, line
 * and message. ActionScriptCheck.Validate takes the bare code lines, while ActionScriptFile.Read
 * first turns YAML text into named procedures, whose lines are then checked by the file's own
 * Validate. Reported lines count from one, but the addresses inside a script count from zero.
 */
using Corvane.Framework.Actions;

namespace Corvane.Framework.Tests.Actions;

public class ScriptCheckTests
{
    [Fact]
    public void A_sound_script_has_no_problems()
    {
        // The addresses matter here: index 22 is the "{" near the end, which both the Call and the
        // yes answer name. A no of -1 names no line and is still accepted, as is the word before
        // Goto.
        string[] codes =
        [
            "v=",
            "{",
            "ReadSession|sessionName=Mode;castType=",
            "}",
            "Switch|v",
            "Case|Shop",
            "{",
            "ViewAction|target=Navigation;action=Change;view=UI/Shop/Shop",
            "}",
            "End Switch",
            "If",
            "{",
            "HaveSession|sessionName=Gift",
            "}",
            "Then",
            "{",
            "Call|address=22",
            "}",
            "Else",
            "End If",
            "QuestionAction|msg=Sure$Equal;view=;yes=22;no=-1",
            "tag Goto|address=0",
            "{",
            "(boolean)true",
            "}",
        ];
        Assert.Empty(ActionScriptCheck.Validate("shop.yaml", codes));
    }

    /// <summary>
    /// A reported line is the array index plus one, so a fault at index 1 gives 2. The unclosed
    /// block is reported at the last line and not at its "{".
    /// </summary>
    [Theory]
    [InlineData(
        new[] { "PostEvnt|eventName=X;eventParam=" },
        1,
        "unknown command or keyword: PostEvnt|eventName=X;eventParam="
    )]
    [InlineData(new[] { "PostEvent|eventName=X" }, 1, "PostEvent lacks the parameter 'eventParam'")]
    [InlineData(new[] { "ViewAction|target=Top;action=Push" }, 1, "ViewAction lacks the parameter 'view'")]
    [InlineData(new[] { "PostEvent|eventName=X;eventParam=", "Goto|address=7" }, 2, "'address' names no line: 7")]
    [InlineData(new[] { "Call|address=one" }, 1, "'address' is not a number: one")]
    [InlineData(new[] { "QuestionAction|msg=;view=;yes=4;no=-1" }, 1, "'yes' names no line: 4")]
    [InlineData(new[] { "If", "{", "(boolean)true", "}", "Then", "End If" }, 1, "If without \"Else\"")]
    [InlineData(new[] { "Switch|v", "End Switch" }, 1, "Switch without a case")]
    [InlineData(new[] { "x=", "(number)1" }, 1, "the assignment is not followed by a block")]
    [InlineData(new[] { "{", "(number)1" }, 2, "1 block(s) not closed")]
    public void Faults_are_reported_by_line(string[] codes, int line, string message)
    {
        // Single also proves that one fault does not bring further reports with it.
        var problem = Assert.Single(ActionScriptCheck.Validate("f.yaml", codes));
        Assert.Equal(new ActionScriptProblem("f.yaml", line, message), problem);
    }

    [Fact]
    public void A_procedure_file_reports_by_its_own_lines()
    {
        const string yaml = """
            OnInit:
              - "PostEvent|eventName=Ready;eventParam="
            OnBack:
              - "{"
              - "Nonsense here"
              - "}"
            """;
        var problems = new List<ActionScriptProblem>();
        var file = ActionScriptFile.Read("views/shop.yaml", yaml, problems);
        // Read reports faults of form only; the unknown command comes to light in Validate.
        Assert.Empty(problems);
        Assert.Equal(["{", "Nonsense here", "}"], file.Procedures["OnBack"]);
        var problem = Assert.Single(file.Validate());
        Assert.Equal(
            new ActionScriptProblem("views/shop.yaml", 5, "unknown command or keyword: Nonsense here"),
            problem
        );
    }

    [Theory]
    [InlineData("- a\n- b\n", 1)]
    [InlineData("OnInit: text\n", 1)]
    [InlineData("OnInit: [\n", 2)]
    public void A_malformed_file_is_a_problem_not_an_exception(string yaml, int line)
    {
        var problems = new List<ActionScriptProblem>();
        ActionScriptFile.Read("bad.yaml", yaml, problems);
        Assert.Equal(line, Assert.Single(problems).Line);
    }
}
