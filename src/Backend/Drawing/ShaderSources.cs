namespace NineMonths.Backend.Drawing;

/// <summary>The GLSL of the backend's programs.</summary>
internal static class ShaderSources
{
    /// <summary>
    /// Shared by every program: the way to the camera, the main texture's coordinates, normals and the vertex colour
    /// already times the tint to the fragment stage, each exact where it is worked out per vertex, so the pixels do less.
    /// A jointed mesh carries each vertex's part number in its second texture coordinate.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #endif
        #ifdef JOINTED
        in vec2 vertexTexCoord2;
        uniform mat4 partPlacements[32];
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 mainTexST;
        uniform vec4 tint;
        uniform vec3 cameraPosition;
        out vec3 fragToCamera;
        out vec2 fragMainUv;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
        // Instanced and jointed draws get the view and projection alone in mvp: the world position, found once, serves both.
        #if defined(INSTANCED)
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragNormal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * world;
        #elif defined(JOINTED)
            mat4 model = partPlacements[int(vertexTexCoord2.x + 0.5)];
            // The cofactors turn normals as the inverse transpose does, up to a length the fragment stage takes off.
            mat3 m = mat3(model);
            mat3 cofactors = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            fragNormal = cofactors * vertexNormal * sign(dot(m[0], cofactors[0]));
            vec4 world = model * vec4(vertexPosition, 1.0);
            gl_Position = mvp * world;
        #else
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragNormal = mat3(matNormal) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            fragToCamera = cameraPosition - world.xyz;
            fragMainUv = vertexTexCoord * mainTexST.xy + mainTexST.zw;
            fragColor = vertexColor * tint;
        }
        """;

    /// <summary>
    /// Per-pixel sun and sky-to-ground ambient, a soft sheen, emission on top, a touch of distance haze. Without MAIN_TEXTURE or
    /// EMISSION the look-up is left out: an absent texture is plain white and an absent glow black, so the colour is the same.
    /// </summary>
    public const string Lit = """
        #version 330
        in vec3 fragToCamera;
        in vec2 fragMainUv;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 emissionColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 hazeColor;
        uniform float hazeDensity;
        out vec4 finalColor;
        void main()
        {
        #ifdef MAIN_TEXTURE
            vec4 albedo = texture(texture0, fragMainUv) * fragColor;
        #else
            vec4 albedo = fragColor;
        #endif
            vec3 n = normalize(fragNormal);
            float facing = dot(n, -lightDirection);
            float diffuse = clamp((facing + 0.15) / 1.15, 0.0, 1.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            float eyeDistance = length(fragToCamera);
            float along = max(dot(reflect(lightDirection, n), fragToCamera / max(eyeDistance, 0.0001)), 0.0);
            // The sheen's 24th power by squaring: the same value as pow, which a software rasteriser pays for dearly.
            float along8 = along * along;
            along8 *= along8;
            along8 *= along8;
            float sheen = along8 * along8 * along8 * 0.12 * step(0.0, facing);
            vec3 color = albedo.rgb * (ambient + lightColor * diffuse) + lightColor * sheen;
        #ifdef EMISSION
            color += texture(texture1, fragMainUv).rgb * emissionColor.rgb;
        #endif
            // 1 - e^-x by its series, within a thousandth up to where the haze stops thickening (x = 0.92 gives 0.6).
            float x = min(hazeDensity * eyeDistance, 0.92);
            float haze = x * (1.0 - x * (0.5 - x * (1.0 / 6.0 - x * (1.0 / 24.0 - x / 120.0))));
            finalColor = vec4(mix(color, hazeColor, clamp(haze, 0.0, 0.6)), albedo.a);
        }
        """;

    /// <summary>Colour and texture as they are, no light; the look-ups left out as in the lit program.</summary>
    public const string Unlit = """
        #version 330
        in vec2 fragMainUv;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 emissionColor;
        out vec4 finalColor;
        void main()
        {
        #ifdef MAIN_TEXTURE
            vec4 color = texture(texture0, fragMainUv) * fragColor;
        #else
            vec4 color = fragColor;
        #endif
        #ifdef EMISSION
            color.rgb += texture(texture1, fragMainUv).rgb * emissionColor.rgb;
        #endif
            finalColor = color;
        }
        """;

    /// <summary>
    /// A flat mirror: the reflection texture looked up through the projection matrix, mixed with the surface's own
    /// lit colour. Levels: 100 plain, 150 plain see-through, 200 reflecting, 250 reflecting see-through.
    /// </summary>
    public const string Mirror = """
        #version 330
        in vec3 fragToCamera;
        in vec2 fragMainUv;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform mat4 projMatrix;
        uniform float levelOfDetail;
        uniform float alpha;
        uniform float reflectionIntensity;
        uniform float shoreLineIntensity;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 cameraPosition;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragMainUv) * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 color = albedo.rgb * (ambient + lightColor * max(dot(n, -lightDirection), 0.0));
            if (levelOfDetail >= 200.0)
            {
                vec4 projected = projMatrix * vec4(cameraPosition - fragToCamera, 1.0);
                vec2 uv = projected.xy / max(projected.w, 0.0001);
                vec3 reflected = texture(texture1, uv).rgb;
                float facingAway = 1.0 - max(dot(n, normalize(fragToCamera)), 0.0);
                float fresnel = 0.35 + 0.65 * facingAway * facingAway * facingAway;
                color = mix(color, reflected, clamp(reflectionIntensity * fresnel, 0.0, 1.0));
            }
            vec2 edge = min(fragMainUv, 1.0 - fragMainUv);
            float shore = 1.0 - smoothstep(0.0, 0.06, min(edge.x, edge.y));
            color += vec3(shore * shoreLineIntensity * 0.06);
            bool seeThrough = levelOfDetail == 150.0 || levelOfDetail >= 250.0;
            finalColor = vec4(color, seeThrough ? alpha * albedo.a : 1.0);
        }
        """;
}
