/*
 * Calls the main screen controller's button handlers directly and checks what reaches the scripted
 * or fake services. Each service is set in the prepare callback of ScreenRun, which runs before
 * the controller is created.
 */
using Vortana.Tests.Native;
using Vortana.Tests.Support;

namespace Vortana.Tests.Menu;

public class OptionButtonTests
{
    [Theory]
    [InlineData(true, true, 0, 1)]
    [InlineData(false, true, 1, 1)]
    [InlineData(false, false, 1, 0)]
    public void The_leaderboard_button_signs_in_first_when_needed_and_shows_nothing_after_a_failed_sign_in(
        bool signedIn, bool answer, int attempts, int shown)
    {
        // True for the setup sign-in when the row starts signed in; the callback below then puts
        // in the row's own answer.
        var service = new ScriptedGameService { Answer = signedIn || answer };
        using var run = new ScreenRun(e =>
        {
            if (signedIn) service.SignIn(_ => { });
            // Drops the setup sign-in, so only attempts made by the button count.
            service.SignInAttempts = 0;
            service.Answer = answer;
            e.SetService<IGameService>(service);
        });
        run.Step();
        run.Ui.OnLeaderBtnClick();
        Assert.Equal(attempts, service.SignInAttempts);
        Assert.Equal(shown, service.LeaderboardShown);
        Assert.True(run.Logged("OnLeaderBtnClick"));
    }

    [Fact]
    public void The_social_button_opens_the_configured_page_in_the_browser()
    {
        var os = new FakePlatformServices();
        using var run = new ScreenRun(e => e.SetService<IPlatformServices>(os));
        run.Ui.OnFBBtnClick();
        Assert.Equal("https://social.example.com/vortana.game", Assert.Single(os.OpenedUrls).ToString());
    }
}
