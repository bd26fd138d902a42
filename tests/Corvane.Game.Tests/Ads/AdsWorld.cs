using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Ads;
using Corvane.Game.Tests.Quests;
using Corvane.Services;
using Corvane.Services.Local;

namespace Corvane.Game.Tests.Ads;

/// <summary>A quest world with the ads manager, the pacing manager and a local ad service without a stage.</summary>
sealed class AdsWorld : IDisposable
{
    public readonly QuestWorld W = new();
    public readonly LocalAdsService Service;
    public readonly MediationManager Mediation;
    public readonly AdMonManager Pacing;

    public AdsWorld(LocalAdsOptions? options = null, int maxVideos = 10)
    {
        Corvane.Game.Hub.LiveResourceStore.Instance.Reset();
        Service = new LocalAdsService(W.World.Post, W.World.GetService<Preferences>(), options);
        W.World.SetService<IAdsService>(Service);
        QuestWorld.Params(("MaxVideosAdsPerDay", maxVideos, ""), ("RewardGoldByVideo", 20, ""));
        var hub = new SceneObject(W.World, "Ads");
        Mediation = hub.AddComponent<MediationManager>();
        Pacing = hub.AddComponent<AdMonManager>();
    }

    /// <summary>Runs the consent step and the start-up of the mediation service and the pacing holders.</summary>
    public void Start()
    {
        Mediation.Init();
        W.Frames(6);
    }

    /// <summary>Loads a rewarded video and shows it for the placement; the callback's answers are collected.</summary>
    public List<bool> ShowVideo(AdPlacement placement = AdPlacement.Reward_DailyQuest)
    {
        var answers = new List<bool>();
        Mediation.Fetch(AdType.RewardedVideo);
        W.Frames(1);
        Mediation.delayClickNextVideo = 0;
        Mediation.ShowRewardedVideoButtonClicked(placement, (_, ok) => answers.Add(ok), false);
        W.Frames(1);
        return answers;
    }

    public void Dispose() => W.Dispose();
}
