using System.Numerics;
using Corvane.Engine.Device;

namespace Corvane.Engine.Tests.Device;

public class InputDeviceTests
{
    [Fact]
    public void TheMouseAppearsAsATouchThatBeginsMovesAndEnds()
    {
        var input = new InputDevice();
        var phases = new List<(TouchPhase Phase, Vector2 Position, Vector2 Delta)?>();
        void Frame()
        {
            input.BeginFrame();
            phases.Add(
                input.TouchCount == 0
                    ? null
                    : (input.Touches[0].Phase, input.Touches[0].Position, input.Touches[0].DeltaPosition)
            );
        }

        input.SetPointer(new Vector2(10, 20), Vector2.Zero);
        Frame();
        input.SetMouseButton(MouseButton.Left, true);
        Frame();
        input.SetPointer(new Vector2(15, 28), new Vector2(5, 8));
        Frame();
        Frame();
        input.SetMouseButton(MouseButton.Left, false);
        Frame();
        Frame();

        Assert.Equal(
            [
                null,
                (TouchPhase.Began, new Vector2(10, 20), Vector2.Zero),
                (TouchPhase.Moved, new Vector2(15, 28), new Vector2(5, 8)),
                (TouchPhase.Stationary, new Vector2(15, 28), Vector2.Zero),
                (TouchPhase.Ended, new Vector2(15, 28), Vector2.Zero),
                null,
            ],
            phases
        );
        Assert.Empty(input.Touches);
        Assert.Equal(new Vector2(15, 28), input.MousePosition); // still a pointer without a press
    }

    [Fact]
    public void KeysReportDownHeldAndUpAndATapBetweenFramesIsNotLost()
    {
        var input = new InputDevice();
        var seen = new List<string>();
        void Frame()
        {
            input.BeginFrame();
            seen.Add(
                $"{(input.GetKeyDown(Key.Space) ? "down " : "")}{(input.GetKey(Key.Space) ? "held" : "")}{(input.GetKeyUp(Key.Space) ? "up" : "")}".Trim()
            );
        }

        input.SetKey(Key.Space, true);
        Frame();
        Frame();
        input.SetKey(Key.Space, false);
        Frame();
        Frame();
        input.SetKey(Key.Space, true); // a tap wholly between two frames
        input.SetKey(Key.Space, false);
        Frame();
        Frame();
        Assert.Equal(["down held", "held", "up", "", "down held", "up"], seen);
    }

    // Each step is a frame: the changes recorded before it ("+" press, "-" release), then what the frame reads.
    [Theory]
    [InlineData("+:down held|:held|-:up|:")]
    [InlineData("+-:down held|:up|:")] // a tap wholly between two frames
    [InlineData("+:down held|-+:up|:down held|-:up")] // let go and pressed again between two frames
    [InlineData("+-:down held|+:up|:down held|-:up")] // pressed again while a latched tap lets go
    [InlineData("+-+-:down held|:up|:")] // two taps in one gap are one tap
    [InlineData("+:down held|-+-:up|:down held|:up")] // let go, then a whole tap
    // The window host knows of a gap only the presses that its event queue reported ("p"), then the state at the
    // frame: what came in between still reads as it happened.
    [InlineData("p-:down held|:up|:")] // a whole click
    [InlineData("+:down held|p-:up|:down held|:up")] // let go of a held button and a whole click
    [InlineData("+:down held|p+:up|:down held|-:up")] // let go and pressed again
    [InlineData("+:down held|+:held|-:up")] // a plain hold
    public void KeysAndButtonsLatchWhatHappensBetweenFrames(string script)
    {
        var input = new InputDevice();
        var keys = new List<string>();
        var buttons = new List<string>();
        var expected = new List<string>();
        foreach (var step in script.Split('|'))
        {
            var (changes, reads) = (step[..step.IndexOf(':')], step[(step.IndexOf(':') + 1)..]);
            foreach (char c in changes)
            {
                if (c == 'p')
                {
                    input.AddKeyPress(Key.Space);
                    input.AddMouseButtonPress(MouseButton.Right);
                    continue;
                }
                input.SetKey(Key.Space, c == '+');
                input.SetMouseButton(MouseButton.Right, c == '+');
            }
            input.BeginFrame();
            keys.Add(Read(input.GetKeyDown(Key.Space), input.GetKey(Key.Space), input.GetKeyUp(Key.Space)));
            buttons.Add(
                Read(
                    input.GetMouseButtonDown(MouseButton.Right),
                    input.GetMouseButton(MouseButton.Right),
                    input.GetMouseButtonUp(MouseButton.Right)
                )
            );
            expected.Add(reads);
        }
        Assert.Equal(expected, keys);
        Assert.Equal(expected, buttons);

        static string Read(bool down, bool held, bool up) =>
            $"{(down ? "down " : "")}{(held ? "held" : "")}{(up ? "up" : "")}".Trim();
    }

    [Fact]
    public void AQuickClickIsATouchThatBeginsAndThenEnds()
    {
        var input = new InputDevice();
        input.SetPointer(new Vector2(40, 30), Vector2.Zero);
        input.SetMouseButton(MouseButton.Left, true);
        input.SetMouseButton(MouseButton.Left, false);
        input.BeginFrame();
        Assert.Equal(TouchPhase.Began, Assert.Single(input.Touches).Phase);
        Assert.True(input.AnyKeyDown);
        input.BeginFrame();
        Assert.Equal(TouchPhase.Ended, Assert.Single(input.Touches).Phase);
        input.BeginFrame();
        Assert.Empty(input.Touches);
    }

    [Fact]
    public void TypedCharactersLastOneFrame()
    {
        var input = new InputDevice();
        input.AddText("añ日");
        input.BeginFrame();
        Assert.Equal("añ日", input.TypedText);
        Assert.Equal("añ日", input.TypedChars.ToString());
        input.BeginFrame();
        Assert.Equal("", input.TypedText);
        Assert.Equal(0, input.TypedChars.Length);
    }
}
