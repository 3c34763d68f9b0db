using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Clears colour, depth and stencil together. Raylib clears only colour and depth, and a depth buffer
/// that shares its words with a stencil must then be cleared word by word around the stencil bits,
/// which under software GL costs more than the colour clear; cleared with its stencil, it is one
/// plain fill. The window has a stencil that nothing uses, so clearing it loses nothing. Where the GL
/// library's own call cannot be found, Raylib's clear stands in.
/// </summary>
public static unsafe class GlClear
{
    private const uint ColourBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;

    private static readonly delegate* unmanaged<uint, void> Clear = Find();

    public static void All(Color colour)
    {
        if (Clear == null)
        {
            Raylib.ClearBackground(colour);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        Clear(ColourBit | DepthBit | StencilBit);
    }

    private static delegate* unmanaged<uint, void> Find() =>
        GlLibrary.Export("glClear") is { } clear ? (delegate* unmanaged<uint, void>)clear : null;
}
