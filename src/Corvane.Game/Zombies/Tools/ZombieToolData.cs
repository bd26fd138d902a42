using Corvane.Engine.Assets;

namespace Corvane.Game.Zombies.Tools;

/// <summary>The tool templates of the battles, by type (built-in at <see cref="Path"/>).</summary>
public sealed class ZombieToolData : DataAsset
{
    public const string Path = "ZombieTools/ZombieToolData";

    public List<ZombieToolStruct> ListZombieToolStruct = [];

    /// <summary>The first struct of the type, or none.</summary>
    public ZombieToolStruct? GetZombieToolStructByType(ZombieToolType type)
    {
        foreach (var entry in ListZombieToolStruct)
            if (entry.ZombieToolTypeRef == type)
                return entry;
        return null;
    }
}
