/*
 * Owns the game's audio sources and the table from sound ids to clips, and plays effects through
 * them. The first Update requests Init, by way of the main game hub when there is one; Init names
 * the ids, loads the interface and music folders and creates the sources, after which Update runs
 * the music fades. Battle folders are added by LoadSoundBattle, which needs the names from Init.
 * An effect request passes the player's switch, resolves an id or gun name to a clip, takes an
 * idle source from a pool and starts it through Play; when the pool is full, most requests are
 * dropped.
 */
using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Screens;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Weapons;

namespace Corvane.Game.Shell;

/// <summary>
/// The one audio service: binds every sound id to the clip of the same name, plays effects on a pool of plain and a
/// pool of positioned sources, cross-fades music between two sources and keeps a battle region's ambient loop.
/// Both player switches are read at each call.
/// </summary>
public partial class SoundManager : Behaviour
{
    /// <summary>
    /// Init loads the interface and music folders; the others wait for LoadSoundBattle. A trailing
    /// slash is optional, since the loader adds one where it is missing.
    /// </summary>
    public const string PathSoundUI = "Sounds/UI";
    public const string PathSoundBGM = "Sounds/BGM/";
    public const string PathSoundShell = "Sounds/GunsShell";
    public const string PathSoundHero = "Sounds/Hero";
    public const string PathSoundNPC = "Sounds/NPC";
    public const string PathSoundItem = "Sounds/Item";
    public const string PathSoundEnvir = "Sounds/Environment";
    public const string PathSoundZombie = "Sounds/Zombie";

    /// <summary>Music volume while a ducking interface sound plays; the fade brings it back.</summary>
    public const float DuckedVolume = 0.4f;

    // Facility sounds: 109, 110 and 111 + b for every set bit b of the mask; ducking: 103 + b for the mask's bits.
    const int FacilityMask = 0x1A0107D;
    /// <summary>
    /// The set bits are 0, 1 and 19 to 22, which gives ids 103, 104 and 122 to 125.
    /// </summary>
    const int DuckingMask = 0x780003;

    static SoundManager? instance;

    public int MaxDistanceSound3D = 40;
    public float SpeedChangeVolume = 2;
    /// <summary>
    /// The array lengths cap how many effects can sound at once, 15 plain and 20 positioned. Init
    /// fills the slots, which are null until then.
    /// </summary>
    public AudioSource?[] AS2D = new AudioSource?[15];
    public AudioSource?[] AS3D = new AudioSource?[20];
    public AudioSource? ASAmbient;
    public AudioSource? ASFacility;
    public AudioSource? ASFootStep;
    public AudioSource? ASPlayMain1;
    public AudioSource? ASPlayMain2;
    public bool IsLoopASPlayMain;
    public float TimeHeroMoan = 3;
    public SectionBGM MySectionBGM = SectionBGM.BattleMusic;

    /// <summary>The group every source of the manager sends to; "MasterVolume" is its volume.</summary>
    public AudioMixerGroup? OutputGroup;

    /// <summary>Screen music that scene components register by section name.</summary>
    public static readonly Dictionary<string, AudioClip> DicSectionBGMAudio = new(StringComparer.Ordinal);

    /// <summary>
    /// One table for all folders, so if two folders hold a clip of the same name, the one loaded
    /// later wins.
    /// </summary>
    [NotCopied]
    readonly Dictionary<SoundsID, AudioClip> dicAudioClip = [];

    /// <summary>
    /// Folders already scanned, by the exact path passed in. The record belongs to this manager, so
    /// a new manager scans again.
    /// </summary>
    [NotCopied]
    readonly Dictionary<string, bool> dicPathLoaded = new(StringComparer.Ordinal);

    /// <summary>
    /// Sound id by its exact, case-sensitive name. Init fills it before any folder is loaded.
    /// </summary>
    [NotCopied]
    readonly Dictionary<string, SoundsID> dicMapStringSoundsID = new(StringComparer.Ordinal);

