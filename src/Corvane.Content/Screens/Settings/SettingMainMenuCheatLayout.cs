/*
 * Builds the developer panels of the settings screen and connects them to the code that acts on
 * them. CheatPanel, ResourcePanel, BigNumberPanel and TutorialList return node trees whose parts
 * carry names; Wire later finds the scene objects by those names, adds the input, slider, toggle
 * and dropdown components, and routes their events to the view or to a component on the panel. The
 * trees must therefore be in the scene before Wire runs, and a name changed in a builder must
 * change in the wiring too. Wire leaves the big-number and resource panels hidden.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.DevTools;
using Corvane.Game.DevTools.Probes;
using Corvane.Game.Screens;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Settings;

/// <summary>
/// The developer panel of the settings screen: it lies over the game switches while open. The clock, content version,
/// frame rate and popup queue on the left column; the service tests and the tutorial list on the right.
/// </summary>
static class SettingMainMenuCheatLayout
{
    /// <summary>
    /// Root name of the tree from CheatPanel. Wire neither looks it up nor hides it, so the panel's
    /// visibility is decided by whoever uses this name.
    /// </summary>
    public const string PanelName = "PanelCheat";
    const float RowHeight = 40;
    /// <summary>
    /// Width of one tutorial row. The grid in Wire sets two side by side, so the list needs 2 * 333
    /// = 666 plus one gap of Spacing.S.
    /// </summary>
    const float TutorialCell = 333;
    /// <summary>
    /// Feeds both sides of the clock: CheatPanel names a field "InputTime" plus each part, and Wire
    /// looks up the same names. The order here is also the order of view.ArrInputCheatTime, with
    /// the year at index 0 and the second at index 5, so reordering it changes what each index
    /// means.
    /// </summary>
    static readonly string[] ClockParts = ["Year", "Month", "Day", "Hour", "Minute", "Second"];

    static LabelNode Label(string key) => new(key, TextStyle.Body);

    /// <summary>
    /// A text that is filled at run time and found by its name. It is marked literal, where Label
    /// passes a key.
    /// </summary>
    static LabelNode Value(string name, string text = "") =>
        new(text, TextStyle.Body, literal: true) { Name = name, Alignment = UiAlignment.MiddleCenter };

    // A framed text that takes typed input.
    static UiNode Input(string name, float width) =>
        new PanelNode(new LabelNode("", TextStyle.Body, literal: true) { Name = "Txt" + name })
        {
            // The frame takes the bare name and its text takes "Txt" plus that name, as in
            // InputPopupId and TxtInputPopupId. InputOf depends on this pair: it puts the
            // InputField on the frame and makes the inner text its TextComponent.
            Name = name,
            Fill = Theme.Backdrop,
            Padding = new(Spacing.S),
        }.Width(width);

    /// <summary>
    /// Gives the lines of the panels one shared height, so that a button, a field and a label
    /// beside each other line up.
    /// </summary>
    static UiNode Line(params UiNode[] parts) => Row(Spacing.S, parts).Height(RowHeight);

    // The developer panels hide what lies under them.
    static PanelNode Solid(UiNode content, string name) =>
        new(content)
        {
            Name = name,
            Fill = Theme.WithAlpha(Theme.Panel, 1),
            Padding = new(Spacing.M),
        };

    /// <summary>
    /// Lays out the controls without any behaviour; the strings given to Named, Input and Value are
    /// what Wire searches for. The year field is wider than the other clock fields, 64 against 40,
    /// because it holds four digits where they hold two.
    /// </summary>
    public static UiNode CheatPanel() =>
        Solid(
            Column(
                Spacing.Xs,
                Row(Spacing.S, Heading("UI_Cheat_Title").Fill(), Value("TxtCheatTime").Width(200)).Height(32),
                Line([
                    Label("UI_Cheat_Clock").Width(52),
                    .. ClockParts.Select(static p => Input("InputTime" + p, p == "Year" ? 64 : 40)),
                    Secondary("UI_OK").Named("BtnCheatTimeOk").Fill(),
                ]),
                Line(
                    Label("UI_Cheat_Version").Width(150),
                    Input("InputFakeCdnVersion", 150),
                    Secondary("UI_Cheat_ApplyQuit").Named("BtnFakeCdnApply").Fill()
                ),
                Line(
                    Label("UI_Cheat_Fps").Width(130),
                    ProgressBar(0).Named("SliderFPS").Height(18).Fill(),
                    Value("TxtFPS").Width(44),
                    Secondary("UI_Cheat_UseFps").Named("BtnUseFps").Width(90)
                ),
                Line(
                    Label("UI_Cheat_Popup").Width(150),
                    Input("InputPopupId", 110),
                    Secondary("UI_Cheat_Queue").Named("BtnPopupQueue").Fill(),
                    Secondary("UI_Cheat_Force").Named("BtnPopupForce").Fill()
                ),
                Line(
                    Secondary("UI_Cheat_Instant").Named("ToggleInstantNotify").Fill(),
                    Secondary("UI_Cheat_TestNotify").Named("BtnTestNotify").Fill()
                ),
                Line(Secondary("UI_Cheat_BigNumber").Named("BtnBigNumber").Fill()),
                Line(
                    Secondary("UI_Cheat_ResetPiggy").Named("BtnResetPiggy").Fill(),
                    Secondary("UI_Cheat_AdsTest").Named("BtnAdsTest").Fill()
                ),
                Line(
                    Secondary("UI_Cheat_ABList").Named("BtnABList").Fill(),
                    Secondary("UI_Cheat_OwnAll").Named("BtnOwnAll").Fill()
                ),
                Line(
                    Secondary("UI_Cheat_GoldSource").Named("BtnGoldSource").Fill(),
                    Secondary("UI_Cheat_Resources").Named("BtnCheatResources").Fill()
                ),
                Line(
                    Secondary("UI_Cheat_Credits").Named("BtnHelpCredits").Fill(),
                    Secondary("UI_Cheat_Faq").Named("BtnHelpFaq").Fill()
                )
            ),
            PanelName
        );

    /// <summary>
    /// Shared by ResourcePanel, which names its root with it, and WireResourcePanel, which finds
    /// that root and hides it.
    /// </summary>
    public const string ResourcePanelName = "PanelCheatResource";

    // A dropdown's face: the chosen option's name in a framed field.
    static UiNode Choice(string name) =>
        new PanelNode(
            new LabelNode("", TextStyle.Body, literal: true) { Name = "Txt" + name, Alignment = UiAlignment.MiddleLeft }
        )
        {
            // Follows the naming of Input: the frame has the bare name and the caption has "Txt"
            // in front of it, which is how DropdownOf finds the caption.
            Name = name,
            Fill = Theme.Backdrop,
            Padding = new(Spacing.S),
        };

    /// <summary>
    /// The resource panel that the developer button opens over the tutorial list: any resource or fragment set to a
    /// typed amount, the country, the save's upload, three shop switches and the build's information.
    /// </summary>
    public static UiNode ResourcePanel() =>
        Solid(
            Column(
                Spacing.Xs,
                Heading("UI_Cheat_Resources").Height(32),
                Line(
                    Choice("DropResourceNames").Fill(),
                    Input("InputResourceCount", 150),
                    Primary("UI_Cheat_Set").Named("BtnResourceSet").Width(100)
                ),
                Line(
                    Label("UI_Cheat_Country").Width(110),
                    Input("InputLBCountry", 70),
                    Secondary("UI_OK").Named("BtnChangeCountry").Width(80),
                    Secondary("UI_Cheat_UploadSave").Named("BtnCheatSaveData").Fill()
                ),
                Line(Label("UI_Cheat_Offer").Width(110), Choice("DropOfferName").Fill()),
                Line(
                    Secondary("UI_Cheat_AllPacks").Named("ToggleShowAllPackIAP").Fill(),
                    Secondary("UI_Cheat_OfferRemind").Named("ToggleShowOfferRemind").Fill(),
                    Secondary("UI_Cheat_RemoveIV").Named("ToggleRemoveIV").Fill()
                ),
                new LabelNode("", TextStyle.Small, literal: true)
                {
                    Name = "TxtLastAddStatus",
                    Alignment = UiAlignment.MiddleLeft,
                }.Height(20),
                new PanelNode(
                    new LabelNode("", TextStyle.Small, literal: true)
                    {
                        Name = "TxtBuildInfo",
                        Alignment = UiAlignment.UpperLeft,
                    }.Fill()
                )
                {
                    Fill = Theme.Backdrop,
                    Padding = new(Spacing.S),
                }.Fill()
            ),
            ResourcePanelName
        );

    /// <summary>
    /// The big-number test that the developer panel's button shows over the tutorial list: a number of the chosen
    /// kind, from the slider or typed, in full and in each of the game's short forms.
    /// </summary>
    public static UiNode BigNumberPanel() =>
        Solid(
            Column(
                Spacing.Xs,
                Row(Spacing.S, Heading("UI_Cheat_BigNumber").Fill(), Value("TxtStyle").Width(120)).Height(32),
                Line(
                    Secondary("UI_Cheat_Int").Named("BtnStyleInt").Fill(),
                    Secondary("UI_Cheat_Long").Named("BtnStyleLong").Fill(),
                    Secondary("UI_Cheat_Float").Named("BtnStyleFloat").Fill(),
                    Secondary("UI_Cheat_Double").Named("BtnStyleDouble").Fill()
                ),
                Line(ProgressBar(0).Named("SliderBigNumber").Height(18).Fill(), Value("TxtSlideValue").Width(200)),
                Line(Input("InputBigNumber", 420), Secondary("UI_OK").Named("BtnBigNumberEnter").Fill()),
                new PanelNode(
                    Column(
                        Spacing.Xs,
                        new LabelNode("", TextStyle.Body, literal: true)
                        {
                            Name = "TxtRealTotal",
                            Alignment = UiAlignment.MiddleLeft,
                        }.Height(30),
                        new LabelNode("", TextStyle.Body, literal: true)
                        {
                            Name = "TxtFake",
                            Colour = Theme.Accent,
                            Alignment = UiAlignment.UpperLeft,
                        }.Fill()
                    )
                )
                {
                    Fill = Theme.Backdrop,
                    Padding = new(Spacing.S),
                }.Fill()
            ),
            "GOBigNumberTest"
        );

    /// <summary>The tutorial list's template row: the flow's name, its reset and its forced start.</summary>
    public static UiNode TutorialList() =>
        Solid(
            Column(
                Spacing.Xs,
                Heading("UI_Cheat_Tutorials"),
                Column(
                        2,
                        Row(
                                Spacing.S,
                                new PanelNode(
                                    new LabelNode("", TextStyle.Small, literal: true)
                                    {
                                        Name = "TxtName",
                                        Alignment = UiAlignment.MiddleCenter,
                                    }
                                )
                                {
                                    // The template's inner parts have plain names, and Wire does
                                    // not look them up. It hands over only the whole template row
                                    // and the list that rows go into, so the code that uses the
                                    // template has to find these parts by name.
                                    Name = "Name",
                                    Padding = default,
                                    Blocks = false,
                                }.Fill(),
                                Secondary("UI_Cheat_Reset").Named("BtnReset").Width(80),
                                Secondary("UI_Cheat_Condition").Named("BtnCondition").Width(80)
                            )
                            .Named("TutorialTemplate")
                            .Height(26)
                    )
                    .Named("TutorialList")
                    .Fill()
            ),
            "PanelCheatTutorial"
        );

    /// <summary>
    /// Call once, after the node trees have become scene objects: a second call would add a second
    /// set of components and listeners. The order inside matters where a control gets its starting
    /// value before its listener, and where a panel is hidden only after its parts are connected.
    /// </summary>
    public static void Wire(Wiring<SettingMainMenuView> w)
    {
        var view = w.View;
        // Builds the fields in ClockParts order, each taking up to four characters, enough for a
        // year.
        view.ArrInputCheatTime = [.. ClockParts.Select(p => InputOf(w, "InputTime" + p, 4))];
        // The listener drops the changed text and tells the view only that something changed, so
        // the view has to read the fields itself.
        foreach (var input in view.ArrInputCheatTime)
            input.OnValueChanged.AddListener(_ => view.OnInputCheatTimeChange());
        view.TxtCheatTime = w.Text("TxtCheatTime");
        view.InputFakeCdnVersion = InputOf(w, "InputFakeCdnVersion", 32);
        // Nine characters keep a typed number at 999999999 or less, which is within the range of
        // an int.
        view.InputPopupId = InputOf(w, "InputPopupId", 9);
        view.GOBigNumberTest = w.Obj("GOBigNumberTest");
        WireBigNumberTest(w, view.GOBigNumberTest);
        // Hidden last, once its component and listeners are in place; BtnBigNumber is what brings
        // it up.
        view.GOBigNumberTest.SetActive(false);

        // The progress bar from CheatPanel becomes a slider: the Slider component goes on the
        // bar's own object and drives the bar's existing "Fill" child.
        var bar = w.Obj("SliderFPS");
        if (bar.GetComponent<Image>() is { } track)
            track.RaycastTarget = true; // the track takes clicks and drags
        var slider = bar.AddComponent<Slider>();
        // Stays null if the bar has no "Fill" child or the child has no RectTransform; the slider
        // is then left without a fill to move.
        slider.FillRect = bar.Transform.FindDeep("Fill")?.SceneObject.GetComponent<RectTransform>();
        slider.MinValue = 10;
        slider.MaxValue = 240;
        slider.WholeNumbers = true;
        // Starts from the current target, or from 60 when the target is zero or negative: 144
        // stays 144, while -1 becomes 60. It is set after the range, and without notifying, so
        // that setup does not count as a change made by the user.
        slider.SetValueWithoutNotify(SettingMainMenuView.TargetFSP > 0 ? SettingMainMenuView.TargetFSP : 60);
        view.SliderFPS = slider;
        view.TxtFPS = w.Text("TxtFPS");
        slider.OnValueChanged.AddListener(_ => view.OnSliderChange());
        // Called once by hand because the starting value was set silently; this lets the view
        // respond to it as it would to a drag.
        view.OnSliderChange();

        var instant = w.Obj("ToggleInstantNotify").AddComponent<Toggle>();
        // Comparing with true turns a missing MainGame instance into "off". The state is set
        // before the listener is added and without notifying, so opening the screen does not write
        // the setting back.
        instant.SetIsOnWithoutNotify(Game.Hub.MainGame.Instance?.CheatInstantPushNotification == true);
        instant.OnValueChanged.AddListener(view.OnToggleCheatInstantPushNotification);

        // Each handler receives the view as its argument, which lets the lambdas be static and
        // capture nothing.
        w.Click("BtnCheatTimeOk", static v => v.OnClickOk());
        w.Click("BtnFakeCdnApply", static v => v.OnTapFakeCdnVersionApply());
        w.Click("BtnUseFps", static v => v.OnClickUseFPS());
        // Queue and force share one handler; the flag is false for adding to the queue and true
        // for forcing.
        w.Click("BtnPopupQueue", static v => v.OnBtnCheatAddPopupToQueue(false));
        w.Click("BtnPopupForce", static v => v.OnBtnCheatAddPopupToQueue(true));
        w.Click("BtnTestNotify", static v => v.OnTestNotyFy());
        w.Click("BtnBigNumber", static v => v.OnBtnTestBigNumber());
        w.Click("BtnResetPiggy", static v => v.OnBtnCheatResetPiggy());
        w.Click("BtnAdsTest", static v => v.OnBtnShowISTestSuite());
        w.Click("BtnABList", static v => v.OnBtnMirtShowAllABTestVariants());
        w.Click("BtnOwnAll", static v => v.OnBtnMirtOwnAllEquipments());
        w.Click("BtnGoldSource", static v => v.OnBtnMirtABGoldSourceSwitchConfig());
        w.Click("BtnHelpCredits", static v => v.OnBtnCheatHelpCredits());
        w.Click("BtnHelpFaq", static v => v.OnBtnCheatHelpFaq());

        // Must follow the building of ResourcePanel's tree, since it looks up that panel's root
        // and controls by name.
        WireResourcePanel(w);

        // The row built by TutorialList is passed on as a pattern; no tutorial rows are created
        // here.
        view.GOTutorialTemplate = w.Obj("TutorialTemplate");
        // The flows' rows go two to a line.
        var list = w.Obj("TutorialList");
        // The list was built as a column, so it carries a vertical group. It is removed at once,
        // not at a later point in the frame, because two layout groups on one object would both
        // try to place the same children.
        w.Root.World.DestroyImmediate(list.GetComponent<VerticalLayoutGroup>());
        var grid = list.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(TutorialCell, 40);
        grid.Spacing = new Vector2(Spacing.S, Spacing.S);
        // A fixed count of two columns makes the list grow downwards as rows are added: five flows
        // take three lines.
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        view.TutorialListRoot = list.Transform;
    }

    /// <summary>
    /// Puts a CheatResourcePannel on the panel's root and fills in its references, then gives the
    /// opening button a CheatResource that points back to the root. The root is hidden only after
    /// its parts have been looked up and connected.
    /// </summary>
    static void WireResourcePanel(Wiring<SettingMainMenuView> w)
    {
        var root = w.Obj(ResourcePanelName);
        var panel = root.AddComponent<CheatResourcePannel>();
        panel.dropResourceNames = DropdownOf(w, "DropResourceNames");
        panel.inputResourceCount = InputOf(w, "InputResourceCount", 20);
        panel.btnResourceSet = w.Get<Button>("BtnResourceSet");
        // The panel is passed as the call's target and comes back as the lambda's first argument,
        // hence the cast. The third argument is spare state, null here because the lambda ignores
        // it.
        panel.btnResourceSet.OnClick.AddCall(
            panel,
            static (p, _) => ((CheatResourcePannel)p).OnClickResourceSet(""),
            null
        );
        panel.dropOfferName = DropdownOf(w, "DropOfferName");
        // A missing settings instance or a missing array counts as an empty list, so the dropdown
        // simply gets no options.
        foreach (var offer in Game.Tables.Shop.OfferSettings.Instance?.dataArray ?? [])
            panel.dropOfferName.Options.Add(offer.OfferName);
        // The caption is refreshed only when there is an option to show; with none it keeps the
        // empty text it was built with.
        if (panel.dropOfferName.Options.Count > 0)
            panel.dropOfferName.RefreshShownValue();
        panel.TxtBuildInfo = w.Text("TxtBuildInfo");
        panel.lastAddStatus = w.Text("TxtLastAddStatus");
        // Two characters are the length of a two-letter country code.
        panel.inputLBCountry = InputOf(w, "InputLBCountry", 2);
        On(w, panel, "BtnChangeCountry", static p => p.OnClickChangeCountry());
        On(w, panel, "BtnCheatSaveData", static p => p.OnBtnCheatSaveData());
        panel.ToggleShowAllPackIAP = ToggleOf(w, "ToggleShowAllPackIAP");
        panel.ToggleShowAllPackIAP.OnValueChanged.AddCall(
            panel,
            static (p, _) => ((CheatResourcePannel)p).OnCLickToggleShowAllPackIAP(),
            null
        );
        // Only the colour listener from ToggleOf is attached here, whereas the switches on either
        // side also call the panel when they change.
        panel.ToggleShowOfferRemind = ToggleOf(w, "ToggleShowOfferRemind");
        panel.ToggleRemoveIV = ToggleOf(w, "ToggleRemoveIV");
        panel.ToggleRemoveIV.OnValueChanged.AddCall(
            panel,
            static (p, _) => ((CheatResourcePannel)p).OnClickToggleRemoveIV(),
            null
        );
        // Shown by the panel itself once it knows the developer setting and the interstitial scheduler.
        panel.ToggleShowAllPackIAP.SceneObject.SetActive(false);
        panel.ToggleRemoveIV.SceneObject.SetActive(false);
        // Never open without the developer setting, whatever opened it.
        root.AddComponent<UIHideOnUseCheat>();
        // Comes after the lookups and the added components, so the panel is complete before it is
        // first shown.
        root.SetActive(false);

        // The component sits on the button, not on the panel, so it stays reachable while the
        // panel is inactive and can open it again.
        var opener = w.Obj("BtnCheatResources").AddComponent<CheatResource>();
        opener.panel = root;
        On(w, opener, "BtnCheatResources", static o => o.TurnOnOffPannel());
    }

    /// <summary>
    /// Adds the test component to the panel's root and gives it the four texts, the slider and the
    /// input field from BigNumberPanel. Events go to this component and not to the settings view;
    /// Wire hides the root afterwards.
    /// </summary>
    static void WireBigNumberTest(Wiring<SettingMainMenuView> w, SceneObject root)
    {
        var test = root.AddComponent<DoubleExtensionsUnitTest>();
        test.TxtStyle = w.Text("TxtStyle");
        test.TxtRealTotal = w.Text("TxtRealTotal");
        test.TxtFake = w.Text("TxtFake");
        test.TxtSlideValue = w.Text("TxtSlideValue");
        var bar = w.Obj("SliderBigNumber");
        if (bar.GetComponent<Image>() is { } track)
            track.RaycastTarget = true; // the track takes clicks and drags
        // Unlike the frame-rate slider, this one gets no range or starting value here, so it keeps
        // what the component itself provides.
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = bar.Transform.FindDeep("Fill")?.SceneObject.GetComponent<RectTransform>();
        test.Slider = slider;
        // The listener ignores the new value and only signals the test, which holds the slider and
        // can read it.
        slider.OnValueChanged.AddCall(test, static (t, _) => ((DoubleExtensionsUnitTest)t).OnSlider(), null);
        test.InputField = InputOf(w, "InputBigNumber", 40);
        On(w, test, "BtnStyleInt", static t => t.OnBtnStyleInt());
        On(w, test, "BtnStyleLong", static t => t.OnBtnStyleLong());
        On(w, test, "BtnStyleFloat", static t => t.OnBtnStyleFloat());
        On(w, test, "BtnStyleDouble", static t => t.OnBtnStyleDouble());
        On(w, test, "BtnBigNumberEnter", static t => t.OnBtnEnter());
    }

    /// <summary>
    /// Connects a button to a method of a component while keeping the lambdas free of captures. The
    /// target travels as the call's first argument and the typed action as its state; the static
    /// adapter casts both back and runs the action. For "BtnStyleInt", a click hands the test to t
    /// =&gt; t.OnBtnStyleInt(). The constraint is there because the target has to be an engine
    /// component.
    /// </summary>
    static void On<T>(Wiring<SettingMainMenuView> w, T target, string button, Action<T> call)
        where T : Engine.Scenes.Component =>
        w.Get<Button>(button).OnClick.AddCall(target, static (t, c) => ((Action<T>)c!)((T)t), call);

    /// <summary>
    /// Expects a frame built by Choice, whose caption is named "Txt" plus the frame's name. It adds
    /// no options; the caller or the owning panel supplies them.
    /// </summary>
    static Dropdown DropdownOf(Wiring<SettingMainMenuView> w, string name)
    {
        var dropdown = w.Obj(name).AddComponent<Dropdown>();
        dropdown.CaptionText = w.Text("Txt" + name);
        dropdown.ItemHeight = 30;
        return dropdown;
    }

    /// <summary>
    /// Expects a button node and adds a Toggle to it. The caller adds its own listener to the
    /// returned toggle, beside the colour change attached here.
    /// </summary>
    static Toggle ToggleOf(Wiring<SettingMainMenuView> w, string name)
    {
        var o = w.Obj(name);
        var toggle = o.AddComponent<Toggle>();
        // The switch's word lights in the accent while on.
        var label = o.GetComponentInChildren<Text>();
        // The colour follows change events only, so a state set without notifying leaves the
        // word's colour as it was. The test on the label covers a switch that has no text.
        toggle.OnValueChanged.AddListener(on =>
        {
            if (label)
                label!.Color = on ? Theme.Accent : Theme.Text;
        });
        return toggle;
    }

    /// <summary>
    /// Expects a field built by Input, with its text named "Txt" plus the field's name. The limit
    /// counts characters, not the size of a number, and callers choose it for each field.
    /// </summary>
    static InputField InputOf(Wiring<SettingMainMenuView> w, string name, int limit)
    {
        var input = w.Obj(name).AddComponent<InputField>();
        input.TextComponent = w.Text("Txt" + name);
        input.CharacterLimit = limit;
        return input;
    }
}
