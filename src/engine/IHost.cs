namespace Quillbrook.Engine;

/// <summary>What the engine asks of the window, or of whatever stands in for one.</summary>
public interface IHost
{
    string Clipboard { get; set; }

    /// <summary>The widest picture, in pixels, that is worth drawing; null draws at the window's own size.</summary>
    int? MaxRenderWidth { get; set; }

    /// <summary>The size of the picture in pixels, and their density.</summary>
    (int Width, int Height, float Dpi) Display => ((int)Stage.Width, (int)Stage.Height, 96);

    /// <summary>
    /// Shows a web page, and returns whether the system took the address. Callers go through <see cref="App.OpenUrl"/>,
    /// which vets the address.
    /// </summary>
    bool Open(Uri address);

    /// <summary>Starts delivering typed text. The box, in stage units, tells an input method where to put its list.</summary>
    void StartTextInput(Rect box);

    void StopTextInput();
}
