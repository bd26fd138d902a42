using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.Tools;

/// <summary>
/// The battle's spawner of zombie tools (venom balls, pollen, stones, oxygen blasts): a new copy of the type's next
/// template per spawn, kept in a list until the tool reports that it is done.
/// </summary>
public sealed class ZombieTools : Behaviour
{
    public readonly List<ZombieTool> ListZombieTool = [];

    /// <summary>Spawns made so far, over all types; picks the template of each type in turn.</summary>
    public int counter;

    /// <summary>A placed copy of the type's next template, or none for a type the data does not list.</summary>
    public ZombieTool? Spawn(ZombieToolType type, Vector3 position, Vector3 rotation)
    {
        var data = Assets.Load<ZombieToolData>(ZombieToolData.Path);
        var entry = data?.GetZombieToolStructByType(type);
        if (entry is null || entry.ListZombieToolTemplate.Count == 0)
            return null;
        var template = entry.ListZombieToolTemplate[counter % entry.ListZombieToolTemplate.Count];
        counter++;
        var copy = template.Instantiate(SceneObject.World, position, EulerAngles.ToQuaternion(rotation));
        var tool = copy.GetComponent<ZombieTool>();
        if (tool is null)
        {
            SceneObject.World.Destroy(copy);
            return null;
        }
        tool.Spawner = this;
        ListZombieTool.Add(tool);
        return tool;
    }

    public void Despawn(ZombieTool tool)
    {
        ListZombieTool.Remove(tool);
        if (tool)
            SceneObject.World.Destroy(tool.SceneObject);
    }

    protected override void OnDestroy()
    {
        foreach (var tool in ListZombieTool)
            if (tool)
                SceneObject.World.Destroy(tool.SceneObject);
        ListZombieTool.Clear();
    }
}
