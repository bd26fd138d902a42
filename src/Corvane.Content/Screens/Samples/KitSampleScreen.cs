/*
 * Fills a world with one page of the interface kit's sample, chosen by a KitSheet. Build registers
 * texts and models, creates the interface root, lets Stage set up a camera with the alley, and
 * then hangs the scrim and the page's node tree on that root. If the alley can't be loaded, Stage
 * blanks the camera and Backdrop paints a gradient instead. Registration has to come first,
 * because the cards and Stage load by path, and a failed load shows up as a plain icon or the
 * gradient, not as an error.
 */
using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Guns;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Guns;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Samples;

/// <summary>
/// A screen that shows the interface kit: a top bar with the currencies, tabs, every button style, cards, bars and
/// badges, or a dialog over them, or the whole icon set with the wordmark. The gallery photographs it at several sizes.
/// </summary>
public static class KitSampleScreen
{
    /// <summary>
    /// Meant for a fresh world: nothing is looked up or cleared first, so a second call on the same
    /// world would add another root and another camera with the main tag.
    /// </summary>
    public static void Build(World world, KitSheet sheet, bool installStrings = true)
    {
        // Installing replaces the resolver for the whole process, not just this world. Pass false
        // to keep the words a caller has already set.
        if (installStrings)
            SampleStrings.Install();
        // One hero's path stands for the whole cast here: if HeroMale is registered, the cast is
        // taken as registered and left alone.
        if (!Assets.IsRegistered(Cast.HeroMale))
            Cast.Register();
        GunAssets.Register();
        var root = InterfaceRoot.Create(world, "Kit sample");
        // Only the HUD page asks for the battle view. The backdrop is decided before anything else
        // joins the root, so that it comes first among the children, behind the scrim and the
        // page.
        if (!Stage(world, battle: sheet == KitSheet.Hud))
            Backdrop(root);
        Scrim(root);
        switch (sheet)
        {
            case KitSheet.Icons:
                IconsPage().Build(root.Transform);
                break;
            case KitSheet.Hud:
                SampleHud.Describe().Build(root.Transform);
                break;
            // Controls and Dialog both land here, so the dialog has a full page of controls
            // beneath it. A new KitSheet value without its own case would also show the controls.
            default:
                ControlsPage(world).Build(root.Transform);
                break;
        }
        if (sheet == KitSheet.Dialog)
        {
            // The view is new for each build, so its counts start at zero, and it is not handed
            // back. A caller that wants to read the counts can build QuitDialog with a view of its
            // own.
            var view = new SampleQuitView();
            QuitDialog.Build(root.Transform, view);
        }
    }

    /// <summary>The layout of design's own example, as the kit writes it.</summary>
    public static readonly ScreenLayout<SampleQuitView> QuitDialog = Dialog<SampleQuitView>(
        "UI_Quit_Title",
        view =>
            Column(
                Spacing.Xl,
                Body("UI_Quit_Question"),
                Row(
                    Spacing.M,
                    Spacer(),
                    Secondary("UI_No").Named("No").OnClick(view, static v => v.Close()).Key("Esc"),
                    Danger("UI_Yes").Named("Yes").OnClick(view, static v => v.Quit())
                )
            ),
        close: static v => v.Close()
    );

    /// <summary>
    /// A column of three: the top bar, a middle row that fills the height left over, and the
    /// closing buttons. In the middle row the button panel keeps a width of 300 and the cards and
    /// bars fill the rest, so that side absorbs the difference between screen sizes. The samples
    /// are varied on purpose of coverage: health at 0.72 and 0.18, cards with one to five stars,
    /// and one locked card with no stars. The world is needed only for the cards' portraits.
    /// </summary>
    static UiNode ControlsPage(World world) =>
        Column(
                Spacing.L,
                TopBar(),
                Row(
                        Spacing.Xl,
                        Panel(
                                Column(
                                    Spacing.M,
                                    Heading("UI_Kit_Buttons"),
                                    Primary("UI_Battle", IconId.Skill).Named("Battle").Key("Enter"),
                                    Secondary("UI_Upgrade", IconId.Star),
                                    Danger("UI_Sell"),
                                    Secondary("UI_Locked", IconId.Lock).Disabled(),
                                    Row(
                                        Spacing.S,
                                        IconButton(IconId.Pause).Key("P"),
                                        IconButton(IconId.Reload).Key("R"),
                                        IconButton(IconId.Switch).Key("Q"),
                                        IconButton(IconId.Grenade).Key("G")
                                    )
                                )
                            )
                            .Width(300),
                        Column(
                                Spacing.L,
                                Tabs(0, "UI_Tab_Guns", "UI_Tab_Heroes", "UI_Tab_Drones", "UI_Tab_Boosters")
                                    .WithDotted(2),
                                Row(
                                    Spacing.M,
                                    HeroCard(world, "Hero_Male", Cast.HeroMale, 1, Rarity.Epic).Stars(4).Corner("18"),
                                    GunCard(world, "Gun_Rifle", GunLooks.Rifle, Rarity.Rare).Stars(3).Corner("12"),
                                    GunCard(world, "Gun_Shotgun", GunLooks.Shotgun, Rarity.Common).Stars(1).Corner("5"),
                                    GunCard(world, "Gun_MachineGun", GunLooks.MachineGun, Rarity.Epic)
                                        .Stars(4)
                                        .Corner("25")
                                        .WithBadge(),
                                    GunCard(world, "Gun_Sniper", GunLooks.SniperRifle, Rarity.Legendary)
                                        .Stars(5)
                                        .Corner("40"),
                                    HeroCard(world, "Hero_Female", Cast.HeroFemale, 2, Rarity.Common).Locked()
                                ),
                                Panel(
                                    Column(
                                        Spacing.M,
                                        Row(Spacing.M, Heading("UI_Hp").Width(200), HealthBar(0.72f).Fill()),
                                        Row(Spacing.M, Heading("UI_Hp").Width(200), HealthBar(0.18f).Fill()),
                                        Row(Spacing.M, Heading("UI_Progress").Width(200), ProgressBar(0.45f).Fill()),
                                        Row(Spacing.M, Heading("UI_Ammo").Width(200), SegmentedBar(0.6f, 10).Fill())
                                    )
                                )
                            )
                            .Fill()
                    )
                    .Fill(),
                Row(
                    Spacing.M,
                    Spacer(),
                    Secondary("UI_Back", IconId.Back).Key("Esc"),
                    Primary("UI_Play").Named("Play").Width(220).Key("Space")
                )
            )
            .Pad(Spacing.Xl)
            .Stretched();

