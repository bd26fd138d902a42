/*
 * Checks the text format of script lines: how a line splits into command name and parameters, how
 * separators are escaped inside values, and what literal lines give. The parsing and escaping
 * tests call static methods directly, while the rest run lines through a fixture. The alias Runner
 * keeps the framework's Action apart from the delegate System.Action.
 */
using Runner = Corvane.Framework.Actions.Action;

namespace Corvane.Framework.Tests.Actions;

public class ScriptFormatTests
{
    /// <summary>
    /// With several words before the bar the second is the name. A repeated key keeps its last
    /// value, so a is 4; a part with two equals signs is dropped, and so is anything after a second
    /// bar.
    /// </summary>
    [Theory]
    [InlineData("Goto|address=5", "Goto", "address=5")]
    [InlineData("tag Goto|address=5", "Goto", "address=5")]
    [InlineData("tag Goto extra|address=5", "Goto", "address=5")]
    [InlineData("ReadSession|sessionName=Gold;castType=Number;", "ReadSession", "sessionName=Gold,castType=Number")]
    [InlineData("X|a=1;b=2=3;a=4", "X", "a=4")]
    [InlineData("X|a=1|b=2", "X", "a=1")]
    public void A_line_gives_its_name_and_parameters(string line, string name, string parameters)
    {
        Assert.True(Runner.TryReadCommandLine(line, out var readName, out var readParameters));
        Assert.Equal(name, readName);
        Assert.Equal(parameters, string.Join(",", readParameters.Select(p => p.Key + "=" + p.Value)));
    }

    [Fact]
    public void A_line_with_an_empty_head_is_no_command() =>
        Assert.False(Runner.TryReadCommandLine("|address=5", out _, out _));

    [Fact]
    public void Escapes_round_trip_and_decode_in_table_order()
    {
        const string text = "a|b{c}d;e,f=g";
        Assert.Equal("a$VerticalBarb$LBracec$RBraced$Semicolone$Commaf$Equalg", Runner.EncodeString(text));
        Assert.Equal(text, Runner.DecodeString(Runner.EncodeString(text)));
        Assert.Equal(",=", Runner.DecodeString("$Comma$Equal"));
        Assert.Null(Runner.DecodeString(null));
        Assert.Equal("", Runner.EncodeString(""));
    }

    /// <summary>
    /// The type name ignores case. Unreadable numbers give 0 and unknown booleans give false,
    /// without an error. A bare semicolon is lost from a text, so a separator has to be escaped to
    /// survive.
    /// </summary>
    [Theory]
    [InlineData("(String)Hello", "Hello")]
    [InlineData("(NUMBER)12", 12)]
    [InlineData("(number)-7", -7)]
    [InlineData("(number)abc", 0)]
    [InlineData("(boolean)TRUE", true)]
    [InlineData("(boolean)yes", false)]
    [InlineData("(string)a;b", "ab")]
    [InlineData("(string)A$VerticalBarB", "A|B")]
    public void Literals_give_their_values(string line, object value) =>
        Assert.Equal(value, new ActionFixture().ValueOf(line));

    [Fact]
    public void A_literal_of_two_words_is_not_a_literal_and_fails()
    {
        using var log = new LogCapture();
        // The space keeps the line from being read as a literal, so it fails like an unknown
        // command.
        var procedure = new ActionFixture().RunToEnd("(string)two words");
        Assert.True(procedure.IsError());
        Assert.Contains(log.Lines, l => l.Text == "Run proc: 'test' error! (string)two words");
    }

    [Fact]
    public void A_script_without_braces_runs_to_its_last_line_and_a_stray_end_is_passed_over()
    {
        var fixture = new ActionFixture();
        // The "}" closes nothing, so it must not end the script before Two is posted.
        var procedure = fixture.RunToEnd(
            "PostEvent|eventName=One;eventParam=",
            "}",
            "PostEvent|eventName=Two;eventParam="
        );
        Assert.True(procedure.IsFinished());
        Assert.Equal(["One", "Two"], fixture.Posted);
    }
}
