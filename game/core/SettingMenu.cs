using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The settings panel of a scene: language, master volume, look sensitivity, inverted look and picture quality.
/// Every change is written to the store at once; <see cref="SaveOptionStatus"/> writes the remembered values and
/// puts the settings keys in the file.
/// </summary>
public sealed partial class SettingMenu : Component
{
    public const string LanguageKey = "language";
    public const string LanguageIdKey = "optionlanguageID";
    public const string VolumeKey = "optionvolume";
    public const string SensitivityKey = "optionsens";
    public const string InvertKey = "optioninvertyaxis";
    public const string Inverted = "inverted";
    public const string Normal = "normal";

    /// <summary>The mixer whose "volume" parameter is the master volume; the engine's master mixer when unset.</summary>
    public AudioMixer? myMixer;
    public Slider? volumeSlider;
    public Slider? sensitivitySlider;
    public Dropdown? languageDropdown;
    public Toggle? invertYToggle;
    public bool gamescene;
    public CameraQuality[] camQualitys = Array.Empty<CameraQuality>();

    public LanguageSwitcher? english, french, german, spanish, chinese, japanese, polish, portuguese, russian, turkish, korean;

    public string SavedlanguageString = "";
    public int savedLanguageInt;
    public float SavedVolume;
    public float SavedSens = 1.25f;
    public string? invertStatus;

    /// <summary>The picture-quality level chosen last (kept under its own key, written again by the settings save).</summary>
    public int savedQuality = CameraQuality.High;
    /// <summary>One mark per quality level, shown under the chosen one.</summary>
    public Graphic[] qualityMarks = Array.Empty<Graphic>();

    AudioMixer Mixer => myMixer ?? AudioMixer.Master;

    protected override void Start()
    {
        if (SaveStore.HasKey(LanguageIdKey))
        {
            int id = SaveStore.GetInt(LanguageIdKey);
            languageDropdown?.SetValueWithoutNotify(id);
            ChangeLanguage(id);
        }
        else
        {
            SaveStore.SetString(LanguageKey, Localization.Languages[0]);
            SaveStore.SetInt(LanguageIdKey, 0);
            ChangeLanguage(0);
            languageDropdown?.SetValueWithoutNotify(0);
        }
        SavedlanguageString = SaveStore.GetString(LanguageKey);

        if (SaveStore.HasKey(VolumeKey))
        {
            float volume = SaveStore.GetFloat(VolumeKey);
            SetVolume(volume);
            volumeSlider?.SetValueWithoutNotify(volume);
        }
        else SavedVolume = volumeSlider?.Value ?? 0f;

        if (SaveStore.HasKey(SensitivityKey))
        {
            SavedSens = SaveStore.GetFloat(SensitivityKey);
            if (gamescene) SetSensitivity(SavedSens);
            // the menu's slider shows the kept value too, so touching it starts from there
            sensitivitySlider?.SetValueWithoutNotify(SavedSens);
        }

        if (SaveStore.GetString(InvertKey) == Inverted)
        {
            invertStatus = Inverted;
            if (gamescene) InvertYAxis(true);
            invertYToggle?.SetIsOnWithoutNotify(true);
        }

        savedQuality = CameraQuality.StoredLevel;
        ShowQuality();
    }

    /// <summary>Applies a language by its index 0 to 10; any other index is only remembered and changes nothing shown.</summary>
    public void ChangeLanguage(int languageID)
    {
        if (languageID >= 0 && languageID < Localization.Languages.Length)
        {
            SaveStore.SetString(LanguageKey, Localization.Languages[languageID]);
            Switcher(languageID)?.Apply();
        }
        SaveStore.SetInt(LanguageIdKey, languageID);
        SavedlanguageString = SaveStore.GetString(LanguageKey);
        savedLanguageInt = languageID;
    }

    LanguageSwitcher? Switcher(int index) => index switch
    {
        0 => english, 1 => french, 2 => german, 3 => spanish, 4 => chinese, 5 => japanese,
        6 => polish, 7 => portuguese, 8 => russian, 9 => turkish, 10 => korean, _ => null,
    };

    /// <summary>The mixer's "volume" (decibels) takes the slider's value unchanged.</summary>
    public void SetVolume(float volume)
    {
        Mixer.SetFloat("volume", volume);
        SaveStore.SetFloat(VolumeKey, volume);
        SavedVolume = volume;
    }

    public void SetSensitivity(float sens)
    {
        SaveStore.SetFloat(SensitivityKey, sens);
        SavedSens = sens;
        ApplySensitivity(sens);
    }

    public void InvertYAxis(bool invert)
    {
        string status = invert ? Inverted : Normal;
        SaveStore.SetString(InvertKey, status);
        ApplyInvertY(invert);
        invertStatus = status;
    }

    // the player's look reader, where the scene has one (see SettingMenu.Player.cs)
    partial void ApplySensitivity(float sens);
    partial void ApplyInvertY(bool invert);

    public void ChangeQuality(int quality)
    {
        switch (quality)
        {
            case CameraQuality.Low: Low(); break;
            case CameraQuality.Medium: Medium(); break;
            case CameraQuality.High: High(); break;
        }
    }

    public void Low() => SetQuality(CameraQuality.Low, static q => q.SetLow());
    public void Medium() => SetQuality(CameraQuality.Medium, static q => q.SetMedium());
    public void High() => SetQuality(CameraQuality.High, static q => q.SetHigh());

    void SetQuality(int level, Action<CameraQuality> set)
    {
        savedQuality = level;
        // a scene without a camera of its own still takes the level
        if (camQualitys.Length == 0) CameraQuality.Apply(level);
        foreach (var q in camQualitys)
            if (q != null && q.IsAlive) set(q);
        ShowQuality();
    }

    void ShowQuality()
    {
        for (int i = 0; i < qualityMarks.Length; i++)
            if (qualityMarks[i] != null && qualityMarks[i].IsAlive) qualityMarks[i].Enabled = i == savedQuality;
    }

    /// <summary>The keys the settings save puts in the file.</summary>
    public static readonly string[] SettingsKeys = { LanguageKey, LanguageIdKey, VolumeKey, SensitivityKey, InvertKey, CameraQuality.QualityKey };

    /// <summary>
    /// Writes the remembered values and puts the settings keys in the file; true when the file was written.
    /// "Saved" goes to the log only then, so a failed write is never reported as saved.
    /// Only the settings keys go: the rest of a running game reaches the file at night, all of it at once, and a
    /// day's keys without the day's inventory would not load back (a start item taken would be nowhere).
    /// </summary>
    public bool SaveOptionStatus()
    {
        SaveStore.SetFloat(VolumeKey, SavedVolume);
        SaveStore.SetInt(LanguageIdKey, savedLanguageInt);
        SaveStore.SetFloat(SensitivityKey, SavedSens);
        if (invertStatus != null) SaveStore.SetString(InvertKey, invertStatus);
        SaveStore.SetInt(CameraQuality.QualityKey, savedQuality);
        ChangeLanguage(SaveStore.GetInt(LanguageIdKey));
        if (!SaveStore.SaveKeys(SettingsKeys)) return false;
        Log.Info("Saved");
        return true;
    }
}
