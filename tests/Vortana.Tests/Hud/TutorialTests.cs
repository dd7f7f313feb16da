/*
 * Checks when the menu's skin and gift buttons are hidden, shown at once, or popped in from
 * nothing. Tests first write the records that Tutorial reads, then call Build, and then move the
 * engine's time on with Seconds while reading the buttons' active flag and scale. A button whose
 * feature was used is at full size straight away, and an unused one waits for a first finished
 * round.
 */
using System.Numerics;
using Vortana.Tests.Support;
using Vortana.Hud;
using Vortana.Records;

namespace Vortana.Tests.Hud;

public class TutorialTests
{
    /// <summary>
    /// An engine holding just a root with Tutorial on it and the two buttons as children, so
    /// switching the root off and on runs the check again.
    /// </summary>
    private sealed class Menu : TestEngine
    {
        public SceneObject Root = null!, Skin = null!, Gift = null!;

        /// <summary>
        /// Kept apart from construction because the records need the engine, yet must be written
        /// before Tutorial makes its first check.
        /// </summary>
        public void Build()
        {
            using (GameEngine.BeginBuild())
            {
                Root = new SceneObject("Menu");
                Skin = new SceneObject("SkinButton", Root.Transform);
                Gift = new SceneObject("GiftButton", Root.Transform);
                var t = Root.AddComponent<Tutorial>();
                t.skinButton = Skin;
                t.giftButton = Gift;
            }
        }
    }

    [Fact]
    public void On_the_very_first_start_both_buttons_are_hidden()
    {
        using var m = new Menu();
        m.Build();
        Assert.False(m.Skin.ActiveSelf);
        Assert.False(m.Gift.ActiveSelf);
    }

    [Fact]
    public void After_a_round_unused_buttons_pop_in_after_half_a_second_taking_one_and_a_half()
    {
        using var m = new Menu();
        GameDataManager.AddPlayTime();
        m.Build();
        Assert.True(m.Skin.ActiveSelf);
        Assert.True(m.Gift.ActiveSelf);
        Assert.Equal(Vector3.Zero, m.Skin.Transform.LocalScale);
        // The times add up to 0.45, 0.95 and 2.05 seconds: just before the half-second delay ends,
        // within the bounce, and just past its end at 0.5 + 1.5 = 2 seconds.
        m.Seconds(0.45f);
        Assert.Equal(Vector3.Zero, m.Gift.Transform.LocalScale);
        m.Seconds(0.5f);
        Assert.NotEqual(Vector3.Zero, m.Gift.Transform.LocalScale);
        m.Seconds(1.1f);
        Assert.Equal(Vector3.One, m.Skin.Transform.LocalScale);
        Assert.Equal(Vector3.One, m.Gift.Transform.LocalScale);
    }

    [Fact]
    public void A_bought_skin_shows_its_button_at_once_while_the_gift_still_pops_in()
    {
        using var m = new Menu();
        GameDataManager.AddPlayTime();
        Tutorial.RegistBoughtSkin();
        m.Build();
        Assert.Equal(Vector3.One, m.Skin.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, m.Gift.Transform.LocalScale);
        // The flag is stored as text, so a change of its form would lose what players have already
        // saved.
        Assert.Equal("True", m.GameEngine.Prefs.GetString(Tutorial.PP_IS_EVER_BOUGHT_SKIN, ""));
    }

    [Fact]
    public void An_opened_gift_shows_its_button_even_before_any_round()
    {
        using var m = new Menu();
        Tutorial.RegistOpenGift();
        m.Build();
        Assert.True(m.Gift.ActiveSelf);
        Assert.Equal(Vector3.One, m.Gift.Transform.LocalScale);
        // The two buttons are judged apart: an opened gift does nothing for the skin button.
        Assert.False(m.Skin.ActiveSelf);
    }

    [Fact]
    public void Each_switch_on_runs_the_check_again_and_restarts_the_bounce()
    {
        using var m = new Menu();
        m.Build();
        Assert.False(m.Skin.ActiveSelf);
        // The new count has no effect by itself. The root has to be switched on again for it to be
        // read.
        GameDataManager.AddPlayTime();
        m.Root.SetActive(false);
        m.Root.SetActive(true);
        Assert.True(m.Skin.ActiveSelf);
        // One second lies between the end of the delay at 0.5 and the end of the bounce at 2.
        m.Seconds(1f);
        // Switched off and on mid-bounce: it starts from nothing again, and ends at full size.
        m.Root.SetActive(false);
        m.Root.SetActive(true);
        Assert.Equal(Vector3.Zero, m.Skin.Transform.LocalScale);
        // The restart includes the delay, so the full two seconds must pass once more.
        m.Seconds(2.1f);
        Assert.Equal(Vector3.One, m.Skin.Transform.LocalScale);
    }
}
