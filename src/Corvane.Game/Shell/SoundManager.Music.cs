/*
 * Drives background music with two sources that trade roles: asUpVolume rises toward full volume
 * while asDownVolume fades out and is then paused. A clip is found by sound id, registered section
 * name or sound bundle and handed to PlayMainBackground, which puts it on the fading source and
 * swaps the two. UpdateVolumes does the fading frame by frame, restarts looping tracks and runs
 * the ambient loop during battles. Init must have created the sources first, and LoadBGMToCache
 * must have cached a region before PlayRegionBattleMusic or OverrideBattleMusic can use it.
 */
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Audio;
using Corvane.Game.Heroes;
using Corvane.Game.Loading.Bundles;

namespace Corvane.Game.Shell;

public partial class SoundManager
{
    /// <summary>Music restarts this long after a looping track has ended, in seconds.</summary>
    public const float LoopGap = 3;

    public const string RegionBundlePrefix = "bgm_region";

    /// <summary>Cross-fades to <paramref name="clip"/>; the track already rising goes on untouched.</summary>
    public void PlayMainBackground(AudioClip? clip, bool isLoop, bool isFromStart)
    {
        if (!isAlreadyInit || asUpVolume is null || asDownVolume is null)
            return;
        // A repeated request leaves here before the swap; otherwise the same track would move to
        // the other source and fade against itself.
        if (ReferenceEquals(asUpVolume.Clip, clip) && asUpVolume.IsPlaying)
            return;
        var incoming = asDownVolume;
        incoming.Clip = clip;
        IsLoopASPlayMain = isLoop;
        // With music off the clip is still set and the roles still swap, so ResumeBGM or the loop
        // upkeep can start this track once the switch is on.
        if (MusicOn)
        {
            if (isFromStart)
                incoming.Stop();
            // UpdateVolumes pauses a source that has faded out, so one found paused is resumed;
            // after a Stop it takes the Play branch.
            if (incoming.State == AudioSourceState.Paused)
                incoming.UnPause();
            else
                incoming.Play();
        }
        // The swap changes roles, not volumes: each source fades on from the level it has now.
        asDownVolume = asUpVolume;
        asUpVolume = incoming;
    }

    public void PlayMainBackground(SoundsID soundID, SectionBGM sectionBGM, bool isLoop, bool isFromStart)
    {
        // An unbound id returns before the section is recorded, whereas the screen methods below
        // record theirs first.
        if (GetClip(soundID) is not { } clip)
            return;
        MySectionBGM = sectionBGM;
        PlayMainBackground(clip, isLoop, isFromStart);
    }

    public void PlayMainBaseUIMusic()
    {
        MySectionBGM = SectionBGM.MainbaseUIMusic;
        if (GetClip(SoundsID.bgm_screen_base) is { } clip)
            PlayMainBackground(clip, true, false);
    }

    public void PlayCampainUIMusic()
    {
        MySectionBGM = SectionBGM.CampainUIMusic;
        if (GetClip(SoundsID.bgm_screen_campaign) is { } clip)
            PlayMainBackground(clip, true, false);
    }

    public bool PlayClanUIBGM() => PlaySection(SectionBGM.ClanMusic, "ClanMusic");

    public bool PlayCollectionTentUIBGM() => PlaySection(SectionBGM.CollectionTentMusic, "CollectionTentMusic");

    public bool PlayVSBattleUIBGM() => PlaySection(SectionBGM.VSBattleMusic, "VSBattleMusic");

    public bool PlayEventLuckyWheelUIBGM() => PlaySection(SectionBGM.EventLuckyWheelMusic, "EventLuckyWheelMusic");

    /// <summary>
    /// Finds music that scene components registered under exactly this key. The section is recorded
    /// even when nothing is registered; the result is then false and the current track goes on.
    /// </summary>
    bool PlaySection(SectionBGM section, string key)
    {
        MySectionBGM = section;
        if (!DicSectionBGMAudio.TryGetValue(key, out var clip))
            return false;
        PlayMainBackground(clip, true, false);
        return true;
    }

