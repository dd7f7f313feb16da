using Color = Raylib_cs.Color;
using Raylib_cs;

namespace Vortana.Desktop.Window;

/// <summary>A plain screen with one message, for a start that cannot go on (another game on the data folder, a
/// broken shipped file): it stays until the player closes it, presses a key or a gamepad button, or clicks.</summary>
internal static class MessageScreen
{
    private const int Width = 540;
    private const int Height = 360;
    private const int Margin = 28;
    private const int TitleSize = 28;
    private const int TextSize = 20;

    /// <param name="frames">Close after this many frames (scripted runs); null waits for the player.</param>
    public static void Show(string title, string message, int? frames = null)
    {
        bool opened = false;
        if (!Raylib.IsWindowReady())
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(Width, Height, title);
            if (!Raylib.IsWindowReady()) return;
            opened = true;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        if (message.Length > 0) message = char.ToUpperInvariant(message[0]) + message[1..];
        int shown = 0;
        while (!Raylib.WindowShouldClose())
        {
            if (frames is int limit && shown >= limit) break;
            // A press a moment after the screen came up is an answer to it, not a key still held from before.
            if (shown > 10 && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left) || PadPressed())) break;
            Draw(title, message);
            shown++;
        }
        if (opened) Raylib.CloseWindow();
    }

    private static bool PadPressed()
    {
        for (int pad = 0; pad < 4; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            for (var b = GamepadButton.LeftFaceUp; b <= GamepadButton.RightThumb; b++)
                if (Raylib.IsGamepadButtonPressed(pad, b)) return true;
        }
        return false;
    }

    private static void Draw(string title, string message)
    {
        int w = Raylib.GetScreenWidth();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(28, 24, 48, 255));
        Raylib.DrawText(title, Margin, Margin, TitleSize, new Color(255, 200, 90, 255));
        int y = Margin + TitleSize + 20;
        foreach (var line in Wrap(message, Math.Max(40, w - 2 * Margin)))
        {
            Raylib.DrawText(line, Margin, y, TextSize, new Color(245, 240, 230, 255));
            y += TextSize + 6;
        }
        Raylib.DrawText("Press any key or button to close.", Margin, Raylib.GetScreenHeight() - Margin - TextSize, TextSize, new Color(170, 165, 190, 255));
        Raylib.EndDrawing();
    }

    /// <summary>Lines of the message that fit <paramref name="width"/> pixels, broken at blanks (a word too long
    /// for a line, such as a path, is broken where it must).</summary>
    private static List<string> Wrap(string message, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in message.Split(' '))
        {
            string next = line.Length == 0 ? word : line + " " + word;
            if (Raylib.MeasureText(next, TextSize) <= width) { line = next; continue; }
            if (line.Length > 0) lines.Add(line);
            line = word;
            while (line.Length > 1 && Raylib.MeasureText(line, TextSize) > width)
            {
                int cut = line.Length - 1;
                while (cut > 1 && Raylib.MeasureText(line[..cut], TextSize) > width) cut--;
                lines.Add(line[..cut]);
                line = line[cut..];
            }
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
