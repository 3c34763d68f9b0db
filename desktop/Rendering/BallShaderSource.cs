namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Balls as camera-facing quads shaded as spheres. Each ball is shaded as seen straight on (its normal
/// from the point on the quad), which is exact to a fraction of a pixel for balls this small; the depth
/// of the surface is written (so overlapping balls meet along curves), found by interpolating between
/// the clip coordinates of the centre and of the point nearest the camera, which are linear in space.
/// The rim fades over its last pixel, since MSAA cannot smooth a discarded edge.
/// </summary>
public static class BallShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 cameraPosition;
        uniform vec3 toLight;
        uniform vec2 fogRange;
        out vec2 local;
        flat out vec3 right;
        flat out vec3 up;
        flat out vec3 forward;
        flat out vec4 tint;
        flat out vec4 depthEnds;
        flat out float fog;
        void main()
        {
            vec4 sphere = instanceTransform[0];
            tint = instanceTransform[1];
            vec3 toCamera = cameraPosition - sphere.xyz;
            float d = max(length(toCamera), sphere.w * 1.01);
            forward = toCamera / d;
            vec3 helper = abs(forward.y) > 0.99 ? vec3(1.0, 0.0, 0.0) : vec3(0.0, 1.0, 0.0);
            right = normalize(cross(helper, forward));
            up = cross(forward, right);
            // A little larger than the ball, for the rim fade.
            local = vertexPosition.xz * 1.08;
            vec3 corner = sphere.xyz + (local.x * right + local.y * up) * sphere.w;
            vec4 centreClip = mvp * vec4(sphere.xyz, 1.0);
            vec4 nearClip = mvp * vec4(sphere.xyz + forward * sphere.w, 1.0);
            depthEnds = vec4(centreClip.zw, nearClip.zw);
            fog = clamp((d - sphere.w - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            gl_Position = mvp * vec4(corner, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 local;
        flat in vec3 right;
        flat in vec3 up;
        flat in vec3 forward;
        flat in vec4 tint;
        flat in vec4 depthEnds;
        flat in float fog;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            float rr = dot(local, local);
            // 1 - rr falls by about twice the radius fraction per unit, so this fades over one pixel at the rim.
            float coverage = clamp((1.0 - rr) / max(fwidth(rr), 1e-6) + 0.5, 0.0, 1.0);
            if (coverage <= 0.0) discard;
            float z = sqrt(max(1.0 - rr, 0.0));
            vec3 n = local.x * right + local.y * up + z * forward;
            float diffuse = max(dot(n, toLight), 0.0);
            // A small highlight; repeated squaring is much cheaper than pow() here.
            float shine = max(dot(reflect(-toLight, n), forward), 0.0);
            shine *= shine; shine *= shine; shine *= shine; shine *= shine;
            shine *= 0.35;
            vec3 lit = tint.rgb * (ambientColor + lightColor * diffuse) + lightColor * shine;
            vec2 clip = mix(depthEnds.xy, depthEnds.zw, z);
            gl_FragDepth = clip.x / clip.y * 0.5 + 0.5;
            finalColor = vec4(mix(lit, fogColor, fog), tint.a * coverage);
        }
        """;
}
