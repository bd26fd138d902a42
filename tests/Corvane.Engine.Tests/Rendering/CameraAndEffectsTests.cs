/*
 * Checks how a camera maps between world and screen, how property blocks and material copies stay
 * separate, and what trails and lines report about their geometry. Each test builds its own
 * RenderTestWorld, so no state passes between them. Most assertions read results straight after a
 * change; the trail test also steps frames, because its points are laid and aged as time passes.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Rendering;

public class CameraAndEffectsTests
{
    /// <summary>
    /// At depth 10 half the view is 10 * tan(30°) = 5.7735 high and 5.7735 * 1280 / 720 = 10.264
    /// wide, which gives the edge cases their coordinates.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 640, 360)] // straight ahead: the middle of a 1280x720 screen
    [InlineData(0, 5.7735027, 10, 640, 720)] // 30 degrees up, half of a 60 degree view: the top edge
    [InlineData(-10.264004, 0, 10, 0, 360)] // half the horizontal view to the left: the left edge
    public void WorldPointsLandOnScreenFromTheBottomLeft(float x, float y, float z, float sx, float sy)
    {
        var w = new RenderTestWorld();
        var p = w.Camera.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(sx, p.X, 1);
        Assert.Equal(sy, p.Y, 1);
        // The third component is the distance along the view direction, not a normalised depth.
        Assert.Equal(z, p.Z, 3);

        w.Camera.ScreenPointToRay(new Vector2(sx, sy), out var origin, out var dir);
        // Stretches the ray to the plane of the original point. Dividing by dir.Z makes this hold
        // wherever the ray starts and whatever the length of dir.
        var back = origin + dir * ((z - origin.Z) / dir.Z);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
    }

    [Fact]
    public void CamerasMeasureTheScreenServiceWhenThereIsOne()
    {
        var w = new RenderTestWorld();
        w.World.SetService(new Corvane.Engine.Device.Screen(1024, 768));
        Assert.Equal(new Vector2(1024, 768), w.Camera.PixelSize);
        w.Camera.Viewport = new Vector4(0.5f, 0, 0.5f, 1);
        // The viewport is the right half, starting at 512 and 512 wide, so its middle is at 768 in
        // whole-screen pixels.
        Assert.Equal(512 + 256, w.Camera.WorldToScreenPoint(new Vector3(0, 0, 10)).X, 1);
        w.Camera.TargetTexture = new RenderTarget(200, 100);
        Assert.Equal(new Vector2(200, 100), w.Camera.PixelSize);
        // The half-width viewport is still set, yet size and aspect are those of the whole target:
        // 200 / 100 = 2.
        Assert.Equal(2, w.Camera.Aspect);
    }

    [Fact]
    public void ProjectionFollowsTheCamerasPlacement()
    {
        var w = new RenderTestWorld();
        w.Camera.Transform.Position = new Vector3(5, 0, 0);
        w.Camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // looks along +X
        // The camera stands at x = 5, so this point is 10 units straight ahead of it.
        var p = w.Camera.WorldToScreenPoint(new Vector3(15, 0, 0));
        Assert.Equal(640, p.X, 1);
        Assert.Equal(10, p.Z, 3);
        // Left-handed: looking along +X, the world's +Z is on the left.
        Assert.True(w.Camera.WorldToScreenPoint(new Vector3(15, 0, 2)).X < 640);
    }

    [Fact]
    public void ARenderersPropertyBlockOverridesOnlyThatRenderer()
    {
        var w = new RenderTestWorld();
        var shared = Material.Lit(Vector4.One);
        shared.SetFloat(ShaderProperty.HitFlashAmount, 0.1f);
        var a = w.Box("a", new Vector3(0, 0, 5), shared);
        var b = w.Box("b", new Vector3(1, 0, 5), shared);
        a.Properties.SetFloat(ShaderProperty.HitFlashAmount, 1);
        Assert.Equal(1, a.PropertyBlock!.GetFloat(ShaderProperty.HitFlashAmount));
        // Only a's Properties was touched, so b still has no block and draws on the shared
        // material alone.
        Assert.Null(b.PropertyBlock);
        // Looks the value up by name, which must reach the same entry as the ShaderProperty key.
        Assert.Equal(0.1f, shared.GetFloat("HitFlashAmount"));
        a.Properties.Remove(ShaderProperty.HitFlashAmount);
        Assert.False(a.Properties.HasProperty(ShaderProperty.HitFlashAmount));
        var copy = shared.Copy();
        copy.SetFloat(ShaderProperty.HitFlashAmount, 0.5f);
        Assert.Equal(0.1f, shared.GetFloat(ShaderProperty.HitFlashAmount));
        Assert.NotEqual(shared.Id, copy.Id);
    }

    [Fact]
    public void ATrailLaysPointsAsItMovesAndForgetsThemAfterItsTime()
    {
        var w = new RenderTestWorld();
        var trail = new SceneObject(w.World, "tracer").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.5f;
        trail.Transform.Position = new Vector3(0, 0, 5);
        for (int i = 1; i <= 10; i++)
        {
            trail.Transform.Position = new Vector3(i, 0, 5);
            w.Frame(0.1);
        }
        Assert.InRange(trail.PointCount, 5, 6); // half a second of points at ten a second
        Assert.Equal(new Vector3(10, 0, 5), trail.GetPoint(0));
        Assert.Equal(0, trail.GetAge(0));
        // Age is a fraction of Time rather than seconds: with five points 0.1 s apart the oldest
        // has 0.4 / 0.5 = 0.8.
        Assert.True(trail.GetAge(trail.PointCount - 1) > 0.7f);
        trail.Transform.Position = new Vector3(10.1f, 0, 5); // too close for a new point: the head follows
        w.Frame(0.1);
        Assert.Equal(new Vector3(10.1f, 0, 5), trail.GetPoint(0));
        trail.Emitting = false;
        // Ten frames make one second, twice the trail's Time, so even the newest point expires
        // once nothing is emitted.
        for (int i = 0; i < 10; i++)
            w.Frame(0.1);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void ALineIsBoundedByItsPointsInWorldOrLocalSpace()
    {
        var w = new RenderTestWorld();
        var line = new SceneObject(w.World, "beam").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(0, 0, 0), new Vector3(0, 0, 4)]);
        // With no width the bounds are set by the points alone.
        line.StartWidth = line.EndWidth = 0;
        line.Transform.Position = new Vector3(10, 0, 0);
        // In world space the points ignore the transform, so moving the object to x = 10 leaves
        // the centre at 0.
        Assert.Equal(0, line.WorldBounds.Center.X);
        line.UseWorldSpace = false;
        Assert.Equal(10, line.WorldBounds.Center.X);
        // Two points make one segment, a quad of two triangles.
        Assert.Equal(2, line.TriangleCount);
        // Index 2 is one past the last of the two points; setting a position does not grow the
        // line.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(2, Vector3.Zero));
    }
}
