/*
 * Holds the short texts of cleaning and climate: the empty spray, the names of dirt on the floor,
 * the captions and states of the meters, and the air conditioner's panel. Each Msg takes its
 * eleven translations by position, from English to Korean, and none has a placeholder.
 */
namespace Quillmere.Game;

public static partial class Messages
{
    // The hand spray has nothing left
    public static readonly Msg SprayEmpty = new(
        "This is empty!", "C'est vide !", "Das ist leer!", "¡Está vacío!", "这个空了！", "これは空だ！",
        "To jest puste!", "Isso está vazio!", "Он пустой!", "Bu boş!", "이건 비었어!");

    // What the ray names on the floor
    public static readonly Msg DirtName = new(
        "Dirt", "Saleté", "Schmutz", "Suciedad", "污渍", "汚れ", "Brud", "Sujeira", "Грязь", "Kir", "얼룩");

    /// <summary>
    /// Names a single piece where the language allows it, such as French "Déchet", unlike the stain
    /// meant by DirtName.
    /// </summary>
    public static readonly Msg TrashName = new(
        "Trash", "Déchet", "Müll", "Basura", "垃圾", "ゴミ", "Śmieci", "Lixo", "Мусор", "Çöp", "쓰레기");

    public static readonly Msg PooName = new(
        "Poo", "Caca", "Kacke", "Caca", "便便", "うんち", "Kupa", "Cocô", "Какашка", "Kaka", "똥");

    // The dirt meter beside the held mop, and its three states
    public static readonly Msg MeterDirt = new(
        "Dirt here", "Saleté ici", "Schmutz hier", "Suciedad aquí", "此处污渍", "この辺りの汚れ",
        "Brud tutaj", "Sujeira aqui", "Грязь здесь", "Buradaki kir", "이곳의 더러움");

    /// <summary>
    /// Lowest of three states shown under MeterDirt; MeterDirty and MeterVeryDirty follow in rising
    /// order.
    /// </summary>
    public static readonly Msg MeterClean = new(
        "Clean", "Propre", "Sauber", "Limpio", "干净", "きれい", "Czysto", "Limpo", "Чисто", "Temiz", "깨끗함");

    public static readonly Msg MeterDirty = new(
        "Dirty", "Sale", "Schmutzig", "Sucio", "脏", "汚い", "Brudno", "Sujo", "Грязно", "Kirli", "더러움");

    /// <summary>
    /// Built on the word in MeterDirty with an intensifier in most languages, so change the two
    /// together.
    /// </summary>
    public static readonly Msg MeterVeryDirty = new(
        "Very dirty", "Très sale", "Sehr schmutzig", "Muy sucio", "非常脏", "とても汚い",
        "Bardzo brudno", "Muito sujo", "Очень грязно", "Çok kirli", "매우 더러움");

    // The smell meter beside the held spray
    public static readonly Msg MeterSmell = new(
        "Fresh air", "Air frais", "Frische Luft", "Aire fresco", "空气清新度", "空気の新鮮さ",
        "Świeże powietrze", "Ar fresco", "Свежесть воздуха", "Temiz hava", "공기 상쾌함");

    // The air conditioner's settings panel
    public static readonly Msg ClimateTitle = new(
        "Air conditioner", "Climatiseur", "Klimaanlage", "Aire acondicionado", "空调", "エアコン",
        "Klimatyzator", "Ar-condicionado", "Кондиционер", "Klima", "에어컨");

    /// <summary>
    /// Labels a control and not its state, hence German "Ein/Aus", which stays true whether the
    /// unit runs or not.
    /// </summary>
    public static readonly Msg ClimatePower = new(
        "Power", "Marche", "Ein/Aus", "Encendido", "电源", "電源", "Zasilanie", "Ligar", "Питание", "Güç", "전원");


    /// <summary>
    /// The 25 degrees are typed into each string, so a different target temperature means editing
    /// all eleven.
    /// </summary>
    public static readonly Msg ClimateAutoOn = new(
        "Auto: holds 25°", "Auto : garde 25°", "Auto: hält 25°", "Auto: mantiene 25°", "自动：保持25°", "自動：25°を保つ",
        "Auto: trzyma 25°", "Auto: mantém 25°", "Авто: держит 25°", "Otomatik: 25° tutar", "자동: 25° 유지");

}
