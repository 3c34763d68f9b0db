using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>
/// The icon files a release carries, all drawn from <see cref="WindowIcon"/>: PNGs at the sizes desktops ask
/// for (pelloran-16.png ... pelloran-256.png) and a Windows .ico holding each of them.
/// </summary>
public static class IconFiles
{
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    public const string IcoName = "pelloran.ico";

    public static string PngName(int size) => $"pelloran-{size}.png";

    /// <summary>Writes every PNG and the .ico into <paramref name="folder"/>; the paths written.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var written = new List<string>();
        var pngs = new List<(int Size, byte[] Png)>();
        foreach (int size in Sizes)
        {
            string path = Path.Combine(folder, PngName(size));
            Image image = WindowIcon.Draw(size);
            bool saved = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (!saved) throw new IOException($"could not write {path}");
            pngs.Add((size, File.ReadAllBytes(path)));
            written.Add(path);
        }
        string ico = Path.Combine(folder, IcoName);
        File.WriteAllBytes(ico, Ico(pngs));
        written.Add(ico);
        return written;
    }

    /// <summary>An .ico whose images are stored as PNG, as Windows has read them since Vista.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var stream = new MemoryStream();
        using var file = new BinaryWriter(stream);
        file.Write((ushort)0); // reserved
        file.Write((ushort)1); // an icon, not a cursor
        file.Write((ushort)images.Count);
        int offset = 6 + 16 * images.Count;
        foreach (var (size, png) in images)
        {
            // 256 does not fit the byte; the format writes it as 0.
            file.Write((byte)(size >= 256 ? 0 : size));
            file.Write((byte)(size >= 256 ? 0 : size));
            file.Write((byte)0); // no palette
            file.Write((byte)0); // reserved
            file.Write((ushort)1); // colour planes
            file.Write((ushort)32); // bits per pixel
            file.Write(png.Length);
            file.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images) file.Write(png);
        file.Flush();
        return stream.ToArray();
    }
}
