namespace Vortana.Engine.Languages;

/// <summary>
/// The localization package of an engine: the translation table, the current language (by name; labels
/// follow at once), term lookup in the current or a given language and the font of each language. At start
/// the current language is the system's (from the locale of the environment) when the table has it,
/// English otherwise. None of the table's languages is written right to left, so texts need no reshaping.
/// </summary>
public sealed class LocalizationManager
{
    /// <summary>The translation table's asset.</summary>
    public const string TableAsset = "localization/terms.csv";
    /// <summary>The term whose text, per language, names the font face of that language.</summary>
    public const string FontTerm = "NotoSansCJKjp-Regular SDF New";
    public const string DefaultLanguage = "English";

    private readonly GameEngine engine;
    private readonly TermTable table;
    private readonly Dictionary<string, FontAsset> fonts = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private string current;

    private LocalizationManager(GameEngine engine, TermTable table, Func<string, string?> environment)
    {
        this.engine = engine;
        this.table = table;
        string? system = SystemLocale.LanguageOf(SystemLocale.Locale(environment));
        current = system != null && table.HasLanguage(system) ? system
            : table.HasLanguage(DefaultLanguage) ? DefaultLanguage : table.Languages[0];
        SystemLanguage = current;
        engine.Snapshot.Add(new LanguageSnapshotSection(this));
    }

    /// <summary>The language chosen from the system at start.</summary>
    public string SystemLanguage { get; }
    public TermTable Table => table;
    public IReadOnlyList<string> Languages => table.Languages;
    /// <summary>Grows with every change of language.</summary>
    public int Version { get; private set; }
    /// <summary>Raised after the language changed.</summary>
    public UiEvent LanguageChanged { get; } = new();

    public string CurrentLanguage
    {
        get => current;
        set
        {
            if (value == current) return;
            if (value == null || !table.HasLanguage(value))
            {
                engine.Log.Warning($"unknown language '{value}': staying with {current}");
                return;
            }
            current = value;
            Version++;
            engine.Log.Info($"language: {value}");
            LanguageChanged.Invoke();
        }
    }

    /// <summary>The term's text in the current language, or in <paramref name="overrideLanguage"/>. A term the
    /// table lacks gives back its key (logged once); an empty cell gives the English text.</summary>
    public string Get(string term, string? overrideLanguage = null)
    {
        string lang = overrideLanguage ?? current;
        if (table.TryGet(term, lang, out var text) && text.Length > 0) return text;
        if (table.TryGet(term, DefaultLanguage, out var en) && en.Length > 0 && table.HasLanguage(lang))
        {
            Report($"term '{term}' has no {lang} text");
            return en;
        }
        Report(table.HasLanguage(lang) ? $"term '{term}' is not in the translation table" : $"unknown language '{lang}'");
        return term;
    }

    private void Report(string problem)
    {
        if (reported.Add(problem)) engine.Log.Warning(problem);
    }

    /// <summary>The face of a language, as the table's font row names it.</summary>
    public FontAsset FontFor(string language)
    {
        if (fonts.TryGetValue(language, out var f)) return f;
        try
        {
            if (!table.TryGet(FontTerm, language, out var name) || name.Length == 0)
                throw new AssetException(TableAsset, $"names no font for {language} (term '{FontTerm}')");
            f = FontLibrary.Load(engine.Assets, name);
        }
        catch (AssetException e)
        {
            engine.Log.Error(e.Message);
            f = FontAsset.StandIn;
        }
        fonts[language] = f;
        return f;
    }

    public FontAsset CurrentFont => FontFor(current);

    /// <summary>The package of <paramref name="engine"/>, loading the table on first use. A missing or broken
    /// table throws an <see cref="AssetException"/> that names it.</summary>
    public static LocalizationManager Of(GameEngine engine) => engine.GetService<LocalizationManager>() ?? Install(engine);

    /// <summary>As <see cref="Of"/>, but null (logged once) when the table cannot be loaded.</summary>
    public static LocalizationManager? TryOf(GameEngine engine)
    {
        var m = engine.GetService<LocalizationManager>();
        if (m != null) return m;
        if (engine.GetService<LoadFailure>() != null) return null;
        try { return Install(engine); }
        catch (AssetException e)
        {
            engine.Log.Error(e.Message);
            engine.SetService(new LoadFailure());
            return null;
        }
    }

    /// <summary>Sets the package up now: with the given table (else the asset) and environment (else the
    /// process's), so tests can choose the system language.</summary>
    public static LocalizationManager Install(GameEngine engine, Func<string, string?>? environment = null, TermTable? table = null)
    {
        table ??= TermTable.Parse(engine.Assets.ReadText(TableAsset), TableAsset);
        if (table.Languages.Count == 0) throw new AssetException(TableAsset, "has no languages");
        var m = new LocalizationManager(engine, table, environment ?? Environment.GetEnvironmentVariable);
        engine.SetService(m);
        return m;
    }

    private sealed class LoadFailure { }
}
