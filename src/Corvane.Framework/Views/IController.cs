/*
 * Contract for a view's logic, which IView hands out through GetController.
 */
namespace Corvane.Framework.Views;

/// <summary>A screen's logic object.</summary>
public interface IController
{
    IView? GetView();
    void InitUI();
    void InvalidateUI();
    void Start();
    void Update();
    void Dispose();
}