    /// <summary>
    /// Variants by group key, which is the first member of the group and also one of the choices.
    /// </summary>
    [NotCopied]
    readonly Dictionary<SoundsID, SoundsID[]> dicRandomSound = [];

    /// <summary>
    /// Music bundles by name, both regional and special ones, held until UnloadBGMCached clears
    /// them.
    /// </summary>
    [NotCopied]
    readonly Dictionary<string, SoundBundleData> dicBattleSoundBundleData = new(StringComparer.Ordinal);

    /// <summary>Footsteps played so far; odd counts play the left foot.</summary>
    public int stepSoundFoot;

    // The steps' pitch draws from a stream of its own: the hero's steps leave the battle's own draws as they were.
    [NotCopied]
    readonly GameRandom stepPitch = new(0x57E95UL);
    /// <summary>
    /// Starts at minus infinity so that the first hit can moan at once.
    /// </summary>
    double curTimeHeroMoan = double.NegativeInfinity;
    /// <summary>
    /// The two music sources by role. They refer to ASPlayMain1 and ASPlayMain2 and change places
    /// with each new track.
    /// </summary>
    AudioSource? asUpVolume;
    AudioSource? asDownVolume;
    bool isAlreadyInit;
    bool isTimelineRequestSilentAllBGM;
    /// <summary>
    /// Set before Init is requested, so a callback still waiting in the hub is not added again on
    /// the next frame.
    /// </summary>
    bool initRequested;

    [NotCopied]
    GameRandom? random;

    /// <summary>The single manager of the current world; a second one never replaces the first.</summary>
    public static SoundManager? Instance =>
        instance && instance!.SceneObject.World == World.CurrentOrNull ? instance : null;

    public bool IsAlreadyInit => isAlreadyInit;

    public AudioSource? UpVolumeSource => asUpVolume;

    protected override void Awake()
    {
        // Instance is also null when the stored manager belongs to another world, so the new
        // world's manager can take its place.
        if (Instance is null)
            instance = this;
    }

