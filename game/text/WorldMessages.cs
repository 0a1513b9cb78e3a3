namespace Quillmere.Game;

public static partial class Messages
{
    // Header notice of a locked elevator landing door on another floor
    public static readonly Msg MustBeOnElevatorFloor = new(
        "You must be on the same floor as the elevator!",
        "Vous devez être au même étage que l'ascenseur !",
        "Du musst auf derselben Etage wie der Aufzug sein!",
        "¡Debes estar en la misma planta que el ascensor!",
        "你必须和电梯在同一楼层！",
        "エレベーターと同じ階にいる必要があります！",
        "Musisz być na tym samym piętrze co winda!",
        "Você precisa estar no mesmo andar que o elevador!",
        "Вы должны быть на том же этаже, что и лифт!",
        "Asansörle aynı katta olmalısın!",
        "엘리베이터와 같은 층에 있어야 합니다!");
}
