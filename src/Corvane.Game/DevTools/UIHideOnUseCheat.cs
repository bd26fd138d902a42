using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;

namespace Corvane.Game.DevTools;

/// <summary>An interface object shown exactly while the developer setting is on.</summary>
public sealed class UIHideOnUseCheat : Behaviour
{
    protected override void Awake() => MainLogic();

    protected override void OnEnable() => MainLogic();

    public void MainLogic() => StaticUtil.SetActivePerformantly(SceneObject, MainGame.Instance is { UseCheat: true });
}
