using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Assets;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A factory chimney <see cref="Height"/> metres tall: a tapering brick shaft on a square plinth, iron bands, a
/// ladder, a red warning light and, when <see cref="Burning"/>, a lip glowing with the fire below and smoke pouring
/// out. Far off, it only draws.
/// </summary>
public sealed record Smokestack(Vector3 At, float Height = 34) : IPlacePiece
{
    public bool Burning { get; init; } = true;
    public string SmokePath { get; init; } = "Effects/Smoke";

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Smokestack", At);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var mesh = new MeshBuilder();
        float r = Height * 0.06f;
        var brick = v.Tint(p.Wall * 0.9f, 0.06f);
        mesh.Box(new(0, 2, 0), new(r * 3, 4, r * 3), 0.08f, p.Trim * 0.7f);
        mesh.Cylinder(new(0, 4, 0), new(0, Height, 0), r, 14, r * 0.65f, true, brick);
        for (float y = 8; y < Height - 1; y += v.Range(5, 7))
        {
            float ry = r + (r * 0.65f - r) * ((y - 4) / (Height - 4));
            mesh.Cylinder(new(0, y, 0), new(0, y + 0.3f, 0), ry + 0.06f, 14, -1, true, p.Metal * 0.8f);
        }
        // The ladder up the side facing the street.
        for (float y = 4.5f; y < Height - 1; y += 0.8f)
        {
            float ry = r + (r * 0.65f - r) * ((y - 4) / (Height - 4));
            mesh.Box(new(0, y, -ry - 0.15f), new(0.6f, 0.04f, 0.04f), 0, p.Metal);
        }
        mesh.Cylinder(new(0, Height, 0), new(0, Height + 0.6f, 0), r * 0.7f, 14, -1, false, brick * 0.7f);
        CornerShading.Bake(mesh, 0, 3, 0.5f);
        place.Surface(piece, mesh, castShadows: false);

        var beacon = new MeshBuilder();
        beacon.Box(new(0, Height + 0.9f, -r * 0.7f), new(0.5f, 0.5f, 0.5f), 0, Vector4.One);
        place.Glow(piece, beacon, new Vector3(1, 0.12f, 0.08f), 5);
        if (Burning)
        {
            var lip = new MeshBuilder();
            lip.Cylinder(new(0, Height + 0.55f, 0), new(0, Height + 0.62f, 0), r * 0.62f, 14, -1, true, Vector4.One);
            place.Glow(piece, lip, p.WarmLight, 4);
            var smoke = place.DynamicObject(piece, "Smoke", new Vector3(0, Height + 0.8f, 0));
            // Skyline smoke is the first thing the lowest device tier goes without: its switch decides as it wakes.
            smoke.SetActive(false);
            smoke.AddComponent<Corvane.Game.Battle.GOByPerformance>().ArrGpu_performance =
            [
                Corvane.Game.Hub.GPU_PERFORMANCE.UNKNOWN,
                Corvane.Game.Hub.GPU_PERFORMANCE.MEDIUM,
                Corvane.Game.Hub.GPU_PERFORMANCE.HIGH,
            ];
            smoke.SetActive(true);
            Assets.Load<EffectTemplate>(SmokePath)?.Create(place.World, smoke.Transform);
        }
    }
}
