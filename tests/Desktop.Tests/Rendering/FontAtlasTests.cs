using Pelloran.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class FontAtlasTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("plain text, not a font")]
    public void A_missing_file_or_one_that_is_not_a_font_gives_no_font(string? contents)
    {
        string path = Path.Combine(Path.GetTempPath(), $"font-atlas-{Guid.NewGuid():N}.ttf");
        if (contents is not null) File.WriteAllText(path, contents);
        try
        {
            // No texture is asked of a window that is not there: the game falls back to the built-in font.
            Assert.Null(GameFont.Rasterise(path).Upload());
        }
        finally
        {
            File.Delete(path);
        }
    }
}
