/*
 * Gives doors, elevator controls and item kinds the names a player reads. Fixtures have a field
 * each, while items are looked up in ItemKindNames by tag, so "menu7" leads to "Pizza". Keys
 * compare ordinally: "mop" is found and "Mop" is not, and for an unlisted tag the indexer throws
 * KeyNotFoundException where TryGetValue returns false. Entries are set through the indexer form,
 * so a tag written twice builds and the later entry wins. Tags are keys, not wording: "joystick"
 * shows as "Gamepad", and rewording a name leaves its tag alone.
 */
namespace Quillmere.Game;

// The names the interaction ray shows on the doors, the elevator and the small props. The elevator's one notice,
// "You must be on the same floor as the elevator!", is MustBeOnElevatorFloor in WorldMessages.cs.
public static partial class Messages
{
    /// <summary>
    /// Cannot be built by adding a word to PropDoorName: German has "Garagentor" rather than a form
    /// of "Tür", and Japanese speaks of a shutter, "シャッター". It therefore needs its own eleven
    /// texts.
    /// </summary>
    public static readonly Msg PropGarageDoorName = new(
        "Garage door", "Porte de garage", "Garagentor", "Puerta del garaje", "车库门", "ガレージのシャッター",
        "Brama garażowa", "Portão da garagem", "Гаражные ворота", "Garaj kapısı", "차고 문");

    /// <summary>
    /// The plain name, with no place in it. One instance can stand for many doors, because the
    /// record's properties are init-only and a "with" expression makes a copy instead of changing
    /// this one.
    /// </summary>
    public static readonly Msg PropDoorName = new(
        "Door", "Porte", "Tür", "Puerta", "门", "ドア", "Drzwi", "Porta", "Дверь", "Kapı", "문");

    /// <summary>
    /// The English says only "Front door", but German "Haustür" and Japanese "玄関のドア" mean the
    /// entrance of a house. Using this Msg for a shop or cafe entrance would read oddly in those
    /// languages.
    /// </summary>
    public static readonly Msg PropHomeDoorName = new(
        "Front door", "Porte d'entrée", "Haustür", "Puerta principal", "前门", "玄関のドア",
        "Drzwi wejściowe", "Porta da frente", "Входная дверь", "Ön kapı", "현관문");

    /// <summary>
    /// The translations match in use rather than word for word: Spanish "Cisterna" names the tank,
    /// while Russian "Смыв" names the flushing. Check a new wording against what the player points
    /// at, not against the English.
    /// </summary>
    public static readonly Msg PropToiletFlushName = new(
        "Toilet flush", "Chasse d'eau", "Spülung", "Cisterna", "马桶冲水", "トイレの水洗",
        "Spłuczka", "Descarga", "Смыв", "Sifon", "변기 물 내림");

    /// <summary>
    /// For the button that brings the elevator, where PropElevatorFloorName is for choosing a
    /// floor. Like that one it holds no floor number, so the text is the same wherever the button
    /// stands.
    /// </summary>
    public static readonly Msg PropElevatorCallName = new(
        "Elevator call button", "Bouton d'appel de l'ascenseur", "Aufzugsruftaste", "Botón de llamada del ascensor", "电梯呼叫按钮",
        "エレベーターの呼び出しボタン", "Przycisk przywołania windy", "Botão de chamada do elevador", "Кнопка вызова лифта",
        "Asansör çağırma düğmesi", "엘리베이터 호출 버튼");

    /// <summary>
    /// Carries no number, so the buttons for floors 1 and 3 would both read "Floor button" in
    /// English. To show which floor is meant, the number has to be joined to Text by the reader.
    /// </summary>
    public static readonly Msg PropElevatorFloorName = new(
        "Floor button", "Bouton d'étage", "Etagentaste", "Botón de planta", "楼层按钮", "階数ボタン",
        "Przycisk piętra", "Botão do andar", "Кнопка этажа", "Kat düğmesi", "층 버튼");

    /// <summary>
    /// Leaves out the word for elevator, which the names of the call button, light and door
    /// include. It is clear only where the player can already see that the button belongs to the
    /// elevator.
    /// </summary>
    public static readonly Msg PropElevatorStopName = new(
        "Emergency stop", "Arrêt d'urgence", "Nothalt", "Parada de emergencia", "紧急停止", "非常停止",
        "Zatrzymanie awaryjne", "Parada de emergência", "Аварийная остановка", "Acil durdurma", "비상 정지");

    /// <summary>
    /// Names the light without saying whether it is on or off, so the text stays right when the
    /// light is switched and needs no second Msg for the other state.
    /// </summary>
    public static readonly Msg PropElevatorLightName = new(
        "Elevator light", "Lumière de l'ascenseur", "Aufzugslicht", "Luz del ascensor", "电梯灯", "エレベーターの照明",
        "Światło windy", "Luz do elevador", "Свет в лифте", "Asansör ışığı", "엘리베이터 조명");

