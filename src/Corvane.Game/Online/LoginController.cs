namespace Corvane.Game.Online;

/// <summary>Holds the game server's login reply and the switches it carries.</summary>
public sealed class LoginController
{
    public static LoginController? Instance { get; private set; }

    /// <summary>Whether the login reply allows the in-game rating prompt.</summary>
    public bool EnableInGameRating
    {
        get
        {
            Pending.Work();
            return false;
        }
    }
}
