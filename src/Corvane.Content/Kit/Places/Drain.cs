/*
 * Lays flat discs and a shifted grate on the road as one mesh that casts no shadow, then hangs the
 * steam effect on an object of its own; no solid is added, so the drain has no collision.
 */
using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Assets;

namespace Corvane.Content.Kit.Places;

/// <summary>A storm drain in the road, its grate pushed aside, steam rising: crawlers come up out of it.</summary>
public sealed record Drain(Vector3 At, float Yaw = 0) : IPlacePiece
{
    public string SteamPath { get; init; } = "Effects/Smoke";

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Drain", At, Yaw);
        var p = place.Palette;
        var mesh = new MeshBuilder();
        mesh.Cylinder(new(0, 0.0f, 0), new(0, 0.02f, 0), 0.62f, 12, -1, true, p.Metal * 0.7f);
        // The hole is only a dark disc, set 1 mm above the rim plate so that it is not hidden by
        // it.
        mesh.Cylinder(new(0, 0.021f, 0), new(0, 0.022f, 0), 0.5f, 12, -1, true, p.Dark * 0.4f);
        // The grate, shoved half off the hole.
        mesh.With(
            Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateTranslation(0.55f, 0.03f, 0.2f),
            b =>
            {
                b.Cylinder(new(0, 0, 0), new(0, 0.04f, 0), 0.52f, 12, -1, true, p.Metal * 0.9f);
                // The bars shorten from 0.8 m in the middle to 0.5 m at k = 3 to stay within the
                // round plate.
                for (int k = -3; k <= 3; k++)
                    b.Box(new(k * 0.12f, 0.045f, 0), new(0.03f, 0.012f, 0.8f - MathF.Abs(k) * 0.1f), 0, p.Metal * 1.3f);
            }
        );
        place.Surface(piece, mesh, castShadows: false);
        var steam = place.DynamicObject(piece, "Steam", new(0, 0.05f, 0));
        Assets.Load<EffectTemplate>(SteamPath)?.Create(place.World, steam.Transform);
    }
}
