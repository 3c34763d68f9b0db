using Pelloran.Content.Autoplay;

namespace Pelloran.Host.Play;

/// <summary>The content's autopilot as the session's player; the session presses Next and Retry itself, so the autopilot does not.</summary>
public sealed class ContentAutopilot(Autopilot autopilot) : IAutoplayer
{
    public void BeforeFrame(float frameSeconds) => autopilot.BeforeFrame(frameSeconds);
}
