using Engine.Core;
using Pelloran.Desktop.Rendering;

namespace Pelloran.Desktop;

/// <summary>
/// What a window adds around the app it runs. By itself nothing: frames paced at the tick rate, the
/// window's size handed to the world before every tick, the scene drawn with the frame-rate counter over it.
/// The game adds its sound, title and content watch; the bench takes the frames over to measure them.
/// </summary>
public class WindowLayer : IDisposable
{
    /// <summary>Whether frames wait for their turn at the tick rate; the bench draws them as fast as they come.</summary>
    public virtual bool IsPaced => true;

    /// <summary>Whether the window's size goes to the world before each tick; a replay's world keeps the screen it was recorded on.</summary>
    public virtual bool FeedsScreen => true;

    /// <summary>The game font, if the layer had it rasterised while the window opened; else the view loads it itself.</summary>
    public virtual FontAtlas? PreparedFont() => null;

    /// <summary>Once the window is open and the world has its screen, before the view is made; false ends the run before its first frame.</summary>
    public virtual bool Begin(World world) => true;

    /// <summary>Every frame, before its ticks.</summary>
    public virtual void BeforeTicks(float frameSeconds)
    {
    }

    /// <summary>Every frame, after its ticks.</summary>
    public virtual void AfterTicks(World world)
    {
    }

    /// <summary>M.</summary>
    public virtual void ToggleSound()
    {
    }

    /// <summary>B.</summary>
    public virtual void ToggleMusic()
    {
    }

    /// <summary>The frame under the frame-rate counter: the world's scene.</summary>
    public virtual void Draw(World world, WindowView view) => view.DrawScene(world);

    /// <summary>What goes over everything else.</summary>
    public virtual void DrawOver(TextRenderer text)
    {
    }

    /// <summary>How long the frame took, from the start of its drawing to the end of its swap.</summary>
    public virtual void Drawn(double milliseconds)
    {
    }

    public virtual void Dispose()
    {
    }
}
