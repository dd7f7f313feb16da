using System.Collections;
using Vortana.Native;
using Vortana.StandIns;

namespace Vortana.Ads;

/// <summary>
/// One rewarded video of the second ad network, the placement "arPlacement", apart from the facade. One AR ad
/// is in flight at a time: the result and the end flag are shared, so a second request resets them for both.
/// </summary>
public sealed class ArAdManager : Component
{
    public const string arReplacement = "arPlacement";

    // The one AR ad in flight in an engine: its result and end flag.
    private sealed class RunState
    {
        public RewardResult resultARAd = RewardResult.Faild;
        public bool waitAdFinish;
    }

    private static RunState State =>
        (GameEngine.Current ?? throw new InvalidOperationException("no engine is running")).Instances.GetOrAdd(static () => new RunState());

    /// <summary>The second network's game id (7 digits), from the configuration file.</summary>
    public static string gameId => ServiceConfig.Current.arAdGameId;

    /// <summary>The result of the current or last AR ad.</summary>
    public static RewardResult resultARAd
    {
        get => State.resultARAd;
        private set => State.resultARAd = value;
    }

    /// <summary>True once the current AR ad has ended.</summary>
    public static bool waitAdFinish
    {
        get => State.waitAdFinish;
        private set => State.waitAdFinish = value;
    }

    /// <summary>The live manager; made on first use (and again after it was destroyed).</summary>
    public static ArAdManager instance
    {
        get
        {
            var engine = GameEngine.Current ?? throw new InvalidOperationException("no engine is running");
            var i = engine.Instances.Get<ArAdManager>();
            if (i == null || i.IsDestroyed || i.SceneObject.IsDestroyed)
            {
                var o = new SceneObject("");
                o.DontDestroyOnLoad();
                i = o.AddComponent<ArAdManager>();
                engine.Instances.Set(i);
            }
            return i;
        }
    }

    private static IPlacementAdSdk Sdk => Services.PlacementAds(GameEngine.Current ?? throw new InvalidOperationException("no engine is running"));

    /// <summary>Initialises the second network's SDK with <see cref="gameId"/>.</summary>
    public void Init() => Sdk.Initialize(gameId);

    /// <summary>Whether "arPlacement" is ready to show.</summary>
    public bool CheckARAdCanPlay() => Sdk.IsReady(arReplacement);

    /// <summary>Shows the AR ad; <paramref name="OnFinish"/> gets its result once, after the SDK's report.</summary>
    public Routine ShowArAd(Action<RewardResult> OnFinish)
    {
        Log.Info("Show AR Ad in");
        resultARAd = RewardResult.Faild;
        waitAdFinish = false;
        return StartRoutine(ShowARAd(OnFinish));
    }

    private static readonly WaitUntil adFinished = new(static () => waitAdFinish);

    private IEnumerator ShowARAd(Action<RewardResult> OnFinish)
    {
        Log.Info("AR Ad Coroutine");
        if (Sdk.IsReady(arReplacement))
        {
            Sdk.Show(arReplacement, HandleShowResult);
        }
        else
        {
            resultARAd = RewardResult.Faild;
            waitAdFinish = true;
        }
        yield return adFinished;
        OnFinish(resultARAd);
    }

    /// <summary>How the SDK's showing ended.</summary>
    public static void HandleShowResult(PlacementShowResult result)
    {
        Log.Info("HandleShowResult" + result);
        waitAdFinish = true;
        switch (result)
        {
            case PlacementShowResult.Failed:
                Log.Error("The ad failed to be shown.");
                resultARAd = RewardResult.Faild;
                break;
            case PlacementShowResult.Skipped:
                Log.Info("The ad was skipped before reaching the end.");
                resultARAd = RewardResult.Declined;
                break;
            case PlacementShowResult.Finished:
                Log.Info("The ad was successfully shown.");
                resultARAd = RewardResult.Success;
                break;
        }
    }
}
