/*
 * Builds a panel with greetings, a shoot button, a status text and a scroll list with one row per
 * figure. Element places each piece from its parent's top-left corner and AddText puts text on it,
 * so the layout is a set of fixed offsets. The button only raises a flag on the director, while an
 * InterfaceUpdater on the root is handed the figures, row images, status text and director.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Playtest.Scenes;

/// <summary>The interface over the scene: greetings in four scripts, a shoot button and a scroll list of figures.</summary>
sealed partial class EngineTestScene
{
    public const string ShootButtonName = "ShootButton";
    public const string FigureListName = "FigureList";

    /// <summary>The greeting in Latin, Cyrillic, Thai and Japanese script; every one must shape and draw.</summary>
    static readonly string[] Greetings =
    [
        "Engine test: walk, cross, fall",
        "Проверка движка: идут, падают",
        "ทดสอบเครื่องยนต์: เดิน ข้าม ล้ม",
        "エンジンのテスト：歩く、渡る、倒れる",
    ];

    const float RowHeight = 26;

    static readonly Vector4 PanelColour = new(0.06f, 0.07f, 0.10f, 0.72f);
    static readonly Vector4 ButtonColour = new(0.78f, 0.32f, 0.18f, 1);
    static readonly Vector4 RowColour = new(0.12f, 0.13f, 0.17f, 0.9f);
    static readonly Vector4 TextColour = new(0.93f, 0.92f, 0.88f, 1);

    InterfaceUpdater? updater;

    /// <summary>
    /// Needs the figures list filled and the director assigned first: the list sets the number of
    /// rows, and Bind takes the director as non-null.
    /// </summary>
    void BuildInterface(World world)
    {
        var root = new SceneObject(world, "Interface");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();

        var panel = Element(world, "Panel", root.Transform, new Vector2(400, 440), new Vector2(20, -20));
        panel.SceneObject.AddComponent<Image>().Color = PanelColour;

        for (int i = 0; i < Greetings.Length; i++)
        {
            // Lines step down by 32 from -12, so the fourth starts at -108 and ends at -138, clear
            // of the button at -150.
            var line = Element(
                world,
                $"Greeting {i + 1}",
                panel.Transform,
                new Vector2(370, 30),
                new Vector2(15, -12 - i * 32)
            );
            AddText(line, Greetings[i], 20);
        }

        var button = Element(world, ShootButtonName, panel.Transform, new Vector2(160, 40), new Vector2(15, -150));
        var face = button.SceneObject.AddComponent<Image>();
        face.Color = ButtonColour;
        var press = button.SceneObject.AddComponent<Button>();
        press.TargetGraphic = face;
        // The director field is read at the click, not here, and the click only leaves a request;
        // it fires nothing itself.
        press.OnClick.AddListener(() => director!.ShotRequested = true);
        var label = Element(world, "Label", button.Transform, new Vector2(160, 40), Vector2.Zero);
        AddText(label, "Shoot", 20).Alignment = UiAlignment.MiddleCenter;

        var status = Element(world, "Status", panel.Transform, new Vector2(200, 40), new Vector2(190, -150));
        var statusText = AddText(status, "", 18);

        var view = Element(world, FigureListName, panel.Transform, new Vector2(370, 220), new Vector2(15, -205));
        view.SceneObject.AddComponent<Image>().Color = new Vector4(0, 0, 0, 0.25f);
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // Thirty figures make the content 780 high against a view of 220, so about eight rows show
        // at once and the rest need scrolling.
        var content = Element(world, "Rows", view.Transform, new Vector2(370, RowHeight * figures.Count), Vector2.Zero);
        scroll.Content = content;
        var rows = new Image[figures.Count];
        for (int i = 0; i < figures.Count; i++)
        {
            var row = Element(
                world,
                $"Row {i + 1:00}",
                content.Transform,
                new Vector2(366, RowHeight - 2),
                new Vector2(2, -i * RowHeight)
            );
            rows[i] = row.SceneObject.AddComponent<Image>();
            rows[i].Color = RowColour;
            var text = Element(world, "Text", row.Transform, new Vector2(350, RowHeight - 2), new Vector2(8, 0));
            AddText(text, figures[i].SceneObject.Name, 16);
        }

        updater = root.AddComponent<InterfaceUpdater>();
        // Row i carries the name of figure i, so the two collections are passed in matching order.
        updater.Bind(figures, rows, statusText, director!);
    }

    /// <summary>An element anchored at its parent's top-left corner, placed by its own top-left corner.</summary>
    static RectTransform Element(World world, string name, Transform parent, Vector2 size, Vector2 topLeft)
    {
        var o = new SceneObject(world, name);
        o.Transform.SetParent(parent, false);
        var rt = RectTransform.Of(o);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.SizeDelta = size;
        // Y grows upwards, so a place below the parent's top has a negative offset: (15, -150) is
        // 15 to the right and 150 down.
        rt.AnchoredPosition = topLeft;
        return rt;
    }

    static Text AddText(RectTransform rt, string value, float size)
    {
        var text = rt.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = TextColour;
        text.Alignment = UiAlignment.MiddleLeft;
        // Text takes no pointer hits, so the Shoot label, which covers the whole button, does not
        // catch the clicks meant for it.
        text.RaycastTarget = false;
        return text;
    }
}
