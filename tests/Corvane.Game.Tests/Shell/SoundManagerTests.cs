/*
 * Checks the sound manager on silent clips in a ShellWorld: clip lookup, the pool of 2D sources,
 * the shared facility source, ducking and music cross-fades. The clips are registered in the
 * static constructor, before the first SoundManager is created and loads them. Playing changes a
 * source at once, while fades need Tick, so the tests choose the number of frames to see either
 * the start or the end of a fade. The two sound settings are static and are switched on again
 * around each test.
 */
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;
using Corvane.Game.Screens;
using Corvane.Game.Shell;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Shell;

public sealed class SoundManagerTests : IDisposable
{
    readonly ShellWorld shell = new();
    readonly SoundManager sound;

    static SoundManagerTests()
    {
        // Clips of a few interface and music ids, two seconds long, in the folders the manager loads at set-up.
        foreach (
            var path in (string[])
                [
                    "Sounds/UI/ui_click",
                    "Sounds/UI/ui_buy_gun",
                    "Sounds/UI/ui_hq_select",
                    "Sounds/UI/ui_material_select",
                    "Sounds/BGM/bgm_screen_base",
                    "Sounds/BGM/bgm_screen_campaign",
                    "Sounds/UI/not_a_sound",
                ]
        )
            if (!Assets.IsRegistered(path))
            {
                // The clip is named after the last part of the path: Sounds/UI/ui_click gives
                // ui_click, the name of the id it binds to.
                string name = path[(path.LastIndexOf('/') + 1)..];
                // One channel with 2 x 48000 zero samples at 48000 a second lasts two seconds.
                Assets.Register(path, () => new AudioClip(name, new float[2 * 48000], 1, 48000));
            }
    }

    public SoundManagerTests()
    {
        // Set before the manager is created, and again in Dispose, because some tests switch a
        // setting off.
        SettingDataStatic.IsSoundEffectOn = true;
        SettingDataStatic.IsSoundMusicOn = true;
        var o = new SceneObject(shell.World, "Sound");
        sound = o.AddComponent<SoundManager>();
        shell.Tick();
    }

    public void Dispose()
    {
        SettingDataStatic.IsSoundEffectOn = true;
        SettingDataStatic.IsSoundMusicOn = true;
        shell.Dispose();
    }

    int Playing(AudioSource?[] pool) => pool.Count(s => s!.IsPlaying);

    [Fact]
    public void Clips_bind_to_ids_by_name_and_a_full_pool_drops_the_sound()
    {
        Assert.True(sound.IsAlreadyInit);
        Assert.NotNull(sound.GetClip(SoundsID.ui_click));
        // No clip was registered for this id, so the lookup gives null instead of throwing.
        Assert.Null(sound.GetClip(SoundsID.ui_spin));
        // No frame passes in the loop, so no clip can end and free its source. Fifteen of the
        // sixteen calls find one and the last is dropped.
        for (int i = 0; i < 16; i++)
            sound.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        Assert.Equal(15, Playing(sound.AS2D));
    }

    [Fact]
    public void A_ducking_sound_drops_the_music_which_then_rises_back_and_with_effects_off_nothing_happens()
    {
        sound.PlayMainBaseUIMusic();
        // 400 frames are about 6.7 seconds, enough for the music to fade in fully.
        shell.Tick(400);
        var music = sound.UpVolumeSource!;
        Assert.True(music.Volume > 0.99f);
        sound.PlaySFXUI(SoundsID.ui_buy_gun, false, 1, -1);
        // The drop is immediate, with no tick since the sound was played; the rise back is gradual
        // and must be over after 150 frames, or 2.5 seconds.
        Assert.Equal(SoundManager.DuckedVolume, music.Volume, 4);
        Assert.Equal(1, Playing(sound.AS2D));
        shell.Tick(150);
        Assert.True(music.Volume > 0.99f);

        // With effects off the sound must not duck the music either, or the music would dip for a
        // sound nobody hears.
        SettingDataStatic.IsSoundEffectOn = false;
        sound.PlaySFXUI(SoundsID.ui_buy_gun, false, 1, -1);
        Assert.True(music.Volume > 0.99f);
    }

