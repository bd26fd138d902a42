/*
 * Names the cast's asset paths and ties each to a factory that pairs a look with a clip set.
 * Register only stores the factories; the clip sets are built when a factory first asks for them
 * and are then shared between kinds that move alike, such as a walker and its female form.
 * PrepareBattle and Kinds register the cast themselves when needed, then load through the asset
 * registry, so callers need no set-up call. Hero clips are cached per stance under a lock, the
 * zombies' in lazies.
 */
using Corvane.Content.Kit.Characters;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Assets;

namespace Corvane.Content.Characters;

/// <summary>
/// The first cast, registered by asset path and built on first use: "Characters/Hero/Male", "Characters/Hero/Female",
/// "Characters/Zombie/Walker", "Characters/Zombie/WalkerFemale", "Characters/Zombie/Runner",
/// "Characters/Zombie/RunnerFemale". Each asset is a <see cref="CharacterKind"/>.
/// </summary>
public static class Cast
{
    /// <summary>
    /// Doubles as the mark that the cast is registered: Register, PrepareBattle and Kinds test this
    /// path alone.
    /// </summary>
    public const string HeroMale = "Characters/Hero/Male";
    public const string HeroFemale = "Characters/Hero/Female";
    public const string Walker = "Characters/Zombie/Walker";
    public const string WalkerFemale = "Characters/Zombie/WalkerFemale";
    public const string Runner = "Characters/Zombie/Runner";
    public const string RunnerFemale = "Characters/Zombie/RunnerFemale";
    public const string Spitter = "Characters/Zombie/Spitter";
    public const string Hazmat = "Characters/Zombie/Hazmat";
    public const string Jumper = "Characters/Zombie/Jumper";
    public const string EliteJumper = "Characters/Zombie/EliteJumper";
    public const string Police = "Characters/Zombie/Police";
    public const string Crawler = "Characters/Zombie/Crawler";
    public const string EliteMale = "Characters/Zombie/EliteMale";
    public const string EliteFemale = "Characters/Zombie/EliteFemale";
    public const string HazmatBurn = "Characters/Zombie/HazmatBurn";
    public const string EliteSpitter = "Characters/Zombie/EliteSpitter";

    /// <summary>
    /// The order matters: Kinds returns the cast in it, and the gallery picks the male hero at
    /// index 0 and the walker at index 2. A path listed here must also be registered, as Kinds
    /// takes the load's result to be non-null.
    /// </summary>
    public static readonly IReadOnlyList<string> Paths =
    [
        HeroMale,
        HeroFemale,
        Walker,
        WalkerFemale,
        Runner,
        RunnerFemale,
        Spitter,
        Hazmat,
        Jumper,
        EliteJumper,
        Police,
        Crawler,
        EliteMale,
        EliteFemale,
        HazmatBurn,
        EliteSpitter,
    ];

    /// <summary>
    /// Also serves as its own lock object; read or write it only inside HeroClipsOf.
    /// </summary>
    static readonly Dictionary<HeroStance, IReadOnlyDictionary<string, AnimationClip>> heroClips = [];

    /// <summary>The hero's clips with the idle of <paramref name="stance"/>, built once per stance.</summary>
    public static IReadOnlyDictionary<string, AnimationClip> HeroClipsOf(HeroStance stance)
    {
        lock (heroClips)
        {
            // The build runs inside the lock, so two threads asking for the same stance get one
            // shared set, at the price of the second waiting.
            if (!heroClips.TryGetValue(stance, out var clips))
                heroClips[stance] = clips = HeroClips.Build(stance);
            return clips;
        }
    }

    /// <summary>
    /// One set serves both walkers. The lazies' default mode lets one thread build while others
    /// wait.
    /// </summary>
    static readonly Lazy<IReadOnlyDictionary<string, AnimationClip>> walkerClips = new(() =>
        ZombieClips.Build(ZombieClips.Walker)
    );
    static readonly Lazy<IReadOnlyDictionary<string, AnimationClip>> spitterClips = new(() =>
        ZombieClips.Build(ZombieClips.Spitter)
    );
    static readonly Lazy<IReadOnlyDictionary<string, AnimationClip>> hazmatClips = new(() =>
        ZombieClips.Build(ZombieClips.Hazmat)
    );
    static readonly Lazy<IReadOnlyDictionary<string, AnimationClip>> jumperClips = new(() =>
        ZombieClips.Build(ZombieClips.Jumper)
    );
    static readonly Lazy<IReadOnlyDictionary<string, AnimationClip>> policeClips = new(() =>
        ZombieClips.Build(ZombieClips.Police)
    );
    static readonly Lazy<IReadOnlyDictionary<string, AnimationClip>> crawlerClips = new(CrawlerClips.Build);
    /// <summary>
    /// Shared by four kinds: both runners and both elites, which therefore differ from one another
    /// in look and not in movement. A change to these clips shows on all four.
    /// </summary>
    static readonly Lazy<IReadOnlyDictionary<string, AnimationClip>> runnerClips = new(() =>
        ZombieClips.Build(ZombieClips.Runner)
    );

