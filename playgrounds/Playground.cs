using Engine.Core;

namespace Pelloran.Playgrounds;

/// <summary>
/// A small scene that shows one feature of the framework on its own, to try in the window: its
/// name on the command line, the caption it shows, the keys it answers to and a scripted play of
/// it. Every playground answers to R (start over) and Esc (quit) as well.
/// </summary>
public abstract class Playground
{
    public const string ScenePrefix = "Playground ";

    /// <summary>The name given to <c>--playground</c>.</summary>
    public abstract string Name { get; }

    /// <summary>One line for the list of playgrounds.</summary>
    public abstract string Summary { get; }

    /// <summary>The caption's first line: what the playground shows.</summary>
    public abstract string Title { get; }

    /// <summary>The caption's second line: what the finger does.</summary>
    public abstract string Gesture { get; }

    /// <summary>The keys besides R and Esc.</summary>
    public virtual IReadOnlyList<PlaygroundKey> Keys => [];

    public string SceneName => ScenePrefix + Name;

    /// <summary>The caption's third line: every key and what it does.</summary>
    public string KeyHelp => string.Join(", ", Keys.Select(k => $"{k.Name} {k.Meaning}").Append("R restart").Append("Esc quit"));

    /// <summary>Registers the playground's scene on a world; <see cref="World.LoadSceneNow"/> with <see cref="SceneName"/> starts it.</summary>
    public void Register(World world) => world.RegisterScene(SceneName, Build);

    /// <summary>Builds the scene afresh at the end of the frame.</summary>
    public void StartOver(World world) => world.LoadScene(SceneName);

    /// <summary>A scripted play of the loaded scene, with the checks of what it should do.</summary>
    public abstract PlaygroundScript Autoplay(World world);

    protected abstract void Build(World world);
}
