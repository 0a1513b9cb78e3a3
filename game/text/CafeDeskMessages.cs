/*
 * Holds the texts of the desk computer's windows as static Msg values, created once when the
 * Messages class is initialised and shared by all readers. The strings go by position: English,
 * French, German, Spanish, Chinese, Japanese, Polish, Portuguese, Russian, Turkish, Korean. Two
 * strings swapped by mistake still compile and simply show the wrong language. Messages is a
 * partial class that also holds the table texts, so a new name must be unused in both places. No
 * text has a placeholder, so numbers either stand beside a label or are written into all eleven
 * strings.
 */
namespace Quillmere.Game;

// Running the cafe from the desk computer: the cafe software with its table and request cards, the reviews, the
// bills, the antivirus and the game store.
public static partial class Messages
{
    // ---- the cafe software window
    public static readonly Msg CafeSoftTitle = new(
        "Cafe Manager", "Gestion du café", "Café-Verwaltung", "Gestor del café", "网吧管理", "カフェ管理",
        "Menedżer kawiarni", "Gerenciador do café", "Управление кафе", "Kafe Yöneticisi", "카페 관리");

    /// <summary>
    /// The Chinese and Polish words mean a seat or station rather than the piece of furniture,
    /// unlike TableWarningNotBuilt, which does name the furniture. Keep the two senses apart when
    /// rewording.
    /// </summary>
    public static readonly Msg CafeSoftTables = new(
        "Tables", "Tables", "Tische", "Mesas", "机位", "テーブル", "Stanowiska", "Mesas", "Столы", "Masalar", "테이블");

    /// <summary>
    /// The same noun returns in CafeSoftNoRequests, so a new wording here should be carried over to
    /// it.
    /// </summary>
    public static readonly Msg CafeSoftRequests = new(
        "Requests", "Demandes", "Anfragen", "Solicitudes", "请求", "リクエスト", "Prośby", "Pedidos", "Запросы", "İstekler", "요청");

    /// <summary>
    /// German, Chinese, Japanese, Russian and Korean build this on the same word as RequestApprove,
    /// which ties the switch to the button it stands in for.
    /// </summary>
    public static readonly Msg CafeSoftAutoApprove = new(
        "Auto approve", "Approbation auto", "Automatisch freigeben", "Aprobar automáticamente", "自动批准", "自動承認",
        "Automatyczna zgoda", "Aprovação automática", "Автоодобрение", "Otomatik onay", "자동 승인");

    /// <summary>
    /// A full sentence with its own full stop, meant to stand alone where the list would be, unlike
    /// the bare labels around it.
    /// </summary>
    public static readonly Msg CafeSoftNoTables = new(
        "No tables yet.", "Aucune table pour l'instant.", "Noch keine Tische.", "Aún no hay mesas.", "还没有机位。",
        "テーブルはまだありません。", "Brak stanowisk.", "Nenhuma mesa ainda.", "Столов пока нет.", "Henüz masa yok.",
        "아직 테이블이 없어요.");

    public static readonly Msg CafeSoftNoRequests = new(
        "No requests.", "Aucune demande.", "Keine Anfragen.", "No hay solicitudes.", "没有请求。", "リクエストはありません。",
        "Brak próśb.", "Nenhum pedido.", "Запросов нет.", "İstek yok.", "요청이 없어요.");

    public static readonly Msg RequestApprove = new(
        "Approve", "Approuver", "Freigeben", "Aprobar", "批准", "承認", "Zatwierdź", "Aprovar", "Одобрить", "Onayla", "승인");

    /// <summary>
    /// Paired with RequestApprove: both are commands in the Polish, Russian and Turkish texts, so a
    /// change of form in one should be made in the other.
    /// </summary>
    public static readonly Msg RequestRefuse = new(
        "Refuse", "Refuser", "Ablehnen", "Rechazar", "拒绝", "拒否", "Odrzuć", "Recusar", "Отклонить", "Reddet", "거절");

