/*
 * Runs the built-in script commands through ActionFixture and checks the values, session entries,
 * events, log lines and views they leave. A command line has a name, then a bar and key=value
 * pairs split by semicolons; lines such as n= with a block in braces store the block's value in a
 * variable. Most tests use ValueOf to get one result, or RunToEnd and then look into the fakes.
 * UserContext and the function registry are static, so tests that touch them clear their entries
 * around the run.
 */
using Corvane.Engine;
using Corvane.Framework.Actions;
using Corvane.Framework.Context;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using R3;

namespace Corvane.Framework.Tests.Actions;

public class CommandTests
{
    // A and B are set by value blocks, then the operation's value is the procedure's.
    static object? Operate(string a, string b, string operation)
    {
        var procedure = new ActionFixture().RunToEnd("A=", "{", a, "}", "B=", "{", b, "}", operation);
        Assert.True(procedure.IsFinished());
        return procedure.GetReturnObject();
    }

    /// <summary>
    /// Integer division drops the fraction towards zero: 7 / 2 gives 3 and -7 / 2 gives -3.
    /// Division by zero gives 0 instead of an exception. Overflow wraps: 2147483647 + 1 becomes
    /// int.MinValue, and int.MinValue / -1, which throws in plain C#, stays int.MinValue. An empty
    /// castType returns the result as text, and a Boolean cast of 9 is false. Text that holds a
    /// number takes part in arithmetic, so "12" times 3 is 36.
    /// </summary>
    [Theory]
    [InlineData("(number)7", "(number)2", "Sub|castType=Number", 5)]
    [InlineData("(number)7", "(number)2", "Div|castType=Number", 3)]
    [InlineData("(number)-7", "(number)2", "Div|castType=Number", -3)]
    [InlineData("(number)7", "(number)2", "Add|castType=", "9")]
    [InlineData("(number)7", "(number)2", "Add|castType=Boolean", false)]
    [InlineData("(number)7", "(number)0", "Div|castType=Number", 0)]
    [InlineData("(number)2147483647", "(number)1", "Add|castType=Number", int.MinValue)]
    [InlineData("(number)-2147483648", "(number)-1", "Div|castType=Number", int.MinValue)]
    [InlineData("(string)12", "(number)3", "Mul|castType=Number", 36)]
    [InlineData("(number)3", "(number)3", "AEqualB", true)]
    [InlineData("(number)2", "(number)3", "ALessB", true)]
    [InlineData("(number)3", "(number)3", "AGreaterEqualB", true)]
    [InlineData("(boolean)false", "(boolean)true", "ALessB", true)]
    [InlineData("(string)a", "(string)b", "ANotEqualB", true)]
    [InlineData("(string)b", "(string)a", "ALessEqualB", false)]
    public void Arithmetic_and_comparisons_of_A_and_B(string a, string b, string operation, object expected) =>
        Assert.Equal(expected, Operate(a, b, operation));

