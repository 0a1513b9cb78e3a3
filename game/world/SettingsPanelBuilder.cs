using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Builds the settings panel that the main menu and the game's pause menu share: language, volume, look
/// sensitivity, inverted look, picture quality, Save and Back, with the eleven language switchers.
/// </summary>
internal static class SettingsPanelBuilder
{
    /// <summary>
    /// <paramref name="Holder"/> carries the <see cref="SettingMenu"/> and the language switchers: keep it active from the
    /// scene start, so the stored language is applied at once. Show and hide <paramref name="Panel"/> (a full-screen
    /// layer with the window at its centre) by scale or by switching it on and off.
    /// </summary>
    public sealed record Parts(SceneObject Holder, SceneObject Panel, Image Window, SettingMenu Menu, Button Save, Button Back);

    /// <summary>Names of the languages as their speakers write them, in the stored index order.</summary>
    public static readonly string[] LanguageNames =
    {
        "English", "Français", "Deutsch", "Español", "简体中文", "日本語",
        "Polski", "Português", "Русский", "Türkçe", "한국어",
    };

    public const float VolumeMin = -50f, VolumeMax = 0f, VolumeDefault = 0f;
    public const float SensitivityMin = 0.25f, SensitivityMax = 4f, SensitivityDefault = 1.25f;

    static readonly Vector2 WindowSize = new(1120, 860);
    const float RowTop = -180f, RowStep = 98f, LabelX = 80f, ControlX = 560f, ControlWidth = 480f;

    /// <param name="parent">The canvas (or a panel) the settings go under.</param>
    /// <param name="gamescene">True in the game scene: the stored look settings then also reach the player.</param>
    /// <param name="cameras">The cameras whose picture quality the choice sets.</param>
    /// <param name="back">What Back and Escape do (close the panel); Save saves and then does the same.</param>
    public static Parts Build(Transform parent, bool gamescene, CameraQuality[] cameras, Action back)
    {
        var holder = Ui.Fill(parent, "Settings").SceneObject;
        var menu = holder.AddComponent<SettingMenu>();
        menu.gamescene = gamescene;
        menu.camQualitys = cameras;
        menu.myMixer = AudioMixer.Master;
        AddSwitchers(holder, menu);

        var (panel, window) = Ui.Dialog(holder.Transform, "SettingsPanel", WindowSize, back);
        // opaque: in the game it opens over the pause window, whose buttons must not show through
        window.Color = Ui.Window with { a = 1f };
        var w = window.Transform;
        Ui.Label(w, "Title", Messages.SettingsTitle, 58f, TextAnchor.MiddleCenter, Ui.Accent)
            .RectTransform.Place(Ui.TopCenter, new Vector2(900, 90), new Vector2(0, -40));

        int row = 0;
        var language = Ui.Dropdown(w, "LanguageDropdown", LanguageNames, new Vector2(ControlWidth, 64), Control(row), Ui.TopLeft,
            menu.ChangeLanguage);
        language.ItemHeight = 52f;
        language.MaxVisibleItems = LanguageNames.Length;
        menu.languageDropdown = language;
        RowLabel(w, "LanguageLabel", Messages.SettingsLanguage, row++);

        menu.volumeSlider = Ui.Slider(w, "VolumeSlider", VolumeMin, VolumeMax, VolumeDefault, new Vector2(ControlWidth, 64), Control(row),
            Ui.TopLeft, menu.SetVolume);
        RowLabel(w, "VolumeLabel", Messages.SettingsVolume, row++);

        menu.sensitivitySlider = Ui.Slider(w, "SensitivitySlider", SensitivityMin, SensitivityMax, SensitivityDefault,
            new Vector2(ControlWidth, 64), Control(row), Ui.TopLeft, menu.SetSensitivity);
        RowLabel(w, "SensitivityLabel", Messages.SettingsSensitivity, row++);

        menu.invertYToggle = Ui.CheckBox(w, "InvertToggle", false, Control(row) + new Vector2(0, -6), Ui.TopLeft, menu.InvertYAxis);
        RowLabel(w, "InvertLabel", Messages.SettingsInvertLook, row++);

        var marks = new Graphic[3];
        var levels = new[] { Messages.QualityLow, Messages.QualityMedium, Messages.QualityHigh };
        const float qualityWidth = 146f, qualityGap = 21f;
        for (int i = 0; i < 3; i++)
        {
            int level = i;
            var at = Control(row) + new Vector2(i * (qualityWidth + qualityGap), 0);
            var b = Ui.Button(w, "Quality" + levels[i].English, levels[i], new Vector2(qualityWidth, 64), at, Ui.TopLeft,
                () => menu.ChangeQuality(level), fontSize: 28f);
            var mark = Ui.Panel(b.Transform, "Chosen", new Vector2(qualityWidth - 28, 6), new Vector2(0, -4), Ui.BottomCenter, Ui.Accent, 3f);
            mark.RaycastTarget = false;
            marks[i] = mark;
        }
        menu.qualityMarks = marks;
        RowLabel(w, "QualityLabel", Messages.SettingsQuality, row++);

        var save = Ui.Button(w, "SaveButton", Messages.SettingsSave, new Vector2(300, 84), new Vector2(-170, 56), Ui.BottomCenter,
            () => { menu.SaveOptionStatus(); back(); }, primary: true);
        var backButton = Ui.Button(w, "BackButton", Messages.Back, new Vector2(300, 84), new Vector2(170, 56), Ui.BottomCenter, back);

        var keys = KeysDialog(holder.Transform);
        Ui.Button(w, "KeysButton", Messages.SettingsKeys, new Vector2(220, 64), new Vector2(-40, -52), new Vector2(1f, 1f),
            keys.Open, fontSize: 28f);
        return new Parts(holder, panel, window, menu, save, backButton);
    }

