/*
 * Supplies the words for work in the kitchen, from the prompts at the appliances and the refusals
 * that answer a step taken too early to the order pages and the vending machine's display. Fields
 * that begin with Ray are worded as prompts for an action, and the refusals near them name what is
 * missing. The coffee texts follow a chain: insert the jug, fill it, pour a cup, hand it over.
 * Nearly all take eleven strings by position: English, French, German, Spanish, Chinese, Japanese,
 * Polish, Portuguese, Russian, Turkish, Korean.
 */
namespace Quillmere.Game;

public static partial class Messages
{
    // The kitchen's prompts and refusals
    public static readonly Msg RayInteractFurniture = new(
        "Press to interact", "Appuyez pour interagir", "Drücken zum Benutzen", "Pulsa para interactuar", "按下互动", "押して操作",
        "Naciśnij, aby użyć", "Pressione para interagir", "Нажмите для взаимодействия", "Etkileşim için bas", "눌러서 상호작용");

    /// <summary>
    /// Has two refusals beside it for two causes: NeedBread when the player has none,
    /// NoRoomForBread when there is no place left for it.
    /// </summary>
    public static readonly Msg RayInsertBread = new(
        "Press to insert bread", "Appuyez pour mettre le pain", "Drücken, um Brot einzulegen", "Pulsa para meter el pan", "按下放入面包",
        "押してパンを入れる", "Naciśnij, aby włożyć chleb", "Pressione para colocar o pão", "Нажмите, чтобы положить хлеб",
        "Ekmek koymak için bas", "눌러서 빵 넣기");

    /// <summary>
    /// Speaks only of missing space and does not name the toaster, so the wording would fit another
    /// place for bread as well.
    /// </summary>
    public static readonly Msg NoRoomForBread = new(
        "There is no free space to put the bread", "Il n'y a plus de place pour le pain", "Es ist kein Platz mehr für das Brot",
        "No hay sitio libre para el pan", "没有空位放面包了", "パンを入れる場所がない", "Nie ma wolnego miejsca na chleb",
        "Não há espaço livre para o pão", "Нет свободного места для хлеба", "Ekmeği koyacak boş yer yok", "빵을 넣을 빈자리가 없어");

    /// <summary>
    /// Worded in the first person, as the player's own thought. NeedCoffeeJug does the same, while
    /// NeedToaster and the other texts about purchases give an order instead.
    /// </summary>
    public static readonly Msg NeedBread = new(
        "I need bread", "J'ai besoin de pain", "Ich brauche Brot", "Necesito pan", "我需要面包", "パンが必要だ",
        "Potrzebuję chleba", "Preciso de pão", "Мне нужен хлеб", "Ekmeğe ihtiyacım var", "빵이 필요해");

    /// <summary>
    /// The step after RayInsertBread. NoBreadInToaster is the answer that fits when this step is
    /// tried without bread.
    /// </summary>
    public static readonly Msg RayStartToast = new(
        "Press to start toast", "Appuyez pour lancer le grille-pain", "Drücken, um zu toasten", "Pulsa para tostar", "按下开始烤面包",
        "押してトーストを焼く", "Naciśnij, aby opiec tosty", "Pressione para torrar", "Нажмите, чтобы поджарить тост",
        "Kızartmak için bas", "눌러서 토스트 굽기");

    /// <summary>The toaster's own notice, in English in every language.</summary>
    public static readonly Msg NoBreadInToaster = Msg.EnglishOnly("There is no bread in the toaster!");

    /// <summary>
    /// Tells what to do without a word for pressing in any language, unlike the prompts around it.
    /// </summary>
    public static readonly Msg RayInsertJug = new(
        "Insert the coffee jug", "Mettez la cafetière", "Kaffeekanne einsetzen", "Coloca la jarra de café", "放入咖啡壶",
        "コーヒーポットをセット", "Włóż dzbanek na kawę", "Coloque a jarra de café", "Поставьте кофейник", "Kahve sürahisini yerleştir",
        "커피 주전자 넣기");

