/*
 * Builds the tooltip view in two passes that meet through object names. Describe lays out the hint
 * panels from kit nodes; Wire then finds them by name, adds their hint components, points the
 * fields at the texts and buttons inside, and switches the panels off. What the nodes do not cover
 * is made by hand: the item picture's grounds and marks in WireKinds, and the start-of-game blur
 * in StartGameBlur. A name changed in Describe has to change in Wire too, since a lookup that
 * misses throws while the view is being built.
 */
using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Hints;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Shell;

/// <summary>
/// The tooltip overlay: a click-through layer holding the hint panels, each hidden until a tooltip opens it at the
/// player's touch.
/// </summary>
public static class ToolTipLayout
{
    public const string ViewName = "ToolTip";

    /// <summary>
    /// Shared by the hint panels. Only the width is fixed: they are pinned with a height of 0, and
    /// the content size fitters added in Wire set the height from the text.
    /// </summary>
    const float HintWidth = 340;

    /// <summary>
    /// Only hands the two functions over; they run when the template at "UI/ToolTip/ToolTip" is
    /// built. A second call finds the path taken and leaves the first registration in place.
    /// </summary>
    public static void Register() => ShellTemplates.Register<ToolTipView>(ViewName, Describe, Wire);

    /// <summary>
    /// Names need to be unique only within their own panel: "TextDescription" stands in three
    /// panels and "TextTitle" in two, which works because Wire looks them up from the panel and not
    /// from the root.
    /// </summary>
    static UiNode Describe(ToolTipView view) =>
        Column(
                Column(
                        HintPanel(
                            "InfoGO",
                            Column(Spacing.S, Text("TitleKey", TextStyle.Heading), Hint("UI_Hint_TopBar_Info"))
                        ),
                        HintPanel("CashGO", Currency(IconId.Cash, Theme.Cash, "CASH", "CASH_DES")),
                        HintPanel("GoldGO", Currency(IconId.Gold, Theme.Gold, "GOLD", "GOLD_DES"))
                    )
                    .Named("TopBarHint")
                    .Stretched(),
                HintPanel(
                    "GeneralResourceItemHint",
                    Column(
                        Spacing.S,
                        Row(
                            Spacing.M,
                            new PanelNode(null) { Fill = Theme.Inset, Name = "ImageResource" }.Sized(64, 64),
                            Column(
                                    Spacing.Xs,
                                    Text("TextTitle", TextStyle.Heading),
                                    // What the player holds already, after its word: a bare number would read as the amount of the reward tapped.
                                    Row(
                                            Spacing.S,
                                            new LabelNode("UI_Hint_YouHave", TextStyle.Dim)
                                            {
                                                Alignment = UiAlignment.MiddleLeft,
                                            },
                                            Text("YouHave", TextStyle.Number),
                                            Spacer()
                                        )
                                        .Named("ObjYouHave"),
                                    // What kind of gun, hero or drone the item is, under its name.
                                    Row(Spacing.S, KindFrame("GunTypeFrame")).Named("GroupGun"),
                                    Row(
                                            Spacing.S,
                                            Icon(IconId.Hero, 22, Theme.Accent).Named("ObjHeroName"),
                                            Icon(IconId.Star, 22, Theme.Gold).Named("ObjHeroSkin")
                                        )
                                        .Named("GroupHero"),
                                    Row(
                                            Spacing.S,
                                            KindFrame("DroneTypeFrame"),
                                            Row(
                                                    Spacing.Xs,
                                                    Icon(IconId.Star, 18, Theme.Gold),
                                                    Text("TxtDroneLevel", TextStyle.Number)
                                                )
                                                .Named("DroneLevel")
                                        )
                                        .Named("GroupDrone"),
                                    Text("TxtBoostEpMulti", TextStyle.Small)
                                )
                                .Fill()
                        ),
                        Text("TextDescriptionConsumable", TextStyle.Body),
                        Text("TextDescription", TextStyle.Body)
                    )
                ),
                HintPanel("GunConfigHint", Text("TextDescription", TextStyle.Body)),
                HintPanel(
                    "CustomInputHint",
                    Column(Spacing.S, Text("TextTitle", TextStyle.Heading), Text("TextDescription", TextStyle.Body))
                ),
                HintPanel(
                    "PowerUpHint",
                    Column(
                        Spacing.S,
                        Heading("UI_Hint_PowerUp_Title"),
                        Text("PowerText", TextStyle.Number),
                        // A special operation refuses the squad until it is strong enough; a main mission only warns.
                        Row(Spacing.S, Icon(IconId.Lock, 22, Theme.Danger), Hint("Power_Block").Fill())
                            .Named("BlockGo"),
                        Row(Spacing.S, Icon(IconId.Shock, 22, Theme.Gold), Hint("Power_Warning").Fill())
                            .Named("WarningGo"),
                        Row(
                            Spacing.S,
                            Secondary("UI_Hint_PowerUp_Gun", IconId.Gun).Named("BtnGoGun"),
                            Secondary("UI_Hint_PowerUp_Drone", IconId.Drone).Named("BtnGoDrone"),
                            Secondary("UI_Hint_PowerUp_Hero", IconId.Hero).Named("BtnGoHero")
                        )
                    )
                ),
                HintPanel("SmallMessageHint", Text("TextMessage", TextStyle.Body))
            )
            .Stretched();

