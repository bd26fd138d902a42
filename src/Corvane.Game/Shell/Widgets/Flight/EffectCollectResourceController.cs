using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;

namespace Corvane.Game.Shell.Widgets.Flight;

/// <summary>
/// One flying reward icon: it carries an item's picture, and perhaps its amount, along a curve from where the reward
/// was collected to its counter, reports the amount on arrival and destroys itself. It flies in unscaled time, so
/// it goes on while the game is paused.
/// </summary>
public sealed class EffectCollectResourceController : Behaviour
{
    const float NoNumber = 0.001f;

    public Image? ResourceImage;

    [MayBeEmpty("an icon without it flies its picture alone: the counter it lands on counts the whole amount")]
    public Text? ResourceCountText;
    public CanvasGroup? GroupFade;

    /// <summary>Opacity over the normalised flight time 0..1.</summary>
    public AnimationCurve AlphaCurve = AnimationCurve.Linear(0, 1, 1, 1);

    public float totalTime = 1; // seconds

    [NotCopied]
    Vector2 fromPosition,
        toPosition,
        centerPosition;

    [NotCopied]
    double fromTime; // unscaled seconds at which the flight starts

    [NotCopied]
    float delayTime;

    [NotCopied]
    double resourceCount;

    [NotCopied]
    Action<double>? onMoveComplete;

    [NotCopied]
    bool started;

    public Vector2 ControlPoint => centerPosition;

    /// <summary>Starts a curved flight that carries an amount; the z coordinates are ignored.</summary>
    public void Pub_Initiation(
        Sprite? sprite,
        Vector3 from,
        Vector3 to,
        float delay,
        double count,
        bool nativeSize,
        bool forceShowNumber,
        Action<double>? onComplete
    )
    {
        Record(from, to, delay);
        resourceCount = count;
        onMoveComplete = onComplete;
        if (ResourceCountText is not null)
        {
            bool single = Math.Abs(count - 1) < NoNumber && !forceShowNumber;
            ResourceCountText.Value =
                Math.Abs(count) < NoNumber || single ? "" : DoubleExtensions.ConvertNumericOutBattleWithoutDot(count);
        }
        var d = toPosition - fromPosition;
        float length = d.Length();
        var mid = fromPosition + d / 2;
        var random = World.Current.RequireService<GameRandom>();
        // Rising icons swing out to the left; falling or level ones arc upwards.
        if (toPosition.Y > fromPosition.Y)
            centerPosition = new Vector2(mid.X - random.Range(length - length / 3, length + length / 3), mid.Y);
        else
            centerPosition = new Vector2(mid.X, mid.Y + random.Range(length - length / 3, length));
        Begin(sprite, nativeSize);
    }

    /// <summary>Starts a flight whose curve bends to the right; it carries no amount and reports nothing.</summary>
    public void Pub_Initiation_Horizontal(Sprite? sprite, Vector3 from, Vector3 to, float delay, bool nativeSize)
    {
        Record(from, to, delay);
        resourceCount = 0;
        onMoveComplete = null;
        var d = toPosition - fromPosition;
        float half = d.Length() / 2;
        var mid = fromPosition + d / 2;
        var random = World.Current.RequireService<GameRandom>();
        float r1 = random.Range(half / 2, half),
            r2 = random.Range(half / 2, half);
        centerPosition = mid + new Vector2(r1, toPosition.Y > fromPosition.Y ? r2 : -r2);
        Begin(sprite, nativeSize);
    }

    void Record(Vector3 from, Vector3 to, float delay)
    {
        fromPosition = new Vector2(from.X, from.Y);
        toPosition = new Vector2(to.X, to.Y);
        delayTime = delay;
        fromTime = Time.UnscaledTime + delay;
    }

    void Begin(Sprite? sprite, bool nativeSize)
    {
        if (ResourceImage is not null)
        {
            ResourceImage.Sprite = sprite;
            if (nativeSize)
                ResourceImage.SetNativeSize();
        }
        // A delayed icon waits at its start with the look its curve opens with, so a curve that fades in keeps the
        // icons waiting their turn out of sight.
        if (GroupFade is not null)
            GroupFade.Alpha = AlphaCurve.Evaluate(0);
        started = true;
        Pri_Update();
    }

    protected override void Update()
    {
        if (started)
            Pri_Update();
    }

    void Pri_Update()
    {
        if (delayTime > 0)
        {
            delayTime -= Time.UnscaledDeltaTime;
            return;
        }
        double elapsed = Time.UnscaledTime - fromTime;
        float t = (float)(elapsed / totalTime);
        if (GroupFade is not null)
            GroupFade.Alpha = UnderDialog() ? 0 : AlphaCurve.Evaluate(t);
        float u = 1 - t;
        var p = toPosition * (t * t) + centerPosition * (2 * t * u) + fromPosition * (u * u);
        Transform.Position = new Vector3(p, 0);
        if (elapsed >= totalTime)
        {
            started = false;
            onMoveComplete?.Invoke(resourceCount);
            SceneObject.World.Destroy(SceneObject);
        }
    }

    /// <summary>
    /// A dialog stands over the screen: its blur covers the top bar the icon flies to, so the icon keeps out of sight
    /// rather than showing over the blur on its way to a bar that cannot be seen. Its amount still lands on arrival.
    /// </summary>
    static bool UnderDialog() =>
        Corvane.Framework.Views.ViewManager.GetInstance()?.GetViewCount(Corvane.Framework.Views.ViewLayerType.Top) > 0;

    protected override void OnDestroy() => TopMostVfxView.VfxItems.Remove(SceneObject);
}
