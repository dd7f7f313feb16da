using System.Collections;
using Vortana.Native;
using Vortana.Records;

namespace Vortana.Menu;

public sealed partial class UI_MainController
{
    public const string PP_QUALITY_SETTING = RecordKeys.PP_QUALITY_SETTING;

    /// <summary>The game camera whose post-processing (bloom and grade) is on at level 0.</summary>
    public Camera? postProcessCamera;
    /// <summary>The quality button's icons by level: 0 high, 1 low.</summary>
    public Sprite[] QualityImg = Array.Empty<Sprite>();
    public Image? qualityBtnImg;

    /// <summary>The persisted picture quality: 0 high, 1 low.</summary>
    public static int QUALITY_SETTING
    {
        get => GameDataBridge.GetInt(PP_QUALITY_SETTING, 0);
        set => GameDataBridge.SetInt(PP_QUALITY_SETTING, value);
    }

    /// <summary>The level last applied, or -1 before any.</summary>
    public int AppliedQuality { get; private set; } = -1;

    /// <summary>The benchmark in progress, if any.</summary>
    public Routine? BenchMarkRoutine { get; private set; }

    // Until a first round is played every start measures the machine again.
    private void StartQuality()
    {
        if (GameDataManager.Total_Play_Times <= 0) BenchMarkRoutine = StartRoutine(BenchMark());
        else SetQuality(QUALITY_SETTING);
    }

    /// <summary>Applies and stores level <paramref name="q"/>.</summary>
    public void SetQuality(int q)
    {
        Time.targetFrameRate = 60;
        QUALITY_SETTING = q;
        if (postProcessCamera != null) postProcessCamera.PostProcessing = q == 0;
        AppliedQuality = q;
        RefreshQualityBtnImg(q);
    }

    public void OnQualityBtnClick()
    {
        int current = QUALITY_SETTING;
        SetQuality(current >= 1 ? 0 : current + 1);
    }

    /// <summary>Ten seconds of frames with the effect on; low quality when slow frames are at least as many
    /// as fast ones (above 40 frames per second of the smoothed frame time).</summary>
    public IEnumerator BenchMark()
    {
        Log.Info("BenchMark Start");
        float elapsed = 0f, smoothed = 0f;
        int slow = 0, fast = 0;
        SetQuality(0);
        while (elapsed < 10f)
        {
            float dt = Time.deltaTime;
            smoothed += (dt - smoothed) * 0.1f;
            if (1f / smoothed > 40f) fast++;
            else slow++;
            elapsed += dt;
            yield return null;
        }
        SetQuality(slow >= fast ? 1 : 0);
        Log.Info("BenchMark Done");
        // The picture changes under the player's eyes: say why and where to change it back, once.
        if (AppliedQuality == 1 && !qualityNoticeShown)
        {
            qualityNoticeShown = true;
            VK_APIController.ShowToastMessage(Term(QualityLoweredTerm));
        }
    }

    /// <summary>The notice when the benchmark sets the low level.</summary>
    public const string QualityLoweredTerm = "QualityLowered";
    private bool qualityNoticeShown;

    private void RefreshQualityBtnImg(int q)
    {
        if (qualityBtnImg != null && q >= 0 && q < QualityImg.Length) qualityBtnImg.Sprite = QualityImg[q];
    }
}
