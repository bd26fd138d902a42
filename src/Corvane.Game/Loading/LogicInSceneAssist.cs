using Corvane.Engine.Scenes;

namespace Corvane.Game.Loading;

/// <summary>The scene's logic helper with its post-processing volume.</summary>
public sealed class LogicInSceneAssist : Behaviour
{
    static LogicInSceneAssist? instance;

    public static LogicInSceneAssist? Instance => instance ? instance : null;

    /// <summary>The post-processing volume of the scene: switched on and off by device tier.</summary>
    public Behaviour? PostProcessing;

    /// <summary>The main base's camera object.</summary>
    public SceneObject? GOCamMainBase;

    protected override void Awake() => instance = this;
}
