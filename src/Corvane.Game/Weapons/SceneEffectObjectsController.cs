using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>The effect objects that guns leave in the scene.</summary>
public sealed class SceneEffectObjectsController : Behaviour
{
    public static SceneEffectObjectsController? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>Ends what the last battle left in the scene.</summary>
    public void OnEndBattle() => Pending.Work();
}
