using Raylib_cs;

namespace Desktop.Tests.Tools;

/// <summary>A PNG written by a test, read back pixel by pixel, and deleted afterwards.</summary>
internal sealed class PictureFile : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"pelloran-picture-{Guid.NewGuid():N}.png");

    /// <summary>The pixels of the file, row by row.</summary>
    public Color[,] Read()
    {
        Image image = Raylib.LoadImage(Path);
        try
        {
            var pixels = new Color[image.Width, image.Height];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++) pixels[x, y] = Raylib.GetImageColor(image, x, y);
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose() => File.Delete(Path);
}
