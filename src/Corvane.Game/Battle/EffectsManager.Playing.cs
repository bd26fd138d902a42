using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Screens;
using Corvane.Game.Shell;

namespace Corvane.Game.Battle;

// Activating queued requests and playing the instances they take.
public sealed partial class EffectsManager
{
    protected override void Update()
    {
        if (listDataPrePlayEffect.Count == 0 && listDataLiveEffect.Count == 0)
            return;
        tempEffectID = EffectID.unknow;
        for (int i = 0; i < countPlayIn1Frame; i++)
        {
            if (listDataPrePlayEffect.Count == 0)
                break;
            var head = listDataPrePlayEffect.Dequeue();
            tempEffectID = head.EffectID;
            listDataLiveEffect.Add(head);
            // A repeated single effect comes along, so that its second instance can play in the same frame.
            if (
                listDataPrePlayEffect.TryPeek(out var next)
                && next.EffectID == tempEffectID
                && !IsEffectMulti(tempEffectID)
            )
                listDataLiveEffect.Add(listDataPrePlayEffect.Dequeue());
        }

        float dt = Time.DeltaTime;
        int kept = 0;
        for (int i = 0; i < listDataLiveEffect.Count; i++)
        {
            var data = listDataLiveEffect[i];
            data.TimeAlive -= dt;
            bool done;
            if (!IsEffectMulti(data.EffectID))
            {
                PlayEffectOne(data);
                done = data.TimeAlive <= 0;
            }
            else
            {
                PlayEffectMulti(data);
                done = data.TimeAlive <= 0;
                if (done && data.GoEffect && data.GoEffect!.ActiveSelf)
                    data.GoEffect.SetActive(false);
            }
            if (!done)
                listDataLiveEffect[kept++] = data;
        }
        listDataLiveEffect.RemoveRange(kept, listDataLiveEffect.Count - kept);
    }

    /// <summary>
    /// A free instance of the group: a single effect's first instance, or its second when the first was handed out in
    /// this frame; a multi effect's first inactive instance. None when the group lacks it or all are taken.
    /// </summary>
    SceneObject? GetFreeEffect(EffectID effectId, int group)
    {
        if (!dicVisualGroupDicEffect.TryGetValue(group, out var combo))
            return null;
        int frame = Time.FrameCount;
        if (!IsEffectMulti(effectId))
        {
            if (!combo.dicEffects1.TryGetValue(effectId, out var first) || !first)
                return null;
            if (!HandedOutIn(first, frame))
                return HandOut(first, frame);
            if (!combo.dicEffects2.TryGetValue(effectId, out var second) || !second)
                return null;
            if (!HandedOutIn(second, frame))
                return HandOut(second, frame);
        }
        if (!combo.dicEffectsMulti.TryGetValue(effectId, out var list))
            return null;
        foreach (var o in list)
            if (o && !o.ActiveSelf)
                return o;
        return null;
    }

    bool HandedOutIn(SceneObject o, int frame) => dicEffectOneUse.TryGetValue(o, out int last) && last == frame;

    SceneObject HandOut(SceneObject o, int frame)
    {
        dicEffectOneUse[o] = frame;
        return o;
    }

    // A group other than 0 that lacks the id altogether borrows the built-in instance.
    SceneObject? TakeInstance(EffectAttachPlayData data)
    {
        var o = GetFreeEffect(data.EffectID, data.GroupVisual);
        if (o is null && data.GroupVisual != 0 && !GroupHas(data.GroupVisual, data.EffectID))
            o = GetFreeEffect(data.EffectID, 0);
        return o;
    }

    bool GroupHas(int group, EffectID id) =>
        dicVisualGroupDicEffect.TryGetValue(group, out var combo)
        && (combo.dicEffects1.ContainsKey(id) || combo.dicEffectsMulti.ContainsKey(id));

    // Called in every frame the request lives: a one-shot plays once; an attached single effect stays at its
    // recorded place for its time.
    void PlayEffectOne(EffectAttachPlayData data)
    {
        if (TakeInstance(data) is not { } o)
            return;
        if (!o.ActiveSelf)
            o.SetActive(true);
        o.Transform.Position = data.Pos;
        if (data.Dir.LengthSquared() > 1e-10f)
            o.Transform.Forward = data.Dir;
        PlayAllEffectInSceneObject(o, data.Scale3Dsize, data.IsScale3Dsize, data.Duration, !data.isStarted);
        data.isStarted = true;
    }

    void PlayEffectMulti(EffectAttachPlayData data)
    {
        if (data.GoEffect is null)
        {
            data.GoEffect = TakeInstance(data);
            if (data.GoEffect is null)
                return; // tries again next frame while its time lasts
        }
        var o = data.GoEffect;
        if (data.TFAttach)
        {
            var follow = data.TFAttach!;
            o.Transform.Position = follow.Position;
            o.Transform.Rotation = follow.Rotation;
            if (data.IsScaleFollow)
                o.Transform.LocalScale = follow.LocalScale;
            if (data.zombieAttach && data.zombieAttach!.IsDead() && data.TimeAlive > 1)
                data.TimeAlive = 1;
        }
        else
            data.TimeAlive = -1;
        if (!o.ActiveSelf)
        {
            o.SetActive(true);
            PlayAllEffectInSceneObject(o, Vector3.One, false, 0, restart: true);
        }
    }

    /// <summary>
    /// Plays every recorded particle system of the instance, and, on a start, its sounds through the sound manager.
    /// A start restarts the emission cycle, so that a reused instance shows a fresh burst where it now stands.
    /// </summary>
    void PlayAllEffectInSceneObject(SceneObject o, Vector3 scale, bool isScale3D, float duration, bool restart)
    {
        if (dicParticleSystem.TryGetValue(o, out var systems))
            foreach (var ps in systems)
            {
                if (!ps)
                    continue;
                if (duration > 0 && duration != ps.Duration)
                {
                    ps.Stop(withChildren: false);
                    ps.Duration = duration;
                }
                if (dicStartSize.TryGetValue(ps, out var size))
                    ps.StartSize = isScale3D ? size * scale.X : size;
                // Only a start plays: an attached single effect kept in place over its life would otherwise burst
                // again each time its cycle ends.
                if (!restart)
                    continue;
                ps.Stop(withChildren: false);
                ps.Play(withChildren: false);
            }
        // Sounds start with the instance; an attached request re-placed each frame does not replay them.
        if (!restart || !SettingDataStatic.IsSoundEffectOn || !dicAudioEffect.TryGetValue(o, out var sources))
            return;
        if (SoundManager.Instance is not { } sound)
            return;
        foreach (var source in sources)
            if (source && source.Clip is { } clip)
                sound.PlaySFX3DCDN(clip, o.Transform.Position, false, 1, -1);
    }
}
