using Corvane.Engine.Scenes;

namespace Corvane.Game.Screens.Battle;

/// <summary>The frost over the screen while the hero is frozen: one image per strength step.</summary>
public class AffectFreezeUIIngame : Behaviour
{
    /// <summary>Step 1 first.</summary>
    public AffectFreezeUIIngameStep?[] ArrAffectStep = [];

    /// <summary>
    /// Shows the frost of <paramref name="step"/> at <paramref name="alpha"/> (0..255), fading over
    /// <paramref name="totalTime"/> seconds; step 0 hides all. A list with a missing step ignores every call.
    /// </summary>
    public void ShowAffectStep(int step, float alpha, float totalTime)
    {
        if (ArrAffectStep.Length == 0)
            return;
        foreach (var s in ArrAffectStep)
            if (s is null || !s)
                return;
        if (step == 0)
        {
            foreach (var s in ArrAffectStep)
                if (s!.SceneObject.ActiveSelf)
                    s.SetActiveSelf(false);
            return;
        }
        for (int i = 0; i < ArrAffectStep.Length; i++)
        {
            if (i == step - 1)
                ArrAffectStep[i]!.Play(alpha, totalTime);
            else
                ArrAffectStep[i]!.Stop();
        }
    }
}
