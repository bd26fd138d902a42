using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Shop;
using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Shop;

namespace Corvane.Content.Tests.Screens;

/// <summary>The piggy bank dialog gives its hopping figure room inside the frame.</summary>
public sealed class PiggyDialogRoomTests : ShippedContentTest
{
    /// <summary>
    /// Over a whole hop of the locked bank (and a rock of the full one), the figure's turned and lifted box stays
    /// within the frame's side inset, the line that the title and the text keep: at the top of the hop it reached
    /// past that line towards the frame's left border.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 0.5f)]
    [InlineData(1280, 720, 0.5f)]
    [InlineData(1280, 720, 1.5f)]
    public void TheFigureStaysInsideTheFramesInsetThroughItsMotion(int width, int height, float state)
    {
        using var host = new HeadlessHost(1);
        World world = null!;
        host.Start(w => world = w);
        Screen.Of(world).Resize(width, height);
        var canvasObject = new SceneObject(world, "Canvas");
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1280, 800);
        var dialog = OfferDialogLayouts.PiggyBank().Instantiate(world);
        dialog.Transform.SetParent(canvasObject.Transform, worldPositionStays: false);
        var view = dialog.GetComponent<DialogPiggyBankView>()!;
        var animator = view.PiggyBankAnimController!.animatorPiggy!;
        animator.SetFloat("PiggyState", state);
        host.Run(2);

        var frame = RectTransform.Of(dialog.Transform.FindDeep("Frame")!.SceneObject);
        var figure = RectTransform.Of(animator.Transform.FindDeep("Figure")!.SceneObject);
        float unit = frame.Transform.LossyScale.X;
        float left = frame.GetWorldCorners()[0].X + DialogNode.SideInset * unit;
        float right = frame.GetWorldCorners()[2].X - DialogNode.SideInset * unit;
        float top = frame.GetWorldCorners()[2].Y;
        float lowest = float.MaxValue,
            highest = float.MinValue,
            lifted = float.MinValue;
        for (int step = 0; step < 120; step++) // two seconds: a whole hop and a whole rock
        {
            host.Run(1);
            foreach (var corner in figure.GetWorldCorners())
            {
                lowest = MathF.Min(lowest, corner.X);
                highest = MathF.Max(highest, corner.X);
                lifted = MathF.Max(lifted, corner.Y);
            }
        }
        Assert.True(lowest >= left, $"the figure reaches {(left - lowest) / unit:0.0} units past the frame's inset");
        Assert.True(highest <= right);
        Assert.True(lifted < top);
    }
}
