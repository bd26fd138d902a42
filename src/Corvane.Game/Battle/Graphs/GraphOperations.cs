/*
 * Builds, on first use, a table from operation names to typed bindings that forward a graph's
 * argument array to GameStateGraphScript. The static constructor runs five group methods, which
 * register operations through Add, through Do when there is no result, or through Move for the
 * hero moves. Find and All then read byName, the table they share with Add. GraphOperation.Invoke
 * runs the stored lambda, which takes its arguments out of the array by position, casts
 * enumerations back from their number and wraps the answer in a GraphValue. Parameter table,
 * lambda and facade signature must therefore be changed together.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Game.Actors;
using Corvane.Game.Heroes;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Zombies;
using static Corvane.Game.Battle.GameStateGraphScript;
using CamMove = Corvane.Game.Heroes.CamMoveTypeEnum;

namespace Corvane.Game.Battle.Graphs;

/// <summary>
/// Every facade operation a battle graph may call, with its parameters in order. A graph names nothing else: the
/// reader refuses an unknown name or an argument of the wrong type, so a downloaded graph reaches the battle only
/// through this list. Overloads share a name and differ in their last parameter; a form taking a flag in that
/// place is listed before one taking a text, so that an unquoted true or false chooses it.
/// </summary>
public static partial class GraphOperations
{
    /// <summary>
    /// Short names keep each parameter table readable beside its lambda: entry i of the table
    /// describes a[i], so [B, F, I] is read as a[0].Bool, a[1].Float, a[2].Int. None is the type
    /// given to operations without a result; the value they return is GraphValue.None, a different
    /// thing.
    /// </summary>
    static readonly GraphType B = GraphType.Bool,
        I = GraphType.Int,
        F = GraphType.Float,
        S = GraphType.String,
        V = GraphType.Vector3,
        C = GraphType.Color,
        Cu = GraphType.Curve,
        IL = GraphType.IntList,
        VL = GraphType.Vector3List,
        UL = GraphType.UntypedList,
        None = GraphType.None;

    /// <summary>
    /// An enumeration argument is read through a[i].Int, so the lambda must cast it to the same T
    /// that the table names. The compiler does not compare the two: casting to another enumeration
    /// would still build and silently reinterpret the number.
    /// </summary>
    static GraphType E<T>()
        where T : struct, Enum => GraphType.Enum<T>();

    /// <summary>
    /// Describes an argument or result held as an object of class T. A lambda must ask As for the
    /// class that its table names here.
    /// </summary>
    static GraphType R<T>()
        where T : class => GraphType.Ref<T>();

    /// <summary>
    /// Ordinal comparison makes names case-sensitive. Each list keeps its forms in the order they
    /// were registered, and Find hands out that same list, so registration order is the order in
    /// which a caller meets the overloads.
    /// </summary>
    static readonly Dictionary<string, List<GraphOperation>> byName = new(StringComparer.Ordinal);

    /// <summary>The enumerations a graph may write by name, by their type name.</summary>
    public static readonly IReadOnlyDictionary<string, Type> Enumerations = new Dictionary<string, Type>(
        StringComparer.Ordinal
    )
    {
        [nameof(GameStateComponent.MyState)] = typeof(GameStateComponent.MyState),
        [nameof(GameStateLoseConditionType)] = typeof(GameStateLoseConditionType),
        [nameof(GameStateWinConditionType)] = typeof(GameStateWinConditionType),
        [nameof(AppearType)] = typeof(AppearType),
        [nameof(ZombieSuperType)] = typeof(ZombieSuperType),
        [nameof(ZombieType)] = typeof(ZombieType),
        [nameof(NPCType)] = typeof(NPCType),
        [nameof(NPCItemBoxType)] = typeof(NPCItemBoxType),
        [nameof(GunnerAppearType)] = typeof(GunnerAppearType),
        [nameof(GunnerSuperType)] = typeof(GunnerSuperType),
        [nameof(GunnerType)] = typeof(GunnerType),
        [nameof(GunnersGunType)] = typeof(GunnersGunType),
        [nameof(GunnersSpeed)] = typeof(GunnersSpeed),
        [nameof(GunnerTargetType)] = typeof(GunnerTargetType),
        [nameof(EnvironmentObjectType)] = typeof(EnvironmentObjectType),
        [nameof(EnvironmentEffectType)] = typeof(EnvironmentEffectType),
        [nameof(InteractiveObjectType)] = typeof(InteractiveObjectType),
        [nameof(ENVIRONMENT_OBJECT_WITH_HERO_TYPE)] = typeof(ENVIRONMENT_OBJECT_WITH_HERO_TYPE),
        ["CamMoveTypeEnum"] = typeof(CamMove),
        ["FogMode"] = typeof(BattleFogMode),
    };

    /// <summary>The forms of an operation, or none when graphs may not call that name.</summary>
    public static IReadOnlyList<GraphOperation> Find(string name) =>
        byName.TryGetValue(name, out var forms) ? forms : Array.Empty<GraphOperation>();

    /// <summary>
    /// Evaluated lazily over the live table. Forms of one name come out together and in
    /// registration order; the order of the names themselves is the dictionary's and should not be
    /// relied on.
    /// </summary>
    public static IEnumerable<GraphOperation> All => byName.Values.SelectMany(static forms => forms);

    /// <summary>
    /// Nothing here compares the parameter table with what the lambda reads. A lambda that reads
    /// a[3] under a table of three entries registers without complaint and fails only when a graph
    /// makes the call, so count both sides whenever an operation changes.
    /// </summary>
    static void Add(
        string name,
        GraphType[] parameters,
        GraphType result,
        Func<GameStateGraphScript, GraphValue[], GraphValue> invoke
    )
    {
        // The first form of a name creates its list and stores it in the table and in forms at
        // once; later forms find that list and append to it. SpawnZombieWithIndex, registered
        // twice, thus ends as one entry holding the 15-parameter form and then the 16-parameter
        // one.
        if (!byName.TryGetValue(name, out var forms))
            byName[name] = forms = [];
        forms.Add(new GraphOperation(name, parameters, result, invoke));
    }

    /// <summary>
    /// Adapts an action to the value-returning shape that GraphOperation needs. The wrapping lambda
    /// captures action, so it cannot be static, but it is created once per registration and not
    /// once per call.
    /// </summary>
    static void Do(string name, GraphType[] parameters, Action<GameStateGraphScript, GraphValue[]> action) =>
        Add(
            name,
            parameters,
            None,
            (f, a) =>
            {
                action(f, a);
                return GraphValue.None;
            }
        );

    /// <summary>
    /// A null answer still becomes a value of kind Reference, so the result keeps the kind its
    /// operation declared and a graph can carry "nothing found" in a variable like any other
    /// reference.
    /// </summary>
    static GraphValue Obj(object? value) => GraphValue.OfObject(GraphKind.Reference, value);

    /// <summary>
    /// Field initialisers run before this body, so byName and the type shorthands are ready when
    /// the groups start to register. The runtime runs it once, before the first use of any static
    /// member; an exception in a group would make the whole class unusable for the rest of the
    /// process. No name is shared between two groups, so their order does not affect overloads.
    /// </summary>
    static GraphOperations()
    {
        BattleState();
        Zombies();
        Hero();
        Bookings();
        Actors();
    }

    /// <summary>
    /// Registers battle state, waves, winning and losing, and lookups of living actors. Operations
    /// that answer B can serve as the call of a GraphCondition, whose Negate supplies the opposite,
    /// so no inverse forms are needed: CheckEndWave with Negate set holds while the wave has not
    /// ended.
    /// </summary>
    static void BattleState()
    {
        Do("InitBattle", [B, F, I], static (f, a) => f.InitBattle(a[0].Bool, a[1].Float, a[2].Int));
        // The state leaves as its number, and SetCurrentState casts that number back, so both
        // directions use the same form and enumeration type.
        Add(
            "GetCurrentState",
            [],
            E<GameStateComponent.MyState>(),
            static (f, _) => GraphValue.OfEnum((int)f.GetCurrentState())
        );
        Do(
            "SetCurrentState",
            [E<GameStateComponent.MyState>()],
            static (f, a) => f.SetCurrentState((GameStateComponent.MyState)a[0].Int)
        );
        Do("StartWave", [], static (f, _) => f.StartWave());
        Do("SetSpawningWave", [B], static (f, a) => f.SetSpawningWave(a[0].Bool));
        Add("GetCurrentWave", [], I, static (f, _) => GraphValue.Of(f.GetCurrentWave()));
        Add("CheckEndWave", [], B, static (f, _) => GraphValue.Of(f.CheckEndWave()));
        // The two list types are kept apart by their element enumeration, so a list of lose
        // conditions does not have the type that the win checks declare. The lambdas ask As for a
        // List of that same enumeration.
        var win = GraphType.EnumList<GameStateWinConditionType>();
        var lose = GraphType.EnumList<GameStateLoseConditionType>();
        // The And, Or and single checks have separate names and are not overloads, so a graph
        // chooses the way of combining by name. The ! after As only quiets the compiler and tests
        // nothing at run time; a null would go straight to the facade.
        Add(
            "CheckWinConditionAnd",
            [win],
            B,
            static (f, a) => GraphValue.Of(f.CheckWinConditionAnd(a[0].As<List<GameStateWinConditionType>>()!))
        );
        Add(
            "CheckWinConditionOr",
            [win],
            B,
            static (f, a) => GraphValue.Of(f.CheckWinConditionOr(a[0].As<List<GameStateWinConditionType>>()!))
        );
        Add(
            "CheckWinCondition",
            [E<GameStateWinConditionType>()],
            B,
            static (f, a) => GraphValue.Of(f.CheckWinCondition((GameStateWinConditionType)a[0].Int))
        );
        Add(
            "CheckLoseConditionAnd",
            [lose],
            B,
            static (f, a) => GraphValue.Of(f.CheckLoseConditionAnd(a[0].As<List<GameStateLoseConditionType>>()!))
        );
        Add(
            "CheckLoseConditionOr",
            [lose],
            B,
            static (f, a) => GraphValue.Of(f.CheckLoseConditionOr(a[0].As<List<GameStateLoseConditionType>>()!))
        );
        Add(
            "CheckLoseCondition",
            [E<GameStateLoseConditionType>()],
            B,
            static (f, a) => GraphValue.Of(f.CheckLoseCondition((GameStateLoseConditionType)a[0].Int))
        );
        Do("Win", [], static (f, _) => f.Win());
        Do("Lose", [], static (f, _) => f.Lose());
        Add("GetUseLimitTime", [], B, static (f, _) => GraphValue.Of(f.GetUseLimitTime()));
        Add("GetCurrentLimitTime", [], F, static (f, _) => GraphValue.Of(f.GetCurrentLimitTime()));
        Add("HeroIsStarting", [], B, static (f, _) => GraphValue.Of(f.HeroIsStarting()));
        Do("UpdateZombieCanMove", [], static (f, _) => f.UpdateZombieCanMove());
        Add("GetHeroLiving", [], R<Hero>(), static (f, _) => Obj(f.GetHeroLiving()));
        Add("GetHeroVSLiving", [], R<Hero>(), static (f, _) => Obj(f.GetHeroVSLiving()));
        // The Living and RealLiving lookups declare the same result type, here and for enemies and
        // allies below. Type checking therefore cannot tell them apart, and binding one name to
        // the other's method would go unnoticed until play.
        Add("GetListZombieLiving", [], R<List<Zombie>>(), static (f, _) => Obj(f.GetListZombieLiving()));
        Add("GetListZombieRealLiving", [], R<List<Zombie>>(), static (f, _) => Obj(f.GetListZombieRealLiving()));
        Add("GetListNPCLiving", [], R<List<NPC>>(), static (f, _) => Obj(f.GetListNPCLiving()));
        Add("GetListEnemyLiving", [], R<List<Gunner>>(), static (f, _) => Obj(f.GetListEnemyLiving()));
        Add("GetListEnemyRealLiving", [], R<List<Gunner>>(), static (f, _) => Obj(f.GetListEnemyRealLiving()));
        Add("GetListAllyLiving", [], R<List<Gunner>>(), static (f, _) => Obj(f.GetListAllyLiving()));
        Add("GetListAllyRealLiving", [], R<List<Gunner>>(), static (f, _) => Obj(f.GetListAllyRealLiving()));
        // The result is declared as the general SceneObject and not as Zombie, as is the NPC
        // lookup below. The partly qualified name resolves because this namespace lies inside
        // Corvane.
        Add(
            "GetZombieLivingWithId",
            [I],
            R<Engine.Scenes.SceneObject>(),
            static (f, a) => Obj(f.GetZombieLivingWithId(a[0].Int))
        );
        Add(
            "GetNpcLivingWithId",
            [I],
            R<Engine.Scenes.SceneObject>(),
            static (f, a) => Obj(f.GetNpcLivingWithId(a[0].Int))
        );
        Do("NPCDead", [R<NPC>()], static (f, a) => f.NPCDead(a[0].As<NPC>()!));
        // CountGunnerKeys and IsSpawnV2 are read from the facade without parentheses, but a graph
        // sees them as ordinary calls with no arguments. Each call reads the current value again.
        Add("CountGunnerKeys", [], I, static (f, _) => GraphValue.Of(f.CountGunnerKeys));
        Add("IsSpawnV2", [], B, static (f, _) => GraphValue.Of(f.IsSpawnV2));
        Do("HoldWave", [B], static (f, a) => f.HoldWave(a[0].Bool));
    }

    static void Zombies()
    {
        // The 15 parameters common to both forms of SpawnZombieWithIndex, filling a[0] to a[14].
        // Inserting an entry shifts every later index in both lambdas, and moves the position list
        // of the longer form from a[15].
        GraphType[] spawn =
        [
            B,
            E<AppearType>(),
            I,
            E<ZombieSuperType>(),
            E<ZombieType>(),
            I,
            I,
            I,
            S,
            S,
            S,
            S,
            S,
            B,
            I,
        ];
        Do(
            "SpawnZombieWithIndex",
            spawn,
            static (f, a) =>
                f.SpawnZombieWithIndex(
                    a[0].Bool,
                    (AppearType)a[1].Int,
                    a[2].Int,
                    (ZombieSuperType)a[3].Int,
                    (ZombieType)a[4].Int,
                    a[5].Int,
                    a[6].Int,
                    a[7].Int,
                    a[8].String,
                    a[9].String,
                    a[10].String,
                    a[11].String,
                    a[12].String,
                    a[13].Bool,
                    a[14].Int
                )
        );
        // The spread copies the shared entries into a new array of 16, leaving the first form's
        // table untouched. The added list of positions is last, at a[15], and the number of
        // arguments alone separates the two forms.
        Do(
            "SpawnZombieWithIndex",
            [.. spawn, VL],
            static (f, a) =>
                f.SpawnZombieWithIndex(
                    a[0].Bool,
                    (AppearType)a[1].Int,
                    a[2].Int,
                    (ZombieSuperType)a[3].Int,
                    (ZombieType)a[4].Int,
                    a[5].Int,
                    a[6].Int,
                    a[7].Int,
                    a[8].String,
                    a[9].String,
                    a[10].String,
                    a[11].String,
                    a[12].String,
                    a[13].Bool,
                    a[14].Int,
                    a[15].As<List<Vector3>>()!
                )
        );
        // Takes 11 parameters: the shared 15 without those at 0, 2, 13 and 14. The indices
        // therefore do not match the forms above; AppearType is a[0] here but a[1] there, and the
        // first text is a[6] instead of a[8].
        Do(
            "SpawnZombieWithRandomIndex",
            [E<AppearType>(), E<ZombieSuperType>(), E<ZombieType>(), I, I, I, S, S, S, S, S],
            static (f, a) =>
                f.SpawnZombieWithRandomIndex(
                    (AppearType)a[0].Int,
                    (ZombieSuperType)a[1].Int,
                    (ZombieType)a[2].Int,
                    a[3].Int,
                    a[4].Int,
                    a[5].Int,
                    a[6].String,
                    a[7].String,
                    a[8].String,
                    a[9].String,
                    a[10].String
                )
        );
        Do("OnRaidBossSummoned", [I], static (f, a) => f.OnRaidBossSummoned(a[0].Int));
        // The number read here is the one that IsSummonedType compares with its argument. Each
        // call asks the facade afresh, so a test repeated by a transition sees a summon made since
        // the last one.
        Add("GetSummonedType", [], I, static (f, _) => GraphValue.Of(f.GetSummonedType()));
        // The graphs have no comparison of their own: this test lets a transition pick up the raid boss's summon
        // by its kind.
        Add("IsSummonedType", [I], B, static (f, a) => GraphValue.Of(f.GetSummonedType() == a[0].Int));
        Do("AddCountZombie", [S], static (f, a) => f.AddCountZombie(a[0].String));
        Do("UpdateCountZombie", [], static (f, _) => f.UpdateCountZombie());
    }

    /// <summary>
    /// Sharing its name with the Hero class does no harm: where a type is expected, as in
    /// R&lt;Hero&gt;(), the compiler ignores methods.
    /// </summary>
    static void Hero()
    {
        Do(
            "SpawnHeroWithIndex",
            [B, I, F, F, F, F, I, F, B, I, B],
            static (f, a) =>
                f.SpawnHeroWithIndex(
                    a[0].Bool,
                    a[1].Int,
                    a[2].Float,
                    a[3].Float,
                    a[4].Float,
                    a[5].Float,
                    a[6].Int,
                    a[7].Float,
                    a[8].Bool,
                    a[9].Int,
                    a[10].Bool
                )
        );
        // The same parameters as SpawnHeroWithIndex without its first and last flags, 9 instead of
        // 11. Each argument sits one place earlier, so a[1].Int there is a[0].Int here.
        Do(
            "SpawnVSHeroWithIndex",
            [I, F, F, F, F, I, F, B, I],
            static (f, a) =>
                f.SpawnVSHeroWithIndex(
                    a[0].Int,
                    a[1].Float,
                    a[2].Float,
                    a[3].Float,
                    a[4].Float,
                    a[5].Int,
                    a[6].Float,
                    a[7].Bool,
                    a[8].Int
                )
        );
        // T picks the facade overload: converting the method group to HeroMove<bool> can only bind
        // the form whose last parameter takes a bool, and HeroMove<string> the one taking a
        // string. Move reads the 16 shared arguments from a[0] to a[15], and the reader given here
        // extracts a[16]. The flag form must stay registered before the text form.
        Move<bool>("SetHeroLivingMoveTo", B, static f => f.SetHeroLivingMoveTo, static v => v.Bool);
        Move<string>("SetHeroLivingMoveTo", S, static f => f.SetHeroLivingMoveTo, static v => v.String);
        Move<bool>("SetHeroVSLivingMoveTo", B, static f => f.SetHeroVSLivingMoveTo, static v => v.Bool);
        Move<string>("SetHeroVSLivingMoveTo", S, static f => f.SetHeroVSLivingMoveTo, static v => v.String);
        // Eleven whole numbers stand in a row before the flag at a[11], so type checking cannot
        // notice two of them swapped. Their meaning rests on position alone, both here and in a
        // graph.
        Do(
            "SetHeroCVFMode",
            [I, I, I, I, I, I, I, I, I, I, I, B],
            static (f, a) =>
                f.SetHeroCVFMode(
                    a[0].Int,
                    a[1].Int,
                    a[2].Int,
                    a[3].Int,
                    a[4].Int,
                    a[5].Int,
                    a[6].Int,
                    a[7].Int,
                    a[8].Int,
                    a[9].Int,
                    a[10].Int,
                    a[11].Bool
                )
        );
        // The list is typed only as a list of objects, so this table states no type for its
        // elements; what each may hold is up to the facade method.
        Do("SetHeroCanMoveSteps", [UL], static (f, a) => f.SetHeroCanMoveSteps(a[0].As<List<object>>()!));
        Do("RaidBossHeroMoveLeft", [], static (f, _) => f.RaidBossHeroMoveLeft());
        Do("RaidBossHeroMoveRight", [], static (f, _) => f.RaidBossHeroMoveRight());
        Do("CalculateRaidBossTargetTwoHands", [], static (f, _) => f.CalculateRaidBossTargetTwoHands());
        Add("GetHeroSpawnPos", [I], R<HeroSpawnPos>(), static (f, a) => Obj(f.GetHeroSpawnPos(a[0].Int)));
        Add(
            "GetCoverFirePosWithIndex",
            [I],
            R<CoverFirePos>(),
            static (f, a) => Obj(f.GetCoverFirePosWithIndex(a[0].Int))
        );
        Add(
            "GetZombieDestinationLimit",
            [],
            R<ZombieDestinationLimit>(),
            static (f, _) => Obj(f.GetZombieDestinationLimit())
        );
    }

    /// <summary>The sixteen parameters every hero move form shares, then the form's own last one.</summary>
    delegate void HeroMove<T>(
        float rotationOffset,
        float rotationOffsetV,
        float rotationLimitH,
        float rotationLimitV,
        int nextStepIndex,
        float movingSpeed,
        AnimationCurve? rotationCurve,
        bool isByPassWaving,
        float percentByPassWaving,
        bool isLockCam,
        CamMove camTypeMove,
        CamMove camTypeMoveDelay,
        float timeDelayCam,
        bool isNotFixSpeedByAnim,
        bool isHideCrossHairDestination,
        int idCoverFirePos,
        T last
    );

    /// <summary>A form of a hero move told apart from the others by its last parameter.</summary>
    static void Move<T>(
        string name,
        GraphType last,
        Func<GameStateGraphScript, HeroMove<T>> form,
        Func<GraphValue, T> read
    ) =>
        Do(
            name,
            [F, F, F, F, I, F, Cu, B, F, B, E<CamMove>(), E<CamMove>(), F, B, B, I, last],
            (f, a) =>
                form(f)(
                    a[0].Float,
                    a[1].Float,
                    a[2].Float,
                    a[3].Float,
                    a[4].Int,
                    a[5].Float,
                    a[6].As<AnimationCurve>(),
                    a[7].Bool,
                    a[8].Float,
                    a[9].Bool,
                    (CamMove)a[10].Int,
                    (CamMove)a[11].Int,
                    a[12].Float,
                    a[13].Bool,
                    a[14].Bool,
                    a[15].Int,
                    read(a[16])
                )
        );

    /// <summary>
    /// Registers the operations that book attacks, positions, grenades and shields for particular
    /// zombies and gunners. Most take the actor itself as a reference, so a graph must first have
    /// obtained it, for example in a variable filled by an earlier call.
    /// </summary>
    static void Bookings()
    {
        Add(
            "GetListHalvexRegisteredAttack",
            [],
            R<List<Zombie>>(),
            static (f, _) => Obj(f.GetListHalvexRegisteredAttack())
        );
        Add("GetListHalvexAttacked", [], R<List<Zombie>>(), static (f, _) => Obj(f.GetListHalvexAttacked()));
        // Registered through Add because the facade answers a flag, which a graph can keep in a
        // result slot or test; the matching removal answers nothing and goes through Do.
        Add(
            "AddHalvexRegisteredAttack",
            [R<Zombie>()],
            B,
            static (f, a) => GraphValue.Of(f.AddHalvexRegisteredAttack(a[0].As<Zombie>()!))
        );
        Do(
            "RemoveHalvexRegisteredAttack",
            [R<Zombie>()],
            static (f, a) => f.RemoveHalvexRegisteredAttack(a[0].As<Zombie>()!)
        );
        Do("AddHalvexAttacked", [R<Zombie>(), I], static (f, a) => f.AddHalvexAttacked(a[0].As<Zombie>()!, a[1].Int));
        Do("RemoveHalvexAttacked", [R<Zombie>()], static (f, a) => f.RemoveHalvexAttacked(a[0].As<Zombie>()!));
        // The number it answers has the type that GetJumperPosWithIndex takes second, so a graph
        // can keep it in a variable and pass it on. The hunter pair below works alike, but accepts
        // any Zombie where this pair requires a ZombieJumper.
        Add("GetRandomJumperPos", [IL], I, static (f, a) => GraphValue.Of(f.GetRandomJumperPos(a[0].As<List<int>>()!)));
        Add(
            "GetJumperPosWithIndex",
            [R<ZombieJumper>(), I],
            R<JumperPos>(),
            static (f, a) => Obj(f.GetJumperPosWithIndex(a[0].As<ZombieJumper>()!, a[1].Int))
        );
        Add("GetRandomHunterPos", [IL], I, static (f, a) => GraphValue.Of(f.GetRandomHunterPos(a[0].As<List<int>>()!)));
        Add(
            "GetHunterPosWithIndex",
            [R<Zombie>(), I],
            R<HunterPos>(),
            static (f, a) => Obj(f.GetHunterPosWithIndex(a[0].As<Zombie>()!, a[1].Int))
        );
        Do("RemoveHunterPos", [R<Zombie>()], static (f, a) => f.RemoveHunterPos(a[0].As<Zombie>()!));
        Add(
            "GetRandomCoverFirePos",
            [IL],
            I,
            static (f, a) => GraphValue.Of(f.GetRandomCoverFirePos(a[0].As<List<int>>()!))
        );
        // Registering needs the gunner and a position number, while removal needs only the gunner.
        Do("RegistCoverFirePos", [R<Gunner>(), I], static (f, a) => f.RegistCoverFirePos(a[0].As<Gunner>()!, a[1].Int));
        Do("RemoveCoverFirePos", [R<Gunner>()], static (f, a) => f.RemoveCoverFirePos(a[0].As<Gunner>()!));
        Do("RegistGunnerGrenade", [R<Gunner>()], static (f, a) => f.RegistGunnerGrenade(a[0].As<Gunner>()!));
        Do("RemoveGunnerGrenade", [R<Gunner>()], static (f, a) => f.RemoveGunnerGrenade(a[0].As<Gunner>()!));
        // Declares the narrower ZombieEliteJumper for adding and removing a shield, whereas
        // GetDamageMultiplyByShield below accepts any Zombie, since it asks about the zombie being
        // hit and not the one giving the shield.
        Do(
            "AddZombieEliteJumperRegisteredShield",
            [R<ZombieEliteJumper>()],
            static (f, a) => f.AddZombieEliteJumperRegisteredShield(a[0].As<ZombieEliteJumper>()!)
        );
        Do(
            "RemoveZombieEliteJumperRegisteredShield",
            [R<ZombieEliteJumper>()],
            static (f, a) => f.RemoveZombieEliteJumperRegisteredShield(a[0].As<ZombieEliteJumper>()!)
        );
        Add(
            "GetDamageMultiplyByShield",
            [R<Zombie>()],
            F,
            static (f, a) => GraphValue.Of(f.GetDamageMultiplyByShield(a[0].As<Zombie>()!))
        );
    }

    /// <summary>
    /// Registers NPCs, their boxes, gunners, surroundings, music, story lines and interactive
    /// objects. NPCs are mostly addressed by their NPCType, while boxes and interactive objects are
    /// handed back as references.
    /// </summary>
    static void Actors()
    {
        Do(
            "SpawnNpcWithIndex",
            [B, E<NPCType>(), I, F, F, I, F, S, B, B],
            static (f, a) =>
                f.SpawnNpcWithIndex(
                    a[0].Bool,
                    (NPCType)a[1].Int,
                    a[2].Int,
                    a[3].Float,
                    a[4].Float,
                    a[5].Int,
                    a[6].Float,
                    a[7].String,
                    a[8].Bool,
                    a[9].Bool
                )
        );
        Do(
            "SetNPCLivingMoveTo",
            [B, E<NPCType>(), F, I, F, B, F],
            static (f, a) =>
                f.SetNPCLivingMoveTo(
                    a[0].Bool,
                    (NPCType)a[1].Int,
                    a[2].Float,
                    a[3].Int,
                    a[4].Float,
                    a[5].Bool,
                    a[6].Float
                )
        );
        // Lets a graph wait for a walk begun with SetNPCLivingMoveTo: a transition can test this
        // flag for the same NPCType. The NPC is named by kind in both, so no reference has to be
        // kept.
        Add(
            "NPCLivingIsTargetReached",
            [E<NPCType>()],
            B,
            static (f, a) => GraphValue.Of(f.NPCLivingIsTargetReached((NPCType)a[0].Int))
        );
        Do(
            "SetNPCLivingCarrying",
            [B, E<NPCType>(), B, F, F],
            static (f, a) => f.SetNPCLivingCarrying(a[0].Bool, (NPCType)a[1].Int, a[2].Bool, a[3].Float, a[4].Float)
        );
        // Two enumerations travel as plain numbers, the box's type at a[1] and the NPC's at a[5].
        // Each cast must match its own table entry.
        Do(
            "SpawnNpcItemBoxWithIndex",
            [B, E<NPCItemBoxType>(), I, I, I, E<NPCType>(), I, F],
            static (f, a) =>
                f.SpawnNpcItemBoxWithIndex(
                    a[0].Bool,
                    (NPCItemBoxType)a[1].Int,
                    a[2].Int,
                    a[3].Int,
                    a[4].Int,
                    (NPCType)a[5].Int,
                    a[6].Int,
                    a[7].Float
                )
        );
        // The box it answers has the type that DoneNPCItemBox takes, so a graph can keep it in a
        // variable and finish it in a later call.
        Add(
            "GetCarryingNPCItemBoxInCurrentWave",
            [E<NPCType>()],
            R<NPCItemBox>(),
            static (f, a) => Obj(f.GetCarryingNPCItemBoxInCurrentWave((NPCType)a[0].Int))
        );
        Do("DoneNPCItemBox", [R<NPCItemBox>()], static (f, a) => f.DoneNPCItemBox(a[0].As<NPCItemBox>()!));
        Add("GetNpcItemBoxByID", [I], R<NPCItemBox>(), static (f, a) => Obj(f.GetNpcItemBoxByID(a[0].Int)));
        // Of the 15 arguments, five are enumerations, at 1, 4, 5, 7 and 14, mixed with whole
        // numbers at 2, 6, 8 and 13. All nine are read through Int, so a wrong index among them
        // compiles and runs with the wrong value.
        Do(
            "SpawnGunnerWithIndex",
            [
                B,
                E<GunnerAppearType>(),
                I,
                F,
                E<GunnerSuperType>(),
                E<GunnerType>(),
                I,
                E<GunnersGunType>(),
                I,
                S,
                S,
                S,
                B,
                I,
                E<GunnerTargetType>(),
            ],
            static (f, a) =>
                f.SpawnGunnerWithIndex(
                    a[0].Bool,
                    (GunnerAppearType)a[1].Int,
                    a[2].Int,
                    a[3].Float,
                    (GunnerSuperType)a[4].Int,
                    (GunnerType)a[5].Int,
                    a[6].Int,
                    (GunnersGunType)a[7].Int,
                    a[8].Int,
                    a[9].String,
                    a[10].String,
                    a[11].String,
                    a[12].Bool,
                    a[13].Int,
                    (GunnerTargetType)a[14].Int
                )
        );
        // GetConfigGunner and GetConfigGunnersGun are static methods, reached by the using static
        // directive, so the facade argument is discarded. Their results are declared only as
        // object, which tells a graph nothing about what they contain.
        Add(
            "GetConfigGunner",
            [I, E<GunnerSuperType>(), E<GunnerType>(), E<GunnersGunType>()],
            R<object>(),
            static (_, a) =>
                Obj(
                    GetConfigGunner(a[0].Int, (GunnerSuperType)a[1].Int, (GunnerType)a[2].Int, (GunnersGunType)a[3].Int)
                )
        );
        Add(
            "GetConfigGunnersGun",
            [I, E<GunnersGunType>()],
            R<object>(),
            static (_, a) => Obj(GetConfigGunnersGun(a[0].Int, (GunnersGunType)a[1].Int))
        );
        Do(
            "SetGunnerLivingMoveTo",
            [B, I, I, E<GunnersSpeed>()],
            static (f, a) => f.SetGunnerLivingMoveTo(a[0].Bool, a[1].Int, a[2].Int, (GunnersSpeed)a[3].Int)
        );
        Add("GetGunnerPosWithIndex", [I], R<GunnerPos>(), static (f, a) => Obj(f.GetGunnerPosWithIndex(a[0].Int)));
        Do(
            "SpawnEnvironmentObjectWithIndex",
            [B, E<EnvironmentObjectType>(), I],
            static (f, a) => f.SpawnEnvironmentObjectWithIndex(a[0].Bool, (EnvironmentObjectType)a[1].Int, a[2].Int)
        );
        // The three vectors at a[2] to a[4] and the four at a[8] to a[11] are separated by a
        // colour and two floats. Within each run only the position tells one vector from another.
        Do(
            "SpawnEnvironmentEffect",
            [B, E<EnvironmentEffectType>(), V, V, V, C, F, F, V, V, V, V],
            static (f, a) =>
                f.SpawnEnvironmentEffect(
                    a[0].Bool,
                    (EnvironmentEffectType)a[1].Int,
                    a[2].Vector3,
                    a[3].Vector3,
                    a[4].Vector3,
                    a[5].Color,
                    a[6].Float,
                    a[7].Float,
                    a[8].Vector3,
                    a[9].Vector3,
                    a[10].Vector3,
                    a[11].Vector3
                )
        );
        // A graph writes the mode under the name FogMode, which Enumerations maps to
        // BattleFogMode. Both curves are passed as non-null, unlike the rotation curve of a hero
        // move, which may be null.
        Do(
            "OverrideFog",
            [B, C, E<BattleFogMode>(), Cu, Cu],
            static (f, a) =>
                f.OverrideFog(
                    a[0].Bool,
                    a[1].Color,
                    (BattleFogMode)a[2].Int,
                    a[3].As<AnimationCurve>()!,
                    a[4].As<AnimationCurve>()!
                )
        );
        Do(
            "SetEnvironmentObjectWithHero",
            [B, E<ENVIRONMENT_OBJECT_WITH_HERO_TYPE>()],
            static (f, a) => f.SetEnvironmentObjectWithHero(a[0].Bool, (ENVIRONMENT_OBJECT_WITH_HERO_TYPE)a[1].Int)
        );
        Do("ChangeBgMusic", [B, I, I], static (f, a) => f.ChangeBgMusic(a[0].Bool, a[1].Int, a[2].Int));
        Do(
            "PlayIngameStoryTeller",
            [S, F, B],
            static (f, a) => f.PlayIngameStoryTeller(a[0].String, a[1].Float, a[2].Bool)
        );
        Do(
            "SpawnInteractiveObject",
            [B, E<InteractiveObjectType>(), I, I, I, V, S],
            static (f, a) =>
                f.SpawnInteractiveObject(
                    a[0].Bool,
                    (InteractiveObjectType)a[1].Int,
                    a[2].Int,
                    a[3].Int,
                    a[4].Int,
                    a[5].Vector3,
                    a[6].String
                )
        );
        // Takes an InteractiveObject, while ObjectInteractionBroken below takes an
        // ObjectInteraction. The names are close but the classes differ, so a reference to one
        // does not serve for the other.
        Do(
            "RemoveInteractiveObject",
            [R<InteractiveObject>()],
            static (f, a) => f.RemoveInteractiveObject(a[0].As<InteractiveObject>()!)
        );
        Add(
            "GetInteractiveObjectPosWithIndex",
            [I],
            R<InteractiveObjectPos>(),
            static (f, a) => Obj(f.GetInteractiveObjectPosWithIndex(a[0].Int))
        );
        Do("SetObjectInteractionHP", [I], static (f, a) => f.SetObjectInteractionHP(a[0].Int));
        Do(
            "ObjectInteractionBroken",
            [R<ObjectInteraction>()],
            static (f, a) => f.ObjectInteractionBroken(a[0].As<ObjectInteraction>()!)
        );
        Add("GetBatSplineWithIndex", [I], R<BatSpline>(), static (f, a) => Obj(f.GetBatSplineWithIndex(a[0].Int)));
        Add(
            "GetBatAttackAreaPosWithIndex",
            [I],
            R<BatAttackArea>(),
            static (f, a) => Obj(f.GetBatAttackAreaPosWithIndex(a[0].Int))
        );
    }
}
