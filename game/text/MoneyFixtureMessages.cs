/*
 * Pairs the names of money fixtures with the prompts for taking cash, receiving a payment and
 * handing over a USB drive, and adds two messages for when money is lacking.
 * EmployeeNotEnoughMoney goes through Msg.EnglishOnly, which puts one text in the eleven slots, so
 * it reads the same at any language index. None of the texts has a format placeholder, so a value
 * can only be joined on at the end by the reader.
 */
namespace Quillmere.Game;

// Texts of the tip box, the hot-dog cart's register and the paying customer.
public static partial class Messages
{
    public static readonly Msg TipBoxName = new(
        "Tip box", "Boîte à pourboires", "Trinkgeldbox", "Caja de propinas", "小费箱", "チップボックス",
        "Skrzynka na napiwki", "Caixa de gorjetas", "Коробка для чаевых", "Bahşiş kutusu", "팁 상자");

    /// <summary>
    /// Mentions no amount, unlike RayGetRegisterMoney, so it is complete as it stands.
    /// </summary>
    public static readonly Msg RayGetTheMoney = new(
        "Press to get the money", "Appuyez pour prendre l'argent", "Drücken, um das Geld zu nehmen", "Pulsa para coger el dinero",
        "按下拿钱", "押してお金を受け取る", "Naciśnij, aby wziąć pieniądze", "Pressione para pegar o dinheiro",
        "Нажмите, чтобы забрать деньги", "Parayı almak için bas", "눌러서 돈 받기");

    /// <summary>
    /// The eleven texts all end in "$" with nothing after it, so a number joined to Text reads as
    /// an amount in any language: adding "25" gives "Press to get money $25". A translation that
    /// moved the sign would break this.
    /// </summary>
    public static readonly Msg RayGetRegisterMoney = new(
        "Press to get money $", "Appuyez pour prendre l'argent $", "Drücken, um das Geld zu nehmen $", "Pulsa para coger el dinero $",
        "按下拿钱 $", "押してお金を受け取る $", "Naciśnij, aby wziąć pieniądze $", "Pressione para pegar o dinheiro $",
        "Нажмите, чтобы забрать деньги $", "Parayı almak için bas $", "눌러서 돈 받기 $");

    public static readonly Msg NoMoneyInTheSafe = new(
        "There is no money in the safe!", "Il n'y a pas d'argent dans la caisse !", "In der Kasse ist kein Geld!",
        "¡No hay dinero en la caja!", "收银机里没有钱！", "レジにお金がありません！", "W kasie nie ma pieniędzy!",
        "Não há dinheiro no caixa!", "В кассе нет денег!", "Kasada para yok!", "금고에 돈이 없습니다!");

    /// <summary>
    /// Speaks of "the key" without naming one, so the text holds whichever key is bound; MapHint,
    /// by contrast, spells its keys out.
    /// </summary>
    public static readonly Msg RayReceivePayment = new(
        "Press the key to receive the payment!", "Appuyez sur la touche pour encaisser le paiement !",
        "Drücke die Taste, um die Zahlung anzunehmen!", "¡Pulsa la tecla para cobrar el pago!", "按键收款！",
        "キーを押して支払いを受け取る！", "Naciśnij klawisz, aby przyjąć zapłatę!", "Pressione a tecla para receber o pagamento!",
        "Нажмите клавишу, чтобы принять оплату!", "Ödemeyi almak için tuşa bas!", "키를 눌러 결제를 받으세요!");

    public static readonly Msg RayDeliverUsb = new(
        "Press to deliver the USB drive!", "Appuyez pour remettre la clé USB !", "Drücken, um den USB-Stick zu übergeben!",
        "¡Pulsa para entregar la memoria USB!", "按下交付U盘！", "押してUSBメモリを渡す！", "Naciśnij, aby przekazać pendrive'a!",
        "Pressione para entregar o pen drive!", "Нажмите, чтобы передать флешку!", "USB belleği teslim etmek için bas!",
        "눌러서 USB 드라이브 전달하기!");

    /// <summary>
    /// Says nothing of the cart, which has its own name in HotDogCartName, so the two can be shown
    /// apart.
    /// </summary>
    public static readonly Msg CashRegisterName = new(
        "Cash register", "Caisse enregistreuse", "Registrierkasse", "Caja registradora", "收银机", "レジ",
        "Kasa fiskalna", "Caixa registradora", "Касса", "Yazar kasa", "금전 등록기");

    public static readonly Msg HotDogCartName = new(
        "Hot-dog cart", "Chariot à hot-dogs", "Hotdog-Wagen", "Carrito de perritos calientes", "热狗车", "ホットドッグ屋台",
        "Wózek z hot dogami", "Carrinho de cachorro-quente", "Тележка с хот-догами", "Sosisli sandviç arabası", "핫도그 카트");

    /// <summary>The staff app's refusal; it only ever says it in English.</summary>
    public static readonly Msg EmployeeNotEnoughMoney = Msg.EnglishOnly("You don't have enough money!");
}
