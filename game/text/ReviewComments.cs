/*
 * Supplies the sentences for customer reviews, grouped so that a caller first settles the reason
 * and then takes one entry from the matching array. Each array holds two alternatives, which gives
 * 34 comments over 17 reasons. The strings of an entry run in the same language order as those in
 * Messages, from English to Korean. Nothing here chooses, counts or scores; the arrays are only
 * data, built once and shared by all readers, so callers should treat the elements as fixed.
 * Adding an entry widens the choice without touching the others, as long as callers go by the
 * array's length.
 */
namespace Quillmere.Game;

/// <summary>What customers write in their reviews, one list per reason, each comment in the eleven languages.</summary>
public static class ReviewComments
{
    /// <summary>
    /// Complains that the cafe has no game at all, not that a particular one is missing, so it is
    /// untrue as soon as one game can be played. French, Polish and Russian word the second entry
    /// as a male speaker ("venu", "Przyszedłem", "Пришёл"); a neutral comment needs other phrasing
    /// there.
    /// </summary>
    public static readonly Msg[] NoGameCafe =
    {
        new("They don't even have a single game here!", "Ils n'ont même pas un seul jeu ici !", "Hier gibt es nicht mal ein einziges Spiel!",
            "¡Aquí no tienen ni un solo juego!", "这里连一个游戏都没有！", "ここにはゲームがひとつもない！", "Nie mają tu ani jednej gry!",
            "Não tem nem um jogo aqui!", "Здесь нет ни одной игры!", "Burada tek bir oyun bile yok!", "여기엔 게임이 하나도 없어요!"),
        new("I came to play, but there was nothing to play.", "Je suis venu jouer, mais il n'y avait rien.", "Ich wollte spielen, aber es gab nichts.",
            "Vine a jugar, pero no había nada.", "我是来玩游戏的，结果什么都没有。", "遊びに来たのに、何もなかった。", "Przyszedłem grać, ale nie było w co.",
            "Vim jogar, mas não havia nada.", "Пришёл поиграть, а играть не во что.", "Oynamaya geldim ama oynayacak bir şey yoktu.", "게임하러 왔는데 할 게 없었어요."),
    };

    /// <summary>
    /// The cold end of a four-step temperature scale: VeryCold, Cold, Hot, VeryHot. Line breaks
    /// inside an entry mean nothing, so count the strings instead: the first entry here has five on
    /// one line and six on the next, the second has three, four and four, and both make eleven.
    /// </summary>
    public static readonly Msg[] VeryCold =
    {
        new("It was freezing in there!", "On gelait là-dedans !", "Da drin war es eiskalt!", "¡Hacía un frío helador!", "里面冷得要命！",
            "中は凍えるほど寒かった！", "W środku był mróz!", "Estava congelando lá dentro!", "Там был жуткий холод!", "İçerisi buz gibiydi!", "안이 얼어붙을 듯 추웠어요!"),
        new("My fingers froze on the keyboard.", "Mes doigts ont gelé sur le clavier.", "Meine Finger sind an der Tastatur erfroren.",
            "Se me congelaron los dedos en el teclado.", "我的手指在键盘上冻僵了。", "キーボードの上で指が凍った。", "Palce zamarzły mi na klawiaturze.",
            "Meus dedos congelaram no teclado.", "Пальцы примёрзли к клавиатуре.", "Parmaklarım klavyede dondu.", "키보드 위에서 손가락이 얼었어요."),
    };

    /// <summary>
    /// The milder step above VeryCold, phrased as a matter of taste and a request for heating. No
    /// list covers a comfortable temperature, so a caller has to handle that case by taking nothing
    /// from this scale.
    /// </summary>
    public static readonly Msg[] Cold =
    {
        new("A bit too cold for me.", "Un peu trop froid pour moi.", "Etwas zu kalt für mich.", "Un poco frío para mí.", "对我来说有点冷。",
            "ちょっと寒すぎた。", "Trochę za zimno jak dla mnie.", "Um pouco frio demais para mim.", "Для меня холодновато.", "Benim için biraz soğuktu.", "저한테는 좀 추웠어요."),
        new("Turn the heating up, please.", "Montez le chauffage, s'il vous plaît.", "Dreht bitte die Heizung auf.", "Suban la calefacción, por favor.",
            "请把暖气开大一点。", "暖房を強くしてほしい。", "Podkręćcie ogrzewanie, proszę.", "Aumentem o aquecimento, por favor.", "Прибавьте отопление, пожалуйста.",
            "Lütfen ısıtmayı açın.", "난방 좀 올려 주세요."),
    };