    [Fact]
    public void Facility_sounds_share_one_source_and_material_select_is_not_one()
    {
        // Both calls go to the facility source, so the 2D pool stays empty. The material sound
        // then takes a pool source in spite of its similar name.
        sound.PlaySFXUI(SoundsID.ui_hq_select, false, 1, -1);
        sound.PlaySFXUI(SoundsID.ui_hq_select, false, 1, -1);
        Assert.True(sound.ASFacility!.IsPlaying);
        Assert.Equal(0, Playing(sound.AS2D));
        sound.PlaySFXUI(SoundsID.ui_material_select, false, 1, -1);
        Assert.Equal(1, Playing(sound.AS2D));
    }

    /// <summary>
    /// The two sets are independent: ui_gun_upgrade_complete is in both, ui_hq_select in the first,
    /// ui_base_building in the second and ui_click in neither.
    /// </summary>
    [Theory]
    [InlineData(SoundsID.ui_hq_select, true, false)]
    [InlineData(SoundsID.ui_fuel_select, true, false)]
    [InlineData(SoundsID.ui_material_select, false, false)]
    [InlineData(SoundsID.ui_raidboss_select, true, false)]
    [InlineData(SoundsID.ui_gun_upgrade_complete, true, true)]
    [InlineData(SoundsID.ui_base_building, false, true)]
    [InlineData(SoundsID.ui_gun_evolve_complete, false, true)]
    [InlineData(SoundsID.ui_click, false, false)]
    public void The_facility_and_ducking_sets_follow_their_masks(SoundsID id, bool facility, bool ducking)
    {
        Assert.Equal(facility, SoundManager.CheckSoundFacilityPlay(id));
        Assert.Equal(ducking, SoundManager.CheckSoundOverBackground(id));
    }

    /// <summary>
    /// A kind without a shell sound, such as the laser drone, gives None.
    /// </summary>
    [Theory]
    [InlineData(GUN_TYPE.ASSAULT_RIFLE, SoundsID.gun_ar_shell)]
    [InlineData(GUN_TYPE.SHOTGUN, SoundsID.gun_sg_shell)]
    [InlineData(GUN_TYPE.MACHINE_GUN, SoundsID.gun_mg_shell)]
    [InlineData(GUN_TYPE.SNIPER_RIFLE, SoundsID.gun_sr_shell)]
    [InlineData(GUN_TYPE.DRONE_LASER, SoundsID.None)]
    public void Shell_drops_are_chosen_by_gun_kind(GUN_TYPE gun, SoundsID expected) =>
        Assert.Equal(expected, SoundManager.GetNameSoundGunShell(gun));

    [Fact]
    public void The_playing_track_is_not_restarted_and_a_new_one_cross_fades_in()
    {
        sound.PlayMainBaseUIMusic();
        var first = sound.UpVolumeSource!;
        shell.Tick(60);
        // The position is noted so that the repeated request can be seen to leave both the source
        // and its playback time alone.
        float at = first.Time;
        sound.PlayMainBaseUIMusic();
        Assert.Same(first, sound.UpVolumeSource);
        Assert.Equal(at, first.Time, 3);

        // The new track gets a source of its own, which lets the old one fade out beside it. After
        // 300 frames, or five seconds, the old source must have stopped.
        sound.PlayCampainUIMusic();
        var second = sound.UpVolumeSource!;
        Assert.NotSame(first, second);
        Assert.Equal(SectionBGM.CampainUIMusic, sound.MySectionBGM);
        shell.Tick(300);
        Assert.True(second.Volume > 0.99f);
        Assert.False(first.IsPlaying);
    }

    [Fact]
    public void With_music_off_the_track_is_set_but_silent_until_resumed()
    {
        SettingDataStatic.IsSoundMusicOn = false;
        // The source is chosen even with music off, so ResumeBGM has something to start once the
        // setting is on again.
        sound.PlayMainBaseUIMusic();
        Assert.False(sound.UpVolumeSource!.IsPlaying);
        SettingDataStatic.IsSoundMusicOn = true;
        sound.ResumeBGM();
        Assert.True(sound.UpVolumeSource.IsPlaying);
    }

    [Fact]
    public void A_second_manager_never_replaces_the_first()
    {
        // Adding a second component must leave Instance on the manager created in the constructor.
        new SceneObject(shell.World, "Second").AddComponent<SoundManager>();
        Assert.Same(sound, SoundManager.Instance);
    }
}