    /// <summary>
    /// The refusal that matches RayInsertJug: the player has no jug to put in. When the jug exists
    /// but is not in its place, PlaceJugFirst is the fitting text.
    /// </summary>
    public static readonly Msg NeedCoffeeJug = new(
        "I need a coffee jug!", "J'ai besoin d'une cafetière !", "Ich brauche eine Kaffeekanne!", "¡Necesito una jarra de café!",
        "我需要一个咖啡壶！", "コーヒーポットが必要だ！", "Potrzebuję dzbanka na kawę!", "Preciso de uma jarra de café!",
        "Мне нужен кофейник!", "Bir kahve sürahisine ihtiyacım var!", "커피 주전자가 필요해!");

    /// <summary>
    /// Means the machine filling the jug, as PlaceJugFirst shows. Filling a cup from the jug is
    /// RayPourCup, so a translator must not treat the two as one action.
    /// </summary>
    public static readonly Msg RayStartPouring = new(
        "Press start pouring the coffee", "Appuyez pour verser le café", "Drücken, um Kaffee einzufüllen", "Pulsa para servir el café",
        "按下开始倒咖啡", "押してコーヒーを注ぐ", "Naciśnij, aby nalać kawę", "Pressione para começar a servir o café",
        "Нажмите, чтобы налить кофе", "Kahveyi doldurmak için bas", "눌러서 커피 내리기");

    /// <summary>
    /// Names the order the machine asks for: the jug goes in before the coffee runs.
    /// </summary>
    public static readonly Msg PlaceJugFirst = new(
        "Place the coffee jug in the machine!", "Mettez la cafetière dans la machine !", "Stell die Kaffeekanne in die Maschine!",
        "¡Pon la jarra de café en la máquina!", "把咖啡壶放进机器里！", "コーヒーポットをマシンにセットして！",
        "Włóż dzbanek do ekspresu!", "Coloque a jarra de café na máquina!", "Поставьте кофейник в машину!",
        "Kahve sürahisini makineye koy!", "커피 주전자를 기계에 넣어!");

    /// <summary>
    /// The only prompt of the Ray group that ends in a full stop, and it does so in each language.
    /// Code that compares or joins these texts must allow for it.
    /// </summary>
    public static readonly Msg RayPourCup = new(
        "Press to pour the coffee into the cup.", "Appuyez pour verser le café dans la tasse.", "Drücken, um Kaffee in die Tasse zu gießen.",
        "Pulsa para servir el café en la taza.", "按下把咖啡倒进杯子。", "押してカップにコーヒーを注ぐ。",
        "Naciśnij, aby nalać kawę do kubka.", "Pressione para servir o café na xícara.", "Нажмите, чтобы налить кофе в чашку.",
        "Kahveyi bardağa doldurmak için bas.", "눌러서 컵에 커피 따르기.");

    /// <summary>
    /// Refuses a second pour into the same cup. The cup is the obstacle here, whereas in
    /// NotEnoughCoffee it is the jug.
    /// </summary>
    public static readonly Msg CupAlreadyFull = new(
        "There is already coffee in the cup!", "Il y a déjà du café dans la tasse !", "In der Tasse ist schon Kaffee!",
        "¡Ya hay café en la taza!", "杯子里已经有咖啡了！", "カップにはもうコーヒーが入っている！", "W kubku już jest kawa!",
        "Já tem café na xícara!", "В чашке уже есть кофе!", "Bardakta zaten kahve var!", "컵에 이미 커피가 있어!");

    /// <summary>
    /// Says not enough rather than none, so it stays true when a remainder is left in the jug that
    /// does not fill a cup.
    /// </summary>
    public static readonly Msg NotEnoughCoffee = new(
        "There is not enough coffee in the jug!", "Il n'y a pas assez de café dans la cafetière !", "In der Kanne ist nicht genug Kaffee!",
        "¡No hay suficiente café en la jarra!", "壶里的咖啡不够了！", "ポットのコーヒーが足りない！", "W dzbanku jest za mało kawy!",
        "Não há café suficiente na jarra!", "В кофейнике недостаточно кофе!", "Sürahide yeterince kahve yok!", "주전자에 커피가 부족해!");

    /// <summary>
    /// One text with a slash serves both directions, so it need not change with the oven's present
    /// state.
    /// </summary>
    public static readonly Msg RayOvenButton = new(
        "Press to open/close oven", "Appuyez pour allumer/éteindre le four", "Drücken, um den Ofen ein-/auszuschalten",
        "Pulsa para encender/apagar el horno", "按下开/关烤箱", "押してオーブンをオン/オフ", "Naciśnij, aby włączyć/wyłączyć piekarnik",
        "Pressione para ligar/desligar o forno", "Нажмите, чтобы включить/выключить духовку", "Fırını açmak/kapatmak için bas",
        "눌러서 오븐 켜기/끄기");

