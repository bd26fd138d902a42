using Corvane.Content.Screens.LoadoutUI;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Screens;

namespace Corvane.Content.Tests.Screens;

/// <summary>The loadout's drone slots show their drone over the card's panel, as the drone store's cards do.</summary>
public sealed class LoadoutDronePictureTests : HeadlessWorldTest
{
    [Fact]
    public void Each_drone_slot_draws_its_picture_after_the_panel_and_the_pool_of_light()
    {
        LoadoutUILayout.Register();
        var screen = Assets.Load<Template>(LoadoutUIView.Path)!.Instantiate(world);
        var items = screen.GetComponentsInChildren<StoreDroneItem>(includeInactive: true);
        Assert.Equal(2, items.Count());
        foreach (var item in items)
        {
            var picture = item.Icon!.SceneObject;
            Assert.True(item.Icon.Enabled);
            // Children draw after their parent: nothing but the corner marks and chips may sit below the picture.
            Assert.Null(picture.Transform.Find("Back"));
            var parent = picture.Transform.Parent!;
            int at = picture.Transform.GetSiblingIndex();
            Assert.True(parent.Find("Back")!.GetSiblingIndex() < at);
            Assert.True(parent.Find("Pool")!.GetSiblingIndex() < at);
        }
    }
}
