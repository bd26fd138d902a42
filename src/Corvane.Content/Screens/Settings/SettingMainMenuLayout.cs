using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Shell.Widgets.BackKey;
using static Corvane.Content.Kit.Interface.Ui;
using SettingType = Corvane.Game.Screens.ChangeStateArrayButton.SettingType;

namespace Corvane.Content.Screens.Settings;

/// <summary>
/// The settings screen under the top bar: the game's switches and aim sensitivity on the left; language, graphics
/// level, content download and the account and service buttons on the right. The language list opens over it.
/// </summary>
public static class SettingMainMenuLayout
{
    public const string ViewName = "SettingMainMenu";
    const float Top = 68 + Spacing.L; // under the top bar
    const int SensitivityStep = 5;

    /// <summary>The privacy-policy page and the community page that the service buttons open.</summary>
    public const string PolicyUrl = "https://corvane.invalid/privacy";

    public const string CommunityUrl = "https://corvane.invalid/community";

    /// <summary>
    /// The on/off settings, each a row of two buttons of which the current state's shows. A desktop has nothing to
    /// vibrate, so vibration has no row.
    /// </summary>
    static readonly (SettingType Type, string Row, string Key)[] Switches =
    [
        (SettingType.SoundEffect, "RowSound", "UI_Settings_Sound"),
        (SettingType.SoundMusic, "RowMusic", "UI_Settings_Music"),
        (SettingType.LocalNotification, "RowNotification", "UI_Settings_Notification"),
        (SettingType.FlipVUIInGame, "RowFlip", "UI_Settings_Flip"),
        (SettingType.RedBlood, "RowRedBlood", "UI_Settings_RedBlood"),
    ];

    public static void Register()
    {
        SettingMainMenuFunctions.Register();
        if (!Assets.IsRegistered(SettingMainMenuView.Path))
            Assets.Register(
                SettingMainMenuView.Path,
                () => ViewTemplate.Build<SettingMainMenuView>(ViewName, Describe, Wire)
            );
    }

    static UiNode Describe(SettingMainMenuView view) =>
        Column([
                // The game panel has a width of its own, so that the line between the two does not follow what
                // the options' rows ask for (the cloud save's line, which goes once the account links, asks most).
                Row(Spacing.L, FullHeight(GamePanel().Width(GamePanelWidth)), ServicePanel().Fill())
                    .Pinned(new Vector2(0.5f, 1), new Vector2(0, -Top), new Vector2(1180, 560)),
                SettingMainMenuCheatLayout
                    .CheatPanel()
                    .Pinned(new Vector2(0.5f, 1), new Vector2(-355, -Top), new Vector2(470, 560)),
                SettingMainMenuCheatLayout
                    .TutorialList()
                    .Pinned(new Vector2(0.5f, 1), new Vector2(237, -Top), new Vector2(706, 400)),
                SettingMainMenuCheatLayout
                    .BigNumberPanel()
                    .Pinned(new Vector2(0.5f, 1), new Vector2(237, -Top), new Vector2(706, 400)),
                SettingMainMenuCheatLayout
                    .ResourcePanel()
                    .Pinned(new Vector2(0.5f, 1), new Vector2(237, -Top), new Vector2(706, 560)),
                LanguageList(),
                .. SettingMainMenuCloudLayout.Dialogs(view),
            ])
            .Stretched();

    const float GamePanelWidth = 430;

    // The row's height and no more than its own width.
    static UiNode FullHeight(UiNode node)
    {
        node.Grow = new Vector2(0, 1);
        return node;
    }

    static UiNode GamePanel() =>
        Panel(
                new StackNode(
                    vertical: true,
                    [
                        Heading("UI_Settings_Game"),
                        .. Switches.Select(static s => SwitchRow(s.Row, s.Key)),
                        Row(
                                Spacing.M,
                                Label("UI_Settings_Sensitivity").Fill(),
                                IconButton(IconId.Minus).Named("BtnSensitivityDown"),
                                new LabelNode("", TextStyle.Number, literal: true)
                                {
                                    Name = "TxtSensitivity",
                                    Alignment = UiAlignment.MiddleCenter,
                                }.Width(64),
                                IconButton(IconId.Plus).Named("BtnSensitivityUp")
                            )
                            .Named("RowSensitivity")
                            .Height(56),
                    ]
                )
                {
                    Gap = Spacing.S,
                    // From the top, as the options beside it: centred, the rows left a band above the heading.
                    Align = UiAlignment.UpperLeft,
                }
            )
            .Opaque()
            .Named("PanelGame");

