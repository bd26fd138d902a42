/*
 * Tests the joins check, which looks for content and code that do not meet: unset fields, actions
 * no flow defines, folders with nothing registered, rows too short for their readers, and paths
 * nothing registers. The first test runs the whole check on the shipped content and compares it
 * with the repository's list of outstanding findings. The others call single steps of it, mostly
 * by showing that shipped content passes, then breaking a copy or a loaded object in memory and
 * expecting the exact finding. Asset registrations and the content root are static, so a test sets
 * the root before it registers or loads anything. Tests that need a world start their own headless
 * host and dispose it.
 */
using System.Collections;
using System.Reflection;
using Corvane.Content;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Common;
using Corvane.Playtest.Commands;

namespace Corvane.Playtest.Tests.Commands;

public sealed class JoinsCheckTests
{
    /// <summary>
    /// The outstanding list and the game's sources are read from the repository, not from the
    /// test's output folder, so a run outside a repository stops here with a clear message.
    /// </summary>
    static string Root() =>
        PlayedIdsCheck.RepositoryRoot() ?? throw new InvalidOperationException("the tests run inside the repository");

    [Fact]
    public void TheShippedContentFindsOnlyOutstandingFindingsAndCountsThemInItsLastLine()
    {
        // As `./dev.sh lint` does it, in a process that no game played in yet: the top bar shows the strongest gun
        // that an earlier test's game left cached.
        HeadlessScriptHost.ResetProcess();
        Game.Utils.TotalMaxPowerAll.ResetState();
        // A root that an earlier test of this process set is kept; only the first test to get here
        // sets it.
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        ContentCatalogue.RegisterAll();
        using var host = new HeadlessHost(1);
        var world = host.Start();

        var report = JoinsCheck.Find(world, Root());

        // The findings match the outstanding list exactly in the check's own process (`./dev.sh lint`, in CI);
        // here, after other tests have run in this process, what they left built may set a field or two more, or
        // leave it unset in fewer objects. So each finding's type and field must be listed.
        static string Key(string finding) => finding.Split(" in ", 2)[0];
        // Blank lines and # lines are skipped. Key keeps what stands before the first " in ", so
        // "unset: A.b in Heroes/Hero" becomes "unset: A.b" and matches that field in whatever
        // object it is found. A line without " in " is kept whole.
        var outstanding = File.ReadLines(Path.Combine(Root(), JoinsCheck.OutstandingFile))
            .Where(static l => l.Length > 0 && l[0] != '#')
            .Select(Key)
            .ToHashSet(StringComparer.Ordinal);
        Assert.Empty(report.ListProblems);
        // This looks one way only: a finding that is not listed fails, while a listed one that
        // does not turn up here is accepted.
        var unlisted = report.Findings.Where(f => !outstanding.Contains(Key(f))).ToList();
        Assert.True(unlisted.Count == 0, "not in the outstanding list:\n" + string.Join("\n", unlisted));
        // The report keeps its counts apart from its findings, so each is compared with the number
        // of findings that carry its prefix. A new kind of finding needs its own prefix, its own
        // count and a pair like these.
        Assert.Equal(
            report.Findings.Count(static f => f.StartsWith("unplaced: ", StringComparison.Ordinal)),
            report.Unplaced
        );
        Assert.Equal(
            report.Findings.Count(static f => f.StartsWith("unset: ", StringComparison.Ordinal)),
            report.Unset
        );
        Assert.Equal(
            report.Findings.Count(static f => f.StartsWith("short: ", StringComparison.Ordinal)),
            report.Short
        );
        Assert.Equal(
            report.Findings.Count(static f => f.StartsWith("action: ", StringComparison.Ordinal)),
            report.Actions
        );
        Assert.Equal(
            report.Findings.Count(static f => f.StartsWith("folder: ", StringComparison.Ordinal)),
            report.Folders
        );
        // Placed: a type that only another template's field holds (the chief's weak-point bar), and a singleton
        // that its own accessor makes; not placed: a level-art tool of the editor.
        Assert.Contains(typeof(Game.Actors.UIHPChiefBoss), report.Placed);
        Assert.Contains(typeof(Game.Shop.PiggyBankSystem), report.Placed);
        Assert.DoesNotContain(typeof(Game.DevTools.LevelArt.UVAtlas), report.Placed);
    }

