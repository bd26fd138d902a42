using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Zombies;

namespace Corvane.Game.Weapons;

/// <summary>
/// The purple katana's strike zone: a box (its width and height are its scale) that travels to a point, catching the
/// zombies it sweeps over and handing them to its owner one at a time.
/// </summary>
public sealed class MeleeGasCollider : Behaviour
{
    /// <summary>Metres per second towards the destination.</summary>
    public float SpeedMove = 10;

    public MeleeWeaponController? MeleeWeaponController;

    /// <summary>Metres travelled between two casts.</summary>
    public float DistanceCast = 1;

    /// <summary>Seconds between queued hits at speed 1.</summary>
    public float DeltaTimeEffectZombie = 0.01f;

    public readonly List<Zombie> listHit = [];

    /// <summary>Its own hit queue, front first.</summary>
    public readonly List<Zombie> listBeHit = [];

    List<InteractiveObject> listInteractiveObjectIgnore = [];
    Vector3 des;
    Vector3 lastPos;
    Vector3 dir;
    double damage;
    public bool isHit;
    float curRemainTimeEffectZombie;
    int hitMask;
    bool arrived;

    static readonly RaycastHit[] hits = new RaycastHit[64];

    protected override void Awake() => hitMask = LayerMask.GetMask("Zombie", "ExplosivesObject");

    /// <summary>Places the zone at <paramref name="from"/>, turned towards its destination.</summary>
    public void SetUpMoving(Vector3 from, Vector3 to)
    {
        Transform.Position = from;
        var towards = to - from;
        if (towards.LengthSquared() > 1e-8f)
            Transform.Rotation = MathsUtil.LookRotation(Vector3.Normalize(towards), Vector3.UnitY);
        des = to;
    }

    /// <summary>
    /// Starts the zone for a swing. What the last swing's zone still had queued is dropped: those targets may be
    /// pooled objects in other hands by now.
    /// </summary>
    public void SetMoving(List<Zombie> listHitted, List<InteractiveObject> ignore, double damage, float w, float h)
    {
        Transform.LocalScale = new Vector3(w, h, 0);
        this.damage = damage;
        listHit.Clear();
        listHit.AddRange(listHitted);
        listBeHit.Clear();
        listInteractiveObjectIgnore = ignore;
        isHit = false;
        arrived = false;
        curRemainTimeEffectZombie = 0;
        lastPos = Transform.Position;
        SceneObject.SetActive(true);
    }

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(float dt)
    {
        if (!arrived)
        {
            Transform.Position = MoveTowards(Transform.Position, des, SpeedMove * dt);
            dir = lastPos - Transform.Position;
            float length = dir.Length();
            if (length >= DistanceCast)
            {
                Cast(length);
                lastPos = Transform.Position;
            }
            if (Vector3.Distance(Transform.Position, des) <= 0.01f)
            {
                Cast((lastPos - Transform.Position).Length());
                arrived = true;
            }
        }
        curRemainTimeEffectZombie -= dt;
        if (curRemainTimeEffectZombie <= 0 && listBeHit.Count > 0)
        {
            float speed = MeleeWeaponController ? MeleeWeaponController!.SpeedMelee : 1;
            curRemainTimeEffectZombie = DeltaTimeEffectZombie / (speed > 0 ? speed : 1);
            var front = listBeHit[0];
            listBeHit.RemoveAt(0);
            MeleeWeaponController?.HitAnZombie(front);
        }
        // The zone stays until its queue is drained, so no hit waits for a later swing.
        if (arrived && listBeHit.Count == 0)
        {
            SceneObject.SetActive(false);
            if (MeleeWeaponController && !(MeleeWeaponController!.GoItem?.ActiveSelf ?? false))
                MeleeWeaponController.CheckItemOnBack(-1);
        }
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var towards = to - from;
        float length = towards.Length();
        return length <= step || length < 1e-6f ? to : from + towards / length * step;
    }

    void Cast(float distance)
    {
        var physics = PhysicsWorld.Of(SceneObject.World);
        if (physics is null)
            return;
        var half = Vector3.Abs(Transform.LocalScale) / 2;
        int count = physics.BoxCastAll(
            Transform.Position,
            half,
            -Transform.Forward,
            hits,
            Transform.Rotation,
            distance,
            hitMask
        );
        for (int i = 0; i < count; i++)
        {
            var zombie = hits[i].Collider?.GetComponentInParent<ZombieReference>()?.ZombieRef;
            if (!zombie || zombie!.IsDead() || listHit.Contains(zombie))
                continue;
            listHit.Add(zombie);
            listBeHit.Add(zombie);
            isHit = true;
        }
        SceneEffectObjectsController.CalculorInteractiveObjectByEffect(
            hits,
            count,
            damage,
            listInteractiveObjectIgnore
        );
    }
}
