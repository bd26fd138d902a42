using Corvane.Engine.Scenes;

namespace Corvane.Game.Online;

/// <summary>The platform game-service client.</summary>
public sealed class GooglePlayGameServicesController : Behaviour
{
    public static GooglePlayGameServicesController? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>Silent sign-in at start when online and not signed in.</summary>
    public void Pri_SignInStartGame() => Pending.Work();

    /// <summary>True while signed in to the platform game service.</summary>
    public bool IsConnected
    {
        get
        {
            Pending.Work();
            return false;
        }
    }

    /// <summary>The sign-in that a quest asks for.</summary>
    public void SignInFromQuest() => Pending.Work();

    /// <summary>Unlocks the platform achievement that matches a collected achievement quest.</summary>
    public void CheckUnlockAchievement(string questId) => Pending.Work();
}
