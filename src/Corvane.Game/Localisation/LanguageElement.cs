using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Player;

namespace Corvane.Game.Localisation;

/// <summary>One entry of the language list: lit while its language is the current one.</summary>
public sealed class LanguageElement : Behaviour
{
    static readonly Vector4 Shown = new(1, 1, 1, 1);
    static readonly Vector4 Hidden = new(1, 1, 1, 0);

    public LANGUAGE lang;
    public Image? imgLang;
    public Image? imgBorder;
    public Text? txtLang;

    /// <summary>Shown when the element's text is empty.</summary>
    public string txtTitle = "";

    protected override void Update()
    {
        if (UserData.SINGLE.Value is { } single && lang == single.LangCurrent)
            SetShown(Shown);
        else if (lang != LANGUAGE.ACCEPT)
            SetShown(Hidden);
        if (txtLang is not null && string.IsNullOrEmpty(txtLang.Value))
            txtLang.Value = txtTitle;
    }

    void SetShown(Vector4 colour)
    {
        if (imgLang is not null)
            imgLang.Color = colour;
        if (imgBorder is not null)
            imgBorder.Color = colour;
    }
}
