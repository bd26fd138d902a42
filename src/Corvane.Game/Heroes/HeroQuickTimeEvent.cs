using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Shell;
using Corvane.Game.Zombies;

namespace Corvane.Game.Heroes;

/// <summary>
/// The grab prompt: when hunters seize the hero, it hides the HUD objects listed and asks for taps; enough taps push
/// the hunters back, and the grab also ends when they die or the battle lets go.
/// </summary>
public class HeroQuickTimeEvent : Behaviour
{
    /// <summary>Taps needed when the grab gives no number.</summary>
    public int Number = 5;

    /// <summary>HUD objects hidden while the prompt shows.</summary>
    public readonly List<SceneObject> ListSceneObjectChangeActive = [];

    /// <summary>Taps still needed; taps left over from a grab the hunters' death ended count towards the next.</summary>
    public int Count;

    readonly Dictionary<SceneObject, bool> cacheState = [];

    bool shown;

    /// <summary>The prompt is on screen.</summary>
    public bool IsShown => shown;

    public void Play(int releaseCount)
    {
        Count = Math.Max(Count, 0) + (releaseCount == 0 ? Number : releaseCount);
        if (shown)
            return;
        cacheState.Clear();
        foreach (var o in ListSceneObjectChangeActive)
        {
            if (!o)
                continue;
            cacheState[o] = o.ActiveSelf;
            o.SetActive(false);
        }
        shown = true;
        SceneObject.SetActive(true);
    }

    public void Stop()
    {
        if (!shown)
            return;
        foreach (var (o, wasActive) in cacheState)
            if (o)
                o.SetActive(wasActive);
        cacheState.Clear();
        shown = false;
        SceneObject.SetActive(false);
    }

    /// <summary>The prompt's tap button (auto-fire presses it too).</summary>
    public void OnQuickTimeEventClick()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        bool last = Count <= 1;
        Count--;
        if (!last)
            return;
        HeroAnim()?.SetAnimHunterPushedBack(true);
        EndImmediately();
    }

    /// <summary>Ends the grab: the controls come back and every hunter holding the hero lets go, last first.</summary>
    public void EndImmediately()
    {
        if (HeroInGameInput.Instance?.HeroInBattleViewController is { } view)
            view.IsLockControlByZombie = false;
        if (GameStateGraphScript.Instance?.GameStateEntity is { } state)
        {
            var holding = state.GetListHalvexAttacked();
            for (int i = holding.Count - 1; i >= 0; i--)
                if (i < holding.Count && holding[i] is Halvex hunter && hunter)
                    hunter.AttackCanceled();
        }
        Stop();
    }

    /// <summary>The hunters died before the taps were done.</summary>
    public void OnHunterAttackAllDead()
    {
        HeroAnim()?.SetAnimHunterAttackAllDead(true);
        EndImmediately();
    }

    static HeroAnimController? HeroAnim() =>
        GameStateGraphScript.Instance?.GetHeroLiving() is { HeroInGameInputRef: { } input }
            ? input.HeroAnimController
            : null;
}