    /// <summary>
    /// Only the label; it has no colon or value, so whatever shows the amount has to supply them.
    /// </summary>
    public static readonly Msg RequestPatience = new(
        "Patience", "Patience", "Geduld", "Paciencia", "耐心", "我慢", "Cierpliwość", "Paciência", "Терпение", "Sabır", "인내심");

    // ---- a table's card
    public static readonly Msg CardNotReady = new(
        "Not ready: the table is missing parts or power.", "Pas prête : il manque des pièces ou du courant.",
        "Nicht bereit: Es fehlen Teile oder Strom.", "No está lista: faltan piezas o electricidad.", "未就绪：缺少部件或电力。",
        "準備ができていません：部品か電気が足りません。", "Niegotowe: brakuje części lub prądu.", "Não está pronta: faltam peças ou energia.",
        "Не готов: не хватает деталей или электричества.", "Hazır değil: parça ya da elektrik eksik.", "준비 안 됨: 부품이나 전기가 부족해요.");

    /// <summary>
    /// Follows the pattern of CardNotReady, a state, a colon and then the reason, so that the two
    /// read alike on a card.
    /// </summary>
    public static readonly Msg CardFree = new(
        "Free: waiting for a customer.", "Libre : en attente d'un client.", "Frei: wartet auf Kundschaft.",
        "Libre: esperando a un cliente.", "空闲：等待顾客。", "空き：お客さんを待っています。", "Wolne: czeka na klienta.",
        "Livre: esperando um cliente.", "Свободен: ждёт клиента.", "Boş: müşteri bekleniyor.", "비어 있음: 손님을 기다리는 중.");

    /// <summary>
    /// Names the unit but neither amount nor currency. The hour is part of the wording, so a price
    /// counted over another span would need new text in all eleven languages.
    /// </summary>
    public static readonly Msg CardHourPrice = new(
        "Price per hour", "Prix par heure", "Preis pro Stunde", "Precio por hora", "每小时价格", "1時間の料金",
        "Cena za godzinę", "Preço por hora", "Цена за час", "Saatlik ücret", "시간당 요금");

    /// <summary>
    /// A label for an unpaid amount, not a sentence; the Japanese and Korean texts literally say
    /// "unpaid".
    /// </summary>
    public static readonly Msg CardOwed = new(
        "Owed", "Dû", "Offen", "Debe", "应付", "未払い", "Należność", "Devido", "Долг", "Borç", "미결제");

    /// <summary>
    /// Spoken by the player in the first person, like NotEnoughMoney, whereas the card texts
    /// describe the table from outside.
    /// </summary>
    public static readonly Msg FinishSetupFirst = new(
        "I have to complete the setup first!", "Je dois d'abord terminer l'installation !", "Ich muss erst den Aufbau abschließen!",
        "¡Primero tengo que terminar la instalación!", "我得先完成搭建！", "先にセットアップを終わらせないと！",
        "Najpierw muszę dokończyć konfigurację!", "Primeiro preciso terminar a montagem!", "Сначала нужно закончить установку!",
        "Önce kurulumu tamamlamalıyım!", "먼저 설치를 끝내야 해!");

    /// <summary>
    /// First of five price verdicts that run from cheapest to dearest, with PriceNormal in the
    /// middle. The texts hold no limits, so the prices at which one gives way to the next are not
    /// decided here.
    /// </summary>
    public static readonly Msg PriceVeryCheap = new(
        "Very Cheap", "Très bon marché", "Sehr günstig", "Muy barato", "非常便宜", "とても安い", "Bardzo tanio", "Muito barato",
        "Очень дёшево", "Çok ucuz", "매우 저렴");

    public static readonly Msg PriceCheap = new(
        "Cheap", "Bon marché", "Günstig", "Barato", "便宜", "安い", "Tanio", "Barato", "Дёшево", "Ucuz", "저렴");

    /// <summary>
    /// Five of the eleven languages share the spelling "Normal", so equal strings here are not a
    /// missed translation.
    /// </summary>
    public static readonly Msg PriceNormal = new(
        "Normal", "Normal", "Normal", "Normal", "正常", "普通", "Normalnie", "Normal", "Нормально", "Normal", "보통");

