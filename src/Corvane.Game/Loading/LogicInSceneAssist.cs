using Corvane.Engine.Scenes;

namespace Corvane.Game.Loading;

/// <summary>The scene-logic assistant of a reused scene.</summary>
public sealed class LogicInSceneAssist : Behaviour
{
    public static LogicInSceneAssist? Instance { get; private set; }

    /// <summary>The main base's camera object.</summary>
    public SceneObject? GOCamMainBase;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }
}