    /// <summary>
    /// Says click where the appliances say press, because the player confirms on a keypad. It names
    /// no key or mouse button.
    /// </summary>
    public static readonly Msg RayKeypad = new(
        "Click to confirm the order", "Cliquez pour confirmer la commande", "Klicken, um die Bestellung zu bestätigen",
        "Haz clic para confirmar el pedido", "点击确认订单", "クリックして注文を確定", "Kliknij, aby potwierdzić zamówienie",
        "Clique para confirmar o pedido", "Нажмите, чтобы подтвердить заказ", "Siparişi onaylamak için tıkla", "클릭해서 주문 확인");

    // Fire fighting
    public static readonly Msg RaySprayFire = new(
        "Spray water to extinguish the fire", "Pulvérisez de l'eau pour éteindre le feu", "Sprüh Wasser, um das Feuer zu löschen",
        "Rocía agua para apagar el fuego", "喷水灭火", "水をかけて火を消す", "Spryskaj wodą, aby ugasić ogień",
        "Borrife água para apagar o fogo", "Распылите воду, чтобы потушить огонь", "Yangını söndürmek için su püskürt", "물을 뿌려 불을 꺼");

    /// <summary>
    /// The refusal that belongs to RaySprayFire, for when the supply has run out. It speaks of
    /// water, so it suits only a tool that sprays water.
    /// </summary>
    public static readonly Msg NoWaterToSpray = new(
        "There is no water left to spray!", "Il n'y a plus d'eau à pulvériser !", "Es ist kein Wasser mehr zum Sprühen da!",
        "¡No queda agua para rociar!", "没有水可以喷了！", "もう噴射する水がない！", "Nie ma już wody do spryskiwania!",
        "Não há mais água para borrifar!", "Вода для распыления закончилась!", "Püskürtecek su kalmadı!", "뿌릴 물이 남아 있지 않아!");

    // Orders handed over by the player
    public static readonly Msg RayDeliverOrder = new(
        "Press the E key to deliver the order", "Appuyez sur E pour servir la commande", "Drücke E, um die Bestellung zu bringen",
        "Pulsa E para entregar el pedido", "按 E 键送上订单", "Eキーで注文を届ける", "Naciśnij E, aby podać zamówienie",
        "Pressione E para entregar o pedido", "Нажмите E, чтобы отдать заказ", "Siparişi teslim etmek için E'ye bas", "E 키를 눌러 주문 전달");

    /// <summary>
    /// Stops a cup from being served before RayPourCup has been done. The text blames the empty
    /// cup, so it does not fit a wrong order.
    /// </summary>
    public static readonly Msg EmptyCupRefused = new(
        "I cannot give the empty cup to the customer!", "Je ne peux pas donner une tasse vide au client !",
        "Ich kann dem Kunden keine leere Tasse geben!", "¡No puedo darle la taza vacía al cliente!", "我不能把空杯子给顾客！",
        "空のカップをお客さんに渡せない！", "Nie mogę dać klientowi pustego kubka!", "Não posso dar a xícara vazia ao cliente!",
        "Я не могу отдать клиенту пустую чашку!", "Müşteriye boş bardak veremem!", "손님에게 빈 컵을 줄 수는 없어!");

    /// <summary>
    /// The pizza's counterpart of EmptyCupRefused: the item is the right one but not ready, and the
    /// text names the step still to be done.
    /// </summary>
    public static readonly Msg HeatPizzaFirst = new(
        "I need to heat the pizza first", "Je dois d'abord réchauffer la pizza", "Ich muss die Pizza erst aufwärmen",
        "Primero tengo que calentar la pizza", "我得先把披萨加热", "まずピザを温めないと", "Najpierw muszę podgrzać pizzę",
        "Preciso esquentar a pizza primeiro", "Сначала нужно разогреть пиццу", "Önce pizzayı ısıtmam lazım", "먼저 피자를 데워야 해");

    // The menu and order pages of the computer
    public static readonly Msg MenuPageTitle = new(
        "Food menu", "Carte", "Speisekarte", "Menú", "菜单", "メニュー", "Menu", "Cardápio", "Меню", "Yemek menüsü", "메뉴");

