using Corvane.Engine.Scenes;

namespace Corvane.Game.Loading;

/// <summary>
/// A scene asset that a scene bundle names by path: built into the freshly loaded scene of a world, it answers
/// the root it made. The same seed builds the same scene.
/// </summary>
public interface ILoadableScene
{
    SceneObject BuildScene(World world, ulong seed);
}
