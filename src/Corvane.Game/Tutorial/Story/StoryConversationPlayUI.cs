using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Tutorial.Story;

/// <summary>
/// The conversation interface: the backgrounds, the speakers' portraits (each with a dark copy for the side that
/// listens), their names, and the four line slots (first and later line of each side), each a clip with a typewriter.
/// </summary>
public sealed class StoryConversationPlayUI : Behaviour
{
    public InforHeroForStoryData? InforHeroForStoryData;
    public RawImage? Background;
    public AspectRatioFitter? AspectRatioFitter; // keeps the place's picture at its own shape
    public RawImage? BackgroundAdded;
    public Text?[] TextNameL = [];
    public Text?[] TextNameR = [];
    public RawImage?[] ArrIconL = [];
    public RawImage?[] ArrIconLD = [];
    public RawImage?[] ArrIconR = [];
    public RawImage?[] ArrIconRD = [];
    public ClipPlayer? AnimLStart;
    public ClipPlayer? AnimRStart;
    public ClipPlayer? AnimLAdd;
    public ClipPlayer? AnimRAdd;
    public StoryTellerShowing? STSLStart;
    public StoryTellerShowing? STSRStart;
    public StoryTellerShowing? STSLAdd;
    public StoryTellerShowing? STSRAdd;
    public float SpeedAlphaBackgroundChange = 255; // alpha units per scaled second
    public SceneObject?[] ArrGoArrow = [];
}
