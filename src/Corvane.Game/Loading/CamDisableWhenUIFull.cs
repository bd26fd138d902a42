using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;

namespace Corvane.Game.Loading;

/// <summary>Hides the renderers under it while no battle runs, and gives them back their own state in battle.</summary>
public sealed class CamDisableWhenUIFull : Behaviour
{
    bool isBattle = true; // so the first frame outside a battle hides them
    readonly Dictionary<Renderer, bool> dicRenderer = [];

    protected override void Awake()
    {
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            dicRenderer[renderer] = renderer.Enabled;
    }

    protected override void Update()
    {
        if (MainGame.IsBattle == isBattle)
            return;
        isBattle = MainGame.IsBattle;
        foreach (var (renderer, enabled) in dicRenderer)
            if (renderer is not null)
                renderer.Enabled = isBattle && enabled;
    }
}
