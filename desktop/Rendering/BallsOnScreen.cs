using System.Numerics;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// How many of a frame's balls a player has in view: those whose centre falls inside the screen in front
/// of the camera, hidden behind other balls or not. The frame's own list is looser: it keeps every ball
/// that may touch the view.
/// </summary>
public static class BallsOnScreen
{
    public static int Count(SceneFrame frame, float width, float height)
    {
        int count = 0;
        foreach (BallInstance ball in frame.Balls)
        {
            Vector3 p = frame.Camera.ScreenPoint(ball.Position, width, height);
            if (p.Z > 0f && p.X >= 0f && p.X < width && p.Y >= 0f && p.Y < height) count++;
        }
        return count;
    }
}
