using Corvane.Content.Screens.Loading;
using Corvane.Engine.Assets;

namespace Corvane.Content.Tests;

/// <summary>
/// A test that loads the shipped content from the test's own folder; afterwards the built layouts and the assets are
/// forgotten, so that the next test loads its own.
/// </summary>
public abstract class ShippedContentTest : IDisposable
{
    protected ShippedContentTest()
    {
        Assets.Reset();
        Assets.ContentRoot = AppContext.BaseDirectory;
    }

    public virtual void Dispose()
    {
        LoadingLayouts.ForgetBuilt();
        Assets.Reset();
        GC.SuppressFinalize(this);
    }
}
