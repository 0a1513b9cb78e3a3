/*
 * Holds the labels of the upgrade page: its tabs, the states and conditions of an offer, and the
 * names of rooms, fixtures, computer gear, decoration and homes, with a notice for rooms still on
 * sale. Each Msg takes eleven strings by position, in the order English, French, German, Spanish,
 * Chinese, Japanese, Polish, Portuguese, Russian, Turkish, Korean. Several texts name another
 * entry in their own words, such as the kitchen, the toilets or the LED system, so a renamed item
 * has to be followed through by hand.
 */
namespace Quillmere.Game;

// Texts of the upgrade page and of the rooms behind the cafe.
public static partial class Messages
{
    /// <summary>
    /// RoomForSale sends the player to this page by the same noun in each language, for example
    /// "améliorations" and "Ausbau", so change the two together.
    /// </summary>
    public static readonly Msg UpgradesTitle = new(
        "Cafe upgrades", "Améliorations du café", "Café-Ausbau", "Mejoras del café", "网吧升级", "店舗アップグレード",
        "Ulepszenia kawiarni", "Melhorias do café", "Улучшения кафе", "Kafe geliştirmeleri", "카페 업그레이드");

    public static readonly Msg UpgradeTabRooms = new(
        "Rooms", "Salles", "Räume", "Salas", "房间", "部屋", "Pomieszczenia", "Salas", "Комнаты", "Odalar", "방");

    /// <summary>
    /// The French label "Équipements" belongs here, to the fixtures, although the next field is the
    /// one called Equipment.
    /// </summary>
    public static readonly Msg UpgradeTabFixtures = new(
        "Fixtures", "Équipements", "Ausstattung", "Instalaciones", "设施", "設備", "Wyposażenie", "Instalações", "Оборудование",
        "Donanımlar", "설비");

    /// <summary>
    /// The player reads "Computer tiers", not "Equipment"; go by the text when looking for this tab
    /// on screen.
    /// </summary>
    public static readonly Msg UpgradeTabEquipment = new(
        "Computer tiers", "Niveaux des PC", "PC-Stufen", "Niveles de PC", "电脑等级", "PCのランク", "Poziomy komputerów",
        "Níveis dos PCs", "Уровни ПК", "PC seviyeleri", "PC 등급");

    public static readonly Msg UpgradeTabDecor = new(
        "Decoration", "Décoration", "Dekoration", "Decoración", "装饰", "内装", "Dekoracja", "Decoração", "Отделка", "Dekorasyon",
        "인테리어");

    public static readonly Msg UpgradeTabHome = new(
        "My home", "Ma maison", "Mein Zuhause", "Mi casa", "我的家", "自宅", "Mój dom", "Minha casa", "Мой дом", "Evim", "내 집");

    /// <summary>
    /// One wording stands for any bought item, so it does not agree with the item's gender: French
    /// keeps the masculine "Acheté" even for a feminine name such as "Cuisine".
    /// </summary>
    public static readonly Msg UpgradeBought = new(
        "Bought", "Acheté", "Gekauft", "Comprado", "已购买", "購入済み", "Kupione", "Comprado", "Куплено", "Satın alındı", "구매함");

    /// <summary>
    /// Repeats the room name from UpgradeKitchen inside a sentence, inflected where the language
    /// asks for it (Polish "kuchni" from "Kuchnia"), so it cannot be composed from that entry.
    /// </summary>
    public static readonly Msg UpgradeNeedsKitchen = new(
        "Needs the kitchen", "Nécessite la cuisine", "Braucht die Küche", "Requiere la cocina", "需要厨房", "キッチンが必要",
        "Wymaga kuchni", "Requer a cozinha", "Нужна кухня", "Mutfak gerekli", "주방 필요");

    /// <summary>
    /// Speaks of the room in UpgradeToilets, not of the bowl in UpgradeToilet.
    /// </summary>
    public static readonly Msg UpgradeNeedsToilets = new(
        "Needs the toilets", "Nécessite les toilettes", "Braucht die Toiletten", "Requiere los aseos", "需要厕所", "トイレが必要",
        "Wymaga toalet", "Requer os banheiros", "Нужен туалет", "Tuvalet gerekli", "화장실 필요");