    /// <summary>
    /// Msg is a record, so == compares the eleven texts and IsEnglishOnly, not the instance. This
    /// name and PropDoorName differ in wording and compare unequal, but two props given identical
    /// wording would compare equal, so a Msg is no key for telling props apart.
    /// </summary>
    public static readonly Msg PropElevatorDoorName = new(
        "Elevator door", "Porte de l'ascenseur", "Aufzugstür", "Puerta del ascensor", "电梯门", "エレベーターのドア",
        "Drzwi windy", "Porta do elevador", "Дверь лифта", "Asansör kapısı", "엘리베이터 문");

    /// <summary>
    /// Describes the figure without saying what it is, and the translations stay just as vague, as
    /// in French "Étrange petite silhouette". A translation that named it would tell players in
    /// that language more than the others learn.
    /// </summary>
    public static readonly Msg PropHiddenFigureName = new(
        "Strange little figure", "Étrange petite silhouette", "Seltsame kleine Figur", "Pequeña figura extraña", "奇怪的小人",
        "奇妙な小さい人影", "Dziwna mała postać", "Pequena figura estranha", "Странная маленькая фигурка", "Tuhaf küçük figür",
        "이상한 작은 형체");

    /// <summary>The shown names of the item kinds, by tag.</summary>
    public static readonly IReadOnlyDictionary<string, Msg> ItemKindNames = new Dictionary<string, Msg>(StringComparer.Ordinal)
    {
        ["mop"] = new("Mop", "Serpillière", "Wischmopp", "Fregona", "拖把", "モップ", "Mop", "Esfregão", "Швабра", "Paspas", "대걸레"),
        ["thermometer"] = new("Thermometer", "Thermomètre", "Thermometer", "Termómetro", "温度计", "温度計", "Termometr", "Termômetro", "Термометр", "Termometre", "온도계"),
        ["coffeejug"] = new("Coffee jug", "Cafetière", "Kaffeekanne", "Jarra de café", "咖啡壶", "コーヒーポット", "Dzbanek na kawę", "Jarra de café", "Кофейник", "Kahve sürahisi", "커피 주전자"),
        ["ceilinglamp"] = new("Ceiling lamp", "Plafonnier", "Deckenlampe", "Lámpara de techo", "吸顶灯", "天井灯", "Lampa sufitowa", "Luminária de teto", "Потолочная лампа", "Tavan lambası", "천장 조명"),
        ["chair"] = new("Office chair", "Chaise de bureau", "Bürostuhl", "Silla de oficina", "办公椅", "オフィスチェア", "Krzesło biurowe", "Cadeira de escritório", "Офисное кресло", "Ofis sandalyesi", "사무용 의자"),
        ["pccase"] = new("Computer case", "Boîtier d'ordinateur", "PC-Gehäuse", "Caja de ordenador", "电脑机箱", "PCケース", "Obudowa komputera", "Gabinete de computador", "Системный блок", "Bilgisayar kasası", "컴퓨터 케이스"),
        ["monitor"] = new("Monitor", "Écran", "Monitor", "Monitor", "显示器", "モニター", "Monitor", "Monitor", "Монитор", "Monitör", "모니터"),
        ["keyboard"] = new("Keyboard", "Clavier", "Tastatur", "Teclado", "键盘", "キーボード", "Klawiatura", "Teclado", "Клавиатура", "Klavye", "키보드"),
        ["mouse"] = new("Mouse", "Souris", "Maus", "Ratón", "鼠标", "マウス", "Mysz", "Mouse", "Мышь", "Fare", "마우스"),
        ["gameconsole"] = new("Game console", "Console de jeu", "Spielkonsole", "Videoconsola", "游戏机", "ゲーム機", "Konsola do gier", "Console de videogame", "Игровая приставка", "Oyun konsolu", "게임 콘솔"),
        ["joystick"] = new("Gamepad", "Manette", "Gamepad", "Mando", "游戏手柄", "ゲームパッド", "Pad", "Controle", "Геймпад", "Oyun kolu", "게임패드"),
        ["vrheadset"] = new("VR headset", "Casque VR", "VR-Brille", "Gafas de RV", "VR头显", "VRヘッドセット", "Gogle VR", "Óculos de RV", "VR-шлем", "VR gözlüğü", "VR 헤드셋"),
        ["vrcontroller"] = new("VR controller", "Manette VR", "VR-Controller", "Mando de RV", "VR手柄", "VRコントローラー", "Kontroler VR", "Controle de RV", "VR-контроллер", "VR kumandası", "VR 컨트롤러"),
        ["tv"] = new("Television", "Télévision", "Fernseher", "Televisor", "电视", "テレビ", "Telewizor", "Televisão", "Телевизор", "Televizyon", "텔레비전"),
        ["backpack1"] = new("Belt bag", "Sac banane", "Gürteltasche", "Riñonera", "腰包", "ウエストポーチ", "Saszetka", "Pochete", "Поясная сумка", "Bel çantası", "허리 가방"),
        ["backpack2"] = new("Backpack", "Sac à dos", "Rucksack", "Mochila", "背包", "リュック", "Plecak", "Mochila", "Рюкзак", "Sırt çantası", "배낭"),
        ["backpack3"] = new("Hiking bag", "Sac de randonnée", "Wanderrucksack", "Mochila de senderismo", "登山包", "登山リュック", "Plecak turystyczny", "Mochila de trilha", "Походный рюкзак", "Yürüyüş çantası", "등산 가방"),
        ["backpack4"] = new("Travel backpack", "Sac de voyage", "Reiserucksack", "Mochila de viaje", "旅行背包", "旅行用リュック", "Plecak podróżny", "Mochila de viagem", "Дорожный рюкзак", "Seyahat çantası", "여행 배낭"),
        ["backpack5"] = new("Expedition pack", "Sac d'expédition", "Expeditionsrucksack", "Mochila de expedición", "远征背包", "遠征用ザック", "Plecak wyprawowy", "Mochila de expedição", "Экспедиционный рюкзак", "Sefer çantası", "원정 배낭"),
        ["table"] = new("Computer table", "Table d'ordinateur", "Computertisch", "Mesa de ordenador", "电脑桌", "パソコン机", "Stół komputerowy", "Mesa de computador", "Компьютерный стол", "Bilgisayar masası", "컴퓨터 책상"),
        ["bat"] = new("Baseball bat", "Batte de baseball", "Baseballschläger", "Bate de béisbol", "棒球棒", "野球バット", "Kij bejsbolowy", "Taco de beisebol", "Бейсбольная бита", "Beyzbol sopası", "야구 방망이"),
        ["extinguisher"] = new("Fire extinguisher", "Extincteur", "Feuerlöscher", "Extintor", "灭火器", "消火器", "Gaśnica", "Extintor", "Огнетушитель", "Yangın söndürücü", "소화기"),
        ["airfreshener"] = new("Air freshener", "Désodorisant", "Lufterfrischer", "Ambientador", "空气清新剂", "芳香スプレー", "Odświeżacz powietrza", "Purificador de ar", "Освежитель воздуха", "Oda spreyi", "방향제"),
        ["airconditioner"] = new("Air conditioner", "Climatiseur", "Klimaanlage", "Aire acondicionado", "空调", "エアコン", "Klimatyzator", "Ar-condicionado", "Кондиционер", "Klima", "에어컨"),
        ["fan"] = new("Fan", "Ventilateur", "Ventilator", "Ventilador", "风扇", "扇風機", "Wentylator", "Ventilador", "Вентилятор", "Vantilatör", "선풍기"),
        ["minerrig"] = new("Mining rig", "Plateforme de minage", "Mining-Rig", "Equipo de minería", "矿机", "マイニングリグ", "Koparka kryptowalut", "Rig de mineração", "Майнинг-риг", "Madencilik düzeneği", "채굴기"),
        ["btcminer"] = new("BTC miner", "Mineur BTC", "BTC-Miner", "Minero de BTC", "比特币矿机", "BTCマイナー", "Koparka BTC", "Minerador de BTC", "BTC-майнер", "BTC madencisi", "BTC 채굴기"),
        ["toastbread"] = new("Bread", "Pain", "Brot", "Pan", "面包", "パン", "Chleb", "Pão", "Хлеб", "Ekmek", "빵"),
        ["toast"] = new("Toast", "Toast", "Toast", "Tostada", "吐司", "トースト", "Tost", "Torrada", "Тост", "Tost", "토스트"),
        ["menu7"] = new("Pizza", "Pizza", "Pizza", "Pizza", "披萨", "ピザ", "Pizza", "Pizza", "Пицца", "Pizza", "피자"),
        ["coffeecup"] = new("Coffee cup", "Tasse de café", "Kaffeetasse", "Taza de café", "咖啡杯", "コーヒーカップ", "Kubek kawy", "Xícara de café", "Чашка кофе", "Kahve fincanı", "커피잔"),
        ["menu1"] = new("Burger", "Burger", "Burger", "Hamburguesa", "汉堡", "ハンバーガー", "Burger", "Hambúrguer", "Бургер", "Hamburger", "버거"),
        ["menu2"] = new("Spaghetti", "Spaghettis", "Spaghetti", "Espaguetis", "意大利面", "スパゲッティ", "Spaghetti", "Espaguete", "Спагетти", "Spagetti", "스파게티"),
        ["soda"] = new("Soda", "Soda", "Limonade", "Refresco", "汽水", "ソーダ", "Napój gazowany", "Refrigerante", "Газировка", "Gazoz", "탄산음료"),
        ["chips"] = new("Crisps", "Chips", "Chips", "Patatas fritas", "薯片", "ポテトチップス", "Chipsy", "Batata chips", "Чипсы", "Cips", "감자칩"),
    };
}
