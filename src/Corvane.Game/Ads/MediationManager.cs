using Corvane.Engine.Scenes;

namespace Corvane.Game.Ads;

/// <summary>The ads mediation manager.</summary>
public sealed class MediationManager : Behaviour
{
    public static MediationManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>Starts the privacy-consent update, after which ads initialise.</summary>
    public void Init() => Pending.Work();
}