    /// <summary>
    /// The mild warm step. The wording stays at "quite warm" and a wish for a fan, so that VeryHot
    /// still reads as clearly worse; keep that distance when adding entries.
    /// </summary>
    public static readonly Msg[] Hot =
    {
        new("It was quite warm in there.", "Il faisait assez chaud.", "Es war ziemlich warm.", "Hacía bastante calor.", "里面挺热的。",
            "中はかなり暑かった。", "Było dość ciepło.", "Estava bem quente.", "Там было жарковато.", "İçerisi epey sıcaktı.", "안이 꽤 더웠어요."),
        new("A fan would help.", "Un ventilateur aiderait.", "Ein Ventilator wäre gut.", "Un ventilador ayudaría.", "有台风扇就好了。",
            "扇風機があるといいのに。", "Wiatrak by się przydał.", "Um ventilador ajudaria.", "Вентилятор бы не помешал.", "Bir vantilatör iyi olurdu.", "선풍기가 있으면 좋겠어요."),
    };

    /// <summary>
    /// The hot end of the scale. Both entries exaggerate, which suits only the extreme; placed in
    /// Hot they would blur the difference a player is meant to read from the review.
    /// </summary>
    public static readonly Msg[] VeryHot =
    {
        new("It was like a sauna!", "C'était un vrai sauna !", "Es war wie in der Sauna!", "¡Era como una sauna!", "简直像桑拿房！",
            "まるでサウナだった！", "Było jak w saunie!", "Parecia uma sauna!", "Как в сауне!", "Sauna gibiydi!", "사우나 같았어요!"),
        new("I was sweating the whole time.", "J'ai transpiré tout le temps.", "Ich habe die ganze Zeit geschwitzt.", "Sudé todo el rato.",
            "我一直在出汗。", "ずっと汗だくだった。", "Pociłem się cały czas.", "Suei o tempo todo.", "Я весь вспотел.", "Sürekli terledim.", "내내 땀을 흘렸어요."),
    };

    /// <summary>
    /// Despite the word Table in the name, the texts praise the computer's hardware and the seat
    /// for gaming, not the furniture. It is the top of four grades, followed by MidTable, LowTable
    /// and VeryLowTable.
    /// </summary>
    public static readonly Msg[] PerfectTable =
    {
        new("Amazing setup, top hardware!", "Installation incroyable, matériel haut de gamme !", "Tolles Setup, Top-Hardware!",
            "¡Equipo increíble, hardware de primera!", "配置超棒，硬件一流！", "最高のセットアップ、一流の機材！", "Świetny sprzęt, najwyższa półka!",
            "Setup incrível, hardware de ponta!", "Отличное железо, всё на высшем уровне!", "Harika kurulum, üst düzey donanım!", "최고의 장비, 하드웨어가 끝내줘요!"),
        new("Best gaming seat in town.", "La meilleure place de jeu en ville.", "Der beste Spielplatz der Stadt.", "El mejor puesto de juego de la ciudad.",
            "城里最好的游戏座位。", "町でいちばんのゲーム席。", "Najlepsze stanowisko w mieście.", "O melhor lugar para jogar da cidade.",
            "Лучшее игровое место в городе.", "Şehirdeki en iyi oyun yeri.", "동네 최고의 게임 자리예요."),
    };

