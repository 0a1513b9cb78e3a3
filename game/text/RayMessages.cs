/*
 * Holds the texts for what the player looks at: prompts to act, notices about sleeping and
 * fainting, and plain names of fittings. The fields are built once, when the static class Messages
 * is initialised, and none here reads another, so their order is free. A string's position decides
 * its language: English, French, German, Spanish, Chinese, Japanese, Polish, Portuguese, Russian,
 * Turkish, Korean. The prompts name no key, so they stay true whichever one is bound. Only
 * RayWaitToSleep takes a value, and its {0} must survive in all eleven strings.
 */
namespace Quillmere.Game;

public static partial class Messages
{
    // Prompts of the fixed fittings the player looks at
    public static readonly Msg RayLightSwitch = new(
        "Press to turn the light on/off", "Appuyez pour allumer/éteindre la lumière", "Drücken, um das Licht ein-/auszuschalten",
        "Pulsa para encender/apagar la luz", "按下开/关灯", "押してライトをオン/オフ",
        "Naciśnij, aby włączyć/wyłączyć światło", "Pressione para ligar/desligar a luz", "Нажмите, чтобы включить/выключить свет",
        "Işığı açmak/kapatmak için bas", "눌러서 조명 켜기/끄기");

    /// <summary>
    /// Names both directions in one text, as the light switch prompt does, so it reads correctly
    /// whether the door is up or down and need not change with its state.
    /// </summary>
    public static readonly Msg RayGarageDoor = new(
        "Press to open/close the garage door", "Appuyez pour ouvrir/fermer la porte du garage", "Drücken, um das Garagentor zu öffnen/schließen",
        "Pulsa para abrir/cerrar la puerta del garaje", "按下打开/关闭车库门", "押してガレージのドアを開閉",
        "Naciśnij, aby otworzyć/zamknąć bramę garażu", "Pressione para abrir/fechar a porta da garagem", "Нажмите, чтобы открыть/закрыть ворота гаража",
        "Garaj kapısını açmak/kapatmak için bas", "눌러서 차고 문 열기/닫기");

    /// <summary>
    /// Speaks only of using the computer, not of what opens, so the text holds whatever the screen
    /// shows next.
    /// </summary>
    public static readonly Msg RayUseComputer = new(
        "Press to use computer", "Appuyez pour utiliser l'ordinateur", "Drücken, um den Computer zu benutzen",
        "Pulsa para usar el ordenador", "按下使用电脑", "押してコンピューターを使う",
        "Naciśnij, aby użyć komputera", "Pressione para usar o computador", "Нажмите, чтобы воспользоваться компьютером",
        "Bilgisayarı kullanmak için bas", "눌러서 컴퓨터 사용");

    /// <summary>
    /// Russian and Turkish use the words for a power switch here, the same ones as in RayMainsName.
    /// Pairing this prompt with an ordinary light switch would read wrongly in those two languages;
    /// RayLightSwitch has the wording for that.
    /// </summary>
    public static readonly Msg RaySwitch = new(
        "Press to interact the switch", "Appuyez pour actionner l'interrupteur", "Drücken, um den Schalter zu betätigen",
        "Pulsa para accionar el interruptor", "按下操作开关", "押してスイッチを操作",
        "Naciśnij, aby użyć przełącznika", "Pressione para acionar o interruptor", "Нажмите, чтобы переключить рубильник",
        "Şalteri kullanmak için bas", "눌러서 스위치 조작");

    /// <summary>
    /// Ten of the languages leave open what happens to the door, while the Russian says outright
    /// that it opens or closes. Use it only for doors where that is true.
    /// </summary>
    public static readonly Msg RayDoor = new(
        "Press to interact with the door", "Appuyez pour utiliser la porte", "Drücken, um die Tür zu benutzen",
        "Pulsa para usar la puerta", "按下与门互动", "押してドアを操作",
        "Naciśnij, aby użyć drzwi", "Pressione para interagir com a porta", "Нажмите, чтобы открыть или закрыть дверь",
        "Kapıyla etkileşim için bas", "눌러서 문 사용");

