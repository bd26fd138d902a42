/*
 * Describes the prop and weather sounds as layered recipes and registers them as audio clips under
 * fixed paths. The one-shot sounds are recipes paired with their paths in All, while the fire is
 * an ambient loop handled on its own. Register walks All, then adds the fire, handing Assets a
 * factory for each path that gets its clip from SoundCache. The recipes are only data, built when
 * the type initialises; the class registers nothing until Register is called.
 */
using Corvane.Content.Kit.Sound;
using Corvane.Engine.Assets;

namespace Corvane.Content.Sounds;

/// <summary>
/// The sounds of the battle's props and weather: a drum going up, a tank venting, a raven's call, a barricade taking
/// blows and falling, a door thrown open.
/// </summary>
public static class PropSounds
{
    /// <summary>
    /// The last segment of each path repeats the name given to its recipe or loop as a separate
    /// literal. Neither is derived from the other, so a rename has to touch both to keep them
    /// matching.
    /// </summary>
    public const string BarrelPath = "Sounds/Props/explosive_barrel";
    public const string NitrogenPath = "Sounds/Props/nitrogen_tank";
    public const string RavenPath = "Sounds/Environment/object_raven";
    public const string FenceHitPath = "Sounds/Environment/object_fence_behit";
    public const string FenceBreakPath = "Sounds/Environment/object_fence_destroy";
    public const string DoorPath = "Sounds/Environment/object_door_opening_original";
    /// <summary>
    /// Absent from All because it belongs to an AmbientLoop, not a SoundRecipe; Register adds it in
    /// a step of its own.
    /// </summary>
    public const string FirePath = "Sounds/Environment/object_fire_burning";

    /// <summary>
    /// A fire in a drum, heard up close (looped): a soft roar low in the band, the draught breathing through it, and
    /// the dry snap of the wood.
    /// </summary>
    public static readonly AmbientLoop Fire = new("object_fire_burning")
    {
        Seconds = 6,
        BedCutoff = 420,
        BedGain = 0.6f,
        Gusts = 3,
        GustFrom = 200,
        GustTo = 650,
        GustGain = 0.4f,
        Ticks = 11,
        TickBand = 2400,
        TickLength = 0.012f,
        TickGain = 0.8f,
        Loudness = -22,
    };