    /// <summary>Registers the cast's paths; a second call does nothing.</summary>
    public static void Register()
    {
        if (Assets.IsRegistered(HeroMale))
            return;
        // The clips are asked for inside the lambda, so registering stays cheap; moving the call
        // outside it would build the hero's clips at once.
        Assets.Register(HeroMale, () => new CharacterKind(HeroMale, Looks.HeroMale, HeroClipsOf(HeroStance.LowReady)));
        Assets.Register(HeroFemale, () => new CharacterKind(HeroFemale, Looks.HeroFemale, HeroClipsOf(HeroStance.Hip)));
        Assets.Register(Walker, () => new CharacterKind(Walker, Looks.Walker, walkerClips.Value));
        Assets.Register(WalkerFemale, () => new CharacterKind(WalkerFemale, Looks.WalkerFemale, walkerClips.Value));
        Assets.Register(Runner, () => new CharacterKind(Runner, Looks.Runner, runnerClips.Value));
        Assets.Register(RunnerFemale, () => new CharacterKind(RunnerFemale, Looks.RunnerFemale, runnerClips.Value));
        Assets.Register(Spitter, () => new CharacterKind(Spitter, Looks.Spitter, spitterClips.Value));
        Assets.Register(Hazmat, () => new CharacterKind(Hazmat, Looks.Hazmat, hazmatClips.Value));
        Assets.Register(Jumper, () => new CharacterKind(Jumper, Looks.Jumper, jumperClips.Value));
        Assets.Register(EliteJumper, () => new CharacterKind(EliteJumper, Looks.EliteJumper, jumperClips.Value));
        Assets.Register(Police, () => new CharacterKind(Police, Looks.Police, policeClips.Value));
        Assets.Register(Crawler, () => new CharacterKind(Crawler, Looks.Crawler, crawlerClips.Value));
        Assets.Register(EliteMale, () => new CharacterKind(EliteMale, Looks.EliteMale, runnerClips.Value));
        Assets.Register(EliteFemale, () => new CharacterKind(EliteFemale, Looks.EliteFemale, runnerClips.Value));
        Assets.Register(HazmatBurn, () => new CharacterKind(HazmatBurn, Looks.HazmatBurn, hazmatClips.Value));
        Assets.Register(EliteSpitter, () => new CharacterKind(EliteSpitter, Looks.EliteSpitter, spitterClips.Value));
    }

    /// <summary>
    /// Builds ahead of a battle what its characters need: the hero's body and clips, and the bodies of
    /// <paramref name="bodiesPerKind"/> seeds (0, 1, ...) of each zombie kind, so that spawning builds nothing.
    /// Returns how many bodies were built.
    /// </summary>
    public static int PrepareBattle(string hero, IReadOnlyList<string> zombieKinds, int bodiesPerKind)
    {
        if (!Assets.IsRegistered(HeroMale))
            Register();
        int built = 0;
        var heroKind =
            Assets.Load<CharacterKind>(hero) ?? throw new ArgumentException($"No character at {hero}.", nameof(hero));
        // The returned body is dropped: the call is made so that the body exists before the battle
        // asks for it. Loading the kind just above has already brought in its clips.
        heroKind.Model(0);
        built++;
        foreach (var path in zombieKinds)
        {
            var kind =
                Assets.Load<CharacterKind>(path)
                ?? throw new ArgumentException($"No character at {path}.", nameof(zombieKinds));
            // Takes seeds 0 up to bodiesPerKind - 1. The count is compared as unsigned, so it must
            // be zero or more; zero prepares only the hero's body.
            for (ulong seed = 0; seed < (ulong)bodiesPerKind; seed++)
            {
                kind.Model(seed);
                built++;
            }
        }
        // Counts the bodies asked for, the hero's included: three zombie kinds with four bodies
        // each return 1 + 3 * 4 = 13.
        return built;
    }

    /// <summary>Every kind of the cast, registering them first when needed.</summary>
    public static IReadOnlyList<CharacterKind> Kinds()
    {
        if (!Assets.IsRegistered(HeroMale))
            Register();
        // Keeps the order of Paths, and loads each kind, which builds the clip sets they share.
        return Paths.Select(p => Assets.Load<CharacterKind>(p)!).ToList();
    }
}
