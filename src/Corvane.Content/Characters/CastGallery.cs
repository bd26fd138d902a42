/*
 * Lists the contact sheets of the characters, each as a file name, a caption and a delegate that
 * stages it in a given world. Sheets is an iterator: the code between its yields runs as the
 * caller steps through, while staging waits until a delegate is called. Most delegates lay out
 * rows of cells and pass them to ContactSheet.Stage. StageKinds, StageBestiary and StageBruteGear
 * then find staged cells by the name "Cell row.column", hide them and put battle bodies in their
 * place. Kinds from outside the base cast must be registered before they are loaded.
 */
using Corvane.Content.Guns;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Guns;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Characters;

/// <summary>The contact sheets of the first cast: every kind with several seeds, and each kind's clips as strips.</summary>
public static class CastGallery
{
    /// <summary>
    /// Frames in a row of the per-kind clip sheets at the end of Sheets; the hand-made strips above
    /// them write their own six.
    /// </summary>
    const int FramesPerClip = 6;
    /// <summary>
    /// Clips shown on one of the per-kind sheets before the next one starts.
    /// </summary>
    const int RowsPerSheet = 5;

    /// <summary>Each sheet's file name, what it shows (rows from the front), and how to stage it.</summary>
    public static IEnumerable<(string Name, string Caption, Action<World> Build)> Sheets()
    {
        // Registers the base cast as well, so the later loads of Cast paths find their assets. The
        // list follows Cast.Paths, which the fixed indices 0 (male hero) and 2 (walker) below rely
        // on.
        var kinds = Cast.Kinds();
        yield return ("characters_crowd", "the hero over the shoulder and 15 zombies on a bare lot", CrowdShot.Build);
        yield return ("characters_alley_crowd", "the same wave in scene_alley", CrowdShot.BuildInAlley);
        yield return (
            "characters_cast",
            "rows: " + string.Join(", ", kinds.Select(k => k.Name)) + "; a seed per column",
            world => ContactSheet.Stage(world, CastRows(kinds))
        );
        // One row with the same seed for each kind. The clip lookup gives null, not an exception,
        // for a kind that has no Idle. A yaw of 180 faces the camera, so 200 turns the face 20
        // degrees aside.
        yield return (
            "characters_portraits",
            "faces: " + string.Join(", ", kinds.Select(k => k.Name)),
            world =>
                ContactSheet.Stage(
                    world,
                    [
                        kinds
                            .Select(k => new ContactSheet.Cell(k.Model(3), k.Clips.GetValueOrDefault("Idle"), 0, 200))
                            .ToList(),
                    ],
                    faces: true
                )
        );
        yield return (
            "characters_heroes",
            "each region's hero in its default skin at rest, from the front, with the region's free rifle: "
                + string.Join(", ", HeroRows.Select(r => r.Hero)),
            world => StageHeroes(world, skins: false)
        );
        // Passing idle: false does two things in StageHeroes: it picks the Aim clip and turns the
        // portrait framing off.
        yield return (
            "characters_heroes_aim",
            "each region's hero in its default skin aiming the region's free rifle: "
                + string.Join(", ", HeroRows.Select(r => r.Hero)),
            world => StageHeroes(world, skins: false, idle: false)
        );
        yield return (
            "characters_hero_skins",
            "a row per region: its hero, then the hero's skins, each at rest with the region's free rifle: "
                + string.Join(", ", HeroRows.Select(r => r.Hero)),
            world => StageHeroes(world, skins: true)
        );
        yield return (
            "characters_brutes",
            "rows: the walker beside the brute, the shield brute and the staff brute; a seed per column",
            world =>
            {
                // The brutes are not part of Cast.Paths, so they are registered here, before the
                // loads below, whichever sheets were staged earlier.
                Zombies.BruteAssets.RegisterCast();
                string[] paths =
                [
                    Cast.Walker,
                    Zombies.BruteAssets.BrutePath,
                    Zombies.BruteAssets.BruteShieldPath,
                    Zombies.BruteAssets.BruteStaffPath,
                ];
                // The walker's row comes first to give a scale for the brutes; CastRows decides
                // how many seeds each row gets.
                ContactSheet.Stage(world, CastRows([.. paths.Select(p => Assets.Load<CharacterKind>(p)!)]));
            }
        );
        yield return (
            "characters_kinds",
            "every zombie kind so far, side by side: walkers, runners, the three brutes and a ripper, and a bat and a frost bat above",
            StageKinds
        );
        yield return (
            "characters_bestiary",
            "every zombie kind built, as it comes into battle, side by side and named: "
                + string.Join(", ", Bestiary().Select(k => k.Name)),
            StageBestiary
        );
        yield return (
            "characters_chief_boss",
            "the chief boss: rows of six frames of its Roar, its Smash (the wind-up holds at the third), its stagger and its Death",
            StageChiefClips
        );
        yield return (
            "characters_brute_gear",
            "the three brutes as they come into battle, with the shield and the pipe",
            StageBruteGear
        );
        yield return (
            "characters_soldiers",
            "soldiers, enemy then allied: rifleman, elite, special; from the front, then turned",
            StageSoldiers
        );
        yield return (
            "characters_brute_knockback",
            "six frames of the brute's KnockBack, then six of its GetUp",
            world =>
            {
                Zombies.BruteAssets.RegisterCast();
                var brute = Assets.Load<CharacterKind>(Zombies.BruteAssets.BrutePath)!;
                // Two rows, one per clip. Dividing by 5 puts frame 0 at the start and frame 5 at
                // the very end: a clip of one second is shown at 0, 0.2, 0.4, 0.6, 0.8 and 1, so
                // the final pose is seen.
                ContactSheet.Stage(
                    world,
                    [
                        .. new[] { "KnockBack", "GetUp" }.Select(clip =>
                            (IReadOnlyList<ContactSheet.Cell>)
                                Enumerable
                                    .Range(0, 6)
                                    .Select(f => new ContactSheet.Cell(
                                        brute.Model(3),
                                        brute.Clip(clip),
                                        brute.Clip(clip).Length * f / 5,
                                        110
                                    ))
                                    .ToList()
                        ),
                    ],
                    portrait: true
                );
            }
        );
        // Divides by 6 where the knockback divides by 5: the walk is a cycle, and a frame at its
        // full length would repeat the first one. The last frame shown is at five sixths.
        yield return (
            "characters_walk",
            "six frames of the walker's Move",
            world =>
                ContactSheet.Stage(
                    world,
                    [
                        Enumerable
                            .Range(0, 6)
                            .Select(f => new ContactSheet.Cell(
                                kinds[2].Model(3),
                                kinds[2].Clip("Move"),
                                kinds[2].Clip("Move").Length * f / 6,
                                200
                            ))
                            .ToList(),
                    ],
                    portrait: true
                )
        );
        // Rows of six frames of a kind's clips from its side.
        Action<World> SideRows(string cast, string[] clips) =>
            world =>
            {
                // The kind must be registered by the time the delegate runs; the two callers below
                // pass Cast paths, which Cast.Kinds registered at the top.
                var kind = Assets.Load<CharacterKind>(cast)!;
                // Looping clips are cut in sixths and others in fifths, so a loop doesn't show its
                // first pose twice and a one-shot shows its last. At 1.2 seconds a loop ends on
                // 1.0 and a one-shot on 1.2. The yaw of 270 is a quarter turn from the front.
                ContactSheet.Stage(
                    world,
                    [
                        .. clips.Select(clip =>
                            (IReadOnlyList<ContactSheet.Cell>)
                                Enumerable
                                    .Range(0, 6)
                                    .Select(f => new ContactSheet.Cell(
                                        kind.Model(3),
                                        kind.Clip(clip),
                                        kind.Clip(clip).Length * f / (kind.Clip(clip).Loop ? 6 : 5),
                                        270
                                    ))
                                    .ToList()
                        ),
                    ],
                    rowLabels: clips
                );
            };
        // Feeds both the caption and the rows, so the text can't drift from what the sheet shows.
        string[] grounded = ["Crawl", "CrawlBite", "LoseLeg", "DeathForward"];
        yield return (
            "characters_ground_bound",
            "rows of six frames of the walker that lost a leg, from its side: " + string.Join(", ", grounded),
            SideRows(Cast.Walker, grounded)
        );
        string[] crawler = ["Move", "Idle", "Attack", "DeathForward"];
        yield return (
            "characters_crawler",
            "rows of six frames of the crawler, from its side: " + string.Join(", ", crawler),
            SideRows(Cast.Crawler, crawler)
        );
        // The male hero, by the order of Cast.Paths. The holds below pair a clip with the second
        // at which it is frozen; Reload stands twice to show two moments of the same movement.
        var hero = kinds[0];
        (string Clip, float Time)[] holds =
        [
            ("Aim", 0),
            ("Fire", 0.04f),
            ("Reload", 0.3f),
            ("Reload", 0.7f),
            ("Melee", 0.22f),
            ("CoverPeek", 0.6f),
        ];
        yield return (
            "characters_hero_holds",
            "the hero's holds: " + string.Join(", ", holds.Select(h => h.Clip)),
            world =>
                ContactSheet.Stage(
                    world,
                    [
                        holds
                            .Select(h => new ContactSheet.Cell(
                                hero.Model(0),
                                hero.Clip(h.Clip),
                                h.Time,
                                235,
                                Gun: Rifle()
                            ))
                            .ToList(),
                    ],
                    portrait: true
                )
        );
        yield return (
            "characters_long_hair",
            "long and tied-back hair from the front, the side and behind, at rest: the doctor of the stories, Reyes, the echo and the woodsman skins, Hale",
            world =>
            {
                // These are bare looks, not registered kinds, so their bodies come straight from
                // the body builder.
                Look[] looks =
                [
                    Screens.Story.StoryCast.Speakers["Haldane"],
                    RegionHeroLooks.ReyesLook,
                    HeroSkinLooks.Echo,
                    HeroSkinLooks.Woodsman,
                    Looks.HeroFemale,
                ];
                // The female hero's rest pose is used for all five looks, so that only hair and
                // figure differ between the rows.
                var idle = Assets.Load<CharacterKind>(Cast.HeroFemale)!.Clip("Idle");
                // Five rows of four views: yaw 200 is near the front, 290 the side, 20 and 65 from
                // behind. The body is built inside the inner loop, so the sheet builds 5 * 4 = 20
                // bodies.
                ContactSheet.Stage(
                    world,
                    [
                        .. looks.Select(l =>
                            (IReadOnlyList<ContactSheet.Cell>)
                                [
                                    .. ((float[])[200, 290, 20, 65]).Select(yaw => new ContactSheet.Cell(
                                        BodyBuilder.Build(l, 1),
                                        idle,
                                        0.4f,
                                        yaw
                                    )),
                                ]
                        ),
                    ],
                    faces: true
                );
            }
        );
        yield return (
            "characters_closeup",
            "one of each kind, idle",
            world =>
                ContactSheet.Stage(
                    world,
                    [
                        kinds
                            .Select(k => new ContactSheet.Cell(k.Model(3), k.Clips.GetValueOrDefault("Idle"), 0, 240))
                            .ToList(),
                    ]
                )
        );
        // Unlike most sheets above, these build their bodies and rows while the caller steps
        // through the iterator; only the staging is left to the delegate.
        foreach (var kind in kinds)
        {
            var clips = kind.Clips.Values.ToList();
            // Pages through the clips: twelve give sheets starting at 0, 5 and 10 with 5, 5 and 2
            // rows. A kind without clips yields no sheet.
            for (int first = 0; first < clips.Count; first += RowsPerSheet)
            {
                var rows = new List<IReadOnlyList<ContactSheet.Cell>>();
                // Copied into a list inside the loop body because the delegate uses it later: it
                // captures this pass's names and rows, whereas the loop variable would have moved
                // on by then.
                var names = clips.Skip(first).Take(RowsPerSheet).Select(c => c.Name).ToList();
                foreach (var clip in clips.Skip(first).Take(RowsPerSheet))
                {
                    // One body serves the whole row, so the frames differ in pose only.
                    var model = kind.Model(7);
                    var row = new List<ContactSheet.Cell>();
                    // The divisor is 6 for a loop and 5 otherwise, as in SideRows. Only kinds on
                    // the "Hero" layer are given a rifle; the others hold nothing.
                    for (int f = 0; f < FramesPerClip; f++)
                        row.Add(
                            new ContactSheet.Cell(
                                model,
                                clip,
                                clip.Length * f / (FramesPerClip - (clip.Loop ? 0 : 1)),
                                250,
                                kind.Look.Layer == "Hero" ? Rifle() : null
                            )
                        );
                    rows.Add(row);
                }
                // Slashes in the kind's name are replaced, as they would split the file name into
                // folders. Pages count from 1: the sheet starting at clip 5 gets 5 / 5 + 1 = 2.
                yield return (
                    $"clips_{kind.Name.Replace('/', '_')}_{first / RowsPerSheet + 1}",
                    "rows from the front: "
                        + string.Join(", ", clips.Skip(first).Take(RowsPerSheet).Select(c => c.Name)),
                    world => ContactSheet.Stage(world, rows, rowLabels: names)
                );
            }
        }
    }

