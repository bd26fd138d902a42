namespace Corvane.Game.Online;

/// <summary>A party that wants to hear, once, that the login to the game server has completed.</summary>
public interface ILoginEventSubscriber
{
    void OnLoginComplete();
}
