namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Balls as camera-facing quads shaded as spheres: each fragment casts its own ray at the sphere,
/// writes the depth of the hit (so overlapping balls meet along curves) and fades over the last pixel
/// of the rim, since MSAA cannot smooth a discarded edge.
/// </summary>
public static class BallShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 cameraPosition;
        out vec3 quadPoint;
        flat out vec4 sphere;
        flat out vec4 tint;
        void main()
        {
            sphere = instanceTransform[0];
            tint = instanceTransform[1];
            vec3 toCamera = cameraPosition - sphere.xyz;
            float d = max(length(toCamera), sphere.w * 1.01);
            vec3 forward = toCamera / d;
            vec3 helper = abs(forward.y) > 0.99 ? vec3(1.0, 0.0, 0.0) : vec3(0.0, 1.0, 0.0);
            vec3 right = normalize(cross(helper, forward));
            vec3 up = cross(forward, right);
            // The silhouette seen from close by is wider than the radius; a little more for the rim fade.
            float halfSize = sphere.w * d / sqrt(d * d - sphere.w * sphere.w) * 1.08;
            quadPoint = sphere.xyz + (vertexPosition.x * right + vertexPosition.z * up) * halfSize;
            gl_Position = mvp * vec4(quadPoint, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 quadPoint;
        flat in vec4 sphere;
        flat in vec4 tint;
        uniform mat4 mvp;
        uniform vec3 cameraPosition;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec3 dir = normalize(quadPoint - cameraPosition);
            vec3 oc = cameraPosition - sphere.xyz;
            float b = dot(oc, dir);
            float missSq = max(dot(oc, oc) - b * b, 0.0);
            float edge = sphere.w - sqrt(missSq);
            float coverage = clamp(edge / max(fwidth(edge), 1e-6) + 0.5, 0.0, 1.0);
            if (coverage <= 0.0) discard;
            float t = -b - sqrt(max(sphere.w * sphere.w - missSq, 0.0));
            vec3 hit = cameraPosition + dir * t;
            vec3 n = normalize(hit - sphere.xyz);
            float diffuse = max(dot(n, toLight), 0.0);
            // A small highlight; repeated squaring is much cheaper than pow() here.
            float shine = max(dot(reflect(-toLight, n), -dir), 0.0);
            shine *= shine; shine *= shine; shine *= shine; shine *= shine;
            shine *= 0.35;
            vec3 lit = tint.rgb * (ambientColor + lightColor * diffuse) + lightColor * shine;
            float fog = clamp((t - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            vec4 clip = mvp * vec4(hit, 1.0);
            gl_FragDepth = clip.z / clip.w * 0.5 + 0.5;
            finalColor = vec4(mix(lit, fogColor, fog), tint.a * coverage);
        }
        """;
}