    /// <summary>
    /// Names no item, so it fits any offer that is bought in sequence, where the two entries above
    /// each point to one room.
    /// </summary>
    public static readonly Msg UpgradeNeedsPrevious = new(
        "Needs the one before", "Nécessite le précédent", "Braucht den vorigen", "Requiere el anterior", "需要先购买前一项",
        "前の項目が必要", "Wymaga poprzedniego", "Requer o anterior", "Нужен предыдущий", "Öncekini gerektirir", "이전 항목 필요");

    /// <summary>
    /// Must stay distinct from UpgradeHall, which also lies at the back: Portuguese tells them
    /// apart only by "Sala" and "Salão", Turkish by "oda" and "salon".
    /// </summary>
    public static readonly Msg UpgradeBackRoom = new(
        "Back room", "Arrière-salle", "Hinterzimmer", "Trastienda", "后屋", "奥の部屋", "Zaplecze", "Sala dos fundos",
        "Задняя комната", "Arka oda", "뒷방");

    public static readonly Msg UpgradeKitchen = new(
        "Kitchen", "Cuisine", "Küche", "Cocina", "厨房", "キッチン", "Kuchnia", "Cozinha", "Кухня", "Mutfak", "주방");

    /// <summary>
    /// The room as a whole. UpgradeToilet, one letter shorter, is a single bowl placed as a
    /// fixture, and a mix-up of the two still compiles.
    /// </summary>
    public static readonly Msg UpgradeToilets = new(
        "Toilets", "Toilettes", "Toiletten", "Aseos", "厕所", "トイレ", "Toalety", "Banheiros", "Туалеты", "Tuvaletler", "화장실");

    public static readonly Msg UpgradeHall = new(
        "Back hall", "Grande salle", "Große Halle", "Salón trasero", "后厅", "奥のホール", "Tylna sala", "Salão dos fundos",
        "Задний зал", "Arka salon", "뒤쪽 홀");

    /// <summary>
    /// Similar words cross over between this entry and UpgradeHall: French "Salon" is the lounge,
    /// while Spanish "Salón trasero" is the hall. Check the language before treating them as the
    /// same room.
    /// </summary>
    public static readonly Msg UpgradeLounge = new(
        "Lounge", "Salon", "Lounge", "Sala de estar", "休息室", "ラウンジ", "Salonik", "Sala de estar", "Лаунж", "Dinlenme salonu",
        "라운지");

    public static readonly Msg UpgradeStudio = new(
        "Studio", "Studio", "Studio", "Estudio", "工作室", "スタジオ", "Studio", "Estúdio", "Студия", "Stüdyo", "스튜디오");

    /// <summary>
    /// Japanese and Korean say "automatic door" here, the usual term for such an entrance, so a
    /// search for the word "sliding" finds no match in those two.
    /// </summary>
    public static readonly Msg UpgradeSlidingDoor = new(
        "Sliding door", "Porte coulissante", "Schiebetür", "Puerta corredera", "推拉门", "自動ドア", "Drzwi przesuwne",
        "Porta de correr", "Раздвижная дверь", "Sürgülü kapı", "자동문");

    public static readonly Msg UpgradeCoffeeMachine = new(
        "Coffee machine", "Machine à café", "Kaffeemaschine", "Cafetera", "咖啡机", "コーヒーメーカー", "Ekspres do kawy",
        "Máquina de café", "Кофемашина", "Kahve makinesi", "커피 머신");

    public static readonly Msg UpgradeCardTerminal = new(
        "Card terminal", "Terminal de paiement", "Kartenterminal", "Datáfono", "刷卡机", "カード決済端末", "Terminal płatniczy",
        "Maquininha de cartão", "Платёжный терминал", "POS cihazı", "카드 단말기");

    public static readonly Msg UpgradeMicrowave = new(
        "Microwave", "Micro-ondes", "Mikrowelle", "Microondas", "微波炉", "電子レンジ", "Mikrofalówka", "Micro-ondas",
        "Микроволновка", "Mikrodalga", "전자레인지");

