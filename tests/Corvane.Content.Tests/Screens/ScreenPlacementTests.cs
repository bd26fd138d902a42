/*
 * Builds a shipped screen under a scaled canvas at a given screen size and checks where its parts
 * land, from their world corners. Each case makes its own host and registers the layout it needs;
 * Build then starts the host, sets the size, instantiates the template and runs two frames, so the
 * corners are read after layout.
 */
using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.HeroForHire;
using Corvane.Content.Screens.Quests;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Progression;

namespace Corvane.Content.Tests.Screens;

/// <summary>Screens keep their places on any screen's shape: 4:3, 16:9 and wider.</summary>
public sealed class ScreenPlacementTests : ShippedContentTest
{
    /// <summary>On a 4:3 screen the daily page stood a third of the way down, under an empty band.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheDailyPageStartsUnderTheTabs(int width, int height)
    {
        using var host = new HeadlessHost(1);
        QuestScreenLayout.Register();
        var screen = Build(host, width, height, QuestUIView.Path);

        var tabs = RectTransform.Of(screen.Transform.FindDeep("QuestTabs")!.SceneObject);
        var pass = RectTransform.Of(screen.Transform.FindDeep("PassSummary")!.SceneObject);
        // World lengths grow with the canvas scale, so the gap is divided by it to compare with
        // Spacing, which is in layout units: 16 world units at a scale of 0.8 make a gap of 20.
        float unit = tabs.Transform.LossyScale.Y;
        // Corner 0 is a bottom corner and corner 1 a top one, with Y growing upwards, so this is
        // the tabs' lower edge less the summary's upper edge. A negative gap means they overlap,
        // and the range's lower bound of 0 rejects it.
        float gap = (tabs.GetWorldCorners()[0].Y - pass.GetWorldCorners()[1].Y) / unit;
        Assert.InRange(gap, 0, 2 * Spacing.M);
    }

    /// <summary>At 1920x1080 the hero cards stood at the left, with the screen's extra width all at the right.</summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void TheHeroCampsCardsStandInTheMiddle(int width, int height)
    {
        using var host = new HeadlessHost(1);
        HeroCampLayout.Register();
        var screen = Build(host, width, height, Content.Screens.Shell.ShellTemplates.PathOf(HeroCampLayout.ViewName));
        var cards = RectTransform.Of(screen.Transform.FindDeep("Cards")!.SceneObject).GetWorldCorners();
        // Corners 0 and 2 are opposite, so their mean X is the middle of the row: it must come
        // within 0.5 of 960 on a 1920 screen, or of 512 on a 1024 one.
        float middle = (cards[0].X + cards[2].X) / 2;
        Assert.Equal(width / 2f, middle, 0.5f);
    }

    /// <summary>
    /// Needs a host not yet started and a layout already registered under the path. The caller
    /// keeps ownership of the host and must not dispose of it until it has finished measuring.
    /// </summary>
    static SceneObject Build(HeadlessHost host, int width, int height, string path)
    {
        World world = null!;
        host.Start(w => world = w);
        Screen.Of(world).Resize(width, height);
        var canvasObject = new SceneObject(world, "Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1280, 800);
        var screen = Assets.Load<Template>(path)!.Instantiate(world);
        screen.Transform.SetParent(canvasObject.Transform, worldPositionStays: false);
        host.Run(2);
        return screen;
    }
}
