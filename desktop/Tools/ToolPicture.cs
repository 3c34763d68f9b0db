using Pelloran.Desktop.Rendering;
using Pelloran.Host;

namespace Pelloran.Desktop.Tools;

/// <summary>Saving one of the designer's pictures: the file tried first, the font it needs, and a line that says where it went or why it did not.</summary>
public static class ToolPicture
{
    /// <summary>Tries the picture's file before the work, as every file the program writes is; true (the reason told) when it cannot be written.</summary>
    public static bool Refused(string path, string what, TextWriter errors)
    {
        if (OutputFile.Prepare(path, what, OutputFile.Picture) is not { } problem) return false;
        errors.WriteLine($"Pelloran: {problem}.");
        return true;
    }

    /// <param name="draw">Draws and saves the picture with the font given; false when the file could not be written.</param>
    public static bool Save(string path, string what, Func<CanvasFont, bool> draw, TextWriter output, TextWriter errors)
    {
        using CanvasFont? font = CanvasFont.Load();
        if (font is null)
        {
            errors.WriteLine($"Pelloran: no {what} drawn: the font '{GameFont.DefaultPath}' is missing.");
            return false;
        }
        if (!draw(font))
        {
            errors.WriteLine($"Pelloran: no {what} drawn: '{path}' could not be written.");
            return false;
        }
        output.WriteLine($"The {what} is in {path}.");
        return true;
    }
}
