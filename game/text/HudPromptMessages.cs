/*
 * Supplies the fixed texts around the play view: the labels of the HUD bars, the opening tutorial
 * and the dialogue for videos that earn a gift. Each field is a Msg built once from eleven
 * strings, in the order English, French, German, Spanish, Chinese, Japanese, Polish, Portuguese,
 * Russian, Turkish, Korean. Messages is one partial class, so a field name must be unique across
 * its parts. The parts also share one type initializer: an exception while one field is built
 * would make the whole class unusable.
 */
namespace Quillmere.Game;

public static partial class Messages
{
    // Labels of the HUD bars
    public static readonly Msg HudStamina = new(
        "Stamina", "Endurance", "Ausdauer", "Resistencia", "体力", "スタミナ",
        "Kondycja", "Fôlego", "Выносливость", "Dayanıklılık", "스태미나");

    /// <summary>
    /// The Japanese word here, 体力, is also the Chinese word in HudStamina. A search and replace on
    /// it would hit both bars, so check the position in the list before changing either.
    /// </summary>
    public static readonly Msg HudHealth = new(
        "Health", "Santé", "Gesundheit", "Salud", "生命值", "体力",
        "Zdrowie", "Saúde", "Здоровье", "Sağlık", "체력");

    /// <summary>
    /// Polish and Portuguese share the word "Energia". Both entries must stay, since dropping one
    /// would move Russian, Turkish and Korean a place forward.
    /// </summary>
    public static readonly Msg HudEnergy = new(
        "Energy", "Énergie", "Energie", "Energía", "精力", "エネルギー",
        "Energia", "Energia", "Энергия", "Enerji", "에너지");

    /// <summary>
    /// TutorialNeeds speaks of energy, hunger and sleep with the same nouns as these labels,
    /// inflected where the grammar asks for it. Rename a bar in both places, or the tutorial will
    /// point at a label the player can't find.
    /// </summary>
    public static readonly Msg HudHunger = new(
        "Hunger", "Faim", "Hunger", "Hambre", "饥饿", "空腹",
        "Głód", "Fome", "Голод", "Açlık", "배고픔");

    /// <summary>
    /// A noun that names the need, not an order to go to bed. The English word leaves that open,
    /// while German "Schlaf" settles it for a translator.
    /// </summary>
    public static readonly Msg HudSleep = new(
        "Sleep", "Sommeil", "Schlaf", "Sueño", "睡眠", "睡眠",
        "Sen", "Sono", "Сон", "Uyku", "수면");

    /// <summary>
    /// Here and in the next two fields the text is only the name of the tool. The word durability
    /// stays in the identifier and is not shown to the player.
    /// </summary>
    public static readonly Msg HudBatDurability = new(
        "Baseball bat", "Batte de baseball", "Baseballschläger", "Bate de béisbol", "棒球棒", "バット",
        "Kij baseballowy", "Taco de beisebol", "Бита", "Beyzbol sopası", "야구 방망이");

    /// <summary>
    /// The other languages say room or air freshener, as in "Raumspray" and "Ambientador", which
    /// settles the English: it means scent, not compressed air.
    /// </summary>
    public static readonly Msg HudSprayDurability = new(
        "Air spray", "Désodorisant", "Raumspray", "Ambientador", "空气清新剂", "消臭スプレー",
        "Odświeżacz", "Aromatizador", "Освежитель", "Oda spreyi", "방향제");

    /// <summary>
    /// With 17 characters this is the longest English bar label, against 6 for "Health", so try it
    /// first when changing a bar's width. Other languages peak elsewhere, such as Polish with "Kij
    /// baseballowy".
    /// </summary>
    public static readonly Msg HudExtinguisherDurability = new(
        "Fire extinguisher", "Extincteur", "Feuerlöscher", "Extintor", "灭火器", "消火器",
        "Gaśnica", "Extintor de incêndio", "Огнетушитель", "Yangın söndürücü", "소화기");

    // Tutorial panels before the cafe's first chores (steps 0 to 2) and their button
    public static readonly Msg TutorialTitle = new(
        "Tutorial", "Tutoriel", "Tutorial", "Tutorial", "教程", "チュートリアル",
        "Samouczek", "Tutorial", "Обучение", "Eğitim", "튜토리얼");

