namespace Vortana.Desktop.Render;

/// <summary>The GLSL 330 programs of the renderer.</summary>
internal static class ShaderSources
{
    /// <summary>Meshes: world position and normal (engine space) for the lighting.</summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPos;
        out vec3 worldNormal;
        out vec2 texCoord;
        out float radiusScale;
        void main()
        {
            texCoord = vertexTexCoord;
            radiusScale = length(vec3(matModel[0]));
            worldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Colour times the three-colour ambient gradient by the normal's height, a wrapped soft key
    /// light from above the viewer's left shoulder, a fresnel rim in the sky colour, and a soft highlight on
    /// the rim of a disc's top face.</summary>
    public const string LitFragment = """
        #version 330
        in vec3 worldPos;
        in vec3 worldNormal;
        in vec2 texCoord;
        in float radiusScale;
        uniform vec4 uColor;
        uniform float uBand;
        uniform float uEmission;
        uniform float uUnlit;
        uniform vec3 uSky;
        uniform vec3 uEquator;
        uniform vec3 uGround;
        uniform vec3 uViewDir;
        uniform vec3 uEyePos;
        uniform float uOrtho;
        out vec4 finalColor;

        vec3 ambientAt(float y)
        {
            return y >= 0.0 ? mix(uEquator, uSky, y) : mix(uEquator, uGround, -y);
        }

        void main()
        {
            if (uUnlit > 0.5) { finalColor = uColor; return; }
            vec3 n = normalize(worldNormal);
            vec3 v = uOrtho > 0.5 ? uViewDir : normalize(uEyePos - worldPos);
            if (dot(n, v) < -0.2) n = -n;
            vec3 ambient = ambientAt(n.y);
            // The key light follows the view, from above the viewer's left, so any camera shows rounded sides.
            vec3 side = normalize(cross(vec3(0.0, 1.0, 0.0), v) + vec3(1e-4, 0.0, 0.0));
            vec3 key = normalize(v * 0.6 + side * 0.55 + vec3(0.0, 0.5, 0.0));
            const float wrap = 0.6;
            float diffuse = clamp((dot(n, key) + wrap) / (1.0 + wrap), 0.0, 1.0);
            diffuse = diffuse * diffuse * (3.0 - 2.0 * diffuse);
            float facing = clamp(dot(n, v), 0.0, 1.0);
            float rim = pow(1.0 - facing, 2.5);
            float light = 0.64 + 0.42 * diffuse;
            // Round sides of a disc: a soft lip of light at the top edge, a little shade where it sits.
            float sideness = uBand * (1.0 - abs(n.y));
            float lip = smoothstep(0.22, 0.0, texCoord.y);
            float seat = smoothstep(0.55, 1.0, texCoord.y);
            light *= 1.0 + sideness * (0.12 * lip - 0.16 * seat);
            vec3 base = uColor.rgb;
            vec3 lit = base * ambient * light;
            lit += rim * 0.2 * mix(uSky, vec3(1.0), 0.4);
            lit += base * uEmission;
            // The top face of a disc: a soft highlight along its rim, about a tenth of a unit wide whatever
            // the disc's width, so each layer's edge catches the light.
            if (uBand > 0.5 && n.y > 0.9)
            {
                float fromRim = (1.0 - length(texCoord - vec2(0.5)) * 2.0) * 0.5 * radiusScale;
                float glint = smoothstep(0.11, 0.0, fromRim) * smoothstep(-0.004, 0.02, fromRim);
                lit += glint * 0.2 * mix(uSky, vec3(1.0), 0.6);
            }
            finalColor = vec4(lit, uColor.a);
        }
        """;

    /// <summary>Full-screen passes and billboards: raylib's own vertex layout.</summary>
    public const string PassVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Keeps what is brighter than the threshold, with a soft knee, while shrinking the picture to a
    /// quarter: four filtered reads average each 4 × 4 block, so small highlights neither flicker nor vanish.</summary>
    public const string BrightFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform float uThreshold;
        uniform vec2 uTexel;
        out vec4 finalColor;
        vec3 bright(vec3 c)
        {
            float l = max(c.r, max(c.g, c.b));
            float knee = 0.25;
            float soft = clamp(l - uThreshold + knee, 0.0, 2.0 * knee);
            soft = soft * soft / (4.0 * knee + 1e-4);
            float w = max(soft, l - uThreshold) / max(l, 1e-4);
            return c * w;
        }
        void main()
        {
            vec3 c = bright(texture(texture0, fragTexCoord + uTexel * vec2(-1.0, -1.0)).rgb);
            c += bright(texture(texture0, fragTexCoord + uTexel * vec2(1.0, -1.0)).rgb);
            c += bright(texture(texture0, fragTexCoord + uTexel * vec2(-1.0, 1.0)).rgb);
            c += bright(texture(texture0, fragTexCoord + uTexel * vec2(1.0, 1.0)).rgb);
            finalColor = vec4(c * 0.25, 1.0);
        }
        """;

    /// <summary>As <see cref="BrightFragment"/>, reading the scene's four samples a pixel straight from the
    /// multisampled picture: each 2 × 2 group of a 4 × 4 block gives one sample of each pixel.</summary>
    public const string BrightFromSamplesFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2DMS uScene;
        uniform vec2 uSize;
        uniform float uThreshold;
        out vec4 finalColor;
        vec3 bright(vec3 c)
        {
            float l = max(c.r, max(c.g, c.b));
            float knee = 0.25;
            float soft = clamp(l - uThreshold + knee, 0.0, 2.0 * knee);
            soft = soft * soft / (4.0 * knee + 1e-4);
            float w = max(soft, l - uThreshold) / max(l, 1e-4);
            return c * w;
        }
        vec3 at(ivec2 p, int s)
        {
            return texelFetch(uScene, clamp(p, ivec2(0), ivec2(uSize) - 1), s).rgb;
        }
        vec3 group(ivec2 p)
        {
            return bright(0.25 * (at(p, 0) + at(p + ivec2(1, 0), 1) + at(p + ivec2(0, 1), 2) + at(p + ivec2(1, 1), 3)));
        }
        void main()
        {
            ivec2 o = ivec2(floor(fragTexCoord * uSize - 1.5));
            vec3 c = group(o) + group(o + ivec2(2, 0)) + group(o + ivec2(0, 2)) + group(o + ivec2(2, 2));
            finalColor = vec4(c * 0.25, 1.0);
        }
        """;

    /// <summary>A nine-by-nine gaussian in one pass: each of the 5 × 5 filtered reads lands between two texels
    /// both ways, so it weighs four of them as the two one-way passes it replaces would, at a pass's fixed cost
    /// instead of two.</summary>
    public const string BlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 uStep;
        out vec4 finalColor;
        const float offsets[5] = float[](-3.230769, -1.384615, 0.0, 1.384615, 3.230769);
        const float weights[5] = float[](0.070270, 0.316216, 0.227027, 0.316216, 0.070270);
        void main()
        {
            vec3 c = vec3(0.0);
            for (int y = 0; y < 5; y++)
            {
                vec3 row = vec3(0.0);
                for (int x = 0; x < 5; x++)
                    row += texture(texture0, fragTexCoord + uStep * vec2(offsets[x], offsets[y])).rgb * weights[x];
                c += row * weights[y];
            }
            finalColor = vec4(c, 1.0);
        }
        """;

    /// <summary>Scene plus bloom, then a gentle grade: a soft shoulder, a touch of saturation and a faint vignette.
    /// The scene's pixel is the average of its four samples in the multisampled picture (the resolve, done here
    /// instead of in a pass of its own).</summary>
    public const string CombineFragment = CombineHead + """
        uniform sampler2DMS uScene;
        uniform vec2 uSize;
        vec3 sceneAt(vec2 uv)
        {
            ivec2 p = clamp(ivec2(uv * uSize), ivec2(0), ivec2(uSize) - 1);
            return 0.25 * (texelFetch(uScene, p, 0).rgb + texelFetch(uScene, p, 1).rgb
                + texelFetch(uScene, p, 2).rgb + texelFetch(uScene, p, 3).rgb);
        }
        """ + CombineMain;

    /// <summary>As <see cref="CombineFragment"/>, for a scene drawn without samples to spare: its edges are
    /// smoothed here (fast approximate anti-aliasing) instead.</summary>
    public const string SmoothingCombineFragment = CombineHead + """
        // Where the brightness changes across an edge, blend along the edge's direction, so the drawn
        // picture's stair steps become smooth slopes.
        vec3 sceneAt(vec2 uv)
        {
            const vec3 toLuma = vec3(0.299, 0.587, 0.114);
            vec3 nw = texture(texture0, uv + vec2(-1.0, -1.0) * uTexel).rgb;
            vec3 ne = texture(texture0, uv + vec2(1.0, -1.0) * uTexel).rgb;
            vec3 sw = texture(texture0, uv + vec2(-1.0, 1.0) * uTexel).rgb;
            vec3 se = texture(texture0, uv + vec2(1.0, 1.0) * uTexel).rgb;
            vec3 m = texture(texture0, uv).rgb;
            float lnw = dot(nw, toLuma), lne = dot(ne, toLuma), lsw = dot(sw, toLuma), lse = dot(se, toLuma);
            float lm = dot(m, toLuma);
            float lmin = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float lmax = max(lm, max(max(lnw, lne), max(lsw, lse)));
            if (lmax - lmin < max(0.03, lmax * 0.08)) return m;
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * (0.25 / 8.0), 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * uTexel;
            vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lb = dot(b, toLuma);
            return (lb < lmin || lb > lmax) ? a : b;
        }
        """ + CombineMain;

    private const string CombineHead = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform float uBloom;
        uniform vec2 uTexel;
        out vec4 finalColor;

        """;

    private const string CombineMain = """

        void main()
        {
            vec3 scene = sceneAt(fragTexCoord);
            vec3 glow = texture(texture1, fragTexCoord).rgb;
            vec3 c = scene + glow * uBloom;
            c = c / (1.0 + max(c - 0.85, 0.0) * 0.8);
            float grey = dot(c, vec3(0.299, 0.587, 0.114));
            c = mix(vec3(grey), c, 1.08);
            c = mix(c, c * c * (3.0 - 2.0 * c), 0.12);
            vec2 d = fragTexCoord - 0.5;
            c *= 1.0 - dot(d, d) * 0.22;
            finalColor = vec4(clamp(c, 0.0, 1.0), 1.0);
        }
        """;

    /// <summary>One direction of a Gaussian blur of any width; pairs of taps share one filtered read.
    /// Colours stay premultiplied, so transparent parts blur without dark fringes.</summary>
    public const string GaussianFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 uStep;
        uniform float uSigma;
        out vec4 finalColor;
        void main()
        {
            float sigma = max(uSigma, 0.01);
            int reach = min(int(ceil(sigma * 3.0)), 32);
            float k = -0.5 / (sigma * sigma);
            vec4 sum = texture(texture0, fragTexCoord);
            float total = 1.0;
            for (int i = 1; i <= reach; i += 2)
            {
                float a = float(i), b = float(i + 1);
                float wa = exp(k * a * a), wb = exp(k * b * b);
                float w = wa + wb;
                vec2 offset = uStep * ((a * wa + b * wb) / w);
                sum += (texture(texture0, fragTexCoord + offset) + texture(texture0, fragTexCoord - offset)) * w;
                total += 2.0 * w;
            }
            finalColor = sum / total;
        }
        """;
}
