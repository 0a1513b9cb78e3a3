/*
 * Gathers the texts of the backpack and the second-hand dealer in two classes: InventoryMessages
 * has the sentences told to the player, while the panel labels join the shared Messages class, so
 * a caller must pick the right one. Besides the Msg fields there is one method, SkillPointLine,
 * which joins two of them around a number. A Msg built with EnglishOnly takes one string, the
 * others eleven in a fixed order of languages.
 */
using System.Globalization;

namespace Quillmere.Game;

/// <summary>The backpack's lines, the slots' refusals and the second-hand dealer's.</summary>
public static class InventoryMessages
{
    public static readonly Msg CloseInventoryFirst = new(
        "You have to close the inventory first!",
        "Vous devez d'abord fermer l'inventaire !",
        "Du musst zuerst das Inventar schließen!",
        "¡Primero tienes que cerrar el inventario!",
        "你必须先关闭背包！",
        "先にインベントリを閉じてください！",
        "Najpierw musisz zamknąć ekwipunek!",
        "Você precisa fechar o inventário primeiro!",
        "Сначала закройте инвентарь!",
        "Önce envanteri kapatmalısın!",
        "먼저 인벤토리를 닫아야 합니다!");

    // the number goes between the two halves
    public static readonly Msg SkillPointsBefore = new(
        "You have ", "Vous avez ", "Du hast ", "Tienes ", "你有 ", "起業家精神が ", "Masz ", "Você tem ", "У вас ", "", "기업가 정신이 ");

    /// <summary>
    /// The leading space in each string separates it from the number, so trimming would glue the
    /// two together. Text follows the number because some languages put the verb last, as Japanese
    /// does with "あります".
    /// </summary>
    public static readonly Msg SkillPointsAfter = new(
        " entrepreneurial soul, press x to use",
        " âme d'entrepreneur, appuyez sur x pour l'utiliser",
        " Unternehmergeist, drücke x zum Verwenden",
        " de alma emprendedora, pulsa x para usarla",
        " 点创业精神，按 x 使用",
        " あります。x を押して使用",
        " ducha przedsiębiorcy, naciśnij x, aby użyć",
        " de alma empreendedora, pressione x para usar",
        " душ предпринимателя, нажмите x, чтобы использовать",
        " girişimci ruhun var, kullanmak için x'e bas",
        " 있습니다. x를 눌러 사용하세요");

    /// <summary>
    /// With 3 points the English result is "You have 3 entrepreneurial soul, press x to use". The
    /// invariant culture keeps the number independent of the system's regional settings. Zero is
    /// not singled out and gives "You have 0 …", so hiding the line at zero is up to the caller.
    /// </summary>
    public static string SkillPointLine(int points) =>
        SkillPointsBefore.Text + points.ToString(CultureInfo.InvariantCulture) + SkillPointsAfter.Text;

    // refusals of a dropped item, English only
    public static readonly Msg NotSuitable = Msg.EnglishOnly("This item is not suitable here.");
    public static readonly Msg DoesNotFit = Msg.EnglishOnly("Does not fit here");
    public static readonly Msg TakeOutBagFirst = Msg.EnglishOnly("I have to take out the bag first.");
    public static readonly Msg LeaveHeldItemFirst = Msg.EnglishOnly("First, I have to leave the item I am holding.");
    /// <summary>
    /// The graphics card is the stated reason, so this text fits only a rig case that has one on
    /// it.
    /// </summary>
    public static readonly Msg RigWithCard = Msg.EnglishOnly("I can't put the rig case with a graphics card on it in my bag");

    /// <summary>
    /// Shown in English even where the dealer's own labels, such as DealerTitle and SellButton, are
    /// translated.
    /// </summary>
    public static readonly Msg CannotBeSold = Msg.EnglishOnly("This item cannot be sold");
}

public static partial class Messages
{
    // the backpack's and the dealer's panel labels
    public static readonly Msg BackpackTitle = new(
        "Backpack", "Sac à dos", "Rucksack", "Mochila", "背包", "バックパック", "Plecak", "Mochila", "Рюкзак", "Sırt çantası", "배낭");

    public static readonly Msg HandSlotCaption = new(
        "Hand", "Main", "Hand", "Mano", "手", "手", "Ręka", "Mão", "Рука", "El", "손");

    /// <summary>
    /// Means a different thing from BackpackTitle, and the two words differ in each language.
    /// </summary>
    public static readonly Msg BagSlotCaption = new(
        "Bag", "Sac", "Tasche", "Bolsa", "包", "バッグ", "Torba", "Bolsa", "Сумка", "Çanta", "가방");

    public static readonly Msg DealerTitle = new(
        "Second-hand dealer", "Brocanteur", "Gebrauchtwarenhändler", "Compraventa", "二手商人", "中古品買取", "Handlarz używanych rzeczy",
        "Comprador de usados", "Скупщик", "İkinci el satıcısı", "중고 상인");

    public static readonly Msg SellButton = new(
        "Sell", "Vendre", "Verkaufen", "Vender", "出售", "売る", "Sprzedaj", "Vender", "Продать", "Sat", "판매");

    public static readonly Msg ClosePanel = new(
        "Close", "Fermer", "Schließen", "Cerrar", "关闭", "閉じる", "Zamknij", "Fechar", "Закрыть", "Kapat", "닫기");
}