    public static readonly Msg PriceExpensive = new(
        "Expensive", "Cher", "Teuer", "Caro", "贵", "高い", "Drogo", "Caro", "Дорого", "Pahalı", "비쌈");

    public static readonly Msg PriceVeryExpensive = new(
        "Very Expensive", "Très cher", "Sehr teuer", "Muy caro", "非常贵", "とても高い", "Bardzo drogo", "Muito caro",
        "Очень дорого", "Çok pahalı", "매우 비쌈");

    // ---- the reviews window
    public static readonly Msg ReviewsTitle = new(
        "Reviews", "Avis", "Bewertungen", "Reseñas", "评价", "レビュー", "Opinie", "Avaliações", "Отзывы", "Yorumlar", "리뷰");

    /// <summary>
    /// Carries no score or scale, so a change in how the rating is counted leaves this text valid.
    /// </summary>
    public static readonly Msg ReviewsRating = new(
        "Cafe rating", "Note du café", "Café-Bewertung", "Valoración del café", "网吧评分", "カフェの評価", "Ocena kawiarni",
        "Nota do café", "Рейтинг кафе", "Kafe puanı", "카페 평점");

    // ---- the bills window
    public static readonly Msg BillsTitle = new(
        "Bills", "Factures", "Rechnungen", "Facturas", "账单", "請求書", "Rachunki", "Contas", "Счета", "Faturalar", "청구서");

    /// <summary>
    /// Speaks of bills still to be paid, not of bills in general; the Russian and German texts say
    /// outright that none are outstanding.
    /// </summary>
    public static readonly Msg BillsNone = new(
        "No bills to pay.", "Aucune facture à payer.", "Keine offenen Rechnungen.", "No hay facturas que pagar.", "没有待付的账单。",
        "支払う請求書はありません。", "Brak rachunków do zapłaty.", "Nenhuma conta a pagar.", "Неоплаченных счетов нет.",
        "Ödenecek fatura yok.", "낼 청구서가 없어요.");

    /// <summary>
    /// Worded as a label so that the number can stand apart from it. A sentence would need the noun
    /// to change with the count, as in Russian 1 день, 2 дня, 5 дней.
    /// </summary>
    public static readonly Msg BillsDaysLeft = new(
        "Days left", "Jours restants", "Tage übrig", "Días restantes", "剩余天数", "残り日数", "Pozostało dni", "Dias restantes",
        "Осталось дней", "Kalan gün", "남은 일수");

    /// <summary>
    /// The sum over the bills, as against BillsDaysLeft, which speaks of time; it too leaves the
    /// figure and the currency sign to the reader of the text.
    /// </summary>
    public static readonly Msg BillsTotal = new(
        "Total to pay", "Total à payer", "Zu zahlen", "Total a pagar", "应付总额", "支払合計", "Do zapłaty", "Total a pagar",
        "Итого к оплате", "Ödenecek toplam", "총 납부액");

    public static readonly Msg BillPay = new(
        "Pay", "Payer", "Bezahlen", "Pagar", "支付", "支払う", "Zapłać", "Pagar", "Оплатить", "Öde", "결제");

    /// <summary>
    /// Differs from BillPay by the word for "all", which in Polish, Spanish and Portuguese also
    /// follows the sense of the noun, so it cannot be built by adding a fixed word to BillPay.
    /// </summary>
    public static readonly Msg BillsPayAll = new(
        "Pay all", "Tout payer", "Alle bezahlen", "Pagar todo", "全部支付", "すべて支払う", "Zapłać wszystkie", "Pagar tudo",
        "Оплатить все", "Hepsini öde", "모두 결제");

    // ---- the antivirus window
    public static readonly Msg VirusScanButton = new(
        "Scan", "Analyser", "Scannen", "Analizar", "扫描", "スキャン", "Skanuj", "Verificar", "Сканировать", "Tara", "검사");

