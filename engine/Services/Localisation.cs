namespace Quillmere.Engine;

/// <summary>
/// A static UI text in several languages, by language index. A <see cref="LanguageSwitcher"/> puts every such text
/// of its scene into its language; a text that starts later takes the language applied last.
/// </summary>
public sealed class LocalizedText : Component
{
    /// <summary>The text it sets; the text on its own object when unset.</summary>
    public Text? Target { get; set; }

    /// <summary>One text per language index; an empty or missing entry shows the first one.</summary>
    public string[] Texts { get; set; } = Array.Empty<string>();

    public int AppliedIndex { get; private set; } = -1;

    public void Apply(int languageIndex)
    {
        var text = Target ?? GetComponent<Text>();
        if (text == null || !text.IsAlive || Texts.Length == 0) return;
        string value = languageIndex >= 0 && languageIndex < Texts.Length && !string.IsNullOrEmpty(Texts[languageIndex])
            ? Texts[languageIndex]
            : Texts[0];
        text.Value = value;
        AppliedIndex = languageIndex;
    }

    protected internal override void Start()
    {
        if (LanguageSwitcher.LastApplied is int i && i != AppliedIndex) Apply(i);
    }
}

/// <summary>The localisation of one language: applying it switches every <see cref="LocalizedText"/> of the scene, panels that are switched off included.</summary>
public sealed class LanguageSwitcher : Component
{
    public int LanguageIndex { get; set; }

    /// <summary>The language index applied last in this process, or null before any.</summary>
    public static int? LastApplied => EngineContext.Current.Services.lastAppliedLanguage;

    public void Apply()
    {
        EngineContext.Current.Services.lastAppliedLanguage = LanguageIndex;
        foreach (var t in SceneObject.Scene.FindObjectsOfType<LocalizedText>(includeInactive: true)) t.Apply(LanguageIndex);
    }

    /// <summary>Forgets the applied language, as a fresh process (tests).</summary>
    public static void Reset() => EngineContext.Current.Services.lastAppliedLanguage = null;
}