    /// <summary>
    /// An invisible 30 x 30 slot that holds a place in its row. Its plates and picture are added
    /// later as children, by WireKinds.
    /// </summary>
    static UiNode KindFrame(string name) => new PanelNode(null) { Fill = Vector4.Zero, Name = name }.Sized(30, 30);

    /// <summary>
    /// The content is complete as built: nothing in it carries a name, so Wire handles only the
    /// panel around it. For cash, the tinted icon and the "CASH" heading share a row, with
    /// "CASH_DES" below.
    /// </summary>
    static UiNode Currency(IconId icon, System.Numerics.Vector4 colour, string title, string description) =>
        Column(Spacing.S, Row(Spacing.S, Icon(icon, 28, colour), Heading(title).Fill()), Hint(description));

    /// <summary>
    /// An empty label for a hint component to fill. It is literal, so what is written into it is
    /// not taken for a key of the strings table. Sharing its name with the engine's Text type does
    /// no harm: in Find&lt;Text&gt; a type is expected, so the type is meant.
    /// </summary>
    static LabelNode Text(string name, TextStyle style) =>
        new("", style, literal: true) { Name = name, Alignment = UiAlignment.UpperLeft };

    // A tip opens over the words of the screen that asked for it: a solid plate, so they do not show through its own.
    static UiNode HintPanel(string name, UiNode content) =>
        new PanelNode(content)
        {
            Fill = Theme.WithAlpha(Theme.PanelRaised, 1),
            Name = name,
            Blocks = false,
        }
            .Padded(new UiPadding(Spacing.M))
            .Pinned(Vector2.Zero, Vector2.Zero, new Vector2(HintWidth, 0));