    [Fact]
    public void Comparing_values_of_different_kinds_warns_and_gives_false_and_a_missing_one_only_false()
    {
        using var log = new LogCapture();
        Assert.Equal(false, Operate("(number)3", "(string)3", "ALessB"));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Compare Error:"));

        // Clears the warning from the first comparison, so that the empty log below speaks for the
        // second one alone. There A is never set.
        log.Lines.Clear();
        Assert.Equal(false, new ActionFixture().ValueOf("B=", "{", "(number)3", "}", "ALessB"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Arithmetic_with_a_missing_variable_leaves_the_value()
    {
        // Neither A nor B exists, so Add has nothing to compute and the block keeps the value from
        // the line before it.
        Assert.Equal("kept", new ActionFixture().ValueOf("(string)kept", "Add|castType=Number"));
    }

    /// <summary>
    /// A missing entry still yields a value of the requested type, so scripts can go on calculating
    /// or comparing: 0, false or an empty string.
    /// </summary>
    [Theory]
    [InlineData("Number", 0)]
    [InlineData("Boolean", false)]
    [InlineData("", "")]
    public void Reading_an_absent_session_value_gives_the_empty_value_of_its_kind(string castType, object expected) =>
        Assert.Equal(expected, new ActionFixture().ValueOf("ReadSession|sessionName=Nothing;castType=" + castType));

    [Fact]
    public void Session_values_are_written_read_tested_and_cleared()
    {
        var fixture = new ActionFixture();
        // An empty sessionValue writes no entry, so Skipped must not exist afterwards.
        // WriteSessionValue takes the name of a variable, here n, where WriteSession takes the
        // value itself. HaveSession runs before ClearSession, so had is true although Gold is gone
        // at the end.
        var procedure = fixture.RunToEnd(
            "WriteSession|sessionName=Gold;sessionValue=120;valueType=Number",
            "WriteSession|sessionName=Skipped;sessionValue=;valueType=Number",
            "n=",
            "{",
            "ReadSession|sessionName=Gold;castType=",
            "}",
            "WriteSessionValue|sessionName=Copy;sessionValue=n",
            "had=",
            "{",
            "HaveSession|sessionName=Gold",
            "}",
            "ClearSession|sessionName=Gold"
        );
        Assert.True(procedure.IsFinished());
        // The number was written with valueType Number, but reading with an empty castType gives
        // its text.
        Assert.Equal("120", procedure.GetVariable("n"));
        Assert.Equal(true, procedure.GetVariable("had"));
        Assert.Equal("120", fixture.Session.Values["Copy"]);
        Assert.False(fixture.Session.HaveSession("Gold"));
        Assert.False(fixture.Session.HaveSession("Skipped"));
    }

    [Fact]
    public void A_posted_event_carries_its_decoded_parameters()
    {
        var fixture = new ActionFixture();
        // Characters with a meaning in the script syntax are written as $Equal and $Comma. The
        // parameter list is split at real commas before decoding: a$Commab,c gives two parameters,
        // "a,b" and "c". Decoding first would give three.
        fixture.RunToEnd("PostEvent|eventName=Do$Equalne;eventParam=a$Commab,c");
        var posted = Assert.Single(fixture.Events.Posted);
        Assert.Equal((UIEventType.ViewGraph, "Do=ne"), (posted.Type, posted.Name));
        Assert.Equal(["a,b", "c"], posted.Params!);
    }

    [Fact]
    public void User_context_values_are_read_as_their_json_text()
    {
        // The context is static, so values left by another test would otherwise be visible here.
        UserContext.Reset();
        UserContext.Instance.GetOrCreate("Coins", typeof(int), 42);
        var fixture = new ActionFixture();
        Assert.Equal(42, fixture.ValueOf("ReadUserContext|contextName=Coins;castType=Number"));
        Assert.Equal("42", fixture.ValueOf("ReadUserContext|contextName=Coins;castType="));
        // Unlike ReadSession, an absent value with an empty castType reads as null and not as an
        // empty string. With Number both commands give 0.
        Assert.Null(fixture.ValueOf("ReadUserContext|contextName=Absent;castType="));
        Assert.Equal(0, fixture.ValueOf("ReadUserContext|contextName=Absent;castType=Number"));
        UserContext.Reset();
    }

    [Fact]
    public void A_tutorial_step_is_saved_and_logged_once()
    {
        UserContext.Reset();
        using var log = new LogCapture();
        var raised = 0;
        // Subscribed before the script runs, so the first save is seen. The handler counts changes
        // of K alone.
        using var watch = UserContext.Instance.Subscribe(p => raised += p.Key == "K" ? 1 : 0);
        new ActionFixture().RunToEnd("SaveTutorial|Key=K;Step=S", "SaveTutorial|Key=K;Step=S");
        // The script saves the same step twice, yet the list holds S once and one line is logged.
        Assert.Equal(["S"], (List<string>)UserContext.Instance.Get("K")!.Value!);
        Assert.Equal(1, log.Count("K [ S ] "));
        // The exact number of notifications is left open; at least one must arrive.
        Assert.True(raised >= 1);
        UserContext.Reset();
    }

    [Fact]
    public void Game_functions_are_called_by_name_and_report_their_result()
    {
        using var log = new LogCapture();
        var calls = 0;
        // The registry is static, so the finally block removes the entry even when an assertion
        // fails. The function returns nothing itself: it hands its result over through SetResult
        // during the call.
        BaseGraphFunction.Register(
            "Game.Shop",
            "Gold",
            () =>
            {
                calls++;
                BaseGraphFunction.SetResult("250");
            }
        );
        try
        {
            var fixture = new ActionFixture();
            Assert.Equal("250", fixture.ValueOf("C#Function|type=Game.Shop;function=Gold"));
            // C#Function leaves the result as the text it was given, while C#FunctionRet converts
            // it to castType. Each line calls the function once, which makes two calls in all.
            Assert.Equal(250, fixture.ValueOf("C#FunctionRet|type=Game.Shop;function=Gold;castType=Number"));
            Assert.Equal(2, calls);

            // A name that can't be found is logged and the script goes on: the second line still
            // runs and the procedure finishes.
            var procedure = fixture.RunToEnd(
                "C#Function|type=Game.Nothing;function=Gold",
                "C#Function|type=Game.Shop;function=Nope"
            );
            Assert.True(procedure.IsFinished());
            Assert.Equal(1, log.Count("Graph C# not found: Game.Nothing"));
            Assert.Equal(1, log.Count("Graph C# function not found: Nope"));
        }
        finally
        {
            BaseGraphFunction.Unregister("Game.Shop", "Gold");
        }
        // Outside a call a result goes nowhere.
        BaseGraphFunction.SetResult("ignored");
    }

    [Fact]
    public void View_actions_push_change_pop_and_go_back()
    {
        var fixture = new ActionFixture();
        var main = ViewLayerType.Main;
        fixture.RunToEnd("ViewAction|target=Main;action=Push;view=UI/Shop/Shop");
        // Fetched now because Change later takes this view off the layer, while its count of backs
        // is still to be read.
        var shop = FakeView.Of(fixture.Views.Current(main));
        // The action Unknown must not reach the view as another step back, so the count stays at
        // 1.
        fixture.RunToEnd("ViewAction|target=Main;action=GoBack", "ViewAction|target=Main;action=Unknown");
        Assert.Equal(1, shop.Backs);
        fixture.RunToEnd("ViewAction|target=Main;action=Change;view=UI/Hero/Hero");
        Assert.Equal("UI/Hero/Hero", FakeView.Of(fixture.Views.Current(main)).Path);
        // The dotted key is stored whole, as one entry in the context of the layer's current view.
        fixture.RunToEnd("BindData|bindKey=Hero.Name;value=Ada;valueType=String;view=Main");
        Assert.Equal("Ada", FakeView.Of(fixture.Views.Current(main)).Context.Values["Hero.Name"]);
        // A single Pop empties the layer, which shows that Change replaced the shop view and did
        // not stack the new one on top of it.
        fixture.RunToEnd("ViewAction|target=Main;action=Pop");
        Assert.Null(fixture.Views.Current(main));
    }
}
