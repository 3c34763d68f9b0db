using System.Numerics;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// The 3D view drawn at a share of the window's resolution into a texture, then stretched over the
/// window. Under software GL a frame's cost is mostly per pixel, so a scale of 0.75 fills about 56 %
/// of the pixels. The interface and the labels go on top afterwards, at the window's own resolution.
/// At a scale of 1 nothing is redirected.
/// </summary>
public sealed class ScaledScene : IDisposable
{
    public const float Smallest = Host.RenderScaleSetting.Smallest;

    private RenderTexture2D _target;
    private bool _loaded;
    private bool _drawing;

    /// <summary>The share of the window's width and height the 3D view is drawn at, within [<see cref="Smallest"/>, 1].</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>The size in pixels the 3D view is drawn at for a window of the given size.</summary>
    public static (int Width, int Height) SizeFor(int windowWidth, int windowHeight, float scale)
    {
        float s = Math.Clamp(float.IsNaN(scale) ? 1f : scale, Smallest, 1f);
        return (Math.Max(1, (int)MathF.Round(windowWidth * s)), Math.Max(1, (int)MathF.Round(windowHeight * s)));
    }

    /// <summary>Sends what follows, up to <see cref="End"/>, into the texture when the scale is below 1.</summary>
    public void Begin()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        (int w, int h) = SizeFor(width, height, Scale);
        _drawing = w < width || h < height;
        if (!_drawing) return;
        if (!_loaded || _target.Texture.Width != w || _target.Texture.Height != h)
        {
            Unload();
            _target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            // Repeating, the filter would blend the top row with the bottom one along the edges.
            Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
            _loaded = true;
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Stretches the texture over the whole window, replacing what is there: nothing of it needs blending.</summary>
    public void End()
    {
        if (!_drawing) return;
        _drawing = false;
        Raylib.EndTextureMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var texture = _target.Texture;
        // Texture rows run bottom up, so the source is read flipped.
        var source = new Rectangle(0f, 0f, texture.Width, -texture.Height);
        var window = new Rectangle(0f, 0f, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.DrawTexturePro(texture, source, window, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }
}
