using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Loading.Bundles;

/// <summary>A bundle asset of event decorations for battle scenes; served by the bundle getters, read by nothing else.</summary>
public sealed class ResourceDecoBundle : DataAsset
{
    /// <summary>The decoration of each scene: its name and the object that decorates it.</summary>
    public DecoEventSceneData[] ArrDecoEventSceneData = [];

    /// <summary>An object added to the battle camera during the event.</summary>
    public SceneObject? GoAddCamInBattle;

    /// <summary>The scenes whose camera carries the decoration.</summary>
    public string[] ArrSceneHaveDecoCam = [];
}

/// <summary>One scene's event decoration.</summary>
public sealed class DecoEventSceneData
{
    public string SceneName = "";
    public SceneObject? SceneObject;
}
