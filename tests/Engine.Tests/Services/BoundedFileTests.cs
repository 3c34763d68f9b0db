/*
 * Checks that BoundedFile.ReadAllBytes returns a whole file up to and including the limit and
 * throws FileTooLargeException beyond it, whatever length the file reports.
 */
using Engine.Services;

namespace Engine.Tests.Services;

public sealed class BoundedFileTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"bounded-{Guid.NewGuid():N}.bin");

    /// <summary>
    /// File.Delete does nothing when the file is absent, as after the test that writes none.
    /// </summary>
    public void Dispose() => File.Delete(_file);

    [Theory]
    [InlineData(0, 8)]
    [InlineData(8, 8)]
    [InlineData(100_000, 200_000)]
    public void A_file_up_to_the_limit_is_read_whole(int length, int limit)
    {
        // The cast keeps the low eight bits, so index 37 gives 259 and is stored as 3.
        byte[] contents = Enumerable.Range(0, length).Select(i => (byte)(i * 7)).ToArray();
        File.WriteAllBytes(_file, contents);

        Assert.Equal(contents, BoundedFile.ReadAllBytes(_file, limit));
    }

    [Fact]
    public void A_byte_over_the_limit_is_refused()
    {
        File.WriteAllBytes(_file, new byte[9]);

        Assert.Throws<FileTooLargeException>(() => BoundedFile.ReadAllBytes(_file, 8));
    }

    [Fact]
    public void A_file_that_claims_no_length_is_still_read_to_its_end_and_still_bounded()
    {
        // A regular file that says it is empty but is not.
        const string claimsNothing = "/proc/self/status";
        // Where this path does not exist, the test returns early and asserts nothing.
        if (!File.Exists(claimsNothing)) return;

        Assert.Contains("Name:", System.Text.Encoding.ASCII.GetString(BoundedFile.ReadAllBytes(claimsNothing, 1 << 20)), StringComparison.Ordinal);
        Assert.Throws<FileTooLargeException>(() => BoundedFile.ReadAllBytes(claimsNothing, 16));
    }
}
