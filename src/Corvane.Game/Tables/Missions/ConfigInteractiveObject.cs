using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Missions;

/// <summary>Blast and lasting effect of interactive objects, by kind x 1000 + level.</summary>
public sealed class ConfigInteractiveObject : BaseConfig<ConfigInteractiveObject, ConfigInteractiveObjectData>
{
    public ConfigInteractiveObject()
    {
        Index_ID = AddIndex(static r => r.ID);
    }

    public Dictionary<int, ConfigInteractiveObjectData> Index_ID { get; }

    /// <summary>The row key of a kind at a level.</summary>
    public static int Key(InteractiveObjectType type, int level) => (int)type * 1000 + level;
}

public struct ConfigInteractiveObjectData
{
    public int ID;

    public InteractiveObjectType Type;

    /// <summary>World units.</summary>
    public float Radius;

    public int DamageExplore;

    public int Damage;

    /// <summary>Seconds.</summary>
    public int TimeLiveExplore;

    /// <summary>Seconds.</summary>
    public int TimeLive;
}
