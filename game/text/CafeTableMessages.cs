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

    public static readonly Msg PlayTime1Hour = new(
        "1 Hour", "1 heure", "1 Stunde", "1 hora", "1 小时", "1 時間",
        "1 godzina", "1 hora", "1 час", "1 saat", "1시간");

    public static readonly Msg PlayTime2Hours = new(
        "2 Hour", "2 heures", "2 Stunden", "2 horas", "2 小时", "2 時間",
        "2 godziny", "2 horas", "2 часа", "2 saat", "2시간");

    public static readonly Msg PlayTime3Hours = new(
        "3 Hour", "3 heures", "3 Stunden", "3 horas", "3 小时", "3 時間",
        "3 godziny", "3 horas", "3 часа", "3 saat", "3시간");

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
}
