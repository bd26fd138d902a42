namespace Corvane.Content.Kit.Places;

/// <summary>One declared piece of a place (a building, a wreck, a lamp): builds its meshes, colliders and navigation.</summary>
public interface IPlacePiece
{
    void Build(PlaceBuilder place);
}
