namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Balls as quads facing the camera, shaded as spheres. Every ball is shaded as if seen straight along
/// the view (its normal from the point on the quad and the camera's own axes), which for balls this
/// small reads the same and keeps the work per pixel small: the colours a ball shows unlit, fully lit and
/// in its highlight, each with its fog, are worked out once per corner, and the pixel only weighs them
/// by the light on its point (under software GL the shading of the crowd's pixels is a large share of a
/// frame). The depth of the surface is written (so overlapping
/// balls meet along curves), found by interpolating between the clip coordinates of the centre and of
/// the point nearest the camera, which are linear in space. The rim fades over its last pixel, since
/// MSAA cannot smooth a discarded edge. The quad covers the same pixels as one through the centre would,
/// but stands in the plane of the ball's nearest point: every depth written then lies behind the quad's,
/// which the fragment shader promises, so the renderer may still test depth before shading and skip the
/// parts of a ball hidden behind others or behind the gates. A skin's pattern (itemC: its colour, then its
/// number) picks, per pixel, which of the ball's two sets of colours shows, by where the point faces in
/// the view: a band, spots, halves or quarters; a plain ball has the same colour in both sets.
/// </summary>
public static class BallShaderSource
{
    // What the vertex shaders share: the ball's colours with their fog, the depths its pixels are written between,
    // and where it stands, slid along its ray towards the camera into the plane of its nearest point.
    private const string VertexCommon = """
        #version 330
        in vec4 itemA;
        in vec4 itemB;
        in vec4 itemC;
        uniform mat4 mvp;
        uniform vec3 cameraPosition;
        uniform vec3 viewRight;
        uniform vec3 viewUp;
        uniform vec3 towardCamera;
        uniform vec2 fogRange;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        flat out vec3 unlit;
        flat out vec3 lit;
        flat out vec3 unlit2;
        flat out vec3 lit2;
        flat out float pattern;
        flat out vec3 shineColor;
        flat out float alpha;
        flat out vec4 depthEnds;
        // A little larger than the ball, for the rim fade.
        const float reach = 1.08;
        // Sets the outputs above; returns the scale that slides a point on the centre's plane into the nearest point's.
        float placeBall(vec3 centre, float radius)
        {
            vec4 centreClip = mvp * vec4(centre, 1.0);
            vec4 nearClip = mvp * vec4(centre + towardCamera * radius, 1.0);
            depthEnds = vec4(centreClip.zw, nearClip.zw);
            // A ball is small: one fog amount for all of it, folded into its colours here rather than per pixel.
            float fog = clamp((distance(centre, cameraPosition) - radius - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            unlit = mix(itemB.rgb * ambientColor, fogColor, fog);
            lit = itemB.rgb * lightColor * (1.0 - fog);
            unlit2 = mix(itemC.rgb * ambientColor, fogColor, fog);
            lit2 = itemC.rgb * lightColor * (1.0 - fog);
            pattern = itemC.a;
            shineColor = lightColor * (0.35 * (1.0 - fog));
            alpha = itemB.a;
            float centreDepth = dot(cameraPosition - centre, towardCamera);
            float frontDepth = max(centreDepth - radius, 0.5 * centreDepth);
            return frontDepth / centreDepth;
        }

        """;

    /// <summary>A ball as a quad: each of its four corners from <c>corner</c> (x, y = ±1).</summary>
    public const string Vertex = VertexCommon + """
        in vec2 corner;
        out vec2 local;
        void main()
        {
            vec3 centre = itemA.xyz;
            float radius = itemA.w;
            local = corner * reach;
            float slide = placeBall(centre, radius);
            vec3 onCentre = centre + (local.x * viewRight + local.y * viewUp) * radius;
            gl_Position = mvp * vec4(cameraPosition + (onCentre - cameraPosition) * slide, 1.0);
        }
        """;

