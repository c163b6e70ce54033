namespace Engine.Desktop;

/// <summary>
/// GLSL of the lit surface: the strongest directional light with a soft sky/ground ambient, up
/// to <see cref="MaxPointLights"/> point lights, a Blinn-Phong highlight shaped by smoothness,
/// emission, one texture and linear distance fog. Lighting runs on the authored colours as they
/// are (no gamma round trip), so a fully lit surface shows its colour.
/// Two vertex stages feed one fragment stage: merged static batches carry colour and surface in
/// their vertices (surface in the tangent slot), instanced parts carry them per instance. The
/// surface is emission in xyz and smoothness in w, or -1 in w for an unlit surface.
/// Engine space reaches OpenGL mirrored in Z (see <see cref="RaylibConvert.Mirror"/>): batches
/// through their model matrix, instances in the vertex stage.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxPointLights = 4;

    /// <summary>Merged static batches, drawn by raylib's DrawMesh (its attribute and uniform names).</summary>
    public const string BatchVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragSurface;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            fragSurface = vertexTangent;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Instanced parts: a model matrix (engine space), colour and surface per instance; mvp is
    /// the view-projection. Normals take the inverse transpose of a rotation and scale, which is
    /// the model's columns divided by their squared lengths.
    /// </summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        in vec4 instanceColor;
        in vec4 instanceSurface;

        uniform mat4 mvp;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragSurface;

        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            world.z = -world.z;
            mat3 m = mat3(instanceTransform);
            vec3 lengths = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            vec3 n = m * (vertexNormal / max(lengths, vec3(1e-12)));
            n.z = -n.z;
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(n);
            fragColor = vertexColor * instanceColor;
            fragSurface = instanceSurface;
            gl_Position = mvp * world;
        }
        """;

    public const string Fragment = """
        #version 330
        #define MAX_POINT_LIGHTS 4
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragSurface;

        uniform sampler2D texture0;

        uniform vec3 viewPos;
        uniform vec3 ambientColor;
        uniform vec3 sunDirection;   // direction the light travels
        uniform vec3 sunColor;       // colour times intensity; black when there is no sun
        uniform int pointCount;
        uniform vec4 pointPositionRange[MAX_POINT_LIGHTS];
        uniform vec3 pointColor[MAX_POINT_LIGHTS];

        uniform int fogEnabled;
        uniform vec3 fogColor;
        uniform vec2 fogRange;       // start, end

        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            vec3 emission = fragSurface.xyz;
            float smoothness = fragSurface.w;
            if (smoothness < 0.0)
            {
                finalColor = vec4(min(base.rgb + emission, vec3(1.0)), base.a);
                return;
            }

            vec3 n = normalize(fragNormal);
            vec3 toEye = viewPos - fragPosition;
            float distanceToEye = length(toEye);
            vec3 v = toEye / max(distanceToEye, 1e-4);

            float shininess = exp2(10.0 * smoothness + 1.0);
            float specularStrength = mix(0.04, 0.9, smoothness * smoothness);

            // Sky from above, a darker bounce from the ground: shades faces the sun misses.
            vec3 light = ambientColor * (0.8 + 0.2 * n.y);
            vec3 specular = vec3(0.0);

            vec3 l = -sunDirection;
            float ndl = max(dot(n, l), 0.0);
            light += sunColor * ndl;
            if (ndl > 0.0)
            {
                vec3 h = normalize(l + v);
                specular += sunColor * pow(max(dot(n, h), 0.0), shininess) * specularStrength;
            }

            for (int i = 0; i < MAX_POINT_LIGHTS; i++)
            {
                if (i >= pointCount) break;
                vec3 toLight = pointPositionRange[i].xyz - fragPosition;
                float d = length(toLight);
                float range = pointPositionRange[i].w;
                if (d >= range) continue;
                vec3 pl = toLight / max(d, 1e-4);
                float fall = 1.0 - (d * d) / (range * range);
                fall *= fall;
                float pndl = max(dot(n, pl), 0.0);
                light += pointColor[i] * pndl * fall;
                if (pndl > 0.0)
                {
                    vec3 ph = normalize(pl + v);
                    specular += pointColor[i] * pow(max(dot(n, ph), 0.0), shininess) * specularStrength * fall;
                }
            }

            vec3 color = base.rgb * light + specular + emission;
            if (fogEnabled == 1)
            {
                float visible = clamp((fogRange.y - distanceToEye) / max(fogRange.y - fogRange.x, 1e-4), 0.0, 1.0);
                color = mix(fogColor, color, visible);
            }
            finalColor = vec4(min(color, vec3(1.0)), base.a);
        }
        """;
}
