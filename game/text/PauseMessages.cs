/*
 * Holds the pause panel's title and buttons, the notice for getting unstuck and the question asked
 * before leaving for the main menu. These are plain data: moving the player and dropping progress
 * happen in other code, so what the sentences promise is true only while that behaviour matches
 * them.
 */
namespace Quillmere.Game;

public static partial class Messages
{
    // Pause panel and its exit confirmation
    public static readonly Msg PauseTitle = new(
        "Paused", "Pause", "Pausiert", "Pausa", "已暂停", "ポーズ中", "Pauza", "Pausado", "Пауза", "Duraklatıldı", "일시 정지");

    /// <summary>
    /// Kept apart from MenuContinue although Russian "Продолжить" and Turkish "Devam et" are the
    /// same in both: French has "Reprendre" here and "Continuer" there, so merging the two would
    /// change other languages.
    /// </summary>
    public static readonly Msg PauseResume = new(
        "Resume", "Reprendre", "Weiter", "Reanudar", "继续", "再開", "Wznów", "Retomar", "Продолжить", "Devam et", "계속하기");

    public static readonly Msg PauseMainMenu = new(
        "Main menu", "Menu principal", "Hauptmenü", "Menú principal", "主菜单", "メインメニュー",
        "Menu główne", "Menu principal", "Главное меню", "Ana menü", "메인 메뉴");

    /// <summary>
    /// Names the action only; the delay until the game resumes is told by UnstuckPending, so the
    /// two need to stay in step.
    /// </summary>
    public static readonly Msg PauseUnstuck = new(
        "Get unstuck", "Se débloquer", "Befreien", "Desatascarse", "脱困", "スタック解除",
        "Odblokuj postać", "Destravar", "Освободиться", "Sıkışmadan kurtul", "끼임 해제");

    // Get unstuck pressed in the pause menu: the move happens once the game runs again
    public static readonly Msg UnstuckPending = new(
        "You will be moved to a safe spot when you resume.",
        "Vous serez déplacé vers un endroit sûr à la reprise.",
        "Du wirst beim Fortsetzen an einen sicheren Ort gebracht.",
        "Serás llevado a un lugar seguro al reanudar.",
        "继续游戏后，你将被移到安全的地方。",
        "再開すると安全な場所へ移動します。",
        "Po wznowieniu zostaniesz przeniesiony w bezpieczne miejsce.",
        "Você será levado a um lugar seguro ao retomar.",
        "После продолжения вы переместитесь в безопасное место.",
        "Devam ettiğinde güvenli bir yere taşınacaksın.",
        "계속하면 안전한 곳으로 이동합니다.");

    /// <summary>
    /// Tells the player that the last sleep is the point the game falls back to. That rule is
    /// written into eleven fixed sentences, so a change to when progress is kept needs a change
    /// here too.
    /// </summary>
    public static readonly Msg ExitToMenuConfirm = new(
        "Return to the main menu? Progress since you last slept will be lost.",
        "Retourner au menu principal ? Les progrès depuis votre dernier sommeil seront perdus.",
        "Zum Hauptmenü zurückkehren? Der Fortschritt seit dem letzten Schlafen geht verloren.",
        "¿Volver al menú principal? Se perderá el progreso desde la última vez que dormiste.",
        "返回主菜单？自上次睡觉以来的进度将会丢失。",
        "メインメニューに戻りますか？最後に寝てからの進行状況は失われます。",
        "Wrócić do menu głównego? Postępy od ostatniego snu zostaną utracone.",
        "Voltar ao menu principal? O progresso desde a última vez que você dormiu será perdido.",
        "Вернуться в главное меню? Прогресс с момента последнего сна будет потерян.",
        "Ana menüye dönülsün mü? Son uyuduğundan beri olan ilerleme kaybolacak.",
        "메인 메뉴로 돌아갈까요? 마지막으로 잠든 이후의 진행 상황은 사라집니다.");
}