    // A deep thump, a cracking mid-band and a long rumbling tail: heavier than a grenade.
    public static readonly SoundRecipe Barrel = new(
        "explosive_barrel",
        [
            new Layer
            {
                // The layers overlap rather than follow one another. The sine reaches 38 after
                // 0.35, halfway through its 0.7 envelope, and stays low for the rest. The rumble
                // starts at 0.05 and its swell, hold and fade add up to 1.53, so it runs to 1.58
                // and outlasts the other two.
                Wave = Wave.Sine,
                Pitch = 90,
                PitchEnd = 38,
                GlideTime = 0.35f,
                Envelope = Envelope.Hit(0.7f),
                Gain = 1,
                Drive = 0.6f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.25f),
                Filter = Filter.Band(1400, 500),
                Gain = 0.8f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.03f, 0.1f, 1.4f),
                Filter = Filter.Low(500, 120),
                Gain = 0.7f,
                Start = 0.05f,
            },
        ]
    )
    {
        Tail = new Tail(0.8f, 0.3f),
        Loudness = -12,
        PitchVariation = 0.08f,
    };

    // A metal pop and a long cold hiss.
    public static readonly SoundRecipe Nitrogen = new(
        "nitrogen_tank",
        [
            new Layer
            {
                // A ratio of 2.7 is not a whole number, so the modulated tone gets inharmonic
                // partials, which the ear takes for struck metal. The hiss lasts 0.02 + 0.4 + 1.2
                // = 1.62 against the pop's 0.3, so it carries most of the sound.
                Wave = Wave.Sine,
                Pitch = 420,
                FmRatio = 2.7f,
                FmDepth = 2,
                Envelope = Envelope.Hit(0.3f),
                Gain = 0.6f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.02f, 0.4f, 1.2f),
                Filter = Filter.High(3500, 6000),
                Gain = 0.7f,
            },
        ]
    )
    {
        Tail = new Tail(0.4f, 0.2f),
        Loudness = -14,
        PitchVariation = 0.06f,
    };

    // Two rough caws, the second a little lower.
    public static readonly SoundRecipe Raven = new("object_raven", [Caw(0, 980), Caw(0.32f, 900)])
    {
        Tail = new Tail(0.3f, 0.15f),
        Loudness = -18,
        PitchVariation = 0.1f,
    };

    // A dull knock on planks with a short rattle of loose boards.
    public static readonly SoundRecipe FenceHit = new(
        "object_fence_behit",
        [
            new Layer
            {
                // The knock is over at 0.14. The rattle enters at 0.05, under the knock, and lasts
                // 0.15, so its last 0.06 is heard after the knock has gone.
                Wave = Wave.Sine,
                Pitch = 160,
                PitchEnd = 110,
                GlideTime = 0.08f,
                Envelope = Envelope.Hit(0.14f),
                Gain = 0.9f,
                Drive = 0.4f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.09f),
                Filter = Filter.Band(900, 600, 1.5f),
                Gain = 0.6f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.01f, 0.02f, 0.12f),
                Filter = Filter.Band(2200, 1500, 3),
                Gain = 0.25f,
                Start = 0.05f,
            },
        ]
    )
    {
        Tail = new Tail(0.2f, 0.1f),
        Loudness = -16,
        PitchVariation = 0.12f,
    };

    // Boards splitting and clattering down onto the road.
    public static readonly SoundRecipe FenceBreak = new(
        "object_fence_destroy",
        [
            new Layer
            {
                // The split and the low thud begin together and end at 0.3 and 0.35. The clatter
                // waits until 0.42, and that gap of 0.07 is what makes the boards seem to fall
                // before they land; lengthening the first two layers would close it.
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.3f),
                Filter = Filter.Band(1200, 500, 1.2f),
                Gain = 0.9f,
                Drive = 0.5f,
            },
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 120,
                PitchEnd = 60,
                GlideTime = 0.3f,
                Envelope = Envelope.Hit(0.35f),
                Gain = 0.7f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.02f, 0.1f, 0.4f),
                Filter = Filter.Band(700, 400, 2),
                Gain = 0.6f,
                Start = 0.42f,
            },
        ]
    )
    {
        Tail = new Tail(0.5f, 0.2f),
        Loudness = -13,
        PitchVariation = 0.08f,
    };

    // A latch clack, a hinge's creak and the door banging on the wall.
    public static readonly SoundRecipe Door = new(
        "object_door_opening_original",
        [
            new Layer
            {
                // The three layers run end to end: the latch ends at 0.05, where the creak starts,
                // and the creak lasts 0.05 + 0.2 + 0.15 = 0.4, so it ends at 0.45, where the bang
                // starts. Changing one length means moving the Start of what follows.
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.05f),
                Filter = Filter.Band(2500, 1800, 2),
                Gain = 0.6f,
            },
            new Layer
            {
                Wave = Wave.Saw,
                Pitch = 340,
                PitchEnd = 520,
                GlideTime = 0.35f,
                Wobble = 0.05f,
                WobbleRate = 24,
                Envelope = Envelope.Swell(0.05f, 0.2f, 0.15f),
                Filter = Filter.Band(900, 1300, 4),
                Gain = 0.35f,
                Start = 0.05f,
            },
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 130,
                PitchEnd = 80,
                GlideTime = 0.1f,
                Envelope = Envelope.Hit(0.25f),
                Gain = 0.9f,
                Drive = 0.3f,
                Start = 0.45f,
            },
        ]
    )
    {
        Tail = new Tail(0.3f, 0.15f),
        Loudness = -15,
        PitchVariation = 0.06f,
    };

    /// <summary>
    /// Builds one caw that drops to 70% of its starting pitch, so 980 falls to 686 and 900 to 630.
    /// Its envelope lasts 0.24, so the raven's first caw ends 0.08 before the second starts at
    /// 0.32; a longer envelope would run the two together.
    /// </summary>
    static Layer Caw(float start, float pitch) =>
        new()
        {
            Wave = Wave.Saw,
            Pitch = pitch,
            PitchEnd = pitch * 0.7f,
            GlideTime = 0.2f,
            Wobble = 0.08f,
            WobbleRate = 38,
            Envelope = Envelope.Swell(0.02f, 0.08f, 0.14f),
            Filter = Filter.Band(1500, 1100, 3),
            Drive = 0.5f,
            Gain = 0.8f,
            Start = start,
        };

    /// <summary>Every prop sound with its registered path.</summary>
    public static IReadOnlyList<(string Path, SoundRecipe Recipe)> All { get; } =
    [
        (BarrelPath, Barrel),
        (NitrogenPath, Nitrogen),
        (RavenPath, Raven),
        (FenceHitPath, FenceHit),
        (FenceBreakPath, FenceBreak),
        (DoorPath, Door),
    ];

    /// <summary>
    /// Can be called again without harm to earlier entries, as each path is checked before it is
    /// added.
    /// </summary>
    public static void Register()
    {
        // All copies the recipe fields when the type initialises, and static initialisers run in
        // textual order, so it has to stay below them; placed above, it would hold default values.
        foreach (var (path, recipe) in All)
        {
            // Passes over this path alone, so a clip already registered there is kept and the
            // remaining props are still added.
            if (Assets.IsRegistered(path))
                continue;
            // The lambda captures this local, which is new on each pass, so each path's factory
            // keeps its own recipe.
            var r = recipe;
            Assets.Register<Engine.Audio.AudioClip>(path, () => SoundCache.Clip(r, 0));
        }
        if (!Assets.IsRegistered(FirePath))
            Assets.Register<Engine.Audio.AudioClip>(FirePath, static () => SoundCache.Ambient(Fire));
    }
}
