using Pelloran.Desktop.Rendering;
using Raylib_cs;

namespace Pelloran.Desktop.Tools;

/// <summary>Saving one of the designer's pictures: the font it needs, and a line that says where it went or why it did not.</summary>
public static class ToolPicture
{
    /// <param name="draw">Draws and saves the picture with the font given; false when the file could not be written.</param>
    public static bool Save(string path, string what, Func<CanvasFont, bool> draw, TextWriter output)
    {
        // The image functions tell of every file they write; this says it once, in its own words.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        using CanvasFont? font = CanvasFont.Load();
        if (font is null)
        {
            output.WriteLine($"No {what} drawn: the font '{GameFont.DefaultPath}' is missing (install fonts-dejavu-core).");
            return false;
        }
        if (!draw(font))
        {
            output.WriteLine($"No {what} drawn: '{path}' could not be written.");
            return false;
        }
        output.WriteLine($"The {what} is in {path}.");
        return true;
    }
}