    const float KeyRowHeight = 46f;
    static readonly Vector2 KeysWindowSize = new(1240, 860);

    /// <summary>The host's key table in a scroll list, in the words of the language chosen when it opens.</summary>
    sealed class KeysList
    {
        public required SceneObject Layer;
        public required RectTransform Content, Viewport, Track, Thumb;
        public required ScrollRect Scroll;
        public required Text Hint;

        public void Open()
        {
            Fill();
            Layer.SetActive(true);
            Scroll.ScrollToTop();
            ShowPosition();
        }

        void Fill()
        {
            var t = Content.Transform;
            foreach (var old in t.Children.ToArray())
            {
                old.SceneObject.SetActive(false);
                old.SceneObject.Destroy();
            }
            var rows = InputGuide.Rows;
            Content.SizeDelta = new Vector2(Content.SizeDelta.X, MathF.Max(KeyRowHeight, rows.Count * KeyRowHeight));
            for (int i = 0; i < rows.Count; i++)
            {
                float y = -i * KeyRowHeight;
                Ui.Label(t, "Keys" + i, rows[i].Keys, 28f, TextAnchor.MiddleLeft, Ui.Accent)
                    .RectTransform.Place(Ui.TopLeft, new Vector2(320, KeyRowHeight), new Vector2(10, y));
                Ui.Label(t, "Action" + i, rows[i].Action, 28f, TextAnchor.MiddleLeft, Ui.Ink)
                    .RectTransform.Place(Ui.TopLeft, new Vector2(760, KeyRowHeight), new Vector2(345, y));
            }
        }

