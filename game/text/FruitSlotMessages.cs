/*
 * Labels the fruit slot machine's window, from the bet and the automatic spins to the winnings,
 * and names the symbols on its tiles. The texts hold no amounts or counts and have no slots, so
 * numbers have to be shown beside them. Entries list eleven languages in the fixed order, English
 * first and Korean last.
 */
namespace Quillmere.Game;

public static partial class Messages
{
    // Fruit slot machine: its window on the desk computer and the symbols' names on the tiles
    public static readonly Msg FruitSlotTitle = new(
        "Fruit Slot", "Machine à fruits", "Früchte-Slot", "Tragaperras de frutas", "水果老虎机", "フルーツスロット",
        "Owocowy automat", "Caça-níqueis de frutas", "Фруктовый слот", "Meyve Slotu", "과일 슬롯");

    /// <summary>
    /// The stake as a noun; Polish "Zakład" and Turkish "Bahis" are nouns as well.
    /// </summary>
    public static readonly Msg FruitSlotBet = new(
        "Bet", "Mise", "Einsatz", "Apuesta", "押注", "ベット", "Zakład", "Aposta", "Ставка", "Bahis", "베팅");

    /// <summary>
    /// Labels a number: Chinese, Japanese and Korean add the word for count (次数, 回数, 횟수).
    /// FruitSlotAuto is the short word without it.
    /// </summary>
    public static readonly Msg FruitSlotAutoSpins = new(
        "Auto spins", "Tours auto", "Auto-Drehungen", "Giros automáticos", "自动旋转次数", "オートスピン回数",
        "Auto-obroty", "Giros automáticos", "Автовращения", "Otomatik çevirme", "자동 스핀 횟수");

    public static readonly Msg FruitSlotAuto = new(
        "Auto", "Auto", "Auto", "Auto", "自动", "オート", "Auto", "Auto", "Авто", "Otomatik", "자동");

    /// <summary>
    /// Tells that automatic spinning is running now, so it is a state and not an offer to start it.
    /// </summary>
    public static readonly Msg FruitSlotAutoOn = new(
        "Auto-spin on", "Tours auto activés", "Auto-Drehen an", "Giro automático activado", "自动旋转已开启",
        "オートスピン中", "Auto-obroty włączone", "Giro automático ligado", "Автовращение включено",
        "Otomatik çevirme açık", "자동 스핀 켜짐");

    /// <summary>
    /// A command to the player. French uses "Lancer", to launch, and not the noun "tour" from the
    /// other spin texts.
    /// </summary>
    public static readonly Msg FruitSlotSpin = new(
        "Spin", "Lancer", "Drehen", "Girar", "旋转", "スピン", "Zakręć", "Girar", "Крутить", "Çevir", "스핀");

    /// <summary>
    /// The term for free spins is the same here, in FruitSlotFreeSpins and in FruitSlotFreeSpinsWon
    /// in every language, apart from capitals, for example "Freispiele". Change the three together.
    /// </summary>
    public static readonly Msg FruitSlotBuyFreeSpins = new(
        "Buy free spins", "Acheter des tours gratuits", "Freispiele kaufen", "Comprar giros gratis", "购买免费旋转",
        "フリースピン購入", "Kup darmowe obroty", "Comprar giros grátis", "Купить бесплатные вращения",
        "Bedava çevirme satın al", "무료 스핀 구매");

    public static readonly Msg FruitSlotFreeSpins = new(
        "Free spins", "Tours gratuits", "Freispiele", "Giros gratis", "免费旋转", "フリースピン", "Darmowe obroty",
        "Giros grátis", "Бесплатные вращения", "Bedava çevirme", "무료 스핀");

