using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Hub;

namespace Corvane.Game.Loading;

/// <summary>Creates the effects manager the first time a battle loads; it is kept for the rest of the process.</summary>
public sealed class LoadEffectsManagerAssist : Behaviour
{
    public const string EffectsManagerPath = "Effect/EffectsManager";

    static LoadEffectsManagerAssist? instance;

    public static LoadEffectsManagerAssist? Instance => instance is { IsDestroyed: false } ? instance : null;

    bool isBattle;

    /// <summary>The created effects manager's object.</summary>
    public SceneObject? goLoad;

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        if (MainGame.IsBattle == isBattle)
            return;
        isBattle = MainGame.IsBattle;
        if (isBattle)
            LoadEffect();
    }

    public void LoadEffect()
    {
        if (goLoad is not null)
            return;
        var parent = SceneObject.Transform.Parent;
        goLoad = Assets.Load<Template>(EffectsManagerPath) is { } template
            ? template.Instantiate(SceneObject.World, parent)
            : NewManager(parent);
        goLoad.Transform.Position = new Vector3(0, -50, 0);
    }

    public void ForceLoadEffect() => LoadEffect();

    // Without an authored template the manager comes on an object of its own.
    SceneObject NewManager(Transform? parent)
    {
        var o = new SceneObject(SceneObject.World, "EffectsManager");
        if (parent is not null)
            o.Transform.SetParent(parent, worldPositionStays: false);
        o.AddComponent<EffectsManager>();
        return o;
    }
}
