namespace Corvane.Game.Online;

/// <summary>
/// A party that follows the cloud sign-in. The calls may come off the game loop: record values and flags here and act
/// from the next frame update.
/// </summary>
public interface ICloudAuthCallback
{
    void OnSignIn(string userId);

    void OnGetToken(string tokenId);

    void OnLinkCredential(string provider);
}
