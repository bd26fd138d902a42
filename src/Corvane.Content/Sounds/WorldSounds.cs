/*
 * Builds the remaining game sounds from a few parametrised families: Voice, Cry, Crash, Shatter,
 * Scrape and Chime return whole recipes, while Horn returns a single layer for the boss warning.
 * MedKit and Electric are written out layer by layer. The fields call the families once, when the
 * type is initialised, and All pairs the results with paths that SoundCatalogue.WorldEntries
 * copies into the catalogue. All has to stay below the recipes, since static fields are
 * initialised in written order. A change inside a family changes all sounds made from it; to alter
 * one sound, change its arguments or use "with".
 */
using Corvane.Content.Kit.Sound;

namespace Corvane.Content.Sounds;

/// <summary>
/// The rest of what the game plays: the voices of the kinds that came last (crawlers click and hiss low, jumpers
/// bark high, spitters gurgle, hazmats rasp through their masks), the workers' death cries, the props that give way
/// (ceilings, doors, walls, windows, ducts), the combo and reward chimes, the win and lose stings, the medkit, the
/// shock on the hero and the boss warning. Each is built from a few families below, tuned per sound.
/// </summary>
public static class WorldSounds
{
    // ---- Zombies ----
    public static readonly SoundRecipe CrawlerAppear = Voice("zombie_appearing_crawler", 150, 1.25f, 0.7f, 1400, 0.5f);
    /// <summary>
    /// The third argument, bend, tells the two moods of a voice apart: above 1 it rises, as the
    /// appearances and the roar do, and below 1 it sinks, as the deaths do. Here 170 falls to 170 *
    /// 0.6 = 102.
    /// </summary>
    public static readonly SoundRecipe CrawlerDeath = Voice("zombie_dying_crawler", 170, 0.6f, 0.8f, 1200, 0.45f);
    /// <summary>
    /// The last argument is the gain of the noise layer. At 0.9 it equals the gain of the main saw,
    /// so the rasp is as strong as the voice itself.
    /// </summary>
    public static readonly SoundRecipe HazmatAppear = Voice("zombie_appearing_hazmat", 95, 1.1f, 1.0f, 650, 0.9f);
    public static readonly SoundRecipe JumperAppear = Voice("zombie_appearing_jumper", 210, 1.35f, 0.55f, 1800, 0.3f);
    public static readonly SoundRecipe JumperDeath = Voice("zombie_dying_jumper", 230, 0.55f, 0.7f, 1600, 0.35f);
    /// <summary>
    /// The shortest and driest of the voices, 0.45 long with 0.25 of noise. Its bend of 1.5 takes
    /// the pitch from 180 to 270 and the band from 2000 to 3000.
    /// </summary>
    public static readonly SoundRecipe JumperRoar = Voice("zombie_jumper_attack_roar", 180, 1.5f, 0.45f, 2000, 0.25f);
    public static readonly SoundRecipe SpitterAppear = Voice("zombie_appearing_spitter", 120, 1.2f, 0.9f, 900, 0.7f);
    /// <summary>
    /// A bend of 0.5 drops the voice a full octave, from 130 to 65, over the longest length used
    /// for a voice, 1.0, which the hazmat shares.
    /// </summary>
    public static readonly SoundRecipe SpitterDeath = Voice("zombie_dying_spitter", 130, 0.5f, 1.0f, 800, 0.75f);

    /// <summary>A body slammed into the ground: a deep thud with grit.</summary>
    public static readonly SoundRecipe GroundHit = Crash("zombie_ground_hitting", 65, 0.45f, 600, 0.2f);

    // ---- Workers ----
    public static readonly SoundRecipe ManDead1 = Cry("npc_male_dead_1", 140, 0.7f, 0.75f, 900);
    /// <summary>
    /// A second cry for the same event: lower, longer and duller than the first, so that the two
    /// can be told apart.
    /// </summary>
    public static readonly SoundRecipe ManDead2 = Cry("npc_male_dead_2", 125, 0.62f, 0.85f, 820);
    /// <summary>
    /// Twice the pitch of ManDead1, 280 against 140, with the band raised from 900 to 1500 so the
    /// vowel moves up as well.
    /// </summary>
    public static readonly SoundRecipe WomanDead1 = Cry("npc_female_dead_1", 280, 0.7f, 0.7f, 1500);
    public static readonly SoundRecipe WomanDead2 = Cry("npc_female_dead_2", 255, 0.6f, 0.8f, 1400);

