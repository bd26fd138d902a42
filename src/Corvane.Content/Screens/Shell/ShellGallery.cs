/*
 * Stages live pages out of the game's own views and components, so that they can be looked at
 * without running the game. The page list is made once from sheet kinds and screen sizes; a page's
 * setup callback then runs Stage, which installs texts and player data, creates the interface root
 * and the scene behind it, and fills the root. The widget sheet is built in two steps: a tree of
 * named nodes, then helpers that find those nodes by name and attach game components to them.
 * Names are therefore the link between both steps. Texts, player data and update status are
 * static, so they outlive the page that set them.
 */
using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Places;
using Corvane.Content.Screens.Samples;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Shell;
using Corvane.Game.Shell.UpdateGameNotice;
using Corvane.Game.Shell.Waiting;
using Corvane.Game.Shell.Widgets.Badges;
using Corvane.Game.Shell.Widgets.Counters;
using Corvane.Game.Shell.Widgets.Flight;
using Corvane.Game.Shell.Widgets.Images;
using Corvane.Game.Shell.Widgets.Rewards;
using Corvane.Game.Shell.Widgets.Tabs;
using Corvane.Game.Shell.Widgets.Values;
using Corvane.Game.Shell.Widgets.Visibility;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Common;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Shell;

/// <summary>
/// Contact sheets of the shell's overlays and widgets, filled with real data, at the smallest, the reference and the
/// widest screen: the update notice (recommended and forced), the waiting screen over a screen, and a sheet of the
/// counters, stars, clocks, reward tiles, tabs, badges and reward icons in flight.
/// </summary>
public static class ShellGallery
{
    /// <summary>
    /// Must stay above Pages: static initialisers run in textual order, and Build reads this array
    /// while Pages is being initialised. Declared below it, the array would still be null there.
    /// </summary>
    static readonly (int W, int H)[] sizes = [(1280, 800), (1024, 768), (2560, 1080)];

    /// <summary>
    /// Declaration order is page order, and a member's name in lower case becomes part of its page
    /// names unless Build gives it another.
    /// </summary>
    enum Sheet
    {
        Update,
        UpdateForced,
        Waiting,
        Widgets,
        Lists,
    }

    /// <summary>
    /// Five sheets at three sizes give 15 pages. Reading the list stages nothing; the work waits in
    /// each page's Setup callback.
    /// </summary>
    public static IReadOnlyList<GalleryPage> Pages { get; } = Build();

    static List<GalleryPage> Build()
    {
        var pages = new List<GalleryPage>();
        // Sheets are the outer loop, so the sizes of one sheet stand together:
        // shell-update-1280x800, shell-update-1024x768, shell-update-2560x1080, then the forced
        // notice.
        foreach (var sheet in Enum.GetValues<Sheet>())
        foreach (var (w, h) in sizes)
        {
            // Setup runs after the loop has moved on; each pass has its own s, so the page still
            // stages the sheet it is named after.
            var s = sheet;
            // Lower-casing alone would run UpdateForced together as "updateforced", so that one
            // name is spelled out with its hyphen.
            string name = sheet switch
            {
                Sheet.UpdateForced => "update-forced",
                _ => sheet.ToString().ToLowerInvariant(),
            };
            pages.Add(new GalleryPage($"shell-{name}-{w}x{h}", w, h, Setup: world => Stage(world, s)));
        }
        return pages;
    }

    /// <summary>
    /// The order matters: texts and player data come first because views built later may ask for
    /// them, and the notice views are registered before Show loads them by path.
    /// </summary>
    static void Stage(World world, Sheet sheet)
    {
        InstallStrings(world);
        ShellNoticeViews.Register();
        var root = InterfaceRoot.Create(world, "Shell sheet");
        Scene(world);
        switch (sheet)
        {
            case Sheet.Update or Sheet.UpdateForced:
                // The status is static and is set before the notice is instantiated, so the view
                // finds it in place: UpdateHigherEvent for the recommended notice, Force for the
                // forced one.
                UpdateGameController.SttUpdateGame =
                    sheet == Sheet.Update ? StatusUpdateGame.UpdateHigherEvent : StatusUpdateGame.Force;
                Show(world, UpdateGameNoticeView.Path, root);
                break;
            case Sheet.Lists:
                ShellListSheet.Build(world, root);
                break;
            case Sheet.Waiting:
                // The widget sheet serves here as the screen being waited on. Flights stay off
                // because their pieces would keep joining the same root that carries the waiting
                // screen.
                WidgetSheet(world, root, flights: false);
                Show(world, WaitingScreenView.Path, root);
                break;
            default:
                WidgetSheet(world, root);
                break;
        }
    }