    /// <summary>
    /// The neutral grade: satisfied, without praise. Commas occur inside the strings, as in "Decent
    /// computer, no complaints.", so count quoted strings and not commas when checking that an
    /// entry has its eleven languages.
    /// </summary>
    public static readonly Msg[] MidTable =
    {
        new("Decent computer, no complaints.", "Ordinateur correct, rien à redire.", "Ordentlicher Rechner, keine Beschwerden.",
            "Ordenador decente, sin quejas.", "电脑还不错，没什么可抱怨的。", "まあまあのパソコン、不満はない。", "Przyzwoity komputer, bez zastrzeżeń.",
            "Computador decente, sem reclamações.", "Нормальный компьютер, без претензий.", "İdare eder bir bilgisayar, şikayetim yok.", "괜찮은 컴퓨터, 불만 없어요."),
        new("Good enough for a few rounds.", "Assez bien pour quelques parties.", "Gut genug für ein paar Runden.", "Suficiente para unas partidas.",
            "玩几局足够了。", "何回か遊ぶには十分。", "Wystarczy na kilka rund.", "Bom o bastante para umas partidas.",
            "Для пары раундов сойдёт.", "Birkaç el için yeterli.", "몇 판 하기엔 충분해요."),
    };

    /// <summary>
    /// The first grade that finds fault, but mildly: "a bit slow", "could be better". It blames the
    /// parts of the machine, so it should not stand in for BadVirus, which gives another cause for
    /// a bad session.
    /// </summary>
    public static readonly Msg[] LowTable =
    {
        new("The computer was a bit slow.", "L'ordinateur était un peu lent.", "Der Rechner war etwas langsam.", "El ordenador iba algo lento.",
            "电脑有点慢。", "パソコンが少し遅かった。", "Komputer był trochę wolny.", "O computador estava meio lento.", "Компьютер немного тормозил.",
            "Bilgisayar biraz yavaştı.", "컴퓨터가 좀 느렸어요."),
        new("The hardware could be better.", "Le matériel pourrait être meilleur.", "Die Hardware könnte besser sein.", "El hardware podría ser mejor.",
            "硬件还可以更好。", "機材はもう少し良くてもいい。", "Sprzęt mógłby być lepszy.", "O hardware poderia ser melhor.",
            "Железо могло быть и получше.", "Donanım daha iyi olabilirdi.", "장비가 더 좋았으면 해요."),
    };

    /// <summary>
    /// The bottom hardware grade. The second entry says that everything lagged, a step beyond the
    /// slight slowness in LowTable, so the two lists should not trade entries.
    /// </summary>
    public static readonly Msg[] VeryLowTable =
    {
        new("This computer belongs in a museum.", "Cet ordinateur a sa place au musée.", "Dieser Rechner gehört ins Museum.",
            "Este ordenador es de museo.", "这台电脑该进博物馆了。", "このパソコンは博物館行きだ。", "Ten komputer nadaje się do muzeum.",
            "Este computador é peça de museu.", "Этому компьютеру место в музее.", "Bu bilgisayar müzelik.", "이 컴퓨터는 박물관에 가야 해요."),
        new("Terrible hardware, everything lagged.", "Matériel horrible, tout ramait.", "Furchtbare Hardware, alles hat geruckelt.",
            "Hardware horrible, todo iba a tirones.", "硬件太差，一直卡顿。", "ひどい機材で、全部カクカクだった。", "Fatalny sprzęt, wszystko się cięło.",
            "Hardware horrível, tudo travava.", "Ужасное железо, всё лагало.", "Berbat donanım, her şey takıldı.", "장비가 최악이라 계속 렉이 걸렸어요."),
    };

    /// <summary>
    /// Praise that is tied to no single measurement: the place, its owner, the intention to return.
    /// Since it mentions neither food, hardware nor temperature, it cannot contradict a comment
    /// from those lists. New entries should stay as general.
    /// </summary>
    public static readonly Msg[] RandomGood =
    {
        new("Nice place, I'll come again!", "Endroit sympa, je reviendrai !", "Schöner Laden, ich komme wieder!", "¡Buen sitio, volveré!",
            "地方不错，我还会再来！", "いい店、また来るよ！", "Fajne miejsce, wrócę tu!", "Lugar legal, vou voltar!", "Хорошее место, приду ещё!",
            "Güzel yer, yine gelirim!", "좋은 곳이에요, 또 올게요!"),
        new("Friendly owner and a cozy cafe.", "Patron sympathique et café chaleureux.", "Netter Besitzer und ein gemütliches Café.",
            "Dueño amable y un café acogedor.", "老板很友善，网吧很舒适。", "親切な店長と居心地のいい店。", "Miły właściciel i przytulna kawiarenka.",
            "Dono simpático e um café aconchegante.", "Приветливый хозяин и уютное кафе.", "Güler yüzlü sahip ve rahat bir kafe.", "친절한 사장님과 아늑한 카페예요."),
    };

