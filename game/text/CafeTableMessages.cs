/*
 * Holds the texts around a table and its customers: the request cards, the play times, the bill
 * refusal and the checklist with its warnings. These are further static Msg values of the partial
 * class Messages, in the same order of eleven languages as the desk texts, and their names must
 * not clash with those. The part names are bare nouns to be listed, while the warnings are whole
 * sentences that stand alone.
 */
namespace Quillmere.Game;

public static partial class Messages
{
    // The one-time hint at a new game's first customer request
    public static readonly Msg CustomerSentRequest = new(
        "Customer sent you a request to turn on the computer!",
        "Un client vous a demandé d'allumer l'ordinateur !",
        "Ein Kunde bittet dich, den Computer einzuschalten!",
        "¡Un cliente te ha pedido que enciendas el ordenador!",
        "顾客请求你打开电脑！",
        "お客さんからパソコンをつけてほしいとリクエストが届きました！",
        "Klient wysłał ci prośbę o włączenie komputera!",
        "Um cliente enviou um pedido para ligar o computador!",
        "Клиент просит включить компьютер!",
        "Müşteri bilgisayarı açman için istek gönderdi!",
        "손님이 컴퓨터를 켜 달라고 요청했습니다!");

    // Request cards: what the customer wants
    public static readonly Msg RequestUnlock = new(
        "Please unlock it.",
        "Veuillez le déverrouiller.",
        "Bitte entsperren.",
        "Desbloquéalo, por favor.",
        "请帮我解锁。",
        "ロックを解除してください。",
        "Proszę go odblokować.",
        "Por favor, desbloqueie.",
        "Пожалуйста, разблокируйте.",
        "Lütfen kilidi aç.",
        "잠금을 해제해 주세요.");

    /// <summary>
    /// A question from the customer to the player. German, Spanish, Polish and Turkish use the
    /// familiar form and French and Russian the polite one, so keep each language's tone when
    /// editing.
    /// </summary>
    public static readonly Msg RequestExtend = new(
        "Can you extend my time?",
        "Pouvez-vous prolonger mon temps ?",
        "Kannst du meine Zeit verlängern?",
        "¿Puedes ampliar mi tiempo?",
        "能延长我的时间吗？",
        "時間を延長してもらえますか？",
        "Możesz przedłużyć mój czas?",
        "Pode estender meu tempo?",
        "Можете продлить мне время?",
        "Süremi uzatabilir misin?",
        "시간을 연장해 주실 수 있나요?");

    // Request cards: the play time asked for
    public static readonly Msg PlayTime30Minutes = new(
        "30 Minute", "30 minutes", "30 Minuten", "30 minutos", "30 分钟", "30 分",
        "30 minut", "30 minutos", "30 минут", "30 dakika", "30분");

    /// <summary>
    /// The duration is part of the text, with no link to the minutes granted, so a changed length
    /// must be changed in both.
    /// </summary>
    public static readonly Msg PlayTime1Hour = new(
        "1 Hour", "1 heure", "1 Stunde", "1 hora", "1 小时", "1 時間",
        "1 godzina", "1 hora", "1 час", "1 saat", "1시간");

    /// <summary>
    /// Number and noun are translated together because the noun can change with the number: Polish
    /// has 1 godzina but 2 godziny, Russian 1 час but 2 часа. A 5-hour choice would need its own
    /// message, with godzin and часов.
    /// </summary>
    public static readonly Msg PlayTime2Hours = new(
        "2 Hour", "2 heures", "2 Stunden", "2 horas", "2 小时", "2 時間",
        "2 godziny", "2 horas", "2 часа", "2 saat", "2시간");

    public static readonly Msg PlayTime3Hours = new(
        "3 Hour", "3 heures", "3 Stunden", "3 horas", "3 小时", "3 時間",
        "3 godziny", "3 horas", "3 часа", "3 saat", "3시간");

    /// <summary>
    /// The only choice without a number, so code must not try to read a duration out of these
    /// texts.
    /// </summary>
    public static readonly Msg PlayTimeLimitless = new(
        "Limitless", "Illimité", "Unbegrenzt", "Ilimitado", "无限制", "無制限",
        "Bez limitu", "Ilimitado", "Без ограничений", "Sınırsız", "무제한");