    /// <summary>The game's string table behind both the layouts' keys and the views' own texts.</summary>
    static void InstallStrings(World world)
    {
        // A content root that the host has already chosen is kept; only an unset one falls back to
        // the program's folder.
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        ConfigResourceString.Load().Singleton();
        // Existing player data is kept, so a page staged later in the same process shares it with
        // the earlier ones.
        UserData.SINGLE.Value ??= new SingleUserData();
        var strings = new SceneObject(world, "Strings").AddComponent<LocalizationManager>();
        // Three steps: the game's table, then the sample strings, then the key itself, so a text
        // missing from both shows as its raw key and not as a blank. The resolver is static and
        // holds this world's manager; staging another page replaces it.
        Texts.Resolver = key =>
            strings.HasLocalizedValue(key) ? strings.GetLocalizedValue(key)
            : SampleStrings.Table.TryGetValue(key, out var text) ? text
            : key;
    }

    /// <summary>
    /// The path must already be registered as a Template, since the loaded asset is used without a
    /// null check.
    /// </summary>
    static void Show(World world, string path, SceneObject root) =>
        Assets.Load<Template>(path)!.Instantiate(world, root.Transform);

    /// <summary>The alley from the main base's view, as the menus show it.</summary>
    static void Scene(World world)
    {
        // Registration has to precede the load of the alley below.
        PlaceAssets.Register();
        var eye = new SceneObject(world, "Camera") { Tag = Camera.MainCameraTag };
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.FarClip = 300;
        // Draws all layers but the portrait studio's. With a layer number of 5, for example, 1 <<
        // 5 is 32, and its complement has every bit set except that one.
        camera.CullingMask = ~(1 << ModelPortrait.StudioLayer);
        // Without the alley the page is still staged: the camera stays where it was created and
        // the widgets are drawn with no place behind them.
        if (Assets.Load<Kit.Places.Place>(PlaceAssets.Alley) is not { } alley)
            return;
        alley.Build(world, 1);
        // The position is set before LookAt, which works out the direction from where the camera
        // stands.
        eye.Transform.Position = new Vector3(-2.2f, 2.6f, -4.5f);
        eye.Transform.LookAt(new Vector3(1.5f, 1.6f, 12));
    }

