using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>
/// Steps a body under gravity and linear drag exactly as the physics step does, so a leap can be laid out before
/// it flies: v' = d (v + dt G), p' = p + dt v', with d = clamp(1 - dt drag, 0, 1) and G = gravity x modifier.
/// </summary>
public static class PositionPrediction
{
    /// <summary>Steps after which a prediction gives up: a body that never comes down (no downward gravity).</summary>
    public const int MaxCycles = 5000;

    /// <summary>The 3D world's gravity; a jump refreshes it from its world's physics before it predicts.</summary>
    public static Vector3 Gravity3D = new(0, -9.81f, 0);

    /// <summary>The 2D gravity (x, y); there is no 2D physics world, so it stays as set.</summary>
    public static Vector2 Gravity2D = new(0, -9.81f);

    /// <summary>One predicted flight: index 0 is the start state, index k the state after k physics steps.</summary>
    public sealed class PredictedPositionData
    {
        public bool is2DData;
        public Vector3[] predictedPosition;
        public Vector3[] predictedVelocity;

        /// <summary>Room for <paramref name="cycles"/> steps after the start: n + 1 samples.</summary>
        public PredictedPositionData(int cycles, bool is2D)
        {
            is2DData = is2D;
            int n = Math.Max(0, cycles) + 1;
            predictedPosition = new Vector3[n];
            predictedVelocity = new Vector3[n];
        }

        public PredictedPositionData(Vector3[] positions, Vector3[] velocities, bool is2D)
        {
            is2DData = is2D;
            predictedPosition = positions;
            predictedVelocity = velocities;
        }
    }

    public struct RigidbodyStatusData
    {
        public Vector3 position;
        public Vector3 velocity;
        public float angularVelocity;
    }

    static float Dt => Time.FixedDeltaTime;

    static Vector3 GravityOf(bool is2D, float gravityModifier) =>
        (is2D ? new Vector3(Gravity2D.X, Gravity2D.Y, 0) : Gravity3D) * gravityModifier;

    static float Damping(float dragValue) => Math.Clamp(1 - Dt * dragValue, 0, 1);

    static void Step(ref Vector3 p, ref Vector3 v, float d, Vector3 g, float dt)
    {
        v = d * (v + dt * g);
        p += dt * v;
    }

    static bool Landed(float vy, float y, float endY) => vy <= 0 && y <= endY;

    /// <summary>Seconds from the start until the body comes down to the end height; 0 for one already there.</summary>
    public static float predictRigidbodyTime(
        Vector3 startPosition,
        Vector3 startVelocity,
        float dragValue,
        bool _2DGravity,
        float gravityModifier,
        Vector3 endPos
    )
    {
        float dt = Dt,
            d = Damping(dragValue),
            gy = GravityOf(_2DGravity, gravityModifier).Y;
        float y = startPosition.Y,
            vy = startVelocity.Y;
        if (Landed(vy, y, endPos.Y))
            return 0;
        float elapsed = 0;
        for (int i = 0; i < MaxCycles; i++)
        {
            vy = d * (vy + dt * gy);
            y += dt * vy;
            elapsed += dt;
            if (Landed(vy, y, endPos.Y))
                break;
        }
        return elapsed;
    }

    /// <summary>The whole flight down to the end height: the start sample, then one per step to the first at or below it.</summary>
    public static PredictedPositionData PredictAllRigidbodyPositions(
        Vector3 startPosition,
        Vector3 startVelocity,
        float dragValue,
        bool _2DGravity,
        float gravityModifier,
        Vector3 endPos
    )
    {
        float dt = Dt,
            d = Damping(dragValue);
        var g = GravityOf(_2DGravity, gravityModifier);
        var positions = new List<Vector3> { startPosition };
        var velocities = new List<Vector3> { startVelocity };
        Vector3 p = startPosition,
            v = startVelocity;
        if (!Landed(v.Y, p.Y, endPos.Y))
            for (int i = 0; i < MaxCycles; i++)
            {
                Step(ref p, ref v, d, g, dt);
                positions.Add(p);
                velocities.Add(v);
                if (Landed(v.Y, p.Y, endPos.Y))
                    break;
            }
        return new PredictedPositionData([.. positions], [.. velocities], _2DGravity);
    }

