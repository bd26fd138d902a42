using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;

namespace Corvane.Game.Loading;

/// <summary>
/// Closes the dialogs left on the Top layer once a battle has begun (the hero's start animation playing), not when
/// its load starts, so nothing opened in the base stays over the fight. Every sprite here is drawn from the
/// texture it was made with, so no atlas is ever asked for later and there is nothing to hand out.
/// </summary>
public sealed class AtlasLoader : Behaviour
{
    bool isBattle;

    protected override void Update()
    {
        if (MainGame.IsBattle == isBattle)
            return;
        if (!MainGame.IsBattle)
        {
            isBattle = false;
            return;
        }
        if (HeroInGameInputRef.Instance?.HeroInBattleViewController is not { IsGameStarting: true })
            return; // asked again every frame until the battle has begun
        isBattle = true;
        if (ViewManager.GetInstance() is { } views && views.GetViewCount(ViewLayerType.Top) > 0)
            views.PopAllView(ViewLayerType.Top);
    }
}
