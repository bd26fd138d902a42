using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Shop;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views.Widgets;
using Corvane.Game.Screens;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Shell;

/// <summary>
/// The main base screen under the top bar: the base's name and the way into the campaign as the screen's one main
/// action. The base itself shows through from the scene behind.
/// </summary>
public static class MainBaseLayout
{
    public const string ViewName = "MainBaseUI";

    public static void Register() => ShellTemplates.Register<MainBaseUIView>(ViewName, Describe, Wire);

    static UiNode Describe(MainBaseUIView view) =>
        Column(
                Column(
                        Spacing.Xs,
                        new LabelNode("UI_MainBase_Title", TextStyle.Display) { Shadow = true },
                        new LabelNode("UI_MainBase_Subtitle", TextStyle.Heading)
                        {
                            Colour = Theme.Text,
                            Shadow = true,
                        }.Named("TxtSubtitle")
                    )
                    .Pinned(new Vector2(0, 1), new Vector2(Spacing.Xl, -96), new Vector2(520, 110))
                    .Named("TitleBlock"),
                Secondary("UI_MainBase_Quit", IconId.Close)
                    .Named("BtnQuit")
                    .OnClick(view, static v => v.OnBtnQuit())
                    .Pinned(new Vector2(0, 1), new Vector2(Spacing.Xl, -96 - 110 - Spacing.M), new Vector2(180, 56)),
                Secondary("UI_MainBase_Weapons", IconId.Gun)
                    .Named("BtnWeapons")
                    .Pinned(
                        new Vector2(1, 0),
                        new Vector2(-Spacing.Xl, Spacing.Xl + 76 + Spacing.M),
                        new Vector2(320, 64)
                    ),
                Secondary("UI_MainBase_Heroes", IconId.Hero)
                    .Named("BtnHeroes")
                    .Pinned(
                        new Vector2(1, 0),
                        new Vector2(-Spacing.Xl, Spacing.Xl + 76 + Spacing.M + 64 + Spacing.M),
                        new Vector2(320, 64)
                    ),
                Secondary("UI_MainBase_Drones", IconId.Drone)
                    .Named("BtnGear")
                    .OnClick(view, static v => v.OnClickBtnGear())
                    .Pinned(
                        new Vector2(1, 0),
                        new Vector2(-Spacing.Xl - 320 - Spacing.M, Spacing.Xl + 76 + Spacing.M),
                        new Vector2(220, 64)
                    ),
                Secondary("UI_MainBase_Mail", IconId.Mail)
                    .Named("BtnInbox")
                    .WithOfflineMark(TopLayout.OfflineMarkName)
                    .WithNewMailTag()
                    .WithBadge()
                    .OnClick(view, static v => v.OnClickBtnInbox())
                    .Pinned(
                        new Vector2(1, 0),
                        new Vector2(-Spacing.Xl - 320 - Spacing.M, Spacing.Xl + 76 + Spacing.M + 64 + Spacing.M),
                        new Vector2(220, 64)
                    ),
                Secondary("UI_MainBase_Quests", IconId.Quests)
                    .Named("BtnQuest")
                    .WithBadge()
                    .OnClick(view, static v => v.OnBtnQuest())
                    .Pinned(
                        new Vector2(1, 0),
                        new Vector2(-Spacing.Xl - 320 - Spacing.M, Spacing.Xl),
                        new Vector2(220, 76)
                    ),
                Primary("UI_MainBase_Campaign", IconId.Map)
                    .Named("BtnCampaign")
                    .WithBadge()
                    .Pinned(new Vector2(1, 0), new Vector2(-Spacing.Xl, Spacing.Xl), new Vector2(320, 76)),
                // The player's portrait: the hero he plays as, by name.
                new PanelNode(
                    Row(
                        Spacing.M,
                        new Weapons.PictureNode().Named("AvatarPicture").Sized(AvatarSize.X, AvatarSize.Y),
                        new LabelNode("", TextStyle.Heading) { Shadow = true, Alignment = UiAlignment.MiddleLeft }
                            .Named("TxtAvatarName")
                            .Fill()
                    )
                )
                {
                    Fill = Theme.WithAlpha(Theme.Panel, 0.85f),
                }
                    .Padded(new UiPadding(Spacing.S))
                    .Named("BtnAvatar")
                    .Pinned(
                        new Vector2(0, 0),
                        new Vector2(Spacing.Xl, Spacing.Xl),
                        new Vector2(300, AvatarSize.Y + 16)
                    ),
                // The raid boss waits under the alley: shown while it is the next supply run to play.
                Column(
                        Secondary("UI_MainBase_RaidBoss", IconId.Skill)
                            .Named("BtnRaidBoss")
                            .OnClick(view, static v => v.OnRaidBossClick())
                            .Height(64)
                    )
                    .Named("RaidBossSlot")
                    .Pinned(
                        new Vector2(0, 0),
                        new Vector2(Spacing.Xl, Spacing.Xl + AvatarSize.Y + 16 + Spacing.M),
                        new Vector2(300, 64)
                    ),
                OfferTiles
                    .Column()
                    .Named(OffersName)
                    .Pinned(new Vector2(1, 1), new Vector2(-Spacing.Xl, -96), OfferTiles.ColumnSize)
            )
            .Named(ContentName)
            .Stretched();

