/*
 * Holds the help text for the script language as plain data: Steps pairs the form of each step
 * with what it does, and Paths explains the values that a step can read by path. Nothing here
 * parses or runs a step, so a change alters only what a reader is told. The two belong together:
 * the entries for `expect`, `remember` and `log` take a PATH, and Paths spells out what may stand
 * there. Time limits, units and value names inside the texts are written by hand and must be kept
 * in step with the behaviour they describe.
 */
namespace Corvane.Playtest.Scripts;

/// <summary>The script steps with their syntax and meaning, as `dev.sh help` lists them.</summary>
static class StepCatalogue
{
    /// <summary>
    /// Order matters to the reader: many meanings begin with "the same" and lean on the entries
    /// above them, so `fight S until boss` makes sense only after `fight S`. Put a new variant
    /// behind its base form, and do not move a base form away from its variants. In the syntax,
    /// words in capitals are to be filled in, square brackets hold what may be left out, and a bar
    /// parts alternatives: `wait near N [KIND]` allows both `wait near 300` and `wait near 300
    /// Crawler`. The field is readonly, but the array's elements could still be overwritten, so
    /// treat them as fixed.
    /// </summary>
    public static readonly (string Syntax, string Meaning)[] Steps =
    [
        ("wait view NAME", "waits until an active object or control named NAME is on screen"),
        ("wait frames N", "lets N frames pass"),
        ("wait seconds S", "lets S seconds of game time pass"),
        (
            "wait drawn",
            "waits until the window has drawn a frame since the step began, so what is on screen has reached the renderer (headless: goes on at once)"
        ),
        (
            "wait raidboss STATE",
            "waits until the raid boss's animator is in the state STATE (Idle, OneHand, SummonedLoop, ...; fails after 60 s)"
        ),
        (
            "wait enemy STATE",
            "waits until a zombie of the battle enters its animator state STATE (Avoid, BossGrowUp, ...) after the step begins; fails after 60 s"
        ),
        (
            "wait soldier STATE",
            "waits until a soldier of the battle enters its animator state STATE (OneShotS1, ThrowGrenadeS1, ...) after the step begins; fails after 60 s"
        ),
        (
            "wait status GROUP",
            "waits until the hero carries the timed status GROUP (Freeze, PollenPoison, TaserElectric) and it has not run out; fails after 60 s"
        ),
        (
            "wait near N [KIND]",
            "waits until a living zombie (of the kind KIND when given: Hazmat, Crawler, ...) stands within N cm of the hero; fails after 60 s"
        ),
        (
            "wait battle",
            "waits until a battle that was not standing when the step began has started: its hero takes input (fails after 120 s)"
        ),
        (
            "wait battle past story",
            "the same, pressing Escape on a mission's opening story whenever one shows (a story plays only the first time)"
        ),
        (
            "skip raidboss S",
            "moves the raid boss's clock to its ultimate on by S seconds, as that much more fight would (nothing else moves)"
        ),
        (
            "click NAME",
            "clicks the control NAME (or CHILD inside PARENT, as PARENT/CHILD) through the pointer; a covered or missing control fails"
        ),
        (
            "click NAME under",
            "clicks where the control NAME is shown even when something over it takes the click, as a player clicks what he sees while a screen is still changing; a missing control fails"
        ),
        (
            "drag NAME DX DY",
            "presses the left button on the control NAME's centre, moves the pointer DX, DY pixels (up is positive) over 12 frames and lets go, as a finger drags; a covered or missing control fails"
        ),
        (
            "wheel NAME up|down N",
            "turns the mouse wheel N notches with the pointer over the control NAME: down scrolls a list on, up back"
        ),
        ("press KEY", "presses and releases a key (A, Space, Escape, F11, ...)"),
        ("hold KEY S", "holds a key down for S seconds"),
        ("seed N", "sets the seed that the next scene or restart uses"),
        (
            "reseed N",
            "starts the open scene's random numbers over from the seed N, so that what it draws next (a loading tip, a reward) does not hang on how the play before went"
        ),
        ("scene NAME", "opens a developer test scene (engine)"),
        (
            "devscene NAME",
            "opens a preview or test scene of the developer tools (char-preview, zombie-preview, gunshop-preview, spawn-census); needs `developer on`"
        ),
        ("start", "starts the game itself (boot logo, loading, first screen) on the run's data folder"),
        (
            "battle MISSION",
            "opens a mission's battle through the developer quick start (starts the game when needed) and waits until it starts"
        ),
        (
            "battle MISSION campaign",
            "the same, with the zombies at the mission's own hit points (its mission, wave and region factors), as the campaign plays them"
        ),
        (
            "battle MISSION guns GUN:LEVEL [GUN:LEVEL]",
            "the same, the hero fighting with one or two test guns at those levels (kept within each gun's levels) in place of the player's loadout"
        ),
        (
            "battle MISSION campaign guns GUN:LEVEL [GUN:LEVEL]",
            "the same with the zombies at the mission's own hit points, as the campaign plays them"
        ),
        (
            "aim",
            "moves the mouse until the crosshair is on the nearest living zombie (with none, the nearest enemy soldier), clicking through cutscenes (fails after 4 s)"
        ),
        ("aim head", "the same for the head of the nearest living zombie, as a player goes for a head shot"),
        ("aim leg", "the same for the shin of the nearest zombie still on both legs, to shoot a leg off"),
        (
            "aim leg leaping",
            "the same for a zombie in the middle of a leap from ledge to ground or over a gap, waiting up to 15 s for one to leap"
        ),
        ("aim explosive", "the same for the nearest explosive prop (a barrel, a gas tank) that has not gone off"),
        ("aim prop", "the same for the nearest breakable scene prop (a fungus, a crate stack) still standing whole"),
        ("aim soldier", "the same for the nearest living enemy soldier in view, at the chest, with zombies about"),
        (
            "aim weakpoint",
            "the same for the open weak point of the battle's boss (the raid boss's first glowing weak point still alive), waiting up to 8 s for one to open"
        ),
        ("aim hand", "waits for the raid boss's next blow (up to 12 s) and puts the crosshair on the striking hand"),
        (
            "aim grenade",
            "holds the grenade key and turns the aim until the flight curve's marker lies at the nearest living zombie's feet, then lets go; a zombie beyond the longest throw but inside the blast radius of its farthest reach is thrown at just before the hold runs out (fails after 4 s)"
        ),
        ("aim grenade soldier", "the same at the nearest living enemy soldier in view, within the longest throw"),
        ("aim rock", "waits for the ripper boss's next rock in flight (up to 15 s) and puts the crosshair on it"),
        (
            "close D A",
            "brings the living zombie nearest the hero up to him (waiting up to 30 s for one): D metres from his feet at A degrees off the way he aims (negative to his right), turned to strike; the values near.* follow it"
        ),
        (
            "close D A KIND",
            "the same for the nearest zombie of the kind KIND (RunnerMale, ...), or with crawling the nearest that comes on along the ground: a crawler, or a walker that lost a leg"
        ),
        (
            "close pair D A",
            "brings the two walking zombies nearest the hero up to him in one frame, as two that arrive together: D metres from his feet, one A degrees to the left of the way he aims and one A degrees to the right (waiting up to 30 s for two); the values near.pair_* follow them"
        ),
        (
            "aim close",
            "moves the mouse until the crosshair is on the chest of the zombie that `close` brought up, as a player turns onto it (fails after 4 s)"
        ),
        ("fire S", "holds the left mouse button for S seconds, as the fire button of a battle"),
        (
            "light far",
            "window mode: reads the drawn frame and measures each living zombie 20 to 40 m off against the ground and walls around its screen box; scene.light.far_zombies, far_contrast (the middle one, whole percent of the brighter luminance), far_contrast_lowest, far_zombie_luminance and far_road_luminance tell what it found"
        ),
        (
            "light white",
            "window mode: reads the drawn frame; scene.light.white is the whole percent of its pixels at 90 percent luminance or more (a flash that blinds the view)"
        ),
        (
            "light grain",
            "window mode: reads the drawn frame; scene.light.hero_grain is the whole percent of the pixels of the hero's upper body (hips to crown) that stand a tenth of the luminance range or more off the mean of their four neighbours (a pattern in his figure)"
        ),
        ("zoom", "clicks the right mouse button, as a battle's zoom: a sniper rifle's scope steps in or out"),
        (
            "look DX DY",
            "moves the mouse DX, DY pixels in one frame (right and down are positive, as on the screen), as a hand turns the aim in battle"
        ),
        (
            "fight S",
            "aims and fires in bursts until the battle is won or lost, at a chief's open weak point whenever one is in reach, clicking through cutscenes (fails after S s)"
        ),
        ("fight S until killcam", "the same, stopping once the last kill's camera starts (fails after S s)"),
        ("fight S until boss", "the same, stopping once a boss has come into the battle (fails after S s)"),
        (
            "fight S until burning",
            "the same, stopping once a living hazmat has burst its tank and burns (fails after S s)"
        ),
        (
            "fight S until soldiers",
            "the same, stopping once an enemy soldier lives in the battle and no zombie does (fails after S s)"
        ),
        (
            "fight S until pierced",
            "the same, stopping once a shot of a piercing gun has gone on through a zombie into one behind it (fails after S s)"
        ),
        ("fight S until combo", "the same, stopping once a kill combo shows (fails after S s)"),
        ("fight S until wave N", "the same, stopping once the battle's wave N has begun (fails after S s)"),
        (
            "fight S by hand",
            "the same as a person aims: a reaction time before each aim, a slower turn, and an aim that settles a little off the chest, so that some shots miss (fails after S s)"
        ),
        (
            "fight S by hand R",
            "the same with a reaction of R seconds before each aim, as a player who reads the screen between bursts"
        ),
        ("fight S by hand R until wave N", "the same, stopping once the battle's wave N has begun (fails after S s)"),
        ("fight S by hand R until killcam", "the same, stopping once the last kill's camera starts (fails after S s)"),
        (
            "fight S by hand R until close dead",
            "the same, stopping once the zombie that `close` brought up is dead (fails after S s)"
        ),
        (
            "fight S at weakpoints",
            "the same until the last kill's camera starts, shooting the raid boss's open weak points whenever nothing stands at the hero's feet and taking a medkit when the hero runs low (fails after S s)"
        ),
        (
            "power P",
            "in a battle, sets the hero's loadout power to P (or to a share of the mission's recommended power: 0.5x), as guns of that power would give it"
        ),
        (
            "tutorial done",
            "plays on as a player who has finished the main tutorial: marks it done now and at every later start"
        ),
        (
            "popups off",
            "holds every scheduled popup (offers, daily reward, rating) back, now and at every later start: for scripts about something else"
        ),
        ("developer on", "switches the developer setting on, now and at every later start, as a developer build does"),
        ("restart", "starts the game or the current scene again with the current seed (headless: in a fresh world)"),
        (
            "restart same boot",
            "the same, headless, with the machine still running since the last start (a restart is otherwise a reboot): the device's date and the time since boot go on"
        ),
        (
            "restart data NAME",
            "restarts headless on the data folder NAME, as a second install on the same machine sharing its cloud saves (fresh on first use; `main` is the run's own)"
        ),
        ("grant RESOURCE N", "gives the player N of a resource (GOLD, CASH, ...) as a reward does, and saves"),
        ("spend RESOURCE all", "takes all the player holds of a resource (SKIP_ADS, ...) as a spend does, and saves"),
        ("win MISSION", "records the mission as won, as its battle's win does, without playing it, and saves"),
        (
            "piggy win MISSION",
            "drops a won mission's gold into the piggy bank, as the battle result does (starting the next bank when due)"
        ),
        (
            "reward drone ID",
            "gives the player the drone ID as a drone reward does (owned, not yet equipped), and saves"
        ),
        ("wear SKIN", "gives the player a hero skin (and its hero) as a reward does, has the hero wear it, and saves"),
        (
            "loadout MISSION",
            "opens a mission's loadout as its button on the map does, from the base or the map; its Start plays it"
        ),
        ("equip KIND", "puts a grenade (GRENADE_ICE, ...) or a melee weapon (MACHETE_KATANA, ...) in the hero's hands"),
        ("language CODE", "switches the game's language (EN, DE, FR, ...) as the settings do"),
        (
            "screen WxH",
            "headless: lays the game out for a window of W x H pixels, now and at every later start, as a player who resizes the window (a window run keeps its --size)"
        ),
        (
            "expect PATH OP VALUE",
            "checks a value: OP is == != < <= > >=; VALUE may be @NAME (remembered), or a sum of remembered and whole numbers (@CASH+@REWARD+50); one that starts with + is a text (+120)"
        ),
        ("remember PATH NAME", "keeps a value under NAME for a later expect"),
        ("label NAME", "marks the place a lost battle is played again from"),
        (
            "again NAME N",
            "after a fight: a won battle goes on; a lost one is left by its result's continue and played again from `label NAME`, as a player does (fails after N repeats in a row; the run's longest is reported)"
        ),
        ("list", "prints what is on screen: the named controls and active objects"),
        ("screenshot FILE", "writes a PNG of the window (window mode only)"),
        (
            "collect",
            "runs the garbage collector in full, as a long session's own allocations come to, then waits as `wait drawn` does: the renderer frees what the collector took on that frame"
        ),
        ("log TEXT", "prints TEXT; `log =PATH` prints the value at PATH (see expect)"),
        (
            "crash",
            "kills the process at once, as a power cut or `kill -9` would: nothing is flushed or saved on the way out"
        ),
        (
            "store buy PRODUCT",
            "starts buying a store product as its buy button does; the local store's purchase sheet opens"
        ),
        (
            "store resume",
            "hands the purchases that the store delivered with no purchase running to the purchase manager, as the store screen does"
        ),
        (
            "store refuse REASON",
            "makes the local store fail every purchase with REASON (PaymentDeclined, UserCancelled, ...); `store normal` ends it"
        ),
        ("store delay S", "makes the local store deliver a paid purchase S real seconds after the sheet's Buy"),
        ("store twice", "makes the local store deliver every paid purchase twice"),
        (
            "store crash STAGE",
            "kills the process when the next purchase reaches STAGE: paid (the store took the order), granted, saved or confirmed"
        ),
        ("store normal", "puts the local store back to answering at once, once, and without refusals"),
        ("type TEXT", "types TEXT with the keyboard into the text field that has the focus (click it first)"),
        (
            "server update TEXT",
            "sets the update notice text (\"1.1.0@F;1.2.0@R\", or none) that the local game server's login reply carries from the next start"
        ),
        (
            "server http FAULT",
            "from the next start, the game server answers over real HTTP on loopback: as it should (none), slow, refusing or with garbage; down is a closed port, off the server in process again"
        ),
        (
            "country CODE",
            "from the next start, the machine's region settings name the country CODE (US, DE, ...; none for no country), which the local geolocation answers with"
        ),
        (
            "away H",
            "the game goes to the background for H hours (headless), as when the window is minimised, and comes back"
        ),
        (
            "days N",
            "lets N days pass (headless): real and wall time jump together, for the login calendar, the dailies and the video caps"
        ),
        (
            "ads consent",
            "from the next start, the local ad network asks for consent first, as in a region that needs it"
        ),
        ("ads fail N", "the local ad network fails the next N ad loads, as a network with no ad to fill them"),
        ("ads normal", "from the next start, no consent form, and no failed loads from now"),
        (
            "device strong|middle|weak",
            "from the next start, the graphics tier detection reads a machine of that class (its memory, cores and clock) in place of this one"
        ),
        (
            "device offline|online",
            "the machine loses its network, or has it back, from the next frame: the game's online state follows"
        ),
        (
            "device nolinks|links",
            "headless: the machine has no browser or mail program to open a link with, or has them again: a link the game opens fails"
        ),
        (
            "device date H",
            "the player sets the device's date H hours on (back when negative), headless: the wall clock moves, the time since the machine booted does not"
        ),
        (
            "remote KEY TEXT",
            "sets the remote setting KEY to TEXT (none removes it) in the run's remote settings file, read from the next start"
        ),
        ("remote unreadable", "makes the run's remote settings file unreadable, so that the next start's fetch fails"),
        (
            "analytics full",
            "fills the run's analytics file with earlier sessions' events up to the most it keeps, as months of play would: the next event drops its older half"
        ),
    ];