    /// <summary>
    /// Builds the whole node tree first and wires it afterwards, because the wiring needs scene
    /// objects, and those exist only once Build has run.
    /// </summary>
    static void WidgetSheet(World world, SceneObject root, bool flights = true)
    {
        var stars = new StarSprites();
        // The names given in this tree are looked up by the helpers called below it. Rename a node
        // here without changing its helper and, where the lookup goes through Part, staging stops
        // with an exception.
        var page = Column(
                Spacing.L,
                Row(
                    Spacing.M,
                    Title("UI_Sheet_Title").Fill(),
                    Panel(
                            Row(
                                Spacing.S,
                                Icon(IconId.Gold, 30, Theme.Gold),
                                Number(1250, Theme.Gold).Named("Gold count")
                            )
                        )
                        .Padded(new UiPadding(Spacing.M, Spacing.L, Spacing.S, Spacing.S))
                        .Named("Gold chip")
                ),
                Top(
                    Row(
                        Spacing.L,
                        Panel(
                                Column(
                                    Spacing.M,
                                    Heading("UI_Sheet_Counters"),
                                    StarRow("Stars 3"),
                                    StarRow("Stars 5"),
                                    StarRow("Stars 8"),
                                    Row(Spacing.M, Hint("UI_Sheet_Countdown").Fill(), Number(10).Named("Countdown")),
                                    Body("UI_Next_Reward_In").Named("Clock"),
                                    ProgressBar(0.25f).Named("Bar").Height(16)
                                )
                            )
                            .Width(340),
                        Panel(
                                Column(
                                    Spacing.M,
                                    Heading("UI_Sheet_Rewards"),
                                    Row(Spacing.M, Tile("Tile gold"), Tile("Tile fragment"), Tile("Tile owned")),
                                    Hint("UI_Sheet_Rewards_Hint")
                                )
                            )
                            .Width(440),
                        Panel(
                                Column(
                                    Spacing.M,
                                    Heading("UI_Sheet_Tabs"),
                                    Row(
                                        Spacing.S,
                                        Secondary("GOLD").Named("Tab Gold"),
                                        Secondary("CASH").Named("Tab Cash").WithBadge(),
                                        Secondary("SKIP_ADS").Named("Tab Tickets")
                                    ),
                                    Body("GOLD_DES").Named("Page Gold"),
                                    Body("CASH_DES").Named("Page Cash"),
                                    Body("SKIP_ADS_DES").Named("Page Tickets"),
                                    Row(
                                        Spacing.M,
                                        IconButton(IconId.Quests).Named("Quests").WithBadge(),
                                        IconButton(IconId.Mail).Named("Mail").WithBadge(),
                                        Hint("UI_Sheet_Badges").Fill()
                                    ),
                                    Heading("UI_Sheet_States"),
                                    Left(
                                        Panel(Icon(IconId.Gun, 44, Theme.Accent).Named("Locked gun")).Sized(72, 72),
                                        Panel(
                                                Column(
                                                    4,
                                                    Icon(IconId.Heal, 30, Theme.Health).Named("Red blood"),
                                                    Icon(IconId.Heal, 30, Theme.Cash).Named("Green blood")
                                                )
                                            )
                                            .Sized(72, 72),
                                        Secondary("UI_Later", IconId.Lock).Named("Caption button"),
                                        Hint("UI_Sheet_Offline").Named("Offline").Fill()
                                    )
                                )
                            )
                            .Fill()
                    )
                ),
                Spacer().Fill()
            )
            .Pad(Spacing.Xl)
            .Stretched()
            .Build(root.Transform);

        // Counter has to run before Flights: it adds the number animation that Flights fetches
        // from the same label. The other way round the fountain would hold no counter and landed
        // gold would not be added.
        Counter(page);
        Stars(page, stars);
        Clocks(page);
        Tiles(page);
        TabsAndBadges(world, page);
        States(page);
        if (flights)
            Flights(world, root, page);
    }

    static StackNode Left(params UiNode[] children)
    {
        var row = Row(Spacing.M, children);
        row.Align = UiAlignment.MiddleLeft;
        return row;
    }

    /// <summary>
    /// Changes the row it is given and hands the same one back, so that the call can stand inside
    /// the tree. Panels of unequal height then line up at their tops.
    /// </summary>
    static StackNode Top(StackNode row)
    {
        row.Align = UiAlignment.UpperLeft;
        return row;
    }

    /// <summary>
    /// Five stars a row; the levels shown are 3, 5 and 8, so the rows cover a level below, equal to
    /// and above the number of images.
    /// </summary>
    static UiNode StarRow(string name) => Row(4, Star(), Star(), Star(), Star(), Star()).Named(name).Height(30);

    /// <summary>
    /// White, because the star sprites that replace the picture carry their colour in their pixels
    /// and a tint would change it again.
    /// </summary>
    static UiNode Star() => Icon(IconId.Star, 28, Vector4.One);

    /// <summary>
    /// The three tiles use the same inner names, "Icon" and "Amount", so these must be looked up
    /// from the tile and not from the page.
    /// </summary>
    static UiNode Tile(string name) =>
        Panel(Column(Spacing.S, Icon(IconId.Gold, 56, Vector4.One).Named("Icon"), Number(0).Named("Amount")))
            .Named(name)
            .Sized(120, 130);

