/*
 * GLSL that places a quad flat around a ground point and darkens it by distance from its middle.
 */
namespace Pelloran.Desktop.Rendering;

/// <summary>Blob shadows: flat quads on the ground faded from the centre out.</summary>
public static class ShadowShaderSource
{
    /// <summary>
    /// itemA holds the centre in xyz and the radius in w, so corner spans x and z; itemB gives only
    /// its w, the strength.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec2 corner;
        in vec4 itemA;
        in vec4 itemB;
        uniform mat4 mvp;
        out vec2 local;
        flat out float strength;
        void main()
        {
            vec4 disc = itemA;
            strength = itemB.w;
            local = corner;
            // Lifted a little so the ground does not fight it for depth.
            vec3 p = disc.xyz + vec3(corner.x * disc.w, 0.02, corner.y * disc.w);
            gl_Position = mvp * vec4(p, 1.0);
        }
        """;

    /// <summary>
    /// Full strength up to 0.45 of the radius, half at 0.725, nothing at the rim; the quad's
    /// corners beyond it are discarded.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 local;
        flat in float strength;
        out vec4 finalColor;
        void main()
        {
            float r = length(local);
            if (r >= 1.0) discard;
            finalColor = vec4(0.0, 0.0, 0.0, strength * (1.0 - smoothstep(0.45, 1.0, r)));
        }
        """;
}
