namespace Corvane.Game.Online;

/// <summary>A party that wants to hear that the cloud application is ready.</summary>
public interface ICloudCallback
{
    void OnCloudInit(CloudApp app);
}