    /// <summary>
    /// Searches at any depth and throws with the missing name, so a renamed node shows up at once
    /// and not later as a null reference. Names should be unique below the root that is passed.
    /// </summary>
    static SceneObject Part(SceneObject root, string name) =>
        root.Transform.FindDeep(name)?.SceneObject ?? throw new InvalidOperationException("No part " + name);

    static void Counter(SceneObject page)
    {
        var label = Part(page, "Gold count");
        var counter = label.AddComponent<TextAutoAnimNumber>();
        counter.IsRound = true;
        // A small swell: the chip has room for the number, not for twice its size.
        counter.AnimScaleCurve = new(new(0, 1), new(0.15f, 1.18f), new(0.85f, 1.18f), new(1, 1));
        // The forced value equals the 1250 the label was built with, so the count to 3750 starts
        // from the number already on screen.
        counter.ForceSetCurrentValue(1250);
        counter.Init(0, 1250, 3750, true);
    }

    /// <summary>
    /// Three copies of one star shape in a single atlas, differing only in the colour multiplied
    /// into their pixels.
    /// </summary>
    sealed class StarSprites
    {
        public readonly Sprite On,
            Off,
            Red;

        public StarSprites()
        {
            var atlas = new SpriteAtlas(512, "shell stars");
            On = Tinted(atlas, "star on", Theme.Gold);
            Off = Tinted(atlas, "star off", Theme.WithAlpha(Theme.PanelEdge, 0.9f));
            Red = Tinted(atlas, "star red", Theme.Danger);
        }

        /// <summary>
        /// Draws the star, then multiplies each channel of its own rectangle by the colour, which
        /// leaves the atlas's other sprites untouched. Colour channels must lie between 0 and 1, or
        /// the product may not fit a byte.
        /// </summary>
        static Sprite Tinted(SpriteAtlas atlas, string name, Vector4 colour)
        {
            var sprite = atlas.Add(
                name,
                IconSet.Pixels,
                IconSet.Pixels,
                c => IconShapes.Draw(c, IconId.Star, IconSet.Pixels)
            );
            var r = sprite.PixelRect;
            var pixels = atlas.Texture.Pixels;
            for (int y = (int)r.Y; y < r.Y + r.Height; y++)
            for (int x = (int)r.X; x < r.X + r.Width; x++)
            {
                // Four bytes a pixel, row after row: in a texture 512 wide, x 3 and y 2 give (2 *
                // 512 + 3) * 4 = 4108.
                int i = (y * atlas.Texture.Width + x) * 4;
                pixels[i] = (byte)(pixels[i] * colour.X);
                pixels[i + 1] = (byte)(pixels[i + 1] * colour.Y);
                pixels[i + 2] = (byte)(pixels[i + 2] * colour.Z);
                // The cast drops the fraction: an alpha of 255 at a factor of 0.9 is 229.5 and is
                // stored as 229.
                pixels[i + 3] = (byte)(pixels[i + 3] * colour.W);
            }
            // The loop wrote only to the pixel array; Apply comes after it so that the texture
            // takes up the tinted pixels.
            atlas.Texture.Apply();
            return sprite;
        }
    }

    static void Stars(SceneObject page, StarSprites sprites)
    {
        foreach (int level in (int[])[3, 5, 8])
        {
            var row = Part(page, "Stars " + level);
            var stars = row.AddComponent<StarController>();
            (stars.StarOn, stars.StarOff, stars.RedStarFallback) = (sprites.On, sprites.Off, sprites.Red);
            // The list and the sprites are filled before Pub_SetLevel, which needs both to show
            // the level.
            foreach (var image in row.GetComponentsInChildren<Image>())
                stars.StarList.Add(image);
            stars.Pub_SetLevel(level);
        }
    }

