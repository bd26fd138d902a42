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
