using Corvane.Engine.Assets;
using Corvane.Engine.Audio;

namespace Corvane.Game.Shell;

/// <summary>The music of a downloaded sound bundle: its tracks and its ambient loops.</summary>
public sealed class SoundBundleData : DataAsset
{
    public List<AudioClip> AudioClips = [];
    public List<AudioClip> AmbientClips = [];
}
