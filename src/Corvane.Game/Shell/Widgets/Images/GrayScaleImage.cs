/*
 * Awake applies the flag once, and Update compares it with the last value it noted, so that the
 * image is written only when the flag changes.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.Images;

/// <summary>Draws an image in the interface's grey shading while <see cref="isGrayScale"/> is set.</summary>
public sealed class GrayScaleImage : Behaviour
{
    public bool isGrayScale;

    [NotCopied]
    bool _isGrayScaleTarget;

    [NotCopied]
    Image? _image;

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        _isGrayScaleTarget = isGrayScale;
        CheckGrayScale();
    }

    protected override void Update()
    {
        if (isGrayScale == _isGrayScaleTarget)
            return;
        _isGrayScaleTarget = isGrayScale;
        CheckGrayScale();
    }

    /// <summary>
    /// Pushes the current flag without noting it, so after a direct call the next Update may write
    /// the same value again.
    /// </summary>
    public void CheckGrayScale()
    {
        if (_image is not null)
            _image.Grey = isGrayScale;
    }
}