    /// <summary>
    /// For each hint the panel is found from the root first, and its parts from the panel.
    /// Searching the root for "TextDescription" could return another hint's label. Fitting and
    /// hiding come last, for all panels together.
    /// </summary>
    static void Wire(ToolTipView view, SceneObject root)
    {
        view.AnimTranslucentStartGame = StartGameBlur(root);

        var top = ShellTemplates.Find(root, "TopBarHint");
        // The three top bar panels share this one controller, so it sits on their container.
        // "TitleKey" lies inside "InfoGO", but the deep search from the container still reaches
        // it.
        var topHint = top.AddComponent<MainBaseTopHintController>();
        topHint.TitleKey = ShellTemplates.Find<Text>(top, "TitleKey");
        topHint.InfoGO = ShellTemplates.Find(top, "InfoGO");
        topHint.CashGO = ShellTemplates.Find(top, "CashGO");
        topHint.GoldGO = ShellTemplates.Find(top, "GoldGO");
        view.TopBarHint = top;

        var item = ShellTemplates.Find(root, "GeneralResourceItemHint");
        var general = item.AddComponent<GeneralResourceHint>();
        general.TextTitle = ShellTemplates.Find<Text>(item, "TextTitle");
        general.YouHave = ShellTemplates.Find<Text>(item, "YouHave");
        general.ObjYouHave = ShellTemplates.Find(item, "ObjYouHave");
        general.TextDescriptionConsumable = ShellTemplates.Find<Text>(item, "TextDescriptionConsumable");
        general.TextDescription = ShellTemplates.Find<Text>(item, "TextDescription");
        // The picture is a child of the 64 x 64 "ImageResource" frame and not an image on the
        // frame itself, so it can be resized while the frame keeps its place in the row, and
        // grounds can be slid between the two.
        var picture = new SceneObject(root.World, "Picture");
        picture.Transform.SetParent(ShellTemplates.Find(item, "ImageResource").Transform, false);
        var pictureRect = RectTransform.Of(picture);
        // With both anchors and the pivot at the middle, the size delta is the picture's actual
        // size, and a change of size keeps it centred in the frame.
        pictureRect.AnchorMin = pictureRect.AnchorMax = pictureRect.Pivot = new Vector2(0.5f, 0.5f);
        pictureRect.SizeDelta = new Vector2(64, 64);
        // Without this the frame's panel would lay the picture out as its content and override the
        // size set here.
        picture.AddComponent<LayoutElement>().IgnoreLayout = true;
        general.ImageResource = picture.AddComponent<Image>();
        general.ImageResource.PreserveAspect = true;
        // Each item's picture at its own size, shrunk to fit the frame when it is larger; the fill sizes it anew.
        picture.AddComponent<Game.Shell.Widgets.Images.AutoNativeSizeImage>().fitParent = true;
        picture.AddComponent<CurrencyIcons.Tint>().Target = general.ImageResource;
        // Has to come after the picture is parented, because WireKinds reaches the frame through
        // the picture's parent.
        WireKinds(general, item, picture);
        view.GeneralResourceItemHint = item;

        var gun = ShellTemplates.Find(root, "GunConfigHint");
        view.GunConfigHint = gun.AddComponent<GunConfigHint>();
        view.GunConfigHint.TextDescription = ShellTemplates.Find<Text>(gun, "TextDescription");

        var custom = ShellTemplates.Find(root, "CustomInputHint");
        view.CustomInputHint = custom.AddComponent<CustomInputHint>();
        view.CustomInputHint.TextTitle = ShellTemplates.Find<Text>(custom, "TextTitle");
        view.CustomInputHint.TextDescription = ShellTemplates.Find<Text>(custom, "TextDescription");

        var power = ShellTemplates.Find(root, "PowerUpHint");
        var powerHint = power.AddComponent<PowerUpHint>();
        powerHint.PowerText = ShellTemplates.Find<Text>(power, "PowerText");
        powerHint.blockGo = ShellTemplates.Find(power, "BlockGo");
        powerHint.warningGo = ShellTemplates.Find(power, "WarningGo");
        // The hint travels as the call's target and comes back as the first argument, so the
        // static lambda captures nothing and casts it.
        Click(power, "BtnGoGun", powerHint, static (t, _) => ((PowerUpHint)t).OnBtnGoGun());
        Click(power, "BtnGoDrone", powerHint, static (t, _) => ((PowerUpHint)t).OnBtnGoDrone());
        Click(power, "BtnGoHero", powerHint, static (t, _) => ((PowerUpHint)t).OnBtnGoHero());
        // A way to more power that the campaign has not opened yet stands edge-on: neither drawn nor pressed, and
        // back as soon as the hint shows once it is open.
        OpensWith(ShellTemplates.Find(power, "BtnGoGun"), Game.Tables.Common.UnlockFeature.UpgradeWeapon);
        OpensWith(ShellTemplates.Find(power, "BtnGoDrone"), Game.Tables.Common.UnlockFeature.DroneSlot1);
        view.PowerUpHint = powerHint;

        var small = ShellTemplates.Find(root, "SmallMessageHint");
        view.SmallMessageHint = small.AddComponent<SmallMessageHint>();
        view.SmallMessageHint.txtMessage = ShellTemplates.Find<Text>(small, "TextMessage");

        // These panels get the fitter here and not in the loop below because they must not be
        // switched off one by one: the controller holds them separately, inside a container that
        // is hidden as a whole.
        foreach (var panel in (ReadOnlySpan<string>)["InfoGO", "CashGO", "GoldGO"])
            ShellTemplates.Find(top, panel).AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Hides all three panels at once and leaves their own active flags untouched.
        top.SetActive(false);

        // A hint panel added to Describe has to be listed here as well; otherwise it gets no
        // fitter for its height and is on show from the moment the view is built.
        foreach (
            var panel in (ReadOnlySpan<string>)
                ["GeneralResourceItemHint", "GunConfigHint", "CustomInputHint", "PowerUpHint", "SmallMessageHint"]
        )
        {
            var o = ShellTemplates.Find(root, panel);
            var fit = o.AddComponent<ContentSizeFitter>();
            fit.VerticalFit = FitMode.PreferredSize;
            o.SetActive(false);
        }
    }

