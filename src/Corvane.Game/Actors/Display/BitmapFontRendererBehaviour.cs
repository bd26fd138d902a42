using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors.Display;

/// <summary>A fixed line of atlas-font text on its own mesh, drawn once at its first frame.</summary>
public sealed class BitmapFontRendererBehaviour : Behaviour
{
    public BitmapFontData? fontData;
    public BitmapFontRendererHelper? fontRendererHelper;
    public Vector4 color = Vector4.One;
    public string text = "";
    public BitmapFontHAlign hAlign = BitmapFontHAlign.LEFT;
    public BitmapFontVAlign vAlign = BitmapFontVAlign.BOTTOM;

    protected override void Awake()
    {
        if (fontData is not null)
            fontRendererHelper = new BitmapFontRendererHelper(GetComponent<MeshFilter>(), fontData, true);
    }

    protected override void Start()
    {
        // A font given after creation (as a layout sets its fields) is taken up here.
        if (fontRendererHelper is null && fontData is not null)
            fontRendererHelper = new BitmapFontRendererHelper(GetComponent<MeshFilter>(), fontData, true);
        if (fontRendererHelper is null)
            return;
        var ids = new int[text.Length];
        for (int i = 0; i < text.Length; i++)
            ids[i] = text[i];
        fontRendererHelper.Setup(ids, 0, ids.Length, color, vAlign, hAlign);
    }
}
