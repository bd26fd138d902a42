using System.Globalization;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shop;

namespace Corvane.Playtest.Scripts;

/// <summary>The piggy bank, the drone ladders, the free gold and the waiting unlock popups, as scripts read them.</summary>
static class OfferValues
{
    /// <summary>The battle result's share of a won mission for the piggy bank; the game must have started.</summary>
    public static void PiggyWin(int missionId)
    {
        if (MainGame.Instance is not { IsAlreadyInit: true })
            throw new ScriptException("the game has not finished starting");
        PiggyBankSystem.instance.OnMissionEnd(missionId, true);
    }

    public static IEnumerable<(string Key, string Value)> Values()
    {
        var single = UserData.SINGLE.Value;
        yield return ("piggy.id", Number(single?.PiggyBankId ?? 0));
        yield return ("piggy.gold", Number(single?.PiggyBankGoldStacked ?? 0));
        yield return ("piggy.bought", single?.PiggyBankBought == true ? "true" : "false");
        yield return ("piggy.state", PiggyBankSystem.IsInstanceValid ? PiggyBankSystem.instance.State.ToString() : "");
        var ladder = UserData.DRONE.Value?.DroneOfferRegion.GetValueOrDefault(1);
        yield return ("drone_offer.normal_step", Number(ladder?.NormalStep ?? 0));
        yield return ("drone_offer.premium_step", Number(ladder?.PremiumStep ?? 0));
        // The open offer's intro: the clip that plays, and 1 while the cover washes over its loop point.
        var offer = Engine.Scenes.World.CurrentOrNull?.FindObjectsOfType<DroneOfferView>().FirstOrDefault();
        var video = offer?.VideoPlayer;
        yield return ("drone_offer.video", video is { IsPlaying: true, Clip: { } clip } ? clip.Name : "");
        yield return ("drone_offer.cover", offer?.AnimCoverVideo?.IsPlaying == true ? "1" : "0");
        var owned = UserData.DRONE.Value?.DroneOwned;
        yield return ("drones.owned", owned is null ? "" : string.Join(";", owned.Order().Select(id => Number(id))));
        yield return ("free_gold.free", Number(single?.freeGoldByAds_Free_Count ?? 0));
        yield return ("free_gold.ads", Number(single?.freeGoldByAds_Ads_Count ?? 0));
        var unlocks = Game.Shell.Widgets.Unlock.UnlockResourcePopUpController.Instance;
        yield return ("unlocks.queued", Number(unlocks ? unlocks!.QueuedCount : -1));
    }

    static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
