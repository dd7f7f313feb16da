/*
 * Opens a real window, loads the AR game scene into an engine and brings up the desktop overlays
 * one at a time, taking a picture of each. Every shot steps the engine, draws the scene and then
 * the canvas, reads the screen back and queues the PNG for writing on a background task. Each
 * overlay is answered, closed or given time to pass before the next one is raised. The checks come
 * at the end, once all files are written: no glyph may be missing, overlay pictures must differ
 * from the plain game, and a vibration must move an otherwise still view.
 */
using Raylib_cs;
using Vortana.Desktop.Render;
using Vortana.Desktop.Ui;
using static Vortana.Native.VK_APIController;
using Vortana.Tests.Support;
using Vortana.Native;
using Vortana.Scenes;
using Vortana.StandIns;

namespace Vortana.Tests.StandIns;

/// <summary>Draws the game scene with each of the desktop's overlays in a real window and keeps the pictures
/// (in "overlay-shots" beside the tests) for a person to look at.</summary>
[Collection(Vortana.Tests.Support.InProcessWindowCollection.Name)]
public class OverlayPictureTests
{
    /// <summary>
    /// The window, the engine's screen size and both draw passes share these numbers, so the layout
    /// fills exactly the pixels that are read back.
    /// </summary>
    private const int W = 540, H = 960;

    /// <param name="Png">The file's bytes, once it is written.</param>
    private sealed record Picture(string Name, Task<byte[]> Png, int GlyphsDrawn, int GlyphsMissing);

