using System.Collections;
using System.Numerics;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Online;
using Corvane.Game.Shell;
using Corvane.Game.Shop;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Screens;

/// <summary>The main base screen: the hub of the menus, under the top bar.</summary>
public class MainBaseUIView : BaseView
{
    public const string Path = "UI/MainBaseUI/MainBaseUI";
    public const string StoreDronePath = "UI/StoreDrone/StoreDrone";
    public const string MailBoxPath = "UI/MailBox/MailBox";
    public const string QuitGameAction = "QuitGame";
    public const string ShowFrameAvatarAction = "SHOW_FRAMEAVARTAR";
    public const string ShowRaidBossAction = "SHOW_RAIDBOSS";
    public const float AutoCloseDelay = 0.5f;
    public const string UserProfileSession = "USER_PROFILE";

    /// <summary>The live main base views, in order of creation.</summary>
    public static readonly List<MainBaseUIView> InstanceList = [];

    public RectTransform? IconAchievementRectTransform;
    public RectTransform? IconLeaderboardRectTransform;
    public RectTransform? PanelUnderlineRectTransform;
    public SceneObject? GOIconGGPS;
    public SceneObject? GONotifyCampaign;

    [MayBeEmpty("drawing layers the view only switches off at creation; the base has none to hold back")]
    public Canvas[] ArrCanvas2 = [];
    public BtnStarterPack? btnStarterPack;
    public PiggyBankBtn? btnPiggyBank;
    public BtnRegionPack_MainBaseUI? btnRegionPack;

    /// <summary>The screen's opening animation, skipped while a tutorial runs.</summary>
    public ClipPlayer? Anim1st;

    [NotCopied]
    public bool showGoogleServices;

    [NotCopied]
    public bool clickedGPS;

    [NotCopied]
    public float timeDelayhideGPS;

    [NotCopied]
    public bool animPlaying;

    public MainBaseUIView() => isMainNavigationView = true;

    protected override void Awake()
    {
        base.Awake();
        InstanceList.Add(this);
        foreach (var canvas in ArrCanvas2)
            if (canvas)
                canvas.Enabled = false;
        if (QlTutorialManager.Instance is not { IsAnyTutorialRunning: true })
            Anim1st?.Play();
    }

    protected override void OnDestroy()
    {
        InstanceList.Remove(this);
        base.OnDestroy();
    }

    public override void StartView()
    {
        MainGame.PostUIEventTop(UI_USER_EVENTS.SWITCH_TOP_BUTTONS, GetViewName());
        // A locked region's tab, only looked at on the map, must not carry its region, power and hero back here;
        // a region chosen elsewhere (a hero in the camp) stays.
        if (Progression.CampaignMissionsView.GiveBackLockedLook())
            TopTotalPower.CallUpdate();
        base.StartView();
        if (GONotifyCampaign)
        {
            var notice = MainGame.RegionNotification;
            notice.CheckNotificationNewRegion();
            GONotifyCampaign!.SetActive(notice.IsHasNotification);
        }
        SoundManager.Instance?.PlayMainBaseUIMusic();
        bool tutorialComplete = QlTutorialManager.Instance is not { IsTutorialNotComplete: true };
        // A purchase paid and cut off before its grant (a crash, a kill) is granted on the base the next start
        // opens, as the store screen would: the player need not open the store to get what was paid for.
        if (tutorialComplete)
            IAPManager.Instance?.CheckAndResumeIAP();
        if (ToolTipView.CurrentToolTip is null && tutorialComplete)
            ViewManager.GetInstance()?.PushView(ToolTipView.Path, ViewLayerType.Topmost);
        if (GOIconGGPS)
            GOIconGGPS!.SetActive(tutorialComplete);
        // The leaderboards and achievements fold out from behind the games-service button: without the button
        // nothing opens them, so they wait hidden with it, and the base never shows "Achievements" in its place.
        IconAchievementRectTransform?.SceneObject.SetActive(tutorialComplete);
        IconLeaderboardRectTransform?.SceneObject.SetActive(tutorialComplete);
        // Each offer button decides its own visibility and contents once active.
        btnStarterPack?.SceneObject.SetActive(true);
        btnPiggyBank?.SceneObject.SetActive(true);
        btnRegionPack?.SceneObject.SetActive(true);
    }

    public override bool OnEvent(
        Framework.Events.IEventSender? sender,
        Framework.Events.UIEventType eventType,
        string eventName,
        string[]? eventParams
    )
    {
        if (
            eventType == Framework.Events.UIEventType.UserEvent
            && MainGame.GetUserEventTypeFromString(eventName) == UI_USER_EVENTS.BUY_IAP_SUCCESS
        )
        {
            btnStarterPack?.RefreshUI();
            btnPiggyBank?.RefreshUI();
            btnRegionPack?.RefreshUI();
        }
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        var input = SceneObject.World.GetService<Engine.Device.InputDevice>();
        bool touched =
            input is not null
            && (input.GetMouseButtonDown(Engine.Device.MouseButton.Left) || input.GetKeyDown(Engine.Device.Key.Escape));
        if (touched && timeDelayhideGPS <= 0)
            timeDelayhideGPS = AutoCloseDelay;
        if (timeDelayhideGPS <= 0)
            return;
        timeDelayhideGPS -= Time.DeltaTime;
        if (timeDelayhideGPS > 0 || !showGoogleServices)
            return;
        if (!clickedGPS)
            OnClickGoogleServices();
        clickedGPS = false;
    }

