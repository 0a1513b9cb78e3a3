/*
 * Holds the texts from the main menu to the loading screen: tagline and buttons, two confirmation
 * questions with their answers, and the cafe-name panel with its switches. The fields belong to
 * the static partial class Messages, so a name already used in another of its declarations does
 * not compile. The initializers here use literals alone; the order in which static fields of
 * separate partial declarations are set is not fixed, so a Msg built from one declared elsewhere
 * could read null.
 */
namespace Quillmere.Game;

public static partial class Messages
{
    // Line under the title of the main menu
    public static readonly Msg MenuTagline = new(
        "Run your own computer cafe",
        "Gérez votre propre cybercafé",
        "Führe dein eigenes Internetcafé",
        "Dirige tu propio cibercafé",
        "经营你自己的网吧",
        "自分のネットカフェを経営しよう",
        "Prowadź własną kafejkę internetową",
        "Administre seu próprio cibercafé",
        "Управляйте своим интернет-кафе",
        "Kendi internet kafeni işlet",
        "나만의 PC방을 운영하세요");

    // Main menu buttons
    public static readonly Msg MenuContinue = new(
        "Continue", "Continuer", "Fortsetzen", "Continuar", "继续游戏", "つづきから",
        "Kontynuuj", "Continuar", "Продолжить", "Devam et", "이어하기");

    public static readonly Msg MenuNewGame = new(
        "New game", "Nouvelle partie", "Neues Spiel", "Nueva partida", "新游戏", "ニューゲーム",
        "Nowa gra", "Novo jogo", "Новая игра", "Yeni oyun", "새 게임");

    /// <summary>
    /// French uses the same word as English, so indexes 0 and 1 both give "Options". IsEnglishOnly
    /// still stays false: Msg.EnglishOnly sets it, and it is not worked out by comparing the texts.
    /// </summary>
    public static readonly Msg MenuOptions = new(
        "Options", "Options", "Optionen", "Opciones", "选项", "オプション",
        "Opcje", "Opções", "Настройки", "Seçenekler", "옵션");

    public static readonly Msg MenuQuit = new(
        "Quit", "Quitter", "Beenden", "Salir", "退出", "終了",
        "Wyjdź", "Sair", "Выход", "Çıkış", "종료");

    // Confirmation panels of the main menu (new game over a saved one, quitting)
    public static readonly Msg NewGameConfirm = new(
        "Start a new game? Your saved game will be deleted.",
        "Commencer une nouvelle partie ? Votre sauvegarde sera supprimée.",
        "Neues Spiel starten? Dein gespeichertes Spiel wird gelöscht.",
        "¿Empezar una nueva partida? Tu partida guardada se borrará.",
        "开始新游戏？你的存档将被删除。",
        "新しいゲームを始めますか？セーブデータは削除されます。",
        "Rozpocząć nową grę? Zapisana gra zostanie usunięta.",
        "Começar um novo jogo? Seu jogo salvo será apagado.",
        "Начать новую игру? Сохранённая игра будет удалена.",
        "Yeni oyun başlatılsın mı? Kayıtlı oyununuz silinecek.",
        "새 게임을 시작할까요? 저장된 게임이 삭제됩니다.");

    /// <summary>
    /// Worded as a yes-or-no question in the eleven languages, so that Yes and No fit as answers. A
    /// rewording such as "Stay or quit?" would break that.
    /// </summary>
    public static readonly Msg QuitConfirm = new(
        "Do you really want to quit?",
        "Voulez-vous vraiment quitter ?",
        "Willst du das Spiel wirklich beenden?",
        "¿Seguro que quieres salir?",
        "确定要退出吗？",
        "本当に終了しますか？",
        "Czy na pewno chcesz wyjść?",
        "Deseja mesmo sair?",
        "Вы действительно хотите выйти?",
        "Gerçekten çıkmak istiyor musun?",
        "정말 종료하시겠습니까?");

    /// <summary>
    /// Names no menu or action, so it can answer any yes-or-no question; a change here shows
    /// wherever Yes is read.
    /// </summary>
    public static readonly Msg Yes = new(
        "Yes", "Oui", "Ja", "Sí", "是", "はい", "Tak", "Sim", "Да", "Evet", "예");