    /// <summary>
    /// Opens a bracket and stops before the number, so it is not complete by itself: the count and
    /// the closing bracket have to be added after it. For 3 viruses the English line would end in
    /// "found 3)" once a space is put in. Keep the count last in any new translation.
    /// </summary>
    public static readonly Msg VirusScanSearching = new(
        "(Scanning in progress. Total number of viruses found", "(Analyse en cours. Nombre total de virus trouvés",
        "(Scan läuft. Gefundene Viren insgesamt", "(Análisis en curso. Número total de virus encontrados", "(正在扫描。已发现病毒总数",
        "(スキャン中。見つかったウイルスの合計", "(Trwa skanowanie. Łączna liczba znalezionych wirusów",
        "(Verificação em andamento. Total de vírus encontrados", "(Идёт сканирование. Всего найдено вирусов",
        "(Tarama sürüyor. Bulunan toplam virüs sayısı", "(검사 중. 발견된 바이러스 총수");

    /// <summary>
    /// Complete as it stands, with no bracket and no count, so unlike VirusScanSearching nothing
    /// should be appended. The two closing dots are part of the text.
    /// </summary>
    public static readonly Msg VirusScanDeleting = new(
        "Scan in progress. Viruses are deleting..", "Analyse en cours. Suppression des virus..", "Scan läuft. Viren werden gelöscht..",
        "Análisis en curso. Eliminando virus..", "正在扫描。正在删除病毒..", "スキャン中。ウイルスを削除しています..",
        "Trwa skanowanie. Usuwanie wirusów..", "Verificação em andamento. Excluindo vírus..", "Идёт сканирование. Вирусы удаляются..",
        "Tarama sürüyor. Virüsler siliniyor..", "검사 중. 바이러스를 삭제하는 중..");

    public static readonly Msg VirusScanCompleted = new(
        "Scan completed.", "Analyse terminée.", "Scan abgeschlossen.", "Análisis completado.", "扫描完成。", "スキャン完了。",
        "Skanowanie zakończone.", "Verificação concluída.", "Сканирование завершено.", "Tarama tamamlandı.", "검사 완료.");

    /// <summary>
    /// A heading or label for computers, in the plural in the languages that mark it, so it does
    /// not suit a single machine's status.
    /// </summary>
    public static readonly Msg VirusProtectedComputers = new(
        "Protected computers", "Ordinateurs protégés", "Geschützte Computer", "Ordenadores protegidos", "受保护的电脑",
        "保護されたコンピューター", "Chronione komputery", "Computadores protegidos", "Защищённые компьютеры", "Korunan bilgisayarlar",
        "보호되는 컴퓨터");

    /// <summary>
    /// The 5 days are written into all eleven strings. A change to the length of the protection has
    /// to be made here as well, or the offer promises the wrong span.
    /// </summary>
    public static readonly Msg VirusPremiumOffer = new(
        "Premium: no new viruses for 5 days.", "Premium : aucun nouveau virus pendant 5 jours.", "Premium: 5 Tage lang keine neuen Viren.",
        "Premium: sin virus nuevos durante 5 días.", "高级版：5天内不会有新病毒。", "プレミアム：5日間、新しいウイルスなし。",
        "Premium: brak nowych wirusów przez 5 dni.", "Premium: nenhum vírus novo por 5 dias.", "Премиум: 5 дней без новых вирусов.",
        "Premium: 5 gün boyunca yeni virüs yok.", "프리미엄: 5일 동안 새 바이러스 없음.");

    /// <summary>
    /// The price is fixed text, with the dollar sign in front in every language; it does not follow
    /// a change to the amount charged.
    /// </summary>
    public static readonly Msg VirusPremiumBuy = new(
        "Buy premium $50", "Acheter premium $50", "Premium kaufen $50", "Comprar premium $50", "购买高级版 $50", "プレミアム購入 $50",
        "Kup premium $50", "Comprar premium $50", "Купить премиум $50", "Premium al $50", "프리미엄 구매 $50");

