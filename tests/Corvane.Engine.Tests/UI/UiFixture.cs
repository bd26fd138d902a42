using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Engine.Tests.UI;

/// <summary>A world with the interface installed, one overlay canvas and a pointer driven like a host drives it.</summary>
sealed class UiFixture
{
    public readonly World World = new();
    public readonly InputDevice Input = new();
    public readonly UiSystem Ui;
    public readonly Canvas Canvas;

    public UiFixture(float width = 1280, float height = 800)
    {
        World.MakeCurrent();
        World.SetService(Input);
        Ui = UiModule.Install(World);
        Ui.ScreenSize = new Vector2(width, height);
        Canvas = AddCanvas("Canvas", 0);
    }

    public Canvas AddCanvas(string name, int sortOrder)
    {
        var o = new SceneObject(World, name);
        var c = o.AddComponent<Canvas>();
        o.AddComponent<CanvasScaler>();
        c.SortOrder = sortOrder;
        return c;
    }

    /// <summary>An element under <paramref name="parent"/> (the canvas by default) with anchors at the centre.</summary>
    public RectTransform Element(string name, Vector2 size, Vector2 position = default, Transform? parent = null)
    {
        var o = new SceneObject(World, name);
        o.Transform.SetParent(parent ?? Canvas.Transform, false);
        var rt = RectTransform.Of(o);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    public Image Image(string name, Vector2 size, Vector2 position = default, Transform? parent = null) =>
        Element(name, size, position, parent).SceneObject.AddComponent<Image>();

    /// <summary>One frame of 1/60 s, with the input gathered since the last one.</summary>
    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Input.BeginFrame();
            World.Tick(1 / 60.0);
        }
    }

    public void PointerTo(Vector2 p) => Input.SetPointer(p, p - Input.MousePosition);

    /// <summary>Presses, moves through the points one frame each, and releases at the last.</summary>
    public void Drag(params Vector2[] points)
    {
        PointerTo(points[0]);
        Input.SetMouseButton(MouseButton.Left, true);
        Frame();
        for (int i = 1; i < points.Length; i++)
        {
            PointerTo(points[i]);
            Frame();
        }
        Input.SetMouseButton(MouseButton.Left, false);
        Frame();
    }

    public void Click(Vector2 p) => Drag(p);
}
