namespace Pelloran.Desktop.Rendering;

/// <summary>The parts a drawn frame is timed in, in the order they are sent.</summary>
public enum FramePart
{
    /// <summary>Gathering what the world shows this frame.</summary>
    Collect,

    /// <summary>The track, the ground and the props, opaque and see-through.</summary>
    Scenery,

    /// <summary>The balls.</summary>
    Crowd,

    /// <summary>The balls' blob shadows.</summary>
    Shadows,

    /// <summary>Particles and trails.</summary>
    Particles,

    /// <summary>The labels that hang in the world.</summary>
    Labels,

    /// <summary>The interface over the 3D view.</summary>
    Overlay,
}
