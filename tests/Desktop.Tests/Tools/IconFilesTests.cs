/*
 * Writes the icon set to a temporary folder and reads the ico file back by its binary layout. Each
 * directory entry is followed to the bytes it points at, which must equal the separate PNG file of
 * that size.
 */
using System.Buffers.Binary;
using Pelloran.Desktop;

namespace Desktop.Tests.Tools;

public sealed class IconFilesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("icons").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Every_size_is_written_and_the_ico_directory_points_at_each_png_of_its_size()
    {
        IconFiles.Write(_folder);
        byte[] ico = File.ReadAllBytes(Path.Combine(_folder, IconFiles.IcoName));

        // In the ico header, the type at byte 2 is 1 for icons and the image count follows at byte
        // 4.
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        Assert.Equal(IconFiles.Sizes.Length, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        for (int i = 0; i < IconFiles.Sizes.Length; i++)
        {
            // Entries of 16 bytes follow a 6-byte header, so the second starts at byte 22.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            int size = IconFiles.Sizes[i];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            byte[] png = File.ReadAllBytes(Path.Combine(_folder, IconFiles.PngName(size)));

            // The width has a single byte, so 256 is stored as 0.
            Assert.Equal(size % 256, entry[0]);
            Assert.Equal(png, ico.AsSpan(offset, length).ToArray());
            // A PNG's width and height stand in its header chunk, big-endian.
            Assert.Equal((size, size), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
        }
    }
}
