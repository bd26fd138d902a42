using System.Numerics;
using Corvane.Game.Actors;

namespace Corvane.Game.Tests.WorldDisplays;

public class RadarTests
{
    [Theory]
    [InlineData(0, 0, 1280, 720, true)]
    [InlineData(1280, 720, 1280, 720, true)]
    [InlineData(-0.5f, 300, 1280, 720, false)]
    [InlineData(640, 721, 1280, 720, false)]
    [InlineData(2560, 1080, 2560, 1080, true)]
    [InlineData(100, 1081, 2560, 1080, false)]
    [InlineData(1024, 768, 1024, 768, true)]
    public void TheOnScreenTestAcceptsExactlyThePointsOfTheScreen(float x, float y, float w, float h, bool on) =>
        Assert.Equal(on, RadaObjectController2.IsOnScreen(x, y, w, h));

    [Fact]
    public void AMarkerIsRedAtTheCameraAndTakesTheFarColourFromItsRangeOn()
    {
        var far = new Vector4(1, 0.8f, 0.2f, 0.5f);
        Assert.Equal(new Vector4(1, 0, 0, 1), RadaObjectController2.ColorAt(0, far));
        Assert.Equal(new Vector4(1, 0.8f, 0.2f, 1), RadaObjectController2.ColorAt(1, far));
        Assert.Equal(new Vector4(1, 0.4f, 0.1f, 1), RadaObjectController2.ColorAt(0.5f, far));
    }

    [Theory]
    [InlineData(60, 60, 1)]
    [InlineData(60, 0, 1)] // no battle field of view yet: the camera's own 60 degrees
    [InlineData(45, 60, 0.7174389f)] // the first step of the scope
    [InlineData(15, 60, 0.2280288f)] // the second: the markers keep their size on screen
    [InlineData(0, 60, 0.0151154f)] // a closed view still gives a plane
    public void TheRadarScalesWithTheWidthOfTheViewItRidesOn(float fov, float battleFov, float scale) =>
        Assert.Equal(scale, RadaController.ViewScale(fov, battleFov), 5);

    [Theory]
    [InlineData(0, 1, 0)] // straight up
    [InlineData(-1, 0, 90)] // left
    [InlineData(1, 0, 180 + 90)] // right, on the 0..360 side
    [InlineData(0, -1, 180)] // below
    [InlineData(-0.70710678f, 0.70710678f, 45)]
    [InlineData(0.70710678f, 0.70710678f, -45)]
    [InlineData(0, 0, 180)] // no direction: treated as straight below
    public void TheOlderMarkerTurnsItsArrowTowardsTheZombiesSideOfTheView(float a, float b, float angle) =>
        Assert.Equal(angle, RadaObjectController.ArrowAngle(a, b), 3);

    [Theory]
    [InlineData(0, 10, 0, 5, 10, 5)]
    [InlineData(10, 0, 0, 2, 10, 8)] // reversed value range
    [InlineData(3, 9, 5, 5, 5.00001f, 3)] // an empty step range gives the first value
    [InlineData(0, 10, 0, 20, 10, 10)] // clamped to the range
    public void TheOlderMarkerMapsAStepOntoAValueRange(float v0, float v1, float s0, float s, float s1, float result) =>
        Assert.Equal(result, RadaObjectController.linearInterpolate(v0, v1, s0, s, s1), 4);

    static (Vector2 At, Vector2 Along, float Size) PinAt(float degrees, float reach = 1, float size = 0.2f)
    {
        float a = degrees * MathF.PI / 180;
        return (new Vector2(MathF.Cos(a), MathF.Sin(a)) * reach, new Vector2(-MathF.Sin(a), MathF.Cos(a)), size);
    }

    [Theory]
    [InlineData(90f, 90f, 90f)] // three dead straight up the street, one spot
    [InlineData(89f, 91f, 90f)]
    [InlineData(179f, -179f, 180f)] // off to the left, either side of the half-turn
    [InlineData(-90f, -88f, 30f)] // two stacked below, one well clear
    public void PinsThatLieTheSameWayStandSideBySideWithRoomBetween(float a, float b, float c)
    {
        var pins = new[] { PinAt(a), PinAt(b), PinAt(c) };
        var aside = new List<float>();
        RadaController.SpreadAlongRing(pins, aside);
        for (int i = 0; i < pins.Length; i++)
        for (int j = i + 1; j < pins.Length; j++)
        {
            var p = pins[i].At + pins[i].Along * aside[i];
            var q = pins[j].At + pins[j].Along * aside[j];
            Assert.True(Vector2.Distance(p, q) >= 0.2f * (1 + RadaController.PinGapShare) - 1e-4f, $"{i} and {j}");
        }
        // Moved no further than the pile needs: two widths at most for three pins.
        Assert.All(aside, s => Assert.True(MathF.Abs(s) <= 0.2f * (1 + RadaController.PinGapShare) * 1.01f));
    }

    [Fact]
    public void PinsAlreadyApartStayWhereTheirDeadMenAre()
    {
        var aside = new List<float>();
        RadaController.SpreadAlongRing([PinAt(90), PinAt(0), PinAt(-150)], aside);
        Assert.Equal([0f, 0f, 0f], aside);
        // The counter-clockwise one of a touching pair moves on that way, the other back.
        RadaController.SpreadAlongRing([PinAt(95), PinAt(90)], aside);
        Assert.True(aside[0] > 0 && aside[1] < 0);
    }
}
