/*
 * Supplies the words for the keys table in the settings, in three kinds that together describe a
 * row: what a key does, when it applies, and what the key itself is called. The texts are short
 * fragments without placeholders, so they can be shown as they stand. Which key belongs to which
 * action is not decided here, though a few texts name a key in their wording and must follow the
 * real binding. The eleven strings go by position: English, French, German, Spanish, Chinese,
 * Japanese, Polish, Portuguese, Russian, Turkish, Korean.
 */
namespace Quillmere.Game;

public static partial class Messages
{
    // The keys table in the settings: what each key does
    public static readonly Msg KeyMove = new(
        "move", "se déplacer", "bewegen", "moverse", "移动", "移動", "ruch", "mover-se", "движение", "hareket", "이동");

    /// <summary>
    /// Polish "bieg" and Russian "бег" are nouns where English has a verb. The table allows either,
    /// as long as the entry reads as the name of an action.
    /// </summary>
    public static readonly Msg KeyRun = new(
        "run", "courir", "rennen", "correr", "奔跑", "走る", "bieg", "correr", "бег", "koşma", "달리기");

    public static readonly Msg KeyLook = new(
        "look around", "regarder autour", "umsehen", "mirar alrededor", "环顾四周", "見回す", "rozglądanie się", "olhar ao redor",
        "осмотреться", "etrafa bakma", "둘러보기");

    /// <summary>
    /// One key has three effects depending on the situation, so the text lists them all. Keep the
    /// three in each translation, or a player won't find how to pause.
    /// </summary>
    public static readonly Msg KeyBack = new(
        "back, close panel, pause", "retour, fermer le panneau, pause", "zurück, Fenster schließen, Pause",
        "atrás, cerrar panel, pausa", "返回、关闭面板、暂停", "戻る・パネルを閉じる・ポーズ", "wstecz, zamknij panel, pauza",
        "voltar, fechar painel, pausar", "назад, закрыть панель, пауза", "geri, paneli kapat, duraklat", "뒤로, 패널 닫기, 일시 정지");

    /// <summary>
    /// The panel's heading for the same thing is BackpackTitle, and TutorialInteract mentions it
    /// too. A new word for the backpack has to reach all three.
    /// </summary>
    public static readonly Msg KeyBackpack = new(
        "backpack", "sac à dos", "Rucksack", "mochila", "背包", "バックパック", "plecak", "mochila", "рюкзак", "sırt çantası", "가방");

    /// <summary>
    /// Spanish, Polish and Portuguese all say "mapa". The repeats are needed, because each position
    /// stands for its own language.
    /// </summary>
    public static readonly Msg KeyMap = new(
        "map", "carte", "Karte", "mapa", "地图", "マップ", "mapa", "mapa", "карта", "harita", "지도");

    public static readonly Msg KeySkills = new(
        "skills", "compétences", "Fähigkeiten", "habilidades", "技能", "スキル", "umiejętności", "habilidades", "навыки",
        "yetenekler", "스킬");

    /// <summary>
    /// The E in brackets ties this row to the prompt the player sees on screen. It is fixed text,
    /// so a changed binding needs an edit in all eleven strings.
    /// </summary>
    public static readonly Msg KeyInteract = new(
        "interact (E prompt)", "interagir (invite E)", "interagieren (E-Hinweis)", "interactuar (aviso E)", "交互（E 提示）",
        "操作する（E の表示）", "interakcja (podpowiedź E)", "interagir (aviso E)", "взаимодействие (подсказка E)", "etkileşim (E ipucu)",
        "상호작용 (E 안내)");

    /// <summary>
    /// The counterpart of KeyInteract for things that offer two actions, told apart by the F in
    /// brackets. That letter is fixed text as well.
    /// </summary>
    public static readonly Msg KeyInteract2 = new(
        "second interaction (F prompt)", "seconde interaction (invite F)", "zweite Aktion (F-Hinweis)",
        "segunda interacción (aviso F)", "第二交互（F 提示）", "もう一つの操作（F の表示）", "druga interakcja (podpowiedź F)",
        "segunda interação (aviso F)", "второе действие (подсказка F)", "ikinci etkileşim (F ipucu)", "두 번째 상호작용 (F 안내)");

    /// <summary>
    /// Names no key, so it stays right if the binding changes. The caption TutorialNext does
    /// contain the letter N and would need the edit.
    /// </summary>
    public static readonly Msg KeyTutorialNext = new(
        "tutorial: next step", "tutoriel : étape suivante", "Tutorial: nächster Schritt", "tutorial: siguiente paso", "教程：下一步",
        "チュートリアル：次へ", "samouczek: następny krok", "tutorial: próximo passo", "обучение: следующий шаг", "eğitim: sonraki adım",
        "튜토리얼: 다음 단계");

