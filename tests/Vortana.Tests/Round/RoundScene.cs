using Vortana.Tests.Support;
using Vortana.Menu;
using Vortana.Round;
using Vortana.Scenes;

namespace Vortana.Tests.Round;

/// <summary>The real game scene on an engine stepped at 1/60 s, with the hold driven straight on the play area
/// (as a held key does), whatever page the screens show: a round started here runs under the opening.</summary>
internal sealed class RoundScene : TestEngine
{
    public RoundScene(int seed = 1, DateTime? now = null, Action<GameEngine>? beforeBoot = null, int? width = null, int? height = null)
        : base(o => { o.Seed = seed; o.Now = now ?? Morning; }, width, height)
    {
        beforeBoot?.Invoke(GameEngine);
        GameScenes.Register(GameEngine);
        GameEngine.Scenes.LoadScene(GameARScene.Name);
        Screens = (UI_MainController)Game.ui_mainController!;
        Step();
    }

    public GameController Game => GameEngine.Instances.Get<GameController>()!;
    /// <summary>The scene's main screen (the start control).</summary>
    public UI_MainController Screens { get; }
    /// <summary>Closes the share screen in the frame it shows.</summary>
    public bool CloseShare { get; set; } = true;

    /// <summary>Puts a recording screen in front of the scene's own.</summary>
    public SpyScreens Spy()
    {
        var spy = new SpyScreens(Game.ui_mainController!);
        Game.ui_mainController = spy;
        return spy;
    }

    // A player who closes the share screen as soon as it shows, unless a test holds it open.
    protected override void AfterFrame()
    {
        if (CloseShare && Screens.CurrentUIState == UIState.Share) Screens.OnShareCloseBtnClick();
    }

    private const int Holder = 1 << 10;
    private PlayArea Area => GameEngine.Scenes.FindActive("PlayArea")!.GetComponent<PlayArea>()!;

    // The Space key goes down too, for what follows the device used last (the guide's words).
    public void Press()
    {
        GameEngine.Input.KeyDown(Inputer.HoldKey);
        Area.Hold(Holder);
    }

    public void Release()
    {
        GameEngine.Input.KeyUp(Inputer.HoldKey);
        Area.Let(Holder);
    }

    /// <summary>Presses Start and waits until the round loop has begun the first turn.</summary>
    public void StartRound()
    {
        Screens.OnStartBtnClick();
        Step();
    }

    /// <summary>Holds until the growing piece is at least <paramref name="width"/> wide, lets go, and steps until
    /// the round loop has judged it.</summary>
    public void HoldTo(float width)
    {
        Press();
        StepUntil(() => Growing && Game.currentCylinder!.width >= width);
        Release();
        AwaitJudged();
    }

    /// <summary>The current turn has spawned its piece and it is growing.</summary>
    public bool Growing => Game.IsGrowing;

    /// <summary>Holds just past the minimum hold time, sets the piece to exactly <paramref name="width"/>
    /// and lets go; steps until the piece is judged.</summary>
    public void Place(float width)
    {
        Press();
        StepUntil(() => Growing);
        Seconds(Game.mEveryInputWaitTime + 0.05f);
        Game.currentCylinder!.SetWidth(width);
        Release();
        AwaitJudged();
    }

    /// <summary>Steps until the round loop has judged the released piece.</summary>
    public void AwaitJudged()
    {
        int placed = Game.PieceCount, life = Game.life;
        StepUntil(() => Game.PieceCount != placed || Game.life != life);
    }

    /// <summary>Loses the remaining lives with pieces wider than the one below.</summary>
    public void FailUntilOut()
    {
        while (Game.life > 0 && Game.isGaming)
        {
            Place(Game.lastCylinder!.width + 0.2f);
            Step();
        }
    }

    /// <summary>Plays a round to its end from the start control: <paramref name="points"/> one-point pieces, then
    /// failures until the lives are gone; waits until the loop waits for the next start.</summary>
    public void PlayRound(int points)
    {
        StartRound();
        for (int i = 0; i < points; i++) Place(Game.lastCylinder!.width * 0.9f);
        FailUntilOut();
        StepUntil(() => !Game.isUIStart && Game.isGaming, 120f);
    }
}
