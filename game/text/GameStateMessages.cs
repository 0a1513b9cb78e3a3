/*
 * Tells the player why the cafe can't open, delivers the bill company's two mails about late
 * payment and greets a new player on the start panel. The mails follow each other in the story:
 * first the notice that a penalty invoice was sent, then, if that stays unpaid for long, the
 * notice that it was charged. Each mail is a single string without slots, so no amount, date or
 * bill name can be put into it. Languages stand in the fixed order of eleven, English first and
 * Korean last.
 */
namespace Quillmere.Game;

// Texts of the cafe's open switch and the bill company's mails.
public static partial class Messages
{
    /// <summary>
    /// Says what blocks the opening, so the player knows to open the door first. German speaks of a
    /// gate (Tor), and Chinese and Japanese say shop instead of cafe; they describe the same door.
    /// </summary>
    public static readonly Msg CafeDoorClosed = new(
        "You cannot open the cafe because the door is closed!",
        "Vous ne pouvez pas ouvrir le café parce que la porte est fermée !",
        "Du kannst das Café nicht öffnen, weil das Tor geschlossen ist!",
        "¡No puedes abrir el café porque la puerta está cerrada!",
        "门是关着的，你无法开店！",
        "ドアが閉まっているので店を開けられません！",
        "Nie możesz otworzyć kawiarni, bo drzwi są zamknięte!",
        "Você não pode abrir o café porque a porta está fechada!",
        "Нельзя открыть кафе: дверь закрыта!",
        "Kapı kapalı olduğu için kafeyi açamazsın!",
        "문이 닫혀 있어서 카페를 열 수 없습니다!");

    /// <summary>
    /// The second of the two mails, though it is declared first: it speaks of a penalty bill that
    /// already exists and of money already taken. It should reach the player only after the charge,
    /// or the text would be untrue. Japanese and Korean call the penalty a late fee (延滞料金, 연체 요금),
    /// and so do their versions of PenaltyBillMail.
    /// </summary>
    public static readonly Msg PenaltyChargedMail = new(
        "Hello, Your penalty bill that you have not paid for a long time has been automatically charged from your account. Please do not neglect to pay your bills. Thanks.",
        "Bonjour, votre facture de pénalité impayée depuis longtemps a été prélevée automatiquement sur votre compte. Merci de ne pas négliger vos factures.",
        "Hallo, deine seit Langem unbezahlte Strafrechnung wurde automatisch von deinem Konto abgebucht. Bitte vernachlässige deine Rechnungen nicht. Danke.",
        "Hola, tu factura de penalización, que llevabas mucho tiempo sin pagar, se ha cobrado automáticamente de tu cuenta. No descuides el pago de tus facturas. Gracias.",
        "您好，您长期未付的罚款账单已从您的账户中自动扣除。请不要忘记按时支付账单。谢谢。",
        "こんにちは。長期間未払いだった延滞料金の請求は、お客様の口座から自動的に引き落とされました。請求書の支払いを怠らないようお願いします。ありがとうございました。",
        "Witaj, twój od dawna nieopłacony rachunek karny został automatycznie pobrany z twojego konta. Nie zaniedbuj płacenia rachunków. Dziękujemy.",
        "Olá, sua conta de multa que não foi paga há muito tempo foi cobrada automaticamente da sua conta. Não deixe de pagar suas contas. Obrigado.",
        "Здравствуйте, ваш давно не оплаченный штрафной счёт был автоматически списан с вашего счёта. Пожалуйста, не забывайте оплачивать счета. Спасибо.",
        "Merhaba, uzun süredir ödemediğin ceza faturası hesabından otomatik olarak tahsil edildi. Lütfen faturalarını ödemeyi ihmal etme. Teşekkürler.",
        "안녕하세요, 오랫동안 납부하지 않은 연체 요금 청구서가 계좌에서 자동으로 출금되었습니다. 청구서 납부를 소홀히 하지 마세요. 감사합니다.");

