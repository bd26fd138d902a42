using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Game.Actors;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

/// <summary>
/// A prop that answers every touch (a bin lid, a hanging sign): its "First" clip the first time, then its "Loop"
/// clip at each touch once the last clip has ended. Hits do nothing to it.
/// </summary>
public class ObjectPlayAnimMoreThanOnce : DynamicObject
{
    public const string FirstMark = "First";
    public const string LoopMark = "Loop";

    public override void OnCollision(Collider? collider, Vector3 contact)
    {
        if (AnimationRef is not { } player || !player || player.IsPlaying)
            return;
        string? clip = FirstClipNamed(count == 0 ? FirstMark : LoopMark);
        if (clip is not null)
            player.Play(clip);
        count++;
    }

    public override void Behit(Zombie? zombie, double attack) { }

    string? FirstClipNamed(string part)
    {
        var player = AnimationRef!;
        for (int i = 0; i < player.ClipCount; i++)
        {
            string name = player.ClipAt(i).Name;
            if (name.Contains(part, StringComparison.Ordinal))
                return name;
        }
        return null;
    }
}
