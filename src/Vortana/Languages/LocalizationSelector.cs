using System.Collections;
using System.Globalization;

namespace Vortana.Languages;

/// <summary>
/// The language button: cycles the package through the seven languages, remembers the choice as an index
/// in the preference store and shows the current language's icon. When created it restores the stored
/// language, or, on the first start, stores the package's own choice.
/// </summary>
public sealed class LocalizationSelector : Component
{
    /// <summary>One icon per language, in the order of <see cref="languagesTypesArray"/>.</summary>
    public Sprite[]? languageIcon;
    /// <summary>The button's image, showing the current language's icon.</summary>
    public Image? languageBtnImg;
    public string[] languagesTypesArray;
    public const string PP_CURRENT_LANGUAGE = "Current_Language";

    private static readonly WaitSeconds oneSecond = new(1f);

    public LocalizationSelector()
    {
        languagesTypesArray = [.. LanguageOrder.Names];
    }

    /// <summary>The stored index of the chosen language; -1 while none was recorded.</summary>
    public static int CURRENT_LANGUAGE
    {
        get
        {
            var text = Prefs.GetString(PP_CURRENT_LANGUAGE, "-1");
            return int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : -1;
        }
        set => Prefs.SetString(PP_CURRENT_LANGUAGE, value.ToString(CultureInfo.InvariantCulture));
    }

    private LocalizationManager Package => LocalizationManager.Of(GameEngine);

    private int PackageIndex() => Array.IndexOf(languagesTypesArray, Package.CurrentLanguage);

    protected override void Awake()
    {
        int stored = CURRENT_LANGUAGE;
        if (stored != -1 && (stored < 0 || stored >= languagesTypesArray.Length))
        {
            // A damaged record would index past the list; start over from the package's choice.
            Log.Warning($"stored language index {stored} is out of range; using the current language");
            stored = -1;
        }
        if (stored == -1) CURRENT_LANGUAGE = PackageIndex();
        else Package.CurrentLanguage = languagesTypesArray[stored];
        RefreshLanguageBtnIcon();
    }

    protected override void Start() => StartRoutine(RefreshSoon());

    private IEnumerator RefreshSoon()
    {
        yield return oneSecond;
        RefreshLanguageBtnIcon();
    }

    /// <summary>Bound to the language button: the next language, English after the last.</summary>
    public void OnButtonDown()
    {
        int current = CURRENT_LANGUAGE;
        CURRENT_LANGUAGE = current < languagesTypesArray.Length - 1 ? current + 1 : 0;
        Package.CurrentLanguage = languagesTypesArray[CURRENT_LANGUAGE];
        RefreshLanguageBtnIcon();
    }

    /// <summary>Shows the current language's icon (nothing changes while the language is not listed).</summary>
    public void RefreshLanguageBtnIcon()
    {
        if (CURRENT_LANGUAGE == -1) CURRENT_LANGUAGE = PackageIndex();
        int i = CURRENT_LANGUAGE;
        if (languageBtnImg == null || languageIcon == null || i < 0 || i >= languageIcon.Length) return;
        languageBtnImg.Sprite = languageIcon[i];
    }
}
