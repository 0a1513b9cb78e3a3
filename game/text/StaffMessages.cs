/*
 * Holds the wording of the staff app: title, hire and dismiss actions, work status, pay terms and
 * one description per job. Each entry is a Msg built from eleven strings told apart by position
 * alone: English, French, German, Spanish, Chinese, Japanese, Polish, Portuguese, Russian,
 * Turkish, Korean. A swapped pair still compiles and puts the wrong language on screen. Entries
 * are built from literals and read no other entry, so their order in the class has no effect.
 */
namespace Quillmere.Game;

// Texts of the staff app.
public static partial class Messages
{
    /// <summary>
    /// German and Spanish share "Personal", and Polish and Turkish share "Personel"; the repeats
    /// are real words in each language, not slots filled twice.
    /// </summary>
    public static readonly Msg StaffTitle = new(
        "Staff", "Personnel", "Personal", "Personal", "员工", "スタッフ", "Personel", "Funcionários", "Персонал", "Personel", "직원");

    public static readonly Msg StaffHire = new(
        "Hire", "Embaucher", "Einstellen", "Contratar", "雇用", "雇う", "Zatrudnij", "Contratar", "Нанять", "İşe al", "고용");

    public static readonly Msg StaffFire = new(
        "Dismiss", "Licencier", "Entlassen", "Despedir", "解雇", "解雇する", "Zwolnij", "Demitir", "Уволить", "Kov", "해고");

    public static readonly Msg StaffWorking = new(
        "Working", "Au travail", "Arbeitet", "Trabajando", "工作中", "勤務中", "Pracuje", "Trabalhando", "Работает", "Çalışıyor", "근무 중");

    /// <summary>
    /// Counterpart of StaffWorking for someone whose stay is ending. It names no day or number, so
    /// it holds no placeholder and can be shown as it stands.
    /// </summary>
    public static readonly Msg StaffLeaving = new(
        "Leaves at the end of the period", "Part à la fin de la période", "Geht am Ende der Frist", "Se va al final del periodo",
        "本期结束后离开", "期間の終わりに辞めます", "Odchodzi z końcem okresu", "Sai no fim do período", "Уйдёт в конце срока",
        "Dönem sonunda ayrılıyor", "기간이 끝나면 떠납니다");

    /// <summary>
    /// The Russian text quotes the upgrade by its name in UpgradeKitchen, «Кухня», so renaming the
    /// kitchen there means changing this string too.
    /// </summary>
    public static readonly Msg StaffUnlockedByKitchen = new(
        "Comes with the kitchen upgrade", "Disponible avec la cuisine", "Kommt mit dem Küchenausbau", "Llega con la mejora de cocina",
        "购买厨房升级后解锁", "キッチンのアップグレードで解放", "Dostępne z ulepszeniem kuchni", "Vem com a melhoria da cozinha",
        "Доступно с улучшением «Кухня»", "Mutfak geliştirmesiyle gelir", "주방 업그레이드로 해금");

    /// <summary>
    /// {0} is the number of days and {1} the price; the dollar sign is plain text in front of the
    /// second placeholder, not interpolation. With 7 and 300 the English reads "7 days for $300".
    /// The nouns are fixed plurals, so the wording suits counts above one; Russian shortens the
    /// word to "дн.", which avoids its changing endings.
    /// </summary>
    public static readonly Msg StaffPeriod = new(
        "{0} days for ${1}", "{0} jours pour ${1}", "{0} Tage für ${1}", "{0} días por ${1}", "{0} 天 ${1}", "{0}日間 ${1}",
        "{0} dni za ${1}", "{0} dias por ${1}", "{0} дн. за ${1}", "{0} gün ${1}", "{0}일 ${1}");

    public static readonly Msg StaffChefInfo = new(
        "Cooks his dishes for the customers' orders.", "Cuisine ses plats pour les commandes des clients.",
        "Kocht seine Gerichte für die Bestellungen der Kunden.", "Cocina sus platos para los pedidos de los clientes.",
        "为顾客的订单烹饪菜品。", "客の注文に料理を作ります。", "Gotuje swoje dania na zamówienia klientów.",
        "Cozinha seus pratos para os pedidos dos clientes.", "Готовит свои блюда по заказам клиентов.",
        "Müşterilerin siparişleri için yemek pişirir.", "손님 주문에 맞춰 요리를 합니다.");

    /// <summary>
    /// Several languages mark the maid as a woman ("herself", "elle-même", "ella misma", "sama"),
    /// so the text cannot be reused for a male worker.
    /// </summary>
    public static readonly Msg StaffMaidInfo = new(
        "Takes every order to the customer herself.", "Apporte elle-même chaque commande au client.",
        "Bringt jede Bestellung selbst zum Kunden.", "Lleva ella misma cada pedido al cliente.", "亲自把每份订单送给顾客。",
        "注文を自分で客に届けます。", "Sama zanosi każde zamówienie klientowi.", "Leva ela mesma cada pedido ao cliente.",
        "Сама относит каждый заказ клиенту.", "Her siparişi müşteriye kendisi götürür.", "모든 주문을 직접 손님에게 가져다줍니다.");

    public static readonly Msg StaffGuardInfo = new(
        "Keeps watch by the door.", "Monte la garde près de la porte.", "Hält an der Tür Wache.", "Vigila junto a la puerta.",
        "在门口站岗。", "入口で見張りをします。", "Pilnuje wejścia.", "Vigia junto à porta.", "Дежурит у двери.", "Kapının yanında nöbet tutar.",
        "문 옆에서 경비를 섭니다.");

    public static readonly Msg StaffMascotInfo = new(
        "Dances in front of the cafe from morning to evening.", "Danse devant le café du matin au soir.",
        "Tanzt von morgens bis abends vor dem Café.", "Baila delante del café de la mañana a la noche.", "从早到晚在店门口跳舞。",
        "朝から夕方まで店の前で踊ります。", "Tańczy przed kawiarnią od rana do wieczora.", "Dança em frente ao café de manhã à noite.",
        "Танцует перед кафе с утра до вечера.", "Sabahtan akşama kafenin önünde dans eder.", "아침부터 저녁까지 카페 앞에서 춤춥니다.");

    /// <summary>
    /// Close in meaning to StaffGuardInfo, but this one speaks of trouble at the entrance while the
    /// guard's speaks of keeping watch. Keep that difference in each language so the two jobs can
    /// be told apart.
    /// </summary>
    public static readonly Msg StaffBouncerInfo = new(
        "Stands at the entrance for trouble.", "Se tient à l'entrée en cas de problème.", "Steht für Ärger am Eingang.",
        "Vigila la entrada por si hay problemas.", "守在门口防止闹事。", "入口でトラブルに備えます。", "Stoi przy wejściu na wypadek kłopotów.",
        "Fica na entrada para evitar problemas.", "Стоит у входа на случай неприятностей.", "Sorunlara karşı girişte durur.",
        "입구에서 말썽에 대비합니다.");

    public static readonly Msg StaffCleanerInfo = new(
        "A robot that vacuums the cafe's floor.", "Un robot qui aspire le sol du café.", "Ein Roboter, der den Boden des Cafés saugt.",
        "Un robot que aspira el suelo del café.", "给网吧地板吸尘的机器人。", "店の床を掃除する掃除ロボット。",
        "Robot, który odkurza podłogę kawiarni.", "Um robô que aspira o chão do café.", "Робот, пылесосящий пол кафе.",
        "Kafenin zeminini süpüren bir robot.", "카페 바닥을 청소하는 로봇입니다.");
}