    public static readonly Msg UpgradeToaster = new(
        "Toaster", "Grille-pain", "Toaster", "Tostadora", "烤面包机", "トースター", "Toster", "Torradeira", "Тостер", "Tost makinesi",
        "토스터");

    /// <summary>
    /// The name includes the kitchen in each language, which sets it apart from a fridge standing
    /// anywhere else.
    /// </summary>
    public static readonly Msg UpgradeFridge = new(
        "Kitchen fridge", "Réfrigérateur de cuisine", "Küchenkühlschrank", "Nevera de cocina", "厨房冰箱", "キッチン冷蔵庫",
        "Lodówka kuchenna", "Geladeira da cozinha", "Кухонный холодильник", "Mutfak buzdolabı", "주방 냉장고");

    public static readonly Msg UpgradeUrinal = new(
        "Urinal", "Urinoir", "Urinal", "Urinario", "小便池", "小便器", "Pisuar", "Mictório", "Писсуар", "Pisuar", "소변기");

    public static readonly Msg UpgradeToilet = new(
        "Toilet bowl", "Cuvette de toilettes", "Toilettenschüssel", "Inodoro", "马桶", "便器", "Sedes", "Vaso sanitário", "Унитаз",
        "Klozet", "변기");

    public static readonly Msg UpgradeMirror = new(
        "Mirror", "Miroir", "Spiegel", "Espejo", "镜子", "鏡", "Lustro", "Espelho", "Зеркало", "Ayna", "거울");

    public static readonly Msg UpgradeSoap = new(
        "Liquid soap", "Savon liquide", "Flüssigseife", "Jabón líquido", "洗手液", "液体せっけん", "Mydło w płynie", "Sabonete líquido",
        "Жидкое мыло", "Sıvı sabun", "물비누");

    public static readonly Msg UpgradeHandDryer = new(
        "Hand dryer", "Sèche-mains", "Händetrockner", "Secamanos", "干手机", "ハンドドライヤー", "Suszarka do rąk", "Secador de mãos",
        "Сушилка для рук", "El kurutma makinesi", "핸드 드라이어");

    /// <summary>
    /// Most languages name burglary or theft to keep this apart from UpgradeFireDetector; German
    /// relies on "Alarmanlage" against "Brandmelder".
    /// </summary>
    public static readonly Msg UpgradeAlarm = new(
        "Burglar alarm", "Alarme antivol", "Alarmanlage", "Alarma antirrobo", "防盗警报器", "防犯アラーム", "Alarm antywłamaniowy",
        "Alarme antifurto", "Охранная сигнализация", "Hırsız alarmı", "도난 경보기");

    public static readonly Msg UpgradeVending = new(
        "Vending machine", "Distributeur automatique", "Verkaufsautomat", "Máquina expendedora", "自动售货机", "自動販売機",
        "Automat z przekąskami", "Máquina de venda automática", "Торговый автомат", "Otomat", "자판기");

    /// <summary>
    /// First of three sound levels. The first two are named by size and the third,
    /// UpgradeSpeakers3, as a whole system, so the names cannot be formed from a number as
    /// UpgradeTier does.
    /// </summary>
    public static readonly Msg UpgradeSpeakers1 = new(
        "Small speakers", "Petites enceintes", "Kleine Lautsprecher", "Altavoces pequeños", "小音箱", "小型スピーカー", "Małe głośniki",
        "Caixas de som pequenas", "Маленькие колонки", "Küçük hoparlörler", "소형 스피커");

    public static readonly Msg UpgradeSpeakers2 = new(
        "Big speakers", "Grandes enceintes", "Große Lautsprecher", "Altavoces grandes", "大音箱", "大型スピーカー", "Duże głośniki",
        "Caixas de som grandes", "Большие колонки", "Büyük hoparlörler", "대형 스피커");

