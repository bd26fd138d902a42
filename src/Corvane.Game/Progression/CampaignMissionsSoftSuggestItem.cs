using Corvane.Engine.Scenes;

namespace Corvane.Game.Progression;

/// <summary>The soft suggestion mark on a mission button's icon.</summary>
public sealed class CampaignMissionsSoftSuggestItem : Behaviour
{
    public Corvane.Engine.Animation.Players.ClipPlayer? Animation;

    public void Init()
    {
        if (Animation)
            Animation!.Play();
    }
}
