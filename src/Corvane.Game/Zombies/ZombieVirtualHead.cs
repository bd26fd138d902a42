/*
 * Keeps four parallel lists in which one index describes one model, so their order must stay in
 * step. AddKeyVal writes all four together, and the getters look the index up by name through At.
 */
using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>Where an extra head object sits under each model's head: local position, Euler angles and scale per model.</summary>
public sealed class ZombieVirtualHead : Behaviour
{
    public List<string> ListNameModelKey = [];
    public List<Vector3> ListLocalPositionVal = [];
    public List<Vector3> ListLocalEulerVal = [];
    public List<Vector3> ListLocalScaleVal = [];

    /// <summary>Stores a model's placement, replacing the one it had.</summary>
    public void AddKeyVal(string key, Vector3 position, Vector3 euler, Vector3 scale)
    {
        int at = ListNameModelKey.IndexOf(key);
        if (at >= 0)
        {
            // Needs an entry at this index in each value list; a shorter list throws here.
            ListLocalPositionVal[at] = position;
            ListLocalEulerVal[at] = euler;
            ListLocalScaleVal[at] = scale;
            return;
        }
        ListNameModelKey.Add(key);
        ListLocalPositionVal.Add(position);
        ListLocalEulerVal.Add(euler);
        ListLocalScaleVal.Add(scale);
    }

    public bool HaveKey(string key) => ListNameModelKey.Contains(key);

    public Vector3 GetPosition(string key) => At(ListLocalPositionVal, key, Vector3.Zero);

    public Vector3 GetEuler(string key) => At(ListLocalEulerVal, key, Vector3.Zero);

    /// <summary>
    /// Falls back to one, not zero, because a zero scale would collapse the head.
    /// </summary>
    public Vector3 GetScale(string key) => At(ListLocalScaleVal, key, Vector3.One);

    Vector3 At(List<Vector3> values, string key, Vector3 fallback)
    {
        int at = ListNameModelKey.IndexOf(key);
        // An unknown key gives -1, and a value list shorter than the names also yields the
        // fallback.
        return at >= 0 && at < values.Count ? values[at] : fallback;
    }
}
