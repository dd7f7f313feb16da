/// <summary>The bare loop's shaders: a lit surface like the game's, and the post-processing passes.</summary>
internal static class Shaders
{
    /// <summary>
    /// Raylib finds these attributes and matrices by name, so renaming one would leave it unset.
    /// The 0.0 in the normal's fourth component keeps translation out of it.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 normal;
        void main() { normal = vec3(matNormal * vec4(vertexNormal, 0.0)); gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// Interpolation shortens normals, hence the normalize. Light runs from 0.64 facing away to
    /// 1.06 facing the lamp; the rim adds up to 0.2 where the normal is square to the z axis.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 normal;
        uniform vec4 uColor;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(normal);
            float light = 0.64 + 0.42 * clamp(dot(n, normalize(vec3(-0.5, 0.8, 0.6))), 0.0, 1.0);
            float rim = pow(1.0 - abs(n.z), 2.5);
            finalColor = vec4(uColor.rgb * light + rim * 0.2, uColor.a);
        }
        """;

    /// <summary>
    /// Keeps what exceeds 0.72 in the strongest channel and scales all three alike, preserving hue:
    /// (0.9, 0.45, 0) becomes (0.18, 0.09, 0). The 1e-4 avoids dividing by zero on black. At
    /// exactly quarter size, the four bilinear fetches average all 16 source texels.
    /// </summary>
    public const string Bright = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 uTexel;
        out vec4 finalColor;
        vec3 b(vec3 c) { float l = max(c.r, max(c.g, c.b)); return c * max(l - 0.72, 0.0) / max(l, 1e-4); }
        void main()
        {
            vec3 c = b(texture(texture0, fragTexCoord + uTexel * vec2(-1.0, -1.0)).rgb);
            c += b(texture(texture0, fragTexCoord + uTexel * vec2(1.0, -1.0)).rgb);
            c += b(texture(texture0, fragTexCoord + uTexel * vec2(-1.0, 1.0)).rgb);
            c += b(texture(texture0, fragTexCoord + uTexel * vec2(1.0, 1.0)).rgb);
            finalColor = vec4(c * 0.25, 1.0);
        }
        """;

    /// <summary>
    /// Blurs along uStep only, so it takes one horizontal and one vertical run. The five weights
    /// sum to about 1, which keeps brightness unchanged.
    /// </summary>
    public const string Blur = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 uStep;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb * 0.227027;
            c += texture(texture0, fragTexCoord + uStep * 1.384615).rgb * 0.316216;
            c += texture(texture0, fragTexCoord - uStep * 1.384615).rgb * 0.316216;
            c += texture(texture0, fragTexCoord + uStep * 3.230769).rgb * 0.070270;
            c += texture(texture0, fragTexCoord - uStep * 3.230769).rgb * 0.070270;
            finalColor = vec4(c, 1.0);
        }
        """;

    /// <summary>
    /// Adds the glow, then compresses channels above 0.85, so 1.05 becomes about 0.91, and darkens
    /// towards the corners, where the factor falls to 0.89.
    /// </summary>
    public const string Combine = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb + texture(texture1, fragTexCoord).rgb * 0.55;
            vec2 d = fragTexCoord - 0.5;
            finalColor = vec4(clamp(c / (1.0 + max(c - 0.85, 0.0) * 0.8) * (1.0 - dot(d, d) * 0.22), 0.0, 1.0), 1.0);
        }
        """;
}
