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
}
