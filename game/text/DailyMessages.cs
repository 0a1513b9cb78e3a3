/*
 * Names the electricity bill and the antivirus mail's sender in English only, while the mail's
 * body is translated into eleven languages, so a player in another language sees an English sender
 * above a translated text.
 */
namespace Quillmere.Game;

public static partial class Messages
{
    // The daily electricity bill on the computer's bill list
    public static readonly Msg ElectricityBillName = Msg.EnglishOnly("Electricity bill");

    // The mail that arrives on the day the antivirus premium runs out
    public static readonly Msg VirusScannerMailSender = Msg.EnglishOnly("Virus Scanner");

    /// <summary>
    /// The whole mail is one string, with the warning placed before the greeting, and it has no
    /// slots for a date or a price. Chinese (您) and Turkish (Bilgisayarınız) turn formal here, as a
    /// company would write, while ComputerProtected uses the familiar form for the same computer.
    /// </summary>
    public static readonly Msg PremiumExpiredMail = new(
        "Your computer is not protected! Hello, your premium account has expired. To renew, please visit our app.",
        "Votre ordinateur n'est pas protégé ! Bonjour, votre compte premium a expiré. Pour le renouveler, rendez-vous sur notre application.",
        "Dein Computer ist nicht geschützt! Hallo, dein Premium-Konto ist abgelaufen. Zum Verlängern besuche bitte unsere App.",
        "¡Tu ordenador no está protegido! Hola, tu cuenta premium ha caducado. Para renovarla, visita nuestra aplicación.",
        "您的电脑未受保护！您好，您的高级账户已过期。如需续订，请访问我们的应用。",
        "お使いのコンピューターは保護されていません！こんにちは、プレミアムアカウントの有効期限が切れました。更新するには、アプリにアクセスしてください。",
        "Twój komputer nie jest chroniony! Witaj, Twoje konto premium wygasło. Aby je odnowić, odwiedź naszą aplikację.",
        "Seu computador não está protegido! Olá, sua conta premium expirou. Para renovar, acesse nosso aplicativo.",
        "Ваш компьютер не защищён! Здравствуйте, срок действия вашего премиум-аккаунта истёк. Чтобы продлить его, зайдите в наше приложение.",
        "Bilgisayarınız korunmuyor! Merhaba, premium hesabınızın süresi doldu. Yenilemek için lütfen uygulamamızı ziyaret edin.",
        "컴퓨터가 보호되지 않고 있습니다! 안녕하세요, 프리미엄 계정이 만료되었습니다. 갱신하려면 저희 앱을 방문해 주세요.");
}
