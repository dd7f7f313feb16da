/*
 * Fills the engine's service registry with the parts the game expects from a phone, keeping each
 * one that is already registered. Install works in dependency order: messenger, overlays, install
 * prompt, notices and view shake come first, then the game service, then the native plugin that is
 * built from them. The game service and the plugin end up behind recorders, which also feed two
 * snapshot sections. A private marker registered as the last step turns later calls into no-ops,
 * so the accessors at the end can call Install each time.
 */
using Vortana.Native;
using Vortana.Settings;

namespace Vortana.StandIns;

/// <summary>
/// Sets up the phone's services for a run of the engine: the native plugin, the game service and the two ad
/// SDKs. What the host or a test has installed already is kept; the rest are the desktop's stand-ins. Every
/// plugin call and score report is recorded for the snapshot's "native" and "leaderboard" sections.
/// Safe to call more than once; the game's code calls it on first use of a service.
/// </summary>
public static class Services
{
    /// <summary>Where the desktop data file <paramref name="name"/> is kept: in the options' data folder, else beside
    /// the records; null when the run keeps no files.</summary>
    public static string? DataFile(GameEngine engine, ServicesOptions? options, string name)
    {
        // An explicit data folder wins. Otherwise the records file's path is made absolute first,
        // so a bare file name gives the current directory's full path.
        string? dataDir = options?.DataDir ?? (engine.Options.PrefsFile is { } prefs ? Path.GetDirectoryName(Path.GetFullPath(prefs)) : null);
        return dataDir == null ? null : Path.Combine(dataDir, name);
    }

