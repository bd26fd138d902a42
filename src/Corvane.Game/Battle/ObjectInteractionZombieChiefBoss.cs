using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Game.Heroes;
using Corvane.Game.Shell;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

/// <summary>
/// An obstacle only the chief boss breaks: each chief boss that walks into it is sent once to smash it, its first
/// blow breaks it whatever the damage, and shots and other zombies leave it standing.
/// </summary>
public sealed class ObjectInteractionZombieChiefBoss : ObjectInteraction
{
    public const string LAYER_INTERACTION = "Interaction";

    public EffectID EffectHitID;
    public SoundsID SoundIDDestroy;

    /// <summary>Authored with the obstacle; the obstacle itself does not shake the camera.</summary>
    public TypeCamShakeEffect TypeCamShake;
    public readonly HashSet<ZombieChiefBoss> setZombieChiefBosses = [];
    public bool isDead;

    protected override void Create() => setZombieChiefBosses.Clear();

    // Only trigger contacts count here, and they land at the obstacle itself.
    protected override void Contact(Collision collision) { }

    protected override void Touch(Collider other)
    {
        if (Enabled && other && other.SceneObject.Layer == Layers.NameToLayer(LAYER_INTERACTION))
            OnCollision(other, Transform.Position);
    }

    public override void OnCollision(Collider? collider, Vector3 contact)
    {
        if (isDead || collider is null || !collider)
            return;
        if (ZombieAbove(collider) is not ZombieChiefBoss boss || setZombieChiefBosses.Contains(boss))
            return;
        boss.AttackObjectInteraction(this, contact);
        setZombieChiefBosses.Add(boss);
    }

    public override void Behit(Zombie? zombie, double attack)
    {
        if (isDead || zombie is not ZombieChiefBoss boss)
            return;
        isDead = true;
        Broken();
        GameStateGraphScript.Instance?.ObjectInteractionBroken(this);
        var point = Transform.Position;
        var direction = Transform.Forward;
        if (boss.TFPosHitBaton is { } baton && baton)
        {
            point = baton.Position;
            direction = Transform.Position - point;
            direction.Y = 0;
        }
        EffectsManager.Instance?.PlayEffect(EffectHitID, point, direction, 0);
        SoundManager.Instance?.PlaySFX3D(SoundIDDestroy, point, false, 1, -1);
    }

    /// <summary>Stops handling hits and contacts; this obstacle has no end clip.</summary>
    public override void Broken() => Enabled = false;
}
