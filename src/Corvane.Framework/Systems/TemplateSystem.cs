namespace Corvane.Framework.Systems;

/// <summary>The skeleton a new system starts from. Nothing installs it: its <see cref="Setup"/> always fails.</summary>
public sealed class TemplateSystem : ISystem
{
    public TemplateSystem() => Instance = this;

    public static TemplateSystem? Instance { get; private set; }

    public bool IsReady => true;

    public void Setup() => throw new NotImplementedException();
}
