/*
 * Holds the tutorial's instructions, one per quest panel, and the closing panel's title and text.
 * The instructions are declared in the order the player meets them, and each describes the action
 * that leads to the next, from cleaning the cafe to approving a first request. The strings are
 * positional, in the order English, French, German, Spanish, Chinese, Japanese, Polish,
 * Portuguese, Russian, Turkish, Korean. None has a placeholder, so they can be shown without
 * formatting.
 */
namespace Quillmere.Game;

public static partial class Messages
{
    // Tutorial quest panels, each naming what leads to the next step (steps 3 to 10)
    public static readonly Msg TutorialCleanCafe = new(
        "Clean the dirt in your cafe.",
        "Nettoyez la saleté de votre cybercafé.",
        "Beseitige den Schmutz in deinem Internetcafé.",
        "Limpia la suciedad de tu cibercafé.",
        "清理网吧里的污垢。",
        "ネットカフェの汚れを掃除しよう。",
        "Posprzątaj brud w swojej kafejce.",
        "Limpe a sujeira do seu cibercafé.",
        "Уберите грязь в своём интернет-кафе.",
        "Kafendeki kirleri temizle.",
        "PC방의 더러운 곳을 청소하세요.");

    /// <summary>
    /// Fourth step, counting the cleaning panel as the third. The form of address is settled per
    /// language and should stay the same across the panels: French and Russian use the polite
    /// plural, while German, Spanish and Turkish use the familiar form.
    /// </summary>
    public static readonly Msg TutorialTurnOnPower = new(
        "Switch on the cafe's main power.",
        "Rétablissez le courant principal du cybercafé.",
        "Schalte den Hauptstrom des Internetcafés ein.",
        "Enciende la corriente principal del cibercafé.",
        "打开网吧的总电源。",
        "ネットカフェのメイン電源を入れよう。",
        "Włącz główne zasilanie kafejki.",
        "Ligue a energia principal do cibercafé.",
        "Включите главный рубильник интернет-кафе.",
        "Kafenin ana elektriğini aç.",
        "PC방의 메인 전원을 켜세요.");

    /// <summary>
    /// Names four goods, in the same order in the eleven languages: case, monitor, mouse, keyboard.
    /// If the step ever asks for other goods, each string has to change, as the list is written out
    /// and not put together from item names.
    /// </summary>
    public static readonly Msg TutorialBuyComputerParts = new(
        "Buy a computer case, a monitor, a mouse and a keyboard in the online shop.",
        "Achetez un boîtier d'ordinateur, un écran, une souris et un clavier dans la boutique en ligne.",
        "Kaufe im Onlineshop ein PC-Gehäuse, einen Monitor, eine Maus und eine Tastatur.",
        "Compra una torre, un monitor, un ratón y un teclado en la tienda en línea.",
        "在网上商店购买一台机箱、一台显示器、一个鼠标和一个键盘。",
        "オンラインショップでPCケース、モニター、マウス、キーボードを買おう。",
        "Kup w sklepie internetowym obudowę komputera, monitor, mysz i klawiaturę.",
        "Compre um gabinete, um monitor, um mouse e um teclado na loja online.",
        "Купите в интернет-магазине системный блок, монитор, мышь и клавиатуру.",
        "Çevrimiçi mağazadan bir bilgisayar kasası, monitör, fare ve klavye satın al.",
        "온라인 상점에서 컴퓨터 본체, 모니터, 마우스, 키보드를 구매하세요.");

    /// <summary>
    /// Follows the order placed in TutorialBuyComputerParts, so it speaks of a delivery without
    /// saying what is in it. It covers two things, waiting for the courier and taking the goods.
    /// </summary>
    public static readonly Msg TutorialTakeDelivery = new(
        "Wait for the courier and take your delivery.",
        "Attendez le livreur et récupérez votre livraison.",
        "Warte auf den Kurier und nimm deine Lieferung entgegen.",
        "Espera al repartidor y recoge tu pedido.",
        "等待快递员并领取你的包裹。",
        "配達員を待って荷物を受け取ろう。",
        "Poczekaj na kuriera i odbierz przesyłkę.",
        "Espere o entregador e receba sua encomenda.",
        "Дождитесь курьера и заберите доставку.",
        "Kuryeyi bekle ve siparişini teslim al.",
        "택배 기사를 기다렸다가 배송품을 받으세요.");

