using System.Numerics;
using Corvane.Game.Zombies.Dismemberment;

namespace Corvane.Game.Tests.Zombies;

public class DismembermentSceneTests
{
    [Theory]
    [InlineData(0, 5, 0, 0, 0, 10, 0, 0, 3.5f)] // camera above and behind: the push stays on the ground plane
    [InlineData(0, 1, 0, 4, 3, 0, 3.5f, 0, 0)]
    [InlineData(1, 9, 1, 1, 0, 1, 0, 0, 0)] // straight below the camera: no direction, no push
    public void AClickedPartIsPushedHorizontallyAwayFromTheCamera(
        float cx,
        float cy,
        float cz,
        float hx,
        float hy,
        float hz,
        float px,
        float py,
        float pz
    )
    {
        var push = DismembermentSceneController.PushFor(new Vector3(cx, cy, cz), new Vector3(hx, hy, hz));
        Assert.Equal(px, push.X, 4);
        Assert.Equal(py, push.Y, 4);
        Assert.Equal(pz, push.Z, 4);
    }
}