    protected override void OnDestroy()
    {
        // A surplus manager being destroyed must not clear the reference to the active one.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    protected override void Update()
    {
        if (!initRequested)
        {
            initRequested = true;
            if (MainGame.Instance is { } hub)
                hub.AddCallBack(Init);
            else
                Init();
        }
        if (isAlreadyInit)
            UpdateVolumes(Time.UnscaledDeltaTime);
    }

    /// <summary>
    /// Uses the world's generator when one is registered, so draws made here advance that shared
    /// sequence; otherwise a fixed seed. The choice is kept after first use.
    /// </summary>
    GameRandom Random => random ??= SceneObject.World.GetService<GameRandom>() ?? new GameRandom(0x5EED);

    static bool EffectsOn => SettingDataStatic.IsSoundEffectOn;

    static bool MusicOn => SettingDataStatic.IsSoundMusicOn;

    /// <summary>Binds the ids, loads the interface and music folders and creates every source, once.</summary>
    public void Init()
    {
        if (isAlreadyInit)
            return;
        // Must come before the folders are loaded, because clips are matched through this table.
        // The value total is the end marker and gets no entry.
        for (int i = 0; i < (int)SoundsID.total; i++)
            dicMapStringSoundsID[((SoundsID)i).ToString()] = (SoundsID)i;
        LoadAllSoundInfolder(PathSoundUI, dicAudioClip);
        LoadAllSoundInfolder(PathSoundBGM, dicAudioClip);
        for (int i = 0; i < AS2D.Length; i++)
            AS2D[i] = AddAudioSource("Sfx2D" + i);
        for (int i = 0; i < AS3D.Length; i++)
        {
            var source = AddAudioSource("Sfx3D" + i);
            // A full spatial blend makes these sources depend on position, unlike the plain pool.
            source.SpatialBlend = 1;
            source.MaxDistance = MaxDistanceSound3D;
            AS3D[i] = source;
        }
        ASAmbient = AddAudioSource("ASAmbient");
        ASAmbient.Loop = true;
        ASFacility = AddAudioSource("ASFacility");
        ASFootStep = AddAudioSource("ASFootStep");
        ASPlayMain1 = AddAudioSource("ASPlayMain1");
        ASPlayMain2 = AddAudioSource("ASPlayMain2");
        // New music goes to the fading source, so the first track plays on ASPlayMain1 and the
        // roles then swap.
        asUpVolume = ASPlayMain2;
        asDownVolume = ASPlayMain1;
        AddGroup(SoundsID.booster_machete_using_1, SoundsID.booster_machete_using_2);
        AddGroup(SoundsID.hero_behit_moan_1, SoundsID.hero_behit_moan_2);
        AddGroup(SoundsID.hero_female_behit_moan_1, SoundsID.hero_female_behit_moan_2);
        AddGroup(SoundsID.hero_behit_scratch_1, SoundsID.hero_behit_scratch_2);
        AddGroup(SoundsID.hero_behit_splash_1, SoundsID.hero_behit_splash_2);
        AddGroup(SoundsID.npc_male_dead_1, SoundsID.npc_male_dead_2);
        AddGroup(SoundsID.npc_female_dead_1, SoundsID.npc_female_dead_2);
        AddGroup(SoundsID.zombie_behit_headshot_1, SoundsID.zombie_behit_headshot_2);
        AddGroup(SoundsID.zombie_behit_bodyshot_1, SoundsID.zombie_behit_bodyshot_2);
        AddGroup(SoundsID.object_window_falling_1, SoundsID.object_window_falling_2, SoundsID.object_window_falling_3);
        // Set last: the play methods test this flag and do nothing until the sources and tables
        // are complete.
        isAlreadyInit = true;
    }

    void AddGroup(params SoundsID[] members) => dicRandomSound[members[0]] = members;

    /// <summary>Loads the folders heard only in battle, each once in the process.</summary>
    public void LoadSoundBattle()
    {
        // Run Init first. Without the id names a folder would bind no clip and still be marked as
        // loaded. Repeated calls return at once for each folder.
        LoadAllSoundInfolder(PathSoundShell, dicAudioClip);
        LoadAllSoundInfolder(PathSoundHero, dicAudioClip);
        LoadAllSoundInfolder(PathSoundNPC, dicAudioClip);
        LoadAllSoundInfolder(PathSoundItem, dicAudioClip);
        LoadAllSoundInfolder(PathSoundEnvir, dicAudioClip);
        LoadAllSoundInfolder(PathSoundZombie, dicAudioClip);
    }

    /// <summary>Binds every clip directly in the folder whose name is a sound id; other clips are ignored.</summary>
    public void LoadAllSoundInfolder(string path, Dictionary<SoundsID, AudioClip> map)
    {
        if (dicPathLoaded.ContainsKey(path))
            return;
        // The closing slash keeps a folder from matching another whose name merely starts the same
        // way.
        string prefix = path.EndsWith('/') ? path : path + "/";
        foreach (var asset in Assets.RegisteredPaths)
        {
            // A further slash after the prefix means a subfolder: "Sounds/UI/ui_click" is taken,
            // "Sounds/UI/x/ui_click" is not.
            if (!asset.StartsWith(prefix, StringComparison.Ordinal) || asset.IndexOf('/', prefix.Length) >= 0)
                continue;
            string name = asset[prefix.Length..];
            if (!dicMapStringSoundsID.TryGetValue(name, out var id))
                continue;
            if (Assets.Load<AudioClip>(asset) is { } clip)
                map[id] = clip;
        }
        dicPathLoaded[path] = true;
    }

    /// <summary>
    /// Puts the source on a child object of its own, so a positioned source can be moved alone. The
    /// output group is read here once; assigning OutputGroup later does not reach sources already
    /// made.
    /// </summary>
    public AudioSource AddAudioSource(string name)
    {
        var o = new SceneObject(SceneObject.World, name);
        o.Transform.SetParent(Transform, false);
        var source = o.AddComponent<AudioSource>();
        source.Output = OutputGroup;
        return source;
    }

    /// <summary>The loaded clip of an id; null when none is bound.</summary>
    public AudioClip? GetClip(SoundsID id) => dicAudioClip.GetValueOrDefault(id);

    /// <summary>Gives the source the clip, pitch and loop flag and starts it, after <paramref name="delay"/> when positive.</summary>
    public static void Play(AudioSource src, AudioClip? clip, bool loop, float pitch, float delay)
    {
        src.Clip = clip;
        src.Pitch = pitch;
        src.Loop = loop;
        // Zero and negative delays both start at once; callers pass -1 for no delay.
        if (delay > 0)
            src.PlayDelayed(delay);
        else
            src.Play();
    }

    public static bool CheckSoundFacilityPlay(SoundsID id)
    {
        int v = (int)id;
        if (v is 109 or 110)
            return true;
        // Id 113 gives bit 2, which is set; id 112 gives bit 1, which is not. The range test is
        // needed because C# wraps shift counts at 32, so id 143 would otherwise be read as bit 0.
        int bit = v - 111;
        return bit is >= 0 and <= 24 && (FacilityMask & (1 << bit)) != 0;
    }

    public static bool CheckSoundOverBackground(SoundsID id)
    {
        // Id 122 gives bit 19, which is set; id 105 gives bit 2, which is not. Id 123 is in both
        // masks, so it plays on the facility source and also ducks the music.
        int bit = (int)id - 103;
        return bit is >= 0 and <= 22 && (DuckingMask & (1 << bit)) != 0;
    }

    public void PlaySFXUI(SoundsID soundID, bool loop, float pitch, float delay)
    {
        if (!isAlreadyInit || !EffectsOn)
            return;
        if (CheckSoundFacilityPlay(soundID))
        {
            // Facility sounds share one source, so a new one cuts off the last, and the caller's
            // loop, pitch and delay are not used.
            if (ASFacility is not null && GetClip(soundID) is { } clip)
                Play(ASFacility, clip, false, 1, -1);
        }
        else
            PlaySFX2D(soundID, loop, pitch, delay);
        // One drop is enough, as UpdateVolumes raises the music again: from 0.4, a 0.1 s frame at
        // speed 2 brings it to 0.52.
        if (CheckSoundOverBackground(soundID) && asUpVolume is not null)
            asUpVolume.Volume = DuckedVolume;
    }

    public static void PlaySFXUIClick() => Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);