    /// <summary>
    /// Heads the list of orders, while MenuPageTitle heads the dishes on offer. Spanish and
    /// Portuguese both say "Pedidos", and each needs its own entry.
    /// </summary>
    public static readonly Msg OrderPageTitle = new(
        "Food orders", "Commandes", "Bestellungen", "Pedidos", "订单", "注文", "Zamówienia", "Pedidos", "Заказы", "Siparişler", "주문");

    /// <summary>
    /// Each translation speaks of open or pending orders, so the line also holds after earlier
    /// orders have been served, despite the Yet in the identifier.
    /// </summary>
    public static readonly Msg NoOrdersYet = new(
        "No open orders", "Aucune commande en cours", "Keine offenen Bestellungen", "No hay pedidos abiertos", "没有待处理的订单",
        "未処理の注文はない", "Brak otwartych zamówień", "Nenhum pedido em aberto", "Открытых заказов нет", "Açık sipariş yok",
        "열린 주문이 없음");

    /// <summary>
    /// The identifier speaks of approval, but the player reads an order to cook. Translate the
    /// shown verb, not the name.
    /// </summary>
    public static readonly Msg ApproveOrder = new(
        "Cook it", "Cuisiner", "Kochen", "Cocinar", "开始做", "調理する", "Ugotuj", "Preparar", "Готовить", "Pişir", "요리하기");

    /// <summary>
    /// The ellipsis is the single character … in each language, so a search for three dots won't
    /// find it.
    /// </summary>
    public static readonly Msg OrderPreparing = new(
        "The chef is cooking…", "Le chef cuisine…", "Der Koch kocht…", "El chef está cocinando…", "厨师正在做…", "シェフが調理中…",
        "Kucharz gotuje…", "O chef está cozinhando…", "Повар готовит…", "Aşçı pişiriyor…", "요리사가 요리 중…");

    /// <summary>
    /// An order to buy, not a thought like NeedCoffeeJug, even though both identifiers begin with
    /// Need. The same holds for the toaster and the vending machine below.
    /// </summary>
    public static readonly Msg NeedCoffeeMachine = new(
        "Buy the coffee machine", "Achetez la machine à café", "Kauf die Kaffeemaschine", "Compra la cafetera", "购买咖啡机",
        "コーヒーマシンを買う", "Kup ekspres do kawy", "Compre a máquina de café", "Купите кофемашину", "Kahve makinesini satın al",
        "커피 머신 구매");

    public static readonly Msg NeedToaster = new(
        "Buy the toaster", "Achetez le grille-pain", "Kauf den Toaster", "Compra la tostadora", "购买烤面包机", "トースターを買う",
        "Kup toster", "Compre a torradeira", "Купите тостер", "Tost makinesini satın al", "토스터 구매");

    public static readonly Msg NeedVendingMachine = new(
        "Buy the vending machine", "Achetez le distributeur", "Kauf den Verkaufsautomaten", "Compra la máquina expendedora",
        "购买自动售货机", "自動販売機を買う", "Kup automat", "Compre a máquina de venda", "Купите торговый автомат",
        "Otomatı satın al", "자판기 구매");

    /// <summary>
    /// Asks for a hire where the three texts above ask for a purchase, as the missing thing is a
    /// person. OrderPreparing names the same chef at work.
    /// </summary>
    public static readonly Msg NeedChef = new(
        "Hire a chef", "Embauchez un chef", "Stell einen Koch ein", "Contrata a un chef", "雇用厨师", "シェフを雇う",
        "Zatrudnij kucharza", "Contrate um chef", "Наймите повара", "Bir aşçı işe al", "요리사 고용");

    // The vending machine's display
    public static readonly Msg VendingSelect = new(
        "Type a code", "Tapez un code", "Code eingeben", "Escribe un código", "输入编号", "番号を入力", "Wpisz kod", "Digite um código",
        "Введите код", "Bir kod gir", "번호 입력");

    /// <summary>
    /// Answers a typed code that matches no product. It doesn't say that something is sold out, so
    /// that case would need another text. Keep it as short as VendingSelect, as both go on the
    /// machine's display.
    /// </summary>
    public static readonly Msg VendingNotFound = new(
        "No item", "Aucun article", "Kein Artikel", "Sin artículo", "没有此商品", "商品なし", "Brak produktu", "Sem item", "Нет товара",
        "Ürün yok", "상품 없음");
}
