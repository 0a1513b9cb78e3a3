/*
 * Holds the names shown for the kitchen's fittings, with the eleven translations passed by
 * position in the order of Localization.Languages. The compiler checks their count but not their
 * order, so two swapped strings still build and then show under the wrong language. Readers take
 * Text, which picks the translation from the stored language at the moment of the read.
 */
namespace Quillmere.Game;

public static partial class Messages
{
    // The names the ray shows on the kitchen's fittings

    public static readonly Msg KitchenJugHolder = new(
        "Coffee machine's start button", "Bouton de la machine à café", "Starttaste der Kaffeemaschine", "Botón de la cafetera",
        "咖啡机开关", "コーヒーマシンのボタン", "Przycisk ekspresu", "Botão da máquina de café", "Кнопка кофемашины",
        "Kahve makinesi düğmesi", "커피 머신 버튼");

    public static readonly Msg KitchenToasterLever = new(
        "Toaster lever", "Levier du grille-pain", "Toasterhebel", "Palanca de la tostadora", "烤面包机拉杆", "トースターのレバー",
        "Dźwignia tostera", "Alavanca da torradeira", "Рычаг тостера", "Tost makinesi kolu", "토스터 레버");

    public static readonly Msg KitchenOven = new(
        "Oven", "Four", "Ofen", "Horno", "烤箱", "オーブン", "Piekarnik", "Forno", "Духовка", "Fırın", "오븐");

    /// <summary>
    /// Kept apart from KitchenOven so the two can be told apart on screen: at index 9 they read
    /// "Fırın" and "Fırın düğmesi".
    /// </summary>
    public static readonly Msg KitchenOvenButton = new(
        "Oven switch", "Bouton du four", "Ofenschalter", "Interruptor del horno", "烤箱开关", "オーブンのスイッチ",
        "Włącznik piekarnika", "Botão do forno", "Переключатель духовки", "Fırın düğmesi", "오븐 스위치");

    public static readonly Msg KitchenFridge = new(
        "Fridge", "Réfrigérateur", "Kühlschrank", "Nevera", "冰箱", "冷蔵庫", "Lodówka", "Geladeira", "Холодильник", "Buzdolabı", "냉장고");

    public static readonly Msg KitchenShelf = new(
        "Cupboard", "Placard", "Schrank", "Armario", "橱柜", "戸棚", "Szafka", "Armário", "Шкаф", "Dolap", "찬장");

    public static readonly Msg KitchenDrawer = new(
        "Drawer", "Tiroir", "Schublade", "Cajón", "抽屉", "引き出し", "Szuflada", "Gaveta", "Ящик", "Çekmece", "서랍");

    /// <summary>
    /// "Tecla" stands twice because Spanish (index 3) and Portuguese (index 7) share the word;
    /// dropping one leaves ten arguments, which does not compile.
    /// </summary>
    public static readonly Msg KitchenKeypadKey = new(
        "Keypad key", "Touche du clavier", "Taste", "Tecla", "按键", "キー", "Klawisz", "Tecla", "Клавиша", "Tuş", "키");

    public static readonly Msg KitchenFire = new(
        "Fire", "Feu", "Feuer", "Fuego", "火", "火事", "Ogień", "Fogo", "Огонь", "Yangın", "불");

}