    /// <summary>
    /// The whole length of the clip, hold included: 0.15 s at full frost, then 0.45 s of clearing.
    /// </summary>
    const float StartBlurSeconds = 0.6f;

    // Start pressed: the screen frosts over and clears again as the main base comes in behind it. Under the hint
    // panels, clear until played, and never in the way of a click.
    static Engine.Animation.Players.ClipPlayer StartGameBlur(SceneObject root)
    {
        var blur = new SceneObject(root.World, "StartGameBlur");
        blur.Transform.SetParent(root.Transform, false);
        // The layout is already built under the root when this runs, so the new object would
        // otherwise come last and cover the hints.
        blur.Transform.SetAsFirstSibling();
        RectTransform.Of(blur).Stretch();
        blur.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = blur.AddComponent<BlurImage>();
        image.Color = Theme.WithAlpha(Theme.Backdrop, 0.55f);
        image.RaycastTarget = false;
        // The clip fades this group and not the image, so the tint keeps its own 0.55 alpha
        // throughout.
        var group = blur.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        blur.SetActive(false); // a frosted layer costs its blur every frame it is drawn, even when clear
        // The player sits on the root because the clip switches the blur object on and off; on the
        // blur itself it would be inactive along with it and could not start.
        var player = root.AddComponent<Engine.Animation.Players.ClipPlayer>();
        player.PlayAutomatically = false;
        // Keeps the fade running at its normal pace when game time is slowed or stopped.
        player.UseUnscaledTime = true;
        // The binding gives the clip's "Blur.Alpha" track its meaning, so the name here and in the
        // keys below must match.
        player.BindFloat(
            "Blur.Alpha",
            v =>
            {
                group.Alpha = v;
                // Reads as ActiveSelf != (v > 0), since the comparison binds tighter, so the
                // object is switched only when its state has to change. The first sample of 1
                // turns it on, the samples in between leave it alone, and the final 0 turns it
                // off.
                if (blur.ActiveSelf != v > 0)
                    blur.SetActive(v > 0);
            }
        );
        // Full frost comes at once, with no fade in: the keys are 1 at 0 s, 1 at 0.15 s and 0 at
        // 0.6 s. The last key must stay at 0 and within the built length, or the blur object is
        // left switched on.
        player.Clip = new Engine.Animation.Clips.ClipBuilder("TranslucentStartGame")
            .Float(0, "Blur.Alpha", 1)
            .Float(0.15f, "Blur.Alpha", 1)
            .Float(StartBlurSeconds, "Blur.Alpha", 0, Engine.Animation.Clips.Ease.Out)
            .Build(StartBlurSeconds);
        return player;
    }