    [Fact]
    public void ADialogWhoseFlowLosesItsCloseProcedureRunsAnUndefinedAction()
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        // Only the game's assembly is searched for views that run actions by name.
        var assemblies = new[] { typeof(Game.Hub.MainGame).Assembly };
        // Says which shown templates carry the view type. The finding below names the template
        // from this map, and the type and method from the code.
        var views = new Dictionary<Type, SortedSet<string>>
        {
            [typeof(Game.Screens.Dialogs.Downloads.DialogDownloadCDNFailView)] = new(StringComparer.Ordinal)
            {
                "DialogDownloadCDNFail",
            },
        };
        // Retry runs the close procedure and drops the answer: the flow must define it.
        Assert.Contains(
            new JoinsCheck.ActionCall(
                typeof(Game.Screens.Dialogs.Downloads.DialogDownloadCDNFailView),
                "OnBtnRetry",
                "CLOSE_DIALOG"
            ),
            JoinsCheck.ActionsRunByViews(assemblies)
        );
        // The shipped procedures are added to a blank flow object, so the removal further down
        // changes only this object and no content file.
        var shipped = Content.Screens.Shell.ViewProcedures.AddTo(new Corvane.Framework.Views.NodeData.ViewFlowData());
        var found = new List<string>();
        // The same list serves both calls. It is shown to be empty after the first, so what it
        // holds at the end comes from the second.
        JoinsCheck.UndefinedActions(assemblies, views, shipped, found);
        Assert.Empty(found);

