/*
 * Gives the cafe's switch a name and a prompt that both mention the two states, so neither text
 * depends on whether the cafe is open.
 */
namespace Quillmere.Game;

// Texts of the cafe's open/closed switch.
public static partial class Messages
{
    public static readonly Msg OpenSwitchName = new(
        "Open/closed switch", "Interrupteur ouvert/fermé", "Offen/Geschlossen-Schalter", "Interruptor abierto/cerrado",
        "营业开关", "営業スイッチ", "Przełącznik otwarte/zamknięte", "Interruptor aberto/fechado",
        "Переключатель «открыто/закрыто»", "Açık/kapalı anahtarı", "영업 스위치");

    /// <summary>
    /// Covers both directions in one text; a prompt for a single direction would take two Msg
    /// values and a choice between them.
    /// </summary>
    public static readonly Msg OpenSwitchPrompt = new(
        "Press to open/close the cafe", "Appuyez pour ouvrir/fermer le café", "Drücken, um das Café zu öffnen/schließen",
        "Pulsa para abrir/cerrar el café", "按下开店/关店", "押して店を開ける/閉める",
        "Naciśnij, aby otworzyć/zamknąć kawiarnię", "Pressione para abrir/fechar o café", "Нажмите, чтобы открыть/закрыть кафе",
        "Kafeyi açmak/kapatmak için bas", "눌러서 카페 열기/닫기");
}
