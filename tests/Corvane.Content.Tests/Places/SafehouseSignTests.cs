/*
 * Builds the alley as it stands behind the base's menus, with battle mode off, and checks the sign
 * that names the base. The constructor fills static state (strings, user data, registered assets,
 * the battle flag) and Dispose clears the user data. Each test takes its world from BaseBackdrop,
 * disposes the returned host itself, and reaches the sign through its Localized3DTextMesh and that
 * label's text mesh. One test projects the sign through the menu camera; the others change the
 * language in the shared user data and switch the label off and on so that it takes the new text.
 */
using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Tables.Common;

namespace Corvane.Content.Tests.Places;

/// <summary>The board over the alley's pavement that names the base, as seen behind the base's menus.</summary>
public sealed class SafehouseSignTests : ShippedContentTest
{
    // Chosen already, so that the manager's first-start choice leaves the language alone.
    readonly SingleUserData single = new() { LangCurrent = LANGUAGE.EN, IsAutoDetectSystemLang = true };

    /// <summary>
    /// xUnit makes a new instance for each test case, so this setup runs again for each language of
    /// the theory. The static user data holds the same object as the field, so a test changes
    /// language just by setting LangCurrent.
    /// </summary>
    public SafehouseSignTests()
    {
        ConfigResourceString.Load(null).Singleton();
        UserData.SINGLE.Value = single;
        EffectAssets.Register();
        PlaceAssets.Register();
        Content.Battle.BattleLogic.Register();
        MainGame.IsBattle = false;
    }

    public override void Dispose()
    {
        UserData.SINGLE.Value = null!;
        base.Dispose();
    }

    /// <summary>
    /// The caller must dispose the host. Root is set inside the Start callback, which has to have
    /// run before the return.
    /// </summary>
    static (HeadlessHost Host, SceneObject Root) BaseBackdrop()
    {
        var host = new HeadlessHost(1);
        SceneObject? root = null;
        host.Start(world =>
        {
            new SceneObject(world, "Strings").AddComponent<LocalizationManager>();
            root = Assets.Load<Place>(PlaceAssets.Alley)!.BuildScene(world, 1);
        });
        host.Run(3);
        return (host, root!);
    }

    [Fact]
    public void TheBaseViewSeesTheSignFaceOnAndItsWordsAreDrawnWithTheScene()
    {
        var (host, root) = BaseBackdrop();
        using var _ = host;
        var label = Assert.Single(root.GetComponentsInChildren<Localized3DTextMesh>(includeInactive: true));
        var words = label.textMesh!;
        Assert.Equal("SAFEHOUSE", words.Text);
        Assert.Equal(9, words.GlyphCount);

        var rig = root.GetComponent<LogicInSceneAssist>()!.GOCamMainBase!;
        var camera = rig.GetComponent<Camera>()!;
        var rendering = host.World.RequireService<RenderingWorld>();
        var view = Array.Find(rendering.Views.ToArray(), v => v.Camera == camera)!;
        Assert.Contains(view.Items.ToArray(), i => i.Renderer.SceneObject == words.SceneObject);
        // On the screen's right, clear of the title in the top left, above the buttons of the bottom right, and
        // turned to the view: its readable side looks at the camera within 40 degrees.
        var at = camera.WorldToScreenPoint(words.Transform.Position);
        var screen = new Vector2(1280, 720);
        Assert.InRange(at.X / screen.X, 0.55f, 0.95f);
        Assert.InRange(at.Y / screen.Y, 0.3f, 0.85f);
        var toSign = Vector3.Normalize(words.Transform.Position - rig.Transform.Position);
        // Forward points away from the readable side, so a sign that faces the camera has Forward
        // along the line of sight: the dot product must exceed cos 40°, about 0.766. Seen from
        // behind it would be negative.
        Assert.True(Vector3.Dot(words.Transform.Forward, toSign) > MathF.Cos(40 * MathF.PI / 180));
        // The words take nearly the whole board's height on the screen: about a sixth of the screen's width.
        var left = camera.WorldToScreenPoint(words.Transform.TransformPoint(new Vector3(-words.Size.X / 2, 0, 0)));
        var right = camera.WorldToScreenPoint(words.Transform.TransformPoint(new Vector3(words.Size.X / 2, 0, 0)));
        // Of 1280 pixels this allows 64 to 320. Mirrored words would put the right end left of the
        // left one and fail with a negative width.
        Assert.InRange((right.X - left.X) / screen.X, 0.05f, 0.25f);
    }

    [Theory]
    [InlineData(LANGUAGE.DE, "UNTERSCHLUPF")]
    [InlineData(LANGUAGE.RU, "УБЕЖИЩЕ")]
    [InlineData(LANGUAGE.JP, "セーフハウス")]
    [InlineData(LANGUAGE.TH, "เซฟเฮาส์")]
    [InlineData(LANGUAGE.VI, "NƠI ẨN NÁU")]
    public void AChangedLanguageReachesTheSignWhenItIsShownAgainAndFitsTheBoard(LANGUAGE language, string expected)
    {
        var (host, root) = BaseBackdrop();
        using var _ = host;
        var label = root.GetComponentInChildren<Localized3DTextMesh>(includeInactive: true)!;
        var words = label.textMesh!;
        float board = words.MaxWidth;
        single.LangCurrent = language;
        LocalizationManager.Instance!.ForceLoadText(); // the interface's texts only
        Assert.Equal("SAFEHOUSE", words.Text);

        // Switching the object off and on is what makes the label fetch its words again; the
        // assertion above shows that reloading the texts alone does not.
        label.SceneObject.SetActive(false);
        label.SceneObject.SetActive(true);
        Assert.Equal(expected, words.Text);
        Assert.True(words.GlyphCount >= 4);
        Assert.InRange(words.Size.X, board * 0.3f, board + 1e-3f);
    }

    /// <summary>The board's planks: two of 0.3 m with a seam, in metres.</summary>
    const float BoardHeight = 0.612f;

    [Fact]
    public void InEveryLanguageTheInkStaysOnTheBoard()
    {
        var (host, root) = BaseBackdrop();
        using var _ = host;
        var label = root.GetComponentInChildren<Localized3DTextMesh>(includeInactive: true)!;
        var words = label.textMesh!;
        float board = words.MaxWidth;
        // Steps through the enum's numeric values, so a language numbered outside EN to ID is not
        // tried.
        for (var language = LANGUAGE.EN; language <= LANGUAGE.ID; language++)
        {
            single.LangCurrent = language;
            label.SceneObject.SetActive(false);
            label.SceneObject.SetActive(true);
            var ink = words.Mesh.Bounds;
            Assert.True(words.GlyphCount > 0, $"{language}: no glyph drawn");
            Assert.True(ink.Size.X <= board + 1e-3f, $"{language}: {ink.Size.X:0.00} m wide on a {board:0.00} m board");
            // The mesh's origin counts as the board's middle, so the ink must lie between -0.306
            // and 0.306 m. Ink from -0.31 to 0.2 fails although it is shorter than the board.
            Assert.True(ink.Min.Y > -BoardHeight / 2 && ink.Max.Y < BoardHeight / 2, $"{language}: off the board");
            Assert.True(ink.Size.Y > BoardHeight * 0.2f, $"{language}: {ink.Size.Y:0.00} m tall");
        }
    }
}
