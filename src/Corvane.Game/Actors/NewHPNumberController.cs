using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle.Pools;

namespace Corvane.Game.Actors;

/// <summary>
/// The floating damage and heal numbers of the world bars: template 0 of the pool is the damage number, template 1
/// the heal number; each kind of damage has its own colour, launch and skull mark.
/// </summary>
public class NewHPNumberController : Behaviour
{
    public struct NewHPNumberLostStruct
    {
        /// <summary>The look of a damage number.</summary>
        public enum MyType
        {
            Normal = 0,
            Crit = 1,
            HeadShot = 2,
            SkillNormal = 3,
            SkillCrit = 4,
            SkillHeadShot = 5,
            Heal = 6,
            HeadShotCrit = 7,
        }

        public MyType type;

        /// <summary>Upward launch speed per unit of force.</summary>
        public float fly;

        /// <summary>Sideways launch spread per unit of force.</summary>
        public float x;

        public Vector4 color;

        /// <summary>Authored with the row; the spawn does not read it.</summary>
        public float scale;

        public bool showSkull;
    }

    /// <summary>Indexed by the kind's value.</summary>
    public NewHPNumberLostStruct[] listNewHPNumberLostStruct = [];

    public PoolManager? pool;
    public Vector3 accelerationUp;
    public Vector3 accelerationDown;

    public void Init() => pool?.Init();

    NewHPNumberLostStruct Row(NewHPNumberLostStruct.MyType kind)
    {
        int i = (int)kind;
        if (i >= 0 && i < listNewHPNumberLostStruct.Length)
            return listNewHPNumberLostStruct[i];
        return new NewHPNumberLostStruct { type = kind, color = Vector4.One };
    }

    public void ShowSubNumber(
        bool isUp,
        NewHPNumberLostStruct.MyType kind,
        double damage,
        Vector3 position,
        Quaternion rotation,
        float scale,
        float force
    ) => Spawn(isUp, Row(kind), damage, position, rotation, scale, force);

    public void ShowAddHP(double value, Vector3 position, Quaternion rotation, float scale)
    {
        if (pool is not { templatePools.Count: > 1 })
            return;
        var o = pool.Spawn(1, position, rotation, false);
        o?.GetComponent<NewHPNumberAdd>()?.Init(this, value, scale, Row(NewHPNumberLostStruct.MyType.Heal).color);
    }

    public void Spawn(
        bool isUp,
        NewHPNumberLostStruct row,
        double damage,
        Vector3 position,
        Quaternion rotation,
        float scale,
        float force
    )
    {
        if (pool is not { templatePools.Count: > 0 })
            return;
        var random = SceneObject.World.GetService<GameRandom>();
        var velocity = Vector3.Zero;
        if (isUp)
        {
            float r1 = Draw(random, -row.x, row.x);
            float r2 = Draw(random, -row.x, row.x);
            velocity = Launch(rotation, new Vector3(r1 * force, row.fly * force, r2 * force));
        }
        float r3 = Draw(random, -1, 1);
        var acceleration = (r3 + force) * (isUp ? accelerationUp : accelerationDown);
        var o = pool.Spawn(0, position, rotation, false);
        if (o?.GetComponent<NewHPNumberLost>() is not { } number)
            return;
        number.Init(this, row.showSkull, damage, scale, row.color, velocity, acceleration);
        AgeTheFrameEarlierOnes(number, position, scale);
        KeepClearOfTheNew(number, scale);
    }

    /// <summary>
    /// The share of a number's height that parts the middles of two numbers of one bar, one over the other. The new
    /// one pops to a quarter over its size as it lands; at this gap it covers under half of the one above it.
    /// </summary>
    public const float StackGap = 1.1f;

    readonly List<NewHPNumberLost> inFlight = [];
    readonly List<NewHPNumberLost> above = [];