    static void Clocks(SceneObject page)
    {
        var countdown = Part(page, "Countdown").AddComponent<UICountDown>();
        countdown.TxtCountDown = countdown.GetComponent<Text>();
        countdown.TimeCountDown = 10;
        // Restart comes last, once the label and the ten seconds are set.
        countdown.Restart();

        var clock = Part(page, "Clock").AddComponent<TimeCounter>();
        clock.TxtCounter = clock.GetComponent<Text>();
        clock.TxtLocalizeID = "UI_Next_Reward_In";
        // 2 h 15 min 8 s, passed as 8108 seconds.
        clock.SetTimeCounter(2 * 3600 + 15 * 60 + 8, null, false);

        var bar = Part(page, "Bar");
        var slider = bar.AddComponent<Slider>();
        // A bar without a "Fill" part leaves this null and does not throw, unlike the lookups
        // through Part.
        slider.FillRect = bar.Transform.FindDeep("Fill")?.SceneObject.GetComponent<RectTransform>();
        // The bar was built at 0.25, and slider and animation are both set to it, so the move to
        // 0.8 begins where the bar is drawn.
        slider.Value = 0.25f;
        var anim = bar.AddComponent<SliderAutoAnimValue>();
        anim.ForceSetCurrentValue(0.25f);
        anim.Init(0, 0.8f, false);
    }

    static void Tiles(SceneObject page)
    {
        // Tile names must match those in the node tree. The icon is used only if the tile's image
        // has no sprite after InitUI; the tint is applied in either case.
        var rewards = new (string Tile, GeneralResourceData Data, IconId Icon, Vector4 Tint)[]
        {
            ("Tile gold", new(GAME_TYPE.RESOURCE_TYPE, "GOLD", 500), IconId.Gold, Theme.Gold),
            ("Tile fragment", new(GAME_TYPE.GUN_ITEM_FRAGMENT, "SNIPERV01_FRAGMENT", 12), IconId.Gun, Theme.Text),
            ("Tile owned", new(GAME_TYPE.HERO_SKIN, "SKIN_MARLOW_RANGER", 1), IconId.Hero, Theme.Text),
        };
        foreach (var (name, data, icon, tint) in rewards)
        {
            var tile = Part(page, name);
            var badge = new BadgeNode { Name = "Fragment" }
                .Pinned(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(18, 18))
                .Build(tile.Transform);
            // The image, label and fragment dot are assigned before InitUI, which fills the tile
            // from the reward data.
            var ui = tile.AddComponent<GeneralResourceUI>();
            ui.imgIcon = Part(tile, "Icon").GetComponent<Image>();
            ui.txtQuantity = Part(tile, "Amount").GetComponent<Text>();
            ui.goFragment = badge;
            ui.InitUI(data);
            // The icon catalogue is not in this sheet; the kit's icon stands in for the item's picture.
            ui.imgIcon!.Sprite ??= IconSet.Get(icon);
            ui.imgIcon.Color = tint;
        }
        // Has to follow the loop, which tints this tile like the others: run earlier, the darkened
        // icon would be painted over with the plain tint.
        var owned = Part(page, "Tile owned");
        var mark = owned.AddComponent<UIOwnedCompensateGold>();
        mark.imgResource = Part(owned, "Icon").GetComponent<Image>();
        mark.imgResource!.Color = mark.colorBlackCompensableResource;
        var gold = Part(owned, "Amount").GetComponent<Text>()!;
        gold.Value = "+" + MainGame.StringFormatManual(1200);
        gold.Color = Theme.Gold;
    }

