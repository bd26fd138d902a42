/*
 * Builds the battle interface from its template and looks up the icons of the two step buttons by
 * object name, comparing their sprites with the icon set's. The test starts the host itself, and
 * registers the layers and the layout before loading.
 */
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Screens.Battle;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Heroes;

namespace Corvane.Content.Tests.Screens;

/// <summary>The battle's step row: LEFT and RIGHT show arrows that point their ways, not the gun swap's icon.</summary>
public sealed class StepMoveIconsTests : ShippedContentTest
{
    readonly HeadlessHost host = new(1);

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void LeftShowsTheBackArrowAndRightItsMirrorNotTheGunSwapIcon()
    {
        var world = host.Start();
        GameLayers.Register();
        InGameUILayout.Register();
        SceneObject root = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world)!;
        // Gives null when the row, the button, the icon object or its image is missing, so a
        // broken name fails the Same checks below instead of throwing.
        Sprite? IconOf(string button, IconId icon)
        {
            var found = root.Transform.FindDeep(InGameUILayout.StepMoves)?.FindDeep(button)?.FindDeep("Icon " + icon);
            return found is null ? null : found.SceneObject.GetComponent<Image>()?.Sprite;
        }

        // Same compares references, so the button must hold the very sprite that the icon set
        // hands out.
        Assert.Same(IconSet.Get(IconId.Back), IconOf(HeroControlNames.CoverLeft, IconId.Back));
        Assert.Same(IconSet.Get(IconId.Forward), IconOf(HeroControlNames.CoverRight, IconId.Forward));
        // The line above has already found this button, so a null here cannot come from a missing
        // button.
        Assert.Null(IconOf(HeroControlNames.CoverRight, IconId.Switch));
    }
}
