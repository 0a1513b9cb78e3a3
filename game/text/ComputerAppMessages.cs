/*
 * Supplies the words shown by the desk computer's account screens, mail, music, downloads, browser
 * and wallpaper apps, as static fields that are filled once when the type initialises. A
 * translated entry passes eleven texts whose position alone decides the language: English, French,
 * German, Spanish, Chinese, Japanese, Polish, Portuguese, Russian, Turkish, Korean. Names that
 * stay the same everywhere go through Msg.EnglishOnly with a single text. No field reads another,
 * so entries can be moved freely, but a field name must be unique across all parts of the partial
 * class.
 */
namespace Quillmere.Game;

public static partial class Messages
{
    // The desktop account: the welcome form, the lock screen and the settings page

    // the form's error box; these two exist in English only
    public static readonly Msg AccountErrorTitle = Msg.EnglishOnly("Oops!");
    /// <summary>
    /// The 4 is typed into the sentence and is not a {0} slot, so a change of the minimum length
    /// has to be repeated here by hand. The text doesn't say which box was too short.
    /// </summary>
    public static readonly Msg AccountErrorDescription = Msg.EnglishOnly("You have to type at least 4 characters.");

    /// <summary>
    /// The tone is set here for the account texts: French and Russian address the player formally
    /// (votre, вашу), while German, Spanish and Turkish are informal (dein, tu, Hesabını). Keep to
    /// the same form when adding a sentence, or the form will switch tone halfway.
    /// </summary>
    public static readonly Msg AccountWelcome = new(
        "Welcome! Let's set up your account.",
        "Bienvenue ! Créons votre compte.",
        "Willkommen! Richten wir dein Konto ein.",
        "¡Bienvenido! Vamos a crear tu cuenta.",
        "欢迎！让我们来设置你的账户。",
        "ようこそ！アカウントを設定しましょう。",
        "Witaj! Skonfigurujmy Twoje konto.",
        "Bem-vindo! Vamos configurar sua conta.",
        "Добро пожаловать! Давайте настроим вашу учётную запись.",
        "Hoş geldin! Hesabını oluşturalım.",
        "환영합니다! 계정을 설정해 봅시다.");

    /// <summary>
    /// Chinese and Japanese share the single character 名, so a swap of positions five and six would
    /// not show here, though it would in longer texts.
    /// </summary>
    public static readonly Msg AccountFirstName = new(
        "First name", "Prénom", "Vorname", "Nombre", "名", "名", "Imię", "Nome", "Имя", "Ad", "이름");

    /// <summary>
    /// Pairs with AccountFirstName. French "Nom" is the family name here, while Portuguese "Nome"
    /// in the other entry is the first name, so the two entries are easy to mix up when editing.
    /// </summary>
    public static readonly Msg AccountLastName = new(
        "Last name", "Nom", "Nachname", "Apellido", "姓", "姓", "Nazwisko", "Sobrenome", "Фамилия", "Soyad", "성");

    /// <summary>
    /// The same word for password returns in LockScreenHint and AccountNewPassword in every
    /// language, so a new term has to be changed in all three.
    /// </summary>
    public static readonly Msg AccountPassword = new(
        "Password", "Mot de passe", "Passwort", "Contraseña", "密码", "パスワード", "Hasło", "Senha", "Пароль", "Şifre", "비밀번호");

    /// <summary>
    /// This is the full label for the form. LockScreenHint uses a shorter word for the same thing,
    /// for example "Pregunta" for "Pregunta de seguridad", so the two are not meant to match letter
    /// for letter.
    /// </summary>
    public static readonly Msg AccountQuestion = new(
        "Security question", "Question de sécurité", "Sicherheitsfrage", "Pregunta de seguridad", "安全问题", "秘密の質問",
        "Pytanie bezpieczeństwa", "Pergunta de segurança", "Контрольный вопрос", "Güvenlik sorusu", "보안 질문");

    /// <summary>
    /// LockScreenHint repeats this exact word as the label before {1} in all eleven languages, for
    /// example "Pista" and "Pista: {1}". Change both together so that the player recognises what
    /// was typed at setup.
    /// </summary>
    public static readonly Msg AccountHint = new(
        "Hint", "Indice", "Hinweis", "Pista", "提示", "ヒント", "Podpowiedź", "Dica", "Подсказка", "İpucu", "힌트");

