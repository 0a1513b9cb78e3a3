namespace Quillmere.Game;

// The names the interaction ray shows on the doors, the elevator and the small props. The elevator's one notice,
// "You must be on the same floor as the elevator!", is MustBeOnElevatorFloor in WorldMessages.cs.
public static partial class Messages
{
    public static readonly Msg PropGarageDoorName = new(
        "Garage door", "Porte de garage", "Garagentor", "Puerta del garaje", "车库门", "ガレージのシャッター",
        "Brama garażowa", "Portão da garagem", "Гаражные ворота", "Garaj kapısı", "차고 문");

    public static readonly Msg PropDoorName = new(
        "Door", "Porte", "Tür", "Puerta", "门", "ドア", "Drzwi", "Porta", "Дверь", "Kapı", "문");

    public static readonly Msg PropHomeDoorName = new(
        "Front door", "Porte d'entrée", "Haustür", "Puerta principal", "前门", "玄関のドア",
        "Drzwi wejściowe", "Porta da frente", "Входная дверь", "Ön kapı", "현관문");

    public static readonly Msg PropToiletFlushName = new(
        "Toilet flush", "Chasse d'eau", "Spülung", "Cisterna", "马桶冲水", "トイレの水洗",
        "Spłuczka", "Descarga", "Смыв", "Sifon", "변기 물 내림");

    public static readonly Msg PropElevatorCallName = new(
        "Elevator call button", "Bouton d'appel de l'ascenseur", "Aufzugsruftaste", "Botón de llamada del ascensor", "电梯呼叫按钮",
        "エレベーターの呼び出しボタン", "Przycisk przywołania windy", "Botão de chamada do elevador", "Кнопка вызова лифта",
        "Asansör çağırma düğmesi", "엘리베이터 호출 버튼");

    public static readonly Msg PropElevatorFloorName = new(
        "Floor button", "Bouton d'étage", "Etagentaste", "Botón de planta", "楼层按钮", "階数ボタン",
        "Przycisk piętra", "Botão do andar", "Кнопка этажа", "Kat düğmesi", "층 버튼");

    public static readonly Msg PropElevatorStopName = new(
        "Emergency stop", "Arrêt d'urgence", "Nothalt", "Parada de emergencia", "紧急停止", "非常停止",
        "Zatrzymanie awaryjne", "Parada de emergência", "Аварийная остановка", "Acil durdurma", "비상 정지");

    public static readonly Msg PropElevatorLightName = new(
        "Elevator light", "Lumière de l'ascenseur", "Aufzugslicht", "Luz del ascensor", "电梯灯", "エレベーターの照明",
        "Światło windy", "Luz do elevador", "Свет в лифте", "Asansör ışığı", "엘리베이터 조명");

    public static readonly Msg PropElevatorDoorName = new(
        "Elevator door", "Porte de l'ascenseur", "Aufzugstür", "Puerta del ascensor", "电梯门", "エレベーターのドア",
        "Drzwi windy", "Porta do elevador", "Дверь лифта", "Asansör kapısı", "엘리베이터 문");
}