    const string ContentName = "MainBaseContent";

    /// <summary>The supply run of the first region in which the raid boss rises.</summary>
    public const int RaidBossMission = 1015001;

    static readonly Vector2 AvatarSize = new(56, 70);
    const string OffersName = "MainBaseOffers";
    const float OpeningSeconds = 0.4f;

    // The screen's opening: its controls fade in and rise a little into place.
    static Engine.Animation.Players.ClipPlayer Opening(SceneObject root)
    {
        var content = ShellTemplates.Find(root, ContentName);
        var group = content.AddComponent<Engine.UI.CanvasGroup>();
        var rect = Engine.UI.RectTransform.Of(content);
        var player = content.AddComponent<Engine.Animation.Players.ClipPlayer>();
        player.PlayAutomatically = false;
        player.UseUnscaledTime = true;
        player.BindFloat(
            "Opening",
            v =>
            {
                group.Alpha = v;
                rect.AnchoredPosition = new Vector2(0, -24 * (1 - v));
            }
        );
        player.Clip = new Engine.Animation.Clips.ClipBuilder("Opening")
            .Float(0, "Opening", 0)
            .Float(OpeningSeconds, "Opening", 1, Engine.Animation.Clips.Ease.Out)
            .Build(OpeningSeconds);
        return player;
    }

    // The base's name reads on a frosted plate over the lit alley; the plate takes a fresh blur whenever it shows and
    // whenever a dialog over the base closes.
    static void FrostBehindTitle(SceneObject title)
    {
        var frost = new SceneObject(title.World, "TitleFrost");
        frost.Transform.SetParent(title.Transform, false);
        frost.Transform.SetAsFirstSibling();
        frost.AddComponent<Engine.UI.LayoutElement>().IgnoreLayout = true;
        var rt = Engine.UI.RectTransform.Of(frost);
        rt.Stretch();
        rt.OffsetMin = new Vector2(-Spacing.M, -Spacing.S);
        rt.OffsetMax = new Vector2(-130, Spacing.S); // to the end of the longest name, UNTERSCHLUPF
        var blur = frost.AddComponent<Engine.UI.BlurImage>();
        blur.Color = Theme.WithAlpha(Theme.Backdrop, 0.3f);
        blur.RaycastTarget = false;
        frost.AddComponent<Game.Shell.Translucent.AutoRefreshBlurImage>();
    }

