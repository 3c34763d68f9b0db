/*
 * Draws text and shapes on an ImageCanvas, saves them as a PNG and checks the pixels of the file
 * read back. Each test loads the font first and throws when there is none, so a machine without it
 * fails the tests instead of passing them. The canvas is disposed before the file is read; the
 * PictureFile outlives it and deletes the PNG at the end.
 */
using System.Numerics;
using Pelloran.Desktop.Rendering;
using Pelloran.Desktop.Tools;

namespace Desktop.Tests.Tools;

public sealed class ImageCanvasTests
{
    [Fact]
    public void Text_is_dark_letters_on_the_paper_without_a_box_around_each_one()
    {
        using CanvasFont font = CanvasFont.Load() ?? throw new InvalidOperationException($"these tests need {GameFont.DefaultPath}");
        using var file = new PictureFile();
        using (var canvas = new ImageCanvas(160, 40, Engine.Mathx.Color.White, font))
        {
            canvas.Text("Best 250", new Vector2(8f, 8f), 22f, TextAlign.Left, Engine.Mathx.Color.Black);
            Assert.True(canvas.SavePng(file.Path));
        }

        var pixels = file.Read();
        int dark = 0, total = 0;
        // Samples 22 rows by 92 columns over the text, so total ends at 2024 and the accepted
        // share is about 405 to 1214 dark pixels.
        for (int y = 8; y < 30; y++)
            for (int x = 8; x < 100; x++, total++)
                if (pixels[x, y].R < 128) dark++;
        // Bold letters cover about a quarter of their line; drawn as boxes with light strokes they covered far less.
        Assert.InRange(dark / (double)total, 0.2, 0.6);
        Assert.Equal(255, pixels[150, 20].R);
    }

    [Fact]
    public void Shapes_land_where_they_are_drawn_in_picture_units()
    {
        using CanvasFont font = CanvasFont.Load() ?? throw new InvalidOperationException($"these tests need {GameFont.DefaultPath}");
        using var file = new PictureFile();
        using (var canvas = new ImageCanvas(100, 50, Engine.Mathx.Color.White, font))
        {
            canvas.Rectangle(10f, 10f, 20f, 10f, Engine.Mathx.Color.Red);
            canvas.Disc(new Vector2(70f, 25f), 10f, Engine.Mathx.Color.Blue);
            canvas.Triangle(new Vector2(40f, 45f), new Vector2(50f, 30f), new Vector2(60f, 45f), Engine.Mathx.Color.Black);
            Assert.True(canvas.SavePng(file.Path));
        }

        var pixels = file.Read();
        Assert.Equal((100, 50), (pixels.GetLength(0), pixels.GetLength(1)));
        // The middle of the rectangle. The white paper has red 255 too, so only the green of 0
        // proves that something was drawn.
        Assert.Equal((255, 0), (pixels[20, 15].R, pixels[20, 15].G));
        Assert.Equal((0, 255), (pixels[70, 25].R, pixels[70, 25].B));
        Assert.Equal(0, pixels[50, 42].G);
        Assert.Equal(255, pixels[5, 5].G);
    }
}
