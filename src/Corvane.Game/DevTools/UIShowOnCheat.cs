using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools;

/// <summary>An interface object that stays hidden in every build, whatever the developer setting says.</summary>
public sealed class UIShowOnCheat : Behaviour
{
    protected override void Awake() => Check();

    protected override void OnEnable() => Check();

    public void Check() => SceneObject.SetActive(false);
}
