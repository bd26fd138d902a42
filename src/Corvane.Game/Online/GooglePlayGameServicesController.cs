using Corvane.Engine.Scenes;

namespace Corvane.Game.Online;

/// <summary>The platform game-service client.</summary>
public sealed class GooglePlayGameServicesController : Behaviour
{
    public static GooglePlayGameServicesController? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>Silent sign-in at start when online and not signed in.</summary>
    public void Pri_SignInStartGame() => Pending.Work();
}
