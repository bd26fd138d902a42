using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Loading.Bundles;

/// <summary>A bundle asset of event decorations and music for the main base; served by the bundle getters only.</summary>
public sealed class ResourceDecoInMainbaseBundle : DataAsset
{
    public SceneObject? TraiBi;
    public Texture2D? Texture2DSplashScreen;
    public BGMEventSceneRef? BGMEventSceneRef;
    public SceneObject[] ArrGoAddToMainBase = [];
}