    static void StageKinds(World world)
    {
        Zombies.BruteAssets.RegisterCast();
        string[] paths =
        [
            Cast.Walker,
            Cast.WalkerFemale,
            Cast.Runner,
            Cast.RunnerFemale,
            Zombies.BruteAssets.BrutePath,
            Zombies.BruteAssets.BruteShieldPath,
            Zombies.BruteAssets.BruteStaffPath,
            Zombies.RipperAssets.CastPath,
        ];
        // Has to stay above the row: the list below is built at once, and its last load needs the
        // ripper's registration. The record is kept for the battle body placed at the end.
        var ripperRecord = Zombies.RipperAssets.BuildRecord(); // registers the ripper's cast
        var row = paths
            .Select(p => Assets.Load<CharacterKind>(p)!)
            .Select(k => new ContactSheet.Cell(k.Model(2), k.Clips.GetValueOrDefault("Idle"), 0.4f, 190))
            .ToList();
        ContactSheet.Stage(world, [row]);
        // The bats hover behind the row, facing the camera, high enough that their wings hide no figure.
        float quarter = (row.Count - 1) * ContactSheet.Spacing / 4;
        // Eight cells span seven spacings, so a quarter of that puts the bats 1.75 spacings either
        // side of x = 0. They follow the row's length if kinds are added.
        foreach (
            var (type, x) in new[]
            {
                (Game.Zombies.ZombieType.Bat, -quarter),
                (Game.Zombies.ZombieType.FrostBat, quarter),
            }
        )
        {
            var bat = Zombies.BatAssets.BuildRecord(type).ZombieTemplate!.Instantiate(world);
            bat.Transform.Position = new System.Numerics.Vector3(x, 0.7f, 3.4f);
            // Half a turn of yaw, plus a tilt of 0.6 radians, about 34 degrees.
            bat.Transform.Rotation = System.Numerics.Quaternion.CreateFromYawPitchRoll(MathF.PI, -0.6f, 0);
        }
        // The ripper at the end of the row as it comes into battle, burst open.
        var cell = world.Find("Cell 0." + (paths.Length - 1))!;
        // Names the last column, "Cell 0.7" for eight paths, so the ripper must stay last in the
        // list. The cell is hidden, not removed, because its place and rotation are copied below.
        cell.SetActive(false);
        var ripper = ripperRecord.ZombieTemplate!.Instantiate(world);
        ripper.Transform.Position = cell.Transform.Position;
        ripper.Transform.Rotation = cell.Transform.Rotation;
        foreach (var flower in ripper.GetComponentsInChildren<Game.Zombies.ZombieRipperFlower>(true))
        {
            // Init comes before the flower is shown, here and in StageBestiary; keep that order.
            flower.Init();
            flower.SetShowImmediately(true);
        }
    }