    [WindowFact]
    public void Every_overlay_is_drawn_over_the_game_with_all_its_glyphs()
    {
        using var display = VirtualDisplay.OpenHere();
        string folder = Path.Combine(AppContext.BaseDirectory, "overlay-shots");
        Directory.CreateDirectory(folder);
        string dir = Directory.CreateTempSubdirectory("vortana-shots-").FullName;
        var pictures = new List<Picture>();
        // The files are written one after another on another core while the next picture is drawn (two share a name).
        Task saving = Task.CompletedTask;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(W, H, "Vortana overlays");
        Assert.True(Raylib.IsWindowReady());
        var renderer = new SceneRenderer();
        var pass = new CanvasDrawPass();
        try
        {
            var os = new FakePlatformServices { CanOpen = false };
            // A fixed seed and clock make runs repeatable, and the preferences and cache go to the
            // temporary folder, so nothing from an earlier run leaks in.
            using var engine = new GameEngine(new EngineOptions
            {
                Seed = 1, LogToStderr = false, PrefsFile = Path.Combine(dir, "prefs.json"), CacheDir = Path.Combine(dir, "cache"),
                Now = new DateTime(2024, 5, 1, 12, 0, 0),
            });
            engine.Input.ScreenWidth = W;
            engine.Input.ScreenHeight = H;
            engine.SetService<IPlatformServices>(os);
            LocalizationManager.Install(engine, _ => null);
            Services.Install(engine, new ServicesOptions { PicturesFolder = Path.Combine(dir, "Pictures", "Vortana"), Notifier = os, UserName = "Player" });
            GameScenes.Register(engine);
            engine.Scenes.LoadScene(GameARScene.Name);
            // Loading has to follow InitWindow, because graphics resources need the window's
            // context.
            renderer.Load();
            pass.Load();
            var overlays = engine.RequireService<DesktopOverlays>();

            // Steps the given number of frames at 60 per second, draws once and returns before the
            // file is written. The default of 3 frames gives an overlay raised just before the
            // call a chance to appear.
            Picture Shoot(string name, int frames = 3)
            {
                for (int i = 0; i < frames; i++) engine.Step(1f / 60);
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
                renderer.Render(engine, W, H);
                pass.Draw(engine, W, H);
                // Raylib collects draw calls in a batch. Without this flush the shapes and texts
                // drawn last could be missing from the image read from the screen.
                Rlgl.DrawRenderBatchActive();
                var img = Raylib.LoadImageFromScreen();
                Raylib.EndDrawing();
                string file = Path.Combine(folder, name + ".png");
                // Each write continues the previous one, so files are written strictly in order. A
                // name used twice is therefore read back into its own byte array before the next
                // write replaces the file. The continuation also runs when the one before it
                // failed, so every image is still freed.
                var png = saving.ContinueWith(_ =>
                {
                    try
                    {
                        Raylib.ExportImage(img, file);
                        return File.ReadAllBytes(file);
                    }
                    finally { Raylib.UnloadImage(img); }
                }, TaskScheduler.Default);
                saving = png;
                // The glyph counts are copied at once, since the same pass draws all the later
                // pictures.
                var p = new Picture(name, png, pass.GlyphsDrawn, pass.GlyphsMissing);
                pictures.Add(p);
                return p;
            }

            // The baseline without any overlay, taken after half a second of game time; the
            // overlay pictures are compared with its bytes and glyph count.
            var plain = Shoot("0-game", 30);

            ShowToastMessage("Press back again to exit Vortana");
            Shoot("1-toast", 20);
            // The toast has no button to answer, so engine time is passed instead before the
            // dialog comes up.
            engine.Step(3f);

            ShowRateUsDialog("Do you enjoy Vortana? Rate us on the store!", "Cancel", "OK", "Later", ServiceIDs.SKU);
            Shoot("2-rate");
            overlays.Answer("Later");

            string shot = Path.Combine(dir, "cache", "VazerIz.png");
            Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
            File.Copy(Path.Combine(folder, "0-game.png"), shot, true);
            Share(shot, "New best!", "I stacked 42 discs in Vortana", ShareType.Image);
            Shoot("3-share");
            overlays.Answer(0);

            RequestPermission(AndroidPermission.CAMERA);
            Shoot("4-permission");
            overlays.Answer("Deny");
            // Asking again after a denial gives the dialog a second picture, which may differ from
            // the first request.
            RequestPermission(AndroidPermission.CAMERA);
            Shoot("5-permission-again");
            overlays.Answer("Allow");

            // Reminders never come over the game; the banner itself is drawn as the stand-ins may show it.
            overlays.ShowNotification(new OverlayNotification("Vortana", "Your gift is ready! Come back to Vortana.", new Color32(242, 166, 90, 255), [], static _ => { }, 6f));
            Shoot("6-notification");
            // Removing the banner keeps the list to one entry, so index 0 is again the right one
            // for the next banner.
            overlays.DismissNotification(overlays.Notifications[0]);

            overlays.ShowNotification(new OverlayNotification("Vortana", "A new skin is waiting.", new Color32(90, 200, 160, 255), ["Open", "Later"], static _ => { }, 6f));
            Shoot("6-notification-buttons");
            overlays.DismissNotification(overlays.Notifications[0]);

            // Signing in has to come first: a report made while signed out is refused and the view
            // would not open.
            Social.Authenticate(_ => { });
            Social.ReportScore(42, GPGSIds.leaderboard_high_score, null);
            Social.ReportScore(17, GPGSIds.leaderboard_high_score, null);
            Social.ReportScore(9, GPGSIds.leaderboard_high_score_ar, null);
            Social.ShowLeaderboardUI();
            Shoot("7-leaderboard");
            overlays.CloseLeaderboard();

            ShowDatePickerWithCallback("OK", "Cancel", new VKDatePickerCallback(_ => { }));
            Shoot("8-date");
            overlays.Answer(1);

            ShowSnackBar("Screenshot saved", "Undo", "1");
            Shoot("9-snackbar");
            engine.Step(5f);

            // Game time stands still, so only the shake (real time) can move the picture.
            engine.Clock.TimeScale = 0;
            // Ten frames let the view settle. The next two shots then form a control pair: they
            // must be identical byte for byte, so that a difference in the shot after the
            // vibration can only come from the shake.
            Shoot("10-game-again", 10);
            var quiet = Shoot("10-game-again", 2);
            var still = Shoot("10-game-again", 2);
            VibrationAsNope();
            var shaken = Shoot("11-vibration", 2);

            // A failed export or read surfaces here and fails the test. Afterwards reading a
            // Result no longer blocks.
            Task.WaitAll(pictures.Select(p => p.Png).ToArray());
            foreach (var p in pictures) Assert.True(p.GlyphsMissing == 0, $"{p.Name}: {p.GlyphsMissing} glyphs missing");
            // The three names left out show no overlay. The plain picture would even be compared
            // with itself and fail.
            foreach (var p in pictures.Where(p => p.Name is not ("0-game" or "10-game-again" or "11-vibration")))
            {
                // The overlay's text must add glyphs to those of the game, and the file must
                // differ too, so a text that is counted but not visible is also caught.
                Assert.True(p.GlyphsDrawn > plain.GlyphsDrawn, $"{p.Name}: no overlay text drawn");
                Assert.False(plain.Png.Result.AsSpan().SequenceEqual(p.Png.Result), $"{p.Name}: the picture shows no overlay");
            }
            Assert.True(quiet.Png.Result.AsSpan().SequenceEqual(still.Png.Result), "the picture moves with game time stopped");
            Assert.False(quiet.Png.Result.AsSpan().SequenceEqual(shaken.Png.Result), "the vibration did not move the view");
        }
        finally
        {
            // Graphics resources are released while the window's context still exists, so the
            // window is closed last.
            pass.Unload();
            renderer.Dispose();
            Raylib.CloseWindow();
            // The files still being written are finished before the test ends (a failed one failed the test).
            try { saving.Wait(); }
            catch (AggregateException) { }
            // The engine was disposed on leaving the try block and the pending writes are over, so
            // nothing here still uses the folder.
            Directory.Delete(dir, true);
        }
    }
}