    static LabelNode Label(string key) => new(key, TextStyle.Body);

    // A level step and, under it on the same spot, its dimmed end mark, which shows once the step hides.
    static UiNode StepButton(IconId icon, string name) =>
        Row(IconButton(icon).Disabled().Named(name + "End").Stretched(), IconButton(icon).Named(name).Stretched())
            .Sized(52, 52);

    static UiNode SwitchRow(string row, string key) =>
        Row(
                Spacing.M,
                Label(key).Fill(),
                // Both states lie on one spot; the current one shows.
                Column(
                        Secondary("UI_On").Named(row + "On").Stretched(),
                        Secondary("UI_Off").Named(row + "Off").Stretched()
                    )
                    .Sized(140, 48)
            )
            .Named(row)
            .Height(56);

    static UiNode ServicePanel() =>
        Panel(
                Column(
                    Spacing.M,
                    Heading("UI_Settings_Options"),
                    Row(
                            Spacing.M,
                            Label("UI_Settings_Language").Fill(),
                            new LabelNode("", TextStyle.Heading, literal: true) { Name = "TxtLang" }.Width(200),
                            Secondary("UI_Settings_Change").Named("BtnLanguage").Width(140)
                        )
                        .Named("PanelLanguage")
                        .Height(56),
                    Row(
                            Spacing.M,
                            Label("UI_Settings_Graphics").Fill(),
                            // Each step button keeps its place when the end of the range hides it, so the level
                            // stays put between them, and a dimmed step that does nothing shows there: the row
                            // still reads as a choice, at its end.
                            StepButton(IconId.Minus, "GOBtnPrev"),
                            new LabelNode("", TextStyle.Heading, literal: true)
                            {
                                Name = "TxtGraphicSettings",
                                Alignment = UiAlignment.MiddleCenter,
                            }.Width(130),
                            StepButton(IconId.Plus, "GOBtnNext")
                        )
                        .Named("GOGraphicQuality")
                        .Height(56),
                    Row(
                            Spacing.M,
                            Hint("UI_Settings_GraphicsHint").Fill(),
                            Primary("UI_Settings_Apply").Named("GOBtnGraphicRestart").Width(200)
                        )
                        .Height(56),
                    Row(
                            Spacing.M,
                            Label("UI_Settings_Content").Fill(),
                            Secondary("UI_Settings_DownloadAll").Named("GODownloadAllBundles").Width(200),
                            new LabelNode("UI_Settings_Downloaded", TextStyle.Heading)
                            {
                                Name = "GODownloaded",
                                Colour = Theme.Cash,
                                Alignment = UiAlignment.MiddleRight,
                            }.Width(200)
                        )
                        .Height(56),
                    SettingMainMenuCloudLayout.AccountRows(),
                    Spacer(),
                    Row(
                            Spacing.M,
                            Secondary("UI_Settings_Privacy").Named("GOBtnConsentManagement").Fill(),
                            Secondary("UI_Settings_Support", IconId.Mail).Named("GOBtnCustomerSupport").Fill(),
                            Danger("UI_Settings_ResetAccount").Named("BtnResetAccount").Fill()
                        )
                        .Named("PanelService")
                        .Height(64),
                    Row(
                            Spacing.M,
                            Secondary("UI_Settings_Policy").Named("BtnPolicy").Fill(),
                            Secondary("UI_Settings_Community").Named("BtnCommunity").Fill(),
                            Secondary("UI_Settings_GiftCode").Named("BtnGiftCode").Fill(),
                            Secondary("Credit").Named("BtnCredits").Fill(),
                            Secondary("UI_Settings_Developer").Named("GOBtnCheat")
                        )
                        .Named("PanelLinks")
                        .Height(56),
                    Row(
                            Spacing.M,
                            Secondary("UI_Settings_CheatUI").Named("BtnCheatUI").Fill(),
                            Secondary("UI_Settings_CheatAutoDownload").Named("BtnCheatAutoDownload").Fill(),
                            Secondary("UI_Settings_CheatSyncTime").Named("BtnCheatSyncTime").Fill()
                        )
                        .Named("RowCheat")
                        .Height(56)
                )
            )
            .Opaque()
            .Named("PanelOptions");

