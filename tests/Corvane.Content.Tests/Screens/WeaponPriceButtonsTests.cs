/*
 * Instantiates the weapon screen and checks, by reference, that the caption setters for upgrade,
 * overdrive and buy sit on the objects the view holds for those actions, and that each points at
 * the view's own price text and at the plate of the matching button. Nothing is pressed or
 * stepped; only the wiring is examined.
 */
using Corvane.Content.Screens.Shell;
using Corvane.Content.Screens.Weapons;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Screens;
using Corvane.Game.Shell.Widgets.Rewards;

namespace Corvane.Content.Tests.Screens;

/// <summary>The weapon screen's prices reach their buttons through each button's own caption setter.</summary>
public sealed class WeaponPriceButtonsTests : ShippedScreenTest
{
    [Fact]
    public void EachPricedActionCarriesItsCaptionSetterOnItsOwnButton()
    {
        WeaponUILayout.Register();
        var screen = Assets.Load<Template>(ShellTemplates.PathOf(WeaponUILayout.ViewName))!.Instantiate(world);
        var v = screen.GetComponent<WeaponUIView>()!;

        // Finds the plate from the button's name, independently of the setter, so a setter wired
        // to a neighbour's plate fails.
        Image PlateOf(string button) =>
            ShellTemplates.Find(screen, button).Transform.Find("Plate")!.SceneObject.GetComponent<Image>()!;

        var upgrade = v.GoBtnUpgrade!.GetComponent<UIButtonText>()!;
        Assert.Same(v.CashUpgradeTxt, upgrade.txtText);
        Assert.Same(PlateOf("BtnUpgradeAll"), upgrade.imgBackground);

        var overdrive = v.GoBtnUpgradeOver!.GetComponent<UIButtonText>()!;
        Assert.Same(v.CashUpgradeOverTxt, overdrive.txtText);
        Assert.Same(PlateOf("BtnOverdrive"), overdrive.imgBackground);

        var buy = v.GoBtnBuy!.GetComponent<UIButtonIconText>()!;
        Assert.Same(v.PriceBuyTxt, buy.txtText);
        Assert.Same(PlateOf("BtnBuyGun"), buy.imgBackground);
        // Only the icon's ancestry matters here, not its depth below the button.
        Assert.True(buy.imgIcon!.SceneObject.Transform.IsChildOf(ShellTemplates.Find(screen, "BtnBuyGun").Transform));
    }
}