    /// <summary>
    /// Says that new viruses are blocked and promises nothing about those already present, which
    /// matches the wording of VirusPremiumOffer.
    /// </summary>
    public static readonly Msg VirusPremiumActive = new(
        "Premium is active: new viruses are blocked.", "Premium actif : les nouveaux virus sont bloqués.",
        "Premium ist aktiv: Neue Viren werden abgewehrt.", "Premium activo: los virus nuevos se bloquean.", "高级版已启用：新病毒会被拦截。",
        "プレミアム有効：新しいウイルスをブロック中。", "Premium aktywne: nowe wirusy są blokowane.", "Premium ativo: vírus novos são bloqueados.",
        "Премиум активен: новые вирусы блокируются.", "Premium etkin: yeni virüsler engelleniyor.", "프리미엄 사용 중: 새 바이러스를 막고 있어요.");

    // ---- the game store
    public static readonly Msg StoreInfo = new(
        "Games you buy here play on your customers' screens.", "Les jeux achetés ici tournent sur les écrans de vos clients.",
        "Hier gekaufte Spiele laufen auf den Bildschirmen deiner Kundschaft.", "Los juegos que compres aquí se juegan en las pantallas de tus clientes.",
        "在这里购买的游戏会在顾客的屏幕上运行。", "ここで買ったゲームはお客さんの画面で遊ばれます。",
        "Gry kupione tutaj działają na ekranach twoich klientów.", "Os jogos comprados aqui rodam nas telas dos seus clientes.",
        "Купленные здесь игры идут на экранах ваших клиентов.", "Burada aldığın oyunlar müşterilerinin ekranlarında oynanır.",
        "여기서 산 게임은 손님 화면에서 플레이돼요.");

    public static readonly Msg StoreBuy = new(
        "Buy game", "Acheter le jeu", "Spiel kaufen", "Comprar juego", "购买游戏", "ゲームを購入", "Kup grę", "Comprar jogo",
        "Купить игру", "Oyunu satın al", "게임 구매");

    /// <summary>
    /// Describes a state, where StoreBuy is an action, so the two are alternatives for the same
    /// game rather than texts to show together.
    /// </summary>
    public static readonly Msg StoreOwned = new(
        "Owned", "Possédé", "Im Besitz", "Adquirido", "已拥有", "所有済み", "Posiadane", "Adquirido", "Куплено", "Sahip olunan", "보유 중");

    /// <summary>
    /// The player's own words, not tied to the store, so it also fits other purchases;
    /// BillInsufficientBalance is the impersonal wording used for bills.
    /// </summary>
    public static readonly Msg NotEnoughMoney = new(
        "I do not have enough money!", "Je n'ai pas assez d'argent !", "Ich habe nicht genug Geld!", "¡No tengo suficiente dinero!",
        "我的钱不够！", "お金が足りない！", "Nie mam dość pieniędzy!", "Não tenho dinheiro suficiente!", "У меня не хватает денег!",
        "Yeterli param yok!", "돈이 부족해!");

    // the store's games: their titles are their names in every language
    public static readonly Msg[] StoreGameTitles =
    [
        Msg.EnglishOnly("Rocket Rally"), Msg.EnglishOnly("Dungeon Diggers"), Msg.EnglishOnly("Sky Courier"), Msg.EnglishOnly("Pixel Kart"),
        Msg.EnglishOnly("Night Harbor"), Msg.EnglishOnly("Turnip Tycoon"), Msg.EnglishOnly("Mecha Arena"), Msg.EnglishOnly("Tiny Tactics"),
        Msg.EnglishOnly("Ghost Lantern"), Msg.EnglishOnly("Street Striker"), Msg.EnglishOnly("Orbit Miners"), Msg.EnglishOnly("Moat Builders"),
        Msg.EnglishOnly("Deep Blue Dive"), Msg.EnglishOnly("Neon Racer 2"), Msg.EnglishOnly("Frontier Sheriff"), Msg.EnglishOnly("Glacier Post"),
        Msg.EnglishOnly("Word Forge"), Msg.EnglishOnly("Canopy Dash"), Msg.EnglishOnly("Starship Cook"), Msg.EnglishOnly("Brick Borough"),
        Msg.EnglishOnly("Legends of Quill"),
    ];
}