    /// <summary>The sound bundle of a region's battles: "bgm_region" and the decimal id, unpadded ("bgm_region1").</summary>
    public static string RegionBundleName(int regionID) =>
        RegionBundlePrefix + regionID.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Fetches a region's bundle once. A failed fetch stores nothing, so the next call tries again.
    /// </summary>
    public void LoadBGMToCache(int regionID)
    {
        string key = RegionBundleName(regionID);
        if (!dicBattleSoundBundleData.ContainsKey(key) && FetchBundle(key) is { } data)
            dicBattleSoundBundleData[key] = data;
    }

    public void UnloadBGMCached() => dicBattleSoundBundleData.Clear();

    /// <summary>
    /// Makes a region's battle music ready ahead of the battle load that caches it, where the host can do that off
    /// the frame (the window sets it); null leaves the load to make it.
    /// </summary>
    public static Action<int>? WarmUpBattleMusic;

    static SoundBundleData? FetchBundle(string bundleName) =>
        ResourceBundleCachedCDN.Instance?.GetDataAssetFromAssetBundle<SoundBundleData>(bundleName, "");

    /// <summary>
    /// Reads the cache without fetching: a region not yet cached logs a warning and leaves the
    /// current track playing. Track and ambient are drawn separately from the bundle's lists.
    /// </summary>
    public void PlayRegionBattleMusic(int regionID)
    {
        MySectionBGM = SectionBGM.BattleMusic;
        string key = RegionBundleName(regionID);
        if (!dicBattleSoundBundleData.TryGetValue(key, out var data))
        {
            Log.Warning("Chua cache sound " + key);
            return;
        }
        PlayTrackAndAmbient(RandomOf(data.AudioClips), RandomOf(data.AmbientClips));
    }

    /// <summary>
    /// Picks by index instead of by chance and leaves MySectionBGM alone. With three tracks, index
    /// 2 gives the third, index 5 the first, and -1 keeps the current music.
    /// </summary>
    public void OverrideBattleMusic(int regionId, int indexBgMusic, int indexAmbient)
    {
        string key = string.Format(CultureInfo.InvariantCulture, "bgm_region{0}", regionId);
        if (!dicBattleSoundBundleData.TryGetValue(key, out var data))
        {
            Log.Warning("Chua cache sound " + key);
            return;
        }
        PlayTrackAndAmbient(Indexed(data.AudioClips, indexBgMusic), Indexed(data.AmbientClips, indexAmbient));
    }

    void PlayTrackAndAmbient(AudioClip? track, AudioClip? ambient)
    {
        if (track is not null)
            PlayMainBackground(track, true, false);
        if (ambient is not null && MusicOn && ASAmbient is not null)
            Play(ASAmbient, ambient, true, 1, -1);
    }

    AudioClip? RandomOf(List<AudioClip>? clips) =>
        clips is null || clips.Count == 0 ? null : clips[Random.Range(0, clips.Count)];

    // An index past the end gives the first entry; a negative one or an empty list gives none.
    static AudioClip? Indexed(List<AudioClip>? clips, int index)
    {
        if (clips is null || clips.Count == 0 || index < 0)
            return null;
        return clips[index >= clips.Count ? 0 : index];
    }

    /// <summary>
    /// Fetches a missing bundle on the spot and keeps it in the cache shared with the regions, so
    /// UnloadBGMCached drops it too. The ambient loop is not touched.
    /// </summary>
    public void PlayBattleMusicByBundleName(string bundleName)
    {
        MySectionBGM = SectionBGM.BattleMusic;
        if (!dicBattleSoundBundleData.TryGetValue(bundleName, out var data))
        {
            data = FetchBundle(bundleName);
            if (data is null)
            {
                Log.Info("Get Resource " + bundleName + " Failed");
                return;
            }
            Log.Info("Cache bundle " + bundleName);
            dicBattleSoundBundleData[bundleName] = data;
        }
        if (RandomOf(data.AudioClips) is { } track)
            PlayMainBackground(track, true, false);
    }

