/*
 * Start notes whether the button is interactable and shows the matching sprite; Update polls that
 * state and swaps again only when it differs from the noted one.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Game.Shell.Widgets.Images;

/// <summary>Shows a second sprite on a button while the button cannot be pressed.</summary>
public sealed class UIButtonSpriteSwap : Behaviour
{
    public Sprite? _normalSprite;
    public Sprite? _disableSprite;

    [NotCopied]
    EngineButton? _button;

    [NotCopied]
    bool _curState;

    protected override void Start()
    {
        _button = GetComponent<EngineButton>();
        if (_button is null)
            return;
        _curState = _button.Interactable;
        Apply();
    }

    protected override void Update()
    {
        if (_button is null || _button.Interactable == _curState)
            return;
        _curState = _button.Interactable;
        Apply();
    }

    /// <summary>
    /// Reads _curState, so callers store the new state first. Nothing happens unless the button's
    /// target graphic is an Image.
    /// </summary>
    void Apply()
    {
        if (_button?.TargetGraphic is Image image)
            image.Sprite = _curState ? _normalSprite : _disableSprite;
    }
}