    /// <summary>
    /// An instruction rather than a label, so most languages use a verb form. Chinese says avatar
    /// (头像) and not photo, which is the usual term there.
    /// </summary>
    public static readonly Msg AccountPhoto = new(
        "Choose a profile photo",
        "Choisissez une photo de profil",
        "Wähle ein Profilbild",
        "Elige una foto de perfil",
        "选择头像",
        "プロフィール写真を選んでください",
        "Wybierz zdjęcie profilowe",
        "Escolha uma foto de perfil",
        "Выберите фото профиля",
        "Bir profil fotoğrafı seç",
        "프로필 사진을 선택하세요");

    /// <summary>
    /// Means the next step of a sequence. BrowserForward shares the French, Polish and Turkish
    /// words but differs in German (Weiter, Vorwärts) and Spanish (Siguiente, Adelante), so one
    /// entry can't serve both places.
    /// </summary>
    public static readonly Msg AccountNext = new(
        "Next", "Suivant", "Weiter", "Siguiente", "下一步", "次へ", "Dalej", "Próximo", "Далее", "İleri", "다음");

    /// <summary>
    /// The translations are free: they carry the sense of being done or ready to go, such as "C'est
    /// parti", 完了 and "Готово", and are not literal versions of the English.
    /// </summary>
    public static readonly Msg AccountFinish = new(
        "All right", "C'est parti", "Alles klar", "De acuerdo", "好了", "完了", "W porządku", "Tudo certo", "Готово", "Tamam", "완료");

    /// <summary>
    /// The verb form follows each language's habit for buttons: an infinitive in German and French,
    /// an imperative in Polish and Turkish. It is an action and not a heading, so a noun would read
    /// wrongly here.
    /// </summary>
    public static readonly Msg LockScreenSignIn = new(
        "Sign in", "Se connecter", "Anmelden", "Iniciar sesión", "登录", "サインイン", "Zaloguj się", "Entrar", "Войти", "Giriş yap", "로그인");

    // after a wrong password: the account's own question and hint, the only way back to a forgotten one
    public static readonly Msg LockScreenHint = new(
        "Wrong password.\nQuestion: {0}\nHint: {1}",
        "Mot de passe incorrect.\nQuestion : {0}\nIndice : {1}",
        "Falsches Passwort.\nFrage: {0}\nHinweis: {1}",
        "Contraseña incorrecta.\nPregunta: {0}\nPista: {1}",
        "密码错误。\n问题：{0}\n提示：{1}",
        "パスワードが違います。\n質問：{0}\nヒント：{1}",
        "Błędne hasło.\nPytanie: {0}\nPodpowiedź: {1}",
        "Senha incorreta.\nPergunta: {0}\nDica: {1}",
        "Неверный пароль.\nВопрос: {0}\nПодсказка: {1}",
        "Yanlış şifre.\nSoru: {0}\nİpucu: {1}",
        "비밀번호가 틀렸습니다.\n질문: {0}\n힌트: {1}");

    /// <summary>
    /// The noun matches the one in AccountSaved in every language, for example "Учётная запись" in
    /// both. German and Polish happen to share "Konto", which is no copying slip.
    /// </summary>
    public static readonly Msg AccountSettings = new(
        "Account", "Compte", "Konto", "Cuenta", "账户", "アカウント", "Konto", "Conta", "Учётная запись", "Hesap", "계정");

    /// <summary>
    /// The bracket makes a promise to the player: an empty box means that the old password stays.
    /// Code that reads the box has to treat empty as no change and not as a new, empty password, or
    /// all eleven texts become false.
    /// </summary>
    public static readonly Msg AccountNewPassword = new(
        "New password (leave empty to keep it)",
        "Nouveau mot de passe (vide pour le garder)",
        "Neues Passwort (leer lassen zum Behalten)",
        "Nueva contraseña (vacía para conservarla)",
        "新密码（留空则保持不变）",
        "新しいパスワード（空欄のままで変更なし）",
        "Nowe hasło (puste zachowuje obecne)",
        "Nova senha (deixe vazio para manter)",
        "Новый пароль (пусто — оставить прежний)",
        "Yeni şifre (boş bırakırsan değişmez)",
        "새 비밀번호 (비워 두면 유지)");

    /// <summary>
    /// A finished sentence with its full stop, in contrast to the bare labels around it. It reports
    /// a result, so it belongs after the save and not before it.
    /// </summary>
    public static readonly Msg AccountSaved = new(
        "Account saved.", "Compte enregistré.", "Konto gespeichert.", "Cuenta guardada.", "账户已保存。", "アカウントを保存しました。",
        "Konto zapisane.", "Conta salva.", "Учётная запись сохранена.", "Hesap kaydedildi.", "계정이 저장되었습니다.");