    public void PlaySFX2D(SoundsID soundID, bool loop, float pitch, float delay)
    {
        if (!EffectsOn || GetClip(soundID) is not { } clip)
            return;
        PlaySFX2DCDN(clip, loop, pitch, delay);
    }

    /// <summary>
    /// Takes a clip directly, for sounds that have no id. When all the plain sources are busy the
    /// sound is dropped.
    /// </summary>
    public void PlaySFX2DCDN(AudioClip? audioClip, bool loop, float pitch, float delay)
    {
        if (!isAlreadyInit || !EffectsOn || FreeSource(AS2D) is not { } source)
            return;
        Play(source, audioClip, loop, pitch, delay);
    }

    public void PlaySFX3D(SoundsID soundID, Vector3 position, bool loop, float pitch, float delay)
    {
        if (!EffectsOn || GetClip(soundID) is not { } clip)
            return;
        PlaySFX3DCDN(clip, position, loop, pitch, delay);
    }

    public void PlaySFX3DCDN(AudioClip? audioClip, Vector3 position, bool loop, float pitch, float delay)
    {
        if (!isAlreadyInit || !EffectsOn || FreeSource(AS3D) is not { } source)
            return;
        // Moved before it starts, because the pooled source still stands where its last sound
        // played.
        source.Transform.Position = position;
        Play(source, audioClip, loop, pitch, delay);
    }