    /// <summary>
    /// Speaks of a tool in the hand, which sets it apart from KeyPunch, where no tool is mentioned.
    /// </summary>
    public static readonly Msg KeyAttack = new(
        "use held tool", "utiliser l'outil en main", "Werkzeug in der Hand benutzen", "usar la herramienta en la mano",
        "使用手中的工具", "手に持った道具を使う", "użyj trzymanego narzędzia", "usar a ferramenta na mão", "использовать инструмент в руке",
        "eldeki aleti kullan", "손에 든 도구 사용");

    public static readonly Msg KeyPunch = new(
        "punch", "coup de poing", "Faustschlag", "puñetazo", "出拳", "パンチ", "cios pięścią", "soco", "удар кулаком", "yumruk",
        "주먹질");

    /// <summary>
    /// The wording stays general in each language and does not say which gesture it is, although
    /// the identifier is plainer. Keep new translations as mild.
    /// </summary>
    public static readonly Msg KeyFinger = new(
        "rude gesture", "geste grossier", "unhöfliche Geste", "gesto grosero", "粗鲁手势", "失礼なジェスチャー", "niegrzeczny gest",
        "gesto rude", "грубый жест", "kaba hareket", "무례한 손짓");

    /// <summary>
    /// The first of the building actions: it needs an item in the hand, and the texts for rotating,
    /// placing and cancelling below describe what can follow.
    /// </summary>
    public static readonly Msg KeyBuild = new(
        "build mode with held item", "mode construction avec l'objet en main", "Baumodus mit dem Gegenstand in der Hand",
        "modo construcción con el objeto en la mano", "用手中物品进入建造模式", "手に持ったアイテムで設置モード", "tryb budowy z trzymanym przedmiotem",
        "modo de construção com o item na mão", "режим строительства с предметом в руке", "eldeki eşyayla kurma modu",
        "손에 든 물건으로 설치 모드");

    /// <summary>
    /// Describes the end of building that leaves the item standing. The other way out is
    /// KeyCancelBuild.
    /// </summary>
    public static readonly Msg KeyPlace = new(
        "place the item", "placer l'objet", "Gegenstand platzieren", "colocar el objeto", "放置物品", "アイテムを置く", "postaw przedmiot",
        "posicionar o item", "поставить предмет", "eşyayı yerleştir", "물건 놓기");

    /// <summary>
    /// One key has two meanings: while building it cancels, otherwise it throws what the player
    /// holds. Both halves must stay in the text, since a player who reads only the first could
    /// throw an item by surprise.
    /// </summary>
    public static readonly Msg KeyCancelBuild = new(
        "cancel building, or throw the held item", "annuler la construction, ou lancer l'objet en main",
        "Bauen abbrechen oder den Gegenstand in der Hand werfen", "cancelar la construcción o lanzar el objeto en la mano",
        "取消建造，或扔出手中物品", "設置をやめる、または手に持ったアイテムを投げる", "anuluj budowanie lub rzuć trzymany przedmiot",
        "cancelar a construção ou arremessar o item na mão", "отменить строительство или бросить предмет в руке",
        "kurmayı iptal et ya da eldeki eşyayı fırlat", "설치 취소 또는 손에 든 물건 던지기");

    /// <summary>
    /// Differs from KeyRotateRight only in the word for the direction, so reword the two together
    /// to keep the rows parallel.
    /// </summary>
    public static readonly Msg KeyRotateLeft = new(
        "rotate item left", "tourner l'objet à gauche", "Gegenstand nach links drehen", "girar el objeto a la izquierda",
        "向左旋转物品", "アイテムを左に回す", "obróć przedmiot w lewo", "girar o item para a esquerda", "повернуть предмет влево",
        "eşyayı sola döndür", "물건 왼쪽으로 회전");

    public static readonly Msg KeyRotateRight = new(
        "rotate item right", "tourner l'objet à droite", "Gegenstand nach rechts drehen", "girar el objeto a la derecha",
        "向右旋转物品", "アイテムを右に回す", "obróć przedmiot w prawo", "girar o item para a direita", "повернуть предмет вправо",
        "eşyayı sağa döndür", "물건 오른쪽으로 회전");