    public static readonly Msg UpgradeSpeakers3 = new(
        "Sound system", "Système audio", "Soundanlage", "Equipo de sonido", "音响系统", "音響システム", "System nagłośnienia",
        "Sistema de som", "Акустическая система", "Ses sistemi", "음향 시스템");

    public static readonly Msg UpgradeAirFreshener = new(
        "Air freshener", "Désodorisant", "Lufterfrischer", "Ambientador", "空气清新器", "芳香剤", "Odświeżacz powietrza",
        "Aromatizador", "Освежитель воздуха", "Oda spreyi", "방향제");

    public static readonly Msg UpgradeFireDetector = new(
        "Fire detector", "Détecteur d'incendie", "Brandmelder", "Detector de incendios", "火灾探测器", "火災報知器", "Czujnik pożaru",
        "Detector de incêndio", "Пожарный датчик", "Yangın dedektörü", "화재 감지기");

    public static readonly Msg UpgradeCases = new(
        "Computer cases", "Boîtiers PC", "PC-Gehäuse", "Cajas de PC", "电脑机箱", "PCケース", "Obudowy komputerów", "Gabinetes",
        "Корпуса ПК", "Bilgisayar kasaları", "PC 케이스");

    public static readonly Msg UpgradeKeyboards = new(
        "Keyboards", "Claviers", "Tastaturen", "Teclados", "键盘", "キーボード", "Klawiatury", "Teclados", "Клавиатуры", "Klavyeler",
        "키보드");

    public static readonly Msg UpgradeMice = new(
        "Mice", "Souris", "Mäuse", "Ratones", "鼠标", "マウス", "Myszy", "Mouses", "Мыши", "Fareler", "마우스");

    /// <summary>
    /// Chinese and Japanese write "chair" with the same two characters, so the equal strings are
    /// both correct.
    /// </summary>
    public static readonly Msg UpgradeChairs = new(
        "Chairs", "Chaises", "Stühle", "Sillas", "椅子", "椅子", "Krzesła", "Cadeiras", "Кресла", "Sandalyeler", "의자");

    /// <summary>
    /// The field says tables, but the English and French texts say desks; the tutorial calls the
    /// same kind of furniture a table.
    /// </summary>
    public static readonly Msg UpgradeTables = new(
        "Desks", "Bureaux", "Tische", "Mesas", "桌子", "机", "Biurka", "Mesas", "Столы", "Masalar", "책상");

    /// <summary>
    /// The name of a level that carries no number, beside the numbered wording of UpgradeTier.
    /// </summary>
    public static readonly Msg UpgradeStandard = new(
        "Standard", "Standard", "Standard", "Estándar", "标准", "標準", "Standard", "Padrão", "Стандарт", "Standart", "기본");

    /// <summary>
    /// {0} is the tier number. It stands last in English and first in Korean, so 2 gives "Tier 2"
    /// and "2등급"; fill the placeholder instead of appending the number to a word.
    /// </summary>
    public static readonly Msg UpgradeTier = new(
        "Tier {0}", "Niveau {0}", "Stufe {0}", "Nivel {0}", "等级 {0}", "ランク {0}", "Poziom {0}", "Nível {0}", "Уровень {0}",
        "Seviye {0}", "{0}등급");

    public static readonly Msg UpgradeLed = new(
        "LED system", "Système LED", "LED-System", "Sistema LED", "LED灯带", "LEDシステム", "System LED", "Sistema de LED",
        "LED-подсветка", "LED sistemi", "LED 시스템");

    /// <summary>
    /// The price is typed into each of the eleven strings and has no placeholder, so the label does
    /// not follow a price changed in code. A new amount has to be entered in each string.
    /// </summary>
    public static readonly Msg UpgradeLedColours = new(
        "LED colour: $100", "Couleur des LED : $100", "LED-Farbe: $100", "Color de los LED: $100", "LED颜色：$100", "LEDの色：$100",
        "Kolor LED: $100", "Cor dos LEDs: $100", "Цвет подсветки: $100", "LED rengi: $100", "LED 색상: $100");

