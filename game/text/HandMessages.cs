/*
 * Words what the player reads while looking at, picking up and using items: prompts for the item
 * in view, refusals of the hand, and short hints for the item held. The prompts say "press"
 * without naming a key, so they stay true when the key changes. The held item's hints are bare
 * verbs in lower case, to be read on from the key shown before them. Languages stand in the fixed
 * order of eleven, English first and Korean last.
 */
namespace Quillmere.Game;

public static partial class Messages
{
    // Prompts of the items the player looks at
    public static readonly Msg RayTakeItem = new(
        "Press to take the item", "Appuyez pour prendre l'objet", "Drücken, um den Gegenstand zu nehmen",
        "Pulsa para coger el objeto", "按下拿起物品", "押してアイテムを取る",
        "Naciśnij, aby wziąć przedmiot", "Pressione para pegar o item", "Нажмите, чтобы взять предмет",
        "Eşyayı almak için bas", "눌러서 물건 집기");

    /// <summary>
    /// Spoken in the first person, as the player's own thought, while the other prompts address the
    /// player. Japanese and Korean therefore use the plain form (持っている, 있어).
    /// </summary>
    public static readonly Msg RayAlreadyCarrying = new(
        "I am already carrying something", "Je porte déjà quelque chose", "Ich trage schon etwas",
        "Ya llevo algo", "我手上已经拿着东西了", "もう何か持っている",
        "Już coś niosę", "Já estou carregando algo", "Я уже что-то несу",
        "Zaten bir şey taşıyorum", "이미 뭔가 들고 있어");

    /// <summary>
    /// Promises an adjustment and not a switch on or off, unlike RayFanSwitch.
    /// </summary>
    public static readonly Msg RayAdjustAirConditioner = new(
        "Press to adjust the air conditioner", "Appuyez pour régler le climatiseur", "Drücken, um die Klimaanlage einzustellen",
        "Pulsa para ajustar el aire acondicionado", "按下调节空调", "押してエアコンを調節",
        "Naciśnij, aby ustawić klimatyzator", "Pressione para ajustar o ar-condicionado", "Нажмите, чтобы настроить кондиционер",
        "Klimayı ayarlamak için bas", "눌러서 에어컨 조절");

    /// <summary>
    /// One text serves both states by naming both actions with a slash, so it holds whether the fan
    /// is running or not. It needs no second entry for a stopped fan.
    /// </summary>
    public static readonly Msg RayFanSwitch = new(
        "Press to start/stop fan", "Appuyez pour allumer/éteindre le ventilateur", "Drücken, um den Ventilator ein-/auszuschalten",
        "Pulsa para encender/apagar el ventilador", "按下开/关风扇", "押して扇風機をオン/オフ",
        "Naciśnij, aby włączyć/wyłączyć wentylator", "Pressione para ligar/desligar o ventilador", "Нажмите, чтобы включить/выключить вентилятор",
        "Vantilatörü açmak/kapatmak için bas", "눌러서 선풍기 켜기/끄기");

    /// <summary>
    /// Starts in lower case, unlike the other prompts for looked-at items, and names no food.
    /// </summary>
    public static readonly Msg RayEat = new(
        "press to eat", "appuyez pour manger", "drücken zum Essen", "pulsa para comer", "按下吃掉", "押して食べる",
        "naciśnij, aby zjeść", "pressione para comer", "нажмите, чтобы съесть", "yemek için bas", "눌러서 먹기");

    public static readonly Msg RayOpenBox = new(
        "Press to open the box", "Appuyez pour ouvrir le carton", "Drücken, um den Karton zu öffnen",
        "Pulsa para abrir la caja", "按下打开箱子", "押して箱を開ける",
        "Naciśnij, aby otworzyć karton", "Pressione para abrir a caixa", "Нажмите, чтобы открыть коробку",
        "Kutuyu açmak için bas", "눌러서 상자 열기");

    // Refusals of the hand
    public static readonly Msg CannotCarryItem = new(
        "This can't be carried", "Impossible de porter cela", "Das lässt sich nicht tragen",
        "Esto no se puede llevar", "这个拿不起来", "これは持てない",
        "Tego nie da się nieść", "Isso não pode ser carregado", "Это нельзя взять в руки",
        "Bu taşınamaz", "이건 들 수 없어");

    /// <summary>
    /// Gives the refusal and, after the colon, the remedy: take an item away first. It concerns
    /// space to put things down and not a full hand, which is RayAlreadyCarrying.
    /// </summary>
    public static readonly Msg NoRoomToKeepItem = new(
        "No room to keep another item: take one away first", "Plus de place pour un autre objet : retirez-en un d'abord",
        "Kein Platz für einen weiteren Gegenstand: erst einen wegnehmen", "No hay sitio para otro objeto: quita uno antes",
        "没有空位再放物品：请先拿走一件", "これ以上アイテムを置けない：先にどれかを片付けて",
        "Brak miejsca na kolejny przedmiot: najpierw zabierz jakiś", "Sem espaço para outro item: tire um antes",
        "Больше некуда ставить предметы: сначала уберите один", "Başka eşya için yer yok: önce birini kaldır",
        "물건을 더 둘 자리가 없어: 먼저 하나를 치워");

    // Hints of the held item, each after its key
    public static readonly Msg HintThrow = new(
        "throw", "lancer", "werfen", "lanzar", "扔出", "投げる", "rzuć", "arremessar", "бросить", "fırlat", "던지기");

    /// <summary>
    /// Chinese 旋转 is also the text of FruitSlotSpin, and German "drehen" differs from it only by
    /// its capital, but the uses are unrelated, so keep the entries apart.
    /// </summary>
    public static readonly Msg HintRotate = new(
        "rotate", "tourner", "drehen", "girar", "旋转", "回す", "obróć", "girar", "повернуть", "döndür", "회전");

    /// <summary>
    /// The field name says sweep, but the text says clean in English and most translations, which
    /// suits more than a broom.
    /// </summary>
    public static readonly Msg HintSweep = new(
        "clean", "nettoyer", "putzen", "limpiar", "清洁", "掃除する", "sprzątaj", "limpar", "убрать", "temizle", "청소");

    /// <summary>
    /// A verb in every language, such as "sprühen" and "rociar"; English "spray" could be taken for
    /// the noun when translating.
    /// </summary>
    public static readonly Msg HintSpray = new(
        "spray", "vaporiser", "sprühen", "rociar", "喷洒", "吹きかける", "psikaj", "borrifar", "распылить", "sık", "뿌리기");

    /// <summary>
    /// The player reads "detector", not the name in the field. Look for this entry under its field
    /// name when the word on the screen has to change.
    /// </summary>
    public static readonly Msg HintWaveGun = new(
        "use the detector", "utiliser le détecteur", "Detektor benutzen", "usar el detector", "使用探测器", "探知機を使う",
        "użyj wykrywacza", "usar o detector", "использовать детектор", "dedektörü kullan", "탐지기 사용");
}
