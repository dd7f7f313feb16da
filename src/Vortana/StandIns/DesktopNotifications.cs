using System.Globalization;
using System.Text.Json;

namespace Vortana.StandIns;

/// <summary>
/// Local notifications of the desktop: kept in the data folder until due. They are reminders for a player
/// who is away, so one that falls due while the game is away (paused, or closed: delivered at the next
/// start) goes to the desktop's notification service where there is one, and one that falls due while the
/// game is in front is not shown at all (the game shows what it reminds of itself). A new notification
/// replaces a waiting one of the same id.
/// </summary>
public sealed class DesktopNotifications : IFrameSystem
{
    private readonly List<ScheduledNotification> pending = new();
    private readonly GameEngine engine;
    private readonly JsonDataFile file;
    private readonly IDesktopNotifier? notifier;

    public DesktopNotifications(GameEngine engine, JsonDataFile file, IDesktopNotifier? notifier)
    {
        this.engine = engine;
        this.file = file;
        this.notifier = notifier;
        file.TryRead(Parse);
        startedAt = lastFrame = engine.Clock.Now;
    }

    // The clock at the last frame: a notification due after it plus one frame fell due while no frames ran;
    // one due before the start fell due while the game was closed.
    private DateTime lastFrame;
    private readonly DateTime startedAt;

    public int Order => 60;
    public IReadOnlyList<ScheduledNotification> Pending => pending;

    public void Schedule(ScheduledNotification n)
    {
        for (int i = pending.Count - 1; i >= 0; i--)
            if (pending[i].Id == n.Id) pending.RemoveAt(i);
        pending.Add(n);
        engine.Log.Info($"notification {n.Id} scheduled for {n.Due.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}");
        Save();
    }

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        var now = engine.Clock.Now;
        var inFrontSince = lastFrame;
        lastFrame = now;
        if (pending.Count == 0) return;
        bool delivered = false;
        for (int i = 0; i < pending.Count; i++)
        {
            var n = pending[i];
            if (n.Due > now) continue;
            pending.RemoveAt(i--);
            bool away = n.Due < startedAt || n.Due > inFrontSince + TimeSpan.FromSeconds(Math.Max(unscaledDeltaTime, 1f / 30f));
            Deliver(n, away);
            delivered = true;
        }
        if (delivered) Save();
    }

    private void Deliver(ScheduledNotification n, bool away)
    {
        if (!away)
        {
            engine.Log.Info($"notification {n.Id} fell due while the game is in front: not shown");
            return;
        }
        engine.Log.Info($"notification {n.Id} delivered while the game was away");
        if (notifier != null && !notifier.Notify(n.Title, n.Message))
            engine.Log.Info("the desktop's notification service is not available");
    }

    private void Save() => file.Write(w =>
    {
        w.WriteNumber("version", 1);
        w.WriteStartArray("pending");
        foreach (var n in pending)
        {
            w.WriteStartObject();
            w.WriteNumber("id", n.Id);
            w.WriteString("due", n.Due.ToString("o", CultureInfo.InvariantCulture));
            w.WriteString("title", n.Title);
            w.WriteString("message", n.Message);
            w.WriteString("bigText", n.BigText);
            w.WriteBoolean("sound", n.Sound);
            w.WriteBoolean("vibrate", n.Vibrate);
            w.WriteBoolean("lights", n.Lights);
            w.WriteNumber("color", n.Color);
            w.WriteString("channel", n.Channel);
            w.WriteStartArray("buttons");
            foreach (var b in n.Buttons)
            {
                w.WriteStartObject();
                w.WriteString("identifier", b.Identifier);
                w.WriteString("title", b.Title);
                w.WriteString("icon", b.Icon);
                w.WriteBoolean("foreground", b.Foreground);
                w.WriteString("gameObject", b.GameObject);
                w.WriteString("handlerMethod", b.HandlerMethod);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
    });

    private void Parse(JsonElement root)
    {
        var list = new List<ScheduledNotification>();
        if (!root.TryGetProperty("pending", out var arr) || arr.ValueKind != JsonValueKind.Array)
            throw new FormatException("'pending' is missing");
        foreach (var e in arr.EnumerateArray())
        {
            var buttons = new List<NotificationButton>();
            if (e.TryGetProperty("buttons", out var bs))
                foreach (var b in bs.EnumerateArray())
                    buttons.Add(new NotificationButton(Text(b, "identifier"), Text(b, "title"), Text(b, "icon"),
                        b.GetProperty("foreground").GetBoolean(), Text(b, "gameObject"), Text(b, "handlerMethod")));
            var due = DateTime.Parse(Text(e, "due"), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            list.Add(new ScheduledNotification(e.GetProperty("id").GetInt32(), due, Text(e, "title"), Text(e, "message"),
                Text(e, "bigText"), e.GetProperty("sound").GetBoolean(), e.GetProperty("vibrate").GetBoolean(),
                e.GetProperty("lights").GetBoolean(), e.GetProperty("color").GetInt32(), Text(e, "channel"), buttons));
        }
        pending.AddRange(list);
    }

    private static string Text(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : throw new FormatException($"'{name}' is missing");
}