    /// <summary>
    /// This concerns the player's own desktop. The customers' monitors have WallpapersTitle and
    /// WallpapersInfo, and Korean keeps them apart too: 바탕 화면 배경 here, 배경 화면 there. The Portuguese
    /// text leaves out the word for desktop.
    /// </summary>
    public static readonly Msg DesktopBackground = new(
        "Desktop background", "Fond d'écran du bureau", "Desktop-Hintergrund", "Fondo de escritorio", "桌面背景", "デスクトップの背景",
        "Tło pulpitu", "Plano de fundo", "Фон рабочего стола", "Masaüstü arka planı", "바탕 화면 배경");

    // Mail

    public static readonly Msg MailTitle = new(
        "Mail", "Courrier", "Post", "Correo", "邮件", "メール", "Poczta", "E-mail", "Почта", "Posta", "메일");

    /// <summary>
    /// The text names no object, so it doesn't say what will be deleted; the place where it is
    /// shown has to make that clear.
    /// </summary>
    public static readonly Msg MailDelete = new(
        "Delete", "Supprimer", "Löschen", "Eliminar", "删除", "削除", "Usuń", "Excluir", "Удалить", "Sil", "삭제");

    // The music app

    public static readonly Msg MusicShuffle = new(
        "Shuffle", "Aléatoire", "Zufall", "Aleatorio", "随机", "シャッフル", "Losowo", "Aleatório", "Вперемешку", "Karışık", "셔플");

    /// <summary>
    /// A way of playing, next to shuffle and loop. The Russian text says so outright ("in list
    /// order"), while the other languages use the plain noun for a list.
    /// </summary>
    public static readonly Msg MusicList = new(
        "List", "Liste", "Liste", "Lista", "列表", "リスト", "Lista", "Lista", "По списку", "Liste", "목록");

    /// <summary>
    /// German, Spanish, Japanese, Portuguese and Russian say repeat instead of loop. The text
    /// doesn't tell whether one song or the whole list is repeated.
    /// </summary>
    public static readonly Msg MusicLoop = new(
        "Loop", "Boucle", "Wiederholen", "Repetir", "循环", "リピート", "Pętla", "Repetir", "Повтор", "Döngü", "반복");

    /// <summary>
    /// Chinese and Japanese are both 停止, so the repeated string is correct. French uses the noun
    /// "Arrêt", while ComputerShutDown has the verb "Arrêter".
    /// </summary>
    public static readonly Msg MusicStop = new(
        "Stop", "Arrêt", "Stopp", "Detener", "停止", "停止", "Stop", "Parar", "Стоп", "Durdur", "정지");

    /// <summary>
    /// Gives the reason first and then the way out, the speaker upgrade. Japanese and Korean leave
    /// the cafe unmentioned in the second sentence. The Russian text quotes the upgrade by name
    /// («Колонки»), so renaming the upgrade means editing that line too.
    /// </summary>
    public static readonly Msg MusicNotConnected = new(
        "No speakers connected. The cafe needs the speaker upgrade to play music.",
        "Aucune enceinte connectée. Le café a besoin de l'amélioration enceintes pour jouer de la musique.",
        "Keine Lautsprecher verbunden. Das Café braucht das Lautsprecher-Upgrade, um Musik zu spielen.",
        "No hay altavoces conectados. El café necesita la mejora de altavoces para poner música.",
        "未连接音箱。网吧需要音箱升级才能播放音乐。",
        "スピーカーが接続されていません。音楽を流すにはスピーカーのアップグレードが必要です。",
        "Brak podłączonych głośników. Kawiarnia potrzebuje ulepszenia głośników, by grać muzykę.",
        "Nenhum alto-falante conectado. O café precisa da melhoria de alto-falantes para tocar música.",
        "Колонки не подключены. Чтобы играла музыка, кафе нужно улучшение «Колонки».",
        "Hoparlör bağlı değil. Müzik çalmak için kafenin hoparlör yükseltmesine ihtiyacı var.",
        "스피커가 연결되지 않았습니다. 음악을 틀려면 스피커 업그레이드가 필요합니다.");