    /// <summary>Every kind's battle record in the order a player meets them, with the name it goes by.</summary>
    static IEnumerable<(string Name, Game.Zombies.ZombieType Type, string Record)> Bestiary()
    {
        // Both lists are walked afresh on each call, in the same order, so the names in the
        // caption match the bodies StageBestiary puts down. A new kind in either list appears on
        // the sheet by itself.
        foreach (var info in Zombies.ZombieAssets.Kinds)
            yield return (Spaced(info.Type.ToString()), info.Type, info.RecordPath);
        foreach (var kind in Zombies.KindAssets.Kinds)
            yield return (Spaced(kind.Type.ToString()), kind.Type, kind.RecordPath);
    }

    /// <summary>
    /// Puts a space before each capital after the first letter and lowers it: "FrostBat" becomes
    /// "Frost bat". Capitals in a run are split too, so "HPMax" would give "H p max".
    /// </summary>
    static string Spaced(string name) =>
        string.Concat(name.Select((c, i) => i > 0 && char.IsUpper(c) ? " " + char.ToLowerInvariant(c) : c.ToString()));

    /// <summary>
    /// The whole bestiary in one row: each kind's pooled battle body (with its gear, flowers and weak points as a
    /// player first sees them), its name under its feet.
    /// </summary>
    static void StageBestiary(World world)
    {
        // Must precede the record loads in the loop, whose results are taken to be non-null.
        Zombies.ZombieAssets.Register();
        // Made a list because the count sets the layout and the index ties a kind to its cell.
        var kinds = Bestiary().ToList();
        var walker = Assets.Load<CharacterKind>(Cast.Walker)!;
        // Three rows of eight, front to back, wide enough apart for the names; placeholder figures give the sheet its
        // floor, light and camera, and each is swapped for the kind's own body.
        int perRow = (kinds.Count + 2) / 3;
        // The row length was rounded up, so three rows hold all kinds: 24 make 8, 8 and 8, while
        // 22 also give a length of 8 and rows of 8, 8 and 6.
        var rows = kinds
            .Chunk(perRow)
            .Select(chunk =>
                (IReadOnlyList<ContactSheet.Cell>)[.. chunk.Select(_ => new ContactSheet.Cell(walker.Model(0)))]
            )
            .ToList();
        // Staging comes first, since the cells and the camera looked up below exist only after it.
        ContactSheet.Stage(world, rows);
        var camera = world.Find("Camera")!.GetComponent<Engine.Rendering.Camera>()!;
        var labels = new List<UiNode>();
        for (int i = 0; i < kinds.Count; i++)
        {
            // Division and remainder undo the chunking above: with eight to a row, kind 10 stands
            // in "Cell 1.2". Changing one without the other would put bodies on the wrong places.
            var cell = world.Find($"Cell {i / perRow}.{i % perRow}")!;
            cell.SetActive(false);
            var record = Assets.Load<Game.Zombies.ZombieConfigs>(kinds[i].Record)!;
            var body = record.ZombieTemplate!.Instantiate(world);
            var at = cell.Transform.Position;
            // Only the two bats fly: they are raised by 1.1 and get a turn and tilt of their own,
            // while the others copy the placeholder's rotation.
            bool flies = kinds[i].Type is Game.Zombies.ZombieType.Bat or Game.Zombies.ZombieType.FrostBat;
            body.Transform.Position = at + new System.Numerics.Vector3(0, flies ? 1.1f : 0, 0);
            body.Transform.Rotation = flies
                ? System.Numerics.Quaternion.CreateFromYawPitchRoll(MathF.PI, -0.5f, 0)
                : cell.Transform.Rotation;
            foreach (var flower in body.GetComponentsInChildren<Game.Zombies.ZombieRipperFlower>(true))
            {
                flower.Init();
                flower.SetShowImmediately(true);
            }
            if (kinds[i].Type == Game.Zombies.ZombieType.RaidBoss)
                ShrinkGiant(body);
            // A boss shows its weak points lit, as they glow when open.
            foreach (var point in body.GetComponentsInChildren<Game.Zombies.ZombieChiefBossWeakpoint>(true))
                point.Glow?.SetActive(true);
            // The sheet is drawn at 16:9; the name goes where that frame shows the figure's feet.
            var anchor = Game.Actors.UIHPController.Viewport(
                camera,
                at + new System.Numerics.Vector3(0, 0, -0.55f),
                16f / 9
            );
            // Worked through for an anchor at (0.75, 0.5): the box, 130 wide, hangs by its pivot
            // with its centre 32.5 left of the point, and the offset (0.75 - 0.5) * 130 = 32.5
            // brings it back. Vertically nothing needs correcting there, so the -14 alone lowers
            // the box by half its height.
            labels.Add(
                new LabelNode(kinds[i].Name, TextStyle.Dim, literal: true)
                {
                    Shadow = true,
                    Alignment = Engine.UI.UiAlignment.MiddleCenter,
                }.Pinned(
                    anchor,
                    // A pinned box's pivot is its anchor: this puts the box's centre on the point, a line lower.
                    new System.Numerics.Vector2((anchor.X - 0.5f) * 130, (anchor.Y - 0.5f) * 28 - 14),
                    new System.Numerics.Vector2(130, 28)
                )
            );
        }
        // The names go under one root after the loop, when the labels for all the kinds have been
        // gathered.
        var root = InterfaceRoot.Create(world, "Names");
        Ui.Column([.. labels]).Stretched().Build(root.Transform);
    }

