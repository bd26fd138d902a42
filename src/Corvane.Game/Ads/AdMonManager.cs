using Corvane.Engine.Scenes;

namespace Corvane.Game.Ads;

/// <summary>The pacing manager of interstitial and rewarded ads.</summary>
public sealed class AdMonManager : Behaviour
{
    public static AdMonManager? Instance { get; private set; }

    protected override void Awake() => Instance ??= this;

    /// <summary>Whether the pacing configuration in force enables interstitial ads.</summary>
    public bool IsInterstitialAdEnabled()
    {
        Pending.Work();
        return false;
    }
}
