using Pelloran.Content.Autoplay;

namespace Pelloran.Host.Play;

/// <summary>The content's random steering as the session's player, with a wait of its own before each Next or Retry.</summary>
public sealed class RandomAutoplayer(RandomSteering steering) : IAutoplayer
{
    public void BeforeFrame(float frameSeconds) => steering.BeforeFrame(frameSeconds);

    public float ResultPause() => steering.NextResultPause();
}
