/*
 * Checks that each key name used in the playground catalogue maps to a keyboard key, and that an
 * unknown name gives null.
 */
using Pelloran.Desktop.Input;
using Pelloran.Playgrounds;

namespace Desktop.Tests.Input;

public class PlaygroundKeysTests
{
    [Fact]
    public void Every_key_a_playground_names_is_on_the_keyboard()
    {
        Assert.All(PlaygroundCatalog.Create().SelectMany(p => p.Keys), key => Assert.NotNull(PlaygroundKeys.Of(key.Name)));
        Assert.Null(PlaygroundKeys.Of("Shift-1"));
    }
}