    /// <summary>
    /// A burst's numbers start on one bar a shot apart, and the one before has risen less than its height by the
    /// next: the new one popped over it and the two read as one run of digits ("260260"). The new number keeps its
    /// start and launch; the ones still showing over it that it would cover are moved up the view, each one gap over
    /// the number under it, and fly on from there. A bar that bobs with its zombie's head can start the new number
    /// over the last one; that one then goes up past it.
    /// </summary>
    void KeepClearOfTheNew(NewHPNumberLost number, float scale)
    {
        // The pool hands out first the number idle longest, so with all the others still flying it gives back one
        // that has left since the last throw and is listed from its last flight: that one is the new number now.
        inFlight.RemoveAll(n => ReferenceEquals(n, number) || !n.SceneObject.ActiveInHierarchy || n.counter < 0);
        var up = NewHPController.Instance?.cam is { } cam ? cam.Transform.Up : Vector3.UnitY;
        var across = NewHPController.Instance?.cam is { } lens ? lens.Transform.Right : Vector3.UnitX;
        float height = number.Height;
        if (height > 0)
        {
            var start = number.Position;
            above.Clear();
            foreach (var earlier in inFlight)
            {
                var apart = earlier.Position - start;
                // One bar's numbers, whose digits share a column of the view; a lower one is already clear. The
                // bar's size follows its distance from the camera, which moves as the view pitches: a look down
                // between two shots changed it by more than a twentieth, and the new number then popped up inside
                // the last one, a bar it no longer counted as its own.
                if (
                    MathF.Abs(earlier.scale - scale) <= scale * 0.2f
                    && MathF.Abs(Vector3.Dot(apart, across)) < (earlier.Width + number.Width) / 2
                    && Vector3.Dot(apart, up) > -height * StackGap
                )
                    above.Add(earlier);
            }
            above.Sort((a, b) => Vector3.Dot(a.Position - start, up).CompareTo(Vector3.Dot(b.Position - start, up)));
            float floor = height * StackGap;
            foreach (var earlier in above)
            {
                float at = Vector3.Dot(earlier.Position - start, up);
                if (at < floor)
                    earlier.Shift(up * (floor - at));
                floor = MathF.Max(floor, at) + height * StackGap;
            }
        }
        inFlight.Add(number);
    }

    /// <summary>
    /// Seconds between two numbers that one bar throws in one frame. A slow frame carries every shot that fell due
    /// within it (two or three of a held rifle at five frames a second), and the numbers of the hits all started at
    /// one moment, side by side on the bar, where they read as one run of digits ("3434"). The earlier ones go on
    /// as if thrown this much before the next, about a held rifle's interval, as they would have been in short
    /// frames.
    /// </summary>
    public const float SameFrameSpacing = 0.1f;

    readonly List<(NewHPNumberLost Number, Vector3 At, float Scale)> thrownThisFrame = [];
    int thrownFrame = -1;

    void AgeTheFrameEarlierOnes(NewHPNumberLost number, Vector3 at, float scale)
    {
        if (thrownFrame != Time.FrameCount)
        {
            thrownFrame = Time.FrameCount;
            thrownThisFrame.Clear();
        }
        // One bar's numbers start on its pieces, at most a bar's width apart; the bar and the number grow alike with
        // the distance, so a few number sizes tell one bar from the next zombie's.
        float reach = MathF.Max(scale, 0.01f) * 2;
        foreach (var (earlier, from, size) in thrownThisFrame)
            if (
                !ReferenceEquals(earlier, number)
                && earlier.SceneObject.ActiveInHierarchy
                && earlier.counter >= 0
                && MathF.Abs(size - scale) <= scale * 0.05f
                && Vector3.Distance(from, at) <= reach
            )
                earlier.Step(SameFrameSpacing);
        thrownThisFrame.Add((number, at, scale));
    }

    /// <summary>
    /// A launch drawn across and along the bar's facing, turned about the vertical only: the bar faces the camera, so
    /// a number sent to one side leaves to that side of the screen whichever way the hero looks. Drawn along the
    /// world's axes, a hero facing down one of them saw two numbers sent apart fly at and away from him, one over the
    /// other.
    /// </summary>
    static Vector3 Launch(Quaternion facing, Vector3 local)
    {
        var across = Vector3.Transform(Vector3.UnitX, facing) with { Y = 0 };
        if (across.LengthSquared() < 1e-6f)
            return local;
        across = Vector3.Normalize(across);
        var along = new Vector3(-across.Z, 0, across.X);
        return across * local.X + Vector3.UnitY * local.Y + along * local.Z;
    }

    static float Draw(GameRandom? random, float min, float max) => random?.Range(min, max) ?? (min + max) / 2;

    public void Despawn(SceneObject number) => pool?.Despawn(number);

    public static NewHPNumberLostStruct.MyType GetHpLostReason(bool isHeadShot, bool isCritical) =>
        isHeadShot && isCritical ? NewHPNumberLostStruct.MyType.HeadShotCrit
        : isHeadShot ? NewHPNumberLostStruct.MyType.HeadShot
        : isCritical ? NewHPNumberLostStruct.MyType.Crit
        : NewHPNumberLostStruct.MyType.Normal;

    public static NewHPNumberLostStruct.MyType GetBeingExplodedReason(bool isGrenade, bool isCritical) =>
        isGrenade ? NewHPNumberLostStruct.MyType.SkillNormal
        : isCritical ? NewHPNumberLostStruct.MyType.Crit
        : NewHPNumberLostStruct.MyType.Normal;

    public static bool IsHPLostBySkill() => false;
}
