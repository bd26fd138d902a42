/*
 * Spaces out repeated visual effects. RegisterEffectDuration puts a play in the queue of its
 * visual group and effect, and Update releases at most one play per queue and frame once that
 * key's interval has passed. The key holds the pacing state, the queue only places and directions.
 * Cancelling empties queues but keeps their keys, so an interval already running still delays
 * later plays.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Game.Weapons;

/// <summary>Paces perk effects that would pile up: per visual group and effect, one play per interval from a queue.</summary>
public sealed class GunEffectPlayOnceAssistant : Behaviour
{
    public sealed class Key
    {
        public int GroupVisual;
        public EffectID EffectID;
        public int LimitVFX;
        public float Duration;
        /// <summary>
        /// On the clock of Time.TimeSinceStart. It starts at 0, so the first play of a new key does
        /// not wait for an interval.
        /// </summary>
        public double NextTimePlayEffect;
    }

    public struct Info
    {
        public Vector3 Position;
        public Vector3 Forward;
    }

    static GunEffectPlayOnceAssistant? instance;

    /// <summary>
    /// An instance that tests false reads as null, which lets a later Awake take its place.
    /// </summary>
    public static GunEffectPlayOnceAssistant? Instance => instance ? instance : null;

    /// <summary>
    /// Keys match by reference, so a new Key with equal fields finds nothing here; Find compares
    /// the fields and returns the stored key.
    /// </summary>
    public readonly Dictionary<Key, Queue<Info>> dicKey_ListInfo = new(ReferenceEqualityComparer.Instance);

    protected override void Awake()
    {
        if (Instance is null)
            instance = this;
    }

    Key? Find(int groupVisual, EffectID effectId)
    {
        foreach (var key in dicKey_ListInfo.Keys)
            if (key.GroupVisual == groupVisual && key.EffectID == effectId)
                return key;
        return null;
    }

    /// <summary>Queues a play; a key keeps its first duration, and the queue holds at most the limit given now.</summary>
    public void RegisterEffectDuration(
        int groupVisual,
        EffectID effectId,
        Vector3 position,
        Vector3 forward,
        float duration,
        int limit
    )
    {
        var key = Find(groupVisual, effectId);
        if (key is null)
        {
            key = new Key
            {
                GroupVisual = groupVisual,
                EffectID = effectId,
                LimitVFX = limit,
                Duration = duration,
            };
            dicKey_ListInfo[key] = new Queue<Info>();
        }
        var queue = dicKey_ListInfo[key];
        // A play over the limit is dropped, not put off: with a limit of 3 and three waiting, a
        // fourth call leaves the queue as it is.
        if (queue.Count < limit)
            queue.Enqueue(new Info { Position = position, Forward = forward });
    }

    public void CancelAllEffects(int groupVisual, EffectID effectId)
    {
        if (Find(groupVisual, effectId) is { } key)
            dicKey_ListInfo[key].Clear();
    }

    public void CancelAllEffects(int groupVisual)
    {
        foreach (var (key, queue) in dicKey_ListInfo)
            if (key.GroupVisual == groupVisual)
                queue.Clear();
    }

    /// <summary>How many plays of a key wait.</summary>
    public int Queued(int groupVisual, EffectID effectId) =>
        Find(groupVisual, effectId) is { } key ? dicKey_ListInfo[key].Count : 0;

    protected override void Update()
    {
        double now = Time.TimeSinceStart;
        foreach (var (key, queue) in dicKey_ListInfo)
        {
            // Tested before the dequeue, so a play stays queued while there is no effects manager.
            if (queue.Count == 0 || now < key.NextTimePlayEffect || EffectsManager.Instance is not { } effects)
                continue;
            var info = queue.Dequeue();
            effects.PlayEffect(key.EffectID, info.Position, info.Forward, key.GroupVisual);
            // Counted from the actual play, not from the time it was due, so a late frame causes
            // no catching up: due at 10.0 and played at 10.2 with a duration of 0.5, the next
            // waits until 10.7.
            key.NextTimePlayEffect = now + key.Duration;
        }
    }
}
