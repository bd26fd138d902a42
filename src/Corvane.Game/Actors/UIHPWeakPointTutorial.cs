/*
 * Runs a marker through a small state machine. The chained setters supply the lifetime and the
 * target, Init enters START, and Update counts the time until it plays the disappearing clip and
 * moves to END. Following the target does not depend on the state, so the marker keeps tracking
 * its weak point while it fades. Reaching END does not deactivate the object; OnDespawn does that.
 */
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Battle.Pools;

namespace Corvane.Game.Actors;

/// <summary>A focus marker that follows a weak point for a few seconds and then fades away.</summary>
public class UIHPWeakPointTutorial : Behaviour, IPoolable
{
    public enum STATE
    {
        NONE = 0,
        START = 1,
        END = 2,
    }

    public const string ClipDisappear = "HPDisappear";

    RectTransform? myRect;

    /// <summary>The marker's own rectangle, taken when first needed.</summary>
    public RectTransform? MyRect => myRect ??= SceneObject.GetComponent<RectTransform>();

    public float LifeTime = 5;

    [MayBeEmpty("the weak point it follows, given by SetTFAttach when a marker is spawned")]
    public Transform? TFAttach;
    public ClipPlayer? AnimationFocus;

    /// <summary>Called when the marker starts.</summary>
    public PersistentEvent onInitDone = new();

    [NotCopied]
    public STATE curState;

    [NotCopied]
    public float elapsedTime;

    public UIHPWeakPointTutorial SetLifeTime(float seconds)
    {
        LifeTime = seconds;
        return this;
    }

    public UIHPWeakPointTutorial SetTFAttach(Transform? node)
    {
        TFAttach = node;
        return this;
    }

    public void Init() => SwitchStateTo(STATE.START);

    public void SwitchStateTo(STATE state)
    {
        curState = state;
        if (state != STATE.START)
            return;
        // The timer restarts before the event fires, so listeners see a marker already in START
        // with no time elapsed, and a reused marker gets its full lifetime.
        elapsedTime = 0;
        onInitDone.Invoke();
    }

    protected override void Update()
    {
        if (curState == STATE.START)
        {
            elapsedTime += Time.DeltaTime;
            if (elapsedTime >= LifeTime)
            {
                AnimationFocus?.Play(ClipDisappear);
                // Leaving START stops the timer branch, so the clip is started once and not on
                // each later frame.
                SwitchStateTo(STATE.END);
            }
        }
        ScreenBars.Follow(MyRect, TFAttach);
    }

    public void OnSpawn() { }

    public void OnDespawn(bool isPreloaded)
    {
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }
}