    public static Vector3 predictRigidbodyVelocity(
        Vector3 startVelocity,
        int cycles,
        float dragValue,
        bool _2DGravity,
        float gravityModifier
    )
    {
        float dt = Dt,
            d = Damping(dragValue);
        var g = GravityOf(_2DGravity, gravityModifier);
        var v = startVelocity;
        for (int i = 0; i < cycles; i++)
            v = d * (v + dt * g);
        return v;
    }

    /// <summary>Closed form: without drag v + n dt G; with it dⁿ v + dt G (d + d² + ... + dⁿ).</summary>
    public static Vector3 predictRigidbodyVelocityWithoutLoop(
        Vector3 startVelocity,
        int cycles,
        float dragValue,
        bool _2DGravity,
        float gravityModifier
    )
    {
        float dt = Dt;
        double d = Damping(dragValue);
        var g = GravityOf(_2DGravity, gravityModifier);
        if (d >= 1)
            return startVelocity + cycles * dt * g;
        double dn = Math.Pow(d, cycles);
        double sum = (1 - dn * d) / (1 - d) - 1;
        return (float)dn * startVelocity + (float)(dt * sum) * g;
    }

    public static Vector3 predictRigidbodyPosition(
        Vector3 startPosition,
        Vector3 startVelocity,
        int cycles,
        float dragValue,
        bool _2DGravity,
        float gravityModifier
    )
    {
        float dt = Dt,
            d = Damping(dragValue);
        var g = GravityOf(_2DGravity, gravityModifier);
        Vector3 p = startPosition,
            v = startVelocity;
        for (int i = 0; i < cycles; i++)
            Step(ref p, ref v, d, g, dt);
        return p;
    }

    /// <summary>
    /// Closed form: without drag p + n dt (v + G dt (n + 1) / 2); with it p + dt d S v + G dt² d (n + 1 - L) / (1 - d),
    /// L = (1 - dⁿ⁺¹) / (1 - d), S = L - dⁿ.
    /// </summary>
    public static Vector3 predictRigidbodyPositionWithoutLoop(
        Vector3 startPosition,
        Vector3 startVelocity,
        int cycles,
        float dragValue,
        bool _2DGravity,
        float gravityModifier
    )
    {
        double dt = Dt;
        double d = Damping(dragValue);
        var g = GravityOf(_2DGravity, gravityModifier);
        int n = cycles;
        if (d >= 1)
            return startPosition + (float)(n * dt) * (startVelocity + g * (float)(dt * (n + 1) / 2));
        double dn = Math.Pow(d, n);
        double l = (1 - dn * d) / (1 - d);
        double s = l - dn;
        return startPosition + (float)(dt * d * s) * startVelocity + (float)(dt * dt * d * (n + 1 - l) / (1 - d)) * g;
    }

    /// <summary><paramref name="cycles"/> + 1 samples; a count of 0 or less gives the start sample only.</summary>
    public static PredictedPositionData predictAllRigidbodyPositionsTillCycle(
        Vector3 startPosition,
        Vector3 startVelocity,
        int cycles,
        float dragValue,
        bool _2DGravity,
        float gravityModifier
    )
    {
        float dt = Dt,
            d = Damping(dragValue);
        var g = GravityOf(_2DGravity, gravityModifier);
        var data = new PredictedPositionData(cycles, _2DGravity);
        Vector3 p = startPosition,
            v = startVelocity;
        data.predictedPosition[0] = p;
        data.predictedVelocity[0] = v;
        for (int i = 1; i < data.predictedPosition.Length; i++)
        {
            Step(ref p, ref v, d, g, dt);
            data.predictedPosition[i] = p;
            data.predictedVelocity[i] = v;
        }
        return data;
    }

