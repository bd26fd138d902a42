using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Localisation;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Tutorial.Story;

/// <summary>
/// A dialogue between a left and a right side: per line the side that speaks, its text key, the speaker shown on
/// each side and an optional background. The lines are built at creation on the story teller's conversation interface.
/// </summary>
public sealed class StoryConversationPlay : StoryTellerPlay
{
    /// <summary>The speaker id that names the hero the player takes into battle.</summary>
    public const string CurUseHeroName = "CurUseHeroName";

    public const string NoName = "NoName";

    /// <summary>Tint of the portraits' dark copies: the side that listens.</summary>
    public static readonly Vector4 ColorD = new(37 / 255f, 37 / 255f, 37 / 255f, 1);

    public string[] ArrLRSideConver = [];
    public string[] ArrLReResourceString = [];
    public string[] ArrStrHeroNameL = [];
    public string[] ArrStrHeroNameR = [];
    public Texture?[] ArrBackground = [];

    [MayBeEmpty("a line may have no added overlay: the list may be shorter than the lines")]
    public Texture?[] ArrBackgroundAdded = [];

    [NotCopied]
    [MayBeEmpty("made at creation from the story teller's conversation interface")]
    public StoryConversationPlayUI? StoryUI;

    [NotCopied]
    public StoryTellerPlayData? lastTutorialSTPlayData;

    [NotCopied]
    Vector4 colorBackground = Vector4.One;

    [NotCopied]
    float curAphalBackground;

    protected override void Awake()
    {
        BuildInterface();
        BuildLines();
    }

    void BuildInterface()
    {
        if (StoryTellerManager.Instance?.StoryConversationPlayUI is not { } template)
            return;
        var ui = template.Instantiate(SceneObject.World, Transform);
        ui.Transform.LocalPosition = Vector3.Zero;
        ui.Transform.LocalScale = Vector3.One;
        ui.Transform.SetAsFirstSibling(); // drawn behind the player's own objects
        StoryUI = ui.GetComponent<StoryConversationPlayUI>();
    }