    // ---- Props giving way ----
    public static readonly SoundRecipe CeilingFalling = Crash("object_ceiling_falling", 55, 1.3f, 900, 0.6f);
    /// <summary>
    /// The pitch is where the boom settles, not where it begins: it starts at 45 * 1.6 = 72. This
    /// is the lowest and longest of the crashes.
    /// </summary>
    public static readonly SoundRecipe WallFalling = Crash("object_wall_falling", 45, 1.6f, 700, 0.7f);
    public static readonly SoundRecipe WindowFalling1 = Shatter("object_window_falling_1", 3800, 0.7f);
    public static readonly SoundRecipe WindowFalling2 = Shatter("object_window_falling_2", 3300, 0.8f);
    public static readonly SoundRecipe WindowFalling3 = Shatter("object_window_falling_3", 4300, 0.6f);
    public static readonly SoundRecipe GlassWindowDestroy = Shatter("object_glass_window_destroy", 5000, 1.0f);
    /// <summary>
    /// The first two numbers are the start and end of the scrape. Falling from 900 to 500 sounds
    /// like a door coming to rest; DoorOpeningSlide below rises from 700 to 1100 instead.
    /// </summary>
    public static readonly SoundRecipe DoorSlide = Scrape("object_door_slide", 900, 500, 0.8f);
    public static readonly SoundRecipe DoorOpeningSlide = Scrape("object_door_opening_slide", 700, 1100, 1.1f);
    public static readonly SoundRecipe DoorOpeningElevator = Scrape("object_door_opening_elevator", 420, 480, 1.3f);
    /// <summary>
    /// Assigning Layers in "with" replaces the list rather than adding to it, so the scrape's
    /// layers are listed again before those of the crash, six in all. Only Layers is read from the
    /// two inner recipes; the name, tail, loudness and pitch variation come from the outer Scrape.
    /// Keep the numbers of both Scrape calls equal, as the layers heard are those of the inner one.
    /// </summary>
    public static readonly SoundRecipe RollingDoorBreak = Scrape("object_rolling_door_break", 300, 160, 1.0f) with
    {
        Layers = [.. Scrape("", 300, 160, 1.0f).Layers, .. Crash("", 70, 0.6f, 1500, 0.5f).Layers],
    };
    public static readonly SoundRecipe Duct = Scrape("object_duct", 260, 200, 0.6f);

    // ---- Interface ----
    public static readonly SoundRecipe MultiKill = Chime("ui_multikill_combo", [660, 880, 1320], 0.06f);
    public static readonly SoundRecipe ChainKill = Chime("ui_chainkill_combo", [740, 990, 1240, 1480], 0.05f);
    /// <summary>
    /// Choosing a square wave also changes the filter, because Chime puts any wave but a sine
    /// through a low-pass at 3000.
    /// </summary>
    public static readonly SoundRecipe HeadKill = Chime("ui_headkill_combo", [1175, 1568], 0.05f, Wave.Square);
    public static readonly SoundRecipe ReceiveResource = Chime(
        "ui_dialog_receive_resource",
        [784, 988, 1175, 1568],
        0.07f
    );
    public static readonly SoundRecipe PiggyReceive = Chime("ui_piggy_bank_receive_gold", [1319, 1568, 1976], 0.05f);
    /// <summary>
    /// The notes fall by a fourth, 440 to 330, where PiggyReceive climbs. The direction and the
    /// harsher wave mark the refusal.
    /// </summary>
    public static readonly SoundRecipe PiggyDeny = Chime("ui_piggy_bank_deny_gold", [440, 330], 0.09f, Wave.Square);
    public static readonly SoundRecipe ResultItem = Chime("ui_result_item", [1047, 1397], 0.05f);