    static void Click() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);

    /// <summary>The quest button: to the quest screen.</summary>
    public void OnBtnQuest()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        ViewManager.GetInstance()?.ChangeView(Progression.QuestUIView.Path, ViewLayerType.Navigation);
    }

    /// <summary>The campaign control's click; its authored action opens the map.</summary>
    public void OnClickBtnCampaign() => Click();

    /// <summary>The click of the controls whose navigation is authored.</summary>
    public void OnClickBtn() => Click();

    /// <summary>The drone store, without a mission's loadout waiting.</summary>
    public void OnClickBtnGear()
    {
        Click();
        if (HaveSessionOB(UI_SESSION_NAME.LOADOUT_UI_MISSION))
            ClearSessionOB(UI_SESSION_NAME.LOADOUT_UI_MISSION);
        ViewManager.GetInstance()?.ChangeView(StoreDronePath, ViewLayerType.Navigation);
    }

    /// <summary>The mailbox; offline, a message says it needs the internet.</summary>
    public void OnClickBtnInbox()
    {
        Click();
        if (MainGame.IsOffline)
        {
            MainGame.ShowDialogMessage("Event_Check_Internet_Title", "Event_Check_Internet_Download");
            return;
        }
        ViewManager.GetInstance()?.ChangeView(MailBoxPath, ViewLayerType.Navigation);
    }

    /// <summary>Opens or closes the games-service panel; refused while it moves.</summary>
    public void OnClickGoogleServices()
    {
        Click();
        if (animPlaying)
            return;
        clickedGPS = true;
        showGoogleServices = !showGoogleServices;
        StartRoutine(AnimateGoogleServices());
    }

    public void OnClickShowAchievement()
    {
        Click();
        clickedGPS = true;
        GooglePlayGameServicesController.Instance?.ShowAchievements();
    }

    public void OnClickShowLeaderboard()
    {
        Click();
        clickedGPS = true;
        GooglePlayGameServicesController.Instance?.ShowLeaderboards();
    }

    public void OnPlayerAvatarClick()
    {
        Click();
        if (
            ViewManager.GetInstance() is { } manager
            && manager.GetCurrentView(ViewLayerType.Navigation) is not MainBaseUIView
        )
            manager.PopView(ViewLayerType.Navigation);
        var session = UISystem.GetSession();
        if (session.HaveSession(UserProfileSession))
            session.ClearSession(UserProfileSession);
        Action(ShowFrameAvatarAction);
    }

    public void OnRaidBossClick()
    {
        Click();
        Action(ShowRaidBossAction);
    }

    /// <summary>The quit control: its authored action asks before the game closes.</summary>
    public void OnBtnQuit() => Action(QuitGameAction);

    /// <summary>Opens underline, leaderboards icon, achievements icon in turn; closes them in the reverse order.</summary>
    IEnumerator AnimateGoogleServices()
    {
        animPlaying = true;
        if (
            IconAchievementRectTransform is { } ach
            && IconLeaderboardRectTransform is { } lead
            && PanelUnderlineRectTransform is { } line
        )
        {
            if (showGoogleServices)
                while (line.Transform.LocalScale.X < 1 || lead.AnchoredPosition.X < 200 || ach.AnchoredPosition.X < 100)
                {
                    float dt = Time.DeltaTime;
                    if (line.Transform.LocalScale.X < 1)
                        line.Transform.LocalScale =
                            line.Transform.LocalScale.X + 5 * dt >= 1
                                ? Vector3.One
                                : new Vector3(line.Transform.LocalScale.X + 5 * dt, 1, 1);
                    else if (lead.AnchoredPosition.X < 200)
                        lead.AnchoredPosition = new Vector2(MathF.Min(200, lead.AnchoredPosition.X + 1000 * dt), 0);
                    else
                        ach.AnchoredPosition = new Vector2(MathF.Min(100, ach.AnchoredPosition.X + 1000 * dt), 0);
                    yield return null;
                }
            else
                while (ach.AnchoredPosition.X > 0 || lead.AnchoredPosition.X > 0 || line.Transform.LocalScale.X > 0)
                {
                    float dt = Time.DeltaTime;
                    if (ach.AnchoredPosition.X > 0)
                        ach.AnchoredPosition = new Vector2(MathF.Max(0, ach.AnchoredPosition.X - 1000 * dt), 0);
                    else if (lead.AnchoredPosition.X > 0)
                        lead.AnchoredPosition = new Vector2(MathF.Max(0, lead.AnchoredPosition.X - 1000 * dt), 0);
                    else
                        line.Transform.LocalScale = new Vector3(
                            MathF.Max(0, line.Transform.LocalScale.X - 5 * dt),
                            1,
                            1
                        );
                    yield return null;
                }
        }
        animPlaying = false;
    }
}