    void BuildLines()
    {
        var lines = new StoryTellerPlayData[ArrLRSideConver.Length];
        bool leftSeen = false,
            rightSeen = false;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = new StoryTellerPlayData
            {
                Speed = 1.5f,
                WaitingAtEnd = 0,
                TouchToNext = true,
                streResourceString = i < ArrLReResourceString.Length ? ArrLReResourceString[i] : "",
            };
            var ui = StoryUI;
            if (string.Equals(ArrLRSideConver[i], "l", StringComparison.OrdinalIgnoreCase))
            {
                line.Animation = leftSeen ? ui?.AnimLAdd : ui?.AnimLStart;
                line.StoryTellerShowing = leftSeen ? ui?.STSLAdd : ui?.STSLStart;
                leftSeen = true;
            }
            else
            {
                // Only a right line that opens the conversation (index 0 or 1) takes the right start slot.
                bool start = !rightSeen && i <= 1;
                line.Animation = start ? ui?.AnimRStart : ui?.AnimRAdd;
                line.StoryTellerShowing = start ? ui?.STSRStart : ui?.STSRAdd;
                rightSeen = true;
            }
            lines[i] = line;
        }
        ArrTutoStyTelerPlayData = lines;
    }

    public override void NextStep()
    {
        if (CurrentLine is { } previous)
        {
            lastTutorialSTPlayData = previous;
            previous.StoryTellerShowing?.Reset(); // one typewriter serves several lines
        }
        base.NextStep();
        if (CurrentLine is null || StoryUI is not { } ui)
            return;
        ShowPortraits(ui);
        ShowNames(ui);
        ShowBackground(ui);
        ShowBackgroundAdded(ui);
        if (curIndexPlay == ArrTutoStyTelerPlayData.Length - 1)
            foreach (var arrow in ui.ArrGoArrow)
                arrow?.SetActive(false);
    }

    void ShowPortraits(StoryConversationPlayUI ui)
    {
        var left = GetHeroSprite(At(ArrStrHeroNameL, curIndexPlay));
        var right = GetHeroSprite(At(ArrStrHeroNameR, curIndexPlay));
        for (int i = 0; i < ui.ArrIconL.Length; i++)
        {
            Portrait(At(ui.ArrIconL, i), At(ui.ArrIconLD, i), left);
            Portrait(At(ui.ArrIconR, i), At(ui.ArrIconRD, i), right);
        }
    }

    static void Portrait(RawImage? image, RawImage? dark, Texture? portrait)
    {
        if (image is null || ReferenceEquals(Shown(image), portrait))
            return;
        Show(image, portrait);
        if (dark is not null)
        {
            Show(dark, portrait);
            dark.Color = ColorD;
        }
    }

    void ShowNames(StoryConversationPlayUI ui)
    {
        string left = GetNameHero(At(ArrStrHeroNameL, curIndexPlay));
        string right = GetNameHero(At(ArrStrHeroNameR, curIndexPlay));
        for (int i = 0; i < ui.TextNameL.Length; i++)
        {
            if (ui.TextNameL[i] is { } l)
                l.Value = left;
            if (At(ui.TextNameR, i) is { } r)
                r.Value = right;
        }
    }

    void ShowBackground(StoryConversationPlayUI ui)
    {
        if (ui.Background is not { } background || curIndexPlay >= ArrBackground.Length)
            return;
        var sprite = ArrBackground[curIndexPlay];
        if (sprite is null || ReferenceEquals(Shown(background), sprite))
            return;
        Show(background, sprite);
        colorBackground.W = 0;
        curAphalBackground = 0;
        background.Color = colorBackground;
        background.SceneObject.SetActive(true);
    }

    void ShowBackgroundAdded(StoryConversationPlayUI ui)
    {
        if (ui.BackgroundAdded is not { } added || curIndexPlay >= ArrBackgroundAdded.Length)
            return;
        var sprite = ArrBackgroundAdded[curIndexPlay];
        Show(added, sprite);
        added.SceneObject.SetActive(sprite is not null);
        if (sprite is not null)
        {
            added.Color = colorBackground;
            added.RectTransform.SizeDelta = new Vector2(sprite.Width, sprite.Height);
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (curAphalBackground < 255)
            curAphalBackground = MathF.Min(
                255,
                curAphalBackground + (StoryUI?.SpeedAlphaBackgroundChange ?? 255) * Time.DeltaTime
            );
        colorBackground.W = curAphalBackground / 255f;
        if (StoryUI?.Background is { } background)
            background.Color = colorBackground;
        if (StoryUI?.BackgroundAdded is { } added)
            added.Color = colorBackground;
    }

    /// <summary>Ends the conversation at once: the last line becomes current and the callback runs.</summary>
    public void OnBtnCloseThisConversation() => CloseStory();

    /// <summary>The portrait of a speaker: the battle hero's own for <see cref="CurUseHeroName"/>, else the speaker list's.</summary>
    public Texture? GetHeroSprite(string? speaker)
    {
        if (string.IsNullOrEmpty(speaker))
            return null;
        // The battle hero's avatar is the speaker list's record of the same id: the list is built for that hero.
        if (StoryUI?.InforHeroForStoryData is { } speakers)
            foreach (var record in speakers.ArrInforHeroForStory)
                if (record.Name == speaker)
                    return record.HeroSprite;
        return null;
    }

    /// <summary>The display name of a speaker; the speaker id itself while the texts or the hero table are not ready.</summary>
    public string GetNameHero(string? speaker)
    {
        speaker ??= "";
        if (LocalizationManager.Instance is not { } localisation || ConfigHeroGeneral.Instance is null)
            return speaker;
        if (speaker == CurUseHeroName)
        {
            string key = StoryHeroes.CurrentHeroNameKey();
            return key.Length > 0 ? localisation.GetLocalizedValue(key) : StoryHeroes.CurrentHeroShortName();
        }
        if (StoryUI?.InforHeroForStoryData is { } speakers)
            foreach (var record in speakers.ArrInforHeroForStory)
                if (record.Name == speaker)
                    return localisation.GetLocalizedValue(record.NameResourceString);
        return NoName;
    }

    static T? At<T>(T[] array, int index) => index >= 0 && index < array.Length ? array[index] : default;

    static Texture? Shown(RawImage image) => (Texture?)image.RenderTarget ?? image.Texture;

    static void Show(RawImage image, Texture? texture)
    {
        image.RenderTarget = texture as RenderTarget;
        image.Texture = texture as Texture2D;
    }
}
