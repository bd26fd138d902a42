using Corvane.Engine.Scenes;

namespace Corvane.Game.Online;

/// <summary>The live-operations controller.</summary>
public sealed class TolOpsController : Behaviour
{
    public static TolOpsController? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>Its start-up step; does nothing in this version.</summary>
    public void Initiation() { }

    /// <summary>Opens the customer-support mail with the player's id, device, country, language and version.</summary>
    public void OpenCustomerSupport() => Pending.Work();
}
