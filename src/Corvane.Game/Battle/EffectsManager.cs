using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>The effects manager: instantiates the visual effects a battle needs before it starts.</summary>
public sealed class EffectsManager : Behaviour
{
    public static EffectsManager? Instance { get; private set; }

    /// <summary>The camera that warms the effects up; switched off once a change is done.</summary>
    public SceneObject? CamInit;

    public bool IsLoading { get; set; }

    /// <summary>0 to 1 while loading.</summary>
    public float CurLoadPercent { get; set; }

    protected override void Awake() => Instance = this;
}
