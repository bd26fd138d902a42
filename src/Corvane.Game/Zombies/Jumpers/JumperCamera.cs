using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.Jumpers;

/// <summary>Keeps its object looking at a target.</summary>
public sealed class JumperCamera : Behaviour
{
    public Transform? target;

    protected override void Update()
    {
        if (target is not null)
            Transform.LookAt(target.Position);
    }
}