    // Paying bills without the money (a single bill's button only ever says it in English)
    public static readonly Msg BillInsufficientBalance = new(
        "insufficient balance",
        "solde insuffisant",
        "unzureichendes Guthaben",
        "saldo insuficiente",
        "余额不足",
        "残高不足",
        "niewystarczające saldo",
        "saldo insuficiente",
        "недостаточно средств",
        "yetersiz bakiye",
        "잔액 부족");

    // A table's checklist on its screen
    public static readonly Msg PartKeyboard = new("Keyboard", "Clavier", "Tastatur", "Teclado", "键盘", "キーボード",
        "Klawiatura", "Teclado", "Клавиатура", "Klavye", "키보드");
    public static readonly Msg PartMouse = new("Mouse", "Souris", "Maus", "Ratón", "鼠标", "マウス",
        "Mysz", "Mouse", "Мышь", "Fare", "마우스");
    public static readonly Msg PartCase = new("PC case", "Boîtier PC", "PC-Gehäuse", "Torre de PC", "主机箱", "PCケース",
        "Obudowa PC", "Gabinete", "Системный блок", "Kasa", "본체");
    /// <summary>
    /// The computer's monitor; a television has its own entry in PartTv, and the two differ in all
    /// languages.
    /// </summary>
    public static readonly Msg PartScreen = new("Monitor", "Écran", "Monitor", "Monitor", "显示器", "モニター",
        "Monitor", "Monitor", "Монитор", "Monitör", "모니터");
    public static readonly Msg PartChair = new("Chair", "Chaise", "Stuhl", "Silla", "椅子", "椅子",
        "Krzesło", "Cadeira", "Стул", "Sandalye", "의자");
    public static readonly Msg PartConsole = new("Console", "Console", "Konsole", "Consola", "游戏机", "ゲーム機",
        "Konsola", "Console", "Приставка", "Konsol", "게임기");
    /// <summary>
    /// The pad's number is written into the name, so the two pads need two messages, and a third
    /// would need another.
    /// </summary>
    public static readonly Msg PartPad1 = new("Gamepad 1", "Manette 1", "Controller 1", "Mando 1", "手柄 1", "コントローラー 1",
        "Pad 1", "Controle 1", "Геймпад 1", "Oyun kolu 1", "게임패드 1");
    public static readonly Msg PartPad2 = new("Gamepad 2", "Manette 2", "Controller 2", "Mando 2", "手柄 2", "コントローラー 2",
        "Pad 2", "Controle 2", "Геймпад 2", "Oyun kolu 2", "게임패드 2");
    public static readonly Msg PartTv = new("TV", "Télé", "Fernseher", "Televisor", "电视", "テレビ",
        "Telewizor", "TV", "Телевизор", "Televizyon", "TV");
    /// <summary>
    /// Concerns direction, not absence: it speaks of a chair and a monitor that are both there but
    /// turned the wrong way.
    /// </summary>
    public static readonly Msg TableWarningNotFit = new(
        "The chair and the monitor do not face each other!", "La chaise et l'écran ne sont pas face à face !",
        "Stuhl und Monitor stehen sich nicht gegenüber!", "¡La silla y el monitor no están enfrentados!", "椅子和显示器没有相对摆放！",
        "椅子とモニターが向き合っていない！", "Krzesło i monitor nie są zwrócone do siebie!", "A cadeira e o monitor não estão de frente!",
        "Стул и монитор не смотрят друг на друга!", "Sandalye ile monitör karşı karşıya değil!", "의자와 모니터가 마주 보고 있지 않아요!");
    /// <summary>
    /// Here the word is the piece of furniture, as in Polish stół, not the station that
    /// CafeSoftTables lists.
    /// </summary>
    public static readonly Msg TableWarningNotBuilt = new(
        "Place the table first!", "Installez d'abord la table !", "Stell zuerst den Tisch auf!", "¡Coloca primero la mesa!", "请先放好桌子！",
        "先にテーブルを置こう！", "Najpierw postaw stół!", "Coloque a mesa primeiro!", "Сначала поставьте стол!", "Önce masayı yerleştir!",
        "먼저 테이블을 놓으세요!");
    /// <summary>
    /// Names power alone, where CardNotReady leaves open whether parts or power are lacking.
    /// </summary>
    public static readonly Msg TableWarningNoPower = new(
        "No electricity!", "Pas d'électricité !", "Kein Strom!", "¡No hay electricidad!", "没有电！", "電気が来ていない！",
        "Brak prądu!", "Sem eletricidade!", "Нет электричества!", "Elektrik yok!", "전기가 없어요!");
}
