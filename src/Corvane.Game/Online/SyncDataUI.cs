using Corvane.Engine.Scenes;

namespace Corvane.Game.Online;

/// <summary>The cloud-save part of the settings screen: account buttons, player name and sync texts.</summary>
public sealed class SyncDataUI : Behaviour
{
    /// <summary>Finishes a cloud restore whose region content had to be downloaded first.</summary>
    public void DownloadMissingAssetDone() => Pending.Work();

    /// <summary>Refreshes the account and sync state.</summary>
    public void Pub_LoadGPGServices() => Pending.Work();
}