    /// <summary>
    /// The seed goes to the portrait alone, so it has no effect when the character fails to load
    /// and the card falls back to the hero icon.
    /// </summary>
    static CardNode HeroCard(World world, string key, string path, ulong seed, Rarity rarity) =>
        Assets.Load<CharacterKind>(path) is { } kind
            ? Card(key, rarity).Picture(ModelPortrait.Character(world, kind, seed))
            : Card(key, rarity).Icon(IconId.Hero);

    /// <summary>
    /// Works as HeroCard does, except that the path is worked out from the look, and no seed is
    /// needed.
    /// </summary>
    static CardNode GunCard(World world, string key, GunLook look, Rarity rarity) =>
        Assets.Load<GunModel>(GunAssets.PathOf(look)) is { } gun
            ? Card(key, rarity).Picture(ModelPortrait.Gun(world, gun))
            : Card(key, rarity).Icon(IconId.Gun);

    /// <summary>
    /// The spacer takes the free width, which keeps the hero at the left and the currencies and
    /// buttons at the right. The amounts have six, four and two digits, so the chips are seen at
    /// different lengths. The bar's 0.7 over 5 segments comes to 3.5, which ends inside the fourth
    /// segment.
    /// </summary>
    static UiNode TopBar() =>
        Row(
                Spacing.M,
                Icon(IconId.Hero, 40, Theme.Text),
                Column(Spacing.Xs, Heading("Hero_Male"), SegmentedBar(0.7f, 5).Height(8)).Width(160),
                Spacer(),
                CurrencyChip(Currency.Gold, 128450).WithPlus(),
                CurrencyChip(Currency.Cash, 2375).WithPlus(),
                CurrencyChip(Currency.Ticket, 12),
                IconButton(IconId.Mail).Named("Mail").WithBadge(),
                IconButton(IconId.Quests).Named("Quests"),
                IconButton(IconId.Settings).Named("Settings")
            )
            .Height(52);

    /// <summary>
    /// Reads the icons from the enum, so a new IconId appears here without a change to this method.
    /// </summary>
    static UiNode IconsPage()
    {
        var icons = Enum.GetValues<IconId>();
        var rows = new List<UiNode> { new LogoNode().Sized(880, 240) };
        // Steps through the icons nine at a time. With 20 icons, for example, the rows start at 0,
        // 9 and 18.
        for (int start = 0; start < icons.Length; start += 9)
        {
            var cells = new List<UiNode>();
            // The Min stops a short last row at the end of the array: with 20 icons the row from
            // 18 ends at 20, not 27, and holds two cells. The caption is the enum's own name,
            // passed as literal text because it is not a string key.
            for (int i = start; i < Math.Min(icons.Length, start + 9); i++)
                cells.Add(
                    Column(
                            Spacing.Xs,
                            Icon(icons[i], 56, IconTint(icons[i])).Sized(56, 56),
                            new LabelNode(icons[i].ToString(), TextStyle.Small, literal: true)
                            {
                                Alignment = UiAlignment.MiddleCenter,
                            }
                        )
                        .Width(104)
                );
            rows.Add(Row(Spacing.M, [.. cells]));
        }
        return Column(Spacing.L, [.. rows]).Pad(Spacing.Xl).Stretched();
    }