    /// <summary>
    /// English and Spanish agree on "No" (indexes 0 and 3), so the shown text does not reveal the
    /// language; Localization.CurrentIndex does.
    /// </summary>
    public static readonly Msg No = new(
        "No", "Non", "Nein", "No", "否", "いいえ", "Nie", "Não", "Нет", "Hayır", "아니요");

    public static readonly Msg Back = new(
        "Back", "Retour", "Zurück", "Volver", "返回", "戻る", "Wróć", "Voltar", "Назад", "Geri", "뒤로");

    // Cafe-name panel of a new game, with its three switches
    public static readonly Msg CafeNameTitle = new(
        "Name your cafe",
        "Nommez votre cybercafé",
        "Gib deinem Internetcafé einen Namen",
        "Ponle nombre a tu cibercafé",
        "为你的网吧命名",
        "ネットカフェの名前を決めよう",
        "Nazwij swoją kafejkę",
        "Dê um nome ao seu cibercafé",
        "Назовите своё интернет-кафе",
        "Kafene bir isim ver",
        "PC방 이름을 지어 주세요");

    /// <summary>
    /// A noun phrase for the empty field, beside the request in CafeNameTitle: "Cafe name" against
    /// "Name your cafe".
    /// </summary>
    public static readonly Msg CafeNamePlaceholder = new(
        "Cafe name", "Nom du cybercafé", "Name des Internetcafés", "Nombre del cibercafé", "网吧名称", "ネットカフェ名",
        "Nazwa kafejki", "Nome do cibercafé", "Название интернет-кафе", "Kafe adı", "PC방 이름");

    public static readonly Msg SwitchFamily = new(
        "Family life", "Vie de famille", "Familienleben", "Vida familiar", "家庭生活", "家族生活",
        "Życie rodzinne", "Vida familiar", "Семейная жизнь", "Aile hayatı", "가족 생활");

    /// <summary>
    /// One label covers three needs, which presents them as a single switch; splitting them would
    /// take new texts in eleven languages.
    /// </summary>
    public static readonly Msg SwitchCharacterStats = new(
        "Hunger, sleep and energy", "Faim, sommeil et énergie", "Hunger, Schlaf und Energie", "Hambre, sueño y energía",
        "饥饿、睡眠和体力", "空腹・睡眠・体力", "Głód, sen i energia", "Fome, sono e energia",
        "Голод, сон и энергия", "Açlık, uyku ve enerji", "배고픔, 수면, 에너지");

    public static readonly Msg SwitchSaboteurs = new(
        "Saboteurs", "Saboteurs", "Saboteure", "Saboteadores", "破坏者", "妨害者",
        "Sabotażyści", "Sabotadores", "Диверсанты", "Sabotajcılar", "방해꾼");

    /// <summary>
    /// A fixed form that does not agree with the label beside it: Spanish keeps the masculine
    /// "Activado" even next to the feminine "Vida familiar", which lets one On/Off pair serve
    /// different switches.
    /// </summary>
    public static readonly Msg SwitchOn = new(
        "On", "Activé", "An", "Activado", "开", "オン", "Włączone", "Ligado", "Вкл.", "Açık", "켜짐");

    public static readonly Msg SwitchOff = new(
        "Off", "Désactivé", "Aus", "Desactivado", "关", "オフ", "Wyłączone", "Desligado", "Выкл.", "Kapalı", "꺼짐");

    /// <summary>
    /// Separate from MenuNewGame, which reads "New game"; this one only says "Start".
    /// </summary>
    public static readonly Msg StartGame = new(
        "Start", "Commencer", "Starten", "Empezar", "开始", "スタート", "Rozpocznij", "Começar", "Начать", "Başla", "시작");

    // Loading screen between the menu and the game
    public static readonly Msg Loading = new(
        "Loading...", "Chargement...", "Wird geladen...", "Cargando...", "加载中...", "読み込み中...",
        "Wczytywanie...", "Carregando...", "Загрузка...", "Yükleniyor...", "불러오는 중...");
}