    static void Wire(MainBaseUIView view, SceneObject root)
    {
        FrostBehindTitle(ShellTemplates.Find(root, "TitleBlock"));
        view.Anim1st = Opening(root);
        // Offers and prompts scheduled for the main base appear while it is open.
        root.AddComponent<Game.Shop.Popups.PopupPlacement>().myPlacement = Game.Tables
            .Popups
            .POPUP_PLACEMENT
            .MainbaseUI;
        // The campaign, weapons and heroes controls click in code and leave their navigation to the view's
        // authored actions of their names.
        var campaign = ShellTemplates.Find(root, "BtnCampaign");
        campaign.AddComponent<ActionButton>();
        campaign
            .GetComponent<Engine.UI.Controls.Button>()!
            .OnClick.AddCall(view, static (t, _) => ((MainBaseUIView)t).OnClickBtnCampaign(), null);
        // A new region waits on the map: the view shows the dot while its first mission is unplayed.
        view.GONotifyCampaign = campaign.Transform.Find("Badge")!.SceneObject;
        // The dot breathes, so that a waiting region catches the eye.
        var breath = view.GONotifyCampaign.AddComponent<Game.Shell.Widgets.Motions.UIBreathAnimationByScale>();
        breath.animationCurveScaleX = breath.animationCurveScaleY = new Engine.Maths.AnimationCurve(
            new Engine.Maths.Keyframe(0, 1),
            new Engine.Maths.Keyframe(0.45f, 1.25f),
            new Engine.Maths.Keyframe(0.9f, 1),
            new Engine.Maths.Keyframe(1.6f, 1)
        );
        view.GONotifyCampaign.SetActive(false);
        foreach (var name in (ReadOnlySpan<string>)["BtnWeapons", "BtnHeroes"])
        {
            var control = ShellTemplates.Find(root, name);
            control.AddComponent<ActionButton>();
            control
                .GetComponent<Engine.UI.Controls.Button>()!
                .OnClick.AddCall(view, static (t, _) => ((MainBaseUIView)t).OnClickBtn(), null);
        }
        QuestBadge(ShellTemplates.Find(root, "BtnQuest"));
        var inbox = ShellTemplates.Find(root, "BtnInbox");
        TopLayout.MailMarks(inbox, ShellTemplates.Find(inbox, NewMailTagName));
        (view.btnStarterPack, view.btnPiggyBank, view.btnRegionPack) = OfferTiles.Find(root);
        // The first walk through the base leads from lesson to lesson: the store's offers wait until it is over.
        ShellTemplates.Find(root, OffersName).AddComponent<Game.Tutorial.TutoHideInTutorial>().FlowTutorialHide =
            Game.Tutorial.FlowTutorialCondition.New140MainTutorial;
        GamesServicePanel(view, ShellTemplates.Find(root, ContentName));

        var avatar = ShellTemplates.Find(root, "BtnAvatar");
        avatar
            .AddComponent<Engine.UI.Controls.Button>()
            .OnClick.AddCall(view, static (t, _) => ((MainBaseUIView)t).OnPlayerAvatarClick(), null);
        var portrait = ShellTemplates.Find(avatar, "AvatarPicture");
        var picture = portrait.AddComponent<Game.Screens.HeroForHire.HeroPicture>();
        picture.Image = portrait.Transform.FindDeep("BigIcon")!.SceneObject.GetComponent<Engine.UI.Image>();
        picture.Live = portrait.Transform.FindDeep("Live")!.SceneObject.GetComponent<Engine.UI.RawImage>();
        var face = avatar.AddComponent<PlayerFace>();
        face.Picture = picture;
        face.HeroName = ShellTemplates.Find<Engine.UI.Text>(avatar, "TxtAvatarName");

        var raid = ShellTemplates.Find(root, "RaidBossSlot").AddComponent<RaidBossWaiting>();
        raid.Button = ShellTemplates.Find(root, "BtnRaidBoss");
    }

    /// <summary>Shows the hero the player plays as, in the skin he wears, each time the base shows.</summary>
    sealed class PlayerFace : Behaviour
    {
        public Game.Screens.HeroForHire.HeroPicture? Picture;
        public Engine.UI.Text? HeroName;

        string shownHero = "";
        string shownSkin = "";
        int shownEvolution = -1;

        protected override void OnEnable() => Refresh();

        // The base gives back the region a locked tab on the map only looked at once its view starts, after this
        // badge has shown; the badge follows the hero in use from then on.
        protected override void Update()
        {
            string hero = Game.Player.UserData.SINGLE.Value?.CurSelectedHero ?? Game.Hub.MainGame.DefaultHeroName;
            string skin = Game.Hub.MainGameHeroSkin.GetCurFragmentSkinHero(hero);
            if (
                hero != shownHero
                || skin != shownSkin
                || Game.Hub.MainGameHeroSkin.GetCurEvolveSkin(skin) != shownEvolution
            )
                Refresh();
        }

