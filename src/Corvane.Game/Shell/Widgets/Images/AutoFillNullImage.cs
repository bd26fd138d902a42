using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.Images;

/// <summary>Settings of an authoring pass that fills empty images; it does nothing while the game runs.</summary>
public sealed class AutoFillNullImage : Behaviour
{
    public Sprite? NullSprite;
    public Sprite? NullSpriteOutGame;
    public bool Check;
    public bool Search;
    public bool ReplaceSprite;
    public bool ReplaceFont;
    public SpriteAtlas? RefAtlas;
    public List<Image> ListAllImageUseIngameSprite = [];
    public Sprite? SpriteTarget;
    public Sprite? SpriteReplace;
    public Corvane.Engine.UI.Fonts.UiFont? FFont;
}
