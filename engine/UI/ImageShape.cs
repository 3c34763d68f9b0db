namespace Engine.UI;

public enum ImageShape
{
    Rectangle,

    /// <summary>The ellipse inscribed in the rectangle (joystick knob, round buttons).</summary>
    Ellipse,

    /// <summary>The outline of that ellipse (joystick ring).</summary>
    Ring,

    /// <summary>A five-pointed star, point up, as large as the rectangle's shorter side allows (result stars).</summary>
    Star,

    /// <summary>A hand pointing up with its index finger, the tip at the top middle (tap hints).</summary>
    Hand,
}
