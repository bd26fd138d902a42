using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Localisation;

/// <summary>
/// Binds a text key to a text in the 3D scene: a 3D text mesh on this object or below it, drawn with the scene (a
/// sign, a painted word). It loads at its first frame and whenever it is enabled; a language change reaches it when
/// it is enabled again.
/// </summary>
public sealed class Localized3DTextMesh : Behaviour
{
    public string key = "";
    public bool UpperCase;
    public bool LowerCase;
    public bool UpperFirstWordCase;
    public bool UpperFirstSenceCase;

    /// <summary>Appended to the localised text before formatting.</summary>
    public string AddVal = "";

    /// <summary>Kept with the component's data; nothing reads it.</summary>
    public bool ForceEN;

    public TextMesh? textMesh;

    protected override void Start()
    {
        if (LocalizationManager.Instance is null)
            return;
        textMesh ??= SceneObject.GetComponentInChildren<TextMesh>(includeInactive: true);
        LoadText();
    }

    protected override void OnEnable() => LoadText();

    public void LoadText(string value1 = "", string value2 = "")
    {
        if (textMesh is null || LocalizationManager.Instance is not { } manager)
            return;
        textMesh.Text = LocalizedText.Compose(
            manager,
            key,
            AddVal,
            value1,
            value2,
            UpperCase,
            LowerCase,
            UpperFirstWordCase,
            UpperFirstSenceCase
        );
    }
}
