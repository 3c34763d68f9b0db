using Engine.Core;

namespace Engine.Tests;

/// <summary>Steps a world by whole frames.</summary>
internal static class Frames
{
    public static void Run(World world, int frames, float frameSeconds = 0.02f)
    {
        for (int i = 0; i < frames; i++) world.Tick(frameSeconds);
    }
}