    /// <summary>
    /// The bracket names the tool that the measuring belongs to. Without it the row would not tell
    /// what is measured.
    /// </summary>
    public static readonly Msg KeyMeasure = new(
        "measure (thermometer)", "mesurer (thermomètre)", "messen (Thermometer)", "medir (termómetro)", "测量（温度计）", "測る（温度計）",
        "pomiar (termometr)", "medir (termômetro)", "измерить (термометр)", "ölç (termometre)", "측정 (온도계)");

    public static readonly Msg KeyTakeMoney = new(
        "take the customer's money", "prendre l'argent du client", "das Geld des Kunden nehmen", "tomar el dinero del cliente",
        "收取顾客的钱", "客のお金を受け取る", "weź pieniądze od klienta", "pegar o dinheiro do cliente", "взять деньги клиента",
        "müşterinin parasını al", "손님의 돈 받기");

    /// <summary>
    /// The bare word means the jump of the player's own body. The jump inside the role-playing game
    /// is KeyRpgJump, whose prefix keeps the two rows apart.
    /// </summary>
    public static readonly Msg KeyJump = new(
        "jump", "sauter", "springen", "saltar", "跳跃", "ジャンプ", "skok", "pular", "прыжок", "zıpla", "점프");

    public static readonly Msg KeyCrouch = new(
        "crouch", "s'accroupir", "ducken", "agacharse", "蹲下", "しゃがむ", "kucnięcie", "agachar", "присесть", "çömel", "앉기");

    /// <summary>
    /// A single text covers both the computer and a plain seat, so it must not be narrowed to one
    /// of them.
    /// </summary>
    public static readonly Msg KeyExitSeat = new(
        "leave the computer or seat", "quitter l'ordinateur ou le siège", "Computer oder Sitz verlassen",
        "dejar el ordenador o el asiento", "离开电脑或座位", "パソコンや席から離れる", "odejdź od komputera lub miejsca",
        "sair do computador ou do assento", "отойти от компьютера или места", "bilgisayardan ya da koltuktan kalk",
        "컴퓨터나 자리에서 나가기");

    public static readonly Msg KeyFocus = new(
        "zoom onto the screen", "zoomer sur l'écran", "auf den Bildschirm zoomen", "acercar a la pantalla", "放大屏幕", "画面に寄る",
        "przybliż ekran", "aproximar da tela", "приблизить экран", "ekrana yakınlaş", "화면 확대");

    /// <summary>
    /// Promises only switching on. It says nothing of switching off, so don't reuse it for a key
    /// that toggles.
    /// </summary>
    public static readonly Msg KeyComputerOn = new(
        "switch the computer on", "allumer l'ordinateur", "Computer einschalten", "encender el ordenador", "打开电脑", "パソコンの電源を入れる",
        "włącz komputer", "ligar o computador", "включить компьютер", "bilgisayarı aç", "컴퓨터 켜기");

    /// <summary>
    /// The prefix before the colon marks a key that works inside the role-playing game, not in the
    /// cafe. It is part of each string in this and the next five fields and is not added by code,
    /// so a new game key needs it written out in all eleven languages.
    /// </summary>
    public static readonly Msg KeyRpgAttack = new(
        "role-playing game: attack", "jeu de rôle : attaque", "Rollenspiel: Angriff", "juego de rol: ataque", "角色扮演游戏：攻击",
        "RPG：攻撃", "gra RPG: atak", "jogo de RPG: ataque", "ролевая игра: атака", "rol yapma oyunu: saldırı", "롤플레잉 게임: 공격");

    /// <summary>
    /// Needs the word for combo to stand apart from KeyRpgAttack, as the prefix and the word for
    /// attack are the same in both.
    /// </summary>
    public static readonly Msg KeyRpgCombo = new(
        "role-playing game: combo attack", "jeu de rôle : attaque combinée", "Rollenspiel: Kombo-Angriff",
        "juego de rol: ataque combinado", "角色扮演游戏：连击", "RPG：コンボ攻撃", "gra RPG: atak kombo", "jogo de RPG: ataque combo",
        "ролевая игра: комбо-атака", "rol yapma oyunu: kombo saldırı", "롤플레잉 게임: 연속 공격");

    /// <summary>
    /// Without the prefix this would read like KeyJump, and the table would seem to list one action
    /// twice.
    /// </summary>
    public static readonly Msg KeyRpgJump = new(
        "role-playing game: jump", "jeu de rôle : saut", "Rollenspiel: Sprung", "juego de rol: salto", "角色扮演游戏：跳跃", "RPG：ジャンプ",
        "gra RPG: skok", "jogo de RPG: pulo", "ролевая игра: прыжок", "rol yapma oyunu: zıplama", "롤플레잉 게임: 점프");

