using Corvane.Engine.Physics;
using Corvane.Game.Actors;
using Corvane.Game.Zombies;

namespace Corvane.Game.Weapons;

/// <summary>What an explosive scene object's area search finds: zombies and NPCs by their colliders, once each.</summary>
static class ExplosiveTargets
{
    public static readonly string[] Layers = ["Zombie", "NPC", "ExplosivesObject"];

    public static Zombie? ZombieOf(Collider collider) =>
        collider.SceneObject.GetComponentInParent<ZombieReference>() is { ZombieRef: { } zombie } ? zombie : null;

    public static NPC? NpcOf(Collider collider) => collider.SceneObject.GetComponentInParent<NPC>();

    public static bool Alive(Zombie? zombie) => zombie is not null && zombie && !zombie.IsDead();

    public static bool Alive(NPC? npc) => npc is not null && npc && !npc.IsDead();
}
