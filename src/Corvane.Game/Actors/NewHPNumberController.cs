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
        o?.GetComponent<NewHPNumberLost>()?.Init(this, row.showSkull, damage, scale, row.color, velocity, acceleration);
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
