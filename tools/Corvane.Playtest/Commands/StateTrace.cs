using System.Globalization;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;

namespace Corvane.Playtest.Commands;

/// <summary>
/// `run SCRIPT --trace FILE`: after every frame, one line of what the game holds: the run's frame, the world's frame
/// and time scale, the state of the world's random numbers, how many objects there are and a hash of each one's
/// place, turn and activity, and of the life of every fighter and the velocity of every body. Two runs of a script
/// with one seed write the same file, in any process; the first line where two files differ is the frame where the
/// runs parted.
/// </summary>
sealed class StateTrace : IDisposable
{
    const ulong Prime = 1099511628211UL;

    readonly StreamWriter writer;
    long frame;
    ulong hash;
    int objects;

    public StateTrace(string path) => writer = new StreamWriter(path);

    public void Write(World world)
    {
        frame++;
        hash = 14695981039346656037UL;
        objects = 0;
        foreach (var scene in world.LoadedScenes)
        foreach (var root in scene.RootObjects)
            Add(root.Transform);
        string random = world.GetService<GameRandom>()?.State is { } s
            ? string.Create(CultureInfo.InvariantCulture, $"{s.S0:x8}{s.S1:x8}{s.S2:x8}{s.S3:x8}")
            : "-";
        writer.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{frame} {world.Clock.FrameCount} {world.Clock.TimeScale:R} {random} {objects} {hash:x16}"
            )
        );
    }

    void Add(Transform t)
    {
        objects++;
        var p = t.LocalPosition;
        var q = t.LocalRotation;
        Mix(p.X);
        Mix(p.Y);
        Mix(p.Z);
        Mix(q.X);
        Mix(q.Y);
        Mix(q.Z);
        Mix(q.W);
        hash = (hash ^ (t.SceneObject.ActiveSelf ? 1UL : 0UL)) * Prime;
        if (t.SceneObject.GetComponent<Human>() is { } fighter)
            hash = (hash ^ (ulong)BitConverter.DoubleToInt64Bits(fighter.CurHP)) * Prime;
        if (t.SceneObject.GetComponent<Rigidbody>() is { } body)
        {
            var v = body.Velocity;
            Mix(v.X);
            Mix(v.Y);
            Mix(v.Z);
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            Add(children[i]);
    }

    void Mix(float value) => hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(value)) * Prime;

    public void Dispose() => writer.Dispose();
}