        // A designer deletes the dialog's procedure file.
        shipped.views.RemoveAll(static v => v.Name == "DialogDownloadCDNFail");
        // Only the flow has changed since the call above. The button's code still runs
        // CLOSE_DIALOG, so the finding can only come from the missing procedure.
        JoinsCheck.UndefinedActions(assemblies, views, shipped, found);
        Assert.Equal(
            [
                "action: DialogDownloadCDNFail runs \"CLOSE_DIALOG\", which its flow does not define "
                    + "(Screens.Dialogs.Downloads.DialogDownloadCDNFailView.OnBtnRetry)",
            ],
            found
        );
    }

    [Fact]
    public void TheBoneStubFolderIsLoadedByNameAndIsEmptyOnceItsStubsAreNotRegistered()
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        ContentCatalogue.RegisterAll();
        var assemblies = new[] { typeof(Game.Hub.MainGame).Assembly, typeof(ContentCatalogue).Assembly };
        // The pair comes from the code: the folder that is loaded by name, and the type that loads
        // it, written without its leading namespace.
        Assert.Contains(
            JoinsCheck.FoldersLoaded(assemblies),
            static f => f.Folder == "DismembermentPrefab/" && f.Type == "Zombies.Dismemberment.Dismemberment"
        );
        var none = new HashSet<string>(StringComparer.Ordinal);
        var found = new List<string>();
        // The registered paths are passed in as an argument, which lets the test leave some out
        // below without unregistering them for the tests that follow.
        JoinsCheck.EmptyFolders(assemblies, Assets.RegisteredPaths, none, found);
        // Only this folder is looked at, so a finding about another folder does not fail the test.
        // It also shows that a match after the second call is new.
        Assert.DoesNotContain(
            found,
            static f => f.StartsWith("folder: DismembermentPrefab/", StringComparison.Ordinal)
        );

        // A designer drops the stubs' registration.
        var withoutStubs = Assets
            .RegisteredPaths.Where(static p => !p.StartsWith("DismembermentPrefab/", StringComparison.Ordinal))
            .ToList();
        JoinsCheck.EmptyFolders(assemblies, withoutStubs, none, found);
        Assert.Contains(
            found,
            static f => f.StartsWith("folder: DismembermentPrefab/, loaded by ", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void TheZombieGraphPlacesItsDeathAndGunfireBehavioursWhereADeathStateWithoutOneDoesNot()
    {
        // The graphs are built straight from the content's builders, with no world or host,
        // because the step only reads which behaviour types their states hold.
        var clips = Content.Characters.ZombieClips.Build(Content.Characters.ZombieClips.Walker);
        var walker = Content.Zombies.ZombieGraph.Build("Walker", clips, runner: false);
        var placed = JoinsCheck.BehavioursIn([walker]);
        Assert.Contains(typeof(Game.Zombies.States.OnDead), placed);
        Assert.Contains(typeof(Game.Zombies.States.OnRespondToGunfire), placed);
        Assert.Contains(typeof(Game.Zombies.States.OnImmediateStart), placed);
        // The brute's graph is given three more clip names than the walker's. Walker clips stand
        // under them in a copy of the dictionary; which motion they hold does not matter, since
        // only behaviours are compared.
        var bruteClips = new Dictionary<string, Engine.Animation.Clips.AnimationClip>(clips)
        {
            ["KnockBack"] = clips["HitBack"],
            ["KnockDown"] = clips["Idle"],
            ["GetUp"] = clips["Idle"],
        };
        var brute = Content.Zombies.BruteAssets.Graph("Brute", bruteClips);
        Assert.Contains(typeof(Game.Zombies.States.OnPush), JoinsCheck.BehavioursIn([brute]));

        // A state called "Dead" with a real death clip but no behaviour added. It shows that the
        // step goes by the behaviours attached, not by the names of states or clips.
        var bare = new Engine.Animation.Graphs.AnimatorController("Bare");
        bare.AddLayer("Base").AddState("Dead", clips["DeathForward"]);
        Assert.DoesNotContain(typeof(Game.Zombies.States.OnDead), JoinsCheck.BehavioursIn([bare]));
    }

    [Fact]
    public void AFireFieldRowMadeSingleIsFoundForItsLoopingLookAndItsAttachedPlay()
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        ContentCatalogue.RegisterAll();
        using var host = new HeadlessHost(1);
        var world = host.Start();
        string game = Path.Combine(Root(), JoinsCheck.GameSources);
        // Both sets come from the game's source files. The attached one maps an effect id to the
        // file that plays it, and that file name ends up in the finding below.
        var attached = JoinsCheck.EffectsPlayedAttached(game);
        var atPoint = JoinsCheck.EffectsPlayedAtPoint(game);
        Assert.Equal(
            "Weapons/GrenadeFireEffectObject.cs",
            attached[Game.Battle.EffectID.ig_consumable_grenade_fire_explosion]
        );
        Assert.Contains(Game.Battle.EffectID.ig_hero_behit_electric, atPoint);
        var rows = JoinsCheck.ShippedEffectRows(world);
        // The rows must come from both places, the effects manager's own template list and the
        // lists named ListEffectTypeTemplate. Without these two lines, a source that yielded no
        // rows would pass the empty check below unnoticed.
        Assert.Contains(rows, static r => r.Where == "Effect/EffectsManager ConsumableEffectTypeTemplate");
        Assert.Contains(rows, static r => r.Where.EndsWith(" ListEffectTypeTemplate", StringComparison.Ordinal));
        var found = new List<string>();
        JoinsCheck.SingleEffectsThatNeedAList(world, rows, attached, atPoint, found);
        Assert.Empty(found);

        // A designer copies the grenade's explosion row for its fire field and keeps it single.
        var fire = rows.Single(static r => r.Row.EffectID == Game.Battle.EffectID.ig_consumable_grenade_fire_explosion);
        // A new row is built instead of switching IsMulti on the loaded one, because that object
        // belongs to the shipped effects manager's data. The look stays the same, so it still
        // loops.
        var single = new Game.Battle.Effects.EffectTypeTemplate
        {
            name = fire.Row.name,
            EffectID = fire.Row.EffectID,
            GoRefEffect = fire.Row.GoRefEffect,
            IsMulti = false,
        };
        // Only the fire row is swapped, and it keeps its Where, so the findings name the place the
        // shipped row stands in.
        var broken = rows.Select(r => r == fire ? fire with { Row = single } : r).ToList();
        JoinsCheck.SingleEffectsThatNeedAList(world, broken, attached, atPoint, found);
        string where =
            "effect: Effect/EffectsManager ConsumableEffectTypeTemplate: ig_consumable_grenade_fire_explosion";
        // One row gives two findings, because the two reasons are tested separately: how the code
        // plays the effect, and what its look does.
        Assert.Equal(
            [
                $"{where} is single, but code plays it attached (Weapons/GrenadeFireEffectObject.cs)",
                $"{where} is single, but its look loops",
            ],
            found
        );
    }

    [Fact]
    public void AFrostRowCutToOneEffectValueIsShortWhereATaserRowOfOneIsNot()
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        var table = ConfigAffectTime.Load();
        var rows = table.dataArray;
        // FindIndex gives -1 for a group with no row, and the assignments below then throw, so a
        // group missing from the table fails the test instead of being skipped.
        int frost = Array.FindIndex(rows, static r => r.AffectTimeGroup == AffectTimeGroup.Freeze);
        int pollen = Array.FindIndex(rows, static r => r.AffectTimeGroup == AffectTimeGroup.PollenPoison);
        int taser = Array.FindIndex(rows, static r => r.AffectTimeGroup == AffectTimeGroup.TaserElectric);
        // A designer who writes one value where the counters read more.
        rows[frost].EffectValues = [0.7f];
        rows[pollen].EffectValues = [5];
        rows[taser].EffectValues = [10];
        var findings = new List<string>();

        JoinsCheck.ShortRows([table], findings);

        // Findings count rows two above the array index: index 0 is reported as row 2. Frost holds
        // one value where three are read, and pollen one where two are read.
        Assert.Contains(
            $"short: Data/Tables/ConfigAffectTime.csv: row {frost + 2}, column EffectValues: holds 1, its readers take 3",
            findings
        );
        Assert.Contains(
            $"short: Data/Tables/ConfigAffectTime.csv: row {pollen + 2}, column EffectValues: holds 1, its readers take 2",
            findings
        );
        // The comma closes the number, so a search for row 1 does not match a finding about row
        // 12.
        Assert.DoesNotContain(findings, f => f.Contains($"row {taser + 2},", StringComparison.Ordinal));
    }

    [Fact]
    public void AReferenceThatTheShippedHeroSetsIsUnsetOnceClearedAndABuilderThatFailsIsAFinding()
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        ContentCatalogue.RegisterAll();
        using var host = new HeadlessHost(1);
        var world = host.Start();
        // The walk takes this set's Contains as its test of which types count as assets.
        var assetTypes = JoinsCheck.AssetTypes();
        var game = typeof(Game.Hub.MainGame).Assembly;
        var hero = Assets.Load<Template>("Heroes/Hero")!.Instantiate(world);
        // The first game component field that the shipped hero sets and that may not stay empty.
        var (component, field) = hero.GetComponentsInChildren<Component>(includeInactive: true)
            .Where(c => c.GetType().Assembly == game)
            .SelectMany(c => c.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public).Select(f => (c, f)))
            .First(p =>
                p.f.GetCustomAttribute<MayBeEmptyAttribute>() is null
                && p.f.GetValue(p.c) is EngineObject o
                && o
                && !p.f.IsInitOnly
            );
        // A finding names the type without its "Corvane.Game." prefix, so the 13 characters are
        // cut here. The line stops at "in" so that it matches the field in whichever object is
        // reported; the last assertion on it adds the hero's path.
        string line = $"unset: {component.GetType().FullName!["Corvane.Game.".Length..]}.{field.Name} in";

        // Each state of the hero gets its own Walk, so the second one carries nothing over from
        // the visit made while the field was still set.
        var before = new JoinsCheck.Walk(game, assetTypes.Contains);
        before.Visit("Heroes/Hero", hero);
        // The search above passes over init-only fields because the field is cleared here by
        // reflection. It throws if no field qualifies, so the test cannot pass without having
        // cleared one.
        field.SetValue(component, null);
        var after = new JoinsCheck.Walk(game, assetTypes.Contains);
        after.Visit("Heroes/Hero", hero);

        Assert.DoesNotContain(before.UnsetFindings(), f => f.StartsWith(line, StringComparison.Ordinal));
        Assert.Contains($"{line} Heroes/Hero", after.UnsetFindings());

        var findings = new List<string>();
        // Build turns the builder's exception into a finding and returns, so one broken builder
        // does not end the check. The finding gives the exception's type and message.
        JoinsCheck.Build("Heroes/Hero", findings, after, () => throw new InvalidOperationException("no rig"));
        JoinsCheck.Build(
            "Heroes/Hero",
            findings,
            after,
            () =>
            {
                // This builder returns normally with nothing built. The logged error alone has to
                // make the finding.
                Log.Error("the hand has no bone");
                return [];
            }
        );
        Assert.Equal(
            [
                "build: Heroes/Hero: InvalidOperationException: no rig",
                "build: Heroes/Hero: logged an error: the hand has no bone",
            ],
            findings
        );
        world.DestroyImmediate(hero);
    }

    /// <summary>
    /// Every view that a shipped procedure pushes and every template that a shipped row names is looked up and
    /// registered; a designer's slip in either (a misspelt dialog in the top bar's procedures, a hero skin's style)
    /// is found where it stands.
    /// </summary>
    [Fact]
    public void APathThatShippedContentNamesAndNothingRegistersIsFoundWhereItIsNamed()
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        ContentCatalogue.RegisterAll();
        // The known paths are taken from the registrations, so this has to come after RegisterAll.
        var paths = JoinsCheck.PathNames.OfRegistered();
        var skins = Game.Tables.Heroes.ConfigHeroSkinGeneral.Load();
        var findings = new List<string>();

        // This overload reads the YAML files under the content root; the one used further down
        // takes a file name and lines already in memory.
        paths.InYaml(Assets.ContentRoot, findings);
        paths.InRows([skins], findings);

        Assert.Empty(findings);
        // Guards against a check that finds nothing because it looks nothing up. Lines are
        // counted, not paths, and other paths are looked up as well, so the sum is a lower bound:
        // at least one lookup for each pushing line and each skin row.
        int pushes = Directory
            .GetFiles(Path.Combine(Assets.ContentRoot, "Data"), "*.yaml", SearchOption.AllDirectories)
            .Sum(static f => File.ReadLines(f).Count(static l => l.Contains("view=UI/", StringComparison.Ordinal)));
        Assert.True(
            paths.Checked >= pushes + skins.dataArray.Length,
            $"{paths.Checked} paths looked up, for {pushes} pushed views and {skins.dataArray.Length} skins"
        );

        string topFile = Path.Combine(Assets.ContentRoot, "Data/Views/Top.yaml");
        // The slips are made in this array only; the shipped file is not written.
        var top = File.ReadAllLines(topFile);
        int piggy = Array.FindIndex(top, static l => l.Contains("view=UI/DialogPiggyBank/DialogPiggyBank"));
        // The closing quote in the pattern limits the change to the end of the path: the folder
        // keeps its spelling and only the last name loses a letter.
        top[piggy] = top[piggy].Replace("DialogPiggyBank\"", "DialogPigyBank\"", StringComparison.Ordinal);
        // A dialog under a folder that nothing registered starts with is still a view path.
        int storageFull = Array.FindIndex(top, static l => l.Contains("view=UI/DialogWarningFullStorage/"));
        top[storageFull] = top[storageFull].Replace("view=UI/", "view=Dialogs/", StringComparison.Ordinal);
        int ranger = Array.FindIndex(skins.dataArray, static r => r.HeroStyle == "Characters/Hero/MarlowRanger");
        skins.dataArray[ranger].HeroStyle = "Characters/Hero/MarlowRangr";

        paths.InYaml("Data/Views/Top.yaml", top, findings);
        paths.InRows([skins], findings);

        // Findings come in line order within the file, so the full-storage dialog, which stands
        // higher up, is first although it was changed second. Line numbers are the index plus 1,
        // row numbers the index plus 2.
        Assert.Equal(
            [
                $"build: Data/Views/Top.yaml: line {storageFull + 1}: Dialogs/DialogWarningFullStorage/DialogWarningFullStorage is registered by nothing",
                $"build: Data/Views/Top.yaml: line {piggy + 1}: UI/DialogPiggyBank/DialogPigyBank is registered by nothing",
                $"build: Data/Tables/ConfigHeroSkinGeneral.csv: row {ranger + 2}, column HeroStyle: Characters/Hero/MarlowRangr is registered by nothing",
            ],
            findings
        );
    }

    /// <summary>
    /// The top bar's settings button, as its layout wires it, names only registered views; left with the second view
    /// that its component starts with, the check finds that path on the button's field.
    /// </summary>
    [Fact]
    public void AViewThatALayoutsButtonNamesAndNothingRegistersIsFoundOnItsField()
    {
        HeadlessScriptHost.ResetProcess(); // the bar shows the power of a game of this process, if one ran
        Game.Utils.TotalMaxPowerAll.ResetState();
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        ContentCatalogue.RegisterAll();
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var game = typeof(Game.Hub.MainGame).Assembly;
        var paths = JoinsCheck.PathNames.OfRegistered();
        var top = Assets.Load<Template>("UI/Top/Top")!.Instantiate(world);
        // Walks the bar anew at each call, so a change to the button between two calls is seen.
        // The walk gathers text fields with the place they stand in, and InField then looks each
        // one up. No type is treated as an asset, since only the texts are used here.
        List<string> Found()
        {
            var walk = new JoinsCheck.Walk(game, static _ => false);
            walk.Visit("UI/Top/Top", top);
            var found = new List<string>();
            foreach (var (where, field, value) in walk.Texts)
                paths.InField(where, field, value, found);
            return found;
        }

        Assert.Empty(Found());
        // Inactive objects are searched too, so the button is found even if the bar starts with it
        // hidden.
        var settings = top.GetComponentsInChildren<Game.Shell.Widgets.BackKey.CustomChangeViewButton>(
                includeInactive: true
            )
            .Single(static b => b.SceneObject.Name == "BtnSettings");
        // Shows that the layout's first path is the settings view, so the finding below can only
        // come from the second field.
        Assert.Equal(Game.Screens.SettingMainMenuView.Path, settings.templatePath);
        settings.actionTemplatePath = "UI/ViewName/ViewName"; // the component's own, which the layout clears

        Assert.Equal(
            [
                "build: UI/Top/Top: Shell.Widgets.BackKey.CustomChangeViewButton.actionTemplatePath: UI/ViewName/ViewName is registered by nothing",
            ],
            Found()
        );
        world.DestroyImmediate(top);
    }
}
