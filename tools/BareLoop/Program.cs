/*
 * Renders a fixed animated scene with Raylib and prints how long startup, an average frame and its
 * post-processing take. Options are read first, then the window, shaders and render textures are
 * created, and the loop runs through warm-up and measured frames until done or the window closes.
 * A frame is drawn into a texture, sent through three glow passes by Pass, combined on screen and
 * covered with an overlay. The printed averages leave the warm-up frames out.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

int width = 540, height = 960, warmup = 900, frames = 900;
bool stars = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--size":
            var p = args[++i].Split('x');
            width = int.Parse(p[0], CultureInfo.InvariantCulture);
            height = int.Parse(p[1], CultureInfo.InvariantCulture);
            break;
        case "--warmup": warmup = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--stars": stars = true; break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
Raylib.InitWindow(width, height, "bare loop");
// Presents an empty frame before anything is loaded, so the first printed time covers process
// start and window creation but no shaders or textures.
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
Console.WriteLine(Since("first frame"));

var lit = Raylib.LoadShaderFromMemory(Shaders.LitVertex, Shaders.LitFragment);
int locColor = Raylib.GetShaderLocation(lit, "uColor");
var bright = Raylib.LoadShaderFromMemory(null, Shaders.Bright);
var blur = Raylib.LoadShaderFromMemory(null, Shaders.Blur);
var combine = Raylib.LoadShaderFromMemory(null, Shaders.Combine);
int locTexel = Raylib.GetShaderLocation(bright, "uTexel");
int locStep = Raylib.GetShaderLocation(blur, "uStep");
int locGlow = Raylib.GetShaderLocation(combine, "texture1");
var disc = Raylib.LoadModelFromMesh(Raylib.GenMeshCylinder(1f, 0.3f, 64));
// DrawModel takes its shader from the model's material, so the lit shader has to be put there;
// BeginShaderMode is not used for the discs.
unsafe { disc.Materials[0].Shader = lit; }
var white = Raylib.LoadTextureFromImage(Raylib.GenImageColor(4, 4, Color.White));
var font = Raylib.GetFontDefault();
// Rounds up to a quarter of the window: 540 x 960 gives 135 x 240, and a width of 541 gives 136.
int sw = (width + 3) / 4, sh = (height + 3) / 4;
var scene = Raylib.LoadRenderTexture(width, height);
var pingA = Raylib.LoadRenderTexture(sw, sh);
var pingB = Raylib.LoadRenderTexture(sw, sh);
// The glow shaders sample between texels and count on bilinear filtering to average the neighbours
// in one fetch.
foreach (var t in new[] { scene.Texture, pingA.Texture, pingB.Texture }) Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
var camera = new Camera3D(new Vector3(0, 6, 12), new Vector3(0, 4, 0), Vector3.UnitY, 45f, CameraProjection.Perspective);

var clock = Stopwatch.StartNew();
long postTicks = 0, measureStart = 0;
var cpuStart = TimeSpan.Zero;
bool timing = false;
for (int frame = 0; frame < warmup + frames && !Raylib.WindowShouldClose(); frame++)
{
    if (frame == warmup)
    {
        timing = true;
        measureStart = Stopwatch.GetTimestamp();
        cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
    }
    float time = frame / 60f;
    Raylib.BeginTextureMode(scene);
    Raylib.ClearBackground(new Color(30, 24, 60, 255));
    Raylib.BeginMode3D(camera);
    int discs = stars ? 10 : 40;
    for (int i = 0; i < discs; i++)
    {
        Raylib.SetShaderValue(lit, locColor, new Vector4(0.9f, 0.5f + 0.01f * i, 0.6f, 1f), ShaderUniformDataType.Vec4);
        // The factor 40 / discs keeps the stack about equally tall: 40 discs sit 0.3 apart, 10
        // discs 1.2 apart.
        var pos = new Vector3(MathF.Sin(time + i) * 0.3f, i * 0.3f * 40 / discs, 0);
        Raylib.DrawModel(disc, pos, 1f, Color.White);
    }
    if (stars)
        for (int i = 0; i < 160; i++)
            Raylib.DrawBillboard(camera, white, new Vector3((i % 16) - 8, (i / 16) * 1.2f, -6), 0.08f, Color.White);
    Raylib.EndMode3D();
    Raylib.EndTextureMode();

    // Waits for the scene's GPU work so that it is not charged to post-processing. Subtracting the
    // start here and adding the end below sums the spans of all measured frames.
    if (timing) { Gl.Finish(); postTicks -= Stopwatch.GetTimestamp(); }
    Pass(pingA, bright, scene.Texture, width, height, sw, sh, () => Raylib.SetShaderValue(bright, locTexel, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2));
    Pass(pingB, blur, pingA.Texture, sw, sh, sw, sh, () => Raylib.SetShaderValue(blur, locStep, new Vector2(1.12f / sw, 0), ShaderUniformDataType.Vec2));
    // The two blur passes swap targets because a texture cannot be read while it is drawn into;
    // the finished glow ends up in pingA.
    Pass(pingA, blur, pingB.Texture, sw, sh, sw, sh, () => Raylib.SetShaderValue(blur, locStep, new Vector2(0, 1.12f / sh), ShaderUniformDataType.Vec2));
    Raylib.BeginDrawing();
    Raylib.BeginShaderMode(combine);
    // Must follow BeginShaderMode and precede the draw, since Raylib binds the extra texture only
    // for the batch being built.
    Raylib.SetShaderValueTexture(combine, locGlow, pingA.Texture);
    Raylib.DrawTexturePro(scene.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);
    Raylib.EndShaderMode();
    // Submits quads Raylib may still hold in its batch, then waits for them, so the span includes
    // the combine pass and excludes the overlay.
    if (timing) { Rlgl.DrawRenderBatchActive(); Gl.Finish(); postTicks += Stopwatch.GetTimestamp(); }
    for (int i = 0; i < 36; i++)
        Raylib.DrawTexturePro(white, new Rectangle(0, 0, 4, 4), new Rectangle(10 + (i % 6) * 85, 40 + (i / 6) * 40, 70, 24), Vector2.Zero, 0, new Color(255, 255, 255, 120));
    for (int i = 0; i < 8; i++)
        Raylib.DrawTextEx(font, "Score 1234", new Vector2(20, 300 + i * 40), 32, 2, Color.White);
    Raylib.EndDrawing();
    if (frame == 0) Console.WriteLine(Since("first full frame"));
}

double seconds = (Stopwatch.GetTimestamp() - measureStart) / (double)Stopwatch.Frequency;
double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalMilliseconds;
// For example, 900 frames in 15 s give 16.67 ms a frame.
double frameMs = seconds * 1e3 / frames, postMs = postTicks * 1e3 / Stopwatch.Frequency / frames;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"bare: {frames} frames, {frameMs:0.00} ms a frame, the process's CPU {cpu / frames:0.00} ms a frame; post-processing: {100 * postMs / frameMs:0} % of a frame ({postMs:0.00} ms)"));
Raylib.CloseWindow();
return 0;

static string Since(string what) => string.Create(CultureInfo.InvariantCulture,
    $"bare: {what} {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.000} s after the start");

// Draws source over the whole of into through shader. The callback sets uniforms before the quad
// is drawn, and EndShaderMode flushes that quad, so blur can be reused with another step. The
// negative source height flips the picture, as render textures are stored bottom up.
static void Pass(RenderTexture2D into, Shader shader, Texture2D source, int w, int h, int dw, int dh, Action set)
{
    Raylib.BeginTextureMode(into);
    Raylib.BeginShaderMode(shader);
    set();
    Raylib.DrawTexturePro(source, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, dw, dh), Vector2.Zero, 0, Color.White);
    Raylib.EndShaderMode();
    Raylib.EndTextureMode();
}
