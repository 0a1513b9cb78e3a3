namespace Quillmere.Game;

public static partial class Messages
{
    // The day counter beside the clock; {0} is the day of play, from 1
    public static readonly Msg HudDay = new(
        "Day {0}", "Jour {0}", "Tag {0}", "Día {0}", "第 {0} 天", "{0}日目",
        "Dzień {0}", "Dia {0}", "День {0}", "{0}. Gün", "{0}일차");

    // The night's save did not reach the file
    public static readonly Msg GameNotSaved = new(
        "The game could not be saved!",
        "La partie n'a pas pu être sauvegardée !",
        "Das Spiel konnte nicht gespeichert werden!",
        "¡No se pudo guardar la partida!",
        "游戏无法保存！",
        "ゲームをセーブできませんでした！",
        "Nie udało się zapisać gry!",
        "Não foi possível salvar o jogo!",
        "Не удалось сохранить игру!",
        "Oyun kaydedilemedi!",
        "게임을 저장할 수 없습니다!");

    // The cafe's open and closed signs
    public static readonly Msg SignOpen = new(
        "OPEN", "OUVERT", "OFFEN", "ABIERTO", "营业中", "営業中",
        "OTWARTE", "ABERTO", "ОТКРЫТО", "AÇIK", "영업 중");

    public static readonly Msg SignClosed = new(
        "CLOSED", "FERMÉ", "GESCHLOSSEN", "CERRADO", "休息中", "準備中",
        "ZAMKNIĘTE", "FECHADO", "ЗАКРЫТО", "KAPALI", "영업 종료");
}
