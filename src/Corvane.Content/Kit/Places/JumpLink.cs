using System.Numerics;
using Corvane.Engine.Navigation;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A way the hero jumps across, from <see cref="From"/> to <see cref="To"/> (over a low wall, up onto a height or
/// down off it), both ends on walkable ground; crossed either way.
/// </summary>
public sealed record JumpLink(Vector3 From, Vector3 To, float Width = 1.2f) : IPlacePiece
{
    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("JumpLink", (From + To) / 2);
        var link = piece.AddComponent<NavLink>();
        link.StartPoint = From - piece.Transform.Position;
        link.EndPoint = To - piece.Transform.Position;
        link.Width = Width;
        link.Area = NavAreas.Jump;
        link.Bidirectional = true;
        link.CostModifier = 0.2f; // a jump is quicker than the way round
    }
}
