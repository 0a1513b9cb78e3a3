namespace Quillmere.Game;

public static partial class Messages
{
    // The HUD's "saved" indicator after the end-of-day save
    public static readonly Msg GameSaved = new(
        "Game saved",
        "Partie sauvegardée",
        "Spiel gespeichert",
        "Partida guardada",
        "游戏已保存",
        "セーブしました",
        "Gra zapisana",
        "Jogo salvo",
        "Игра сохранена",
        "Oyun kaydedildi",
        "게임이 저장되었습니다");
}