    public static readonly Msg RayFlush = new(
        "Press to flush", "Appuyez pour tirer la chasse", "Drücken zum Spülen",
        "Pulsa para tirar de la cadena", "按下冲水", "押して水を流す",
        "Naciśnij, aby spuścić wodę", "Pressione para dar descarga", "Нажмите, чтобы смыть",
        "Sifonu çekmek için bas", "눌러서 물 내리기");

    /// <summary>
    /// The elevator has separate texts for calling, starting and stopping, with no slash form
    /// covering them, so whoever shows one has to pick it by the elevator's current state.
    /// </summary>
    public static readonly Msg RayCallElevator = new(
        "Press to call the elevator!", "Appuyez pour appeler l'ascenseur !", "Drücken, um den Aufzug zu rufen!",
        "¡Pulsa para llamar al ascensor!", "按下呼叫电梯！", "押してエレベーターを呼ぶ！",
        "Naciśnij, aby wezwać windę!", "Pressione para chamar o elevador!", "Нажмите, чтобы вызвать лифт!",
        "Asansörü çağırmak için bas!", "눌러서 엘리베이터 호출!");

    /// <summary>
    /// Speaks of setting the elevator moving, so it fits only while the elevator stands still;
    /// RayStopElevator is its counterpart.
    /// </summary>
    public static readonly Msg RayStartElevator = new(
        "Press to start the elevator!", "Appuyez pour démarrer l'ascenseur !", "Drücken, um den Aufzug zu starten!",
        "¡Pulsa para poner en marcha el ascensor!", "按下启动电梯！", "押してエレベーターを動かす！",
        "Naciśnij, aby uruchomić windę!", "Pressione para ligar o elevador!", "Нажмите, чтобы запустить лифт!",
        "Asansörü çalıştırmak için bas!", "눌러서 엘리베이터 출발!");

    /// <summary>
    /// Fits only a moving elevator. The marks follow each language: a space before the French one,
    /// an opening ¡ in Spanish, full-width in Chinese and Japanese.
    /// </summary>
    public static readonly Msg RayStopElevator = new(
        "Press to stop the elevator!", "Appuyez pour arrêter l'ascenseur !", "Drücken, um den Aufzug anzuhalten!",
        "¡Pulsa para detener el ascensor!", "按下停止电梯！", "押してエレベーターを止める！",
        "Naciśnij, aby zatrzymać windę!", "Pressione para parar o elevador!", "Нажмите, чтобы остановить лифт!",
        "Asansörü durdurmak için bas!", "눌러서 엘리베이터 정지!");

    /// <summary>
    /// Covers the elevator's door alone, apart from its movement, and holds for an open or a closed
    /// door.
    /// </summary>
    public static readonly Msg RayElevatorDoor = new(
        "Press to open/close the elevator door!", "Appuyez pour ouvrir/fermer la porte de l'ascenseur !", "Drücken, um die Aufzugstür zu öffnen/schließen!",
        "¡Pulsa para abrir/cerrar la puerta del ascensor!", "按下打开/关闭电梯门！", "押してエレベーターのドアを開閉！",
        "Naciśnij, aby otworzyć/zamknąć drzwi windy!", "Pressione para abrir/fechar a porta do elevador!", "Нажмите, чтобы открыть/закрыть двери лифта!",
        "Asansör kapısını açmak/kapatmak için bas!", "눌러서 엘리베이터 문 열기/닫기!");

