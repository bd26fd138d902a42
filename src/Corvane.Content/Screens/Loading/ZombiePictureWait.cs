using System.Collections;
using Corvane.Content.Zombies;
using Corvane.Engine.Scenes;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Loading.InGameLoading;

namespace Corvane.Content.Screens.Loading;

/// <summary>
/// Brings the zombie pictures in for the head-shot tip when the main base has not taken them over yet: a new
/// player's first load goes straight into the opening battle, and the tip's picture had no sprite, so it drew as a
/// blank white plate. Until the brute's picture comes the plate stays hidden; then the tip takes it as at creation.
/// </summary>
sealed class ZombiePictureWait : Behaviour
{
    public LoadingTipZombie? Tip { get; set; }

    protected override void OnEnable()
    {
        if (Tip?.imgZombie is not { } image || image.Sprite is not null || !Tip.IsDataValid())
            return;
        image.Enabled = false;
        StartRoutine(Bring(image));
    }

    IEnumerator Bring(Engine.UI.Image image)
    {
        string[] bundle = [ZombiePictures.Bundle];
        if (!CDNController.CheckBundlesAlreadyLoadedToMemory(bundle, false))
            yield return CDNController.LoadBundlesFromCacheToMemory(bundle);
        Resource2DCDNManager.Instance?.OnDownloadCompleteInternal(ZombiePictures.Bundle);
        Tip!.InitImgZombie();
        image.Enabled = image.Sprite is not null;
    }
}