    /// <summary>
    /// French and Russian address the player formally, German, Spanish, Polish and Turkish
    /// informally. The tutorial texts below keep to the same forms, so a new step should follow
    /// them. The text also promises that the panel names the next thing to do, which holds only
    /// while the panel has something to say.
    /// </summary>
    public static readonly Msg TutorialWelcome = new(
        "Welcome to your new cafe! This panel always tells you what to do next.",
        "Bienvenue dans votre nouveau cybercafé ! Ce panneau vous indique toujours la prochaine étape.",
        "Willkommen in deinem neuen Internetcafé! Dieses Feld zeigt dir immer, was als Nächstes zu tun ist.",
        "¡Bienvenido a tu nuevo cibercafé! Este panel siempre te dice qué hacer a continuación.",
        "欢迎来到你的新网吧！这个面板会一直告诉你下一步该做什么。",
        "新しいネットカフェへようこそ！このパネルが次にやることを教えてくれます。",
        "Witaj w swojej nowej kafejce! Ten panel zawsze podpowiada, co zrobić dalej.",
        "Bem-vindo ao seu novo cibercafé! Este painel sempre mostra o que fazer a seguir.",
        "Добро пожаловать в ваше новое интернет-кафе! Эта панель всегда подскажет, что делать дальше.",
        "Yeni kafene hoş geldin! Bu panel sana her zaman sıradaki adımı söyler.",
        "새 PC방에 오신 것을 환영합니다! 이 패널이 항상 다음에 할 일을 알려 줍니다.");

    /// <summary>
    /// Covers three of the bars and leaves out stamina and health, so a player learns nothing about
    /// those two from this step.
    /// </summary>
    public static readonly Msg TutorialNeeds = new(
        "Keep an eye on your energy, hunger and sleep. Eat when you are hungry and sleep in your bed at night.",
        "Surveillez votre énergie, votre faim et votre sommeil. Mangez quand vous avez faim et dormez dans votre lit la nuit.",
        "Behalte Energie, Hunger und Schlaf im Blick. Iss, wenn du hungrig bist, und schlafe nachts in deinem Bett.",
        "Vigila tu energía, tu hambre y tu sueño. Come cuando tengas hambre y duerme en tu cama por la noche.",
        "注意你的精力、饥饿和睡眠。饿了就吃东西，晚上在床上睡觉。",
        "エネルギー、空腹、睡眠に気をつけよう。お腹が空いたら食べて、夜はベッドで眠ろう。",
        "Pilnuj energii, głodu i snu. Jedz, gdy jesteś głodny, a w nocy śpij w łóżku.",
        "Fique de olho na sua energia, fome e sono. Coma quando tiver fome e durma na sua cama à noite.",
        "Следите за энергией, голодом и сном. Ешьте, когда голодны, а ночью спите в своей кровати.",
        "Enerjine, açlığına ve uykuna dikkat et. Acıkınca yemek ye, geceleri yatağında uyu.",
        "에너지, 배고픔, 수면을 잘 살피세요. 배가 고프면 먹고 밤에는 침대에서 주무세요.");

    /// <summary>
    /// The keys E, F, M and Tab are written into each translation. If a binding changes, edit all
    /// eleven strings here, and also KeyInteract and KeyInteract2, which name E and F in the
    /// settings.
    /// </summary>
    public static readonly Msg TutorialInteract = new(
        "Look at something and press E or F to use it. M opens the map, Tab your backpack.",
        "Regardez un objet et appuyez sur E ou F pour l'utiliser. M ouvre la carte, Tab votre sac à dos.",
        "Schau etwas an und drücke E oder F, um es zu benutzen. M öffnet die Karte, Tab deinen Rucksack.",
        "Mira algo y pulsa E o F para usarlo. M abre el mapa y Tab tu mochila.",
        "看向物体并按 E 或 F 来使用它。M 打开地图，Tab 打开背包。",
        "何かを見て E か F を押すと使えます。M でマップ、Tab でバックパックを開きます。",
        "Spójrz na przedmiot i naciśnij E lub F, aby go użyć. M otwiera mapę, Tab plecak.",
        "Olhe para algo e pressione E ou F para usar. M abre o mapa, Tab a sua mochila.",
        "Посмотрите на предмет и нажмите E или F, чтобы использовать его. M открывает карту, Tab — рюкзак.",
        "Bir şeye bak ve kullanmak için E ya da F'ye bas. M haritayı, Tab sırt çantanı açar.",
        "물건을 바라보고 E 또는 F를 눌러 사용하세요. M은 지도, Tab은 가방을 엽니다.");

    // the key in brackets is the host's tutorial key: walking, the pointer cannot reach the button
    public static readonly Msg TutorialNext = new(
        "Next (N)", "Suivant (N)", "Weiter (N)", "Siguiente (N)", "下一步 (N)", "次へ (N)",
        "Dalej (N)", "Próximo (N)", "Далее (N)", "İleri (N)", "다음 (N)");

    /// <summary>
    /// Carries no key in brackets, unlike TutorialNext, so the caption tells the player of no
    /// shortcut for this button.
    /// </summary>
    public static readonly Msg TutorialCompleteClose = new(
        "Got it", "Compris", "Verstanden", "Entendido", "知道了", "了解",
        "Rozumiem", "Entendi", "Понятно", "Anladım", "확인");