    /// <summary>The raid boss stands out of its hole here, shrunk to stand in the row a head above the brutes.</summary>
    static void ShrinkGiant(SceneObject body)
    {
        // Dividing by the boss's own height makes it 2.8 units tall on the sheet whatever that
        // height is; the single value scales all three axes alike.
        body.Transform.LocalScale = new System.Numerics.Vector3(2.8f / Zombies.RaidBossAssets.Height);
        // Hides the parts of the hole it stands in during battle; a part that isn't found is
        // skipped.
        foreach (var name in new[] { "SinkholeRim", "SinkholeDark" })
            body.Transform.Find(name)?.SceneObject.SetActive(false);
    }

    static void StageChiefClips(World world)
    {
        // The chief is registered outside the base cast, so this must run before the load.
        Zombies.ChiefBossAssets.RegisterCast();
        // The lengths in the table below are written by hand, not read from the clips, and set the
        // even spacing of the frames: Roar at 2.0 steps by 0.4 seconds. If a clip's timing
        // changes, its entry needs changing too.
        var chief = Assets.Load<CharacterKind>(Zombies.ChiefBossAssets.CastPath)!;
        (string Clip, float Length)[] strips =
        [
            ("Roar", 2.0f),
            ("Smash", 1.0f),
            ("StaggerLowLoop", 1.4f),
            ("Death", 2.2f),
        ];
        // Smash is sampled at chosen moments instead of evenly, because its wind-up and blow lie
        // close together in the first half second. The list must keep six entries, one per frame,
        // with the top of the wind-up third, as the caption says.
        ContactSheet.Stage(
            world,
            [
                .. strips.Select(s =>
                    (IReadOnlyList<ContactSheet.Cell>)
                        Enumerable
                            .Range(0, 6)
                            .Select(f => new ContactSheet.Cell(
                                chief.Model(0),
                                chief.Clip(s.Clip),
                                s.Clip == "Smash"
                                    ? new[] { 0, 0.12f, Zombies.ChiefBossAssets.WindUpTop, 0.36f, 0.45f, 0.9f }[f]
                                    : s.Length * f / 5,
                                200
                            ))
                            .ToList()
                ),
            ],
            rowLabels: [.. strips.Select(s => s.Clip)]
        );
    }

