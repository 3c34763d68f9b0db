namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Balls as quads facing the camera, shaded as spheres. Every ball is shaded as if seen straight along
/// the view (its normal from the point on the quad and the camera's own axes), which for balls this
/// small reads the same and keeps what each corner hands on to a few numbers: the software renderer
/// sets up every one of them for every triangle. The depth of the surface is written (so overlapping
/// balls meet along curves), found by interpolating between the clip coordinates of the centre and of
/// the point nearest the camera, which are linear in space. The rim fades over its last pixel, since
/// MSAA cannot smooth a discarded edge. The quad covers the same pixels as one through the centre would,
/// but stands in the plane of the ball's nearest point: every depth written then lies behind the quad's,
/// which the fragment shader promises, so the renderer may still test depth before shading and skip the
/// parts of a ball hidden behind others or behind the gates.
/// </summary>
public static class BallShaderSource
{
    public const string Vertex = """
        #version 330
        in vec2 corner;
        in vec4 itemA;
        in vec4 itemB;
        uniform mat4 mvp;
        uniform vec3 cameraPosition;
        uniform vec3 viewRight;
        uniform vec3 viewUp;
        uniform vec3 towardCamera;
        uniform vec2 fogRange;
        out vec3 localFog;
        flat out vec4 tint;
        flat out vec4 depthEnds;
        void main()
        {
            vec3 centre = itemA.xyz;
            float radius = itemA.w;
            tint = itemB;
            // A little larger than the ball, for the rim fade.
            vec2 local = corner * 1.08;
            vec4 centreClip = mvp * vec4(centre, 1.0);
            vec4 nearClip = mvp * vec4(centre + towardCamera * radius, 1.0);
            depthEnds = vec4(centreClip.zw, nearClip.zw);
            float fog = clamp((distance(centre, cameraPosition) - radius - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            localFog = vec3(local, fog);
            // The corner through the centre, slid along its ray towards the camera into the nearest point's plane.
            vec3 onCentre = centre + (local.x * viewRight + local.y * viewUp) * radius;
            float centreDepth = dot(cameraPosition - centre, towardCamera);
            float frontDepth = max(centreDepth - radius, 0.5 * centreDepth);
            gl_Position = mvp * vec4(cameraPosition + (onCentre - cameraPosition) * (frontDepth / centreDepth), 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        #extension GL_ARB_conservative_depth : enable
        layout (depth_greater) out float gl_FragDepth;
        in vec3 localFog;
        flat in vec4 tint;
        flat in vec4 depthEnds;
        uniform vec3 viewRight;
        uniform vec3 viewUp;
        uniform vec3 towardCamera;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec2 local = localFog.xy;
            float rr = dot(local, local);
            // 1 - rr falls by about twice the radius fraction per unit, so this fades over one pixel at the rim.
            float coverage = clamp((1.0 - rr) / max(fwidth(rr), 1e-6) + 0.5, 0.0, 1.0);
            if (coverage <= 0.0) discard;
            float z = sqrt(max(1.0 - rr, 0.0));
            vec3 n = local.x * viewRight + local.y * viewUp + z * towardCamera;
            float diffuse = max(dot(n, toLight), 0.0);
            // A small highlight; repeated squaring is much cheaper than pow() here.
            float shine = max(dot(reflect(-toLight, n), towardCamera), 0.0);
            shine *= shine; shine *= shine; shine *= shine; shine *= shine;
            shine *= 0.35;
            vec3 lit = tint.rgb * (ambientColor + lightColor * diffuse) + lightColor * shine;
            vec2 clip = mix(depthEnds.xy, depthEnds.zw, z);
            gl_FragDepth = clip.x / clip.y * 0.5 + 0.5;
            finalColor = vec4(mix(lit, fogColor, localFog.z), tint.a * coverage);
        }
        """;
}