    /// <summary>
    /// The negative counterpart of RandomGood. It gives no cause the player could act on, apart
    /// from a vague remark about value for money, so a complaint with a known reason belongs in the
    /// list for that reason.
    /// </summary>
    public static readonly Msg[] RandomBad =
    {
        new("Not my kind of place.", "Pas mon genre d'endroit.", "Nicht mein Fall.", "No es mi tipo de sitio.", "不是我喜欢的地方。",
            "好みの店じゃない。", "Nie moje klimaty.", "Não é o meu tipo de lugar.", "Не моё место.", "Bana göre bir yer değil.", "제 스타일은 아니에요."),
        new("I expected more for the money.", "Je m'attendais à mieux pour le prix.", "Für das Geld hatte ich mehr erwartet.",
            "Esperaba más por el precio.", "这个价钱我期望更高。", "値段の割にいまいち。", "Za te pieniądze spodziewałem się więcej.",
            "Esperava mais pelo preço.", "За такие деньги ждал большего.", "Bu paraya daha fazlasını beklerdim.", "가격에 비해 아쉬웠어요."),
    };

    /// <summary>
    /// The first entry speaks of finding no usable toilet, the second asks for a repair and so
    /// takes for granted that a toilet exists. Keep both situations in mind when rewording either
    /// one.
    /// </summary>
    public static readonly Msg[] NoToiletBad =
    {
        new("There was no toilet I could use!", "Il n'y avait pas de toilettes utilisables !", "Es gab keine Toilette, die ich benutzen konnte!",
            "¡No había un baño que pudiera usar!", "没有能用的厕所！", "使えるトイレがなかった！", "Nie było toalety, z której mógłbym skorzystać!",
            "Não havia banheiro para usar!", "Не нашлось ни одного туалета!", "Kullanabileceğim bir tuvalet yoktu!", "쓸 수 있는 화장실이 없었어요!"),
        new("Please fix the toilet.", "Réparez les toilettes, s'il vous plaît.", "Bitte repariert die Toilette.", "Arreglen el baño, por favor.",
            "请修好厕所。", "トイレを直してください。", "Naprawcie toaletę, proszę.", "Consertem o banheiro, por favor.", "Почините туалет, пожалуйста.",
            "Lütfen tuvaleti tamir edin.", "화장실 좀 고쳐 주세요."),
    };

    /// <summary>
    /// Unlike RandomBad, this list names a definite cause, the smell, in spite of the shared
    /// prefix. Both entries speak of the room as a whole and not of the customer's own seat.
    /// </summary>
    public static readonly Msg[] RandomBadSmell =
    {
        new("It smelled awful in there.", "Ça sentait horriblement mauvais.", "Es hat furchtbar gerochen.", "Olía fatal.", "里面臭死了。",
            "中はひどい臭いだった。", "Okropnie tam śmierdziało.", "Tinha um cheiro horrível.", "Там ужасно воняло.", "İçerisi berbat kokuyordu.", "안에서 냄새가 지독했어요."),
        new("Open a window, please!", "Ouvrez une fenêtre, par pitié !", "Macht bitte mal ein Fenster auf!", "¡Abran una ventana, por favor!",
            "请开开窗吧！", "窓を開けてくれ！", "Otwórzcie okno, proszę!", "Abram uma janela, por favor!", "Откройте окно, пожалуйста!",
            "Lütfen bir pencere açın!", "창문 좀 열어 주세요!"),
    };

    /// <summary>
    /// Covers two kinds of dirt: rubbish lying around the customer's seat and a filthy floor. An
    /// entry about bad air belongs in RandomBadSmell, so that the review points the player at the
    /// right thing to clean.
    /// </summary>
    public static readonly Msg[] RandomBadTrash =
    {
        new("Trash everywhere around my seat.", "Des déchets partout autour de ma place.", "Überall Müll um meinen Platz.",
            "Basura por todas partes alrededor de mi sitio.", "我座位周围全是垃圾。", "席の周りがゴミだらけだった。", "Wszędzie śmieci wokół mojego miejsca.",
            "Lixo por todo lado perto do meu lugar.", "Вокруг моего места сплошной мусор.", "Yerimin etrafı çöp doluydu.", "제 자리 주변이 온통 쓰레기였어요."),
        new("The floor was filthy.", "Le sol était dégoûtant.", "Der Boden war dreckig.", "El suelo estaba asqueroso.", "地板脏极了。",
            "床が汚かった。", "Podłoga była brudna.", "O chão estava imundo.", "Пол был грязный.", "Yer çok pisti.", "바닥이 너무 더러웠어요."),
    };

