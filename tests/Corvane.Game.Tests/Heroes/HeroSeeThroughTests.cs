using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Game.Tests.Heroes;

public class HeroSeeThroughTests
{
    // The hero stands at the origin facing +z; the camera rides over his right shoulder, behind and above him.
    static readonly Vector3 LevelEye = new(0.6f, 2.2f, -1.9f);
    static readonly Vector3 LookDownEye = new(0.35f, 2.8f, -1.0f);

    [Theory]
    // A crawler's head a hand off the street at his toes: only his legs stand in the way.
    [InlineData(0.6f, 2.2f, -1.9f, 0f, 0.3f, 0.3f, true)]
    [InlineData(0.6f, 2.2f, -1.9f, -0.15f, 0.2f, 0.25f, true)]
    // A crawler's chest further out at his feet, seen past his hips and pack.
    [InlineData(0.6f, 2.2f, -1.9f, -0.1f, 0.2f, 0.75f, true)]
    [InlineData(0.35f, 2.8f, -1.0f, -0.05f, 0.15f, 0.55f, true)]
    // A standing dead man's chest at his left front, behind his shoulders and pack.
    [InlineData(0.6f, 2.2f, -1.9f, -0.5f, 1.3f, 0.9f, true)]
    // The same crawler off his right side, and a chest straight up the street past his right shoulder: in plain sight.
    [InlineData(0.6f, 2.2f, -1.9f, 1.2f, 0.2f, 0.75f, false)]
    [InlineData(0.6f, 2.2f, -1.9f, 0.3f, 1.3f, 6f, false)]
    // A crawler behind him, nearer the camera than his figure.
    [InlineData(0.35f, 2.8f, -1.0f, 0.3f, 0.2f, -0.6f, false)]
    public void HisFigureHidesWhatLiesBehindItFromFeetToCrown(
        float eyeX,
        float eyeY,
        float eyeZ,
        float x,
        float y,
        float z,
        bool hidden
    )
    {
        var hero = new SceneObject(new World(), "Hero").Transform;
        Assert.Equal(hidden, HeroSeeThrough.Hides(new Vector3(eyeX, eyeY, eyeZ), new Vector3(x, y, z), hero));
    }

    [Fact]
    public void TheTestFollowsWhereTheHeroStandsAndFaces()
    {
        var hero = new SceneObject(new World(), "Hero").Transform;
        hero.Position = new Vector3(10, 0, 5);
        hero.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // facing +x
        var eye = hero.TransformPoint(LevelEye);
        Assert.True(HeroSeeThrough.Hides(eye, hero.TransformPoint(new Vector3(0f, 0.3f, 0.3f)), hero));
        Assert.False(HeroSeeThrough.Hides(eye, hero.TransformPoint(new Vector3(1.2f, 0.2f, 0.75f)), hero));
        Assert.True(HeroSeeThrough.Hides(LookDownEye + hero.Position, hero.Position + new Vector3(0, 0.9f, 0), hero));
    }

    [Theory]
    // Through his shoulders and pack, past his right shoulder, and a line wholly over his crown.
    [InlineData(-0.5f, 1.3f, 0.9f, -1f, 0f)]
    [InlineData(0.3f, 1.3f, 6f, 0f, 2f)]
    [InlineData(0.3f, 3f, 6f, 1f, 1f)]
    public void HowFarALinePassesOutsideHisFigureAgreesWithWhatItHides(
        float x,
        float y,
        float z,
        float leastClear,
        float mostClear
    )
    {
        var hero = new SceneObject(new World(), "Hero").Transform;
        var eye = y > 2.5f ? new Vector3(0.6f, 3.2f, -1.9f) : LevelEye;
        var point = new Vector3(x, y, z);
        float clear = HeroSeeThrough.Clearance(eye, point, hero);
        Assert.InRange(clear, leastClear, y > 2.5f ? float.MaxValue : mostClear);
        foreach (float margin in (float[])[0, 0.1f, 0.3f])
            Assert.Equal(clear < margin, HeroSeeThrough.Hides(eye, point, hero, margin));
    }
}