    /// <summary>Installs what is missing; does nothing the second time for the same engine.</summary>
    public static void Install(GameEngine engine, ServicesOptions? options = null)
    {
        // The marker found here is set at the end of Install, so options passed to a later call
        // for the same engine have no effect.
        if (engine.GetService<InstalledServices>() != null) return;
        options ??= new ServicesOptions();
        // Shadows the static method and supplies this run's options; a null path from it means
        // nothing is kept on disk.
        string? DataFile(string name) => Services.DataFile(engine, options, name);

        // A messenger that is already registered is used as it is and not added as a frame system
        // here; whoever registered it sees to that. The same holds for the other services below.
        var messenger = engine.GetService<NativeMessenger>();
        if (messenger == null)
        {
            messenger = new NativeMessenger(engine);
            engine.SetService(messenger);
            engine.AddSystem(messenger);
        }

        var overlays = engine.GetService<IDesktopOverlays>();
        if (overlays == null)
        {
            // Registered under both its own type and the interface. The factory only runs when the
            // model calls it, and its object is marked to outlive scene loads.
            var model = new DesktopOverlays(engine)
            {
                ViewFactory = static m =>
                {
                    var o = new SceneObject("DesktopOverlays");
                    o.DontDestroyOnLoad();
                    o.AddComponent<DesktopOverlayView>().Model = m;
                },
            };
            engine.SetService(model);
            engine.SetService<IDesktopOverlays>(model);
            engine.AddSystem(model);
            overlays = model;
        }

        if (engine.GetService<IArInstallPrompt>() == null) engine.SetService<IArInstallPrompt>(new DesktopArInstallPrompt(engine, overlays));
        if (engine.GetService<DataProblemNotices>() == null)
        {
            var notices = new DataProblemNotices(engine, overlays);
            engine.SetService(notices);
            engine.AddSystem(notices);
        }

        // One instance serves both as the view's offset and as the plugin's Shake part, so what
        // the plugin shakes is what the view reads.
        var shake = engine.GetService<ViewShake>();
        if (shake == null)
        {
            shake = new ViewShake();
            engine.SetService(shake);
            engine.SetService<IViewOffset>(shake);
            engine.AddSystem(shake);
        }


        var gameService = engine.GetService<IGameService>();
        // Stays null when a game service was already registered; the plugin then gets no SignOut
        // action.
        LocalLeaderboardService? local = null;
        if (gameService == null)
        {
            var board = new LocalLeaderboard(new JsonDataFile(DataFile("leaderboard.json"), "leaderboard", engine.Log, engine.DataProblems, engine.FolderLock));
            // The lambdas are evaluated when called, not now, so a name typed later in the
            // settings is picked up. A non-empty settings name comes before UserName, and a
            // missing play style counts as not played with taps.
            local = new LocalLeaderboardService(engine, board, overlays,
                static () => ServiceConfig.Current.leaderboardTitles,
                static () => [GPGSIds.leaderboard_high_score, GPGSIds.leaderboard_high_score_ar],
                () => engine.GetService<GameSettings>() is { PlayerName.Length: > 0 } settings ? settings.PlayerName : options.UserName ?? "",
                () => engine.GetService<IRoundPlayStyle>()?.PlayedWithTaps ?? false);
            engine.SetService(local);
            gameService = local;
        }
        // An existing recorder is reused rather than wrapped twice. Registering it replaces the
        // plain service, so reports made through the interface pass the recorder.
        var scores = gameService as RecordingGameService ?? new RecordingGameService(gameService);
        engine.SetService<IGameService>(scores);

        var plugin = engine.GetService<INativePlugin>();
        if (plugin == null)
        {
            // A notifier from the options comes before one registered with the engine; with
            // neither, null is passed.
            var notifications = new DesktopNotifications(engine,
                new JsonDataFile(DataFile("notifications.json"), "notifications", engine.Log, engine.DataProblems, engine.FolderLock),
                options.Notifier ?? engine.GetService<IDesktopNotifier>());
            engine.SetService(notifications);
            engine.AddSystem(notifications);
            // The options' folder comes first, then the engine's own setting. Only without both
            // does headless decide, which keeps headless runs out of the user's Pictures folder.
            string pictures = options.PicturesFolder ?? engine.Options.PicturesDir ?? (engine.Options.Headless
                ? Path.Combine(Application.temporaryCachePath, "Pictures", "Vortana")
                : Path.Combine(UserFolders.Pictures(), "Vortana"));
            // Takes the recorder, not the bare game service, so what the plugin sends to it is
            // recorded too.
            var desktop = new DesktopNativePlugin(engine, new DesktopNativeParts
            {
                Messenger = messenger,
                Overlays = overlays,
                Shake = shake,
                Permissions = new DesktopPermissions(new JsonDataFile(DataFile("permissions.json"), "permissions", engine.Log, engine.DataProblems, engine.FolderLock)),
                Notifications = notifications,
                Share = new DesktopShare(engine, overlays, () => engine.GetService<IPlatformServices>(), pictures),
                GameService = scores,
                SignOut = local == null ? null : local.SignOut,
                StorePageUrl = static () => ServiceConfig.Current.storePageUrl,
            });
            engine.SetService(desktop);
            plugin = desktop;
        }
        // Wrapped only if it is not a recorder yet. Keeps is switched off on the new recorder when
        // bench settings are registered.
        var calls = plugin as RecordingNativePlugin
            ?? new RecordingNativePlugin(plugin, engine.Options.KeptLines) { Keeps = engine.GetService<BenchSettings>() == null };
        engine.SetService<INativePlugin>(calls);

        // The two ad SDKs are checked separately, so a test can supply one and still get the
        // offline form of the other.
        if (engine.GetService<IMobileAdsSdk>() == null)
        {
            var sdk = new OfflineMobileAdsSdk();
            engine.SetService<IMobileAdsSdk>(sdk);
            engine.AddSystem(sdk);
        }
        if (engine.GetService<IPlacementAdSdk>() == null)
        {
            var sdk = new OfflinePlacementAdSdk();
            engine.SetService<IPlacementAdSdk>(sdk);
            engine.AddSystem(sdk);
        }

        // Adding sections is not guarded by a lookup of its own; the marker set below is what
        // stops them from being added twice.
        engine.Snapshot.Add(new NativeSnapshotSection(calls));
        engine.Snapshot.Add(new LeaderboardSnapshotSection(scores));
        engine.SetService(new InstalledServices(calls, scores));
    }

    /// <summary>The engine's native plugin (recording every call).</summary>
    public static RecordingNativePlugin Plugin(GameEngine engine)
    {
        Install(engine);
        return engine.RequireService<InstalledServices>().Plugin;
    }

    /// <summary>The engine's game service (recording every score report).</summary>
    public static RecordingGameService GameService(GameEngine engine)
    {
        Install(engine);
        return engine.RequireService<InstalledServices>().GameService;
    }

    /// <summary>
    /// Reads the current registration, whereas Plugin and GameService return the recorders
    /// remembered at install time, even if the registration is replaced later.
    /// </summary>
    public static IMobileAdsSdk MobileAds(GameEngine engine)
    {
        Install(engine);
        return engine.RequireService<IMobileAdsSdk>();
    }

    public static IPlacementAdSdk PlacementAds(GameEngine engine)
    {
        Install(engine);
        return engine.RequireService<IPlacementAdSdk>();
    }

    /// <summary>
    /// Doubles as the sign that Install has finished and as the typed holder of both recorders.
    /// </summary>
    private sealed record InstalledServices(RecordingNativePlugin Plugin, RecordingGameService GameService);
}