    // the songs' titles are names
    public static readonly Msg Song1 = Msg.EnglishOnly("Morning Espresso");
    /// <summary>
    /// The number is only in the field name, so a title can be reworded without touching the code
    /// that uses the field.
    /// </summary>
    public static readonly Msg Song2 = Msg.EnglishOnly("Neon Arcade");
    public static readonly Msg Song3 = Msg.EnglishOnly("Rainy Window");
    public static readonly Msg Song4 = Msg.EnglishOnly("Late Shift");
    public static readonly Msg Song5 = Msg.EnglishOnly("Pixel Parade");

    // Downloads: the apps' names are names

    public static readonly Msg AppSpooky = Msg.EnglishOnly("Spooky");
    public static readonly Msg AppSteem = Msg.EnglishOnly("Steem");
    public static readonly Msg AppMiner = Msg.EnglishOnly("Miner Console");
    public static readonly Msg AppStaff = Msg.EnglishOnly("Staff Manager");
    public static readonly Msg AppRpg = Msg.EnglishOnly("Dungeon Quest");
    public static readonly Msg AppCmd = Msg.EnglishOnly("Cmd");
    /// <summary>
    /// Repeats the text of AppRpg with "Bot" added. It is a separate literal and is not built from
    /// that field, so renaming the game means editing both.
    /// </summary>
    public static readonly Msg AppRpgBot = Msg.EnglishOnly("Dungeon Quest Bot");

    /// <summary>
    /// Japanese and Korean add the word for list (一覧, 목록) to set this title apart from
    /// DownloadButton. Chinese uses 下载 for both, and only the place on the screen tells them apart.
    /// </summary>
    public static readonly Msg DownloadsTitle = new(
        "Downloads", "Téléchargements", "Downloads", "Descargas", "下载", "ダウンロード一覧", "Pobrane", "Downloads", "Загрузки", "İndirilenler", "다운로드 목록");

    /// <summary>
    /// The action before an app is installed; DownloadDone is the state after it. German shows the
    /// difference from the title: "Downloads" there, the verb "Herunterladen" here.
    /// </summary>
    public static readonly Msg DownloadButton = new(
        "Download", "Télécharger", "Herunterladen", "Descargar", "下载", "ダウンロード", "Pobierz", "Baixar", "Скачать", "İndir", "다운로드");

    /// <summary>
    /// A state and not a command: the texts are participles, or 已安装 and 설치됨. Using it on something
    /// the player can still press would mislead.
    /// </summary>
    public static readonly Msg DownloadDone = new(
        "Installed", "Installé", "Installiert", "Instalado", "已安装", "インストール済み", "Zainstalowano", "Instalado", "Установлено", "Yüklendi", "설치됨");

    // The browser

    public static readonly Msg BrowserTitle = new(
        "Browser", "Navigateur", "Browser", "Navegador", "浏览器", "ブラウザー", "Przeglądarka", "Navegador", "Браузер", "Tarayıcı", "브라우저");

    /// <summary>
    /// Direction in the browser's history, hence "Vorwärts" and "Avançar". See AccountNext for the
    /// step in a form, which some languages word differently.
    /// </summary>
    public static readonly Msg BrowserForward = new(
        "Forward", "Suivant", "Vorwärts", "Adelante", "前进", "進む", "Dalej", "Avançar", "Вперёд", "İleri", "앞으로");

    /// <summary>
    /// A noun phrase naming the test, so it fits a title or a link better than a button that starts
    /// something.
    /// </summary>
    public static readonly Msg BrowserSoundTest = new(
        "Sound test", "Test du son", "Tontest", "Prueba de sonido", "声音测试", "サウンドテスト", "Test dźwięku", "Teste de som", "Проверка звука", "Ses testi", "사운드 테스트");

    /// <summary>
    /// A question in every language. Spanish needs the opening ¿ as well, and French keeps a space
    /// before its question mark, so don't trim either.
    /// </summary>
    public static readonly Msg BrowserStartPage = new(
        "Where to today?", "On va où aujourd'hui ?", "Wohin heute?", "¿Adónde vamos hoy?", "今天去哪儿？", "今日はどこへ？",
        "Dokąd dziś?", "Para onde hoje?", "Куда сегодня?", "Bugün nereye?", "오늘은 어디로 갈까요?");

    /// <summary>
    /// The site's name stays English, while its greeting in CheesecakeWelcome is translated.
    /// </summary>
    public static readonly Msg CheesecakeWeb = Msg.EnglishOnly("Cheesecake Web");

