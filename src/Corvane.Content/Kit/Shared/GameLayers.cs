using Corvane.Engine.Physics;

namespace Corvane.Content.Kit.Shared;

/// <summary>
/// The physics layers of the game, named at start-up before any component builds its masks from the names.
/// The numbers are the game's own; only the names are used in code.
/// </summary>
public static class GameLayers
{
    public static readonly IReadOnlyList<string> Names =
    [
        "Hero",
        "Zombie",
        "Obstacle",
        "DirtyObject",
        "ZombieEquipment",
        "SceneEnvironment",
        "ExplosivesObject",
        "Enemy",
        "NPC",
        "Weapon",
        "ZombieDestinationLimit",
        "Effect",
        "WorldDisplay",
        "Interaction",
        "Ragdoll",
        CutPieces,
    ];

    /// <summary>The layer of the pieces cut off the zombies and their bone ends, which lie on the place and its dead.</summary>
    public const string CutPieces = "EffectContactEnvironment";

    /// <summary>The layer of the health bars and damage numbers over the actors, which the kill camera leaves out.</summary>
    public const string WorldDisplay = "WorldDisplay";

    /// <summary>
    /// The layer of the battle's effects (the pooled effects, the air of a place, fires and smoke): every camera draws
    /// their particles there, and the kill camera leaves out the particles of the default layer.
    /// </summary>
    public const string Effect = Game.Battle.EffectsManager.LayerEffectName;

    /// <summary>Puts a particle object on <see cref="Effect"/>, once the layers are named.</summary>
    public static void OnEffectLayer(Engine.Scenes.SceneObject o)
    {
        int layer = Layers.NameToLayer(Effect);
        if (layer >= 0)
            o.Layer = layer;
    }

    /// <summary>Names layers 12 and up (the developer test scenes use 8 and 9); a second call changes nothing.</summary>
    public static void Register()
    {
        for (int i = 0; i < Names.Count; i++)
            if (Layers.NameToLayer(Names[i]) < 0)
                Layers.SetName(12 + i, Names[i]);
    }
}