    /// <summary>
    /// Unlike RayDoor, this one states open/close in all eleven languages, so the two are not
    /// interchangeable.
    /// </summary>
    public static readonly Msg RayHomeDoor = new(
        "Press to open/close the door!", "Appuyez pour ouvrir/fermer la porte !", "Drücken, um die Tür zu öffnen/schließen!",
        "¡Pulsa para abrir/cerrar la puerta!", "按下开/关门！", "押してドアを開閉！",
        "Naciśnij, aby otworzyć/zamknąć drzwi!", "Pressione para abrir/fechar a porta!", "Нажмите, чтобы открыть/закрыть дверь!",
        "Kapıyı açmak/kapatmak için bas!", "눌러서 문 열기/닫기!");

    /// <summary>
    /// Offers sleep at once. RayWaitToSleep is the text for when hours still remain, and
    /// RaySleeping the one for after the player has lain down, so the three belong to successive
    /// situations.
    /// </summary>
    public static readonly Msg RaySleep = new(
        "Press to sleep!", "Appuyez pour dormir !", "Drücken zum Schlafen!",
        "¡Pulsa para dormir!", "按下睡觉！", "押して眠る！",
        "Naciśnij, aby spać!", "Pressione para dormir!", "Нажмите, чтобы лечь спать!",
        "Uyumak için bas!", "눌러서 잠자기!");

    /// <summary>{0}: the whole hours left before the bed takes the player.</summary>
    public static readonly Msg RayWaitToSleep = new(
        "Hour you should wait to sleep: {0}", "Heures à attendre avant de dormir : {0}", "Stunden bis zum Schlafen: {0}",
        "Horas que debes esperar para dormir: {0}", "还需等待几小时才能睡觉：{0}", "眠れるまでの時間：{0}",
        "Godziny do snu: {0}", "Horas que você deve esperar para dormir: {0}", "Часов до сна: {0}",
        "Uyumak için beklemen gereken saat: {0}", "잠들기까지 기다려야 하는 시간: {0}");

    // shown while the player lies knocked out or passed out
    public static readonly Msg RayFainted = new(
        "You fainted...", "Vous vous êtes évanoui...", "Du bist ohnmächtig geworden...",
        "Te has desmayado...", "你晕倒了……", "気を失った…",
        "Zemdlałeś...", "Você desmaiou...", "Вы потеряли сознание...",
        "Bayıldın...", "기절했습니다...");

    // shown while the player sleeps in the bed
    public static readonly Msg RaySleeping = new(
        "Sleeping...", "Vous dormez...", "Du schläfst...",
        "Durmiendo...", "睡觉中……", "睡眠中…",
        "Śpisz...", "Dormindo...", "Сон...",
        "Uyuyorsun...", "자는 중...");

    /// <summary>
    /// A bare noun with no verb or closing mark, so it can stand as a label. "Cama" appears twice
    /// on purpose: it is the Spanish word in fourth place and the Portuguese one in eighth.
    /// </summary>
    public static readonly Msg RayBedName = new(
        "Bed", "Lit", "Bett", "Cama", "床", "ベッド", "Łóżko", "Cama", "Кровать", "Yatak", "침대");

    /// <summary>
    /// Names the fitting that RayLightSwitch prompts for. Spanish and Portuguese again share one
    /// string, and both entries are needed to keep the later languages in their places.
    /// </summary>
    public static readonly Msg RayLightSwitchName = new(
        "Light switch", "Interrupteur", "Lichtschalter", "Interruptor de luz", "电灯开关", "照明スイッチ",
        "Włącznik światła", "Interruptor de luz", "Выключатель света", "Işık anahtarı", "전등 스위치");

    /// <summary>
    /// French, Portuguese, Japanese and Korean say "circuit breaker" and German says "main switch",
    /// so the label means the supply as a whole, not the switch of one lamp.
    /// </summary>
    public static readonly Msg RayMainsName = new(
        "Electrical switch", "Disjoncteur", "Hauptschalter", "Interruptor general", "电闸", "ブレーカー",
        "Wyłącznik główny", "Disjuntor", "Рубильник", "Elektrik şalteri", "전원 차단기");
}