        void Refresh()
        {
            string hero = Game.Player.UserData.SINGLE.Value?.CurSelectedHero ?? Game.Hub.MainGame.DefaultHeroName;
            Game.Screens.HeroForHire.HeroScreenTexts.Set(
                HeroName,
                Game.Screens.HeroForHire.HeroScreenTexts.Localize(
                    Game.Screens.HeroForHire.HireHeroMainUI.HeroNameKey(hero)
                )
            );
            string skin = Game.Hub.MainGameHeroSkin.GetCurFragmentSkinHero(hero);
            int evolution = Game.Hub.MainGameHeroSkin.GetCurEvolveSkin(skin);
            Picture?.Show(Game.Hub.HERO_SPRITE_TYPE.AVATAR, skin, evolution);
            shownHero = hero;
            shownSkin = skin;
            shownEvolution = evolution;
        }
    }

    /// <summary>Shows the raid boss's button while its supply run is the next one the player can play.</summary>
    sealed class RaidBossWaiting : Behaviour
    {
        public SceneObject? Button;

        protected override void OnEnable() => Button?.SetActive(Game.Hub.MainGameMission.IsAtMission(RaidBossMission));
    }

    // The quests button lights its dot while a daily quest waits to be claimed, the login calendar has a new day or
    // the quest pass has a reward to take.
    static void QuestBadge(SceneObject button)
    {
        var look = button.AddComponent<Game.Shell.Widgets.Badges.NotificationUIControllerGAME_OBJECTS>();
        look.goWhenHaveNotification = [button.Transform.Find("Badge")!.SceneObject];
        var badge = button.AddComponent<Game.Shell.Widgets.Badges.NotificationController>();
        badge.listIncludeNotificationTypes =
        [
            Game.Shell.Widgets.Badges.NOTIFICATION_TYPE.QUEST_DAILY,
            Game.Shell.Widgets.Badges.NOTIFICATION_TYPE.QUEST_LOGIN,
            Game.Shell.Widgets.Badges.NOTIFICATION_TYPE.QUEST_PASS,
        ];
        badge.notificationUIController = look;
        badge.InitListLogics();
        badge.CheckUpdateUI(true);
    }

    /// <summary>
    /// The games-service button under Quit, with its fold-out: the underline grows to the right, then the
    /// leaderboards and achievements buttons slide out from behind the button (the view animates both).
    /// </summary>
    static void GamesServicePanel(MainBaseUIView view, SceneObject content)
    {
        var panel = new SceneObject(content.World, "GamesService");
        panel.Transform.SetParent(content.Transform, false);
        panel.AddComponent<Engine.UI.LayoutElement>().IgnoreLayout = true;
        var rt = Engine.UI.RectTransform.Of(panel);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(Spacing.Xl, -96 - 110 - Spacing.M - 56 - Spacing.M);
        rt.SizeDelta = new Vector2(200 + SlideWidth, 56);

        var line = new SceneObject(content.World, "PanelUnderline");
        line.Transform.SetParent(panel.Transform, false);
        var lrt = Engine.UI.RectTransform.Of(line);
        lrt.AnchorMin = lrt.AnchorMax = lrt.Pivot = new Vector2(0, 0);
        lrt.AnchoredPosition = new Vector2(28, -6);
        lrt.SizeDelta = new Vector2(236, 3);
        line.Transform.LocalScale = new System.Numerics.Vector3(0, 1, 1);
        var li = line.AddComponent<Engine.UI.Image>();
        li.Color = Theme.Accent;
        li.RaycastTarget = false;
        view.PanelUnderlineRectTransform = lrt;

        view.IconLeaderboardRectTransform = Slide(panel, "BtnLeaderboard", IconId.Quests, "UI_MainBase_Leaderboards");
        view.IconAchievementRectTransform = Slide(panel, "BtnAchievement", IconId.Star, "UI_MainBase_Achievements");
        var main = Slide(panel, "BtnGamesService", IconId.Gamepad, "UI_MainBase_GamesService");
        view.GOIconGGPS = main.SceneObject;
        // All three wait hidden until the base's start decides on them (once the main tutorial is done): the two
        // that fold out from behind the games-service button must not stand alone in its place meanwhile.
        view.GOIconGGPS.SetActive(false);
        view.IconLeaderboardRectTransform.SceneObject.SetActive(false);
        view.IconAchievementRectTransform.SceneObject.SetActive(false);
        ClickOf(view.IconLeaderboardRectTransform)
            .OnClick.AddCall(view, static (t, _) => ((MainBaseUIView)t).OnClickShowLeaderboard(), null);
        ClickOf(view.IconAchievementRectTransform)
            .OnClick.AddCall(view, static (t, _) => ((MainBaseUIView)t).OnClickShowAchievement(), null);
        ClickOf(main).OnClick.AddCall(view, static (t, _) => ((MainBaseUIView)t).OnClickGoogleServices(), null);
    }

