using System.Numerics;
using Corvane.Framework.Tutorial;

namespace Corvane.Framework.Tests.Tutorial;

public class ArrowPlacementTests
{
    [Theory]
    [InlineData(ArrowPosition.Right, "R", -2f, 0f)]
    [InlineData(ArrowPosition.Left, "L", 2f, 0f)]
    [InlineData(ArrowPosition.Up, "U", 0f, -1f)]
    [InlineData(ArrowPosition.Down, "D", 0f, 1f)]
    [InlineData(ArrowPosition.Custom1, null, 0f, 0f)]
    public void EachSidePicksItsArrowHalfTheTargetAwayAndOtherPositionsNone(
        ArrowPosition position,
        string? arrow,
        float x,
        float y
    )
    {
        var (picked, offset) = ArrowPlacement.Pick(position, 4, 2, "R", "L", "U", "D");
        Assert.Equal(arrow, picked);
        Assert.Equal(new Vector2(x, y), offset);
        Assert.Equal(arrow is not null, ArrowPlacement.IsSide(position));
    }
}
