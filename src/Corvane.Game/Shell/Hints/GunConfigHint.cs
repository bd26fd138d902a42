using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;

namespace Corvane.Game.Shell.Hints;

/// <summary>The hint of a gun's fire mode or perks.</summary>
public class GunConfigHint : HintPopup
{
    public Text? TextDescription;

    [MayBeEmpty("shown only by the reward form of the gun hint, which no screen opens; the hint reads without it")]
    public SceneObject? GoCollectionPerkInfo;

    /// <summary>Shows the perk collection panel; the reward given is not used.</summary>
    public void InitCollectionPerkInfo(GAME_TYPE gameType, string resourceName) =>
        GoCollectionPerkInfo?.SetActive(true);

    protected override bool ShouldClose()
    {
        bool close = base.ShouldClose();
        if (close)
            GoCollectionPerkInfo?.SetActive(false);
        return close;
    }
}
