using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>The catalogue of particle effects that a battle graph places, by kind.</summary>
public sealed class EnvironmentEffectData : DataAsset
{
    public const string Path = "Effect/Environment/EnvironmentEffectData";

    public readonly List<EnvironmentEffectStruct> ListEnvironmentEffectStruct = [];

    public EnvironmentEffectStruct? GetZombieToolStructByType(EnvironmentEffectType type)
    {
        foreach (var entry in ListEnvironmentEffectStruct)
            if (entry.EnvironmentEffectTypeRef == type)
                return entry;
        return null;
    }
}

/// <summary>One kind of environment effect and its template (with an <see cref="EnvironmentEffect"/>).</summary>
public sealed record EnvironmentEffectStruct(
    EnvironmentEffectType EnvironmentEffectTypeRef,
    Template EnvironmentEffectTemplate
);