    /// <summary>
    /// Slogan, translated for effect and not word for word: Chinese and Japanese speak of freshly
    /// baked cake and drop the slices.
    /// </summary>
    public static readonly Msg CheesecakeWelcome = new(
        "The sweetest corner of the net. Fresh slices every day.",
        "Le coin le plus gourmand du net. Des parts fraîches chaque jour.",
        "Die süßeste Ecke des Netzes. Jeden Tag frische Stücke.",
        "El rincón más dulce de la red. Porciones frescas cada día.",
        "网上最甜的角落，每天都有新鲜出炉的蛋糕。",
        "ネットでいちばん甘い場所。毎日焼きたてをどうぞ。",
        "Najsłodszy zakątek sieci. Świeże kawałki każdego dnia.",
        "O cantinho mais doce da rede. Fatias frescas todos os dias.",
        "Самый сладкий уголок сети. Свежие кусочки каждый день.",
        "İnternetin en tatlı köşesi. Her gün taze dilimler.",
        "인터넷에서 가장 달콤한 곳. 매일 신선한 조각을 만나 보세요.");

    /// <summary>
    /// The heading that belongs with TownNewsStory. Spanish says pueblo, Chinese 小镇 and Turkish
    /// kasaba, a small town, while Polish, Portuguese and Russian use the word for a city.
    /// </summary>
    public static readonly Msg TownNews = new(
        "Town News", "Nouvelles de la ville", "Stadtnachrichten", "Noticias del pueblo", "小镇新闻", "町のニュース",
        "Wiadomości z miasta", "Notícias da cidade", "Городские новости", "Kasaba Haberleri", "동네 소식");

    /// <summary>
    /// Chinese 网吧, Japanese ネットカフェ and Korean PC방 are also the words StartPanelTitle uses for the
    /// player's cafe, so the reader can tell that the story is about it. Keep them in step.
    /// </summary>
    public static readonly Msg TownNewsStory = new(
        "A new internet cafe has opened on the main street. Neighbours say the coffee is good and the computers are fast.",
        "Un nouveau cybercafé a ouvert dans la grand-rue. Les voisins disent que le café est bon et les ordinateurs rapides.",
        "An der Hauptstraße hat ein neues Internetcafé eröffnet. Die Nachbarn loben den Kaffee und die schnellen Computer.",
        "Ha abierto un nuevo cibercafé en la calle principal. Los vecinos dicen que el café es bueno y los ordenadores, rápidos.",
        "主街上新开了一家网吧。邻居们说那里的咖啡不错，电脑也很快。",
        "大通りに新しいネットカフェがオープンしました。近所の人によるとコーヒーがおいしく、パソコンも速いそうです。",
        "Przy głównej ulicy otwarto nową kawiarenkę internetową. Sąsiedzi chwalą kawę i szybkie komputery.",
        "Um novo cibercafé abriu na rua principal. Os vizinhos dizem que o café é bom e os computadores são rápidos.",
        "На главной улице открылось новое интернет-кафе. Соседи говорят, что кофе там хороший, а компьютеры быстрые.",
        "Ana caddede yeni bir internet kafe açıldı. Komşular kahvesinin güzel, bilgisayarlarının hızlı olduğunu söylüyor.",
        "큰길에 새 PC방이 문을 열었습니다. 이웃들은 커피가 맛있고 컴퓨터가 빠르다고 합니다.");

    // The wallpaper picker for the customers' monitors

    public static readonly Msg WallpapersTitle = new(
        "Wallpapers", "Fonds d'écran", "Hintergründe", "Fondos", "壁纸", "壁紙", "Tapety", "Papéis de parede", "Обои", "Duvar kağıtları", "배경 화면");

    /// <summary>
    /// Tells the player the scope: one choice changes every customer monitor at once, not a single
    /// seat. If wallpapers were ever set per monitor, all eleven texts would be wrong.
    /// </summary>
    public static readonly Msg WallpapersInfo = new(
        "The wallpaper of every customer monitor in the cafe",
        "Le fond d'écran de tous les écrans clients du café",
        "Das Hintergrundbild aller Kundenmonitore im Café",
        "El fondo de pantalla de todos los monitores de clientes del café",
        "网吧里所有顾客显示器的壁纸",
        "カフェの全てのお客様用モニターの壁紙",
        "Tapeta wszystkich monitorów klientów w kawiarni",
        "O papel de parede de todos os monitores dos clientes do café",
        "Обои на всех мониторах посетителей кафе",
        "Kafedeki tüm müşteri monitörlerinin duvar kağıdı",
        "PC방 모든 손님 모니터의 배경 화면");
}