    // One button of the panel, at the panel's left, from where the view slides it out, with its name on an opaque
    // plate under it that slides with it: folded, the games-service button's plate hides the two behind it. Button
    // and plate are one width, the room that the slide leaves each button, so no name hangs past its button.
    static Engine.UI.RectTransform Slide(SceneObject panel, string name, IconId icon, string captionKey)
    {
        var button = IconButton(icon).Named(name).Build(panel.Transform);
        new PanelNode(
            new LabelNode(captionKey, TextStyle.Small) { Alignment = UiAlignment.MiddleCenter }.Named("Caption")
        )
        {
            Blocks = false,
        }
            .Opaque()
            .Padded(new Engine.UI.UiPadding(Spacing.S, Spacing.S, 0, 0))
            .Named("CaptionPlate")
            .Pinned(new Vector2(0.5f, 0), new Vector2(0, -CaptionHeight - 10), new Vector2(SlideWidth, CaptionHeight))
            .Build(button.Transform);
        // A name longer than the plate (a long translation) shrinks to stay inside the plate's bevelled edge.
        var caption = button.Transform.FindDeep("Caption")!.SceneObject.GetComponent<Engine.UI.Text>()!;
        caption.MaxSize = caption.FontSize;
        caption.MinSize = 9;
        caption.AutoSize = true;
        button.GetComponent<Engine.UI.LayoutElement>()!.IgnoreLayout = true;
        button.Transform.FindDeep("Icon " + icon)!.SceneObject.Name = name + "Icon";
        var rt = Engine.UI.RectTransform.Of(button);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 0.5f);
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = new Vector2(SlideWidth, 56);
        return rt;
    }

    const float CaptionHeight = 24;

    // The slide puts the buttons 100 px apart: each is as wide as that leaves, less a small gap.
    const float SlideWidth = 96;

    static Engine.UI.Controls.Button ClickOf(Engine.UI.RectTransform button) =>
        button.SceneObject.GetComponent<Engine.UI.Controls.Button>()!;

    const string NewMailTagName = "TagNewMail";

    // Words beside the mail button's dot while a mail waits: a dot alone, as on every other button, does not say that
    // the game has written to a new player.
    static T WithNewMailTag<T>(this T node)
        where T : UiNode
    {
        node.Overlays.Add(
            new PanelNode(
                new LabelNode("UI_MainBase_MailNew", TextStyle.Small)
                {
                    Colour = Theme.Text,
                    Alignment = UiAlignment.MiddleCenter,
                }
            )
            {
                Name = NewMailTagName,
                Fill = Theme.Danger,
                Edge = Theme.WithAlpha(Theme.Lighten(Theme.Danger, 0.4f), 0.9f),
                Padding = new UiPadding(Spacing.S, Spacing.S, 1, 1),
                Blocks = false,
                Placement = (Vector2.One, Vector2.One, new Vector2(1, 0.5f), new Vector2(-16, -4), new Vector2(96, 22)),
            }
        );
        return node;
    }
}
