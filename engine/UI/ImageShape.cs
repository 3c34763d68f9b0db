namespace Engine.UI;

public enum ImageShape
{
    Rectangle,

    /// <summary>The ellipse inscribed in the rectangle (joystick knob, round buttons).</summary>
    Ellipse,

    /// <summary>The outline of that ellipse (joystick ring).</summary>
    Ring,
}
