namespace Pelloran.Playgrounds;

/// <summary>Every playground, in the order they are listed.</summary>
public static class PlaygroundCatalog
{
    public static IReadOnlyList<Playground> Create() =>
        [new DrawPlayground(), new RunnerPlayground(), new JoystickPlayground(), new FreeroamPlayground(), new SoftBodyPlayground()];

    /// <summary>The playground of that name; none when there is no such playground.</summary>
    public static Playground? Named(string name) => Create().FirstOrDefault(p => p.Name == name);
}