    /// <summary>
    /// The Japanese text is more exact than the English and says it is a roll to evade.
    /// </summary>
    public static readonly Msg KeyRpgRoll = new(
        "role-playing game: roll", "jeu de rôle : roulade", "Rollenspiel: Rolle", "juego de rol: voltereta", "角色扮演游戏：翻滚",
        "RPG：回避ロール", "gra RPG: przewrót", "jogo de RPG: rolamento", "ролевая игра: перекат", "rol yapma oyunu: yuvarlanma",
        "롤플레잉 게임: 구르기");

    public static readonly Msg KeyRpgPotion = new(
        "role-playing game: potion", "jeu de rôle : potion", "Rollenspiel: Trank", "juego de rol: poción", "角色扮演游戏：药水",
        "RPG：ポーション", "gra RPG: mikstura", "jogo de RPG: poção", "ролевая игра: зелье", "rol yapma oyunu: iksir", "롤플레잉 게임: 물약");

    /// <summary>
    /// Has the same verb as KeyInteract in most languages but no letter in brackets, so it does not
    /// point to an on-screen prompt.
    /// </summary>
    public static readonly Msg KeyRpgInteract = new(
        "role-playing game: interact", "jeu de rôle : interagir", "Rollenspiel: interagieren", "juego de rol: interactuar",
        "角色扮演游戏：交互", "RPG：調べる", "gra RPG: interakcja", "jogo de RPG: interagir", "ролевая игра: взаимодействие",
        "rol yapma oyunu: etkileşim", "롤플레잉 게임: 상호작용");

    /// <summary>
    /// The text sets a condition: the paste goes to the field that has the focus, so a player must
    /// select one first.
    /// </summary>
    public static readonly Msg KeyPaste = new(
        "paste into the focused text field", "coller dans le champ de texte actif", "in das aktive Textfeld einfügen",
        "pegar en el campo de texto activo", "粘贴到当前文本框", "選択中の入力欄に貼り付け", "wklej do aktywnego pola tekstowego",
        "colar no campo de texto ativo", "вставить в активное текстовое поле", "etkin metin alanına yapıştır", "선택한 입력란에 붙여넣기");

    // When a key applies
    public static readonly Msg KeyWhileWalking = new(
        "(while walking)", "(en marchant)", "(beim Gehen)", "(al caminar)", "（行走时）", "（歩いているとき）", "(podczas chodzenia)",
        "(ao andar)", "(при ходьбе)", "(yürürken)", "(걷는 중)");

    /// <summary>
    /// Says two things, that the key is held down and where it works. The brackets belong to the
    /// string, full-width in Chinese and Japanese, so code that appends it to an action must not
    /// add its own.
    /// </summary>
    public static readonly Msg KeyAtComputer = new(
        "(held, at the computer)", "(maintenu, à l'ordinateur)", "(gedrückt, am Computer)", "(mantenido, en el ordenador)",
        "（按住，在电脑前）", "（押したまま、パソコンで）", "(przytrzymany, przy komputerze)", "(segurado, no computador)",
        "(удерживая, за компьютером)", "(basılı, bilgisayarda)", "(누른 채, 컴퓨터에서)");

    /// <summary>
    /// Covers open panels as well as sitting, the counterpart of KeyWhileWalking for a player who
    /// is not on foot.
    /// </summary>
    public static readonly Msg KeyAtPanel = new(
        "(at a panel or seat)", "(devant un panneau ou assis)", "(an einem Fenster oder Sitz)", "(en un panel o asiento)",
        "（在面板或座位上）", "（パネルや席で）", "(przy panelu lub na miejscu)", "(em um painel ou assento)", "(на панели или сидя)",
        "(panelde ya da otururken)", "(패널이나 자리에서)");

    // Names of keys and mouse buttons that are words
    public static readonly Msg KeyNameLeftMouse = new(
        "Left mouse", "Clic gauche", "Linke Maustaste", "Clic izquierdo", "鼠标左键", "左クリック", "Lewy przycisk myszy",
        "Botão esquerdo", "Левая кнопка мыши", "Sol tık", "마우스 왼쪽");