    static void TabsAndBadges(World world, SceneObject page)
    {
        // The tabs are set before the controller wakes, as an authored screen would have them.
        var holder = new SceneObject(world, "Tab controller");
        holder.SetActive(false);
        holder.Transform.SetParent(page.Transform, false);
        var tabs = holder.AddComponent<UITabController>();
        tabs.tabs =
        [
            Tab(page, "Gold", "Tab Gold", "Page Gold"),
            Tab(page, "Cash", "Tab Cash", "Page Cash"),
            Tab(page, "Tickets", "Tab Tickets", "Page Tickets"),
        ];
        tabs.tabSelectedConfigs = Look(Theme.Accent, Theme.TextDark);
        tabs.tabUnselectedConfigs = Look(Theme.Secondary, Theme.Text);
        holder.SetActive(true);
        // Selects by tabName, the second argument of Tab, and not by the button's node name "Tab
        // Cash". It comes after the holder is switched on, so the controller is awake by then.
        tabs.SelectTab("Cash", false);

        // A finished daily quest lights the quest badge; the mailbox has nothing waiting.
        var quests = new QuestUserData();
        quests.DAILY.Quests.Add(new QuestStateData { Id = 1, State = DAILY_QUEST_STATE.COMPLETED });
        // Set before the badges are made, because Badge checks its condition at once. Unlike the
        // single-player data, quest data already present is replaced.
        UserData.QUEST.Value = quests;
        Badge(page, "Quests", NOTIFICATION_TYPE.QUEST_DAILY);
        Badge(page, "Mail", NOTIFICATION_TYPE.MAILBOX);
    }

    /// <summary>A locked gun drawn grey, the blood colour of the setting, a caption set in one call, an offline note.</summary>
    static void States(SceneObject page)
    {
        var locked = Part(page, "Locked gun");
        locked.AddComponent<GrayScaleImage>().isGrayScale = true;
        // The component goes on the column that holds both pictures, so it does not sit on either
        // of the objects it is given to switch.
        var holder = Part(page, "Red blood").Transform.Parent!.SceneObject;
        var blood = holder.AddComponent<AutoActiveRedGreenBlood>();
        (blood.RedBlood, blood.GreenBlood) = (Part(page, "Red blood"), Part(page, "Green blood"));
        var button = Part(page, "Caption button");
        var caption = button.AddComponent<UIButtonIconText>();
        caption.imgIcon = button.Transform.FindDeep("Icon Lock")?.SceneObject.GetComponent<Image>();
        caption.txtText = button.GetComponentInChildren<Text>();
        // Swaps what the button was built with: the lock gives way to the gold icon and the
        // "UI_Later" caption to the resolved buy text. The image and the label are handed over
        // first.
        caption.Pub_SetInfo(null, IconSet.Get(IconId.Gold), Texts.Resolve("UI_Sheet_Buy"));
        // Shown while the network and the server time are missing, as in this sheet, which runs no hub.
        var offline = Part(page, "Offline");
        offline.SetActive(false); // set up before it wakes, as an authored element would be
        offline.AddComponent<UIShowOnConnected>().reverse = true;
        offline.SetActive(true);
    }

    /// <summary>
    /// Joins a tab's three parts: the button that is clicked, the references that the selection
    /// recolours and the page it shows.
    /// </summary>
    static UITabController.UITab Tab(SceneObject page, string name, string button, string content)
    {
        var o = Part(page, button);
        // The parts of the tab's look that the selection recolours: its plate and its label.
        var refs = o.AddComponent<Framework.Utils.MonoReferences>();
        refs.Targets =
        [
            new()
            {
                Key = "Plate",
                Type = Framework.Utils.MonoReferences.ReferenceType.Image,
                Target = Part(o, "Plate"),
            },
            new()
            {
                Key = "Label",
                Type = Framework.Utils.MonoReferences.ReferenceType.Text,
                Target = o.GetComponentInChildren<Text>()!.SceneObject,
            },
        ];
        return new()
        {
            tabName = name,
            tabButton = o.GetComponent<Button>(),
            tabRefs = refs,
            tabObject = Part(page, content),
        };
    }

    /// <summary>
    /// One colour per key. The keys "Plate" and "Label" must be spelled as in Tab, since they are
    /// what pairs a colour with its target.
    /// </summary>
    static Framework.Utils.MonoReferences.MonoConfig[] Look(Vector4 plate, Vector4 label) =>
        [
            new()
            {
                Key = "Plate",
                Type = Framework.Utils.MonoReferences.ConfigDataType.Color,
                Color = plate,
            },
            new()
            {
                Key = "Label",
                Type = Framework.Utils.MonoReferences.ConfigDataType.Color,
                Color = label,
            },
        ];

