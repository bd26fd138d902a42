/*
 * Checks the loadout screen's rules: when power is enough, which of two equipped guns counts,
 * which mission kinds have a second slot, and how the power breakdown is copied. Most cases call
 * static methods with plain values. The gun choice needs gun tables and an equipped loadout, and
 * the copy button needs a current world with a device that records the clipboard.
 */
using Corvane.Game.Screens;
using Corvane.Game.Tests.Weapons;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies.Equipment;

namespace Corvane.Game.Tests.Screens;

public class LoadoutTests
{
    /// <summary>
    /// 39.5 and 40 are exact in binary, so the edge case is free of rounding; 39.49 is 0.51 short
    /// and fails.
    /// </summary>
    [Theory]
    [InlineData(39.5, 40, true)] // exactly 0.5 short counts as enough
    [InlineData(39.49, 40, false)]
    [InlineData(0, 0, true)]
    public void Power_suffices_within_half_a_point(double power, double required, bool enough) =>
        Assert.Equal(enough, LoadoutUIView.IsPowerEnough(power, required));

    [Fact]
    public void The_stronger_gun_is_the_second_only_when_strictly_stronger_or_the_first_is_missing()
    {
        // A and B get equal stats for the tie, and C a higher one so that it wins from the second
        // slot.
        using var tables = new GunTables(
            [
                GunTables.Row(1, "A", GUN_TYPE.ASSAULT_RIFLE, owner: true),
                GunTables.Row(2, "B", GUN_TYPE.ASSAULT_RIFLE, owner: true),
                GunTables.Row(3, "C", GUN_TYPE.ASSAULT_RIFLE, owner: true),
            ],
            [GunTables.Stat("A", 1, 10), GunTables.Stat("B", 1, 10), GunTables.Stat("C", 1, 30)]
        );
        GunManager.InitDefaultGunAndEquip(1);
        var kind = LoadoutMissionType.AR_Double;
        // This is the stored loadout itself, not a copy: the calls below receive only the kind and
        // the number 1, yet see each new pair of names.
        var loadout = GunManager.GetGunUserEquippedByMissionData(1, kind);

        (loadout.Gun1, loadout.Gun2) = ("A", "B");
        // Set back to null before each call, so the list holds only the guns found by that call,
        // in slot order.
        List<string>? names = null;
        Assert.Equal("A", LoadoutUIView.GetCurGunBASEDPS(kind, 1, ref names)!.GunConfig.GunName); // a tie: the first
        Assert.Equal(["A", "B"], names);

        (loadout.Gun1, loadout.Gun2) = ("A", "C");
        names = null;
        Assert.Equal("C", LoadoutUIView.GetCurGunBASEDPS(kind, 1, ref names)!.GunConfig.GunName);

        (loadout.Gun1, loadout.Gun2) = ("", "B");
        names = null;
        Assert.Equal("B", LoadoutUIView.GetCurGunBASEDPS(kind, 1, ref names)!.GunConfig.GunName);
        Assert.Equal(["B"], names);

        (loadout.Gun1, loadout.Gun2) = ("", "");
        // With both slots empty there is no gun to return, but the list is still created, so
        // callers get an empty list and not null.
        names = null;
        Assert.Null(LoadoutUIView.GetCurGunBASEDPS(kind, 1, ref names));
        Assert.Empty(names!);
    }

    /// <summary>
    /// Closing tags are dropped wherever they stand, while the opening blue tag is not among the
    /// six and stays, so the last line keeps it unclosed.
    /// </summary>
    [Fact]
    public void The_copied_breakdown_drops_the_six_colour_tags_and_keeps_other_markup() =>
        Assert.Equal(
            "gun 1\nhero <b>2</b>\n<color=blue>3",
            LoadoutTotalPower.StripForCopy(
                "<color=red>gun 1</color>\n<color=#B29D80>hero <b>2</b></color>\n<color=blue>3<color=grey></color>"
            )
        );

    [Fact]
    public void The_copy_button_puts_the_stripped_breakdown_on_the_hosts_clipboard()
    {
        var world = new Engine.Scenes.World();
        world.MakeCurrent();
        var device = new Engine.Device.RecordingDeviceServices();
        // The button reaches the clipboard through the world's host service, so the recording
        // device is set before the panel exists.
        world.SetService(
            new Engine.Device.HostContext
            {
                Clock = new Engine.Device.ManualHostClock(),
                DataFolder = "",
                Device = device,
            }
        );
        var panel = new Engine.Scenes.SceneObject(world, "Power").AddComponent<LoadoutTotalPower>();
        panel.TxtPowerDebug = new Engine.Scenes.SceneObject(world, "Debug").AddComponent<Engine.UI.Text>();
        panel.TxtPowerDebug.Value = "<color=red>gun 12</color>";
        // The copy takes the label's current text, the only thing set on the panel here.
        panel.OnBtnCopy();
        Assert.Equal("gun 12", device.ClipboardText);
    }

    [Theory]
    [InlineData(LoadoutMissionType.AR_Double, true)]
    [InlineData(LoadoutMissionType.Farm_Double, true)]
    [InlineData(LoadoutMissionType.SR, false)]
    [InlineData(LoadoutMissionType.MG, false)]
    [InlineData(LoadoutMissionType.Unknown, false)]
    public void Double_kinds_show_a_second_slot(LoadoutMissionType kind, bool second) =>
        Assert.Equal(second, LoadoutUIView.HasSecondSlot(kind));
}
