/*
 * Drives the blade chooser on the battle screen from stock to swing. Each test puts blades in
 * LiveResourceStore before calling Open, then reads the outcome from the chooser's objects and
 * from the CurMeleeUse of the player's record. Click invokes a button's handler directly, while
 * Press and On send a real pointer through the input device to a place found on the screen. Stock
 * and record are static state, so the constructor sets a new record and Dispose removes the blades
 * and puts the former record back.
 */
using System.Numerics;
using Corvane.Content.Heroes;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Screens.Battle;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Screens.Battle;

namespace Corvane.Content.Tests.Screens;

/// <summary>The chooser over the battle screen's blade button, with the player's blades in stock.</summary>
public sealed class MeleeSwitchTests : ShippedScreenTest
{
    /// <summary>
    /// Field initialisers run before any constructor body, so this holds the record as it was
    /// before the test replaced it.
    /// </summary>
    readonly ConsumableUserData? keptRecord = UserData.CONSUMABLE_USER_DATA.Value;

    public MeleeSwitchTests()
    {
        UserData.CONSUMABLE_USER_DATA.Value = new ConsumableUserData();
    }

    public override void Dispose()
    {
        // Stock is keyed by the name of the enum value, such as "MACHETE_KATANA", and would
        // otherwise still be there for the next test.
        foreach (var blade in ConsumableSwitchLayout.Blades)
            LiveResourceStore.Instance.Storage.Remove(blade.ToString());
        UserData.CONSUMABLE_USER_DATA.Value = keptRecord!;
        base.Dispose();
    }

    (SceneObject Screen, SwitchConsumable Chooser) Open()
    {
        // Stock must be set before this call, because the tests expect the chooser to reflect it
        // after the single tick below.
        InGameUILayout.Register();
        var screen = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
        world.Tick(1 / 60.0);
        var melee = ShellTemplates.Find(screen, HeroControlNames.Melee);
        return (screen, melee.GetComponentInChildren<SwitchConsumable>(includeInactive: true)!);
    }

    /// <summary>
    /// Needs no pointer position or frame, so it does not show whether the button can be hit on the
    /// screen.
    /// </summary>
    static void Click(SceneObject o) => o.GetComponent<Button>()!.OnClick.Invoke();

    [Fact]
    public void WithOnlyTheMacheteTheChoosersArrowStaysAway()
    {
        LiveResourceStore.Instance.Storage["MACHETE"] = 1;
        var (_, chooser) = Open();

        Assert.False(chooser.BtnOpen!.SceneObject.ActiveSelf);
        Assert.False(chooser.GoMain!.ActiveSelf);
    }