    /// <summary>
    /// Gives the currencies their theme colours and a few icons a matching one: Heal shares the
    /// colour of Cash, and Star that of Gold. An icon not listed gets the plain text colour, so new
    /// ones need no entry.
    /// </summary>
    static Vector4 IconTint(IconId id) =>
        id switch
        {
            IconId.Gold => Theme.Gold,
            IconId.Cash => Theme.Cash,
            IconId.Ticket => Theme.Ticket,
            IconId.Heal => Theme.Cash,
            IconId.Star => Theme.Gold,
            IconId.Skill => Theme.Accent,
            _ => Theme.Text,
        };

    /// <summary>
    /// The alley behind the screen, as the menus show the 3D scene: from the main base's view, or over the hero's
    /// shoulder for the HUD. False when no place is registered, and the drawn backdrop stands in.
    /// </summary>
    static bool Stage(World world, bool battle)
    {
        PlaceAssets.Register();
        // The camera is made before the alley is loaded, so the world has a main camera whichever
        // way this method returns.
        var eye = new SceneObject(world, "Camera") { Tag = Camera.MainCameraTag };
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = battle ? 55 : 50;
        camera.FarClip = 300;
        // Clears a single bit of the mask, so the camera sees every layer but the portrait
        // studio's. Were that layer 5, 1 << 5 is 32 and ~32 leaves all the other bits set. Without
        // this, models posed for the cards could show up in the scene.
        camera.CullingMask = ~(1 << ModelPortrait.StudioLayer);
        if (Assets.Load<Place>(PlaceAssets.Alley) is not { } alley)
        {
            // An empty mask and no sky leave this camera nothing of the scene to draw, so only the
            // interface with its backdrop is seen.
            camera.CullingMask = 0;
            camera.DrawSky = false;
            return false;
        }
        alley.Build(world, 1);
        if (battle)
        {
            // The position is set before LookAt, which turns the camera from where it stands at
            // that moment. This view drops only from 1.85 to 1.3 over 16.4 units of depth, so it
            // is nearly level.
            eye.Transform.Position = new Vector3(0.75f, 1.85f, -2.4f);
            eye.Transform.LookAt(new Vector3(-0.2f, 1.3f, 14));
        }
        else
        {
            eye.Transform.Position = new Vector3(-2.2f, 2.6f, -4.5f);
            eye.Transform.LookAt(new Vector3(1.5f, 1.6f, 12));
        }
        return true;
    }

    /// <summary>Darkens the top and bottom edges, where the bars sit, so they read over any scene.</summary>
    static void Scrim(SceneObject root)
    {
        foreach (var (name, top) in new[] { ("Scrim top", true), ("Scrim bottom", false) })
        {
            var o = new SceneObject(root.World, name);
            o.Transform.Parent = root.Transform;
            var rt = RectTransform.Of(o);
            // The anchors are fractions of the root's height: the top band runs from 0.78 to 1 and
            // the bottom one from 0 to 0.22. On a root 800 high each band is 176 high, and the
            // zero SizeDelta adds nothing to that.
            rt.AnchorMin = new Vector2(0, top ? 0.78f : 0);
            rt.AnchorMax = new Vector2(1, top ? 1 : 0.22f);
            rt.SizeDelta = Vector2.Zero;
            var image = o.AddComponent<Image>();
            image.Sprite = top ? KitSprites.Sheen : KitSprites.Shade;
            image.Color = new Vector4(0.01f, 0.015f, 0.025f, 0.6f);
            // The bands lie across the whole width, so they must not catch the pointer meant for
            // the controls there.
            image.RaycastTarget = false;
        }
    }

    /// <summary>A full-screen dusk gradient, standing in for the 3D scene behind the menus.</summary>
    static void Backdrop(SceneObject root)
    {
        // Three layers make the gradient: a plain ground over the full screen, a sky sprite over
        // all of it, and a glow over the lower part. The sky and glow are children of the ground,
        // so they follow its rectangle.
        var o = new SceneObject(root.World, "Backdrop");
        o.Transform.Parent = root.Transform;
        var rt = RectTransform.Of(o);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        var ground = o.AddComponent<Image>();
        ground.Color = Theme.Rgb(0x0B1018);
        var sky = new SceneObject(root.World, "Sky");
        sky.Transform.Parent = o.Transform;
        var srt = RectTransform.Of(sky);
        srt.AnchorMin = Vector2.Zero;
        srt.AnchorMax = Vector2.One;
        srt.SizeDelta = Vector2.Zero;
        var s = sky.AddComponent<Image>();
        s.Sprite = KitSprites.Sheen;
        s.Color = Theme.Rgb(0x3A2A3E, 0.9f);
        var glow = new SceneObject(root.World, "Horizon");
        glow.Transform.Parent = o.Transform;
        var grt = RectTransform.Of(glow);
        grt.AnchorMin = Vector2.Zero;
        // The glow stops at 45% of the height, which is 360 on a screen 800 high.
        grt.AnchorMax = new Vector2(1, 0.45f);
        grt.SizeDelta = Vector2.Zero;
        var g = glow.AddComponent<Image>();
        g.Sprite = KitSprites.Shade;
        g.Color = Theme.Rgb(0x8A3A1A, 0.35f);
    }
}