    /// <summary>As <see cref="PlaySFX3DCDN"/>, but takes over the longest-playing source of <paramref name="stopClip"/> when the pool is full.</summary>
    public void PlayReplaceSFX3DCDN(
        AudioClip? playerClip,
        AudioClip? stopClip,
        Vector3 position,
        bool loop,
        float pitch,
        float delay
    )
    {
        if (!isAlreadyInit || !EffectsOn)
            return;
        var source = FreeSource(AS3D);
        if (source is null)
        {
            // Starting below zero lets a source whose sound has only just begun qualify. With
            // matches at 0.2 s and 1.1 s, the second is taken over.
            float longest = -1;
            foreach (var candidate in AS3D)
                if (candidate is not null && ReferenceEquals(candidate.Clip, stopClip) && candidate.Time > longest)
                {
                    longest = candidate.Time;
                    source = candidate;
                }
        }
        // The pool is full and no source holds stopClip, so the new sound is dropped.
        if (source is null)
            return;
        source.Transform.Position = position;
        Play(source, playerClip, loop, pitch, delay);
    }

    /// <summary>
    /// Returns the first idle source in array order, or null when all are busy or not yet created.
    /// </summary>
    static AudioSource? FreeSource(AudioSource?[] pool)
    {
        foreach (var source in pool)
            if (source is not null && !source.IsPlaying)
                return source;
        return null;
    }

    /// <summary>A variant of a group key, uniformly; any other id is itself.</summary>
    public SoundsID PickVariant(SoundsID id) =>
        dicRandomSound.TryGetValue(id, out var members) ? members[Random.Range(0, members.Length)] : id;

    public void PlaySFXObject3D(SoundsID soundIdSource, Vector3 position) =>
        PlaySFX3D(PickVariant(soundIdSource), position, false, 1, -1);

    /// <summary>Footsteps, hits and voices of the hero, soldiers and bystanders.</summary>
    public void PlaySFXHuman2D(SoundsID soundIDSource, Human? human, Gender gender)
    {
        if (!isAlreadyInit || !EffectsOn || human is null)
            return;
        var id = PickVariant(soundIDSource);
        var position = human.Transform.Position;
        // Switches on the requested id, not the drawn one: a scratch may have become
        // hero_behit_scratch_2, which no case names.
        switch (soundIDSource)
        {
            case SoundsID.hero_move_left_foot:
            case SoundsID.hero_move_right_foot:
                PlayFootStep(human);
                return;
            case SoundsID.hero_behit_scratch_1:
            case SoundsID.hero_behit_splash_1:
                PlaySFX3D(id, position, false, 1, -1);
                double now = Time.TimeSinceStart;
                // One timer serves all humans. With the default 3 s, a moan at 10 s blocks those
                // of hits up to and including 13 s. The hit sound itself plays regardless.
                if (now > curTimeHeroMoan + TimeHeroMoan)
                {
                    curTimeHeroMoan = now;
                    var moan = gender == Gender.Male ? SoundsID.hero_behit_moan_1 : SoundsID.hero_female_behit_moan_1;
                    // The short delay lets the hit be heard just before the voice.
                    PlaySFX3D(PickVariant(moan), position, false, 1, 0.05f);
                }
                return;
            default:
                PlaySFX3D(id, position, false, 1, -1);
                return;
        }
    }

    // Only the living hero's steps sound, and one at a time.
    void PlayFootStep(Human human)
    {
        // A step that comes while the last still sounds is skipped without being counted, so left
        // and right keep alternating.
        if (ASFootStep is null || ASFootStep.IsPlaying || !IsLivingHero(human))
            return;
        stepSoundFoot++;
        // The count decides the foot, whichever foot id was requested: the first step is left, the
        // second right.
        var id = stepSoundFoot % 2 == 1 ? SoundsID.hero_move_left_foot : SoundsID.hero_move_right_foot;
        if (GetClip(id) is { } clip)
            Play(ASFootStep, clip, false, stepPitch.Range(0.85f, 1.5f), -1);
    }

    /// <summary>
    /// Compares scene objects, since the hero's input component and the Human are different
    /// components of one object. Without a hero in battle the result is false.
    /// </summary>
    static bool IsLivingHero(Human human) =>
        HeroInGameInputRef.Instance is { } hub && hub.SceneObject == human.SceneObject;

