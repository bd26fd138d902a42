/*
 * Runs the shipped harbour on a headless host and checks the four ropes strung between pairs of
 * transforms. Each rope's two drawn points are compared with the transforms it joins, then with
 * where the ship's rail and the quay's bollards stand, so that ropes tied to the wrong objects
 * fail too.
 */
using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Shell.Widgets.SceneUtils;

namespace Corvane.Content.Tests.Places;

/// <summary>The freighter of the shipped harbour, made fast to the quay.</summary>
public class HarbourMooringTests
{
    [Fact]
    public void EachMooringLineRunsFromTheShipsRailDownToABollardOnce()
    {
        EffectAssets.Register();
        PlaceAssets.Register();
        using var host = new HeadlessHost(1);
        SceneObject root = null!;
        host.Start(world => root = Assets.Load<Place>(PlaceAssets.Harbour)!.Build(world, 1).Root);
        host.Step();
        host.Step();

        var lines = root.GetComponentsInChildren<LineRendererBetweenTwoTransforms>();
        Assert.Equal(4, lines.Length);
        foreach (var line in lines)
        {
            var rope = line.GetComponent<LineRenderer>()!;
            Assert.Equal(2, rope.PositionCount);
            // Lines are drawn with the effects, after everything opaque: an opaque line is never drawn.
            Assert.NotEqual(Corvane.Engine.Rendering.BlendMode.Opaque, rope.Material!.Blend);
            // The first drawn point belongs to tf1, the deck end, and the second to tf2, the
            // bollard.
            var (deck, bollard) = (rope.Positions[0], rope.Positions[1]);
            Assert.Equal(line.tf1!.Transform.Position, deck);
            Assert.Equal(line.tf2!.Transform.Position, bollard);
            Assert.True(deck.X < -20 && deck.Y > 7, $"the deck end stands at {deck}");
            // The expected Z is the bollard's own, so only X and height are held to the quay's
            // edge, while the bollards may stand anywhere along it.
            Assert.True(Vector3.Distance(bollard, new Vector3(-11.45f, 0.6f, bollard.Z)) < 0.01f, $"{bollard}");
            Assert.False(line.drawOneFrame); // laid once
        }
    }
}
