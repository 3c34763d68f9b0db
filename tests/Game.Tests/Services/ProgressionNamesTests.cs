/*
 * Checks that level numbers are zero-padded to two digits: 9 gives level09, while 123 keeps all
 * three.
 */
using Pelloran.Services;

namespace Game.Tests.Services;

public class ProgressionNamesTests
{
    [Theory]
    [InlineData(1, "level01")]
    [InlineData(9, "level09")]
    [InlineData(10, "level10")]
    [InlineData(123, "level123")]
    public void Level_number_has_at_least_two_digits(int level, string expected) =>
        Assert.Equal(expected, ProgressionNames.ProgressionName(level));
}
