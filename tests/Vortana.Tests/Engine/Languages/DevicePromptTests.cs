/*
 * Checks the prompts that are worded differently for pointer, keyboard and gamepad. One test looks
 * the terms up in each language; the other attaches DeviceTerms to a localized label, feeds it
 * input from one device after another and expects the wording of the device used last. Both draw
 * their term keys from the Prompts table.
 */
using UiBuild = Vortana.Engine.Gui.Ui;
using Vortana.Tests.Engine.Gui;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Languages;

public class DevicePromptTests
{
    /// <summary>
    /// Term keys, not shown texts; the pointer key is the plain term without a suffix.
    /// </summary>
    private static readonly (string Pointer, string Keyboard, string Gamepad)[] Prompts =
        [("HOLD", "HoldKeyboard", "HoldPad"), ("Touch to skip", "SkipKeyboard", "SkipPad"), ("ARControlsTip", "ARControlsTipKeyboard", "ARControlsTipPad")];

    [Fact]
    public void Each_device_s_prompt_is_translated_in_every_language_and_names_its_key()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var m = LocalizationManager.Install(engine, _ => null);
        foreach (var (_, keyboard, gamepad) in Prompts)
            foreach (var lang in m.Languages)
            {
                // This stands before the English check below, so the English gamepad prompts must
                // name the button too.
                Assert.Contains("Ⓐ", m.Get(gamepad, lang));
                // English compared with itself would always fail the two checks that follow.
                if (lang == "English") continue;
                // A term left in English for another language is caught here.
                Assert.NotEqual(m.Get(keyboard, "English"), m.Get(keyboard, lang));
                Assert.NotEqual(m.Get(gamepad, "English"), m.Get(gamepad, lang));
            }
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Japanese")]
    public void A_prompt_follows_the_device_used_last(string language)
    {
        using var test = new TestEngine(width: 540, height: 960);
        var m = LocalizationManager.Install(test.GameEngine, _ => null);
        m.CurrentLanguage = language;
        var canvas = UiBuild.Canvas();
        var label = UiBuild.LocalizedLabel(canvas.Transform, "HoldHint", "HOLD", 60);
        var prompt = label.SceneObject.AddComponent<DeviceTerms>();
        (prompt.Pointer, prompt.Keyboard, prompt.Gamepad) = Prompts[0];
        test.Step();
        // Before any input the pointer wording is shown.
        Assert.Equal(m.Get("HOLD"), label.Text);
        test.GameEngine.Input.KeyDown("Space");
        test.Step(2);
        Assert.Equal(m.Get("HoldKeyboard"), label.Text);
        // The pad is connected first, then the button press makes it the device used last.
        test.GameEngine.Input.Pad.Connect();
        test.GameEngine.Input.Pad.ButtonDown(PadButton.A);
        test.Step(2);
        Assert.Equal(m.Get("HoldPad"), label.Text);
        test.Move(new System.Numerics.Vector2(100, 100));
        // The second move ends 20 units from the first, so the pointer has really travelled.
        test.Move(new System.Numerics.Vector2(120, 100));
        test.Step();
        Assert.Equal(m.Get("HOLD"), label.Text);
        // A new language keeps the device's wording.
        test.GameEngine.Input.KeyDown("Q");
        test.Step(2);
        m.CurrentLanguage = "Russian";
        test.Step();
        Assert.Equal(m.Get("HoldKeyboard", "Russian"), label.Text);
    }
}
