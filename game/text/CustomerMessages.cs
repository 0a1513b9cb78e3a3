namespace Quillmere.Game;

public static partial class Messages
{
    // Header notice the first time a customer leaves the cafe without paying
    public static readonly Msg CustomerRunsAway = new(
        "A customer runs away without paying the fee!",
        "Un client s'enfuit sans payer !",
        "Ein Kunde läuft weg, ohne zu bezahlen!",
        "¡Un cliente se escapa sin pagar!",
        "有顾客没付钱就跑了！",
        "お客さんが料金を払わずに逃げていきます！",
        "Klient ucieka bez płacenia!",
        "Um cliente está fugindo sem pagar!",
        "Клиент убегает, не заплатив!",
        "Bir müşteri ücreti ödemeden kaçıyor!",
        "손님이 요금을 내지 않고 도망갑니다!");

    // The on-screen button at the pay point
    public static readonly Msg TakeTheMoney = new(
        "Take the money",
        "Prendre l'argent",
        "Geld nehmen",
        "Coger el dinero",
        "收钱",
        "お金を受け取る",
        "Weź pieniądze",
        "Pegar o dinheiro",
        "Взять деньги",
        "Parayı al",
        "돈 받기");

    // The banner over a runaway's head
    public static readonly Msg NotPaid = new(
        "NOT PAID",
        "NON PAYÉ",
        "NICHT BEZAHLT",
        "NO PAGADO",
        "未付款",
        "未払い",
        "NIEZAPŁACONE",
        "NÃO PAGO",
        "НЕ ОПЛАЧЕНО",
        "ÖDENMEDİ",
        "미결제");

    // Shown outside the opening hours, when no customers come
    public static readonly Msg NoNewCustomers = new(
        "No new customers until 09:00",
        "Plus de nouveaux clients avant 09:00",
        "Keine neuen Kunden bis 09:00",
        "No habrá clientes nuevos hasta las 09:00",
        "09:00 前不会有新顾客",
        "09:00 まで新しいお客さんは来ません",
        "Brak nowych klientów do 09:00",
        "Sem novos clientes até as 09:00",
        "Новых клиентов не будет до 09:00",
        "09:00'a kadar yeni müşteri yok",
        "09:00까지 새 손님이 없습니다");
}
