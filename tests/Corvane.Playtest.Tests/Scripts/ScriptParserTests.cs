/*
 * Covers how `ScriptParser` turns script text into steps, each with a kind, arguments and a source
 * line, and how it refuses bad lines. One long script checks kinds and arguments in order, and a
 * table of bad lines checks the message each one gives. The last tests follow arguments into their
 * readers: `BattleSteps.TryReadPower` for power values and `KeyNames.Parse` for keys.
 */
using Corvane.Playtest.Scripts;

namespace Corvane.Playtest.Tests.Scripts;

public class ScriptParserTests
{
    [Fact]
    public void ReadsEveryStepAndSkipsBlankAndCommentLines()
    {
        var steps = ScriptParser.Parse(
            """
            # a player's notes
            wait view MainMenu

            wait frames 3
            wait seconds 1.5
            click PlayButton
            press space
            hold W 0.25
            seed 42
            scene engine
            restart
            restart data second
            expect scene.fallen >= 30
            remember scene.hash first
            list
            screenshot shot.png
            wait drawn
            collect
            fight 150
            wait enemy Avoid
            wait battle
            log all done
            """
        );
        // The order matches the script above line for line, so a step added there needs its kind
        // at the same place here; the index checks below also depend on it.
        Assert.Equal(
            [
                StepKind.WaitView,
                StepKind.WaitFrames,
                StepKind.WaitSeconds,
                StepKind.Click,
                StepKind.Press,
                StepKind.Hold,
                StepKind.Seed,
                StepKind.Scene,
                StepKind.Restart,
                StepKind.RestartData,
                StepKind.Expect,
                StepKind.Remember,
                StepKind.List,
                StepKind.Screenshot,
                StepKind.WaitDrawn,
                StepKind.Collect,
                StepKind.Fight,
                StepKind.WaitEnemy,
                StepKind.WaitBattle,
                StepKind.Log,
            ],
            steps.Select(s => s.Kind)
        );
        Assert.Equal((2, 4), (steps[0].Line, steps[1].Line));
        // The parser stores the key's own name, so `space` in the script becomes `Space`.
        Assert.Equal("Space", steps[4].Args[0]);
        Assert.Equal(["W", "0.25"], steps[5].Args);
        Assert.Equal("second", steps[9].Args[0]);
        Assert.Equal("Avoid", steps[^3].Args[0]);
        Assert.Empty(steps[^2].Args);
        // The text after `log` stays one argument, spaces included.
        Assert.Equal("all done", steps[^1].Args[0]);
    }

    /// <summary>
    /// Each reason is a fragment of the message, so it also shows which check refuses the line.
    /// `again a 0` is refused for its count although no label `a` exists, while `again nowhere 3`
    /// has a good count and is refused for its label.
    /// </summary>
    [Theory]
    [InlineData("wait", "wait view")]
    [InlineData("wait battle 2002001", "wait battle")]
    [InlineData("wait frames -1", "not a whole number")]
    [InlineData("wait seconds soon", "not a number")]
    [InlineData("press NoSuchKey", "unknown key")]
    [InlineData("hold A", "unknown step")]
    [InlineData("expect scene.x ~ 3", "unknown comparison")]
    [InlineData("jump", "unknown step")]
    [InlineData("again nowhere 3", "no label 'nowhere' above")]
    [InlineData("again a 0", "not a whole number")]
    [InlineData("restart data ../up", "not a data folder name")]
    [InlineData("fight soon", "not a number")]
    [InlineData("skip raidboss soon", "not a number")]
    [InlineData("wait status Burning", "unknown status group")]
    [InlineData("wait status 3", "unknown status group")]
    [InlineData("wait near 290 Ghoul", "unknown zombie kind")]
    [InlineData("wait near 8 9", "unknown zombie kind")]
    [InlineData("wait near -3", "not a whole number")]
    [InlineData("light near", "unknown step")]
    [InlineData("drag Window up 3", "not a number")]
    [InlineData("drag Window 3", "unknown step")]
    [InlineData("power 0", "not a power")]
    [InlineData("power -0.5x", "not a power")]
    [InlineData("power half", "not a power")]
    public void ABadLineIsRefusedWithItsLineNumber(string line, string why)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse("log first\n" + line));
        Assert.StartsWith("line 2:", e.Message);
        Assert.Contains(why, e.Message);
    }

    /// <summary>
    /// A trailing `x` marks a share: `0.5x` reads as 0.5 with the flag set, while a plain 350
    /// leaves it clear.
    /// </summary>
    [Theory]
    [InlineData("power 350", 350.0, false)]
    [InlineData("power 0.5x", 0.5, true)]
    public void APowerIsANumberOrAShareOfTheMissions(string line, double value, bool share)
    {
        var step = Assert.Single(ScriptParser.Parse(line));
        Assert.Equal(StepKind.Power, step.Kind);
        Assert.True(BattleSteps.TryReadPower(step.Args[0], out double read, out bool isShare));
        Assert.Equal((value, share), (read, isShare));
    }

    /// <summary>
    /// A bare digit must name its key, so "1" gives `Digit1` and is not taken as a numeric enum
    /// value.
    /// </summary>
    [Theory]
    [InlineData("1", Engine.Device.Key.Digit1)]
    [InlineData("escape", Engine.Device.Key.Escape)]
    [InlineData("F11", Engine.Device.Key.F11)]
    public void KeysReadInAnyCaseAndDigitsAlone(string text, Engine.Device.Key key) =>
        Assert.Equal(key, KeyNames.Parse(text, 1));
}
