using Corvane.Engine.Scenes;

namespace Corvane.Framework.Bundles;

/// <summary>Steps the bundle system once a frame, at the update step.</summary>
internal sealed class BundleSystemDriver : Behaviour
{
    public BundleSystem? System { get; set; }

    protected override void Update() => System?.OnFrame();
}