    /// <summary>
    /// Seventh step: the parts from the delivery become a working place. The wording says "first
    /// table", so it does not suit a general hint shown later in the game.
    /// </summary>
    public static readonly Msg TutorialSetUpTable = new(
        "Set up your first table with a computer.",
        "Installez votre première table avec un ordinateur.",
        "Richte deinen ersten Tisch mit einem Computer ein.",
        "Prepara tu primera mesa con un ordenador.",
        "用电脑布置好你的第一张桌子。",
        "最初のテーブルにパソコンを設置しよう。",
        "Przygotuj pierwszy stół z komputerem.",
        "Monte sua primeira mesa com um computador.",
        "Оборудуйте первый стол компьютером.",
        "İlk masanı bir bilgisayarla kur.",
        "첫 번째 테이블에 컴퓨터를 설치하세요.");

    /// <summary>
    /// Comes after the table is set up, since the next panel waits for a customer who needs a seat.
    /// </summary>
    public static readonly Msg TutorialOpenCafe = new(
        "Open your cafe to customers.",
        "Ouvrez votre cybercafé aux clients.",
        "Öffne dein Internetcafé für Kunden.",
        "Abre tu cibercafé a los clientes.",
        "开门迎接顾客。",
        "ネットカフェを開店しよう。",
        "Otwórz kafejkę dla klientów.",
        "Abra seu cibercafé para os clientes.",
        "Откройте интернет-кафе для посетителей.",
        "Kafeni müşterilere aç.",
        "PC방을 열어 손님을 받으세요.");

    /// <summary>
    /// Asks the player to wait for two events in turn: the customer sits down, then sends a
    /// request. "Your computer" is the player's own machine and not the one the customer sits at;
    /// translations keep the possessive to make that clear.
    /// </summary>
    public static readonly Msg TutorialWaitForCustomer = new(
        "Wait for a customer to sit down and send a request to your computer.",
        "Attendez qu'un client s'installe et envoie une demande à votre ordinateur.",
        "Warte, bis sich ein Kunde setzt und eine Anfrage an deinen Computer schickt.",
        "Espera a que un cliente se siente y envíe una solicitud a tu ordenador.",
        "等待顾客入座并向你的电脑发送请求。",
        "客が席に着いてあなたのパソコンにリクエストを送るのを待とう。",
        "Poczekaj, aż klient usiądzie i wyśle prośbę na Twój komputer.",
        "Espere um cliente se sentar e enviar um pedido ao seu computador.",
        "Дождитесь, пока посетитель сядет и отправит запрос на ваш компьютер.",
        "Bir müşterinin oturup bilgisayarına istek göndermesini bekle.",
        "손님이 자리에 앉아 당신의 컴퓨터로 요청을 보낼 때까지 기다리세요.");

    /// <summary>
    /// Last of the eight instructions, which makes it step 10 when the first is 3. It answers the
    /// request announced in TutorialWaitForCustomer, so both use the same noun for it in each
    /// language, such as "demande" in French and "Anfrage" in German.
    /// </summary>
    public static readonly Msg TutorialApproveRequest = new(
        "Approve the customer's request on your computer.",
        "Validez la demande du client sur votre ordinateur.",
        "Bestätige die Anfrage des Kunden an deinem Computer.",
        "Aprueba la solicitud del cliente en tu ordenador.",
        "在你的电脑上批准顾客的请求。",
        "パソコンで客のリクエストを承認しよう。",
        "Zatwierdź prośbę klienta na swoim komputerze.",
        "Aprove o pedido do cliente no seu computador.",
        "Одобрите запрос посетителя на своём компьютере.",
        "Müşterinin isteğini bilgisayarından onayla.",
        "컴퓨터에서 손님의 요청을 승인하세요.");

    // Tutorial-complete panel
    public static readonly Msg TutorialCompleteTitle = new(
        "Tutorial complete!", "Tutoriel terminé !", "Tutorial abgeschlossen!", "¡Tutorial completado!", "教程完成！", "チュートリアル完了！",
        "Samouczek ukończony!", "Tutorial concluído!", "Обучение завершено!", "Eğitim tamamlandı!", "튜토리얼 완료!");

    /// <summary>
    /// Body text under TutorialCompleteTitle. It gives no further task, as no instruction follows
    /// it.
    /// </summary>
    public static readonly Msg TutorialCompleteText = new(
        "Your cafe is up and running. Good luck!",
        "Votre cybercafé est lancé. Bonne chance !",
        "Dein Internetcafé läuft. Viel Glück!",
        "Tu cibercafé ya está en marcha. ¡Buena suerte!",
        "你的网吧已经开张了。祝你好运！",
        "ネットカフェの営業が始まりました。がんばって！",
        "Twoja kafejka działa. Powodzenia!",
        "Seu cibercafé está funcionando. Boa sorte!",
        "Ваше интернет-кафе заработало. Удачи!",
        "Kafen artık çalışıyor. Bol şans!",
        "PC방 영업이 시작되었습니다. 행운을 빕니다!");
}
