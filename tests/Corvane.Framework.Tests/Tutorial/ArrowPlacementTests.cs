using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Tutorial;

namespace Corvane.Framework.Tests.Tutorial;

public class ArrowPlacementTests
{
    [Theory]
    [InlineData(ArrowPosition.Right, "R", -2f, 0f)]
    [InlineData(ArrowPosition.Left, "L", 2f, 0f)]
    [InlineData(ArrowPosition.Up, "U", 0f, -1f)]
    [InlineData(ArrowPosition.Down, "D", 0f, 1f)]
    [InlineData(ArrowPosition.Custom1, null, 0f, 0f)]
    public void EachSidePicksItsArrowHalfTheTargetAwayAndOtherPositionsNone(
        ArrowPosition position,
        string? arrow,
        float x,
        float y
    )
    {
        var (picked, offset) = ArrowPlacement.Pick(position, 4, 2, "R", "L", "U", "D");
        Assert.Equal(arrow, picked);
        Assert.Equal(new Vector2(x, y), offset);
        Assert.Equal(arrow is not null, ArrowPlacement.IsSide(position));
    }
}

public class ArrowPastCarriedPartsTests
{
    // A 100 x 40 button at the world's origin with a caption hung over its top edge (18 high, 2 above it) and a key
    // cap over its lower right corner (reaching 8 below it); a badge stays switched off.
    static (World World, SceneObject Button) Button()
    {
        var world = new World();
        var button = new SceneObject(world, "Button");
        button.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 40);
        Part(
            world,
            button,
            "Caption",
            new Vector2(0.5f, 1),
            new Vector2(0.5f, 0),
            new Vector2(0, 2),
            new Vector2(84, 18)
        );
        Part(world, button, "Cap", new Vector2(1, 0), new Vector2(0.5f, 0.5f), new Vector2(-8, 4), new Vector2(40, 24));
        Part(world, button, "Badge", new Vector2(1, 1), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200))
            .SetActive(false);
        return (world, button);
    }

    static SceneObject Part(
        World world,
        SceneObject parent,
        string name,
        Vector2 anchor,
        Vector2 pivot,
        Vector2 at,
        Vector2 size
    )
    {
        var part = new SceneObject(world, name);
        part.Transform.SetParent(parent.Transform, false);
        var rt = part.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot;
        rt.AnchoredPosition = at;
        rt.SizeDelta = size;
        return part;
    }

    [Theory]
    // From above: past the caption's top (20 + 2 + 18), and clear of it.
    [InlineData(0f, 20f, 0f, 40f + TutorialDialog.CarriedClearance)]
    // From below: past the key cap (20 + 8).
    [InlineData(0f, -20f, 0f, -28f - TutorialDialog.CarriedClearance)]
    // From the right: the cap reaches 62 out from the middle.
    [InlineData(50f, 0f, 62f + TutorialDialog.CarriedClearance, 0f)]
    // From the left nothing sticks out: the tip stays at the edge.
    [InlineData(-50f, 0f, -50f, 0f)]
    public void TheTipStandsPastWhatTheButtonCarriesOnItsSide(float x, float y, float toX, float toY)
    {
        var (world, button) = Button();
        var tip = TutorialDialog.PastCarriedParts(button, Vector3.Zero, new Vector2(x, y));
        Assert.Equal(toX, tip.X, 3);
        Assert.Equal(toY, tip.Y, 3);
        world.DestroyImmediate(button);
    }

    [Theory]
    // A dot on the top right corner (reaching 6 above the edge) lies beside an arrow 64 broad over the middle: the
    // tip stays on the edge.
    [InlineData(0f, 32f, 20f)]
    // An arrow over the right end has the dot in its lane, and stands past it.
    [InlineData(40f, 32f, 26f + TutorialDialog.CarriedClearance)]
    // Without a lane every part counts.
    [InlineData(0f, float.PositiveInfinity, 26f + TutorialDialog.CarriedClearance)]
    public void OnlyWhatLiesInTheArrowsLanePushesItsTip(float x, float lane, float toY)
    {
        var world = new World();
        var button = new SceneObject(world, "Button");
        button.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 40);
        Part(world, button, "Dot", new Vector2(1, 1), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(12, 12));
        var tip = TutorialDialog.PastCarriedParts(button, new Vector3(x, 0, 0), new Vector2(0, 20), lane);
        Assert.Equal(toY, tip.Y, 3);
        world.DestroyImmediate(button);
    }

    [Fact]
    public void AGlowRoundTheButtonDoesNotPushTheTip()
    {
        var (world, button) = Button();
        // 12 past every edge, as the glow of a button to claim.
        var glow = Part(
            world,
            button,
            "Glow",
            new Vector2(0.5f, 0.5f),
            new Vector2(0.5f, 0.5f),
            Vector2.Zero,
            new(124, 64)
        );
        Assert.Equal(-50f, TutorialDialog.PastCarriedParts(button, Vector3.Zero, new Vector2(-50, 0)).X, 3);
        Assert.Equal(
            40f + TutorialDialog.CarriedClearance,
            TutorialDialog.PastCarriedParts(button, Vector3.Zero, new Vector2(0, 20)).Y,
            3
        );
        world.DestroyImmediate(glow);
        world.DestroyImmediate(button);
    }
}