    // The grounds behind the item's icon (steel for a gun or drone, warm for a hero), its fragment mark, and the
    // small kind plates beside its name; every fill starts with all of them hidden.
    static void WireKinds(GeneralResourceHint general, SceneObject item, SceneObject picture)
    {
        // The "ImageResource" panel; the caller has just parented the picture to it, so the parent
        // is not null.
        var frame = picture.Transform.Parent!.SceneObject;
        // Plates are appended after the picture and would cover it, so the loop below moves each
        // to the front of the child list. The last one moved ends lowest: from the back,
        // ImageBGAvatar, BGGun, BGHero, then the picture.
        general.ImageBGAvatar = Plate(frame, "ImageBGAvatar", Theme.WithAlpha(Theme.Secondary, 0.9f));
        general.BGGun = Plate(frame, "BGGun", Theme.Rgb(0x2A3A4C, 0.95f)).SceneObject;
        general.BGHero = Plate(frame, "BGHero", Theme.Rgb(0x4A2A18, 0.95f)).SceneObject;
        // The grounds lie under the picture, the fragment mark over its corner.
        foreach (
            var ground in (ReadOnlySpan<SceneObject>)[general.BGHero, general.BGGun, general.ImageBGAvatar.SceneObject]
        )
            ground.Transform.SetAsFirstSibling();
        // Made after the reordering, so it stays the last child and is drawn over the picture.
        var fragment = new SceneObject(item.World, "ImgFragment");
        fragment.Transform.SetParent(frame.Transform, false);
        var frt = RectTransform.Of(fragment);
        // Anchor and pivot share the frame's lower right corner, and the offset pushes the mark 4
        // units out on both sides: in the 64-wide frame it spans 46 to 68 across and -4 to 18
        // upwards.
        frt.AnchorMin = frt.AnchorMax = frt.Pivot = new Vector2(1, 0);
        frt.SizeDelta = new Vector2(22, 22);
        frt.AnchoredPosition = new Vector2(4, -4);
        fragment.AddComponent<LayoutElement>().IgnoreLayout = true;
        // The plus is a child of the mark while the badge image sits on the mark itself, so the
        // plus is drawn on top although it is made first. Switching the one object hides both.
        var mark = new IconNode(IconId.Plus) { Colour = Theme.Gold }.Build(fragment.Transform);
        RectTransform.Of(mark).Stretch();
        var badge = fragment.AddComponent<Image>();
        badge.Sprite = KitSprites.Badge;
        badge.Color = Theme.WithAlpha(Theme.Inset, 0.95f);
        badge.RaycastTarget = false;
        general.ImgFragment = fragment;

        // Children are drawn in the order they are made, so in both kind frames the plates come
        // first and the picture last, with no reordering.
        var gunFrame = ShellTemplates.Find(item, "GunTypeFrame");
        general.GoGunBackNormal = Plate(gunFrame, "GoGunBackNormal", Theme.Rgb(0x3A4A5C)).SceneObject;
        general.GoGunBackGold = Plate(gunFrame, "GoGunBackGold", Theme.WithAlpha(Theme.Gold, 0.85f)).SceneObject;
        general.ImgGunType = KindPicture(gunFrame, "ImgGunType");
        var droneFrame = ShellTemplates.Find(item, "DroneTypeFrame");
        // No field keeps this plate: it stays as the plain ground, and the gold one made next lies
        // over it when switched on.
        Plate(droneFrame, "DroneTypeBack", Theme.Rgb(0x3A4A5C));
        general.ImgDroneTypeGoldBG = Plate(
            droneFrame,
            "ImgDroneTypeGoldBG",
            Theme.WithAlpha(Theme.Gold, 0.85f)
        ).SceneObject;
        general.ImgDroneType = KindPicture(droneFrame, "ImgDroneType");

        general.GroupGun = ShellTemplates.Find(item, "GroupGun");
        general.GroupHero = ShellTemplates.Find(item, "GroupHero");
        general.GroupDrone = ShellTemplates.Find(item, "GroupDrone");
        general.ObjHeroName = ShellTemplates.Find(item, "ObjHeroName");
        general.ObjHeroSkin = ShellTemplates.Find(item, "ObjHeroSkin");
        general.DroneLevel = ShellTemplates.Find(item, "DroneLevel");
        general.TxtDroneLevel = ShellTemplates.Find<Text>(item, "TxtDroneLevel");
        general.TxtBoostEpMulti = ShellTemplates.Find<Text>(item, "TxtBoostEpMulti");
        // Only the outermost objects are listed. The kind plates, the hero icons and the drone
        // level lie inside the three groups and vanish with them, while TxtBoostEpMulti stands
        // outside the groups and needs its own entry.
        foreach (
            var hidden in (ReadOnlySpan<SceneObject>)
                [
                    general.ImageBGAvatar.SceneObject,
                    general.BGGun,
                    general.BGHero,
                    fragment,
                    general.GroupGun,
                    general.GroupHero,
                    general.GroupDrone,
                    general.TxtBoostEpMulti.SceneObject,
                ]
        )
            hidden.SetActive(false);
    }