    /// <summary>The boss coming: two low horn blasts with a siren's rise.</summary>
    public static readonly SoundRecipe BossWarning = new(
        "endless_boss_warning",
        [Horn(110, 0, 0.55f), Horn(110, 0.7f, 0.55f), Horn(220, 0, 1.25f) with { Gain = 0.35f, PitchEnd = 330 }]
    )
    {
        // The blasts start at 0 and 0.7 with a length of 0.55, which leaves a gap of about 0.15.
        // The siren layer runs 1.25 from the start, to match the end of the second blast at 0.7 +
        // 0.55, so moving a blast means changing that length too. "with" halves the siren's gain
        // from Horn's 0.7 to 0.35 and adds the rise from 220 to 330.
        Loudness = -15,
        PitchVariation = 0,
        Tail = new Tail(0.6f, 0.2f),
    };

    /// <summary>A won mission: a bright rising fanfare.</summary>
    public static readonly SoundRecipe MissionWin = Chime("bgm_mission_win", [523, 659, 784, 1047, 1319], 0.12f) with
    {
        Loudness = -14,
        Tail = new Tail(1.2f, 0.3f),
    };

    /// <summary>A lost mission: a slow falling minor line.</summary>
    public static readonly SoundRecipe MissionLose = Chime(
        "bgm_mission_lose",
        [392, 311, 262, 196],
        0.28f,
        Wave.Triangle
    ) with
    {
        Loudness = -15,
        Tail = new Tail(1.4f, 0.3f),
    };

