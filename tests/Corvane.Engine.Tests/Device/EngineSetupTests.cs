/*
 * Checks that a world made by EngineSetup has its services installed and that interface, cameras
 * and rendering share one Screen. Create builds a world from a host context with a manual clock, a
 * temporary data folder and the given screen. Tests that use it finish with EndWorld in a finally
 * block, so a failed assertion still ends the world. The last test installs modules in a bare
 * world to show the size used when no host supplies a screen.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Audio;
using Corvane.Engine.Device;
using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Engine.Tests.Device;

public class EngineSetupTests : IDisposable
{
    /// <summary>
    /// Just a path at this point; nothing here creates the folder, so Dispose has to check that it
    /// exists before deleting.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "setup-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    World Create(Screen screen) =>
        EngineSetup.CreateWorld(
            new HostContext
            {
                Clock = new ManualHostClock(),
                DataFolder = folder,
                Screen = screen,
            }
        );

    [Fact]
    public void EveryModuleIsInstalledOnce()
    {
        var world = Create(new Screen());
        try
        {
            Assert.NotNull(world.GetService<InputDevice>());
            Assert.NotNull(world.GetService<GameRandom>());
            Assert.NotNull(world.GetService<Preferences>());
            Assert.NotNull(world.GetService<PhysicsWorld>());
            Assert.NotNull(world.GetService<NavigationWorld>());
            Assert.NotNull(world.GetService<AnimationSystem>());
            Assert.NotNull(world.GetService<UiSystem>());
            Assert.NotNull(world.GetService<RenderingWorld>());
            Assert.NotNull(world.GetService<AudioMixer>());

            // The frame lays out and draws the interface; installing again gives the same one.
            var ui = world.RequireService<UiSystem>();
            // Builds the smallest interface that draws something: an image with a size, parented
            // under a canvas.
            var o = new SceneObject(world, "Canvas");
            o.AddComponent<Canvas>();
            var button = new SceneObject(world, "Button");
            button.Transform.SetParent(o.Transform, false);
            RectTransform.Of(button).SizeDelta = new Vector2(100, 50);
            button.AddComponent<Image>();
            // Layout and drawing happen inside the tick, so DrawnGraphics has to be read after it.
            world.Tick(1 / 60.0);
            // Install hands back the service already in the world, so a repeated call neither
            // replaces it nor loses its state.
            Assert.Same(ui, UiModule.Install(world));
            Assert.Same(world.GetService<AudioMixer>(), AudioModule.Install(world));
            // The image is the one graphic; the canvas object itself adds nothing to the count.
            Assert.Equal(1, ui.DrawnGraphics);
        }
        finally
        {
            EngineSetup.EndWorld(world);
        }
    }

    [Fact]
    public void TheInterfaceAndTheCamerasReadTheOneScreen()
    {
        // The third argument is the DPI. Zero means the host does not know it, and the screen then
        // reports DefaultDpi.
        var screen = new Screen(1024, 768, 0);
        var world = Create(screen);
        try
        {
            var camera = new SceneObject(world, "Camera").AddComponent<Camera>();
            var rendering = world.RequireService<RenderingWorld>();
            var ui = world.RequireService<UiSystem>();
            Assert.Same(screen, Screen.Of(world));
            Assert.Equal(Screen.DefaultDpi, screen.Dpi);

            screen.Resize(2560, 1080); // the window host after a resize
            world.Tick(1 / 60.0);
            // None of the three readers was told about the resize; they agree because they read
            // the same Screen.
            Assert.Equal(new Vector2(2560, 1080), ui.ScreenSize);
            Assert.Equal(new Vector2(2560, 1080), camera.PixelSize);
            Assert.Equal((2560, 1080), (rendering.ScreenWidth, rendering.ScreenHeight));

            ui.ScreenSize = new Vector2(800, 600); // writing any of them moves the screen itself
            // The write reaches the screen at once, with no tick in between.
            Assert.Equal((800, 600), (screen.Width, screen.Height));
            rendering.ScreenHeight = 500;
            // Setting the height alone keeps the 800 wide screen left by the interface's write
            // above, and the camera sees the combined result.
            Assert.Equal(new Vector2(800, 500), camera.PixelSize);
        }
        finally
        {
            EngineSetup.EndWorld(world);
        }
    }

    [Fact]
    public void AWorldWithoutAHostScreenMeasuresTheReferenceSize()
    {
        // No EngineSetup and no host context here, so the modules have to find a size by
        // themselves.
        var world = new World();
        world.MakeCurrent();
        var ui = UiModule.Install(world);
        var rendering = RenderingModule.Install(world);
        var camera = new SceneObject(world, "Camera").AddComponent<Camera>();
        // Both modules and the camera must arrive at the same fallback, or layout and rendering
        // would disagree about the screen.
        Assert.Equal(new Vector2(1280, 800), ui.ScreenSize);
        Assert.Equal(new Vector2(1280, 800), camera.PixelSize);
        Assert.Equal((1280, 800), (rendering.ScreenWidth, rendering.ScreenHeight));
    }
}