    // Three languages a line.
    static IEnumerable<UiNode> LanguageLines()
    {
        for (int i = 0; i < Languages.All.Length; i += 3)
            yield return Row(
                    Spacing.S,
                    [
                        .. Languages
                            .All.Skip(i)
                            .Take(3)
                            .Select(static l => Secondary("UI_Lang_" + l).Named("Lang" + l).Fill()),
                    ]
                )
                .Height(52);
    }

    static UiNode LanguageList() =>
        new StackNode(
            true,
            [
                // Dimmed, not blacked out: the settings stay in view behind the list, as they are what it changes.
                new PanelNode(Spacer()) { Fill = Theme.WithAlpha(Theme.Backdrop, 0.5f), Padding = default }
                    .Named("LanguageBackdrop")
                    .Stretched(),
                Dialog(
                        "UI_Settings_Language",
                        Column(
                            Spacing.M,
                            Column(Spacing.S, [.. LanguageLines()]).Named("LanguageGrid").Fill(),
                            // Shown only when a language of the list has no font on this machine.
                            new LabelNode("", TextStyle.Dim, literal: true) { Name = "TxtFontNotice" },
                            Row(Spacing.M, Spacer(), Primary("UI_OK", IconId.Check).Named("BtnLanguageDone").Width(200))
                        )
                    )
                    .Pinned(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 520)),
            ]
        )
        {
            Name = "PanelSelectLanguage",
        }.Stretched();

    static void Wire(Wiring<SettingMainMenuView> w)
    {
        var view = w.View;
        view.GODownloadAllBundles = w.Obj("GODownloadAllBundles");
        view.GODownloaded = w.Obj("GODownloaded");
        // A long "all downloaded" ("Tout est téléchargé") shrinks to stay inside the panel.
        var downloaded = w.Text("GODownloaded");
        downloaded.AutoSize = true;
        downloaded.MaxSize = downloaded.FontSize;
        downloaded.MinSize = 12;
        // Labels renamed for the code that shows and hides them follow a change of language too.
        w.Localized(downloaded).key = "UI_Settings_Downloaded";
        w.Localized(w.Text("GoTextLinked")).key = "UI_Settings_CloudLinked";
        w.Localized(w.Text("GoTextDes")).key = "UI_Settings_CloudSaveDes";
        view.GOGraphicQuality = w.Obj("GOGraphicQuality");
        view.TxtGraphicSettings = w.Text("TxtGraphicSettings");
        view.GOBtnPrev = w.Obj("GOBtnPrev");
        view.GOBtnNext = w.Obj("GOBtnNext");
        view.GOBtnGraphicRestart = w.Obj("GOBtnGraphicRestart");
        view.GOBtnConsentManagement = w.Obj("GOBtnConsentManagement");
        view.GOBtnLinkAccountIOS = w.Obj("GOBtnLinkAccountIOS");
        view.GOBtnSignInWithApple = w.Obj("GOBtnSignInWithApple");
        view.GOBtnCustomerSupport = w.Obj("GOBtnCustomerSupport");
        view.GOBtnCheat = w.Obj("GOBtnCheat");
        view.ArrGoCheat = [w.Obj("RowCheat"), w.Obj(SettingMainMenuCheatLayout.PanelName), w.Obj("PanelCheatTutorial")];
        SettingMainMenuCheatLayout.Wire(w);
        view.TxtCheatAutoDownload = w.Obj("BtnCheatAutoDownload").GetComponentInChildren<Text>(includeInactive: true);
        SettingMainMenuCloudLayout.Wire(w);
        // The end marks read as steps that lead nowhere: faint beside the live step.
        foreach (var end in (ReadOnlySpan<string>)["GOBtnPrevEnd", "GOBtnNextEnd"])
        foreach (var graphic in w.Obj(end).GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.Color = Theme.WithAlpha(graphic.Color, graphic.Color.W * 0.35f);
        w.Click("GOBtnPrev", static v => v.OnBtnPrev());
        w.Click("GOBtnNext", static v => v.OnBtnNext());
        w.Click("GOBtnGraphicRestart", static v => v.OnBtnRestart());
        w.Click("GOBtnConsentManagement", static v => v.OnBtnConsentManagement());
        w.Click("GOBtnCustomerSupport", static v => v.OnBtnSupport());
        w.Click("BtnResetAccount", static v => v.OnBtnResetAccount());
        // The credits open through the screen's own authored action.
        w.Click("BtnCredits", static v => v.Action("SHOW_CREDITS"));
        w.Click("GODownloadAllBundles", static v => v.OnBtnDownloadAllData());
        w.Click("GOBtnCheat", static v => v.OnBtnShowCheatPanel());
        w.Click("BtnCheatUI", static v => v.OnBtnShowCheatUI());
        w.Click("BtnCheatAutoDownload", static v => v.OnBtnCheatAutoDownLoadDataOff());
        w.Click("BtnCheatSyncTime", static v => v.OnBtnNotSyncTime());

        // Every label follows the player's language.
        foreach (var text in w.Root.GetComponentsInChildren<Text>(includeInactive: true))
            if (
                text.SceneObject.Name.StartsWith("Text ", StringComparison.Ordinal)
                && LocalizationManager.Instance?.HasLocalizedValue(text.SceneObject.Name[5..]) == true
            )
                w.Localized(text).key = text.SceneObject.Name[5..];

        // The shared settings panel: each switch saves its setting and applies it at once.
        var panel = w.Obj("PanelGame").AddComponent<PauseGameUIController>();
        panel.SettingMainMenuView = view;
        panel.PanelLanguage = w.Obj("PanelLanguage");
        panel.PanelSelectLanguage = w.Obj("PanelSelectLanguage");
        panel.PanelService = w.Obj("PanelService");
        panel.PanelNotification = w.Obj("RowNotification");
        panel.TxtLang = w.Text("TxtLang");
        // A long language name ("BAHASA INDONESIA") shrinks to stay clear of the Change button.
        panel.TxtLang.AutoSize = true;
        panel.TxtLang.MaxSize = panel.TxtLang.FontSize;
        panel.TxtLang.MinSize = 12;
        panel.GoBtnCheat = w.Obj("GOBtnCheat");
        panel.PolicyUrl = PolicyUrl;
        panel.CommunityUrl = CommunityUrl;
        w.Get<Button>("BtnPolicy").OnClick.AddListener(panel.OnClickBtnPolicy);
        w.Get<Button>("BtnCommunity").OnClick.AddListener(panel.OnBtnCommunityClick);
        w.Get<Button>("BtnGiftCode").OnClick.AddListener(panel.OnClickBtnGiftCode);
        w.Get<Button>("BtnGiftCode").OnClick.AddListener(Game.Screens.GiftCode.GiftCodeView.OpenWhenOnline);
        foreach (var (type, row, _) in Switches)
        {
            var control = Switch(w, row, type);
            if (type == SettingType.SoundEffect)
                panel.SoundChangeStateArrayButton = control;
            else if (type == SettingType.SoundMusic)
                panel.MusicChangeStateArrayButton = control;
            else if (type == SettingType.RedBlood)
                panel.RedBloodChangeStateArrayButton = control;
        }
        panel.SensitivityChangeStateArrayButton = Sensitivity(w);
        w.Click("BtnLanguage", static v => v.GetComponentInChildren<PauseGameUIController>()?.OnClickSelectLanguage());

        var languages = new List<LanguageElement>();
        var fontNotice = w.Text("TxtFontNotice");
        foreach (var lang in Languages.All)
        {
            languages.Add(Language(w, panel, "Lang" + lang, lang, ViewTemplate.Words("UI_Lang_" + lang)));
            var notice = w.Obj("Lang" + lang).AddComponent<LanguageFontNotice>();
            notice.lang = lang;
            notice.label = w.Localized(w.Obj("Lang" + lang).GetComponentInChildren<Text>(includeInactive: true)!);
            notice.label.key = "UI_Lang_" + lang;
            notice.notice = fontNotice;
        }
        fontNotice.SceneObject.SetActive(false);
        var done = Language(w, panel, "BtnLanguageDone", LANGUAGE.ACCEPT, "");
        var languageList = w.Obj("PanelSelectLanguage");
        // The list's own dimmer stands in for the dialog's frost, a blur of the street that would hide the settings.
        languageList.GetComponentInChildren<BlurImage>(includeInactive: true)?.SceneObject.SetActive(false);
        languageList.SetActive(false);
        // Each tap on a language applies it, so Escape closes the list as its OK does, and keeps the player in the
        // settings: the bar's back button answers the key again once the list is gone.
        languageList.AddComponent<DisableOSBackKey>();
        languageList.AddComponent<HideUIOnKeyEscape>();
        if (UserData.SINGLE.Value is { } single)
            foreach (var l in languages)
                if (l.lang == single.LangCurrent)
                    panel.TxtLang.Value = l.txtTitle.ToUpperInvariant();
        _ = done;
    }

    static LanguageElement Language(
        Wiring<SettingMainMenuView> w,
        PauseGameUIController panel,
        string name,
        LANGUAGE lang,
        string title
    )
    {
        var o = w.Obj(name);
        var element = o.AddComponent<LanguageElement>();
        element.lang = lang;
        element.txtTitle = title;
        o.GetComponent<Button>()!.OnClick.AddListener(() => panel.OnClickLanguage(element));
        element.txtLang = o.GetComponentInChildren<Text>(includeInactive: true);
        if (lang != LANGUAGE.ACCEPT)
        {
            // The current language's button is ticked in its corner as well as framed.
            var tick = new IconNode(IconId.Check) { Colour = Vector4.Zero }
                .Named("Tick")
                .Pinned(new Vector2(1, 1), new Vector2(-4, -4), new Vector2(16, 16))
                .Build(o.Transform);
            element.imgLang = tick.GetComponent<Image>();
            // The current language's button wears a frame; the element shows it only on that one.
            var frame = new PanelNode(null)
            {
                Fill = Vector4.Zero,
                Edge = Theme.Accent,
                Blocks = false,
            }
                .Named("Current")
                .Stretched()
                .Build(o.Transform);
            element.imgBorder = frame.Transform.Find("Edge")?.SceneObject.GetComponent<Image>();
            if (element.imgBorder is not null)
                element.imgBorder.Color = Vector4.Zero;
        }
        else
        {
            // The confirm button is never the current language: its tick and frame keep their own colours.
            element.imgLang = o.Transform.Find("Icon " + IconId.Check)?.SceneObject.GetComponent<Image>();
            element.imgBorder = o.Transform.Find("Edge")?.SceneObject.GetComponent<Image>();
        }
        return element;
    }

    static ChangeStateArrayButton Switch(Wiring<SettingMainMenuView> w, string row, SettingType type)
    {
        var control = w.Obj(row).AddComponent<ChangeStateArrayButton>();
        control.MySettingType = type;
        // Unsaved, the mirrored battle screen is off, as the game starts it: the switch shows so.
        if (type == SettingType.FlipVUIInGame)
            control.DefaultIndexBtn = 1;
        var on = w.Obj(row + "On");
        var off = w.Obj(row + "Off");
        control.ArrGo = [on, off];
        // Either state's button moves to the other state, and the change is saved.
        foreach (var o in (ReadOnlySpan<SceneObject>)[on, off])
            o.GetComponent<Button>()!.OnClick.AddListener(() => Changed(control.OnBtnChange));
        return control;
    }

    static ChangeStateArrayButton Sensitivity(Wiring<SettingMainMenuView> w)
    {
        var row = w.Obj("RowSensitivity");
        var holder = new SceneObject(w.Root.World, "SliderSensitivity");
        holder.Transform.SetParent(row.Transform, false);
        holder.SetActive(false);
        var slider = holder.AddComponent<Slider>();
        slider.MinValue = 1;
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(SettingDataStatic.SlideSensitivity);
        var control = row.AddComponent<ChangeStateArrayButton>();
        control.MySettingType = SettingType.SensitivitySlide;
        control.DefaultIndexBtn = SettingDataStatic.SlideSensitivity;
        control.SliderSlider = slider;
        control.TxtInfo = w.Text("TxtSensitivity");
        void Step(int by)
        {
            slider.Value = Math.Clamp(control.Index + by, 1, 100);
            Changed(control.OnSlideChange);
        }
        w.Get<Button>("BtnSensitivityDown").OnClick.AddListener(() => Step(-SensitivityStep));
        w.Get<Button>("BtnSensitivityUp").OnClick.AddListener(() => Step(SensitivityStep));
        return control;
    }

    static void Changed(Action change)
    {
        change();
        MainGame.SaveAllWrap(false);
    }
}
