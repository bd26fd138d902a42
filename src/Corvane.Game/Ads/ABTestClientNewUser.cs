using Corvane.Engine.Scenes;

namespace Corvane.Game.Ads;

/// <summary>The client-side A/B tests of new players.</summary>
public sealed class ABTestClientNewUser : Behaviour
{
    public static ABTestClientNewUser? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>The client-side variant index of a test key.</summary>
    public bool Pub_TryGetCachedConfigIndex(string key, out int index)
    {
        Pending.Work();
        index = -1;
        return false;
    }
}
