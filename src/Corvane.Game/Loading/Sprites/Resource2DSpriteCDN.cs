using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Loading.Sprites;

/// <summary>On an image: at its creation the image takes its sprite by name from the UI sprite manager.</summary>
public sealed class Resource2DSpriteCDN : Behaviour
{
    public string NameSprite = "";

    protected override void Awake()
    {
        if (
            Resource2DUICDNManager.Instance?.GetSprite(NameSprite) is { } sprite
            && SceneObject.GetComponent<Image>() is { } image
        )
            image.Sprite = sprite;
    }
}
