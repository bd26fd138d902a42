/*
 * Checks the neon signs that shipped places carry, as they are after the place has run one step.
 * One test finds the alley's signs by name prefix and looks at the glow of their tubes; the other
 * finds a sign by its text in three places and checks the mesh, font and material that draw it.
 */
using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Shell.Widgets.Visibility;

namespace Corvane.Content.Tests.Places;

/// <summary>The shipped alley's neon signs and the device's graphics tier.</summary>
public class NeonSignTierTests
{
    [Fact]
    public void EverySignsGlowingTubesFollowTheGraphicsTier()
    {
        EffectAssets.Register();
        PlaceAssets.Register();
        using var host = new HeadlessHost(1);
        SceneObject root = null!;
        host.Start(world => root = Assets.Load<Place>(PlaceAssets.Alley)!.Build(world, 1).Root);
        host.Step();

        var signs = root
            .Transform.GetComponentsInChildren<Transform>(includeInactive: true)
            .Where(t => t.SceneObject.Name.StartsWith("Neon sign", StringComparison.Ordinal))
            .ToArray();
        Assert.NotEmpty(signs);
        foreach (var sign in signs)
        {
            var tubes = sign.SceneObject.GetComponentsInChildren<AutoDetectEmissionByPerformenceDevice>(true);
            // Exactly one tier component is allowed below a sign, inactive objects included, so a
            // sign with none or with two fails.
            var tube = Assert.Single(tubes);
            // Without an installer (no tier known) the tubes keep the glow the tier rule would put out.
            var glow = tube.GetComponent<Renderer>()!.Material!.GetVector(ShaderProperty.EmissionColor);
            // The channels are summed because a coloured tube may leave some of them at zero.
            Assert.True(glow.X + glow.Y + glow.Z > 0, sign.SceneObject.Name);
        }
    }

    [Theory]
    [InlineData(PlaceAssets.Alley, "HOTEL")]
    [InlineData(PlaceAssets.Harbour, "DOCK 9")]
    [InlineData(PlaceAssets.Foundry, "FOUNDRY")]
    public void ASignSpellsItsWordsInTubeLettersOnceThePlaceRuns(string path, string words)
    {
        EffectAssets.Register();
        PlaceAssets.Register();
        using var host = new HeadlessHost(1);
        SceneObject root = null!;
        host.Start(world => root = Assets.Load<Place>(path)!.Build(world, 1).Root);
        host.Step();

        // Fails when the words are missing and also when two texts in the place spell them.
        var text = Assert.Single(
            root.GetComponentsInChildren<Game.Actors.Display.BitmapFontRendererBehaviour>(includeInactive: true),
            t => t.text == words
        );
        var mesh = text.GetComponent<MeshFilter>()!.Mesh!;
        int letters = words.Count(c => c != ' ');
        // A space takes a quad as well: "DOCK 9" has 5 letters and 1 space, so 4 * 6 = 24
        // vertices, and "HOTEL" has 20.
        Assert.Equal(4 * (letters + words.Count(c => c == ' ')), mesh.VertexCount); // one quad a character
        var glow = text.GetComponent<Renderer>()!.Material!;
        Assert.Same(NeonLetters.Font, text.fontData);
        Assert.Equal(BlendMode.Cutout, glow.Blend);
        Assert.NotNull(glow.MainTexture);
    }
}