    /// <summary>The brutes' battle templates in place of their bare bodies, so that their gear shows.</summary>
    static void StageBruteGear(World world)
    {
        Zombies.BruteAssets.RegisterCast();
        var kinds = Zombies.BruteAssets.Kinds;
        var row = kinds
            .Select(k => Assets.Load<CharacterKind>(k.CastPath)!)
            .Select(k => new ContactSheet.Cell(k.Model(2), k.Clips.GetValueOrDefault("Idle"), 0.4f, 160))
            .ToList();
        ContactSheet.Stage(world, [row]);
        // Column and kind share the index, since the row was made from the same list in the same
        // order.
        for (int c = 0; c < kinds.Count; c++)
        {
            var cell = world.Find("Cell 0." + c);
            if (cell is null)
                continue;
            // The bare body is hidden but still supplies the place and rotation for the armed one.
            cell.SetActive(false);
            var brute = Zombies.BruteAssets.BuildRecord(kinds[c].Type).ZombieTemplate!.Instantiate(world);
            brute.Transform.Position = cell.Transform.Position;
            brute.Transform.Rotation = cell.Transform.Rotation;
        }
    }

    static void StageSoldiers(World world)
    {
        Soldiers.SoldierAssets.Register();
        // The path is put together from a fixed prefix and the soldier's bundle name, so it must
        // match the path under which the soldiers are registered; a mismatch would surface in the
        // cells, not here.
        var kinds = Soldiers
            .SoldierAssets.Kinds.Select(k => Assets.Load<CharacterKind>("Characters/Soldier/" + k.Bundle)!)
            .ToList();
        // Two rows of the same bodies, as both use seed 2: the first faces the camera at 180, the
        // second is turned 50 degrees from it at 130.
        ContactSheet.Stage(
            world,
            [
                .. new[] { 180f, 130f }.Select(angle =>
                    (IReadOnlyList<ContactSheet.Cell>)
                        kinds
                            .Select(k => new ContactSheet.Cell(
                                k.Model(2),
                                k.Clips.GetValueOrDefault("Idle"),
                                0.4f,
                                angle
                            ))
                            .ToList()
                ),
            ]
        );
    }

