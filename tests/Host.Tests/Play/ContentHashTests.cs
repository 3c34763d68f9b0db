/*
 * Checks that ContentHash.Of copes with special files in a content folder and still notices an
 * edit. The folder is temporary and is deleted in Dispose.
 */
using Engine.Tests.Fixtures;
using Pelloran.Host.Play;

namespace Host.Tests.Play;

public sealed class ContentHashTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("pelloran-hash-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_stray_fifo_or_link_to_a_device_or_to_nowhere_neither_hangs_nor_throws_and_a_change_shows()
    {
        File.WriteAllText(Path.Combine(_root, "level01.json"), "{}");
        // Reading /dev/zero never comes to an end, so a hash that read through this link would
        // hang.
        File.CreateSymbolicLink(Path.Combine(_root, "endless"), "/dev/zero");
        File.CreateSymbolicLink(Path.Combine(_root, "gone"), Path.Combine(_root, "missing"));
        string fifo = Path.Combine(_root, "pipe");
        if (Fifo.Supported) Fifo.Create(fifo);

        string first = Fifo.Within(fifo, () => ContentHash.Of(_root));
        Assert.Equal(first, ContentHash.Of(_root));

        // One added space leaves the JSON's meaning alone but must change the hash.
        File.WriteAllText(Path.Combine(_root, "level01.json"), "{ }");
        Assert.NotEqual(first, ContentHash.Of(_root));
    }
}