    /// <summary>
    /// Adds a coloured ground that fills its parent. It becomes the last child, so a caller with
    /// content already in place has to reorder. The image is returned so that a caller can keep
    /// either it or its object.
    /// </summary>
    static Image Plate(SceneObject parent, string name, Vector4 colour)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        RectTransform.Of(o).Stretch();
        o.AddComponent<LayoutElement>().IgnoreLayout = true; // the frame's panel lays out content, not its grounds
        var image = o.AddComponent<Image>();
        image.Sprite = KitSprites.Panel;
        // Sliced, so the same sprite keeps its corners undistorted in the 64-unit frame and in the
        // 30-unit ones.
        image.Type = ImageType.Sliced;
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// The picture gets no sprite here, only its place: a margin of 4 on each side leaves 22 x 22
    /// of a 30 x 30 frame, so the plate shows as a border around it.
    /// </summary>
    static Image KindPicture(SceneObject frame, string name)
    {
        var o = new SceneObject(frame.World, name);
        o.Transform.SetParent(frame.Transform, false);
        var rt = RectTransform.Of(o);
        rt.Stretch();
        rt.OffsetMin = new Vector2(4, 4);
        rt.OffsetMax = new Vector2(-4, -4);
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = o.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Adds the call to the button the kit has already built; a missing object, or one without a
    /// button, throws while the view is wired.
    /// </summary>
    static void Click(
        SceneObject panel,
        string button,
        Engine.Scenes.EngineObject target,
        Action<EngineObject, object?> call
    ) => ShellTemplates.Find<Engine.UI.Controls.Button>(panel, button).OnClick.AddCall(target, call);

    /// <summary>
    /// Ties a button to a campaign unlock through a rule component and the canvas group it works
    /// on. A group already on the button is reused, so the button does not end up with two. Of the
    /// three power buttons only gun and drone pass through here.
    /// </summary>
    static void OpensWith(SceneObject button, Game.Tables.Common.UnlockFeature feature)
    {
        var unlock = button.AddComponent<Game.Hub.Rules.UnlockOnMissionProgress>();
        unlock.featureToUnlock = feature;
        unlock.canvasGroup = button.GetComponent<CanvasGroup>() ?? button.AddComponent<CanvasGroup>();
    }
}
