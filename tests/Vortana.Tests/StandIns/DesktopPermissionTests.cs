/*
 * Checks how permission requests are asked, answered and remembered. A test calls
 * RequestPermission, answers the prompt through run.Overlays and steps a frame, after which the
 * Answers helper should hold one entry per request. The resulting state is then read back with the
 * Check calls. Tests that use a directory of their own look at what the answers file carries from
 * one run to the next, or at what happens when it is damaged.
 */
using static Vortana.Native.VK_APIController;
using Vortana.Native;

namespace Vortana.Tests.StandIns;

public class DesktopPermissionTests
{
    /// <summary>
    /// Listens to the static PermissionAnswered event for as long as it lives. Dispose must run, or
    /// the list would go on collecting answers from other tests; declared after the run, it is
    /// disposed before it.
    /// </summary>
    private sealed class Answers : IDisposable
    {
        public readonly List<string> Got = new();
        public Answers() => VK_APICallback.PermissionAnswered += Got.Add;
        public void Dispose() => VK_APICallback.PermissionAnswered -= Got.Add;
    }

    [Fact]
    public void A_refusal_is_remembered_and_the_second_prompt_offers_never_asking_again()
    {
        using var run = new DesktopRun();
        using var answers = new Answers();
        RequestPermission(AndroidPermission.CAMERA);
        var prompt = run.Overlays.Dialog!;
        Assert.Equal("permission", prompt.Kind);
        Assert.Equal(["Allow", "Deny"], prompt.Buttons);
        run.Overlays.Answer("Deny");
        run.Step();
        Assert.Equal(["android.permission.CAMERA"], answers.Got);
        Assert.False(VK_APICallback.neverAsk);
        Assert.Equal(AndroidPermissionState.PERMISSION_DENIED, CheckPermissionState(AndroidPermission.CAMERA));
        // After a plain refusal another prompt is still worthwhile; after the final one below this
        // turns false.
        Assert.True(CheckPermissionNeedShowDialog(AndroidPermission.CAMERA));

        RequestPermission(AndroidPermission.CAMERA);
        Assert.Equal(3, run.Overlays.Dialog!.Buttons.Count);
        // Index 2 is the button added after the first refusal: never ask again.
        run.Overlays.Answer(2);
        run.Step();
        Assert.True(VK_APICallback.neverAsk);
        Assert.Equal(AndroidPermissionState.PERMISSION_DENIED_NEVER_ASK, CheckPermissionState(AndroidPermission.CAMERA));
        Assert.False(CheckPermissionNeedShowDialog(AndroidPermission.CAMERA));

        // Refused for good: asked again, the answer comes without a prompt.
        RequestPermission(AndroidPermission.CAMERA);
        Assert.Null(run.Overlays.Dialog);
        run.Step();
        // Three requests were made and three answers came, the last without any prompt.
        Assert.Equal(3, answers.Got.Count);
    }

    [Fact]
    public void A_grant_is_answered_at_once_later_and_kept_across_runs()
    {
        // Both runs use this directory, so the second one can know of the grant only from what the
        // first one saved.
        string dir = Directory.CreateTempSubdirectory("vortana-perm-").FullName;
        try
        {
            using (var run = new DesktopRun(dir))
            {
                using var answers = new Answers();
                RequestPermission(AndroidPermission.CAMERA);
                run.Overlays.Answer("Allow");
                run.Step();
                Assert.Single(answers.Got);
                Assert.True(CheckPermission(AndroidPermission.CAMERA));
            }
            using (var run = new DesktopRun(dir))
            {
                using var answers = new Answers();
                Assert.Equal(AndroidPermissionState.PERMISSION_GRANTED, CheckPermissionState(AndroidPermission.CAMERA));
                // The grant belongs to one permission and must not spread to another.
                Assert.False(CheckPermission(AndroidPermission.RECORD_AUDIO));
                // Asking for something already granted opens no prompt, but the caller still waits
                // for its answer, which must come.
                RequestPermission(AndroidPermission.CAMERA);
                Assert.Null(run.Overlays.Dialog);
                run.Step();
                Assert.Equal(["android.permission.CAMERA"], answers.Got);
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Each_request_gets_exactly_one_answer_even_when_prompts_wait_in_line()
    {
        using var run = new DesktopRun();
        using var answers = new Answers();
        RequestPermission(AndroidPermission.CAMERA);
        RequestPermission(AndroidPermission.RECORD_AUDIO);
        // The back key closes the first prompt and counts as a refusal. The second prompt then
        // takes its place, so the "Allow" below goes to RECORD_AUDIO.
        run.GameEngine.Input.BackPressed = true;
        run.Step();
        run.Overlays.Answer("Allow");
        run.Step(2);
        Assert.Equal(["android.permission.CAMERA", "android.permission.RECORD_AUDIO"], answers.Got);
        Assert.Equal(AndroidPermissionState.PERMISSION_DENIED, CheckPermissionState(AndroidPermission.CAMERA));
        Assert.Equal(AndroidPermissionState.PERMISSION_GRANTED, CheckPermissionState(AndroidPermission.RECORD_AUDIO));
    }

    [Fact]
    public void A_damaged_answers_file_is_kept_aside_and_nothing_counts_as_granted()
    {
        string dir = Directory.CreateTempSubdirectory("vortana-perm-").FullName;
        try
        {
            // This is well-formed JSON with an answer that is no known state, so the reader has to
            // check the values as well as the syntax.
            File.WriteAllText(Path.Combine(dir, "permissions.json"), "{\"permissions\": {\"android.permission.CAMERA\": \"maybe\"}}");
            using var run = new DesktopRun(dir);
            run.GameEngine.Prefs.SetInt("PP_PERMISSION_REQUEST_TIME", 1);
            Assert.Equal(AndroidPermissionState.PERMISSION_DENIED, CheckPermissionState(AndroidPermission.CAMERA));
            // The damaged file is kept under a new name whose ending varies, hence the wildcard.
            Assert.Single(Directory.GetFiles(dir, "permissions.json.damaged-*"));
            Assert.Contains(run.GameEngine.Log.Lines, l => l.Level == Vortana.Engine.Logging.LogLevel.Warning && l.Text.Contains("permissions file"));
        }
        finally { Directory.Delete(dir, true); }
    }
}
