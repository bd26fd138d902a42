/*
 * Runs one taser shot as a state machine stepped in LateUpdate. Play fixes the aim point, wakes
 * the object and starts a short frame delay; the states then move the tip out, hold it and fade
 * the arc, all timed by one counter as shares of TimePlay. Each drawing state calls Draw, which
 * rebuilds the line in a buffer sized by Awake. OnTargetArrived fires when the tip lands, and
 * OnEnd just before the object deactivates itself.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.Equipment;

/// <summary>
/// The police zombie's taser discharge: a crackling arc that leaps from the taser to a point on the target in a
/// quarter of its time, holds, and fades. The arc rises over the line by a curve and its two inner points slide
/// along it, so each shot writhes.
/// </summary>
public class Taser_Light : Behaviour
{
    public enum MyState
    {
        None = 0,
        StartDelay1Frame = 1,
        Start = 2,
        MoveToTarget = 3,
        Stay = 4,
        Hide = 5,
    }

    public const string DISSOLVE_THRESHOLD = "_DissolveThreshold";
    static readonly int DissolveThreshold = ShaderProperty.ToId(DISSOLVE_THRESHOLD);

    /// <summary>Shared by every taser light: shots alternate right and left of the aim point.</summary>
    public static int CounterLeftRight;

    public event Action<Transform?>? OnTargetArrived;
    public event Action<Transform?>? OnEnd;

    public LineRenderer? lineRenderer;
    public Transform? Glow;

    /// <summary>Step of the curve parameter: the line has 1 / interval + 1 points.</summary>
    public float interval = 1f / 16;

    /// <summary>Seconds of the whole discharge.</summary>
    public float TimePlay = 1;

    public AnimationCurve verticalMutiply = new(
        new Keyframe(0, 0.1f),
        new Keyframe(0.5f, 0.03f),
        new Keyframe(1, 0.07f)
    );
    public AnimationCurve pos1Bias = new(new Keyframe(0, 0.2f), new Keyframe(1, 0.45f));
    public AnimationCurve pos2Bias = new(new Keyframe(0, 0.8f), new Keyframe(1, 0.55f));

    /// <summary>
    /// World-space aim point, worked out once in Play, so the arc does not follow a target that
    /// moves during the shot.
    /// </summary>
    public Vector3 des;

    [MayBeEmpty("the target of the discharge being fired, given by Play")]
    public Transform? target;
    /// <summary>
    /// Seconds since the Start state; it runs on through MoveToTarget, Stay and Hide without a
    /// reset, so their limits are shares of the whole shot.
    /// </summary>
    public float counter;
    public Vector3 curDes;
    public Vector3[] temp = [];
    public MyState myState;
    public int frameStart;

    /// <summary>
    /// The default interval of 1/16 gives 17 points. Changing interval after this leaves the buffer
    /// at its old length, so the samples in Draw no longer spread evenly over the curve.
    /// </summary>
    protected override void Awake() => temp = new Vector3[(int)MathF.Round(1 / interval, MidpointRounding.ToEven) + 1];

    public void Play(Transform? target)
    {
        myState = MyState.StartDelay1Frame;
        frameStart = Time.FrameCount;
        this.target = target;
        float x = CounterLeftRight % 2 == 0 ? 0.1f : -0.1f;
        CounterLeftRight++;
        // The offset is in the target's local space. With no target the aim point is the taser
        // itself, so the arc has no length and stays hidden, though both events still fire, with
        // null.
        des = target is not null ? target.TransformPoint(new Vector3(x, 0, -0.1f)) : Transform.Position;
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
    }

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        switch (myState)
        {
            case MyState.StartDelay1Frame:
                // A Play on frame 10 passes here on frame 12, resets in Start on the next update
                // and first draws on the one after.
                if (Time.FrameCount >= frameStart + 2)
                    myState = MyState.Start;
                break;
            case MyState.Start:
                curDes = Transform.Position;
                counter = 0;
                Fade(1);
                myState = MyState.MoveToTarget;
                break;
            case MyState.MoveToTarget:
                counter += dt;
                // The factor 4 matches the quarter of TimePlay tested below: with TimePlay 1 and
                // counter 0.125, p is 0.5, so the tip is halfway and the threshold 0.5.
                float p = counter * 4 / TimePlay;
                curDes = Transform.Position + (des - Transform.Position) * Math.Clamp(p, 0, 1);
                Fade(1 - p);
                Draw(counter / TimePlay);
                if (counter >= 0.25f * TimePlay)
                {
                    myState = MyState.Stay;
                    OnTargetArrived?.Invoke(target);
                }
                break;
            case MyState.Stay:
                counter += dt;
                Draw(counter / TimePlay);
                if (counter >= 0.75f * TimePlay)
                    myState = MyState.Hide;
                break;
            case MyState.Hide:
                counter += dt;
                Draw(counter / TimePlay);
                // Mirrors the opening: the threshold climbs from 0 at three quarters of TimePlay
                // to 1 at its end.
                Fade((counter - 0.75f * TimePlay) * 4 / TimePlay);
                if (counter >= TimePlay)
                {
                    if (lineRenderer)
                        lineRenderer!.Enabled = false;
                    myState = MyState.None;
                    OnEnd?.Invoke(target);
                    SceneObject.SetActive(false);
                }
                break;
        }
    }

    void Fade(float threshold) => lineRenderer?.Properties.SetFloat(DissolveThreshold, threshold);

    /// <summary>The arc to the current tip, sampled along a curve through its four points.</summary>
    void Draw(float t)
    {
        var from = Transform.Position;
        if (Glow is not null)
            Glow.Position = curDes;
        var v = curDes - from;
        float d = v.Length();
        if (lineRenderer is null)
            return;
        // A zero-length arc is switched off here, and comes back on in the first frame that the
        // tip leaves the taser.
        lineRenderer.Enabled = d > 0;
        if (d <= 0)
            return;
        // The lift scales with the arc's current length: 10 metres at t = 0 raises the inner
        // points by 1 metre.
        var lift = new Vector3(0, d * verticalMutiply.Evaluate(t), 0);
        Vector3 p0 = from,
            p1 = from + v * pos1Bias.Evaluate(t) + lift,
            p2 = from + v * pos2Bias.Evaluate(t) + lift,
            p3 = curDes;
        int n = temp.Length - 1;
        for (int i = 0; i < n; i++)
            temp[i] = CatmullRom(p0, p1, p2, p3, i * interval);
        // The loop stops one step short of u = 1, so the tip is written exactly, free of rounding
        // in i * interval.
        temp[n] = curDes;
        lineRenderer.SetPositions(temp);
    }

    /// <summary>A centripetal-free Catmull-Rom through four points at u in 0..1 (ends doubled).</summary>
    static Vector3 CatmullRom(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float u)
    {
        float s = u * 3;
        // The cap keeps u = 1 in the last segment with k = 1, instead of a fourth one. For u =
        // 0.5, s is 1.5, giving segment 1 and k = 0.5.
        int seg = Math.Min((int)s, 2);
        float k = s - seg;
        Vector3 q0,
            q1,
            q2,
            q3;
        switch (seg)
        {
            case 0:
                (q0, q1, q2, q3) = (a, a, b, c);
                break;
            case 1:
                (q0, q1, q2, q3) = (a, b, c, d);
                break;
            default:
                (q0, q1, q2, q3) = (b, c, d, d);
                break;
        }
        float k2 = k * k,
            k3 = k2 * k;
        // Gives q1 at k = 0 and q2 at k = 1, so neighbouring segments meet at the shared point.
        return 0.5f
            * (2 * q1 + (-q0 + q2) * k + (2 * q0 - 5 * q1 + 4 * q2 - q3) * k2 + (-q0 + 3 * q1 - 3 * q2 + q3) * k3);
    }
}