    [Fact]
    public void WithTheMacheteSpentAndAKatanaInStockTheButtonTakesTheKatanaAndOffersNothingElse()
    {
        // No machete is added, which is how this test expresses a spent one.
        LiveResourceStore.Instance.Storage["MACHETE_KATANA"] = 2;
        var (_, chooser) = Open();

        // Nothing was clicked: opening the screen alone has moved the new record to the katana.
        Assert.Equal(RESOURCE_TYPE.MACHETE_KATANA, UserData.CONSUMABLE_USER_DATA.Value.CurMeleeUse);
        Assert.False(chooser.BtnOpen!.SceneObject.ActiveSelf);
        // The dictionary keeps entries that are switched off, so what is offered is told by
        // ActiveSelf and not by the count.
        Assert.DoesNotContain(chooser.dicBtnConsum.Values, e => e.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AKatanaInStockIsOfferedAndOncePickedTheBladeButtonSwingsIt()
    {
        LiveResourceStore.Instance.Storage["MACHETE"] = 1;
        LiveResourceStore.Instance.Storage["MACHETE_KATANA"] = 2;
        var (screen, chooser) = Open();
        var input = screen.GetComponentInChildren<HeroInGameInput>(includeInactive: true)!;
        HeroTemplates.Register();
        var hub = Assets
            .Load<Template>(HeroTemplates.PathOf("Hero"))!
            .Instantiate(world)
            .GetComponent<HeroInGameInputRef>()!;
        // The input gets its hero here, before the blade button is clicked, so that the swing has
        // a weapon controller to reach.
        input.InitWhenStart(hub);
        Assert.True(chooser.BtnOpen!.SceneObject.ActiveSelf);

        Click(chooser.BtnOpen.SceneObject);
        Assert.True(chooser.GoMain!.ActiveSelf);
        var shown = chooser.dicBtnConsum.Values.Where(e => e.SceneObject.ActiveSelf).ToList();
        // Both blades are in stock but one entry shows: the machete in use is not offered.
        var katana = Assert.Single(shown);
        Assert.Equal(RESOURCE_TYPE.MACHETE_KATANA, katana.MyConsum);
        Assert.Equal("2", katana.TextConsum!.Value);

        Click(katana.SceneObject);
        Assert.False(chooser.GoMain.ActiveSelf);
        Assert.Equal(RESOURCE_TYPE.MACHETE_KATANA, UserData.CONSUMABLE_USER_DATA.Value.CurMeleeUse);

        Click(ShellTemplates.Find(screen, HeroControlNames.Melee));
        // The pick was checked in the player's record; this checks that the hero's own controller
        // holds the same blade after the swing.
        Assert.Equal(RESOURCE_TYPE.MACHETE_KATANA, hub.MeleeWeaponController!.CurMeleeUse);
    }

    /// <summary>
    /// Half a click: the pointer moves and gets a frame to settle, then the button changes and gets
    /// another. A full click takes two calls, first with true and then with false.
    /// </summary>
    void Press(Vector2 at, bool down)
    {
        var input = world.RequireService<InputDevice>();
        input.SetPointer(at, at - input.MousePosition);
        host.Step();
        input.SetMouseButton(MouseButton.Left, down);
        host.Step();
    }

    // The screen is searched in steps of a few pixels: where the layout puts the entry is the interface's own.
    static Vector2 On(SceneObject o)
    {
        var rt = RectTransform.Of(o);
        var inside = new List<Vector2>();
        for (float y = 2; y < 1200; y += 4)
        for (float x = 2; x < 2000; x += 4)
            if (rt.ContainsScreenPoint(new Vector2(x, y)))
                inside.Add(new Vector2(x, y));
        Assert.NotEmpty(inside);
        // The mean of the grid points inside is near the middle of the rectangle: hits at x 102,
        // 106 and 110 give 106.
        return inside.Aggregate(Vector2.Zero, (a, p) => a + p) / inside.Count;
    }

    [Fact]
    public void APressOnTheOpenListPicksAndAPressElsewhereFoldsItBackToItsTab()
    {
        LiveResourceStore.Instance.Storage["MACHETE"] = 1;
        LiveResourceStore.Instance.Storage["MACHETE_KATANA"] = 2;
        var (_, chooser) = Open();

        Click(chooser.BtnOpen!.SceneObject);
        host.Step();
        var katana = chooser.dicBtnConsum[RESOURCE_TYPE.MACHETE_KATANA].SceneObject;
        var onKatana = On(katana);
        Press(onKatana, true);
        // Pressing down on an entry must not fold the list, or the release would have nothing left
        // to pick.
        Assert.True(chooser.GoMain!.ActiveSelf);
        Press(onKatana, false);
        Assert.Equal(RESOURCE_TYPE.MACHETE_KATANA, UserData.CONSUMABLE_USER_DATA.Value.CurMeleeUse);

        LiveResourceStore.Instance.Storage["MACHETE"] = 3;
        Click(chooser.BtnOpen.SceneObject);
        host.Step();
        var box = RectTransform.Of(ShellTemplates.Find(chooser.GoMain, "MeleeChoiceBox"));
        var elsewhere = new Vector2(world.RequireService<Screen>().Width / 2f, 8);
        // Guards the test itself: if the layout put the box under this point, the press would not
        // be one elsewhere.
        Assert.False(box.ContainsScreenPoint(elsewhere));
        Press(elsewhere, true);
        // The list folds on the press, before the button is released.
        Assert.False(chooser.GoMain.ActiveSelf);
        Assert.True(chooser.BtnOpen.SceneObject.ActiveSelf);
        Press(elsewhere, false);
        // The release after folding picks nothing, so the katana chosen earlier stays.
        Assert.Equal(RESOURCE_TYPE.MACHETE_KATANA, UserData.CONSUMABLE_USER_DATA.Value.CurMeleeUse);
    }
}
