using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Game.Shell.Widgets.SceneUtils;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A moored ship's lines: ropes from its deck down to the bollards on the quay, each a straight line between its
/// two ends, laid once when the place stands.
/// </summary>
public sealed record Mooring(params (Vector3 Deck, Vector3 Bollard)[] Lines) : IPlacePiece
{
    // Weathered hemp: pale enough to read against the dark hull at dusk.
    static readonly Vector4 Rope = new(0.36f, 0.32f, 0.24f, 1);

    // Lines are drawn with the effects, after everything opaque: the rope's material blends, fully opaque.
    static readonly Lazy<Material> RopeMaterial = new(() =>
        new Material(Material.Unlit, "Mooring rope") { Blend = BlendMode.Transparent, DoubleSided = true }
    );

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Mooring", Vector3.Zero);
        foreach (var (deck, bollard) in Lines)
        {
            var line = place.DynamicObject(piece, "Mooring line", deck);
            var end = place.DynamicObject(piece, "Mooring line end", bollard);
            end.Transform.SetParent(line.Transform, worldPositionStays: true);
            var rope = line.AddComponent<LineRenderer>();
            rope.StartWidth = 0.12f;
            rope.EndWidth = 0.1f;
            rope.StartColor = Rope;
            rope.EndColor = Rope * new Vector4(0.8f, 0.8f, 0.8f, 1); // darker where it runs down into the quay's shade
            rope.Material = RopeMaterial.Value;
            rope.CastShadows = false;
            var between = line.AddComponent<LineRendererBetweenTwoTransforms>();
            between.tf1 = line;
            between.tf2 = end;
            between.drawOneFrame = true;
        }
    }
}
