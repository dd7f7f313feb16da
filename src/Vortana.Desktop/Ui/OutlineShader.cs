using Raylib_cs;

namespace Vortana.Desktop.Ui;

/// <summary>
/// A label's outline in one quad a glyph: the glyph's box grown by the outline's width, each pixel covered as
/// the eight shifted copies of the glyph it replaces would cover it together (one minus the product of what
/// each leaves uncovered). The width in atlas pixels rides on the quad's normal (x / y); a width of 0 draws the
/// quad as the plain pass would.
/// </summary>
internal sealed class OutlineShader
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out float radius;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            radius = vertexNormal.y > 0.0 ? vertexNormal.x / vertexNormal.y : 0.0;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The copies sit at the width along the axes and a little closer on the diagonals, so the outline is round.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in float radius;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            if (radius <= 0.0) { finalColor = texture(texture0, fragTexCoord) * fragColor; return; }
            vec2 r = radius / vec2(textureSize(texture0, 0));
            vec2 d = r * 0.7071;
            float a = fragColor.a;
            float open = (1.0 - texture(texture0, fragTexCoord + vec2(r.x, 0.0)).a * a)
                * (1.0 - texture(texture0, fragTexCoord - vec2(r.x, 0.0)).a * a)
                * (1.0 - texture(texture0, fragTexCoord + vec2(0.0, r.y)).a * a)
                * (1.0 - texture(texture0, fragTexCoord - vec2(0.0, r.y)).a * a)
                * (1.0 - texture(texture0, fragTexCoord + d).a * a)
                * (1.0 - texture(texture0, fragTexCoord - d).a * a)
                * (1.0 - texture(texture0, fragTexCoord + vec2(d.x, -d.y)).a * a)
                * (1.0 - texture(texture0, fragTexCoord + vec2(-d.x, d.y)).a * a);
            finalColor = a > 0.0 ? fragColor * ((1.0 - open) / a) : vec4(0.0);
        }
        """;

    private Shader shader;

    public bool Loaded => shader.Id != 0;

    public void Load()
    {
        if (Loaded) return;
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
    }

    public void Begin() => Raylib.BeginShaderMode(shader);

    public static void End() => Raylib.EndShaderMode();

    public void Unload()
    {
        if (!Loaded) return;
        Raylib.UnloadShader(shader);
        shader = default;
    }
}
