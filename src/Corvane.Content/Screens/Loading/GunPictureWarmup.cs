using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Loading.InGameLoading;
using Corvane.Game.Weapons;

namespace Corvane.Content.Screens.Loading;

/// <summary>
/// Asks for the armoury tip's four gun pictures while a battle loads. A picture is rendered from its model over a
/// few frames and kept for the game's life; asked for only when the tip shows, on the short way home, it was still
/// blank when the loading view closed, and the tip showed an empty row above its sentence.
/// </summary>
sealed class GunPictureWarmup : Behaviour
{
    static readonly GUN_TYPE[] kinds =
    [
        GUN_TYPE.ASSAULT_RIFLE,
        GUN_TYPE.SHOTGUN,
        GUN_TYPE.MACHINE_GUN,
        GUN_TYPE.SNIPER_RIFLE,
    ];

    protected override void OnEnable()
    {
        if (LoadingScreen.Instance?.ActionUIWhenDone != LoadingScreen.ActionLoadToBattle)
            return;
        var guns = LoadingTipGun.RegionGuns();
        foreach (var kind in kinds)
            if (LoadingTipAllGuns.FirstBuyable(guns, kind) is { } name)
                MainGameGun.GetGunSpriteFromGunName(name, out _);
    }
}