    /// <summary>
    /// Kept parallel with KeyNameLeftMouse: in each language only the word for the side changes.
    /// </summary>
    public static readonly Msg KeyNameRightMouse = new(
        "Right mouse", "Clic droit", "Rechte Maustaste", "Clic derecho", "鼠标右键", "右クリック", "Prawy przycisk myszy",
        "Botão direito", "Правая кнопка мыши", "Sağ tık", "마우스 오른쪽");

    /// <summary>
    /// French names the wheel, "Clic molette", where the other languages speak of a middle or
    /// central button. Both mean pressing it, not scrolling.
    /// </summary>
    public static readonly Msg KeyNameMiddleMouse = new(
        "Middle mouse", "Clic molette", "Mittlere Maustaste", "Clic central", "鼠标中键", "中クリック", "Środkowy przycisk myszy",
        "Botão do meio", "Средняя кнопка мыши", "Orta tık", "마우스 가운데");

    /// <summary>
    /// Names a motion and not a button, so it suits an action that follows the pointer, such as
    /// looking around.
    /// </summary>
    public static readonly Msg KeyNameMouse = new(
        "Mouse movement", "Mouvement de souris", "Mausbewegung", "Movimiento del ratón", "移动鼠标", "マウス移動", "Ruch myszy",
        "Movimento do mouse", "Движение мыши", "Fare hareketi", "마우스 이동");

    /// <summary>
    /// One plural name stands for the whole group of arrow keys, so it cannot label a single
    /// direction.
    /// </summary>
    public static readonly Msg KeyNameArrows = new(
        "arrows", "flèches", "Pfeiltasten", "flechas", "方向键", "矢印キー", "strzałki", "setas", "стрелки", "ok tuşları", "방향키");

    public static readonly Msg KeyNameSpace = new(
        "Space", "Espace", "Leertaste", "Espacio", "空格", "スペース", "Spacja", "Espaço", "Пробел", "Boşluk", "스페이스");

    /// <summary>
    /// Only French, German and Spanish have their own name for this key. The other languages repeat
    /// "Shift", since each position still needs its string.
    /// </summary>
    public static readonly Msg KeyNameShift = new(
        "Shift", "Maj", "Umschalt", "Mayús", "Shift", "Shift", "Shift", "Shift", "Shift", "Shift", "Shift");

    /// <summary>
    /// The side comes before or after the key depending on the language, as in German "Strg links",
    /// so this name can't be built by putting a word for left in front of KeyNameCtrl.
    /// </summary>
    public static readonly Msg KeyNameLeftCtrl = new(
        "Left Ctrl", "Ctrl gauche", "Strg links", "Ctrl izquierdo", "左 Ctrl", "左 Ctrl", "Lewy Ctrl", "Ctrl esquerdo",
        "Левый Ctrl", "Sol Ctrl", "왼쪽 Ctrl");

    /// <summary>
    /// German is the only language here with another name, "Strg", and KeyNameLeftCtrl uses it too.
    /// </summary>
    public static readonly Msg KeyNameCtrl = new(
        "Ctrl", "Ctrl", "Strg", "Ctrl", "Ctrl", "Ctrl", "Ctrl", "Ctrl", "Ctrl", "Ctrl", "Ctrl");

    /// <summary>
    /// French, German, Spanish and Chinese use a local name, while the rest keep "Enter" as printed
    /// on many keyboards.
    /// </summary>
    public static readonly Msg KeyNameEnter = new(
        "Enter", "Entrée", "Eingabe", "Intro", "回车", "Enter", "Enter", "Enter", "Enter", "Enter", "Enter");

    // The keys list scrolls
    public static readonly Msg KeysScrollHint = new(
        "Scroll with the mouse wheel or drag the list to see every key.",
        "Faites défiler avec la molette ou faites glisser la liste pour voir toutes les touches.",
        "Mit dem Mausrad scrollen oder die Liste ziehen, um alle Tasten zu sehen.",
        "Desplázate con la rueda del ratón o arrastra la lista para ver todas las teclas.", "滚动鼠标滚轮或拖动列表以查看所有按键。",
        "マウスホイールでスクロールするか、リストをドラッグしてすべてのキーを表示します。",
        "Przewiń kółkiem myszy lub przeciągnij listę, aby zobaczyć wszystkie klawisze.",
        "Role com a roda do mouse ou arraste a lista para ver todas as teclas.",
        "Прокрутите колёсиком мыши или перетащите список, чтобы увидеть все клавиши.",
        "Tüm tuşları görmek için fare tekerleğiyle kaydır ya da listeyi sürükle.", "마우스 휠로 스크롤하거나 목록을 끌어 모든 키를 확인하세요.");
}