    /// <summary>
    /// Gun sounds are looked up by gun name in the template's own tables, not through sound ids; a
    /// gun with no entry stays silent.
    /// </summary>
    public void PlaySFXGunFire(string gunName, bool isProjectile, Vector3 position)
    {
        if (EffectsOn && ClipOf(GunSoundOnTemplate.DicGunFireSound, gunName) is { } clip)
            PlaySFX3DCDN(clip, position, false, 1, -1);
    }

    public void PlaySFXGunLoad(string gunName, Vector3 position, float pitch)
    {
        if (EffectsOn && ClipOf(GunSoundOnTemplate.DicGunLoadSound, gunName) is { } clip)
            PlaySFX3DCDN(clip, position, false, pitch, -1);
    }

    /// <summary>The reload sound, pitched by how much faster than the gun's base reload this one is.</summary>
    public void PlaySFXGunReload(string gunName, float reloadTime, Vector3 position)
    {
        if (!EffectsOn || ClipOf(GunSoundOnTemplate.DicGunReloadSound, gunName) is not { } clip)
            return;
        float pitch = 1;
        // Pitch stays 1 when the gun has no stat rows or the time is not positive, which also
        // avoids a division by zero. A base reload of 3 s done in 2 s plays at 1.5.
        if (
            reloadTime > 0
            && GunStatConfig.Instance?.Group_GunName.TryGetValue(gunName, out var rows) == true
            && rows.Length > 0
        )
            pitch = rows[0].ReloadTime / reloadTime;
        // In a full pool the reload may take the source of this gun's longest-running shot;
        // without a fire clip to give up, it is dropped.
        if (ClipOf(GunSoundOnTemplate.DicGunFireSound, gunName) is { } fire)
            PlayReplaceSFX3DCDN(clip, fire, position, false, pitch, -1);
        else
            PlaySFX3DCDN(clip, position, false, pitch, -1);
    }

    static AudioClip? ClipOf(Dictionary<string, AudioClip> map, string gunName) => map.GetValueOrDefault(gunName);

    /// <summary>The shell-drop sound of a gun kind; machine gun and sniper rifle cross over in value order.</summary>
    public static SoundsID GetNameSoundGunShell(GUN_TYPE gunType) =>
        gunType switch
        {
            GUN_TYPE.ASSAULT_RIFLE => SoundsID.gun_ar_shell,
            GUN_TYPE.SHOTGUN => SoundsID.gun_sg_shell,
            GUN_TYPE.MACHINE_GUN => SoundsID.gun_mg_shell,
            GUN_TYPE.SNIPER_RIFLE => SoundsID.gun_sr_shell,
            _ => SoundsID.None,
        };

    /// <summary>
    /// The delay of 0.5 to 0.7 s stands for the shell's fall. Both random values are drawn before
    /// PlaySFX3D tests the effects switch, so the shared sequence advances even when nothing
    /// sounds.
    /// </summary>
    public void PlaySoundShell(GUN_TYPE gunType, Vector3 position) =>
        PlaySFX3D(GetNameSoundGunShell(gunType), position, false, Random.Range(0.85f, 1.5f), Random.Range(0.5f, 0.7f));

    public void StopSFX2DCDN(AudioClip? audioClip, bool isStopLoop) => StopFirst(AS2D, audioClip, isStopLoop);

    public void StopSFX3DCDN(AudioClip? audioClip, bool isStopLoop) => StopFirst(AS3D, audioClip, isStopLoop);

    public void StopSFX3D(SoundsID soundID)
    {
        if (GetClip(soundID) is { } clip)
            StopSFX3DCDN(clip, false);
    }

    /// <summary>
    /// Stops one playing source, the first in pool order that holds this very clip object; further
    /// copies play on.
    /// </summary>
    static void StopFirst(AudioSource?[] pool, AudioClip? clip, bool isStopLoop)
    {
        if (clip is null)
            return;
        foreach (var source in pool)
            if (source is not null && source.IsPlaying && ReferenceEquals(source.Clip, clip))
            {
                source.Stop();
                // Clearing the clip keeps the idle source from still matching this sound when
                // PlayReplaceSFX3DCDN looks for one to take over.
                source.Clip = null;
                if (isStopLoop)
                    source.Loop = false;
                return;
            }
    }
}
