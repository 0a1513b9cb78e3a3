/*
 * Holds the wording of two ways to spend money: the online shop and the case page. The shop texts
 * follow an order from department to basket, payment, waiting, transport and delivery, while the
 * case texts go from choosing a tier to buying, picking a slot and reading the prize. No text here
 * has a placeholder, so amounts, counts and prize names must be placed next to the captions by
 * whoever shows them. ShopTitle goes through Msg.EnglishOnly because a shop name is not
 * translated; the other fields give eleven strings in the usual language order.
 */
namespace Quillmere.Game;

public static partial class Messages
{
    // The online shop, its courier and boxes, and the case page of the desk computer

    public static readonly Msg ShopTitle = Msg.EnglishOnly("Zamazor");

    /// <summary>
    /// The business is an internet cafe, which Chinese (网吧), Spanish (cibercafé) and Korean (PC방)
    /// say outright. Keep those words, since a literal "cafe" there would suggest a coffee shop.
    /// </summary>
    public static readonly Msg ShopWelcome = new(
        "Everything your cafe needs, brought to its door.",
        "Tout ce dont votre café a besoin, livré à sa porte.",
        "Alles, was dein Café braucht, bis vor die Tür geliefert.",
        "Todo lo que tu cibercafé necesita, hasta su puerta.",
        "网吧所需的一切，送货上门。",
        "カフェに必要なものを、店の前までお届けします。",
        "Wszystko, czego potrzebuje twoja kafejka, pod same drzwi.",
        "Tudo o que seu café precisa, entregue na porta.",
        "Всё, что нужно вашему кафе, с доставкой до двери.",
        "Kafenin ihtiyacı olan her şey kapına kadar gelir.",
        "PC방에 필요한 모든 것을 문 앞까지 배달해 드립니다.");

    /// <summary>
    /// Heading over the six departments that follow, from computer parts to food. A further
    /// department needs a caption of its own beside them.
    /// </summary>
    public static readonly Msg ShopDepartments = new(
        "Departments", "Rayons", "Abteilungen", "Secciones", "商品分类", "カテゴリー", "Działy", "Departamentos", "Разделы", "Bölümler", "카테고리");

    public static readonly Msg ShopComputerParts = new(
        "Computer parts", "Composants PC", "PC-Teile", "Piezas de ordenador", "电脑配件", "PCパーツ", "Części komputerowe",
        "Peças de computador", "Комплектующие", "Bilgisayar parçaları", "컴퓨터 부품");

    public static readonly Msg ShopConsoles = new(
        "Consoles and VR", "Consoles et VR", "Konsolen und VR", "Consolas y RV", "游戏机与VR", "ゲーム機とVR", "Konsole i VR",
        "Consoles e RV", "Приставки и VR", "Konsollar ve VR", "콘솔과 VR");

    public static readonly Msg ShopCafeEquipment = new(
        "Cafe equipment", "Équipement du café", "Café-Ausstattung", "Equipamiento", "网吧设备", "店舗設備", "Wyposażenie kafejki",
        "Equipamentos do café", "Оборудование кафе", "Kafe ekipmanı", "매장 설비");

    public static readonly Msg ShopTools = new(
        "Tools and bags", "Outils et sacs", "Werkzeug und Taschen", "Herramientas y mochilas", "工具与背包", "道具とバッグ",
        "Narzędzia i torby", "Ferramentas e mochilas", "Инструменты и сумки", "Aletler ve çantalar", "도구와 가방");

    /// <summary>
    /// Computer mining, not ore: the Russian "Майнинг" is used for cryptocurrency only. German
    /// keeps the English word, so the repeated "Mining" is intended.
    /// </summary>
    public static readonly Msg ShopMining = new(
        "Mining", "Minage", "Mining", "Minería", "挖矿", "マイニング", "Kopanie", "Mineração", "Майнинг", "Madencilik", "채굴");

    public static readonly Msg ShopFood = new(
        "Food", "Nourriture", "Essen", "Comida", "食品", "食べ物", "Jedzenie", "Comida", "Еда", "Yiyecek", "음식");

    public static readonly Msg ShopAddToBasket = new(
        "Add to basket", "Ajouter au panier", "In den Warenkorb", "Añadir a la cesta", "加入购物车", "カートに入れる", "Dodaj do koszyka",
        "Adicionar ao carrinho", "В корзину", "Sepete ekle", "장바구니에 담기");