    /// <summary>
    /// Both entries mean that the order never came, not that it was late or tasted bad. Example: a
    /// customer served after a long wait would be telling an untruth with "My order never arrived."
    /// </summary>
    public static readonly Msg[] BadOrder =
    {
        new("My order never arrived.", "Ma commande n'est jamais arrivée.", "Meine Bestellung kam nie an.", "Mi pedido nunca llegó.",
            "我点的东西一直没来。", "注文したものが来なかった。", "Moje zamówienie nigdy nie dotarło.", "Meu pedido nunca chegou.",
            "Мой заказ так и не принесли.", "Siparişim hiç gelmedi.", "주문한 게 끝내 안 왔어요."),
        new("I waited for my food for nothing.", "J'ai attendu mon repas pour rien.", "Ich habe umsonst auf mein Essen gewartet.",
            "Esperé mi comida para nada.", "我白等了半天的饭。", "料理を待ったのに無駄だった。", "Na próżno czekałem na jedzenie.",
            "Esperei a comida à toa.", "Зря ждал свою еду.", "Yemeğimi boşuna bekledim.", "음식을 헛되이 기다렸어요."),
    };

    /// <summary>
    /// Takes for granted that the customer was served. One entry praises the taste and the other
    /// the speed, so a caller that picks freely between them is claiming that either would be true
    /// of the order.
    /// </summary>
    public static readonly Msg[] GoodOrder =
    {
        new("The food was delicious!", "La nourriture était délicieuse !", "Das Essen war lecker!", "¡La comida estaba deliciosa!",
            "吃的很好吃！", "料理がおいしかった！", "Jedzenie było pyszne!", "A comida estava deliciosa!", "Еда была вкусной!",
            "Yemekler çok lezzetliydi!", "음식이 맛있었어요!"),
        new("Quick service, got my snack fast.", "Service rapide, mon en-cas est vite arrivé.", "Schneller Service, mein Snack kam flott.",
            "Servicio rápido, mi tentempié llegó enseguida.", "服务很快，零食马上就到了。", "サービスが早く、軽食もすぐ来た。", "Szybka obsługa, przekąska była od razu.",
            "Serviço rápido, meu lanche chegou logo.", "Быстрое обслуживание, перекус принесли сразу.", "Hızlı servis, atıştırmalığım çabuk geldi.", "서비스가 빨라서 간식이 금방 나왔어요."),
    };

    /// <summary>
    /// Separates an infected computer from a weak one: the texts mention viruses and pop-ups and
    /// leave the hardware alone. A customer can therefore complain here even about a machine that
    /// would earn PerfectTable for its parts.
    /// </summary>
    public static readonly Msg[] BadVirus =
    {
        new("The computer was full of viruses!", "L'ordinateur était plein de virus !", "Der Rechner war voller Viren!",
            "¡El ordenador estaba lleno de virus!", "电脑里全是病毒！", "パソコンがウイルスだらけだった！", "Komputer był pełen wirusów!",
            "O computador estava cheio de vírus!", "Компьютер был полон вирусов!", "Bilgisayar virüs doluydu!", "컴퓨터가 바이러스투성이였어요!"),
        new("Pop-ups everywhere, I couldn't play.", "Des fenêtres partout, impossible de jouer.", "Überall Pop-ups, ich konnte nicht spielen.",
            "Ventanas emergentes por todas partes, no pude jugar.", "到处都是弹窗，根本没法玩。", "ポップアップだらけで遊べなかった。", "Wszędzie wyskakujące okna, nie dało się grać.",
            "Pop-ups por todo lado, não consegui jogar.", "Всплывающие окна повсюду, играть невозможно.", "Her yerde açılır pencere, oynayamadım.", "팝업이 계속 떠서 게임을 못 했어요."),
    };
}
