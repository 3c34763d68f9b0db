namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Particles as quads of a <see cref="QuadBatch"/>: itemA is the centre and whether the sprite is the soft disc (w 1)
/// or flat (w 0), itemB and itemC the two half sides, their w the colour two bytes each (red and green, blue and alpha).
/// The soft disc's opacity is worked out here rather than read from a texture, so every sprite shares one draw.
/// </summary>
public static class ParticleShaderSource
{
    public const string Vertex = """
        #version 330
        in vec2 corner;
        in vec4 itemA;
        in vec4 itemB;
        in vec4 itemC;
        uniform mat4 mvp;
        out vec2 local;
        flat out vec4 tint;
        flat out float soft;
        void main()
        {
            local = corner;
            soft = itemA.w;
            tint = vec4(floor(itemB.w / 256.0), mod(itemB.w, 256.0), floor(itemC.w / 256.0), mod(itemC.w, 256.0)) / 255.0;
            gl_Position = mvp * vec4(itemA.xyz + corner.x * itemB.xyz + corner.y * itemC.xyz, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 local;
        flat in vec4 tint;
        flat in float soft;
        out vec4 finalColor;
        void main()
        {
            float alpha = 1.0;
            if (soft > 0.5)
            {
                float t = clamp(1.0 - length(local), 0.0, 1.0);
                alpha = t * t * (3.0 - 2.0 * t);
            }
            finalColor = vec4(tint.rgb, tint.a * alpha);
        }
        """;
}
