/*
 * Gives the desk computer its words from switching on to shutting down, together with its
 * antivirus texts and the key hints at the seat. Entries follow the fixed order of eleven
 * languages, English first and Korean last, and none contains a slot to fill in. The Korean
 * sentences here end in the softer -요 form, where the account and mail texts use -습니다.
 */
namespace Quillmere.Game;

// The player's desk computer: the seat's notice, the desktop's screens, start menu and notices.
public static partial class Messages
{
    /// <summary>
    /// "Open" means turn on here; German, Polish, Portuguese, Russian and Korean say so plainly.
    /// Translate by that sense and not by the English verb.
    /// </summary>
    public static readonly Msg ComputerNoElectricity = new(
        "No electricity! You have to open the switch.", "Pas d'électricité ! Vous devez ouvrir l'interrupteur.",
        "Kein Strom! Du musst den Schalter einschalten.", "¡No hay electricidad! Tienes que abrir el interruptor.",
        "没有电！你需要打开电闸。", "電気が来ていない！スイッチを入れてください。", "Brak prądu! Musisz włączyć przełącznik.",
        "Sem eletricidade! Você precisa ligar o interruptor.", "Нет электричества! Нужно включить рубильник.",
        "Elektrik yok! Şalteri açman gerekiyor.", "전기가 없어요! 스위치를 켜야 해요.");

    /// <summary>
    /// Shown for a passing state, as the three dots tell. Russian "Загрузка..." also means loading,
    /// and its plural is the title in DownloadsTitle.
    /// </summary>
    public static readonly Msg ComputerBooting = new(
        "Booting...", "Démarrage...", "Wird gestartet...", "Iniciando...", "正在启动...", "起動中...",
        "Uruchamianie...", "Inicializando...", "Загрузка...", "Başlatılıyor...", "부팅 중...");

    public static readonly Msg ComputerShuttingDown = new(
        "Shutting down...", "Arrêt en cours...", "Wird heruntergefahren...", "Apagando...", "正在关机...", "シャットダウン中...",
        "Zamykanie...", "Desligando...", "Завершение работы...", "Kapatılıyor...", "종료 중...");

    /// <summary>
    /// Reports the moment the power goes, while ComputerNoElectricity describes the lasting state
    /// and tells the player what to do.
    /// </summary>
    public static readonly Msg ComputerPowerLost = new(
        "Power failure!", "Coupure de courant !", "Stromausfall!", "¡Corte de luz!", "断电了！", "停電しました！",
        "Awaria zasilania!", "Queda de energia!", "Отключение питания!", "Elektrik kesildi!", "정전되었어요!");

    public static readonly Msg ComputerStartButton = new(
        "Apps", "Applis", "Apps", "Apps", "应用", "アプリ", "Aplikacje", "Apps", "Приложения", "Uygulamalar", "앱");

    /// <summary>
    /// The command; ComputerShuttingDown is the progress text that matches it.
    /// </summary>
    public static readonly Msg ComputerShutDown = new(
        "Shut down", "Arrêter", "Herunterfahren", "Apagar", "关机", "シャットダウン", "Zamknij system", "Desligar",
        "Завершить работу", "Bilgisayarı kapat", "시스템 종료");

    public static readonly Msg ComputerAntivirus = new(
        "Antivirus", "Antivirus", "Virenschutz", "Antivirus", "杀毒软件", "ウイルス対策", "Antywirus", "Antivírus",
        "Антивирус", "Antivirüs", "백신");

    /// <summary>
    /// PremiumExpiredMail opens with the opposite of this sentence.
    /// </summary>
    public static readonly Msg ComputerProtected = new(
        "Your computer is protected.", "Votre ordinateur est protégé.", "Dein Computer ist geschützt.",
        "Tu ordenador está protegido.", "你的电脑受到保护。", "コンピューターは保護されています。", "Twój komputer jest chroniony.",
        "Seu computador está protegido.", "Ваш компьютер защищён.", "Bilgisayarın korunuyor.", "컴퓨터가 보호되고 있어요.");

    /// <summary>
    /// Korean says "my computer" (내 컴퓨터), while the others say "your".
    /// </summary>
    public static readonly Msg ComputerName = new(
        "Your computer", "Votre ordinateur", "Dein Computer", "Tu ordenador", "你的电脑", "あなたのパソコン", "Twój komputer",
        "Seu computador", "Ваш компьютер", "Bilgisayarın", "내 컴퓨터");

    // the seat's hints on the screen, each beside its key
    public static readonly Msg ComputerHintSwitchOn = new(
        "Switch on", "Allumer", "Einschalten", "Encender", "开机", "電源を入れる", "Włącz", "Ligar", "Включить", "Aç", "전원 켜기");

    public static readonly Msg ComputerHintStandUp = new(
        "Stand up", "Se lever", "Aufstehen", "Levantarse", "起身", "立ち上がる", "Wstań", "Levantar", "Встать", "Kalk", "일어나기");

    /// <summary>
    /// Spanish, Polish, Russian, Turkish and Korean name only zooming in, so these words don't
    /// cover zooming out.
    /// </summary>
    public static readonly Msg ComputerHintZoom = new(
        "Zoom", "Zoom", "Zoomen", "Acercar", "缩放", "ズーム", "Przybliż", "Zoom", "Приблизить", "Yakınlaş", "확대");
}