    /// <summary>
    /// A ball as one point, as wide in pixels as the quad would be: a square in a plane facing the camera
    /// covers a square of the screen. <c>pixelsPerUnit</c> is half the view's height in pixels over the
    /// tangent of half its field of view.
    /// </summary>
    public const string PointVertex = VertexCommon + """
        uniform float pixelsPerUnit;
        void main()
        {
            vec3 centre = itemA.xyz;
            float radius = itemA.w;
            float slide = placeBall(centre, radius);
            float centreDepth = max(dot(cameraPosition - centre, towardCamera), 1e-3);
            gl_PointSize = 2.0 * reach * radius * pixelsPerUnit / centreDepth;
            gl_Position = mvp * vec4(cameraPosition + (centre - cameraPosition) * slide, 1.0);
        }
        """;

    /// <summary>
    /// Per pixel only what differs across a ball: its normal, the light on it and the highlight, all in the
    /// view's own axes (x right, y up, z towards the camera), where the normal is just the point on the disc
    /// and its height, and the light's direction comes in as <c>lightInView</c>.
    /// </summary>
    private const string FragmentCommon = """
        #version 330
        #extension GL_ARB_conservative_depth : enable
        layout (depth_greater) out float gl_FragDepth;
        flat in vec3 unlit;
        flat in vec3 lit;
        flat in vec3 unlit2;
        flat in vec3 lit2;
        flat in float pattern;
        flat in vec3 shineColor;
        flat in float alpha;
        flat in vec4 depthEnds;
        uniform vec3 lightInView;
        out vec4 finalColor;
        // Whether the point of the ball facing n shows the pattern's colour.
        bool patterned(vec3 n)
        {
            if (pattern < 0.5) return false;
            if (pattern < 1.5) return abs(n.y) < 0.3;
            if (pattern < 2.5)
                return max(max(dot(n, vec3(0.0, 0.0, 1.0)), dot(n, vec3(0.72, 0.55, 0.42))),
                           max(max(dot(n, vec3(-0.75, 0.45, 0.48)), dot(n, vec3(-0.5, -0.7, 0.5))), dot(n, vec3(0.6, -0.66, 0.45)))) > 0.9;
            if (pattern < 3.5) return n.x + 0.35 * n.y > 0.0;
            return (n.x > 0.0) != (n.y > 0.0);
        }
        void shadeBall(vec2 local)
        {
            float rr = dot(local, local);
            // 1 - rr falls by about twice the radius fraction per unit, so this fades over one pixel at the rim.
            float coverage = clamp((1.0 - rr) / max(fwidth(rr), 1e-6) + 0.5, 0.0, 1.0);
            if (coverage <= 0.0) discard;
            float z = sqrt(max(1.0 - rr, 0.0));
            float facing = dot(vec3(local, z), lightInView);
            // The reflected light seen straight along the view, sharpened by repeated squaring (much cheaper than pow()).
            float shine = max(2.0 * facing * z - lightInView.z, 0.0);
            shine *= shine; shine *= shine; shine *= shine; shine *= shine;
            vec2 clip = mix(depthEnds.xy, depthEnds.zw, z);
            gl_FragDepth = clip.x / clip.y * 0.5 + 0.5;
            bool second = patterned(vec3(local, z));
            finalColor = vec4((second ? unlit2 : unlit) + (second ? lit2 : lit) * max(facing, 0.0) + shineColor * shine, alpha * coverage);
        }

        """;

    public const string Fragment = FragmentCommon + """
        in vec2 local;
        void main()
        {
            shadeBall(local);
        }
        """;

    /// <summary>The point's own square, from its top left, turned into the quad's corners (x right, y up, ±1.08).</summary>
    public const string PointFragment = FragmentCommon + """
        const float reach = 1.08;
        void main()
        {
            shadeBall(vec2(gl_PointCoord.x * 2.0 - 1.0, 1.0 - gl_PointCoord.y * 2.0) * reach);
        }
        """;
}