    /// <summary>At most <paramref name="cycles"/> steps; the first stepped position at or below the end height, else the last.</summary>
    public static Vector3 predictRigidbodyPosition(
        Vector3 startPosition,
        Vector3 startVelocity,
        int cycles,
        float dragValue,
        bool _2DGravity,
        float gravityModifier,
        Vector3 endPos
    )
    {
        float dt = Dt,
            d = Damping(dragValue);
        var g = GravityOf(_2DGravity, gravityModifier);
        Vector3 p = startPosition,
            v = startVelocity;
        for (int i = 0; i < cycles; i++)
        {
            Step(ref p, ref v, d, g, dt);
            if (p.Y <= endPos.Y)
            {
                Log.Info($"predictRigidbodyPosition: end height reached at step {i}");
                return p;
            }
        }
        return p;
    }

    /// <summary>
    /// One record per step (the start not included) until a sphere of <paramref name="radiusObstacleDetection"/> at
    /// the stepped position touches a collider on the mask; that step is not recorded. At most <paramref name="cycles"/>.
    /// </summary>
    public static List<RigidbodyStatusData> predictAllRigidbodyPositionsTillCollisionWithObstacle(
        PhysicsWorld? physics,
        Vector3 startPosition,
        Vector3 startVelocity,
        float startAngularVelocity,
        int cycles,
        float dragValue,
        bool _2DGravity,
        float gravityModifier,
        float angularDragValue,
        float radiusObstacleDetection,
        int layerMaskOfObstacles
    )
    {
        float dt = Dt,
            d = Damping(dragValue);
        float angularDamping = Math.Clamp(1 - dt * angularDragValue, 0, 1);
        var g = GravityOf(_2DGravity, gravityModifier);
        var list = new List<RigidbodyStatusData>();
        Vector3 p = startPosition,
            v = startVelocity;
        float w = startAngularVelocity;
        for (int i = 0; i < cycles; i++)
        {
            Step(ref p, ref v, d, g, dt);
            w *= angularDamping;
            if (physics is not null && physics.CheckSphere(p, radiusObstacleDetection, layerMaskOfObstacles))
                break;
            list.Add(
                new RigidbodyStatusData
                {
                    position = p,
                    velocity = v,
                    angularVelocity = w,
                }
            );
        }
        return list;
    }

    /// <summary>Developer timing check of the looped and closed-form predictors on one fixed throw, in the log.</summary>
    public static void test()
    {
        var start = new Vector3(9.345f, 3.9f, 0);
        const int cycles = 100;
        const float drag = 1.5f;
        Log.Info("predictRigidbodyPosition vs predictRigidbodyPositionWithoutLoop calculation time test");
        Timed("predictRigidbodyPosition time: ", () => predictRigidbodyPosition(start, start, cycles, drag, false, 1));
        Timed(
            "predictRigidbodyPositionWithoutLoop time: ",
            () => predictRigidbodyPositionWithoutLoop(start, start, cycles, drag, false, 1)
        );
        Timed(
            "predictRigidbodyPositionsTillCycle time: ",
            () => predictAllRigidbodyPositionsTillCycle(start, start, cycles, drag, false, 1)
        );
        Timed("predictRigidbodyVelocity time: ", () => predictRigidbodyVelocity(start, cycles, drag, false, 1));
        Timed(
            "predictRigidbodyVelocityWithoutLoop time: ",
            () => predictRigidbodyVelocityWithoutLoop(start, cycles, drag, false, 1)
        );
    }

    static void Timed<T>(string label, Func<T> run)
    {
        double before = Time.RealtimeSinceStartup;
        run();
        Log.Info(
            label + (Time.RealtimeSinceStartup - before).ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
    }
}
