using System.Collections;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Tutorial;

/// <summary>Hides the suggestion arrow when enabled, and again two frames later.</summary>
public sealed class QlTutorialHideSuggest : Behaviour
{
    protected override void OnEnable()
    {
        QlTutorialManager.HideSuggest();
        StartRoutine(HideLater());
    }

    static IEnumerator HideLater()
    {
        yield return Wait.Frames(2);
        QlTutorialManager.HideSuggest();
    }
}
