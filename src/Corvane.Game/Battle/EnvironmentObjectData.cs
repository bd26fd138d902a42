using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;

namespace Corvane.Game.Battle;

/// <summary>The catalogue through which the battle spawner finds an environment object's template by kind.</summary>
public sealed class EnvironmentObjectData : DataAsset
{
    /// <summary>The built-in resource that holds the catalogue.</summary>
    public const string Path = "EnvironmentObjects/EnvironmentObjectData";

    public readonly List<EnvironmentObjectStruct> ListEnvironmentObjectStruct = [];

    /// <summary>The first entry of that kind, or none.</summary>
    public EnvironmentObjectStruct? GetZombieToolStructByType(EnvironmentObjectType type)
    {
        foreach (var entry in ListEnvironmentObjectStruct)
            if (entry.EnvironmentObjectTypeRef == type)
                return entry;
        return null;
    }
}

/// <summary>One kind of environment object and the template (with an <see cref="EnvironmentObject"/>) it spawns.</summary>
public sealed record EnvironmentObjectStruct(
    EnvironmentObjectType EnvironmentObjectTypeRef,
    Template EnvironmentObjectTemplate
);