    /// <summary>
    /// Makes one row per kind with a column per seed, in the order given; the cast sheet and the
    /// brute sheet both use it. Rows may differ in length.
    /// </summary>
    static List<IReadOnlyList<ContactSheet.Cell>> CastRows(IReadOnlyList<CharacterKind> kinds)
    {
        var rows = new List<IReadOnlyList<ContactSheet.Cell>>();
        foreach (var kind in kinds)
        {
            var row = new List<ContactSheet.Cell>();
            // A kind whose look has no spread in height gets two columns; one that varies gets
            // seven, to show its range.
            int seeds = kind.Look.HeightSpread == 0 ? 2 : 7;
            // Seeds start at 1, the idle is shifted by 0.3 seconds a column so that neighbours
            // aren't in step, and the yaw swings between 205 and 155. The first column is seed 1
            // at 0 seconds and 205, the second seed 2 at 0.3 and 155.
            for (int s = 0; s < seeds; s++)
                row.Add(
                    new ContactSheet.Cell(
                        kind.Model((ulong)s + 1),
                        kind.Clips.GetValueOrDefault("Idle"),
                        0.3f * s,
                        180 + 25 * (s % 2 == 0 ? 1 : -1)
                    )
                );
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>Each region's hero with its skins, default first, and the free rifle of its region.</summary>
    static readonly (string Hero, GunLook Gun, string[] Styles)[] HeroRows =
    [
        (
            "Marlow",
            GunLooks.Rifle,
            [
                Cast.HeroMale,
                HeroSkinLooks.MarlowRanger,
                HeroSkinLooks.MarlowNightwatch,
                HeroSkinLooks.MarlowDemolition,
                HeroSkinLooks.MarlowInferno,
                HeroSkinLooks.MarlowWoodsman,
                HeroSkinLooks.MarlowPrism,
            ]
        ),
        (
            "Hale",
            RegionGunLooks.TrenchRifle,
            [
                Cast.HeroFemale,
                HeroSkinLooks.HaleFrostline,
                HeroSkinLooks.HaleEcho,
                HeroSkinLooks.HaleMedic,
                HeroSkinLooks.HaleStormcall,
            ]
        ),
        (
            "Brandt",
            RegionGunLooks.WinterRifle,
            [RegionHeroLooks.Brandt, RegionHeroLooks.BrandtWhiteout, RegionHeroLooks.BrandtIronclad]
        ),
        (
            "Sable",
            RegionGunLooks.FoundryRifle,
            [RegionHeroLooks.Sable, RegionHeroLooks.SableEmber, RegionHeroLooks.SableForgeguard]
        ),
        (
            "Reyes",
            RegionGunLooks.StormCarbine,
            [RegionHeroLooks.Reyes, RegionHeroLooks.ReyesTidebreaker, RegionHeroLooks.ReyesStormfront]
        ),
    ];

    /// <summary>The heroes side by side in one row, or (<paramref name="skins"/>) a row per hero with its skins.</summary>
    static void StageHeroes(World world, bool skins, bool idle = true)
    {
        string clip = idle ? "Idle" : "Aim";
        // Skins and guns must both be registered before the Cell function below loads them, as it
        // takes each result to be non-null.
        HeroSkinLooks.Register();
        GunAssets.Register();
        ContactSheet.Cell Cell(string style, GunLook gun, string clip)
        {
            var kind = Assets.Load<CharacterKind>(style)!;
            var model = Assets.Load<GunModel>(GunAssets.PathOf(gun))!;
            return new ContactSheet.Cell(kind.Model(0), kind.Clip(clip), 0, 200, model);
        }
        if (!skins)
        {
            // The first style in a hero's entry is taken as the default skin, so HeroRows must
            // keep it in front. Portrait framing goes with the resting pose only.
            ContactSheet.Stage(world, [HeroRows.Select(r => Cell(r.Styles[0], r.Gun, clip)).ToList()], portrait: idle);
            return;
        }
        // A row is as long as the hero's list of styles, seven for Marlow down to three for the
        // last heroes; the region's gun is repeated along it.
        var rows = HeroRows
            .Select(r => (IReadOnlyList<ContactSheet.Cell>)r.Styles.Select(s => Cell(s, r.Gun, clip)).ToList())
            .ToList();
        ContactSheet.Stage(world, rows, rowLabels: [.. HeroRows.Select(r => r.Hero)]);
    }

    static GunModel Rifle()
    {
        // Registers on each call, and the sheets call this once per cell, so the registration has
        // to bear being repeated.
        GunAssets.Register();
        return Assets.Load<GunModel>(GunAssets.PathOf(GunLooks.Rifle))!;
    }
}
