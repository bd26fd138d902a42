using Corvane.Engine.Navigation;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Kit.Places;

/// <summary>A place built into a world: its root, the markers, the key light and what its navigation was built from.</summary>
public sealed record PlaceInstance(
    SceneObject Root,
    SceneObject Markers,
    Light KeyLight,
    NavSources Navigation,
    int ColliderCount,
    int MergedMeshes
);