    /// <summary>
    /// The dot and the notification kind are set before InitListLogics, and CheckUpdateUI runs
    /// last, so the badge shows its state as soon as the sheet is staged.
    /// </summary>
    static void Badge(SceneObject page, string button, NOTIFICATION_TYPE kind)
    {
        var o = Part(page, button);
        var look = o.AddComponent<NotificationUIControllerGAME_OBJECTS>();
        // DotOf goes by position, so anything added to the button after its badge must wait until
        // this line has run.
        look.goWhenHaveNotification = [DotOf(o)];
        var badge = o.AddComponent<NotificationController>();
        badge.listIncludeNotificationTypes = [kind];
        badge.notificationUIController = look;
        badge.InitListLogics();
        badge.CheckUpdateUI(true);
    }

    // The kit's badge dot is the button's last child.
    static SceneObject DotOf(SceneObject button) =>
        button.Transform.GetChild(button.Transform.ChildCount - 1).SceneObject;

    /// <summary>Gold collected from the reward tile keeps flying to the counter, which counts up as each piece lands.</summary>
    static void Flights(World world, SceneObject root, SceneObject page)
    {
        // Added to a live object before its fields are filled; its Update does nothing until the
        // start, the end and the overlay are all set.
        var fountain = root.AddComponent<FlightFountain>();
        fountain.From = Part(page, "Tile gold").Transform;
        fountain.To = Part(page, "Gold chip").Transform;
        fountain.Counter = Part(page, "Gold count").GetComponent<TextAutoAnimNumber>();
        // Pieces hang from the interface root and not from the page, whose column arranges its
        // children.
        fountain.Overlay = root.Transform;
    }

    /// <summary>
    /// Launches one piece after another for as long as it is active. With a totalTime of 0.9 and a
    /// launch every 0.09, about ten are in the air together.
    /// </summary>
    sealed class FlightFountain : Behaviour
    {
        const float Interval = 0.09f; // real seconds between pieces
        const double Piece = 50; // gold a piece carries

        public Transform? From,
            To,
            Overlay;
        /// <summary>
        /// May be null: the pieces then still fly, but their landings count for nothing.
        /// </summary>
        public TextAutoAnimNumber? Counter;
        /// <summary>
        /// Delay before the first piece; the later ones wait for Interval.
        /// </summary>
        float wait = 0.2f;

        protected override void Update()
        {
            wait -= Time.UnscaledDeltaTime;
            if (wait > 0 || From is null || To is null || Overlay is null)
                return;
            // Starts afresh and does not carry over the time by which the wait was overrun, so a
            // long frame launches one piece and not a burst. At 60 frames a second a piece leaves
            // every sixth frame, about 0.1 s apart.
            wait = Interval;
            var o = new SceneObject(SceneObject.World, "Flying gold");
            o.Transform.SetParent(Overlay, false);
            RectTransform.Of(o).SizeDelta = new Vector2(40, 40);
            var icon = o.AddComponent<EffectCollectResourceController>();
            icon.ResourceImage = o.AddComponent<Image>();
            icon.ResourceImage.Color = Theme.Gold;
            // Keeps a passing piece from catching clicks meant for the controls under it.
            icon.ResourceImage.RaycastTarget = false;
            icon.totalTime = 0.9f;
            TopMostVfxView.VfxItems.Add(o);
            // Both positions are read anew for each launch, so pieces follow the tile and the chip
            // if the layout moves them. Landed is handed over to receive the piece's amount.
            icon.Pub_Initiation(IconSet.Get(IconId.Gold), From.Position, To.Position, 0, Piece, false, false, Landed);
        }

        /// <summary>
        /// Counts on from the number now shown but adds to the target, so pieces that land during a
        /// count lose nothing. At 3000 on the way to 3750, a piece of 50 makes the target 3800;
        /// adding it to the shown number would give 3050 and drop the 750 still to be counted.
        /// </summary>
        void Landed(double amount)
        {
            if (Counter is { } c)
                c.Init(0, c.CurrentValue, c.Target + amount, true);
        }
    }
}
