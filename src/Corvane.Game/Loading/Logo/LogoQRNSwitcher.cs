using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;

namespace Corvane.Game.Loading.Logo;

/// <summary>
/// Decides which boot logo card shows while the game starts: each card stays at least <see cref="Duration"/>
/// seconds, a request to move on meanwhile is kept and served when the time is up, and the maker's card shows
/// only at the beginning.
/// </summary>
public sealed class LogoQRNSwitcher : Behaviour
{
    public enum TEXT_KEY
    {
        NONE = 0,
        TIP_KORBIN = 1,
        TIP_MAREN = 2,
    }

    /// <summary>One card: its object, its text element and the tip it carries.</summary>
    public sealed class LogoComponent
    {
        public string Name = "";
        public SceneObject? GOAttach;
        public Text? TxtAttach;
        public TEXT_KEY TextKey;
    }

    /// <summary>A tip's text in each language.</summary>
    public sealed class LocalizedText
    {
        public sealed class TextByLanguage
        {
            public LANGUAGE Language;
            public string Content = "";
        }

        public string Des = "";
        public TEXT_KEY TextKey;
        public List<TextByLanguage>? TextByLanguages = [];

        /// <summary>The content of the last entry of the language; empty when there is none.</summary>
        public string FindContentByLanguage(LANGUAGE language)
        {
            string found = "";
            foreach (var entry in TextByLanguages ?? [])
                if (entry.Language == language)
                    found = entry.Content;
            return found;
        }
    }

    public LogoComponent[]? ArrLogo;
    public LocalizedText[]? ArrLocalizedTexts;

    /// <summary>The position of the maker's card in <see cref="ArrLogo"/>.</summary>
    public int LogoQRNIndex;

    /// <summary>The shortest time a card stays, in scaled seconds.</summary>
    public float Duration = 3f;

    /// <summary>The language the tips show in; the device's unless set.</summary>
    public LANGUAGE? Language;

    int currentIndex;
    float elapsedTime = float.MaxValue; // nothing happens before Init or the first frame
    int queueSwitch;
    int availableSwitch;

    public int CurrentIndex => currentIndex;

    protected override void Start() => Init();

    public void Init()
    {
        ActiveLogo(LogoQRNIndex);
        queueSwitch = 0;
        availableSwitch = 0;
        elapsedTime = Duration;
    }

    protected override void Update() => Tick((float)SceneObject.World.Clock.DeltaTime);

    /// <summary>One frame of the timing.</summary>
    public void Tick(float deltaTime)
    {
        elapsedTime -= deltaTime;
        if (elapsedTime > 0)
            return;
        if (queueSwitch > 0)
        {
            Switch();
            queueSwitch--;
        }
        else if (availableSwitch == 0)
            availableSwitch = 1;
        elapsedTime = Duration;
    }

    public void ForceSwitch()
    {
        if (availableSwitch > 0)
        {
            availableSwitch--;
            Switch();
        }
        else
            queueSwitch++;
    }

    public void Switch()
    {
        if (ArrLogo is null || ArrLogo.Length < 2)
            return;
        int next = (currentIndex + 1) % ArrLogo.Length;
        if (next == LogoQRNIndex)
            next = (next + 1) % ArrLogo.Length;
        currentIndex = next;
        ActiveLogo(next);
    }

    public void ActiveLogo(int index)
    {
        DeactiveAll();
        if (ArrLogo is null || index < 0 || index >= ArrLogo.Length)
            return;
        var card = ArrLogo[index];
        if (card.GOAttach is not { } go || go.ActiveSelf)
            return;
        go.SetActive(true);
        Localize(card);
        currentIndex = index;
    }

    void DeactiveAll()
    {
        foreach (var card in ArrLogo ?? [])
            if (card.GOAttach is { ActiveSelf: true } go)
                go.SetActive(false);
    }

    public void Localize(LogoComponent? logoComponent)
    {
        if (logoComponent is null || logoComponent.TextKey == TEXT_KEY.NONE || logoComponent.TxtAttach is null)
            return;
        if (ArrLocalizedTexts is null)
            return;
        foreach (var text in ArrLocalizedTexts)
        {
            if (text.TextKey != logoComponent.TextKey)
                continue;
            logoComponent.TxtAttach.Value = text.FindContentByLanguage(Language ?? LocalizationManager.GetSystemLang());
            return;
        }
        Log.Error("LogoQRNSwitcher: no tip text for " + logoComponent.TextKey);
    }
}
