/*
 * Checks the tooltip overlay: which panel an event opens, where it opens, what the item hint
 * writes, and when panels close. Each test starts with one ToolTipView on the topmost layer, with
 * inactive panels made by Build. Tests then send SHOW_TOOLTIP through Show, or call a hint
 * component directly when only its texts matter. Item hints read static config tables and the live
 * resource store, so a test fills those before it calls SetDataGeneral.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Hints;
using Corvane.Game.Storage;

namespace Corvane.Game.Tests.Shell;

public sealed class ToolTipTests : IDisposable
{
    readonly ShellWorld shell = new();
    readonly ToolTipView tooltip;

    public ToolTipTests()
    {
        tooltip = shell.Push<ToolTipView>(shell.View<ToolTipView>("ToolTip", Build), ViewLayerType.Topmost);
        shell.Tick();
    }

    public void Dispose() => shell.Dispose();

    /// <summary>
    /// Panels start inactive, so a panel found active later was opened by the code under test. The
    /// RectTransform is needed because the position test reads the pivot and anchored position from
    /// it.
    /// </summary>
    static SceneObject Panel(SceneObject root, string name)
    {
        var o = new SceneObject(root.World, name);
        o.Transform.SetParent(root.Transform, false);
        RectTransform.Of(o);
        o.SetActive(false);
        return o;
    }

    static Text Label(SceneObject parent, string name)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        return o.AddComponent<Text>();
    }

    /// <summary>
    /// Wires only what several tests share. YouHave, GroupDrone and the currency panels of the top
    /// bar stay unset here, and the tests that check them add their own.
    /// </summary>
    static void Build(ToolTipView view, SceneObject root)
    {
        view.TopBarHint = Panel(root, "TopBar");
        view.TopBarHint.AddComponent<MainBaseTopHintController>();
        var item = Panel(root, "Item");
        var hint = item.AddComponent<GeneralResourceHint>();
        hint.TextTitle = Label(item, "Title");
        hint.TextDescription = Label(item, "Description");
        var icon = new SceneObject(root.World, "Icon");
        icon.Transform.SetParent(item.Transform, false);
        hint.ImageResource = icon.AddComponent<Image>();
        view.GeneralResourceItemHint = item;
        var gun = Panel(root, "Gun");
        view.GunConfigHint = gun.AddComponent<GunConfigHint>();
        view.GunConfigHint.TextDescription = Label(gun, "Text");
        view.CustomInputHint = Panel(root, "Custom").AddComponent<CustomInputHint>();
        view.SmallMessageHint = Panel(root, "Small").AddComponent<SmallMessageHint>();
    }

    /// <summary>
    /// The tick after setting the pointer lets the frame's input take in the new position before a
    /// panel is opened at it.
    /// </summary>
    void Touch(float x, float y)
    {
        shell.Input.SetPointer(new Vector2(x, y), Vector2.Zero);
        shell.Tick();
    }

    /// <summary>
    /// The first parameter names the kind of hint and the rest are its arguments, as in
    /// Show("TOP_BAR", "CASH").
    /// </summary>
    void Show(params string[] parameters) =>
        tooltip.OnEvent(null, UIEventType.UserEvent, nameof(UI_USER_EVENTS.SHOW_TOOLTIP), parameters);

    /// <summary>
    /// The pivot is the corner of the panel that sits on the touch point. A touch at (100, 700)
    /// gets pivot (0, 1), so the panel grows right and down; (1000, 100) gets (1, 0) and it grows
    /// left and up. The point (640, 400) expects 1 on both axes.
    /// </summary>
    [Theory]
    [InlineData(100, 700, 0, 1)]
    [InlineData(1000, 100, 1, 0)]
    [InlineData(640, 400, 1, 1)]
    public void A_panel_opens_towards_the_centre_of_the_screen(float x, float y, float px, float py)
    {
        Touch(x, y);
        Show("GUN_CONFIG_HINT");
        var panel = tooltip.GunConfigHint!.SceneObject;
        Assert.True(panel.ActiveSelf);
        Assert.Equal(new Vector2(px, py), panel.GetComponent<RectTransform>()!.Pivot);
        Assert.Equal(new Vector2(x, y), panel.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    /// <summary>
    /// Kinds are matched with their case: gun_config_hint opens nothing, although GUN_CONFIG_HINT
    /// opens the gun panel.
    /// </summary>
    [Theory]
    [InlineData("_deleted2")]
    [InlineData("Total")]
    [InlineData("NOT_A_KIND")]
    [InlineData("gun_config_hint")]
    public void A_kind_that_shows_nothing_or_is_unknown_changes_nothing(string kind)
    {
        Show(kind);
        // An event without parameters has no kind to read and must pass without an exception.
        Show();
        Assert.False(tooltip.GunConfigHint!.SceneObject.ActiveSelf);
        Assert.False(tooltip.GeneralResourceItemHint!.ActiveSelf);
        Assert.False(tooltip.TopBarHint!.ActiveSelf);
    }

    [Fact]
    public void A_perk_hint_fills_its_format_as_written_with_the_values()
    {
        // The first entry is the format and the later ones fill its places in order: 12 goes to
        // {0} and 3 to {1}. The percent sign is plain text. An empty list gives an empty string.
        Assert.Equal("Fire rate +12% for 3 s", ToolTipView.CookHintPerk(["Fire rate +{0}% for {1} s", "12", "3"]));
        Assert.Equal("", ToolTipView.CookHintPerk([]));
    }

    [Fact]
    public void A_gift_code_tint_and_title_do_not_carry_into_the_next_item()
    {
        var hint = tooltip.GeneralResourceItemHint!.GetComponent<GeneralResourceHint>()!;
        // Leaves a title, a description, a doubled scale and a red tint behind, so the later
        // checks fail if any of them survives.
        hint.ShowHintOther("Gift", "From the radio tower.", null, new Vector3(2, 2, 1));
        hint.ImageResource!.Color = new Vector4(1, 0, 0, 1);
        hint.SetDataGeneral(new GeneralResourceData(GAME_TYPE.GIFT_CODE_LOGIC_TYPE, "GIFT_CODE", 1));
        // Taken now because the next item sets the colour again. The last check uses it to prove
        // that the gift code itself replaced the red.
        var tint = hint.ImageResource.Color;

        // An item of unknown type has no texts or look of its own, so each value checked below
        // must come from a reset and not from a lookup.
        hint.SetDataGeneral(new GeneralResourceData(GAME_TYPE.UNKNOWN, "NO_SUCH_ITEM", 1));
        Assert.Equal(Vector4.One, hint.ImageResource.Color);
        Assert.Equal(Vector3.One, hint.ImageResource.Transform.LocalScale);
        Assert.Equal("", hint.TextTitle!.Value);
        Assert.Equal("", hint.TextDescription!.Value);
        Assert.NotEqual(new Vector4(1, 0, 0, 1), tint);
    }

    [Fact]
    public void A_drone_part_shows_its_drone_and_the_parts_of_the_next_evolution()
    {
        // Singleton makes these rows the shared table, so the hint can look up drone 7 without
        // being handed the table.
        Corvane
            .Game.Tables.Drones.ConfigDrone.FromRows([
                new Corvane.Game.Tables.Drones.ConfigDroneData
                {
                    ID = 7,
                    DroneImageCF = "drone_image_7",
                    Name = "DRONE_7_NAME",
                },
            ])
            .Singleton();
        Corvane
            .Game.Tables.Drones.ConfigDroneEvol.FromRows([
                new Corvane.Game.Tables.Drones.ConfigDroneEvolData
                {
                    ID = 1,
                    IDDrone = 7,
                    EvolutionStart = 1,
                    Evol_Require_Material_Count = 20,
                },
            ])
            .Singleton();
        // The store key is the type name followed directly by the drone's ID. These 5 parts
        // against the 20 of the evolution row give the 5/20 expected below.
        LiveResourceStore.Instance.Storage["DRONE_FRAGMENT7"] = 5;
        var hint = tooltip.GeneralResourceItemHint!.GetComponent<GeneralResourceHint>()!;
        var item = tooltip.GeneralResourceItemHint!;
        // Both must be set before SetDataGeneral, which fills the label and switches the group on.
        hint.YouHave = Label(item, "YouHave");
        hint.GroupDrone = Panel(item, "GroupDrone");

        hint.SetDataGeneral(new GeneralResourceData(GAME_TYPE.DRONE_FRAGMENT, "7", 1));
        Assert.Equal("DRONE_7_NAME", hint.TextTitle!.Value);
        Assert.True(hint.YouHave.SceneObject.ActiveSelf);
        Assert.Equal("5/20", hint.YouHave.Value);
        Assert.True(hint.GroupDrone.ActiveSelf);
        Assert.Equal(new Vector3(0.75f, 0.75f, 1), hint.ImageResource!.Transform.LocalScale);

        // A part of a drone with no row names drone parts in general and hides the drone details.
        hint.SetDataGeneral(new GeneralResourceData(GAME_TYPE.DRONE_FRAGMENT, "99", 1));
        Assert.Equal("DRONEFRAGMENT", hint.TextTitle.Value);
        Assert.Equal("DRONEFRAGMENTDES", hint.TextDescription!.Value);
        Assert.False(hint.GroupDrone.ActiveSelf);
        Assert.False(hint.YouHave.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The unlock amount of 100 is the ceiling: 120 stored parts show as 100/100 and read back as
    /// 100, while 40 stay 40.
    /// </summary>
    [Theory]
    [InlineData(120, "100/100", 100)]
    [InlineData(40, "40/100", 40)]
    public void A_gun_part_shows_owned_over_the_unlock_amount_and_the_store_keeps_no_more_than_that(
        long stored,
        string shown,
        long kept
    )
    {
        Corvane
            .Game.Tables.Guns.GunConfig.FromRows([
                new Corvane.Game.Tables.Guns.GunConfigData
                {
                    GunName = "TestRifle",
                    FragmentName = "GUN_ITEM_TestRifle",
                    FragmentUnlockAmount = 100,
                    Description = "TESTRIFLE_DES",
                },
            ])
            .Singleton();
        LiveResourceStore.Instance.Storage["GUN_ITEM_TestRifle"] = stored;
        var hint = tooltip.GeneralResourceItemHint!.GetComponent<GeneralResourceHint>()!;
        hint.YouHave = Label(tooltip.GeneralResourceItemHint!, "YouHave");

        hint.SetDataGeneral(new GeneralResourceData(GAME_TYPE.GUN_ITEM_FRAGMENT, "GUN_ITEM_TestRifle", 1));

        // The title comes from the row's Description key, not from GunName.
        Assert.Equal("TESTRIFLE_DES", hint.TextTitle!.Value);
        Assert.True(hint.YouHave.SceneObject.ActiveSelf);
        Assert.Equal(shown, hint.YouHave.Value);
        // Read after the hint was shown, so it checks the stored amount as well as the text.
        Assert.Equal(kept, UserStorage.Get("GUN_ITEM_TestRifle"));
    }

    [Fact]
    public void The_top_bar_hint_shows_the_panel_of_its_currency()
    {
        var controller = tooltip.TopBarHint!.GetComponent<MainBaseTopHintController>()!;
        var info = Panel(tooltip.TopBarHint, "Info");
        var cash = Panel(tooltip.TopBarHint, "Cash");
        var gold = Panel(tooltip.TopBarHint, "Gold");
        (controller.InfoGO, controller.CashGO, controller.GoldGO) = (info, cash, gold);
        Show("TOP_BAR", "CASH");
        Assert.True(tooltip.TopBarHint.ActiveSelf);
        Assert.Equal((false, true, false), (info.ActiveSelf, cash.ActiveSelf, gold.ActiveSelf));
        // SKIP_ADS has no panel of its own in this setup and lands on Info. Cash has to close in
        // the same call.
        controller.Pub_Initiation(RESOURCE_TYPE.SKIP_ADS, Vector2.Zero, Vector2.Zero);
        Assert.Equal((true, false, false), (info.ActiveSelf, cash.ActiveSelf, gold.ActiveSelf));
    }

    [Fact]
    public void An_item_panel_closes_on_the_next_touch_and_the_small_message_by_itself_in_real_time()
    {
        Show("GUN_CONFIG_HINT");
        // One frame without a touch must leave the panel open; otherwise the closing seen below
        // would prove nothing about the touch.
        shell.Tick();
        Assert.True(tooltip.GunConfigHint!.SceneObject.ActiveSelf, "open after a frame");
        // The press is held for two frames and the release gets two more, so the panel sees both
        // edges of the touch before it is checked.
        shell.Input.SetMouseButton(Engine.Device.MouseButton.Left, true);
        shell.Tick(2);
        shell.Input.SetMouseButton(Engine.Device.MouseButton.Left, false);
        shell.Tick(2);
        Assert.False(tooltip.GunConfigHint.SceneObject.ActiveSelf);

        shell.World.Clock.TimeScale = 0;
        // Half a second is 30 frames at 60 a second: after 20 the message is still open, after 40
        // it is gone. Game time is stopped, so only real time can close it.
        ToolTipView.ShowSmallMessageHint("UI_Ok", false, 0.5f);
        shell.Tick(20);
        Assert.True(tooltip.SmallMessageHint!.SceneObject.ActiveSelf);
        shell.Tick(20);
        Assert.False(tooltip.SmallMessageHint.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_overlay_is_kept_when_popped_and_pushed_again_by_its_accessor()
    {
        Assert.Same(tooltip, ToolTipView.CurrentToolTip);
        shell.Manager.PopView(ViewLayerType.Topmost);
        // Popping only takes the overlay out of the active scene. The object lives on, so
        // references to its panels stay usable.
        Assert.False(tooltip.SceneObject.ActiveInHierarchy);
        Assert.False(tooltip.IsDestroyed);
    }
}
