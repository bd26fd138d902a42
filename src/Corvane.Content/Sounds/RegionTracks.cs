using Corvane.Content.Kit.Sound;

namespace Corvane.Content.Sounds;

/// <summary>
/// The battle and boss music of the rail yard, the foundry and downtown. Each region keeps one key for both of its
/// tracks, so that the cut to the boss does not jar, and its own pulse: the yard slow and sparse, the foundry a
/// hammering forge, downtown a broken, storm-tossed beat.
/// </summary>
public static class RegionTracks
{
    /// <summary>The frozen yard: D minor, slow and wide, a lone kick under a high, glassy arpeggio like frost.</summary>
    public static readonly MusicLoop RailyardBattle = new("bgm_battle_railyard")
    {
        Bpm = 104,
        Bars = 8,
        Root = 73.42f,
        Chords = [0, -4, -2, -7],
        Kick = "x.......x.....x.",
        Snare = "....o.......o...",
        Hat = "..x...x...x...xo",
        Bass = "o.......o...x...",
        Arp = "x..x..x.x..x..x.",
        PadGain = 0.6f,
        BassGain = 0.55f,
        DrumGain = 0.7f,
        ArpGain = 0.24f,
        PadBrightness = 1800,
        BassDrive = 1.2f,
    };

    /// <summary>The yard's boss: the same D minor, half-time, with a grinding bass under the frost.</summary>
    public static readonly MusicLoop RailyardBoss = new("bgm_battle_railyard_boss")
    {
        Bpm = 100,
        Bars = 8,
        Root = 73.42f,
        Chords = [0, 1, -4, -5],
        Kick = "x.....x.x.....x.",
        Snare = "........o.......",
        Hat = "x.x.x.x.x.x.x.xo",
        Bass = "x..x..x.x..x..xx",
        Arp = "x...x...x..x.x..",
        PadGain = 0.55f,
        BassGain = 0.85f,
        DrumGain = 1,
        ArpGain = 0.16f,
        PadBrightness = 1000,
        BassDrive = 3.4f,
    };

    /// <summary>The burning quarter: C minor, fast, a forge's hammer on every beat and a driven, sawing bass.</summary>
    public static readonly MusicLoop FoundryBattle = new("bgm_battle_foundry")
    {
        Bpm = 142,
        Bars = 8,
        Root = 65.41f,
        Chords = [0, 0, 3, -2],
        Kick = "x...x...x...x.x.",
        Snare = "....x.......x..o",
        Hat = "x.xxx.xxx.xxx.xx",
        Bass = "xx.xxx.xxx.xxx.x",
        Arp = "x...x.x...x.x...",
        PadGain = 0.3f,
        BassGain = 0.75f,
        DrumGain = 0.95f,
        ArpGain = 0.12f,
        PadBrightness = 1400,
        BassDrive = 3,
    };

    /// <summary>The foundry's boss: the same C minor, slower and heavier, a double kick like a press coming down.</summary>
    public static readonly MusicLoop FoundryBoss = new("bgm_battle_foundry_boss")
    {
        Bpm = 120,
        Bars = 8,
        Root = 65.41f,
        Chords = [0, 1, 0, -5],
        Kick = "xx......xx..x...",
        Snare = "....o.......o.o.",
        Hat = "x.x.x.x.x.x.x.x.",
        Bass = "x.xx..x.x.xx..x.",
        Arp = "x.....x.....x.x.",
        PadGain = 0.45f,
        BassGain = 0.9f,
        DrumGain = 1,
        ArpGain = 0.1f,
        PadBrightness = 800,
        BassDrive = 4,
    };

    /// <summary>The flooded avenue: F minor, a broken, off-beat kick like gusts, a dark pad and a falling arpeggio.</summary>
    public static readonly MusicLoop DowntownBattle = new("bgm_battle_downtown")
    {
        Bpm = 126,
        Bars = 8,
        Root = 43.65f,
        Chords = [0, -4, -5, -2],
        Kick = "x..x......x..x..",
        Snare = "....o..x....o...",
        Hat = "xox.xox.xox.xoxx",
        Bass = "x..x..x...x..x..",
        Arp = "x.x..x.x..x.x.x.",
        PadGain = 0.55f,
        BassGain = 0.7f,
        DrumGain = 0.85f,
        ArpGain = 0.18f,
        PadBrightness = 1100,
        BassDrive = 2,
    };

    /// <summary>Downtown's boss: the same F minor, a thunder of low toms and a bass that surges like the flood.</summary>
    public static readonly MusicLoop DowntownBoss = new("bgm_battle_downtown_boss")
    {
        Bpm = 108,
        Bars = 8,
        Root = 43.65f,
        Chords = [0, 1, -4, -7],
        Kick = "x..x..x...x..x.x",
        Snare = "........o...o...",
        Hat = "x.x.x.x.x.x.x.xo",
        Bass = "x.xx.xx.x.xx.xx.",
        Arp = "x..x..x.....x...",
        PadGain = 0.6f,
        BassGain = 0.85f,
        DrumGain = 1,
        ArpGain = 0.12f,
        PadBrightness = 700,
        BassDrive = 3.5f,
    };

    /// <summary>The yard's air: a cold wind low over the snow, gusting high through the wagons' gaps.</summary>
    public static readonly AmbientLoop RailyardAir = new("amb_railyard_wind")
    {
        BedCutoff = 380,
        BedGain = 0.6f,
        Gusts = 6,
        GustFrom = 260,
        GustTo = 1300,
        GustGain = 0.75f,
    };

    /// <summary>The burning quarter: the low roar of the fires, a whoosh as one takes hold, and their crackle.</summary>
    public static readonly AmbientLoop FoundryAir = new("amb_foundry_fire")
    {
        BedCutoff = 240,
        BedGain = 0.75f,
        Gusts = 4,
        GustFrom = 180,
        GustTo = 700,
        GustGain = 0.5f,
        Ticks = 9,
        TickBand = 2600,
        TickLength = 0.015f,
        TickGain = 0.55f,
    };

    /// <summary>The storm: the hiss of rain on the flood, drops close by, and the wind driving it in sheets.</summary>
    public static readonly AmbientLoop DowntownAir = new("amb_downtown_rain")
    {
        BedCutoff = 5200,
        BedGain = 0.45f,
        Gusts = 3,
        GustFrom = 600,
        GustTo = 2200,
        GustGain = 0.4f,
        Ticks = 40,
        TickBand = 1800,
        TickLength = 0.03f,
        TickGain = 0.22f,
    };
}
