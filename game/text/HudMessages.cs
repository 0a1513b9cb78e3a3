/*
 * Holds three refusals as ready-made Msg objects, each built once from eleven strings. The
 * position of a string fixes its language: English, French, German, Spanish, Chinese, Japanese,
 * Polish, Portuguese, Russian, Turkish, Korean. A swapped pair still compiles and shows players
 * the wrong language.
 */
namespace Quillmere.Game;

public static partial class Messages
{
    // Header notices of refusals (HeaderInfoManager.OpenHeaderInfo)
    public static readonly Msg CantDoWhileSearched = new(
        "You can't do this while you're being searched!",
        "Vous ne pouvez pas faire ça pendant une fouille !",
        "Das geht nicht, während du durchsucht wirst!",
        "¡No puedes hacer esto mientras te registran!",
        "搜身期间无法这样做！",
        "身体検査中はこの操作はできません！",
        "Nie możesz tego zrobić podczas przeszukania!",
        "Você não pode fazer isso enquanto está sendo revistado!",
        "Нельзя делать это, пока вас обыскивают!",
        "Aranırken bunu yapamazsın!",
        "수색을 받는 중에는 할 수 없습니다!");

    /// <summary>
    /// Names neither the price nor the sum at hand, so the same text serves for a purchase of any
    /// size.
    /// </summary>
    public static readonly Msg InsufficientBalance = new(
        "Insufficient balance!",
        "Solde insuffisant !",
        "Nicht genügend Guthaben!",
        "¡Saldo insuficiente!",
        "余额不足！",
        "残高が足りません！",
        "Brak wystarczających środków!",
        "Saldo insuficiente!",
        "Недостаточно средств!",
        "Yetersiz bakiye!",
        "잔액이 부족합니다!");

    /// <summary>
    /// The 5 is written into each translation and not filled in, so a change to the waiting time
    /// that this notice describes needs an edit in all eleven strings.
    /// </summary>
    public static readonly Msg WaitFiveMinutesToRetry = new(
        "You have to wait 5 minutes before you can do this again!",
        "Vous devez attendre 5 minutes avant de pouvoir recommencer !",
        "Du musst 5 Minuten warten, bevor du das wieder tun kannst!",
        "¡Tienes que esperar 5 minutos para volver a hacer esto!",
        "你需要等待 5 分钟才能再次执行此操作！",
        "もう一度行うには5分待つ必要があります！",
        "Musisz odczekać 5 minut, zanim zrobisz to ponownie!",
        "Você precisa esperar 5 minutos para fazer isso de novo!",
        "Нужно подождать 5 минут, прежде чем сделать это снова!",
        "Bunu tekrar yapabilmek için 5 dakika beklemelisin!",
        "다시 하려면 5분을 기다려야 합니다!");
}