    /// <summary>
    /// Polish "Wygrałeś" addresses a man, as its past tense has to choose a gender.
    /// </summary>
    public static readonly Msg FruitSlotFreeSpinsWon = new(
        "You won free spins!", "Vous avez gagné des tours gratuits !", "Du hast Freispiele gewonnen!",
        "¡Has ganado giros gratis!", "你赢得了免费旋转！", "フリースピン獲得！", "Wygrałeś darmowe obroty!",
        "Você ganhou giros grátis!", "Вы выиграли бесплатные вращения!", "Bedava çevirme kazandın!", "무료 스핀 당첨!");

    /// <summary>
    /// The word alone; the factor itself is not part of the text.
    /// </summary>
    public static readonly Msg FruitSlotMultiplier = new(
        "Multiplier", "Multiplicateur", "Multiplikator", "Multiplicador", "倍数", "倍率", "Mnożnik", "Multiplicador",
        "Множитель", "Çarpan", "배수");

    /// <summary>
    /// A noun, the sum won, and not the verb: Korean 당첨금 means prize money. FruitSlotTotalWon is
    /// the running sum beside it.
    /// </summary>
    public static readonly Msg FruitSlotWin = new(
        "Win", "Gain", "Gewinn", "Premio", "赢得", "勝ち", "Wygrana", "Prêmio", "Выигрыш", "Kazanç", "당첨금");

    public static readonly Msg FruitSlotTotalWon = new(
        "Total won", "Total gagné", "Gesamtgewinn", "Total ganado", "总计赢得", "合計獲得", "Łączna wygrana",
        "Total ganho", "Всего выиграно", "Toplam kazanç", "총 획득");


    public static readonly Msg FruitApple = new(
        "Apple", "Pomme", "Apfel", "Manzana", "苹果", "リンゴ", "Jabłko", "Maçã", "Яблоко", "Elma", "사과");

    public static readonly Msg FruitBanana = new(
        "Banana", "Banane", "Banane", "Plátano", "香蕉", "バナナ", "Banan", "Banana", "Банан", "Muz", "바나나");

    /// <summary>
    /// French "Raisin" is the right word for grape and not a leftover of English.
    /// </summary>
    public static readonly Msg FruitGrape = new(
        "Grape", "Raisin", "Traube", "Uva", "葡萄", "ブドウ", "Winogrono", "Uva", "Виноград", "Üzüm", "포도");

    public static readonly Msg FruitLemon = new(
        "Lemon", "Citron", "Zitrone", "Limón", "柠檬", "レモン", "Cytryna", "Limão", "Лимон", "Limon", "레몬");

    public static readonly Msg FruitPeach = new(
        "Peach", "Pêche", "Pfirsich", "Melocotón", "桃子", "モモ", "Brzoskwinia", "Pêssego", "Персик", "Şeftali", "복숭아");

    public static readonly Msg FruitStrawberry = new(
        "Strawberry", "Fraise", "Erdbeere", "Fresa", "草莓", "イチゴ", "Truskawka", "Morango", "Клубника", "Çilek", "딸기");

    /// <summary>
    /// German has the shorter "Melone", while most others name the watermelon exactly.
    /// </summary>
    public static readonly Msg FruitWatermelon = new(
        "Watermelon", "Pastèque", "Melone", "Sandía", "西瓜", "スイカ", "Arbuz", "Melancia", "Арбуз", "Karpuz", "수박");

    /// <summary>
    /// Not a fruit, but it keeps the Fruit prefix because it is a symbol on the same tiles, as
    /// FruitBomb is.
    /// </summary>
    public static readonly Msg FruitCandy = new(
        "Candy", "Bonbon", "Bonbon", "Caramelo", "糖果", "キャンディ", "Cukierek", "Doce", "Конфета", "Şeker", "사탕");

    /// <summary>
    /// Spanish, Polish, Portuguese and Turkish all read "Bomba", so the repeats are correct.
    /// </summary>
    public static readonly Msg FruitBomb = new(
        "Bomb", "Bombe", "Bombe", "Bomba", "炸弹", "ボム", "Bomba", "Bomba", "Бомба", "Bomba", "폭탄");
}
