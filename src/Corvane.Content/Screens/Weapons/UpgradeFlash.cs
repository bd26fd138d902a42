using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Screens.Weapons;

/// <summary>A glow that flares when its object is shown and fades out, so that a card marks its upgrade once.</summary>
public sealed class UpgradeFlash : Behaviour
{
    const float Life = 0.7f; // unscaled seconds

    [NotCopied]
    float age = Life;

    protected override void OnEnable() => age = 0;

    protected override void Update()
    {
        if (GetComponent<Image>() is not { } image || age >= Life)
            return;
        age += Time.UnscaledDeltaTime;
        float t = age / Life;
        image.Color = image.Color with { W = 0.9f * (1 - t) * (1 - t) };
    }
}
