namespace Vortana.Engine.Languages;

/// <summary>Shows a term on the label of its object and follows every change of language.</summary>
public sealed class LocalizedLabel : Component
{
    private string term = "";
    private Action onChanged;
    private LocalizationManager? subscribed;

    public LocalizedLabel() { onChanged = Refresh; }

    public string Term
    {
        get => term;
        set
        {
            term = value ?? "";
            if (IsActiveAndEnabled) Refresh();
        }
    }

    private bool replaceGameTitle;

    /// <summary>Replace "{Game Title}" with the application's product name.</summary>
    public bool ReplaceGameTitle
    {
        get => replaceGameTitle;
        set
        {
            replaceGameTitle = value;
            if (IsActiveAndEnabled) Refresh();
        }
    }
    /// <summary>The label to fill; the one on the same object when not set.</summary>
    public Label? Label { get; set; }

    public void Refresh()
    {
        var label = Label ?? SceneObject.GetComponent<Label>();
        var m = LocalizationManager.TryOf(GameEngine);
        if (label == null || m == null || term.Length == 0) return;
        var text = m.Get(term);
        if (replaceGameTitle) text = text.Replace("{Game Title}", Application.productName);
        label.Text = text;
    }

    protected internal override void OnEnable()
    {
        subscribed = LocalizationManager.TryOf(GameEngine);
        subscribed?.LanguageChanged.AddListener(onChanged);
        Refresh();
    }

    protected internal override void OnDisable()
    {
        subscribed?.LanguageChanged.RemoveListener(onChanged);
        subscribed = null;
    }

    protected internal override void OnCloned()
    {
        onChanged = Refresh;
        subscribed = null;
    }
}
