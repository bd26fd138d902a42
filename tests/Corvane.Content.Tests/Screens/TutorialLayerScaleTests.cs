using System.Numerics;
using Corvane.Content.Screens.Loading;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Loading;

namespace Corvane.Content.Tests.Screens;

/// <summary>The lessons' layers on the game's interface root, at the window sizes a player meets.</summary>
public sealed class TutorialLayerScaleTests : ShippedContentTest
{
    /// <summary>
    /// What a lesson draws (its box, the copy of the button it points at, the dimming) is at the scale of the screens
    /// under it, and its touch-catcher covers the whole window: a copy at scale 1 was drawn smaller than its button at
    /// 1920x1080 and larger at 1024x768.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheTutorialLayersScaleWithTheScreensUnderThem(int width, int height)
    {
        using var host = new HeadlessHost(1);
        World world = null!;
        host.Start(w => world = w);
        Screen.Of(world).Resize(width, height);
        LoadingLayouts.Register();
        var ui = world.Instantiate(Assets.Load<SceneObject>(FirstScene.InterfaceRootPath)!);
        var views = ui.AddComponent<ViewManager>();
        host.Run(3);

        float scale = MathF.Min(width / 1280f, height / 800f);
        var navigation = views.GetViewLayer(ViewLayerType.Navigation)!.Transform;
        Assert.Equal(scale, navigation.LossyScale.X, 3);
        for (int i = 0; i < views.GetNumberTutorialLayer(); i++)
        {
            var layer = views.GetTutorialLayer(i).GetObject()!;
            Assert.Equal(scale, layer.Transform.LossyScale.X, 3);
            Assert.Equal(scale, layer.Transform.LossyScale.Y, 3);
            var corners = RectTransform.Of(layer).GetWorldCorners();
            Assert.Equal(Vector2.Zero, new Vector2(corners[0].X, corners[0].Y), new Near(1));
            Assert.Equal(new Vector2(width, height), new Vector2(corners[2].X, corners[2].Y), new Near(1));
        }
        world.DestroyImmediate(ui); // the view manager is a first-wins singleton: no later test meets this one
    }

    sealed class Near(float pixels) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= pixels;

        public int GetHashCode(Vector2 v) => 0;
    }
}