    /// <summary>
    /// Calls the system by its name in UpgradeLed, for example "LED灯带" in Chinese, so the player
    /// can find the item that has to be bought.
    /// </summary>
    public static readonly Msg UpgradeLedFirst = new(
        "Buy the LED system first", "Achetez d'abord le système LED", "Kaufe zuerst das LED-System", "Compra primero el sistema LED",
        "请先购买LED灯带", "先にLEDシステムを購入してください", "Najpierw kup system LED", "Compre primeiro o sistema de LED",
        "Сначала купите LED-подсветку", "Önce LED sistemini satın al", "먼저 LED 시스템을 구매하세요");

    /// <summary>
    /// Walls, floors and ceilings each have a heading of their own; Chinese and Polish name floors
    /// by the bare surface, so the word for "covering" is missing there on purpose of usage, not by
    /// omission.
    /// </summary>
    public static readonly Msg UpgradeWalls = new(
        "Wall paint", "Peinture murale", "Wandfarbe", "Pintura de paredes", "墙面涂装", "壁の塗装", "Farba ścian", "Pintura das paredes",
        "Краска для стен", "Duvar boyası", "벽 페인트");

    public static readonly Msg UpgradeFloors = new(
        "Floor covering", "Revêtement de sol", "Bodenbelag", "Suelo", "地板", "床材", "Podłoga", "Piso", "Покрытие пола",
        "Zemin kaplaması", "바닥재");

    public static readonly Msg UpgradeCeilings = new(
        "Ceiling finish", "Finition du plafond", "Deckenverkleidung", "Acabado del techo", "天花板", "天井の仕上げ", "Wykończenie sufitu",
        "Acabamento do teto", "Отделка потолка", "Tavan kaplaması", "천장 마감");

    /// <summary>
    /// Names the purchase itself. The two entries after it are worded as actions for choosing which
    /// home to live in.
    /// </summary>
    public static readonly Msg UpgradeBiggerHome = new(
        "Bigger home", "Maison plus grande", "Größeres Zuhause", "Casa más grande", "更大的家", "広い家", "Większy dom", "Casa maior",
        "Дом побольше", "Daha büyük ev", "더 큰 집");

    public static readonly Msg UpgradeUseSmallHome = new(
        "Live in the small home", "Vivre dans la petite maison", "Im kleinen Zuhause wohnen", "Vivir en la casa pequeña",
        "住小房子", "小さい家に住む", "Mieszkaj w małym domu", "Morar na casa pequena", "Жить в маленьком доме", "Küçük evde yaşa",
        "작은 집에서 살기");

    public static readonly Msg UpgradeUseBigHome = new(
        "Live in the big home", "Vivre dans la grande maison", "Im großen Zuhause wohnen", "Vivir en la casa grande", "住大房子",
        "広い家に住む", "Mieszkaj w dużym domu", "Morar na casa grande", "Жить в большом доме", "Büyük evde yaşa", "큰 집에서 살기");

    /// <summary>
    /// French "Utilisée" is feminine and agrees with "maison", so the text fits the homes; beside a
    /// masculine item it would read wrongly in French.
    /// </summary>
    public static readonly Msg UpgradeInUse = new(
        "In use", "Utilisée", "In Benutzung", "En uso", "使用中", "使用中", "W użyciu", "Em uso", "Используется", "Kullanımda", "사용 중");

    /// <summary>
    /// Addresses a player standing in the cafe, not on the upgrade page, which is why it says where
    /// to look: the upgrades on the computer.
    /// </summary>
    public static readonly Msg RoomForSale = new(
        "For sale: see the upgrades on the computer", "À vendre : voir les améliorations sur l'ordinateur",
        "Zu kaufen: siehe Ausbau am Computer", "En venta: mira las mejoras en el ordenador", "待售：在电脑上查看升级",
        "販売中：パソコンのアップグレードを見てください", "Na sprzedaż: zobacz ulepszenia w komputerze",
        "À venda: veja as melhorias no computador", "Продаётся: смотрите улучшения на компьютере",
        "Satılık: bilgisayardaki geliştirmelere bak", "판매 중: 컴퓨터에서 업그레이드를 확인하세요");
}
