/*
 * Turns the text of a playtest script into a list of steps, checking it before the runner plays
 * any of them. Parse walks the lines and hands each one that holds a step to ParseLine, which
 * picks the step's kind by its first word and the shape of the words after it. Arguments are
 * checked here but kept as text, and ScriptRunner reads them into numbers or enum values again
 * when the step runs, so a form accepted here must be one the runner can read. Names that only a
 * running game can confirm, such as views and scenes, pass unchecked. The first line found wrong
 * ends the parse with a ScriptException.
 */
using System.Globalization;

namespace Corvane.Playtest.Scripts;

/// <summary>Reads a script, one step a line. Blank lines and lines starting with # are skipped.</summary>
static class ScriptParser
{
    /// <summary>
    /// Gives the steps in script order; a text with only blank and comment lines gives an empty
    /// list. Label rules need the steps already read, so they are checked here and not in
    /// ParseLine, which sees one line alone.
    /// </summary>
    public static List<ScriptStep> Parse(string text)
    {
        var steps = new List<ScriptStep>();
        // Splitting on the line feed alone is enough for Windows line ends too, since the Trim
        // below takes off the carriage return.
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var step = ParseLine(line, i + 1);
            // A battle played again goes back to a mark above it: the mark must stand before, and only once.
            if (step.Kind == StepKind.Label && steps.Any(s => s.Kind == StepKind.Label && s.Args[0] == step.Args[0]))
                throw new ScriptException($"line {i + 1}: the label '{step.Args[0]}' stands twice: {line}");
            // The list holds only the steps above this one, because a step is added after its
            // checks; a label further down therefore does not satisfy `again`. Label names are
            // compared with case.
            if (step.Kind == StepKind.Again && !steps.Any(s => s.Kind == StepKind.Label && s.Args[0] == step.Args[0]))
                throw new ScriptException($"line {i + 1}: no label '{step.Args[0]}' above: {line}");
            steps.Add(step);
        }
        return steps;
    }

    /// <summary>
    /// Expects a trimmed line that is not empty, which Parse sees to; otherwise there would be no
    /// first word to take. Each case returns the finished step or throws, and the local checks at
    /// the end of the method build their errors from the same line and number.
    /// </summary>
    static ScriptStep ParseLine(string line, int number)
    {
        // Runs of spaces count as one gap, but only a space parts words: two words joined by a tab
        // stay one word.
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Only the verb ignores case: `WAIT view X` is read, while `wait VIEW X` is refused.
        string verb = words[0].ToLowerInvariant();
        string[] rest = words[1..];
        ScriptStep Step(StepKind kind, string[] args) => new(kind, args, number, line);
        // Builds the exception without throwing it, so callers write `throw Bad(...)` and the
        // compiler knows that the path ends there.
        ScriptException Bad(string why) => new($"line {number}: {why}: {line}");

        // The first case whose guard holds wins, so a narrow form must stand above a wider one
        // that would also take its words.
        switch (verb)
        {
            case "wait" when rest.Length == 2 && rest[0] == "view":
                return Step(StepKind.WaitView, [rest[1]]);
            case "wait" when rest.Length == 2 && rest[0] == "frames":
                // Zero is allowed and holds nothing up: the runner finds 0 frames passed on the
                // step's first look and goes on at once.
                RequireInt(rest[1], 0);
                return Step(StepKind.WaitFrames, [rest[1]]);
            case "wait" when rest.Length == 2 && rest[0] == "seconds":
                RequireNumber(rest[1]);
                return Step(StepKind.WaitSeconds, [rest[1]]);
            case "wait" when rest.Length == 2 && rest[0] == "raidboss":
                return Step(StepKind.WaitRaidBoss, [rest[1]]);
            case "wait" when rest.Length == 2 && rest[0] == "enemy":
                return Step(StepKind.WaitEnemy, [rest[1]]);
            case "wait" when rest.Length == 2 && rest[0] == "soldier":
                return Step(StepKind.WaitSoldier, [rest[1]]);
            case "wait" when rest.Length == 2 && rest[0] == "status":
                // TryParse alone also takes numbers, even ones that no member has. IsDefined drops
                // the undefined ones and the digit test drops a plain number that happens to match
                // a member. The runner parses the same word again without these checks.
                if (
                    !Enum.TryParse<Corvane.Game.Tables.Common.AffectTimeGroup>(rest[1], out var group)
                    || !Enum.IsDefined(group)
                    || char.IsDigit(rest[1][0])
                )
                    throw Bad("unknown status group");
                return Step(StepKind.WaitStatus, [rest[1]]);
            // The distance is in whole centimetres, and the kind may be left out, in which case
            // the runner looks for a zombie of any kind. Only the word `near` is cut off, so the
            // step carries one or two arguments.
            case "wait" when rest.Length is 2 or 3 && rest[0] == "near":
                RequireInt(rest[1], 0);
                if (
                    rest.Length == 3
                    && (
                        !Enum.TryParse<Corvane.Game.Zombies.ZombieType>(rest[2], out var kind)
                        || !Enum.IsDefined(kind)
                        || char.IsDigit(rest[2][0])
                    )
                )
                    throw Bad("unknown zombie kind");
                return Step(StepKind.WaitNear, rest[1..]);
            case "wait" when rest is ["drawn"]:
                return Step(StepKind.WaitDrawn, []);
            case "wait" when rest is ["battle"]:
                return Step(StepKind.WaitBattle, []);
            // The single argument `story` is what makes the runner press Escape on an opening
            // story while it waits.
            case "wait" when rest is ["battle", "past", "story"]:
                return Step(StepKind.WaitBattle, ["story"]);
            case "skip" when rest.Length == 2 && rest[0] == "raidboss":
                RequireNumber(rest[1]);
                return Step(StepKind.SkipRaidBoss, [rest[1]]);
            // Takes each `wait` that matched nothing above, so that its message can show the usual
            // forms. A new `wait` form has to go above it to be reached.
            case "wait":
                throw Bad(
                    "expected `wait view NAME`, `wait frames N`, `wait seconds S`, `wait drawn` or `wait battle`"
                );
            // With `under`, the runner clicks the control's place without asking that it be the
            // top-most thing there.
            case "click" when rest.Length == 1 || (rest.Length == 2 && rest[1] == "under"):
                return Step(StepKind.Click, rest);
            case "drag" when rest.Length == 3:
                RequireSigned(rest[1]); // a drag goes either way
                RequireSigned(rest[2]);
                return Step(StepKind.Drag, rest);
            // The runner turns one notch a frame and drops any fraction, so `wheel X down 2.7`
            // scrolls down 2 notches.
            case "wheel" when rest.Length == 3 && rest[1] is "up" or "down":
                RequireNumber(rest[2]);
                return Step(StepKind.Wheel, rest);
            case "press" when rest.Length == 1:
                // The key is stored under its enum name, whatever spelling KeyNames accepted,
                // because the runner reads it back with Enum.Parse.
                return Step(StepKind.Press, [KeyNames.Parse(rest[0], number).ToString()]);
            case "hold" when rest.Length == 2:
                RequireNumber(rest[1]);
                return Step(StepKind.Hold, [KeyNames.Parse(rest[0], number).ToString(), rest[1]]);
            case "restart" when rest.Length == 0:
                return Step(StepKind.Restart, rest);
            case "crash" when rest.Length == 0:
                return Step(StepKind.Crash, rest);
            case "restart" when rest is ["same", "boot"]:
                return Step(StepKind.RestartSameBoot, rest);
            case "restart" when rest.Length == 2 && rest[0] == "data":
                // Path separators and dots are refused, so the argument stays a single folder name
                // and cannot be a path such as `a/b`.
                if (rest[1] != "main" && rest[1].Any(static c => !char.IsAsciiLetterOrDigit(c) && c != '-'))
                    throw Bad($"'{rest[1]}' is not a data folder name (letters, digits and -)");
                return Step(StepKind.RestartData, [rest[1]]);
            case "seed" when rest.Length == 1:
                // NumberStyles.None takes digits only: a sign, a decimal point or a value too
                // large for a ulong fails. The runner keeps this seed for the scenes it opens
                // later, without touching the one now open.
                if (!ulong.TryParse(rest[0], NumberStyles.None, CultureInfo.InvariantCulture, out _))
                    throw Bad($"'{rest[0]}' is not a seed (a whole number of 0 or more)");
                return Step(StepKind.Seed, rest);
            // Has the same range as `seed`, but the runner applies it at once to the random source
            // of the running world.
            case "reseed" when rest.Length == 1:
                if (!ulong.TryParse(rest[0], NumberStyles.None, CultureInfo.InvariantCulture, out _))
                    throw Bad($"'{rest[0]}' is not a seed (a whole number of 0 or more)");
                return Step(StepKind.Reseed, rest);
            case "scene" when rest.Length == 1:
                return Step(StepKind.Scene, rest);
            case "start" when rest.Length == 0:
                return Step(StepKind.Start, rest);
            // These labels share one body: a mission id, then optionally `campaign`, then
            // optionally `guns` with one or two words. In `battle 12 campaign guns 5 6` the runner
            // hands on 5 and 6 as the test guns; only the mission id is checked here.
            case "battle" when rest.Length == 1:
            case "battle" when rest is [_, "campaign"]:
            case "battle" when rest is [_, "guns", _] or [_, "guns", _, _]:
            case "battle" when rest is [_, "campaign", "guns", _] or [_, "campaign", "guns", _, _]:
                if (!int.TryParse(rest[0], NumberStyles.None, CultureInfo.InvariantCulture, out _))
                    throw Bad($"'{rest[0]}' is not a mission id");
                return Step(StepKind.Battle, rest);
            // The accepted words are listed in full because the runner falls back to its general
            // aim for words it does not single out; a misspelt target must fail here instead of
            // aiming at something else.
            case "aim" when rest.Length == 0:
            case "aim" when rest is ["explosive"]:
            case "aim" when rest is ["prop"]:
            case "aim" when rest is ["soldier"]:
            case "aim" when rest is ["head"]:
            case "aim" when rest is ["leg"]:
            case "aim" when rest is ["leg", "leaping"]:
            case "aim" when rest is ["weakpoint"]:
            case "aim" when rest is ["hand"]:
            case "aim" when rest is ["rock"]:
            case "aim" when rest is ["grenade"] or ["grenade", "soldier"]:
            case "aim" when rest is ["close"]:
                return Step(StepKind.Aim, rest);
            // Must stand above the next case: `close pair 100 200` also has three words, and there
            // `pair` would be refused as a number.
            case "close" when rest is ["pair", _, _]:
                RequireNumber(rest[1]);
                RequireNumber(rest[2]);
                return Step(StepKind.Close, rest);
            // The first number may not be negative and the second may have either sign. The
            // optional third word is `crawling` or a ZombieType name, checked as in `wait near`.
            case "close" when rest.Length is 2 or 3:
                RequireNumber(rest[0]);
                RequireSigned(rest[1]);
                if (
                    rest.Length == 3
                    && rest[2] != "crawling"
                    && (
                        !Enum.TryParse<Corvane.Game.Zombies.ZombieType>(rest[2], out var closeKind)
                        || !Enum.IsDefined(closeKind)
                        || char.IsDigit(rest[2][0])
                    )
                )
                    throw Bad("unknown zombie kind");
                return Step(StepKind.Close, rest);
            case "light" when rest is ["far"]:
                return Step(StepKind.LightFar, rest);
            case "light" when rest is ["white"]:
                return Step(StepKind.LightWhite, rest);
            case "light" when rest is ["grain"]:
                return Step(StepKind.LightGrain, rest);
            case "fire" when rest.Length == 1:
                RequireNumber(rest[0]);
                return Step(StepKind.Fire, rest);
            case "zoom" when rest.Length == 0:
                return Step(StepKind.Zoom, rest);
            case "look" when rest.Length == 2:
                RequireSigned(rest[0]);
                RequireSigned(rest[1]);
                return Step(StepKind.Look, rest);
            case "fight" when rest.Length == 1:
                RequireNumber(rest[0]);
                return Step(StepKind.Fight, rest);
            // The first word is the time limit in seconds, and the words after it choose what else
            // ends the fight or how it is fought.
            case "fight" when rest is [_, "until", "killcam"]:
            case "fight" when rest is [_, "until", "boss"]:
            case "fight" when rest is [_, "until", "burning"]:
            case "fight" when rest is [_, "until", "soldiers"]:
            case "fight" when rest is [_, "until", "pierced"]:
            case "fight" when rest is [_, "until", "combo"]:
            case "fight" when rest is [_, "at", "weakpoints"]:
            case "fight" when rest is [_, "by", "hand"]:
                RequireNumber(rest[0]);
                return Step(StepKind.Fight, rest);
            // The fourth word is the reaction time in seconds; the shorter `by hand` form leaves
            // it to the runner's default.
            case "fight" when rest is [_, "by", "hand", _]:
                RequireNumber(rest[0]);
                RequireNumber(rest[3]);
                return Step(StepKind.Fight, rest);
            case "fight" when rest is [_, "until", "wave", _]:
                RequireNumber(rest[0]);
                RequireNumber(rest[3]);
                return Step(StepKind.Fight, rest);
            case "fight" when rest is [_, "by", "hand", _, "until", "close", "dead"]:
            case "fight" when rest is [_, "by", "hand", _, "until", "killcam"]:
                RequireNumber(rest[0]);
                RequireNumber(rest[3]);
                return Step(StepKind.Fight, rest);
            // In `fight 90 by hand 0.4 until wave 3` the words at 0, 3 and 6 are the limit 90, the
            // reaction 0.4 and the wave 3. The runner cuts the wave to a whole number and stops
            // once the battle's current wave has reached it.
            case "fight" when rest is [_, "by", "hand", _, "until", "wave", _]:
                RequireNumber(rest[0]);
                RequireNumber(rest[3]);
                RequireNumber(rest[6]);
                return Step(StepKind.Fight, rest);
            case "power" when rest.Length == 1:
                // The values read are thrown away: the word itself goes on, and
                // BattleSteps.SetPower works from it when the step runs.
                if (!BattleSteps.TryReadPower(rest[0], out _, out _))
                    throw Bad(
                        $"'{rest[0]}' is not a power (a number above 0, or a share of the mission's such as 0.5x)"
                    );
                return Step(StepKind.Power, rest);
            case "grant" when rest.Length == 2:
                if (
                    !long.TryParse(rest[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out long amount)
                    || amount < 1
                )
                    throw Bad($"'{rest[1]}' is not an amount above 0");
                return Step(StepKind.Grant, rest);
            case "spend" when rest is [_, "all"]:
                return Step(StepKind.Spend, rest);
            case "win" when rest.Length == 1:
                // Locals declared in any case share the scope of the whole switch, so this result,
                // like those in the cases below, needs a name no other case uses.
                if (!int.TryParse(rest[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int won) || won < 1)
                    throw Bad($"'{rest[0]}' is not a mission id");
                return Step(StepKind.Win, rest);
            case "piggy" when rest is ["win", _]:
                if (
                    !int.TryParse(rest[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int banked)
                    || banked < 1
                )
                    throw Bad($"'{rest[1]}' is not a mission id");
                return Step(StepKind.PiggyWin, rest);
            case "reward" when rest is ["drone", _]:
                if (
                    !int.TryParse(rest[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int drone)
                    || drone < 1
                )
                    throw Bad($"'{rest[1]}' is not a drone id");
                return Step(StepKind.RewardDrone, rest);
            case "wear" when rest.Length == 1:
                return Step(StepKind.Wear, rest);
            case "tutorial" when rest.Length == 1 && rest[0] == "done":
                return Step(StepKind.TutorialDone, rest);
            case "popups" when rest is ["off"]:
                return Step(StepKind.PopupsOff, rest);
            case "developer" when rest.Length == 1 && rest[0] == "on":
                return Step(StepKind.DeveloperOn, rest);
            case "devscene" when rest.Length == 1:
                return Step(StepKind.DevScene, rest);
            case "loadout" when rest.Length == 1:
                if (!int.TryParse(rest[0], NumberStyles.None, CultureInfo.InvariantCulture, out _))
                    throw Bad($"'{rest[0]}' is not a mission id");
                return Step(StepKind.Loadout, rest);
            case "equip" when rest.Length == 1:
                if (!BattleSteps.IsArsenalKind(rest[0]))
                    throw Bad($"'{rest[0]}' is not a grenade or a melee weapon");
                return Step(StepKind.Equip, rest);
            case "language" when rest.Length == 1:
                return Step(StepKind.Language, rest);
            case "screen" when rest.Length == 1:
                // The runner parses the size again and takes its value without a null check, so it
                // relies on this test.
                if (Commands.RunCommand.TryParseSize(rest[0]) is null)
                    throw Bad($"screen needs WIDTHxHEIGHT, 320x240 or more, not '{rest[0]}'");
                return Step(StepKind.ScreenSize, rest);
            // The arguments are always three: path, operator and value. Since the value is joined
            // from split words, a wide gap shrinks to one space: `First   buy` is compared as
            // `First buy`.
            case "expect" when rest.Length >= 3:
                if (!Comparison.IsOperator(rest[1]))
                    throw Bad($"unknown comparison '{rest[1]}'");
                // A text may hold spaces: the value is the rest of the line.
                return Step(StepKind.Expect, [rest[0], rest[1], string.Join(' ', rest[2..])]);
            case "label" when rest.Length == 1:
                return Step(StepKind.Label, rest);
            case "again" when rest.Length == 2:
                // At least one repeat must be allowed; the runner fails the run when a battle is
                // lost again after that many in a row.
                RequireInt(rest[1], 1);
                return Step(StepKind.Again, rest);
            // The path to read comes first and the name to keep it under second; a later `expect`
            // gets the value back as `@` and that name.
            case "remember" when rest.Length == 2:
                return Step(StepKind.Remember, rest);
            case "list" when rest.Length == 0:
                return Step(StepKind.List, rest);
            case "screenshot" when rest.Length == 1:
                return Step(StepKind.Screenshot, rest);
            case "collect" when rest.Length == 0:
                return Step(StepKind.Collect, rest);
            case "days" when rest.Length == 1:
                if (!int.TryParse(rest[0], NumberStyles.None, CultureInfo.InvariantCulture, out int d) || d < 1)
                    throw Bad($"'{rest[0]}' is not a number of days");
                return Step(StepKind.Days, rest);
            case "away" when rest.Length == 1:
                if (!double.TryParse(rest[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double h) || h <= 0)
                    throw Bad($"'{rest[0]}' is not a number of hours");
                return Step(StepKind.Away, rest);
            case "store" when rest is ["buy", _] or ["resume"]:
            case "store" when StoreSteps.IsSetting(rest):
                return Step(StepKind.Store, rest);
            case "type" when rest.Length >= 1:
                // Cut from the line itself, past the four letters of the verb, so that gaps inside
                // the text survive: `type a  b` types both spaces.
                return Step(StepKind.Type, [line[4..].Trim()]);
            case "server" when rest.Length == 2 && rest[0] == "update":
                return Step(StepKind.ServerUpdate, [rest[1]]);
            // Only two characters or `none` get this far; `USA` falls through to the default case,
            // while `us` is refused below for its small letters.
            case "country" when rest is [{ Length: 2 } or "none"]:
                if (rest[0] != "none" && !rest[0].All(char.IsAsciiLetterUpper))
                    throw Bad($"country needs a two-letter code such as US, or none, not '{rest[0]}'");
                return Step(StepKind.Country, rest);
            case "server" when rest is ["http", "none" or "slow" or "refuse" or "garbage" or "down" or "off"]:
                return Step(StepKind.ServerHttp, [rest[1]]);
            case "ads" when AdsSteps.IsStep(rest):
                return Step(StepKind.Ads, rest);
            case "device" when DeviceSteps.IsStep(rest):
                return Step(StepKind.Device, rest);
            case "analytics" when rest is ["full"]:
                return Step(StepKind.AnalyticsFull, rest);
            case "remote" when rest is ["unreadable"]:
                return Step(StepKind.RemoteUnreadable, rest);
            // The value is cut from the raw line to keep its inner spaces. The search for the key
            // starts at 6, the length of `remote`, so a key such as `mote` is not found inside the
            // verb. For `remote mode a  b` the key is found at 7 and ends at 11, which leaves `a
            // b`.
            case "remote" when rest.Length >= 2:
                return Step(
                    StepKind.Remote,
                    [rest[0], line[(line.IndexOf(rest[0], 6, StringComparison.Ordinal) + rest[0].Length)..].Trim()]
                );
            // Has no guard, so a bare `log` is a step too and writes an empty text. The runner
            // reads a text that starts with `=` as a path and prints its value beside it.
            case "log":
                return Step(StepKind.Log, [line.Length > 3 ? line[3..].Trim() : ""]);
            // Reached by an unknown verb and also by a known one whose words fit none of its
            // forms.
            default:
                throw Bad("unknown step or wrong arguments (./dev.sh help lists the steps)");
        }

        // These checks return nothing and only throw, leaving the text as it was for the runner to
        // parse. The invariant culture makes the dot the decimal point on any machine, so `0.5`
        // reads alike everywhere.
        void RequireNumber(string s)
        {
            if (!double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) || v < 0)
                throw Bad($"'{s}' is not a number of 0 or more");
        }

        void RequireSigned(string s)
        {
            if (!double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
                throw Bad($"'{s}' is not a number");
        }

        // Refuses a fraction, a value below the given minimum and one too large for an int, all
        // with the same message.
        void RequireInt(string s, int min)
        {
            if (!int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) || v < min)
                throw Bad($"'{s}' is not a whole number");
        }
    }
}