    public static readonly Msg ShopBasket = new(
        "Basket", "Panier", "Warenkorb", "Cesta", "购物车", "カート", "Koszyk", "Carrinho", "Корзина", "Sepet", "장바구니");

    /// <summary>
    /// Caption only; the sum is shown separately. "Total" is right in English, French, Spanish and
    /// Portuguese, hence four equal strings.
    /// </summary>
    public static readonly Msg ShopTotal = new(
        "Total", "Total", "Summe", "Total", "合计", "合計", "Razem", "Total", "Итого", "Toplam", "합계");

    public static readonly Msg ShopPay = new(
        "Complete payment", "Payer la commande", "Jetzt bezahlen", "Completar el pago", "完成付款", "支払いを完了", "Zapłać",
        "Concluir pagamento", "Оплатить", "Ödemeyi tamamla", "결제하기");

    public static readonly Msg ShopRemove = new(
        "Remove", "Retirer", "Entfernen", "Quitar", "移除", "削除", "Usuń", "Remover", "Убрать", "Kaldır", "빼기");

    /// <summary>
    /// States two rules as fixed text: dispatch every minute and one box per item. If either rule
    /// changes in the game, all eleven strings have to be rewritten, as no value is filled in.
    /// </summary>
    public static readonly Msg ShopDeliveryNote = new(
        "Paid orders leave every minute; the courier brings one box per item to the cafe's door.",
        "Les commandes payées partent chaque minute ; le livreur dépose un carton par article devant le café.",
        "Bezahlte Bestellungen gehen jede Minute raus; der Kurier bringt je Artikel einen Karton vor das Café.",
        "Los pedidos pagados salen cada minuto; el repartidor deja una caja por artículo en la puerta del local.",
        "已付款的订单每分钟发出一次；快递员会把每件商品装成一个箱子送到网吧门口。",
        "支払い済みの注文は1分ごとに発送され、配達員が商品ごとに1箱ずつ店の前へ届けます。",
        "Opłacone zamówienia wychodzą co minutę; kurier przynosi pod kafejkę jedną paczkę na każdy produkt.",
        "Pedidos pagos saem a cada minuto; o entregador deixa uma caixa por item na porta do café.",
        "Оплаченные заказы уходят каждую минуту; курьер приносит к дверям кафе по коробке на каждый товар.",
        "Ödenen siparişler her dakika yola çıkar; kurye her ürün için bir koliyi kafenin kapısına getirir.",
        "결제된 주문은 1분마다 출발하며, 택배 기사가 상품마다 한 상자씩 PC방 문 앞에 가져다 놓습니다.");

    public static readonly Msg ShopMyOrders = new(
        "My orders", "Mes commandes", "Meine Bestellungen", "Mis pedidos", "我的订单", "注文履歴", "Moje zamówienia", "Meus pedidos",
        "Мои заказы", "Siparişlerim", "내 주문");

    /// <summary>
    /// Labels a number of goods and is not a plural noun to put after one. Chinese and Korean say
    /// "quantity", and the Russian genitive expects the count behind it, as in "Товаров: 3".
    /// </summary>
    public static readonly Msg ShopPieces = new(
        "Items", "Articles", "Artikel", "Artículos", "件数", "点数", "Sztuki", "Itens", "Товаров", "Ürün", "수량");

    /// <summary>
    /// First of three order states, followed by ShopOrderOnTheWay and ShopOrderDelivered.
    /// Participles agree with the word for order, for example French "Payée" with "commande", so
    /// these states do not fit the box or the courier.
    /// </summary>
    public static readonly Msg ShopOrderWaiting = new(
        "Paid, waiting for the courier", "Payée, en attente du livreur", "Bezahlt, wartet auf den Kurier", "Pagado, esperando al repartidor",
        "已付款，等待快递员", "支払い済み・配達員待ち", "Opłacone, czeka na kuriera", "Pago, aguardando o entregador",
        "Оплачен, ждёт курьера", "Ödendi, kurye bekleniyor", "결제 완료, 택배 기사 대기 중");

    public static readonly Msg ShopOrderOnTheWay = new(
        "On the way", "En route", "Unterwegs", "En camino", "配送中", "配達中", "W drodze", "A caminho", "В пути", "Yolda", "배송 중");