    public void PlayBattleBossMusic()
    {
        PlaySFX2D(SoundsID.endless_boss_warning, false, 1, -1);
        PlayBattleMusicByBundleName("bgm_boss");
    }

    public void PlayVSBattleMusic() => PlayBattleMusicByBundleName("bgm_vs_battle");

    public void StopBGM()
    {
        ASPlayMain1?.Stop();
        ASPlayMain2?.Stop();
        ASAmbient?.Stop();
    }

    public void PauseBGM()
    {
        if (MusicOn)
            asUpVolume?.Pause();
    }

    /// <summary>
    /// Continues a paused track where it stood and starts a stopped one.
    /// </summary>
    public void ResumeBGM()
    {
        if (!MusicOn || asUpVolume is null)
            return;
        if (asUpVolume.State == AudioSourceState.Paused)
            asUpVolume.UnPause();
        else if (!asUpVolume.IsPlaying)
            asUpVolume.Play();
    }

    /// <summary>Whether a scripted scene has asked for all background sound to stay silent.</summary>
    public bool IsTimelineRequestSilentAllBGM => isTimelineRequestSilentAllBGM;

    /// <summary>
    /// The flag matters as much as the stop: while it is set, UpdateVolumes skips the ambient and
    /// loop upkeep that would start the sound again. Clearing it plays nothing here; that upkeep
    /// does so on a later frame.
    /// </summary>
    public void TimelineRequestSilentAllBGM(bool isSilent)
    {
        isTimelineRequestSilentAllBGM = isSilent;
        if (isSilent)
            StopBGM();
    }

    /// <summary>
    /// Sets the levels at once but does not hold them: UpdateVolumes raises the music again from
    /// the next frame.
    /// </summary>
    public void QuicksetSilentBackground(float volume)
    {
        if (asUpVolume is not null)
            asUpVolume.Volume = volume;
        if (ASAmbient is not null)
            ASAmbient.Volume = volume;
    }

    /// <summary>Sets the output group's volume; the end-of-battle camera passes 0 to 5.</summary>
    public void SetMasterVolume(float val)
    {
        if (OutputGroup is not null)
            OutputGroup.Volume = val;
    }

    /// <summary>The fades and the music's own upkeep, each frame, in unscaled seconds.</summary>
    void UpdateVolumes(float dt)
    {
        // Each frame closes the share k of the remaining distance. At speed 2 a 0.1 s frame gives
        // k = 0.2, so 0.5 rises to 0.6; the clamp stops a long frame from overshooting.
        float k = Math.Clamp(dt * SpeedChangeVolume, 0, 1);
        if (asUpVolume is { } up && up.Volume < 0.99f)
            up.Volume += (1 - up.Volume) * k;
        if (asDownVolume is { } down)
        {
            if (down.Volume > 0.01f)
                down.Volume += (0 - down.Volume) * k;
            else if (down.IsPlaying)
                down.Pause();
        }
        // The fades above still run during a silence request; what follows could start sound, so
        // it is skipped.
        if (isTimelineRequestSilentAllBGM)
            return;
        if (ASAmbient is { } ambient)
        {
            // The presence of the hero's input object stands for being in battle; without it the
            // ambient loop is stopped.
            bool inBattle = HeroInGameInputRef.Instance is not null;
            if (ambient.IsPlaying && !inBattle)
                ambient.Stop();
            else if (!ambient.IsPlaying && inBattle && MusicOn && ambient.Clip is not null)
                ambient.Play();
            if (ambient.IsPlaying && ambient.Volume < 0.99f)
                ambient.Volume += (1 - ambient.Volume) * k;
        }
        // Looping is done here rather than by the source's own Loop flag, which leaves the LoopGap
        // pause between two runs of a track.
        if (asUpVolume is { IsPlaying: false } track && IsLoopASPlayMain && MusicOn && track.Clip is not null)
            track.PlayDelayed(LoopGap);
    }
}
