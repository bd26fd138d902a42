namespace Corvane.Desktop;

/// <summary>How a locked cursor is held: by the window system's capture, or only hidden where capture can't be had.</summary>
public enum CursorMode
{
    Free,
    Captured,
    Hidden,
}

/// <summary>The window library's calls that take the pointer, let it go, hide and show it.</summary>
public interface ICursorWindow
{
    /// <summary>Moves the pointer, and the library's own idea of where it is, to the window's centre.</summary>
    void CentrePointer();

    void Capture();

    void Release();

    void Hide();

    void Show();
}

/// <summary>Switches how the pointer is held as the game locks and frees the cursor.</summary>
public static class CursorCapture
{
    public static void Switch(ICursorWindow window, CursorMode from, CursorMode to)
    {
        if (from == to)
            return;
        if (from == CursorMode.Captured)
            window.Release();
        else if (from == CursorMode.Hidden)
            window.Show();
        if (to == CursorMode.Captured)
        {
            // The pointer goes to the window's centre before the capture takes it. The window system puts it back,
            // at the capture's end, where it stood when the capture began, and the library then moves it to the
            // centre; the report of that first move comes in after the second and left the library's pointer where
            // the capture had begun while the real one stood at the centre, so the first move after the pause or a
            // lesson aimed by the whole way between the two.
            window.CentrePointer();
            window.Capture();
        }
        else if (to == CursorMode.Hidden)
            window.Hide();
    }
}
