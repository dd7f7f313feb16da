using Raylib_cs;

using Vortana.Desktop.Ui;

namespace Vortana.Tests.Support;

/// <summary>Opens a window, builds a scene and saves what the canvas pass draws of it in each of the given
/// languages as PNG files: the check that every glyph shows, crisp, at a phone's size.</summary>
public static class UiShots
{
    public sealed record Shot(string Language, string File, int GlyphsDrawn, int GlyphsMissing, byte[] Rgba, int Width, int Height);

    /// <summary>Needs a display. Writes "&lt;prefix&gt;-&lt;language&gt;.png" files into <paramref name="folder"/>.
    /// The language is chosen as a player's earlier choice would be: the stored index, then the scene is built
    /// again, so the scene's language button shows it too.</summary>
    public static unsafe List<Shot> Capture(string folder, string prefix, int width, int height, string scene,
        Action<GameEngine> register, IReadOnlyList<string> languages, int frames = 3)
    {
        Directory.CreateDirectory(folder);
        var shots = new List<Shot>();
        // The PNG files are written on other cores while the next language is drawn.
        var saves = new List<Task>();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Vortana UI");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window did not open (no display?)");
        var pass = new CanvasDrawPass();
        try
        {
            using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
            engine.Input.ScreenWidth = Raylib.GetScreenWidth();
            engine.Input.ScreenHeight = Raylib.GetScreenHeight();
            register(engine);
            pass.Load();
            foreach (var lang in languages)
            {
                int index = IndexOf(Vortana.Languages.LanguageOrder.Names, lang);
                engine.Prefs.SetString(Vortana.Languages.LocalizationSelector.PP_CURRENT_LANGUAGE, index.ToString(System.Globalization.CultureInfo.InvariantCulture));
                engine.Scenes.LoadScene(scene);
                Vortana.Engine.Languages.Localization.CurrentLanguage = lang;
                for (int i = 0; i < frames; i++) engine.Step(1f / 60);
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Raylib_cs.Color(20, 18, 34, 255));
                pass.Draw(engine, width, height);
                Rlgl.DrawRenderBatchActive();
                var img = Raylib.LoadImageFromScreen();
                Raylib.EndDrawing();
                string file = Path.Combine(folder, $"{prefix}-{lang.Replace(' ', '_').Replace("(", "").Replace(")", "")}.png");
                // The screen is read as 8-bit RGBA already, so the file is written from the same pixels.
                Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
                var bytes = new byte[img.Width * img.Height * 4];
                new ReadOnlySpan<byte>(img.Data, bytes.Length).CopyTo(bytes);
                shots.Add(new Shot(lang, file, pass.GlyphsDrawn, pass.GlyphsMissing, bytes, img.Width, img.Height));
                var image = img;
                saves.Add(Task.Run(() =>
                {
                    try { Raylib.ExportImage(image, file); }
                    finally { Raylib.UnloadImage(image); }
                }));
            }
            pass.Unload();
        }
        finally
        {
            Raylib.CloseWindow();
            Task.WaitAll(saves);
        }
        return shots;
    }

    private static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (int i = 0; i < names.Count; i++) if (names[i] == name) return i;
        return -1;
    }
}