    // Rewarded-video offers: the offer button, the consent question and the playing video
    public static readonly Msg AdOfferCaption = new(
        "Watch a video for a gift", "Regardez une vidéo pour un cadeau", "Sieh dir ein Video für ein Geschenk an",
        "Mira un vídeo y recibe un regalo", "观看视频领取礼物", "動画を見てプレゼントをもらおう",
        "Obejrzyj film, aby dostać prezent", "Assista a um vídeo e ganhe um presente", "Посмотрите видео и получите подарок",
        "Hediye için video izle", "동영상을 보고 선물 받기");

    /// <summary>
    /// The closing sentence promises that videos remain available without consent. The code that
    /// handles AdConsentDeny has to keep offering them for this to be true, and a shortened
    /// translation must not lose that sentence.
    /// </summary>
    public static readonly Msg AdConsentQuestion = new(
        "Gifts come from short videos. May the video service use your data to show videos that suit you? Without it you still get plain videos.",
        "Les cadeaux viennent de courtes vidéos. Le service vidéo peut-il utiliser vos données pour vous montrer des vidéos adaptées ? Sans cela, vous aurez des vidéos ordinaires.",
        "Geschenke gibt es für kurze Videos. Darf der Videodienst deine Daten nutzen, um passende Videos zu zeigen? Ohne Zustimmung bekommst du einfache Videos.",
        "Los regalos vienen de vídeos cortos. ¿Puede el servicio de vídeo usar tus datos para mostrarte vídeos a tu medida? Sin ello seguirás viendo vídeos normales.",
        "礼物来自短视频。是否允许视频服务使用你的数据来展示适合你的视频？不允许的话你仍会看到普通视频。",
        "プレゼントは短い動画から届きます。動画サービスがあなたのデータを使って好みに合う動画を表示してもよいですか？許可しなくても通常の動画は見られます。",
        "Prezenty pochodzą z krótkich filmów. Czy serwis wideo może używać Twoich danych, aby pokazywać dopasowane filmy? Bez zgody zobaczysz zwykłe filmy.",
        "Os presentes vêm de vídeos curtos. O serviço de vídeo pode usar seus dados para mostrar vídeos do seu interesse? Sem isso, você ainda verá vídeos comuns.",
        "Подарки дают за короткие видео. Разрешить видеосервису использовать ваши данные, чтобы показывать подходящие видео? Без согласия вы увидите обычные видео.",
        "Hediyeler kısa videolardan gelir. Video hizmeti sana uygun videolar göstermek için verilerini kullanabilir mi? İzin vermezsen yine sıradan videolar görürsün.",
        "선물은 짧은 동영상을 보면 받습니다. 동영상 서비스가 맞춤 동영상을 보여 주기 위해 데이터를 사용해도 될까요? 허용하지 않아도 일반 동영상은 볼 수 있습니다.");

    /// <summary>
    /// Answers the question about the use of data, not whether to watch a video. The caption alone
    /// does not say so, so it needs AdConsentQuestion beside it.
    /// </summary>
    public static readonly Msg AdConsentAllow = new(
        "Allow", "Autoriser", "Erlauben", "Permitir", "允许", "許可する",
        "Zezwól", "Permitir", "Разрешить", "İzin ver", "허용");

    /// <summary>
    /// Refuses only the use of data. Giving up the gift is a separate choice with its own caption,
    /// AdVideoSkip.
    /// </summary>
    public static readonly Msg AdConsentDeny = new(
        "Don't allow", "Refuser", "Nicht erlauben", "No permitir", "不允许", "許可しない",
        "Nie zezwalaj", "Não permitir", "Не разрешать", "İzin verme", "허용 안 함");

    /// <summary>{0}: whole seconds left of the video.</summary>
    public static readonly Msg AdVideoPlaying = new(
        "Video playing… {0} s", "Vidéo en cours… {0} s", "Video läuft… {0} s", "Reproduciendo vídeo… {0} s",
        "视频播放中…… {0} 秒", "動画再生中… {0} 秒", "Odtwarzanie filmu… {0} s", "Vídeo em reprodução… {0} s",
        "Идёт видео… {0} с", "Video oynatılıyor… {0} sn", "동영상 재생 중… {0}초");

    /// <summary>
    /// The bracket warns that skipping costs the gift, so it must survive in each translation.
    /// There is no {0} here, so unlike AdVideoPlaying the text is complete without formatting.
    /// </summary>
    public static readonly Msg AdVideoSkip = new(
        "Skip (no gift)", "Passer (sans cadeau)", "Überspringen (kein Geschenk)", "Saltar (sin regalo)", "跳过（无礼物）",
        "スキップ（プレゼントなし）", "Pomiń (bez prezentu)", "Pular (sem presente)", "Пропустить (без подарка)",
        "Geç (hediye yok)", "건너뛰기 (선물 없음)");
}
