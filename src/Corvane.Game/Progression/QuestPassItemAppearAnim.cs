using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Progression;

/// <summary>A delayed appear animation: hidden (alpha 0) until its delay runs out, then played once.</summary>
public sealed class QuestPassItemAppearAnim : Behaviour
{
    public CanvasGroup? alphaGroup;
    public ClipPlayer? animationAppear;

    /// <summary>Seconds until the animation plays; the largest float means not until a delay is given.</summary>
    [NotCopied]
    public float timePlayAnimAppear = float.MaxValue;

    [NotCopied]
    public bool hasPlayedAnimAppear;

    /// <summary>Seconds over which the cell fades in when no clip is authored.</summary>
    public float fadeSeconds = 0.25f;

    [NotCopied]
    float fade = -1;

    protected override void Awake()
    {
        if (alphaGroup)
            alphaGroup!.Alpha = 0;
    }

    protected override void Start()
    {
        if (alphaGroup && !hasPlayedAnimAppear)
            alphaGroup!.Alpha = 0;
    }

    public void PlayAppearAnim(float delay) => timePlayAnimAppear = delay;

    public void SkipAppearAnim()
    {
        hasPlayedAnimAppear = true;
        fade = -1;
        if (alphaGroup)
            alphaGroup!.Alpha = 1;
    }

    protected override void Update()
    {
        UpdateCheckPlayAnimAppear();
        if (fade >= 0 && alphaGroup)
        {
            fade += Time.DeltaTime;
            alphaGroup!.Alpha = Math.Clamp(fade / fadeSeconds, 0, 1);
            if (fade >= fadeSeconds)
                fade = -1;
        }
    }

    public void UpdateCheckPlayAnimAppear()
    {
        if (hasPlayedAnimAppear)
            return;
        timePlayAnimAppear -= Time.DeltaTime;
        if (timePlayAnimAppear <= 0)
            PlayAnimAppear();
    }

    public void PlayAnimAppear()
    {
        hasPlayedAnimAppear = true;
        if (animationAppear is { } clip && clip.Play())
            return;
        fade = 0; // no clip: a plain fade from 0 to fully visible
    }
}
