/*
 * Holds the labels of the settings panel, the three quality levels and the button for the key
 * table. They are plain captions without placeholders, so current values such as a volume have to
 * be drawn beside them. Strings follow the language order used throughout Messages.
 */
namespace Quillmere.Game;

public static partial class Messages
{
    // Settings panel (main menu and pause menu)
    public static readonly Msg SettingsTitle = new(
        "Settings", "Paramètres", "Einstellungen", "Ajustes", "设置", "設定",
        "Ustawienia", "Configurações", "Настройки", "Ayarlar", "설정");

    public static readonly Msg SettingsLanguage = new(
        "Language", "Langue", "Sprache", "Idioma", "语言", "言語", "Język", "Idioma", "Язык", "Dil", "언어");

    /// <summary>
    /// Some languages share a spelling: "Volume" stands for English, French and Portuguese, 音量 for
    /// Chinese and Japanese. Removing a repeat would shift the languages behind it.
    /// </summary>
    public static readonly Msg SettingsVolume = new(
        "Volume", "Volume", "Lautstärke", "Volumen", "音量", "音量", "Głośność", "Volume", "Громкость", "Ses düzeyi", "음량");

    public static readonly Msg SettingsSensitivity = new(
        "Look sensitivity", "Sensibilité de la caméra", "Kameraempfindlichkeit", "Sensibilidad de la cámara", "视角灵敏度", "視点感度",
        "Czułość kamery", "Sensibilidade da câmera", "Чувствительность обзора", "Bakış hassasiyeti", "시점 감도");

    public static readonly Msg SettingsInvertLook = new(
        "Invert vertical look", "Inverser l'axe vertical", "Y-Achse umkehren", "Invertir eje vertical", "反转垂直视角", "上下反転",
        "Odwróć oś pionową", "Inverter eixo vertical", "Инвертировать ось Y", "Dikey ekseni ters çevir", "상하 반전");

    public static readonly Msg SettingsQuality = new(
        "Picture quality", "Qualité d'image", "Bildqualität", "Calidad de imagen", "画质", "画質",
        "Jakość obrazu", "Qualidade de imagem", "Качество изображения", "Görüntü kalitesi", "화질");

    /// <summary>
    /// The three levels agree in gender with the word for quality in SettingsQuality: feminine
    /// "Basse" for "qualité", neuter "Низкое" for "качество". They would be ungrammatical as levels
    /// of another setting, for instance the Russian volume, which is feminine.
    /// </summary>
    public static readonly Msg QualityLow = new(
        "Low", "Basse", "Niedrig", "Baja", "低", "低", "Niska", "Baixa", "Низкое", "Düşük", "낮음");

    public static readonly Msg QualityMedium = new(
        "Medium", "Moyenne", "Mittel", "Media", "中", "中", "Średnia", "Média", "Среднее", "Orta", "중간");

    public static readonly Msg QualityHigh = new(
        "High", "Haute", "Hoch", "Alta", "高", "高", "Wysoka", "Alta", "Высокое", "Yüksek", "높음");

    public static readonly Msg SettingsSave = new(
        "Save", "Enregistrer", "Speichern", "Guardar", "保存", "保存", "Zapisz", "Salvar", "Сохранить", "Kaydet", "저장");

    // the settings' key table button and its dialog
    public static readonly Msg SettingsKeys = new(
        "Keys", "Touches", "Tasten", "Teclas", "按键", "キー操作", "Klawisze", "Teclas", "Клавиши", "Tuşlar", "키 설정");
}
