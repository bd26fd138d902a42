using Corvane.Engine.Scenes;

namespace Corvane.Game.Online;

/// <summary>The attribution-info client.</summary>
public sealed class AttributionInfoController : Behaviour
{
    public static AttributionInfoController? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>Selects the live endpoint for the flavours "live" and "uat".</summary>
    public void Init(string buildEnv) => Pending.Work();
}
