using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>
/// A pooled area-effect object (a blast, a cloud, a patch of fire) spawned by kind at a point. It is free while its
/// scene object is inactive; each kind deactivates itself when it is done.
/// </summary>
public class EffectObject : Behaviour
{
    /// <summary>Tickets handed out when the battle has no perk system; negative, so they never meet its own.</summary>
    static int fallbackTicket;

    /// <summary>The kind, set on the template.</summary>
    public ExplosivesObjectType GrenadeEffectObjectType;

    /// <summary>The data of the current use; owned by the spawner.</summary>
    public ExplosivesObjectData? ExplosivesObjectData;

    /// <summary>The speed-change ticket of the current use: zombies slowed or frozen by it are released with it.</summary>
    public int TicketSetSpeed;

    /// <summary>Stores the record and takes a new speed ticket.</summary>
    public virtual void SetDataAndActive(ExplosivesObjectData? data)
    {
        ExplosivesObjectData = data;
        TicketSetSpeed = NewTicket();
    }

    public virtual void OnActiveEffect() { }

    public virtual void OnDeactiveEffect() { }

    public virtual void OnEndBattle() { }

    /// <summary>A speed-change ticket from the perk system, or one of our own when the battle has none.</summary>
    public static int NewTicket() => GunEffectSystem.Instance?.GetTicketSetSpeed() ?? --fallbackTicket;

    /// <summary>The data's values, or zero when the spawner gave none.</summary>
    protected ExplosivesObjectData Data => ExplosivesObjectData ?? Empty;

    static readonly ExplosivesObjectData Empty = new();
}
