/*
 * Builds the foundry and probes Halvex.IsPushBackLeapBlocked against its real wall colliders. The
 * walls are found by shape and layer rather than by name, then narrowed to those with clear ground
 * in front, and each one left is tried with landings on either side of the half-metre limit.
 */
using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Places;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;

namespace Corvane.Content.Tests.Zombies;

/// <summary>The hunter's push-back leap against the walls of the foundry, the hunters' own place.</summary>
public sealed class HunterPushBackTests : IDisposable
{
    /// <summary>
    /// Asset registrations are static, so they are cleared for the tests that follow.
    /// </summary>
    public void Dispose() => Assets.Reset();

    [Fact]
    public void ALeapMayLandUpToHalfAMetreOfItsPathShortOfAWallButNotCloser()
    {
        GameLayers.Register();
        EffectAssets.Register();
        PlaceAssets.Register();
        using var host = new HeadlessHost(1);
        SceneObject? scene = null;
        host.Start(world => scene = Assets.Load<Place>(PlaceAssets.PathOf(FoundryPlace.Name, 0))!.BuildScene(world, 1));
        host.Step();
        int walls = LayerMask.GetMask("Default", "Obstacle", "SceneEnvironment");

        int checkedWalls = 0;
        foreach (var box in scene!.GetComponentsInChildren<BoxCollider>())
        {
            var t = box.Transform;
            var size = box.Size * t.LossyScale;
            var centre = t.TransformPoint(box.Center);
            // The box's local X is taken as the wall's thickness and Z as its width, so only the
            // face on the +X side is tried.
            var normal = Vector3.Normalize(Vector3.Transform(Vector3.UnitX, t.Rotation));
            // An upright wall at least 3 m wide, standing on the ground up past the leap's height.
            if (
                box.IsTrigger
                || (walls & (1 << box.SceneObject.Layer)) == 0
                || MathF.Abs(normal.Y) > 0.01f
                || size.Z < 3
                || centre.Y - size.Y / 2 > 0.5f
                || centre.Y + size.Y / 2 < 2.5f
            )
                continue;
            // A point on that face at ground height. With the centre at X 10, a thickness of 0.4
            // and the normal along +X, the face is at 10.2 and Landing(0.75) at 10.95.
            var face = new Vector3(centre.X, 0, centre.Z) + normal * (size.X / 2);
            Vector3 Landing(float shortOfWall) => face + normal * shortOfWall;
            // The leap heads straight into the wall.
            var v = -normal;
            // Somewhere clear of everything else, so that only this wall can stop the leap.
            if (
                Halvex.IsPushBackLeapBlocked(Landing(4), Landing(1.5f), v, walls)
                || !Halvex.IsPushBackLeapBlocked(Landing(4), Landing(0.2f), v, walls)
            )
                continue;
            checkedWalls++;
            // Every leap starts 4 m out; landing 0.75 m short must pass and 0.35 m short must not,
            // which brackets the limit.
            Assert.False(Halvex.IsPushBackLeapBlocked(Landing(4), Landing(0.75f), v, walls), box.SceneObject.Name);
            Assert.True(Halvex.IsPushBackLeapBlocked(Landing(4), Landing(0.35f), v, walls), box.SceneObject.Name);
        }
        // Without this the test would pass when the filters let no wall through.
        Assert.True(checkedWalls > 0, "the foundry has no free-standing wall to leap at");
    }
}