    public static readonly Msg ShopOrderDelivered = new(
        "Delivered", "Livrée", "Geliefert", "Entregado", "已送达", "配達済み", "Dostarczone", "Entregue", "Доставлен", "Teslim edildi", "배송 완료");

    public static readonly Msg CourierName = new(
        "Courier", "Livreur", "Kurier", "Repartidor", "快递员", "配達員", "Kurier", "Entregador", "Курьер", "Kurye", "택배 기사");

    /// <summary>
    /// The courier's parcel, not a prize case. German and French keep them apart (Karton and Kiste,
    /// carton and caisse), but Spanish and Portuguese use one word for both, so the addition "de
    /// envío" or "de entrega" has to stay.
    /// </summary>
    public static readonly Msg CargoBoxName = new(
        "Delivery box", "Carton de livraison", "Lieferkarton", "Caja de envío", "快递箱", "配送ボックス", "Paczka", "Caixa de entrega",
        "Коробка с доставкой", "Kargo kolisi", "배송 상자");

    public static readonly Msg CaseTitle = new(
        "Case opening", "Ouverture de caisses", "Kistenöffnung", "Apertura de cajas", "开箱", "ケース開封", "Otwieranie skrzynek",
        "Abertura de caixas", "Открытие кейсов", "Kasa açma", "상자 열기");

    /// <summary>
    /// Lowest of three tiers. The field names do not match the displayed words further up: CaseMid
    /// reads "Rare case" and CaseRare reads "Legendary case", so choose by field and not by the
    /// English text.
    /// </summary>
    public static readonly Msg CaseLow = new(
        "Basic case", "Caisse basique", "Einfache Kiste", "Caja básica", "普通箱", "ベーシックケース", "Zwykła skrzynka", "Caixa básica",
        "Обычный кейс", "Sıradan kasa", "일반 상자");

    public static readonly Msg CaseMid = new(
        "Rare case", "Caisse rare", "Seltene Kiste", "Caja rara", "稀有箱", "レアケース", "Rzadka skrzynka", "Caixa rara",
        "Редкий кейс", "Nadir kasa", "희귀 상자");

    public static readonly Msg CaseRare = new(
        "Legendary case", "Caisse légendaire", "Legendäre Kiste", "Caja legendaria", "传说箱", "レジェンドケース", "Legendarna skrzynka",
        "Caixa lendária", "Легендарный кейс", "Efsanevi kasa", "전설 상자");

    public static readonly Msg CaseBuy = new(
        "Buy", "Acheter", "Kaufen", "Comprar", "购买", "購入", "Kup", "Comprar", "Купить", "Satın al", "구매");

    /// <summary>
    /// Gives the order of play: pay first, then pick a single slot. In the French string "caisse"
    /// is the case and "case" is the slot, so the two must not be swapped to resemble the English.
    /// </summary>
    public static readonly Msg CasePickOne = new(
        "Buy a case, then pick one of its slots: you win what it hides.",
        "Achetez une caisse, puis choisissez une case : vous gagnez ce qu'elle cache.",
        "Kaufe eine Kiste und wähle dann ein Feld: Du gewinnst, was darunter steckt.",
        "Compra una caja y elige una casilla: ganas lo que esconde.",
        "买一个箱子，然后选一个格子：里面藏着的就归你。",
        "ケースを買ってマスを1つ選ぼう。隠れている物がもらえる。",
        "Kup skrzynkę i wybierz jedno pole: wygrywasz to, co kryje.",
        "Compre uma caixa e escolha um espaço: você ganha o que ele esconde.",
        "Купите кейс и выберите одну ячейку: вы получите то, что в ней спрятано.",
        "Bir kasa al, sonra bir kutucuk seç: içinde ne saklıysa kazanırsın.",
        "상자를 산 뒤 칸 하나를 고르세요. 숨겨진 것을 받게 됩니다.");

    /// <summary>
    /// Stands before or above the prize, whose name is shown separately. Russian says "Your prize"
    /// instead of using a verb, so the name should follow as a label and not be joined into a
    /// sentence.
    /// </summary>
    public static readonly Msg CaseYouWon = new(
        "You won", "Vous gagnez", "Gewonnen", "Has ganado", "你赢得了", "獲得", "Wygrywasz", "Você ganhou", "Ваш выигрыш", "Kazandın",
        "획득");
}
