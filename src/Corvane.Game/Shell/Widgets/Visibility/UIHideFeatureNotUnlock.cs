using Corvane.Engine.Scenes;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Tables.Common;

namespace Corvane.Game.Shell.Widgets.Visibility;

/// <summary>Hides an element of a feature the player has not unlocked yet, each time it is shown.</summary>
public sealed class UIHideFeatureNotUnlock : Behaviour
{
    public UnlockFeature unlockFeature;

    protected override void OnEnable()
    {
        if (!UnlockOnMissionProgress.CheckUnlock(unlockFeature))
            SceneObject.SetActive(false);
    }
}
