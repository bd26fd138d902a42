/*
 * Instantiates the quest pass's tier purchase dialog from its registered layout, sets the chosen
 * tier and its limit directly on the view, and reads back the sprite behind each step button after
 * UpdateUI. The plates are compared by reference with the kit's own sprites, so a look-alike would
 * not pass.
 */
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.QuestPass;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Progression;

namespace Corvane.Content.Tests.Screens;

/// <summary>The quest pass's tier purchase: a step that would pass the first or the last tier shows a hollow plate.</summary>
public sealed class TierStepPlatesTests : HeadlessWorldTest
{
    static Sprite? PlateOf(Engine.UI.Controls.Button? button) => ((Image)button!.TargetGraphic!).Sprite;

    [Fact]
    public void TheStepsPastEitherEndShowTheHollowPlateAndTheOthersTheirOwn()
    {
        QuestPassLayouts.Register();
        var dialog = Assets.Load<Template>(DialogQuestPassBuyTierView.Path)!.Instantiate(world);
        var view = dialog.GetComponent<DialogQuestPassBuyTierView>()!;
        dialog.SetActive(true);
        // At 1 of 5 both downward steps would pass the first tier. The ten-step up keeps its own
        // plate although 1 + 10 exceeds 5.
        view.tierBuy = 1;
        view.tierBuyMax = 5;
        view.UpdateUI();
        host.Step();
        host.Step();
        Assert.Same(KitSprites.ButtonOff, PlateOf(view.btnSub1));
        Assert.Same(KitSprites.ButtonOff, PlateOf(view.btnSub10));
        Assert.Same(KitSprites.Button, PlateOf(view.btnAdd1));
        Assert.Same(KitSprites.Button, PlateOf(view.btnAdd10));

        view.tierBuy = 5;
        view.UpdateUI();
        host.Step();
        Assert.Same(KitSprites.Button, PlateOf(view.btnSub1));
        Assert.Same(KitSprites.ButtonOff, PlateOf(view.btnAdd1));
        Assert.Same(KitSprites.ButtonOff, PlateOf(view.btnAdd10));
    }
}
