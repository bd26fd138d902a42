using System.Collections;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>The pools of cut-off body parts.</summary>
public sealed class ZombieDismembermentManager : Behaviour
{
    static ZombieDismembermentManager? instance;

    public static ZombieDismembermentManager? Instance => instance ? instance : null;

    protected override void Awake() => instance = this;

    /// <summary>Pre-warms the dismemberment pools.</summary>
    public IEnumerator PoolData()
    {
        Pending.Work();
        yield break;
    }
}
