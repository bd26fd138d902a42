using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.Tools;

/// <summary>The templates of one tool type; several are used in turn.</summary>
public sealed class ZombieToolStruct
{
    public ZombieToolType ZombieToolTypeRef;
    public List<Template> ListZombieToolTemplate = [];
}