    /// <summary>
    /// The first of the two mails: the original bill passed its due date and a penalty invoice was
    /// added. The text speaks of that invoice as already sent, so the invoice has to exist when the
    /// mail arrives. Chinese uses the formal 您, while Turkish and German stay familiar, as in the
    /// other mail.
    /// </summary>
    public static readonly Msg PenaltyBillMail = new(
        "Hello, You did not pay your bill before the due date. Please pay your bills on time. We have sent you a penalty invoice. Have a nice day.",
        "Bonjour, vous n'avez pas payé votre facture avant l'échéance. Merci de payer vos factures à temps. Nous vous avons envoyé une facture de pénalité. Bonne journée.",
        "Hallo, du hast deine Rechnung nicht vor dem Fälligkeitsdatum bezahlt. Bitte bezahle deine Rechnungen pünktlich. Wir haben dir eine Strafrechnung geschickt. Einen schönen Tag noch.",
        "Hola, no pagaste tu factura antes de la fecha de vencimiento. Paga tus facturas a tiempo. Te hemos enviado una factura de penalización. Que tengas un buen día.",
        "您好，您未在到期日前支付账单。请按时支付账单。我们已向您发送了一张罚款发票。祝您愉快。",
        "こんにちは。期日までに請求書のお支払いがありませんでした。請求書は期日どおりにお支払いください。延滞料金の請求書をお送りしました。良い一日を。",
        "Witaj, nie zapłaciłeś rachunku przed terminem. Płać rachunki na czas. Wysłaliśmy ci fakturę karną. Miłego dnia.",
        "Olá, você não pagou sua conta antes do vencimento. Pague suas contas em dia. Enviamos uma fatura de multa. Tenha um bom dia.",
        "Здравствуйте, вы не оплатили счёт до срока. Пожалуйста, оплачивайте счета вовремя. Мы выставили вам штрафной счёт. Хорошего дня.",
        "Merhaba, faturanı son ödeme tarihinden önce ödemedin. Lütfen faturalarını zamanında öde. Sana bir ceza faturası gönderdik. İyi günler.",
        "안녕하세요, 납부 기한 전에 청구서를 납부하지 않으셨습니다. 청구서는 제때 납부해 주세요. 연체료 청구서를 보내 드렸습니다. 좋은 하루 보내세요.");

    /// <summary>
    /// Heading of the start panel, with StartPanelHint as the text that goes with it. The words for
    /// the cafe agree with TownNewsStory in most languages; Polish has "kafejka" here and
    /// "kawiarenka" there.
    /// </summary>
    public static readonly Msg StartPanelTitle = new(
        "Welcome to your internet cafe!",
        "Bienvenue dans votre cybercafé !",
        "Willkommen in deinem Internetcafé!",
        "¡Bienvenido a tu cibercafé!",
        "欢迎来到你的网吧！",
        "あなたのネットカフェへようこそ！",
        "Witaj w swojej kafejce internetowej!",
        "Bem-vindo ao seu cibercafé!",
        "Добро пожаловать в ваше интернет-кафе!",
        "İnternet kafene hoş geldin!",
        "당신의 PC방에 오신 것을 환영합니다!");

    /// <summary>
    /// Lists the first jobs in the order to do them: clean, restore the power, set up a table. The
    /// Esc key is written into each of the eleven texts, as "Échap" in French and with a case
    /// ending in Turkish (Esc'ye), so another key would mean editing them all by hand.
    /// </summary>
    public static readonly Msg StartPanelHint = new(
        "Clean up, switch on the power and set up your first table. Press Esc to begin.",
        "Faites le ménage, rétablissez le courant et installez votre première table. Appuyez sur Échap pour commencer.",
        "Räum auf, schalte den Strom ein und richte deinen ersten Tisch ein. Drücke Esc, um zu beginnen.",
        "Limpia, enciende la electricidad y monta tu primera mesa. Pulsa Esc para empezar.",
        "打扫卫生，接通电源，布置你的第一张桌子。按 Esc 开始。",
        "掃除をして電源を入れ、最初のテーブルを用意しましょう。Esc キーで開始します。",
        "Posprzątaj, włącz prąd i przygotuj pierwszy stolik. Naciśnij Esc, aby zacząć.",
        "Faça a limpeza, ligue a energia e monte sua primeira mesa. Pressione Esc para começar.",
        "Приберитесь, включите электричество и поставьте первый стол. Нажмите Esc, чтобы начать.",
        "Temizlik yap, elektriği aç ve ilk masanı kur. Başlamak için Esc'ye bas.",
        "청소하고 전원을 켠 뒤 첫 번째 테이블을 설치하세요. 시작하려면 Esc를 누르세요.");
}
