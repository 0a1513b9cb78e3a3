/*
 * Supplies the town map's title, the labels for the cafe and the home, and the usage hint as
 * static readonly Msg values. They are built once with their eleven translations inside, so a
 * language change needs no rebuild, only another read of Text.
 */
namespace Quillmere.Game;

public static partial class Messages
{
    // The town map: its title, the places marked on it and how to use it
    public static readonly Msg MapTitle = new(
        "Map", "Carte", "Karte", "Mapa", "地图", "マップ", "Mapa", "Mapa", "Карта", "Harita", "지도");

    public static readonly Msg MapCafe = new(
        "Your cafe", "Votre cybercafé", "Dein Internetcafé", "Tu cibercafé", "你的网吧", "あなたのネットカフェ",
        "Twoja kafejka", "Seu cibercafé", "Ваше интернет-кафе", "Kafen", "내 PC방");

    public static readonly Msg MapHome = new(
        "Home", "Maison", "Zuhause", "Casa", "家", "自宅", "Dom", "Casa", "Дом", "Ev", "집");

    /// <summary>
    /// The keys are spelled out as M and Esc (Échap in French), so the hint follows no key setting:
    /// if the closing keys change, these eleven strings must change too.
    /// </summary>
    public static readonly Msg MapHint = new(
        "Point at a place to see its name. M or Esc closes the map.",
        "Pointez un lieu pour voir son nom. M ou Échap ferme la carte.",
        "Zeige auf einen Ort, um seinen Namen zu sehen. M oder Esc schließt die Karte.",
        "Señala un lugar para ver su nombre. M o Esc cierra el mapa.",
        "将指针移到地点上可查看名称。按 M 或 Esc 关闭地图。",
        "場所にポインターを合わせると名前が表示されます。M か Esc でマップを閉じます。",
        "Wskaż miejsce, aby zobaczyć jego nazwę. M lub Esc zamyka mapę.",
        "Aponte para um lugar para ver o nome. M ou Esc fecha o mapa.",
        "Наведите указатель на место, чтобы увидеть название. M или Esc закрывает карту.",
        "Adını görmek için bir yerin üzerine gel. M ya da Esc haritayı kapatır.",
        "장소를 가리키면 이름이 표시됩니다. M 또는 Esc로 지도를 닫습니다.");
}
