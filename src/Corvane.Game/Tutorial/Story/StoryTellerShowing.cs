using System.Text;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Localisation;
using Corvane.Game.Screens;

namespace Corvane.Game.Tutorial.Story;

/// <summary>
/// Reveals a line character by character while keeping its rich-text markup well formed at every step. The reveal
/// is driven from outside: a driver raises <see cref="OutControlPercent"/> from 0 to 100 and the display shows the
/// matching share of the pieces (one visible character each, wrapped in its innermost tag pair).
/// </summary>
public sealed class StoryTellerShowing : Behaviour
{
    /// <summary>Replaced by the short name of the hero the player takes into battle.</summary>
    public const string HeroNamePlaceholder = "(CurNameHero)";

    /// <summary>A short line types over this many steps, so it is complete before its driver reaches 100.</summary>
    const int MinSteps = 80;

    public bool ReInit;
    public int OutControlPercent;
    public Text? TextTeller;

    [MayBeEmpty("its driver hands it the typing sound: the story player or the tutorial view")]
    public AudioSource? AudioSourceTextMove;

    [NotCopied]
    readonly List<StringBuilder> listBuilder = [];

    [NotCopied]
    int curPercent;

    [NotCopied]
    string cacheContent = "";

    [NotCopied]
    readonly StringBuilder sbContent = new();

    [NotCopied]
    readonly Dictionary<int, StringBuilder> dicTemp = [];

    [NotCopied]
    int index;

    [NotCopied]
    string _sourceString = "";

    [NotCopied]
    string nameShortCurHero = "";

    /// <summary>The text to reveal; every hero-name placeholder is replaced as it is stored.</summary>
    public string SourceString
    {
        get => _sourceString;
        set => _sourceString = (value ?? "").Replace(HeroNamePlaceholder, nameShortCurHero, StringComparison.Ordinal);
    }

    /// <summary>
    /// The percentage as a float, for clips that animate the reveal (they drive float members). Rounded, not cut: a
    /// clip that ends a hair under 100 still shows the whole line, where a cut would leave its last letters unshown.
    /// </summary>
    public float AnimatedPercent
    {
        get => OutControlPercent;
        set => OutControlPercent = (int)MathF.Round(value);
    }

    /// <summary>The number of pieces built from the current text.</summary>
    public int PieceCount => listBuilder.Count;

    /// <summary>The full text as given, shown at 100 percent.</summary>
    public string CacheContent => cacheContent;

    protected override void Awake() => nameShortCurHero = StoryHeroes.CurrentHeroShortName();

    protected override void Start()
    {
        if (
            SceneObject.GetComponent<LocalizedText>() is { } localized
            && LocalizationManager.Instance is { } localisation
            && localisation.HasLocalizedValue(localized.key)
        )
            SourceString = localisation.GetLocalizedValue(localized.key);
        ReInit = true;
    }

    protected override void Update()
    {
        if (ReInit)
        {
            ReInit = false;
            InitListFormat();
        }
        if (OutControlPercent != curPercent)
        {
            curPercent = OutControlPercent;
            OnPercentChange();
        }
    }

    public void InitListFormat() => InitListFormat(SourceString);

    /// <summary>Builds the pieces of <paramref name="content"/>; an empty text keeps the earlier pieces.</summary>
    public void InitListFormat(string content)
    {
        if (string.IsNullOrEmpty(content))
            return;
        listBuilder.Clear();
        dicTemp.Clear();
        cacheContent = content;
        for (int i = 0; i < content.Length; i++)
            if (FindMyFormat(i, content) is { } piece)
                listBuilder.Add(piece);
    }

    /// <summary>Forgets the line: a driver calls this before giving the display a new one.</summary>
    public void Reset()
    {
        ReInit = true;
        _sourceString = "";
        if (TextTeller is not null)
            TextTeller.Value = "";
        cacheContent = "";
        listBuilder.Clear();
        dicTemp.Clear();
        curPercent = 0;
        OutControlPercent = 0;
        sbContent.Clear();
        index = 0;
    }

    /// <summary>The piece of the visible character at <paramref name="position"/>; none for markup.</summary>
    public StringBuilder? FindMyFormat(int position, string text)
    {
        char c = text[position];
        if (c is '<' or '>')
            return null;
        for (int j = position + 1; j < text.Length; j++)
        {
            if (text[j] == '<')
                break;
            if (text[j] == '>')
                return null; // inside a tag
        }

        var piece = new StringBuilder();
        int counter = 1;
        for (int j = position - 1; j >= 0; j--)
        {
            if (text[j] != '<')
                continue;
            counter += IsClosing(text, j) ? 1 : -1;
            if (counter == 0)
            {
                piece.Append(FindFormat(j, text));
                break;
            }
        }
        piece.Append(c);
        counter = 1;
        for (int j = position + 1; j < text.Length; j++)
        {
            if (text[j] != '<')
                continue;
            counter += IsClosing(text, j) ? -1 : 1;
            if (counter == 0)
            {
                piece.Append(FindFormat(j, text));
                break;
            }
        }
        return piece;
    }

    // A '<' in the last position has no next character, so it counts as an opening tag.
    static bool IsClosing(string text, int at) => at + 1 < text.Length && text[at + 1] == '/';

    /// <summary>The tag that starts at <paramref name="position"/>: up to and including the next '>', or to the end.</summary>
    public StringBuilder FindFormat(int position, string text)
    {
        if (dicTemp.TryGetValue(position, out var known))
            return known;
        int end = text.IndexOf('>', position);
        var tag = new StringBuilder(end < 0 ? text[position..] : text[position..(end + 1)]);
        dicTemp[position] = tag;
        return tag;
    }

    void OnPercentChange()
    {
        if (TextTeller is null || listBuilder.Count == 0)
            return;
        OutControlPercent = Math.Clamp(OutControlPercent, 0, 100);
        curPercent = OutControlPercent;
        if (OutControlPercent == 100)
        {
            TextTeller.Value = cacheContent;
            if (AudioSourceTextMove is { IsPlaying: true } playing)
                playing.Stop();
            return;
        }
        int steps = listBuilder.Count > MinSteps ? listBuilder.Count : MinSteps;
        int end = (int)((OutControlPercent * steps) / 100f);
        while (index < end)
        {
            if (index < listBuilder.Count)
                sbContent.Append(listBuilder[index]);
            index++;
        }
        TextTeller.Value = sbContent.ToString();
        if (
            AudioSourceTextMove is { IsPlaying: false } sound
            && SettingDataStatic.IsSoundEffectOn
            && index < listBuilder.Count
        )
            sound.Play();
    }
}
