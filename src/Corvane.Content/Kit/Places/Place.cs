using Corvane.Content.Kit.Shared;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A place as declared: its palette, its light and its pieces. Registered by path and built into a world on demand;
/// the same seed builds the same place.
/// </summary>
public sealed class Place(string name, PlacePalette palette, PlaceLighting lighting, IReadOnlyList<IPlacePiece> pieces)
{
    public string Name { get; } = name;

    public PlacePalette Palette { get; } = palette;

    public PlaceLighting Lighting { get; } = lighting;

    public IReadOnlyList<IPlacePiece> Pieces { get; } = pieces;

    /// <summary>
    /// Builds the place under a new root (under <paramref name="parent"/> when given), sets the scene's light and
    /// air, merges the static geometry and, when the world has navigation, builds it from the pieces.
    /// </summary>
    public PlaceInstance Build(World world, ulong seed = 1, SceneObject? parent = null)
    {
        var root = new SceneObject(world, Name);
        if (parent is not null)
            root.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var place = new PlaceBuilder(world, root, Palette, new Variation(seed).For(Name));
        var key = Lighting.Apply(world, root);
        foreach (var piece in Pieces)
            piece.Build(place);
        int merged = place.Finish();
        world.GetService<NavigationWorld>()?.Build(place.Navigation);
        return new PlaceInstance(root, place.Markers, key, place.Navigation, place.ColliderCount, merged);
    }
}