    /// <summary>
    /// The pieces are joined with nothing between them, so each one but the last must end in its
    /// own space or two words run together. When adding a path, name its unit, since they differ:
    /// fill, cover and flight are whole percent, rect, bottom, gap and margin are pixels, size and
    /// spill are layout units. Say also what 0 or a negative number means: for gap, a left control
    /// ending at 300 and a right one starting at 320 give 20, while a start at 290 gives -10, an
    /// overlap.
    /// </summary>
    public const string Paths =
        "PATH is scene.KEY (the scene's or the game's values; `list` prints them), screen.NAME (1 while the control or "
        + "active object NAME is on screen, else 0), count.NAME (how many active controls named NAME the interface holds, scrolled out of view too), text.NAME (the text the control NAME shows, or the words of the world text NAME), image.NAME (the name of the picture it shows), ink.NAME (how many pixels of that picture are not clear), drawn.NAME (how many frames the model picture it shows has been drawn, window mode only; 0 when it was never drawn), fill.NAME (how opaque the control's own plate is, in whole percent; 0 when it has none), rect.NAME (where it is drawn: x y width height in pixels from the "
        + "bottom left), bottom.NAME (the height of its bottom edge in pixels, as a number), cover.OVER.UNDER (the whole percent of the control UNDER that the control OVER covers on screen, 0 "
        + "when OVER is not on screen), flight.NAME (the whole percent of the control NAME that the reward flight's icons cover where they can be seen, the most any one covers; 0 with none in flight), gap.LEFT.RIGHT (the clear pixels across from the control LEFT's right edge to the control RIGHT's left edge, negative when they overlap), margin.WORDS.FRAME (the clear pixels across between the words that the control WORDS shows, where its alignment lays them, and the nearer side of the control FRAME, negative when they run past it), size.NAME (the size the control's text draws at, in whole layout units: smaller when it is shrunk to fit), spill.NAME (how many layout units the control's text runs past its rectangle, across on one line or below when it wraps; 0 when it fits), reach.NAME (1 when a click on the control's centre would reach it, 0 when something "
        + "over it takes the click), world.frame, world.time, log.errors or window.textures (the GPU textures the window's renderer holds after the last "
        + "frame it drew; window mode only).";
}
