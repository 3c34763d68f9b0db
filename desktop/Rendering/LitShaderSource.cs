namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Per-draw colour, one directional light, ambient and distance fog, all worked out per vertex: our
/// meshes are flat-faced or low-poly, and the software renderer pays for every shaded pixel.
/// </summary>
public static class LitShaderSource
{
    // The fog both vertex shaders share, so the batched scenery and single meshes can never drift apart.
    private const string Fog = """
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 cameraPosition;
        out vec4 shade;
        vec4 withFog(vec3 worldPosition, vec3 lit, float alpha)
        {
            float fog = clamp((distance(worldPosition, cameraPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            return vec4(mix(lit, fogColor, fog), alpha);
        }

        """;

    // The batch lights its corners the same way before they are sent (see SceneLight.Lit).
    private const string Lighting = Fog + """
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        vec4 lightAndFog(vec3 worldPosition, vec3 worldNormal, vec4 color)
        {
            float diffuse = max(dot(worldNormal, toLight), 0.0);
            return withFog(worldPosition, color.rgb * (ambientColor + lightColor * diffuse), color.a);
        }

        """;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform float facesViewer;

        """ + Lighting + """
        void main()
        {
            vec3 position = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 normal = normalize(mat3(matNormal) * vertexNormal);
            // A flat face is lit on the side that is seen, however it is wound.
            if (facesViewer > 0.5 && dot(normal, cameraPosition - position) < 0.0) normal = -normal;
            shade = lightAndFog(position, normal, colDiffuse);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Corners already placed in GL space and lit (see <see cref="OpaqueBatch"/>): the scenery and the light hold
    /// still, so only the fog, which follows the camera, is left to work out for each corner each frame.
    /// </summary>
    public const string BatchVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexColor;
        uniform mat4 mvp;

        """ + Fog + """
        void main()
        {
            shade = withFog(vertexPosition, vertexColor, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec4 shade;
        out vec4 finalColor;
        void main()
        {
            finalColor = shade;
        }
        """;
}
