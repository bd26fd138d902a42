using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;

namespace Corvane.Game.Loading.InGameLoading;

/// <summary>A zombie's picture on the loading view, taken from its kind name when the view is built.</summary>
public sealed class LoadingTipZombie : Behaviour
{
    public string ZombieName = "zombiebrute_01";
    public Image? imgZombie;

    protected override void Awake() => Init();

    public void Init()
    {
        if (IsDataValid())
            InitImgZombie();
    }

    public bool IsDataValid() => !string.IsNullOrEmpty(ZombieName);

    public void InitImgZombie()
    {
        var sprite = MainGame.Zombie.GetSpriteFromZombieName(ZombieName.ToLowerInvariant());
        if (imgZombie is not null)
            imgZombie.Sprite = sprite;
    }
}
