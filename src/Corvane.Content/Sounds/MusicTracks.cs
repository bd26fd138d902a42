using Corvane.Content.Kit.Sound;

namespace Corvane.Content.Sounds;

/// <summary>The first music: a calm loop for the base and a driving one for battle, both in A minor so a cut between
/// them does not jar.</summary>
public static class MusicTracks
{
    public static readonly MusicLoop Base = new("bgm_screen_base")
    {
        Bpm = 78,
        Bars = 8,
        Root = 55,
        Chords = [0, -4, 3, -2],
        Kick = "x.........x.....",
        Hat = "....x.......x...",
        Bass = "o.......x.......",
        Arp = "x...x.x...x...x.",
        PadGain = 0.7f,
        BassGain = 0.45f,
        DrumGain = 0.45f,
        ArpGain = 0.16f,
        PadBrightness = 800,
    };

    /// <summary>The campaign map: the base's calm, moving forward a little, with a searching arpeggio.</summary>
    public static readonly MusicLoop Campaign = new("bgm_screen_campaign")
    {
        Bpm = 92,
        Bars = 8,
        Root = 55,
        Chords = [0, 3, -4, -2],
        Kick = "x.......x.......",
        Hat = "..x...x...x...x.",
        Bass = "o.....x.o.......",
        Arp = "x.x...x.x.x...x.",
        PadGain = 0.6f,
        BassGain = 0.5f,
        DrumGain = 0.5f,
        ArpGain = 0.18f,
        PadBrightness = 1000,
    };

    public static readonly MusicLoop Battle = new("bgm_battle_alley")
    {
        Bpm = 134,
        Bars = 8,
        Root = 55,
        Chords = [0, 0, -4, -2],
        Kick = "x..x..x.x..x..x.",
        Snare = "....o.......o..x",
        Hat = "xxoxxxoxxxoxxxox",
        Bass = "x.xxx.xxx.xxx.xx",
        Arp = "x.x.x.x.x.x.x.x.",
        PadGain = 0.35f,
        BassGain = 0.7f,
        DrumGain = 0.9f,
        ArpGain = 0.14f,
        PadBrightness = 1600,
        BassDrive = 2.5f,
    };

    /// <summary>
    /// The harbour's battles: colder and more patient than the alley's, in E minor, a broken kick under a low
    /// tolling bass and a bright, wide arpeggio like lights on the water.
    /// </summary>
    public static readonly MusicLoop HarbourBattle = new("bgm_battle_harbour")
    {
        Bpm = 118,
        Bars = 8,
        Root = 52,
        Chords = [0, -2, -4, -5],
        Kick = "x.....x...x.....",
        Snare = "....o.......o...",
        Hat = "x.x.x.xox.x.x.xo",
        Bass = "x.....x.x.....x.",
        Arp = "x..x..x..x..x.x.",
        PadGain = 0.5f,
        BassGain = 0.65f,
        DrumGain = 0.75f,
        ArpGain = 0.2f,
        PadBrightness = 1200,
        BassDrive = 1.8f,
    };

    /// <summary>
    /// The boss fight: slower and heavier than the battle loop, in the same key, with a pounding half-time kick
    /// and a dark, driven bass under a low pad.
    /// </summary>
    public static readonly MusicLoop Boss = new("bgm_boss_chief")
    {
        Bpm = 112,
        Bars = 8,
        Root = 55,
        Chords = [0, 1, 0, -4],
        Kick = "x...x...x..xx...",
        Snare = "........o.......",
        Hat = "x.x.x.x.x.x.x.xo",
        Bass = "x..x..x.x..x..xx",
        Arp = "x.....x.....x...",
        PadGain = 0.5f,
        BassGain = 0.8f,
        DrumGain = 1,
        ArpGain = 0.1f,
        PadBrightness = 700,
        BassDrive = 3.2f,
    };

    /// <summary>
    /// The ripper boss's fight: slower and heavier than the battle loop, a half-time stomp under a low, grinding
    /// bass and a dissonant arpeggio, in the same A minor.
    /// </summary>
    public static readonly MusicLoop RipperBoss = new("bgm_battle_ripper_boss")
    {
        Bpm = 112,
        Bars = 8,
        Root = 55,
        Chords = [0, 1, -4, -5],
        Kick = "x.....x...x.....",
        Snare = "........o.......",
        Hat = "x.x.x.x.x.x.x.xo",
        Bass = "x..x..x.x..x..x.",
        Arp = "x..x..x..x..x.x.",
        PadGain = 0.5f,
        BassGain = 0.8f,
        DrumGain = 0.95f,
        ArpGain = 0.16f,
        PadBrightness = 900,
        BassDrive = 3.5f,
    };

    /// <summary>
    /// The raid boss's fight: a slow war drum like the giant's blows on the street, a bass that falls away under it,
    /// and a high, tolling arpeggio over a dark pad, in the same A minor.
    /// </summary>
    public static readonly MusicLoop RaidBoss = new("bgm_battle_raid_boss")
    {
        Bpm = 96,
        Bars = 8,
        Root = 55,
        Chords = [0, -2, -4, -7],
        Kick = "x.......x..x....",
        Snare = "....o.......o.o.",
        Hat = "..x...x...x...x.",
        Bass = "x.......x.x.....",
        Arp = "x...x...x.x.x...",
        PadGain = 0.6f,
        BassGain = 0.85f,
        DrumGain = 1f,
        ArpGain = 0.14f,
        PadBrightness = 700,
        BassDrive = 3f,
    };
}
