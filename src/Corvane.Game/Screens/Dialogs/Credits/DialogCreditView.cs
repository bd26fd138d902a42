/*
 * Builds the credits text once at the start and then moves it upward on each update. StartView
 * fills the text and starts Measure, which sets the scroll range a frame later. OnDrag only adds
 * to deltaDragY; UpdateView uses that up, adds the steady scroll to startScrollY and places the
 * text there.
 */
using System.Collections;
using System.Numerics;
using System.Text;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Events;
using Corvane.Framework.Bundles;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens.Dialogs.Credits;

/// <summary>
/// The credits as one long text that scrolls up by itself, starts again once it has passed, and can be pushed along
/// or back by dragging. The source is tab-separated: a localisation key and a value on each line.
/// </summary>
public class DialogCreditView : BaseView, IDragHandler
{
    public const string Path = "UI/DialogCredit/DialogCredit";
    public const float SpeedScrollDrag = 10f;
    public const float SpeedScroll = 100f; // reference units per second

    // The source's first lines are a header, not credits.
    const int SkippedEntries = 5;

    [NotCopied]
    public DialogCreditController DialogCreditController;

    /// <summary>The credits source text.</summary>
    public string? TxtAsset;

    public Text? TxtCredit;
    public RectTransform? ParentRect;

    [NotCopied]
    RectTransform? textRect;

    /// <summary>
    /// The negative start value sends the first update into the branch that places the text at 0
    /// without scrolling.
    /// </summary>
    [NotCopied]
    public float startScrollY = -1;

    /// <summary>
    /// Stays 0 until Measure has run, so scrolling before then is reset at once.
    /// </summary>
    [NotCopied]
    public float maxScrollY;

    [NotCopied]
    public float deltaDragY;

    public DialogCreditView()
    {
        DialogCreditController = new DialogCreditController();
        Controller = DialogCreditController;
    }

    public override void StartView()
    {
        base.StartView();
        textRect = TxtCredit?.SceneObject.GetComponent<RectTransform>();
        if (TxtCredit is not null)
            TxtCredit.Value = BuildText(TxtAsset ?? "", Localize, BuildInfo.BuildVersion);
        StartRoutine(Measure());
    }

    IEnumerator Measure()
    {
        // The text was set just before this routine started; waiting a frame gives the layout a
        // chance to resize it before its height is read.
        yield return null;
        startScrollY = 0;
        // The text has passed once it has moved by its own height plus the parent's: 1200 in a
        // parent of 800 restarts beyond 2000.
        maxScrollY = (textRect?.Rect.Height ?? 0) + (ParentRect?.Rect.Height ?? 0);
    }

    /// <summary>The credits text of a source: titles for keys, plain values for entries with an empty key.</summary>
    public static string BuildText(string source, Func<string, string> localize, string version)
    {
        var text = new StringBuilder();
        // Splitting at both characters turns each CRLF into an extra empty entry, and those count
        // towards SkippedEntries: five entries cover three lines with CRLF endings, but five lines
        // with bare LF.
        var entries = source.Split('\r', '\n');
        for (int i = SkippedEntries; i < entries.Length; i++)
        {
            if (entries[i].Length == 0)
                continue;
            var fields = entries[i].Split('\t');
            // Only lines with exactly one tab are used; others are dropped silently.
            if (fields.Length != 2)
                continue;
            string key = fields[0];
            // A break inside a value is written as a backslash and an n, since a real one would
            // already have split the entry.
            string value = fields[1].Replace("\\n", "\n");
            // The value is printed only when the key is empty; with a key, the localised text is
            // used and the value is ignored.
            if (key.Length == 0)
                text.Append(value);
            else if (key == "Credit_version")
                text.Append(string.Format(localize(key), version));
            else
            {
                string title = localize(key);
                if (key == "Credit")
                    title = title.ToUpperInvariant();
                text.Append("<b><size=50>").Append(title).Append("</size></b>");
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    public override void UpdateView()
    {
        float dt = Time.DeltaTime;
        if (deltaDragY != 0)
        {
            // With a drag of 20 and dt 0.02, the target lies 200 away and the text moves 4 towards
            // it; the drag then fades by a fifth to 16.
            float target = startScrollY + deltaDragY * SpeedScrollDrag;
            startScrollY += (target - startScrollY) * Math.Clamp(dt, 0, 1);
            deltaDragY += (0 - deltaDragY) * Math.Clamp(dt * 10, 0, 1);
            // The fade only approaches zero, so a small remainder is cut off to end the drag.
            if (deltaDragY > -1 && deltaDragY < 1)
                deltaDragY = 0;
        }
        // Dragging back beyond the start makes the position negative, and the other branch returns
        // it to 0.
        if (startScrollY >= 0)
        {
            startScrollY += dt * SpeedScroll;
            Place(startScrollY);
            if (startScrollY > maxScrollY)
                startScrollY = 0;
        }
        else
        {
            startScrollY = 0;
            Place(0);
        }
        base.UpdateView();
    }

    void Place(float y)
    {
        if (textRect is not null)
            textRect.AnchoredPosition = new Vector2(0, y);
    }

    public void OnDrag(PointerEventData eventData) => deltaDragY += eventData.Delta.Y;

    public void OnBtnClose() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);

    /// <summary>
    /// Without a manager or a text, the key itself is shown.
    /// </summary>
    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
}