    // ---- Hero and items ----
    /// <summary>The medkit: a hiss of spray and a soft rising tone.</summary>
    public static readonly SoundRecipe MedKit = new(
        "booster_med_kit_using",
        [
            new Layer
            {
                // The hiss comes first and the tone joins at 0.1, rising from 520 to 880 over 0.5.
                // The swells end at about 0.52 for the hiss and 0.75 for the tone, so the sound
                // closes on the tone.
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.02f, 0.2f, 0.3f),
                Filter = Filter.High(3500),
                Gain = 0.45f,
            },
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 520,
                PitchEnd = 880,
                GlideTime = 0.5f,
                Envelope = Envelope.Swell(0.05f, 0.25f, 0.35f),
                Gain = 0.5f,
                Start = 0.1f,
            },
        ]
    )
    {
        Loudness = -19,
        Tail = new Tail(0.4f, 0.2f),
    };

    /// <summary>The hero tased: a crackling buzz that cuts out.</summary>
    public static readonly SoundRecipe Electric = new(
        "hero_behit_electric_1",
        [
            new Layer
            {
                // A modulation ratio that is not a whole number, 7.3, gives overtones that do not
                // line up with the pitch of 90, so this is heard as a buzz and not a note. The
                // releases of 0.12 and 0.1 are short, which makes the sound stop abruptly.
                Wave = Wave.Square,
                Pitch = 90,
                FmRatio = 7.3f,
                FmDepth = 3,
                Wobble = 30,
                WobbleRate = 40,
                Envelope = new Envelope(0.005f, 0.3f, 0.12f),
                Filter = Filter.Band(1800, 1200, 1.5f),
                Gain = 0.7f,
                Drive = 1.5f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = new Envelope(0.002f, 0.25f, 0.1f),
                Filter = Filter.High(5000),
                Gain = 0.5f,
            },
        ]
    )
    {
        Loudness = -17,
        PitchVariation = 0.1f,
    };

    /// <summary>Every sound here, with the folder the sound manager binds it from.</summary>
    public static readonly IReadOnlyList<(string Path, SoundRecipe Recipe)> All =
    [
        ("Sounds/Zombie/zombie_appearing_crawler", CrawlerAppear),
        ("Sounds/Zombie/zombie_dying_crawler", CrawlerDeath),
        ("Sounds/Zombie/zombie_appearing_hazmat", HazmatAppear),
        ("Sounds/Zombie/zombie_appearing_jumper", JumperAppear),
        ("Sounds/Zombie/zombie_dying_jumper", JumperDeath),
        ("Sounds/Zombie/zombie_jumper_attack_roar", JumperRoar),
        ("Sounds/Zombie/zombie_appearing_spitter", SpitterAppear),
        ("Sounds/Zombie/zombie_dying_spitter", SpitterDeath),
        ("Sounds/Zombie/zombie_ground_hitting", GroundHit),
        ("Sounds/NPC/npc_male_dead_1", ManDead1),
        ("Sounds/NPC/npc_male_dead_2", ManDead2),
        ("Sounds/NPC/npc_female_dead_1", WomanDead1),
        ("Sounds/NPC/npc_female_dead_2", WomanDead2),
        ("Sounds/Environment/object_ceiling_falling", CeilingFalling),
        ("Sounds/Environment/object_wall_falling", WallFalling),
        ("Sounds/Environment/object_window_falling_1", WindowFalling1),
        ("Sounds/Environment/object_window_falling_2", WindowFalling2),
        ("Sounds/Environment/object_window_falling_3", WindowFalling3),
        ("Sounds/Environment/object_glass_window_destroy", GlassWindowDestroy),
        ("Sounds/Environment/object_door_slide", DoorSlide),
        ("Sounds/Environment/object_door_opening_slide", DoorOpeningSlide),
        ("Sounds/Environment/object_door_opening_elevator", DoorOpeningElevator),
        ("Sounds/Environment/object_rolling_door_break", RollingDoorBreak),
        ("Sounds/Environment/object_duct", Duct),
        ("Sounds/UI/ui_multikill_combo", MultiKill),
        ("Sounds/UI/ui_chainkill_combo", ChainKill),
        ("Sounds/UI/ui_headkill_combo", HeadKill),
        ("Sounds/UI/ui_dialog_receive_resource", ReceiveResource),
        ("Sounds/UI/ui_piggy_bank_receive_gold", PiggyReceive),
        ("Sounds/UI/ui_piggy_bank_deny_gold", PiggyDeny),
        ("Sounds/UI/ui_result_item", ResultItem),
        ("Sounds/UI/endless_boss_warning", BossWarning),
        ("Sounds/BGM/bgm_mission_win", MissionWin),
        ("Sounds/BGM/bgm_mission_lose", MissionLose),
        ("Sounds/Item/booster_med_kit_using", MedKit),
        ("Sounds/Hero/hero_behit_electric_1", Electric),
    ];

    /// <summary>A throat: a driven saw through a mouth-shaped band, a lower growl under it and breath on top.</summary>
    static SoundRecipe Voice(string name, float pitch, float bend, float length, float formant, float wet) =>
        new(
            name,
            [
                new Layer
                {
                    // One bend moves both the pitch and the band, as if the mouth opened with the
                    // voice. For JumperAppear the pitch goes from 210 to 283.5 and the band from
                    // 1800 to 2430, over 0.55. The growl follows at half the pitch, 105 to 141.75,
                    // and stays an octave below whatever the arguments are. The noise band always
                    // falls, from 1.6 times the formant to the formant itself, here 2880 to 1800.
                    Wave = Wave.Saw,
                    Pitch = pitch,
                    PitchEnd = pitch * bend,
                    GlideTime = length,
                    Wobble = 4,
                    WobbleRate = 11,
                    Envelope = Envelope.Swell(0.06f, length * 0.45f, length * 0.5f),
                    Filter = Filter.Band(formant, formant * bend, 2.4f),
                    Gain = 0.9f,
                    Drive = 2,
                },
                new Layer
                {
                    Wave = Wave.Saw,
                    Pitch = pitch * 0.5f,
                    PitchEnd = pitch * bend * 0.5f,
                    GlideTime = length,
                    Envelope = Envelope.Swell(0.1f, length * 0.4f, length * 0.45f),
                    Filter = Filter.Low(400),
                    Gain = 0.5f,
                },
                // The wet part: a gurgle for the spitters, a mask's rasp for the hazmats, a hiss for the crawlers.
                new Layer
                {
                    Wave = Wave.Noise,
                    Wobble = 20,
                    WobbleRate = 17,
                    Envelope = Envelope.Swell(0.04f, length * 0.4f, length * 0.5f),
                    Filter = Filter.Band(formant * 1.6f, formant, 1.3f),
                    Gain = wet,
                },
            ]
        )
        {
            // Shared by all the voices, so they sit at one level and in one space; their
            // differences come from the arguments alone.
            Tail = new Tail(0.5f, 0.18f),
            Loudness = -17,
            PitchVariation = 0.08f,
        };

    /// <summary>A human cry that breaks off: a voiced pitch falling through an open vowel.</summary>
    static SoundRecipe Cry(string name, float pitch, float bend, float length, float formant) =>
        new(
            name,
            [
                new Layer
                {
                    // Unlike in Voice, bend touches only the pitch, while the band always closes
                    // to 0.8 of its start. ManDead1 falls from 140 to 98 as its band goes from 900
                    // to 720. The breath sits at 2.2 times the formant, 1980 there, above the
                    // voiced part.
                    Wave = Wave.Saw,
                    Pitch = pitch,
                    PitchEnd = pitch * bend,
                    GlideTime = length,
                    Wobble = 6,
                    WobbleRate = 6,
                    Envelope = Envelope.Swell(0.03f, length * 0.35f, length * 0.6f),
                    Filter = Filter.Band(formant, formant * 0.8f, 2),
                    Gain = 0.9f,
                    Drive = 0.8f,
                },
                new Layer
                {
                    Wave = Wave.Noise,
                    Envelope = Envelope.Swell(0.02f, length * 0.3f, length * 0.5f),
                    Filter = Filter.Band(formant * 2.2f, -1, 1.5f),
                    Gain = 0.25f,
                },
            ]
        )
        {
            Tail = new Tail(0.5f, 0.2f),
            Loudness = -18,
            PitchVariation = 0.06f,
        };

    /// <summary>Something heavy coming down: a low boom, a crunch of noise and grit falling after.</summary>
    static SoundRecipe Crash(string name, float pitch, float length, float crunch, float grit) =>
        new(
            name,
            [
                new Layer
                {
                    // The boom reaches its pitch in a fixed 0.2, however long the crash is; the
                    // envelopes are what scale with length. CeilingFalling, with 55, 1.3, 900 and
                    // 0.6, slides from 88 to 55 in a 0.78 envelope, and its crunch closes from
                    // 1800 to 540. The grit argument is the gain of the last layer, which starts
                    // 0.08 late so that debris follows the blow.
                    Wave = Wave.Sine,
                    Pitch = pitch * 1.6f,
                    PitchEnd = pitch,
                    GlideTime = 0.2f,
                    Envelope = Envelope.Hit(length * 0.6f),
                    Gain = 1,
                    Drive = 1.8f,
                },
                new Layer
                {
                    Wave = Wave.Noise,
                    Envelope = Envelope.Hit(length * 0.5f),
                    Filter = Filter.Low(crunch * 2, crunch * 0.6f),
                    Gain = 0.8f,
                },
                new Layer
                {
                    Wave = Wave.Noise,
                    Wobble = 40,
                    WobbleRate = 23,
                    Envelope = Envelope.Swell(0.05f, length * 0.3f, length * 0.6f),
                    Filter = Filter.Band(2600, 1800, 1.2f),
                    Gain = grit,
                    Start = 0.08f,
                },
            ]
        )
        {
            // The loudest level among the families. RollingDoorBreak does not get it, because it
            // borrows only the layers of a crash.
            Tail = new Tail(0.7f, 0.22f),
            Loudness = -15,
            PitchVariation = 0.07f,
        };

    /// <summary>Glass giving: a bright crack and a shower of high tinkles.</summary>
    static SoundRecipe Shatter(string name, float ring, float length) =>
        new(
            name,
            [
                new Layer
                {
                    // The crack is the same for all glass; ring and length shape only what
                    // follows. The layers are staggered at 0, 0.03 and 0.06, so the break is heard
                    // before the ringing and the shower. The ratio of 2.76 puts the overtones out
                    // of tune with the ring, which makes it sound like glass, not like a note.
                    Wave = Wave.Noise,
                    Envelope = Envelope.Hit(0.12f),
                    Filter = Filter.High(2500),
                    Gain = 0.9f,
                },
                new Layer
                {
                    Wave = Wave.Sine,
                    Pitch = ring,
                    FmRatio = 2.76f,
                    FmDepth = 1.5f,
                    Wobble = 300,
                    WobbleRate = 37,
                    Envelope = Envelope.Hit(length * 0.7f),
                    Gain = 0.35f,
                    Start = 0.03f,
                },
                new Layer
                {
                    Wave = Wave.Noise,
                    Wobble = 60,
                    WobbleRate = 29,
                    Envelope = Envelope.Swell(0.02f, length * 0.3f, length * 0.6f),
                    Filter = Filter.Band(6000, 4000, 2),
                    Gain = 0.4f,
                    Start = 0.06f,
                },
            ]
        )
        {
            // The widest pitch variation among the families, so that panes breaking one after
            // another differ more.
            Tail = new Tail(0.5f, 0.2f),
            Loudness = -17,
            PitchVariation = 0.1f,
        };

    /// <summary>Metal on metal: a scraping band that glides, with the hum of the frame under it.</summary>
    static SoundRecipe Scrape(string name, float from, float to, float length) =>
        new(
            name,
            [
                new Layer
                {
                    // The two numbers are not used as they stand: the noise band takes three times
                    // their value and the hum a quarter. DoorSlide, 900 to 500 over 0.8, gives a
                    // band from 2700 to 1500 and a hum from 225 to 125. The last layer is the thud
                    // of the stop; it starts at 0.9 of the length, 0.72 there, so it keeps its
                    // place when the length changes.
                    Wave = Wave.Noise,
                    Wobble = 25,
                    WobbleRate = 13,
                    Envelope = Envelope.Swell(0.08f, length * 0.6f, length * 0.3f),
                    Filter = Filter.Band(from * 3, to * 3, 4),
                    Gain = 0.7f,
                },
                new Layer
                {
                    Wave = Wave.Square,
                    Pitch = from / 4,
                    PitchEnd = to / 4,
                    GlideTime = length,
                    Envelope = Envelope.Swell(0.1f, length * 0.5f, length * 0.35f),
                    Filter = Filter.Low(700),
                    Gain = 0.35f,
                },
                new Layer
                {
                    Wave = Wave.Sine,
                    Pitch = 90,
                    PitchEnd = 60,
                    GlideTime = 0.1f,
                    Envelope = Envelope.Hit(0.2f),
                    Gain = 0.6f,
                    Start = length * 0.9f,
                },
            ]
        )
        {
            Tail = new Tail(0.5f, 0.2f),
            Loudness = -18,
            PitchVariation = 0.06f,
        };

    /// <summary>Notes one after another, each a soft blip that rings out.</summary>
    static SoundRecipe Chime(string name, float[] notes, float step, Wave wave = Wave.Sine)
    {
        // One layer per note, so the array of notes alone decides how many there are. An empty
        // array would give a recipe without layers.
        var layers = new Layer[notes.Length];
        // Note i starts at i * step, and its envelope grows with step too, so notes overlap at any
        // tempo. For MultiKill, with a step of 0.06, they start at 0, 0.06 and 0.12 and last about
        // 0.26 each. A sine has no overtones to soften and goes unfiltered; the other waves are
        // cut at 3000.
        for (int i = 0; i < notes.Length; i++)
            layers[i] = new Layer
            {
                Wave = wave,
                Pitch = notes[i],
                Envelope = new Envelope(0.004f, step * 0.5f, step * 2.5f + 0.08f),
                Filter = wave == Wave.Sine ? Filter.None : Filter.Low(3000),
                Gain = 0.7f,
                Start = i * step,
            };
        // Chimes are the quietest family, as suits interface sounds that come often. MissionWin
        // and MissionLose raise the level to -14 and -15 and lengthen the tail by "with", but keep
        // this small pitch variation, which leaves their melodies in tune.
        return new SoundRecipe(name, layers)
        {
            Loudness = -21,
            PitchVariation = 0.01f,
            Tail = new Tail(0.4f, 0.18f),
        };
    }

    /// <summary>
    /// Returns a bare layer, so several can be placed in one recipe; start counts from the
    /// beginning of that recipe. The pitch holds steady unless the caller adds a PitchEnd. The
    /// swell comes to 0.06 plus 0.95 of the length, about 0.58 for a blast of 0.55.
    /// </summary>
    static Layer Horn(float pitch, float start, float length) =>
        new()
        {
            Wave = Wave.Saw,
            Pitch = pitch,
            Wobble = 1.5f,
            WobbleRate = 5,
            Envelope = Envelope.Swell(0.06f, length * 0.7f, length * 0.25f),
            Filter = Filter.Low(1200),
            Gain = 0.7f,
            Drive = 1.2f,
            Start = start,
        };
}
