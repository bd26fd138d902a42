using Corvane.Engine.Scenes;
using Corvane.Framework.Views.Widgets;

namespace Corvane.Game.Shell;

/// <summary>Clicks the back button when its out animation ends.</summary>
public sealed class AnimTopBack : Behaviour
{
    public SceneObject? BackButton;

    public void OnBackOutEventFinish() => BackButton?.GetComponent<ActionButton>()?.OnClick();
}