        /// <summary>The bar's thumb shows which part of the list is in view; bar and hint show only when it scrolls.</summary>
        public void ShowPosition()
        {
            float view = Viewport.Rect.Height, whole = Content.SizeDelta.Y;
            bool scrolls = whole > view + 0.5f;
            Track.SceneObject.SetActive(scrolls);
            Hint.SceneObject.SetActive(scrolls);
            if (!scrolls) return;
            float track = Track.Rect.Height;
            float thumb = MathF.Max(40f, track * view / whole);
            Thumb.SizeDelta = new Vector2(Thumb.SizeDelta.X, thumb);
            Thumb.AnchoredPosition = new Vector2(0, -(1f - Scroll.VerticalNormalizedPosition) * (track - thumb));
        }
    }

    static KeysList KeysDialog(Transform parent)
    {
        SceneObject? layer = null;
        var (dialog, window) = Ui.Dialog(parent, "KeysPanel", KeysWindowSize, () => layer!.SetActive(false));
        layer = dialog;
        var w = window.Transform;
        Ui.Label(w, "Title", Messages.SettingsKeys, 52f, TextAnchor.MiddleCenter, Ui.Accent)
            .RectTransform.Place(Ui.TopCenter, new Vector2(800, 80), new Vector2(0, -30));

        var viewport = Ui.Fill(w, "Viewport", 50, 130, 70, 170);
        viewport.SceneObject.AddComponent<RectMask>();
        // a faint face so the wheel finds the list between its rows
        viewport.SceneObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.03f);
        var content = Ui.Node(viewport.Transform, "Content", new Vector2(KeysWindowSize.X - 120, KeyRowHeight), Vector2.Zero, Ui.TopCenter);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = true;

        // the scroll bar beside the list
        var track = Ui.Fill(w, "ScrollBar", KeysWindowSize.X - 60, 130, 44, 170);
        var trackImage = track.SceneObject.AddComponent<Image>();
        trackImage.Color = Ui.Track;
        trackImage.CornerRadius = 8f;
        trackImage.RaycastTarget = false;
        var thumb = Ui.Panel(track.Transform, "Thumb", new Vector2(16, 100), Vector2.Zero, Ui.TopCenter, Ui.Accent, 8f);
        thumb.RaycastTarget = false;
        var hint = Ui.Label(w, "ScrollHint", Messages.KeysScrollHint, 26f, TextAnchor.MiddleCenter, Ui.Muted);
        hint.RectTransform.Place(Ui.BottomCenter, new Vector2(KeysWindowSize.X - 100, 44), new Vector2(0, 128));

        var list = new KeysList
        {
            Layer = layer, Content = content, Viewport = viewport, Track = track, Thumb = thumb.RectTransform, Scroll = scroll, Hint = hint,
        };
        scroll.OnValueChanged.AddListener(_ => list.ShowPosition());

        Ui.Button(w, "CloseButton", Messages.Back, new Vector2(300, 84), new Vector2(0, 40), Ui.BottomCenter,
            () => layer.SetActive(false));
        layer.SetActive(false);
        return list;
    }

    static Vector2 Control(int row) => new(ControlX, RowTop - row * RowStep);

    static void RowLabel(Transform window, string name, Msg msg, int row)
    {
        var t = Ui.Label(window, name, msg, 34f, TextAnchor.MiddleLeft, Ui.Ink);
        t.RectTransform.Place(Ui.TopLeft, new Vector2(ControlX - LabelX - 30, 64), new Vector2(LabelX, RowTop - row * RowStep));
    }

    static void AddSwitchers(SceneObject holder, SettingMenu menu)
    {
        var s = new LanguageSwitcher[Localization.Languages.Length];
        for (int i = 0; i < s.Length; i++)
        {
            s[i] = new SceneObject("Localisation " + Localization.Languages[i], holder.Scene, holder.Transform).AddComponent<LanguageSwitcher>();
            s[i].LanguageIndex = i;
        }
        (menu.english, menu.french, menu.german, menu.spanish, menu.chinese, menu.japanese) = (s[0], s[1], s[2], s[3], s[4], s[5]);
        (menu.polish, menu.portuguese, menu.russian, menu.turkish, menu.korean) = (s[6], s[7], s[8], s[9], s[10]);
    }
}
