/*
 * Supplies the skill wording in eleven languages and looks it up by skill id. Each Msg takes its
 * strings by position: English, French, German, Spanish, Simplified Chinese, Japanese, Polish,
 * Portuguese, Russian, Turkish, Korean; swapping two still compiles but puts text under the wrong
 * language. SkillTexts pairs a node's name with its explanation; the panel and ability labels are
 * outside it and are reached through their own fields. Its switch compares ids exactly, case
 * included: "skillminer" gives the Miner pair, while "SkillMiner", an unlisted id or null gives
 * null, which callers must test for before using the pair.
 */
namespace Quillmere.Game;

// Texts of the skills panel: the skill currency, the ability names and every node of the skill tree.
public static partial class Messages
{
    /// <summary>
    /// A complete sentence per language, since gluing EntrepreneurialSoul into a template would
    /// break the grammar: Polish "Duch" has to become "ducha" here, and Russian "дух" becomes
    /// "духа". The currency is thus spelled out in both entries, and renaming it means editing
    /// both.
    /// </summary>
    public static readonly Msg SoulNotEnough = new(
        "Entrepreneurial soul is not enough!",
        "Pas assez d'âme d'entrepreneur !",
        "Nicht genug Unternehmergeist!",
        "¡No tienes suficiente espíritu emprendedor!",
        "企业家精神不足！",
        "起業家魂が足りません！",
        "Za mało ducha przedsiębiorczości!",
        "Espírito empreendedor insuficiente!",
        "Недостаточно предпринимательского духа!",
        "Girişimci ruhu yetersiz!",
        "기업가 정신이 부족합니다!");

    /// <summary>
    /// A bare label in its dictionary form, with no placeholder for an amount and no punctuation.
    /// Whatever shows a balance has to add the number itself.
    /// </summary>
    public static readonly Msg EntrepreneurialSoul = new(
        "Entrepreneurial soul", "Âme d'entrepreneur", "Unternehmergeist", "Espíritu emprendedor", "企业家精神",
        "起業家魂", "Duch przedsiębiorczości", "Espírito empreendedor", "Предпринимательский дух", "Girişimci ruhu",
        "기업가 정신");

    /// <summary>
    /// The word for "skill" chosen here returns in SkillHoldHint, for example German "Fertigkeit",
    /// Chinese "技能" and Japanese "スキル". It must stay distinct from the word in AbilitiesTitle, or
    /// the player can't tell the tree from the abilities.
    /// </summary>
    public static readonly Msg SkillTreeTitle = new(
        "Skill Tree", "Arbre de compétences", "Fertigkeitenbaum", "Árbol de habilidades", "技能树", "スキルツリー",
        "Drzewko umiejętności", "Árvore de habilidades", "Дерево навыков", "Beceri ağacı", "스킬 트리");

    /// <summary>
    /// Chinese and Japanese share the same two characters, so the repeated string is correct and
    /// both positions are needed. Dropping one would shift the languages after it.
    /// </summary>
    public static readonly Msg AbilitiesTitle = new(
        "Abilities", "Capacités", "Eigenschaften", "Aptitudes", "能力", "能力",
        "Zdolności", "Atributos", "Способности", "Yetenekler", "능력치");

    /// <summary>
    /// Built on the same word as AbilitiesTitle in each language, such as "Eigenschaften" and
    /// "Eigenschaftspunkte", so a new term there has to be carried over here. The form is fixed and
    /// does not inflect with a count: Russian keeps the plural "Очки" even beside a 1.
    /// </summary>
    public static readonly Msg AbilityPoints = new(
        "Ability points", "Points de capacité", "Eigenschaftspunkte", "Puntos de aptitud", "能力点", "能力ポイント",
        "Punkty zdolności", "Pontos de atributo", "Очки способностей", "Yetenek puanı", "능력치 포인트");

    /// <summary>
    /// The hold time is part of the text, as a word or as a digit ("1秒", "1초"), and is not read
    /// from any setting. Changing the time needed to unlock a skill means editing all eleven
    /// strings. The tone set here carries through the explanations: French and Russian address the
    /// player formally, German, Spanish, Polish and Turkish informally.
    /// </summary>
    public static readonly Msg SkillHoldHint = new(
        "Hold a skill for one second to unlock it.",
        "Maintenez une compétence une seconde pour la débloquer.",
        "Halte eine Fertigkeit eine Sekunde lang gedrückt, um sie freizuschalten.",
        "Mantén pulsada una habilidad un segundo para desbloquearla.",
        "按住技能一秒即可解锁。",
        "スキルを1秒長押しすると解放できます。",
        "Przytrzymaj umiejętność przez sekundę, aby ją odblokować.",
        "Segure uma habilidade por um segundo para desbloqueá-la.",
        "Удерживайте навык одну секунду, чтобы открыть его.",
        "Bir beceriyi açmak için bir saniye basılı tut.",
        "스킬을 1초 동안 누르고 있으면 해금됩니다.");

    // energy, hunger and sleep share the HUD bars' labels
    public static readonly Msg AbilityStrength = new(
        "Strength", "Force", "Stärke", "Fuerza", "力量", "筋力", "Siła", "Força", "Сила", "Güç", "힘");

    /// <summary>
    /// No explanation goes with an ability, so SkillTexts has no entry for it. Strength is
    /// mentioned again in the punch explanations; speed is not mentioned by any skill text.
    /// </summary>
    public static readonly Msg AbilitySpeed = new(
        "Speed", "Vitesse", "Tempo", "Velocidad", "速度", "スピード", "Szybkość", "Velocidade", "Скорость", "Hız", "속도");

    // skill nodes: a name and an explanation each

    public static readonly Msg SkillTraniedName = new(
        "Trained", "Entraîné", "Trainiert", "Entrenado", "训练有素", "鍛錬",
        "Wytrenowany", "Treinado", "Тренированный", "Antrenmanlı", "단련된 몸");

    /// <summary>
    /// Describes two effects of one node, the stamina spent on running and the stamina lost when
    /// hit, so both halves must stay true if the skill changes. No amounts are given, which lets
    /// the figures be tuned without touching the text as long as both remain reductions. The id in
    /// SkillTexts is spelled "skilltranied"; correcting the spelling on one side only would turn
    /// the lookup into null.
    /// </summary>
    public static readonly Msg SkillTraniedExplanation = new(
        "Running tires you less, and blows cost you less stamina.",
        "Courir vous fatigue moins et les coups vous coûtent moins d'endurance.",
        "Laufen ermüdet dich weniger, und Schläge kosten dich weniger Ausdauer.",
        "Correr te cansa menos y los golpes te quitan menos resistencia.",
        "奔跑更省体力，挨打时损失的体力也更少。",
        "走ってもスタミナが減りにくくなり、殴られたときのスタミナの減りも少なくなります。",
        "Bieganie mniej cię męczy, a ciosy odbierają ci mniej wytrzymałości.",
        "Correr cansa menos e os golpes tiram menos resistência.",
        "Бег утомляет меньше, а удары отнимают меньше выносливости.",
        "Koşmak seni daha az yorar, darbeler daha az dayanıklılık götürür.",
        "달리기로 스태미나가 덜 소모되고, 맞았을 때 잃는 스태미나도 줄어듭니다.");

    /// <summary>
    /// Second step, under the id "skilltranied2". The digit is not parsed: each step is a separate
    /// arm in SkillTexts, so "skilltranied3" would give null until it had two texts and an arm of
    /// its own. Spanish, Polish and Portuguese rightly share one word.
    /// </summary>
    public static readonly Msg SkillTranied2Name = new(
        "Athlete", "Athlète", "Athlet", "Atleta", "运动健将", "アスリート",
        "Atleta", "Atleta", "Атлет", "Atlet", "운동선수");

    /// <summary>
    /// "Even less" is measured against SkillTraniedExplanation and repeats its two effects in the
    /// same order. If one effect is dropped or added there, this text has to follow.
    /// </summary>
    public static readonly Msg SkillTranied2Explanation = new(
        "Running tires you even less, and blows cost you even less stamina.",
        "Courir vous fatigue encore moins et les coups vous coûtent encore moins d'endurance.",
        "Laufen ermüdet dich noch weniger, und Schläge kosten dich noch weniger Ausdauer.",
        "Correr te cansa aún menos y los golpes te quitan aún menos resistencia.",
        "奔跑消耗的体力进一步减少，挨打时损失的体力也更少。",
        "走ったときのスタミナ消費がさらに減り、殴られたときの減りもさらに少なくなります。",
        "Bieganie męczy cię jeszcze mniej, a ciosy odbierają ci jeszcze mniej wytrzymałości.",
        "Correr cansa ainda menos e os golpes tiram ainda menos resistência.",
        "Бег утомляет ещё меньше, а удары отнимают ещё меньше выносливости.",
        "Koşmak seni daha da az yorar, darbeler daha da az dayanıklılık götürür.",
        "달리기 스태미나 소모가 더 줄고, 맞았을 때 잃는 스태미나도 더 줄어듭니다.");

    /// <summary>
    /// The title is a figure of speech and is rendered by a local idiom, such as "Dickes Fell" or
    /// "Casca grossa", so the strings are not word-for-word equivalents. The id is "skillcheeky",
    /// which can't be guessed from the English title.
    /// </summary>
    public static readonly Msg SkillCheekyName = new(
        "Thick Skin", "Peau dure", "Dickes Fell", "Piel dura", "皮糙肉厚", "面の皮",
        "Gruba skóra", "Casca grossa", "Толстокожий", "Kalın Deri", "철면피");

    /// <summary>
    /// An absolute promise, where the two Tranied steps only lower the loss: the text is true only
    /// if a blow takes exactly zero stamina. It covers neither the stamina spent on running nor the
    /// injury from a blow, which belongs to SkillBodyExplanation.
    /// </summary>
    public static readonly Msg SkillCheekyExplanation = new(
        "Blows no longer cost you any stamina.",
        "Les coups ne vous coûtent plus aucune endurance.",
        "Schläge kosten dich keine Ausdauer mehr.",
        "Los golpes ya no te quitan resistencia.",
        "挨打不再损失体力。",
        "殴られてもスタミナが減らなくなります。",
        "Ciosy nie odbierają ci już wytrzymałości.",
        "Os golpes não tiram mais a sua resistência.",
        "Удары больше не отнимают выносливость.",
        "Darbeler artık dayanıklılığını düşürmez.",
        "맞아도 더 이상 스태미나가 줄지 않습니다.");

    public static readonly Msg SkillMinerName = new(
        "Miner", "Mineur", "Schürfer", "Minero", "矿工", "マイナー",
        "Górnik", "Minerador", "Майнер", "Madenci", "채굴자");

    /// <summary>
    /// 25 is the new total and not an addition: it replaces the starting limit of 10, a gain of 15
    /// devices. Both numbers are typed into every string, so changing either limit in the game
    /// rules leaves eleven texts to update, and a changed starting limit matters here even if the
    /// skill itself stays the same.
    /// </summary>
    public static readonly Msg SkillMinerExplanation = new(
        "Run up to 25 mining devices instead of 10.",
        "Faites tourner jusqu'à 25 appareils de minage au lieu de 10.",
        "Betreibe bis zu 25 Mining-Geräte statt 10.",
        "Usa hasta 25 equipos de minería en lugar de 10.",
        "最多可运行 25 台挖矿设备（原为 10 台）。",
        "採掘機を10台ではなく最大25台まで稼働できます。",
        "Możesz uruchomić do 25 koparek zamiast 10.",
        "Opere até 25 equipamentos de mineração em vez de 10.",
        "Можно держать до 25 майнинг-устройств вместо 10.",
        "10 yerine 25 adede kadar madencilik cihazı çalıştırabilirsin.",
        "채굴 장비를 10대 대신 최대 25대까지 운영할 수 있습니다.");

    /// <summary>
    /// Several languages extend the word used in SkillMinerName, for example "Mineur" to "Mineur
    /// expert" and "マイナー" to "熟練マイナー". Retranslating the first title therefore usually calls for a
    /// matching change here.
    /// </summary>
    public static readonly Msg SkillMiner2Name = new(
        "Expert Miner", "Mineur expert", "Profi-Schürfer", "Minero experto", "挖矿专家", "熟練マイナー",
        "Doświadczony górnik", "Minerador experiente", "Опытный майнер", "Usta Madenci", "숙련 채굴자");

    /// <summary>
    /// Again a total: 40 takes the place of 25, which is 15 more. The earlier limit is not quoted,
    /// so unlike the first step this text depends on one number only.
    /// </summary>
    public static readonly Msg SkillMiner2Explanation = new(
        "Run up to 40 mining devices.",
        "Faites tourner jusqu'à 40 appareils de minage.",
        "Betreibe bis zu 40 Mining-Geräte.",
        "Usa hasta 40 equipos de minería.",
        "最多可运行 40 台挖矿设备。",
        "採掘機を最大40台まで稼働できます。",
        "Możesz uruchomić do 40 koparek.",
        "Opere até 40 equipamentos de mineração.",
        "Можно держать до 40 майнинг-устройств.",
        "40 adede kadar madencilik cihazı çalıştırabilirsin.",
        "채굴 장비를 최대 40대까지 운영할 수 있습니다.");

    public static readonly Msg SkillMiner3Name = new(
        "Mining Tycoon", "Magnat du minage", "Mining-Magnat", "Magnate de la minería", "挖矿大亨", "採掘王",
        "Magnat wydobycia", "Magnata da mineração", "Майнинг-магнат", "Madencilik Kralı", "채굴 재벌");

    /// <summary>
    /// The totals run 10, 25, 40, 70, so this step adds 30. Reading the three texts as bonuses
    /// would give 10 + 25 + 40 + 70 = 145 devices, which is not what they promise.
    /// </summary>
    public static readonly Msg SkillMiner3Explanation = new(
        "Run up to 70 mining devices.",
        "Faites tourner jusqu'à 70 appareils de minage.",
        "Betreibe bis zu 70 Mining-Geräte.",
        "Usa hasta 70 equipos de minería.",
        "最多可运行 70 台挖矿设备。",
        "採掘機を最大70台まで稼働できます。",
        "Możesz uruchomić do 70 koparek.",
        "Opere até 70 equipamentos de mineração.",
        "Можно держать до 70 майнинг-устройств.",
        "70 adede kadar madencilik cihazı çalıştırabilirsin.",
        "채굴 장비를 최대 70대까지 운영할 수 있습니다.");

    /// <summary>
    /// The id "skillthief" names whom the skill works against: the title and explanation present
    /// the player as the one on guard, not as the one stealing.
    /// </summary>
    public static readonly Msg SkillThiefName = new(
        "Watchful Eye", "Œil vigilant", "Wachsames Auge", "Ojo avizor", "明察秋毫", "用心深さ",
        "Czujne oko", "Olho vivo", "Зоркий глаз", "Keskin Göz", "매의 눈");

    /// <summary>
    /// Promises a lower success rate for thefts, not fewer attempts and not full protection. A rule
    /// that cut the number of robbers instead would need different wording.
    /// </summary>
    public static readonly Msg SkillThiefExplanation = new(
        "Robbers succeed less often when they try to steal from you.",
        "Les voleurs réussissent moins souvent à vous dérober quelque chose.",
        "Diebe haben seltener Erfolg, wenn sie dich bestehlen wollen.",
        "Los ladrones tienen éxito con menos frecuencia cuando intentan robarte.",
        "小偷行窃得手的几率降低。",
        "泥棒に盗まれにくくなります。",
        "Złodziejom rzadziej udaje się cię okraść.",
        "Os ladrões conseguem roubar você com menos frequência.",
        "Воришкам реже удаётся вас обокрасть.",
        "Hırsızların senden bir şey çalması zorlaşır.",
        "도둑이 물건을 훔치는 데 성공할 확률이 줄어듭니다.");

    public static readonly Msg SkillCustomerName = new(
        "Popular Spot", "Lieu populaire", "Beliebter Treffpunkt", "Sitio popular", "人气小店", "人気店",
        "Popularne miejsce", "Ponto popular", "Популярное место", "Popüler Mekan", "인기 매장");

    /// <summary>
    /// "May" carries meaning: the possible number of arrivals per hour rises by one, but the extra
    /// customer is not guaranteed. Keep that doubt in each translation, as in German "kann" and
    /// Russian "может".
    /// </summary>
    public static readonly Msg SkillCustomerExplanation = new(
        "One more customer may arrive each hour.",
        "Un client de plus peut arriver chaque heure.",
        "Pro Stunde kann ein Kunde mehr kommen.",
        "Puede llegar un cliente más cada hora.",
        "每小时可多来一位顾客。",
        "1時間ごとに来店する客が1人増えることがあります。",
        "Co godzinę może przyjść o jednego klienta więcej.",
        "Pode chegar um cliente a mais a cada hora.",
        "Каждый час может прийти на одного клиента больше.",
        "Her saat bir müşteri daha gelebilir.",
        "매시간 손님이 한 명 더 올 수 있습니다.");

    public static readonly Msg SkillCustomer2Name = new(
        "Crowd Puller", "Attire-foule", "Publikumsmagnet", "Imán de clientes", "门庭若市", "行列のできる店",
        "Magnes na klientów", "Casa cheia", "Магнит для публики", "Kalabalık Mıknatısı", "손님 자석");

    /// <summary>
    /// Counts on top of SkillCustomerExplanation: one possible extra customer from the first step
    /// and one from this, so up to two more per hour with both. It does not replace the earlier
    /// bonus, unlike the mining steps, whose texts state totals.
    /// </summary>
    public static readonly Msg SkillCustomer2Explanation = new(
        "Yet another customer may arrive each hour.",
        "Encore un client de plus peut arriver chaque heure.",
        "Pro Stunde kann noch ein weiterer Kunde kommen.",
        "Puede llegar otro cliente más cada hora.",
        "每小时可再多来一位顾客。",
        "1時間ごとに来店する客がさらに1人増えることがあります。",
        "Co godzinę może przyjść jeszcze jeden klient więcej.",
        "Pode chegar mais um cliente extra a cada hora.",
        "Каждый час может прийти ещё на одного клиента больше.",
        "Her saat bir müşteri daha fazla gelebilir.",
        "매시간 손님이 한 명 더 추가로 올 수 있습니다.");

    /// <summary>
    /// English and German use the same word, so the first and third strings are meant to be equal.
    /// </summary>
    public static readonly Msg SkillBoxingName = new(
        "Boxer", "Boxeur", "Boxer", "Boxeador", "拳击手", "ボクサー",
        "Bokser", "Boxeador", "Боксёр", "Boksör", "복서");

    /// <summary>
    /// Speaks of how often punches hit. How much they hurt is the subject of the SkillPunch texts,
    /// and how often they knock someone down that of SkillHammerExplanation, so the three stay
    /// separate when one of them is reworded.
    /// </summary>
    public static readonly Msg SkillBoxingExplanation = new(
        "Your punches land more often in a fight.",
        "Vos coups de poing touchent plus souvent lors d'une bagarre.",
        "Deine Schläge treffen im Kampf öfter.",
        "Tus puñetazos aciertan más a menudo en una pelea.",
        "打架时你的拳头更容易命中。",
        "ケンカでパンチが当たりやすくなります。",
        "W bójce twoje ciosy częściej trafiają.",
        "Seus socos acertam com mais frequência numa briga.",
        "В драке ваши удары чаще достигают цели.",
        "Kavgada yumrukların daha sık isabet eder.",
        "싸움에서 주먹이 더 자주 적중합니다.");

    /// <summary>
    /// The first three strings are identical because English, French and German share the word;
    /// each must still be given to keep the later languages in position.
    /// </summary>
    public static readonly Msg SkillBoxing2Name = new(
        "Champion", "Champion", "Champion", "Campeón", "拳王", "チャンピオン",
        "Mistrz ringu", "Campeão", "Чемпион", "Şampiyon", "챔피언");

    public static readonly Msg SkillBoxing2Explanation = new(
        "Your punches land even more often in a fight.",
        "Vos coups de poing touchent encore plus souvent lors d'une bagarre.",
        "Deine Schläge treffen im Kampf noch öfter.",
        "Tus puñetazos aciertan aún más a menudo en una pelea.",
        "打架时你的拳头命中率进一步提高。",
        "ケンカでパンチがさらに当たりやすくなります。",
        "W bójce twoje ciosy trafiają jeszcze częściej.",
        "Seus socos acertam com ainda mais frequência numa briga.",
        "В драке ваши удары достигают цели ещё чаще.",
        "Kavgada yumrukların daha da sık isabet eder.",
        "싸움에서 주먹이 훨씬 더 자주 적중합니다.");

    public static readonly Msg SkillPunchName = new(
        "Heavy Hand", "Main lourde", "Schwere Hand", "Mano dura", "重拳", "重い拳",
        "Ciężka ręka", "Mão pesada", "Тяжёлая рука", "Ağır El", "묵직한 손");

    /// <summary>
    /// States two things: more damage, and a bonus that grows with the Strength ability. Several
    /// translations reuse the word from AbilityStrength, such as "力量", "筋力" and "힘", so a renamed
    /// ability has to be followed up here and in the two later punch steps.
    /// </summary>
    public static readonly Msg SkillPunchExplanation = new(
        "Your punches do more damage, the more so the stronger you are.",
        "Vos coups de poing font plus de dégâts, d'autant plus que vous êtes fort.",
        "Deine Schläge richten mehr Schaden an – je stärker du bist, desto mehr.",
        "Tus puñetazos hacen más daño, y más cuanto más fuerte seas.",
        "你的拳头伤害更高，力量越强伤害越大。",
        "パンチのダメージが上がります。筋力が高いほど効果が大きくなります。",
        "Twoje ciosy zadają więcej obrażeń – tym więcej, im jesteś silniejszy.",
        "Seus socos causam mais dano, tanto mais quanto maior for a sua força.",
        "Ваши удары наносят больше урона — тем больше, чем вы сильнее.",
        "Yumrukların daha fazla hasar verir; ne kadar güçlüysen o kadar fazla.",
        "주먹의 피해가 늘어나며, 힘이 셀수록 더 커집니다.");

    /// <summary>
    /// Iron here and steel in SkillPunch3Name let the player read the order of the steps from the
    /// material. Swapping or reusing the metals would hide which step is stronger.
    /// </summary>
    public static readonly Msg SkillPunch2Name = new(
        "Iron Fist", "Poing de fer", "Eiserne Faust", "Puño de hierro", "铁拳", "鉄拳",
        "Żelazna pięść", "Punho de ferro", "Железный кулак", "Demir Yumruk", "무쇠 주먹");

    /// <summary>
    /// Relative to SkillPunchExplanation in damage, while the dependence on strength is stated
    /// again in full, so this text can be understood without the first one.
    /// </summary>
    public static readonly Msg SkillPunch2Explanation = new(
        "Your punches do even more damage, growing with your strength.",
        "Vos coups de poing font encore plus de dégâts, selon votre force.",
        "Deine Schläge richten noch mehr Schaden an, je nach deiner Stärke.",
        "Tus puñetazos hacen aún más daño según tu fuerza.",
        "你的拳头伤害进一步提高，随力量增长。",
        "パンチのダメージがさらに上がり、筋力に応じて大きくなります。",
        "Twoje ciosy zadają jeszcze więcej obrażeń, zależnie od twojej siły.",
        "Seus socos causam ainda mais dano, conforme a sua força.",
        "Ваши удары наносят ещё больше урона в зависимости от силы.",
        "Yumrukların gücüne göre daha da fazla hasar verir.",
        "주먹의 피해가 더 늘어나며, 힘에 따라 커집니다.");

    public static readonly Msg SkillPunch3Name = new(
        "Steel Fist", "Poing d'acier", "Stahlfaust", "Puño de acero", "钢拳", "鋼の拳",
        "Stalowa pięść", "Punho de aço", "Стальной кулак", "Çelik Yumruk", "강철 주먹");

    /// <summary>
    /// A superlative, true only while this is the last punch step. Adding a fourth one would mean
    /// rewording it in all eleven languages, besides writing the new texts.
    /// </summary>
    public static readonly Msg SkillPunch3Explanation = new(
        "Your punches hit hardest of all, growing with your strength.",
        "Vos coups de poing frappent plus fort que jamais, selon votre force.",
        "Deine Schläge treffen am härtesten, je nach deiner Stärke.",
        "Tus puñetazos golpean más fuerte que nunca según tu fuerza.",
        "你的拳头伤害达到最高，随力量增长。",
        "パンチのダメージが最大になり、筋力に応じて大きくなります。",
        "Twoje ciosy są najmocniejsze, zależnie od twojej siły.",
        "Seus socos atingem com força máxima, conforme a sua força.",
        "Ваши удары бьют сильнее всего в зависимости от силы.",
        "Yumrukların gücüne göre en yüksek hasarı verir.",
        "주먹의 피해가 최고가 되며, 힘에 따라 커집니다.");

    /// <summary>
    /// SkillTexts reaches this pair through the id "skillbasketballbat", though the field says Bat
    /// and the explanation speaks of baseball. The id is what counts for the lookup: "skillbat"
    /// gives null.
    /// </summary>
    public static readonly Msg SkillBatName = new(
        "Slugger", "Cogneur", "Schlagmann", "Bateador", "强击手", "スラッガー",
        "Pałkarz", "Rebatedor", "Отбивающий", "Vurucu", "강타자");

    /// <summary>
    /// Limited to hits with the bat, and without the link to strength that the punch texts have.
    /// The two kinds of damage bonus are described separately, so changing one leaves the other's
    /// text valid.
    /// </summary>
    public static readonly Msg SkillBatExplanation = new(
        "Baseball bat hits do more damage.",
        "Les coups de batte de baseball font plus de dégâts.",
        "Treffer mit dem Baseballschläger richten mehr Schaden an.",
        "Los golpes con el bate de béisbol hacen más daño.",
        "球棒击打的伤害更高。",
        "バットで殴ったときのダメージが上がります。",
        "Uderzenia kijem baseballowym zadają więcej obrażeń.",
        "Os golpes com o taco de beisebol causam mais dano.",
        "Удары бейсбольной битой наносят больше урона.",
        "Beyzbol sopasıyla vuruşların daha fazla hasar verir.",
        "야구 방망이로 때릴 때 피해가 늘어납니다.");

    /// <summary>
    /// The id is "skillhammer", but the texts involve no hammer: the explanation is about punches.
    /// Go by the id when looking for this node and by the title when checking what the player sees.
    /// </summary>
    public static readonly Msg SkillHammerName = new(
        "Knockout", "K.-O.", "K.-o.-Schlag", "Nocaut", "一拳击倒", "ノックアウト",
        "Nokaut", "Nocaute", "Нокаут", "Nakavt", "넉아웃");

    /// <summary>
    /// Promises a higher chance of a knockdown, not more damage and not a certain one. It gives no
    /// figure, so the chance can be tuned without a new translation.
    /// </summary>
    public static readonly Msg SkillHammerExplanation = new(
        "Your punches knock people down more often.",
        "Vos coups de poing mettent plus souvent les gens au tapis.",
        "Deine Schläge strecken Leute öfter nieder.",
        "Tus puñetazos derriban a la gente más a menudo.",
        "你的拳头更容易把人打倒。",
        "パンチで相手を倒しやすくなります。",
        "Twoje ciosy częściej powalają przeciwników.",
        "Seus socos derrubam as pessoas com mais frequência.",
        "Ваши удары чаще сбивают с ног.",
        "Yumrukların insanları daha sık yere serer.",
        "주먹으로 상대를 더 자주 쓰러뜨립니다.");

    public static readonly Msg SkillBodyName = new(
        "Tough Body", "Corps robuste", "Zäher Körper", "Cuerpo duro", "强健体魄", "頑丈な体",
        "Twarde ciało", "Corpo resistente", "Крепкое тело", "Sağlam Vücut", "튼튼한 몸");

    /// <summary>
    /// Names customers as the source of the blows, so it promises nothing about harm from anyone
    /// else. It concerns injury, whereas the Tranied and Cheeky texts concern the stamina a blow
    /// costs; one hit can thus be softened by different nodes in different ways.
    /// </summary>
    public static readonly Msg SkillBodyExplanation = new(
        "Customers' blows hurt you less.",
        "Les coups des clients vous blessent moins.",
        "Schläge von Kunden verletzen dich weniger.",
        "Los golpes de los clientes te hacen menos daño.",
        "顾客的攻击对你造成的伤害降低。",
        "客からの攻撃で受けるダメージが減ります。",
        "Ciosy klientów mniej cię ranią.",
        "Os golpes dos clientes machucam menos.",
        "Удары клиентов ранят вас меньше.",
        "Müşterilerin darbeleri sana daha az zarar verir.",
        "손님의 공격으로 받는 피해가 줄어듭니다.");

    /// <summary>
    /// The metal differs by language: English, German and Spanish say iron, while French, Japanese
    /// and Korean say steel. Compare a translation with its own language's punch titles, not with
    /// the English word, before changing it.
    /// </summary>
    public static readonly Msg SkillBody2Name = new(
        "Iron Body", "Corps d'acier", "Eiserner Körper", "Cuerpo de hierro", "钢筋铁骨", "鋼の肉体",
        "Żelazne ciało", "Corpo de ferro", "Железное тело", "Demir Vücut", "강철 몸");

    /// <summary>
    /// Keeps the limit to customers from the first step and only strengthens the reduction. It
    /// still promises less harm, not immunity.
    /// </summary>
    public static readonly Msg SkillBody2Explanation = new(
        "Customers' blows hurt you even less.",
        "Les coups des clients vous blessent encore moins.",
        "Schläge von Kunden verletzen dich noch weniger.",
        "Los golpes de los clientes te hacen aún menos daño.",
        "顾客的攻击对你造成的伤害进一步降低。",
        "客からの攻撃で受けるダメージがさらに減ります。",
        "Ciosy klientów ranią cię jeszcze mniej.",
        "Os golpes dos clientes machucam ainda menos.",
        "Удары клиентов ранят вас ещё меньше.",
        "Müşterilerin darbeleri sana daha da az zarar verir.",
        "손님의 공격으로 받는 피해가 더 줄어듭니다.");

    public static readonly Msg SkillChattyName = new(
        "Chatty", "Bavard", "Plaudertasche", "Conversador", "能说会道", "おしゃべり",
        "Gaduła", "Bom de papo", "Болтун", "Geveze", "수다쟁이");

    /// <summary>
    /// The title describes the player, but the effect shows in the customers: they ask more often.
    /// Nothing is said about how long the extra time is or whether a request is granted.
    /// </summary>
    public static readonly Msg SkillChattyExplanation = new(
        "Customers ask for extra time more often.",
        "Les clients demandent plus souvent du temps supplémentaire.",
        "Kunden bitten öfter um zusätzliche Zeit.",
        "Los clientes piden tiempo extra más a menudo.",
        "顾客更常要求延长时间。",
        "客が延長を頼むことが多くなります。",
        "Klienci częściej proszą o dodatkowy czas.",
        "Os clientes pedem tempo extra com mais frequência.",
        "Клиенты чаще просят продлить время.",
        "Müşteriler daha sık ek süre ister.",
        "손님이 시간 연장을 더 자주 요청합니다.");

    public static readonly Msg SkillChatty2Name = new(
        "Smooth Talker", "Beau parleur", "Charmeur", "Labia de oro", "巧舌如簧", "話し上手",
        "Bajerant", "Lábia afiada", "Краснобай", "Tatlı Dil", "말솜씨");

    /// <summary>
    /// Raises the same frequency as SkillChattyExplanation once more, so if that skill came to
    /// affect something else, both texts would have to change together.
    /// </summary>
    public static readonly Msg SkillChatty2Explanation = new(
        "Customers ask for extra time even more often.",
        "Les clients demandent encore plus souvent du temps supplémentaire.",
        "Kunden bitten noch öfter um zusätzliche Zeit.",
        "Los clientes piden tiempo extra aún más a menudo.",
        "顾客要求延长时间的次数进一步增加。",
        "客が延長を頼むことがさらに多くなります。",
        "Klienci jeszcze częściej proszą o dodatkowy czas.",
        "Os clientes pedem tempo extra com ainda mais frequência.",
        "Клиенты ещё чаще просят продлить время.",
        "Müşteriler daha da sık ek süre ister.",
        "손님이 시간 연장을 훨씬 더 자주 요청합니다.");

    /// <summary>
    /// A nickname rendered freely: Portuguese "Cara de mau" speaks of a mean look and not of a
    /// scar. A literal check against the English would wrongly flag it.
    /// </summary>
    public static readonly Msg SkillScarfaceName = new(
        "Scarface", "Balafré", "Narbengesicht", "Caracortada", "刀疤脸", "スカーフェイス",
        "Człowiek z blizną", "Cara de mau", "Шрам", "Yaralı Yüz", "흉터 얼굴");

    /// <summary>
    /// "Fewer" leaves room for customers who still walk out without paying. The text would be false
    /// if the skill only recovered the money afterwards, since it speaks of who dares to leave.
    /// </summary>
    public static readonly Msg SkillScarfaceExplanation = new(
        "Fewer customers dare to leave without paying.",
        "Moins de clients osent partir sans payer.",
        "Weniger Kunden wagen es, ohne zu bezahlen zu gehen.",
        "Menos clientes se atreven a irse sin pagar.",
        "敢不付钱就走的顾客更少了。",
        "料金を払わずに帰ろうとする客が減ります。",
        "Mniej klientów odważy się wyjść bez płacenia.",
        "Menos clientes se atrevem a sair sem pagar.",
        "Меньше клиентов осмеливаются уйти, не заплатив.",
        "Daha az müşteri ödeme yapmadan gitmeye cesaret eder.",
        "돈을 내지 않고 나가려는 손님이 줄어듭니다.");

    /// <summary>
    /// The title praises the player as host, while the id "skilltipbox" names the object the effect
    /// is about. The explanation is what connects the two for the reader.
    /// </summary>
    public static readonly Msg SkillTipboxName = new(
        "Charming Host", "Hôte charmant", "Charmanter Gastgeber", "Anfitrión encantador", "热情店主", "愛想のいい店主",
        "Uroczy gospodarz", "Anfitrião simpático", "Обаятельный хозяин", "Güler Yüzlü Ev Sahibi", "친절한 사장님");

    /// <summary>
    /// Two limits are built in: only customers who pay are meant, and it is their visits to the tip
    /// box that increase, not the size of a tip. Those who leave unpaid are the subject of
    /// SkillScarfaceExplanation.
    /// </summary>
    public static readonly Msg SkillTipboxExplanation = new(
        "Paying customers drop by the tip box more often.",
        "Les clients qui paient passent plus souvent par la boîte à pourboires.",
        "Zahlende Kunden gehen öfter zur Trinkgeldbox.",
        "Los clientes que pagan pasan más a menudo por la caja de propinas.",
        "付款的顾客更常去小费箱。",
        "支払いを済ませた客がチップ箱に立ち寄ることが多くなります。",
        "Płacący klienci częściej zaglądają do skrzynki na napiwki.",
        "Os clientes pagantes passam pela caixa de gorjetas com mais frequência.",
        "Заплатившие клиенты чаще подходят к ящику для чаевых.",
        "Ödeme yapan müşteriler bahşiş kutusuna daha sık uğrar.",
        "계산한 손님이 팁 상자에 더 자주 들릅니다.");

    /// <summary>
    /// The magnet image also appears in SkillCustomer2Name in several languages, for example Polish
    /// "Magnes na klientów" beside "Magnes na napiwki". The second word tells the two nodes apart,
    /// so don't shorten it away.
    /// </summary>
    public static readonly Msg SkillTipbox2Name = new(
        "Tip Magnet", "Aimant à pourboires", "Trinkgeldmagnet", "Imán de propinas", "小费磁铁", "チップの達人",
        "Magnes na napiwki", "Ímã de gorjetas", "Магнит для чаевых", "Bahşiş Mıknatısı", "팁 자석");

    public static readonly Msg SkillTipbox2Explanation = new(
        "Paying customers drop by the tip box even more often.",
        "Les clients qui paient passent encore plus souvent par la boîte à pourboires.",
        "Zahlende Kunden gehen noch öfter zur Trinkgeldbox.",
        "Los clientes que pagan pasan aún más a menudo por la caja de propinas.",
        "付款的顾客去小费箱的次数进一步增加。",
        "支払いを済ませた客がチップ箱に立ち寄ることがさらに多くなります。",
        "Płacący klienci jeszcze częściej zaglądają do skrzynki na napiwki.",
        "Os clientes pagantes passam pela caixa de gorjetas com ainda mais frequência.",
        "Заплатившие клиенты ещё чаще подходят к ящику для чаевых.",
        "Ödeme yapan müşteriler bahşiş kutusuna daha da sık uğrar.",
        "계산한 손님이 팁 상자에 훨씬 더 자주 들릅니다.");

    public static readonly Msg SkillSmileName = new(
        "Smile", "Sourire", "Lächeln", "Sonrisa", "微笑服务", "スマイル",
        "Uśmiech", "Sorriso", "Улыбка", "Gülümseme", "미소");

    /// <summary>
    /// "For no reason" narrows the promise to groundless reviews. Customers with a real complaint
    /// are not covered, and leaving the phrase out of a translation would promise more than the
    /// others do.
    /// </summary>
    public static readonly Msg SkillSmileExplanation = new(
        "Fewer customers leave a bad review for no reason.",
        "Moins de clients laissent un mauvais avis sans raison.",
        "Weniger Kunden hinterlassen grundlos eine schlechte Bewertung.",
        "Menos clientes dejan una mala reseña sin motivo.",
        "无故给差评的顾客更少了。",
        "理由もなく悪いレビューを書く客が減ります。",
        "Mniej klientów wystawia złą opinię bez powodu.",
        "Menos clientes deixam uma avaliação ruim sem motivo.",
        "Меньше клиентов оставляют плохой отзыв без причины.",
        "Daha az müşteri sebepsiz yere kötü yorum bırakır.",
        "이유 없이 나쁜 리뷰를 남기는 손님이 줄어듭니다.");

    public static readonly Msg SkillSmile2Name = new(
        "Beaming Smile", "Sourire radieux", "Strahlendes Lächeln", "Sonrisa radiante", "笑容满面", "満面の笑み",
        "Promienny uśmiech", "Sorriso radiante", "Сияющая улыбка", "Parlak Gülümseme", "환한 미소");

    /// <summary>
    /// Keeps the "for no reason" limit of the first step and lowers the number further, though not
    /// to zero.
    /// </summary>
    public static readonly Msg SkillSmile2Explanation = new(
        "Even fewer customers leave a bad review for no reason.",
        "Encore moins de clients laissent un mauvais avis sans raison.",
        "Noch weniger Kunden hinterlassen grundlos eine schlechte Bewertung.",
        "Aún menos clientes dejan una mala reseña sin motivo.",
        "无故给差评的顾客进一步减少。",
        "理由もなく悪いレビューを書く客がさらに減ります。",
        "Jeszcze mniej klientów wystawia złą opinię bez powodu.",
        "Ainda menos clientes deixam uma avaliação ruim sem motivo.",
        "Ещё меньше клиентов оставляют плохой отзыв без причины.",
        "Daha da az müşteri sebepsiz yere kötü yorum bırakır.",
        "이유 없이 나쁜 리뷰를 남기는 손님이 더 줄어듭니다.");

    /// <summary>
    /// Spanish and Portuguese happen to have the same phrase, so the fourth and eighth strings are
    /// rightly equal.
    /// </summary>
    public static readonly Msg SkillInnocentName = new(
        "Innocent Face", "Visage innocent", "Unschuldsmiene", "Cara de inocente", "一脸无辜", "無実の顔",
        "Niewinna twarz", "Cara de inocente", "Невинное лицо", "Masum Yüz", "순진한 얼굴");

    /// <summary>
    /// Concerns how often a search happens, not what it turns up or what follows from it.
    /// </summary>
    public static readonly Msg SkillInnocentExplanation = new(
        "The police search you less often.",
        "La police vous fouille moins souvent.",
        "Die Polizei durchsucht dich seltener.",
        "La policía te registra con menos frecuencia.",
        "警察搜查你的次数减少。",
        "警察に身体検査されることが減ります。",
        "Policja rzadziej cię przeszukuje.",
        "A polícia revista você com menos frequência.",
        "Полиция реже вас обыскивает.",
        "Polis seni daha seyrek arar.",
        "경찰이 당신을 수색하는 일이 줄어듭니다.");

    /// <summary>
    /// The title is figurative, as "Weiße Weste" shows. The explanation promises only fewer
    /// searches and nothing about erasing a record, so the title should not be taken as a
    /// description of the effect.
    /// </summary>
    public static readonly Msg SkillInnocent2Name = new(
        "Clean Record", "Casier vierge", "Weiße Weste", "Historial limpio", "清白之身", "前科なし",
        "Czysta kartoteka", "Ficha limpa", "Чистая репутация", "Temiz Sicil", "깨끗한 전과");

    public static readonly Msg SkillInnocent2Explanation = new(
        "The police search you even less often.",
        "La police vous fouille encore moins souvent.",
        "Die Polizei durchsucht dich noch seltener.",
        "La policía te registra con aún menos frecuencia.",
        "警察搜查你的次数进一步减少。",
        "警察に身体検査されることがさらに減ります。",
        "Policja jeszcze rzadziej cię przeszukuje.",
        "A polícia revista você com ainda menos frequência.",
        "Полиция обыскивает вас ещё реже.",
        "Polis seni daha da seyrek arar.",
        "경찰이 당신을 수색하는 일이 더 줄어듭니다.");

    public static readonly Msg SkillGamblingName = new(
        "Lucky Gambler", "Joueur chanceux", "Glücksspieler", "Jugador afortunado", "幸运赌徒", "強運のギャンブラー",
        "Szczęściarz", "Apostador sortudo", "Везунчик", "Şanslı Kumarbaz", "행운의 도박사");

    /// <summary>
    /// Covers lost bets at two games only, the club slot machine and blackjack. With a 25% chance,
    /// four lost bets of 100 bring back one stake on average, 100 out of 400. The figure is typed
    /// into every string in local style, "25 %" in French, German, Spanish and Russian, "%25" in
    /// Turkish, "25%" in the rest, so a plain search and replace on one form misses some. A node
    /// added after this one needs its two texts and an arm in SkillTexts before the final null
    /// case.
    /// </summary>
    public static readonly Msg SkillGamblingExplanation = new(
        "A lost bet at the club slot machine or at blackjack has a 25% chance to be refunded.",
        "Une mise perdue à la machine à sous du club ou au blackjack a 25 % de chances d'être remboursée.",
        "Ein verlorener Einsatz am Spielautomaten des Clubs oder beim Blackjack wird mit 25 % Wahrscheinlichkeit erstattet.",
        "Una apuesta perdida en la tragaperras del club o en el blackjack tiene un 25 % de probabilidad de ser reembolsada.",
        "在俱乐部老虎机或二十一点输掉的赌注有 25% 的几率退还。",
        "クラブのスロットマシンやブラックジャックで負けた賭け金が25%の確率で返ってきます。",
        "Przegrany zakład na automacie w klubie lub w blackjacku ma 25% szans na zwrot.",
        "Uma aposta perdida no caça-níqueis do clube ou no blackjack tem 25% de chance de ser reembolsada.",
        "Проигранная ставка в игровом автомате клуба или в блэкджеке возвращается с вероятностью 25 %.",
        "Kulüpteki slot makinesinde veya blackjack'te kaybedilen bahis %25 ihtimalle iade edilir.",
        "클럽 슬롯머신이나 블랙잭에서 잃은 판돈을 25% 확률로 돌려받습니다.");

    /// <summary>Name and explanation of a skill node by its id; null for an id the tree does not have.</summary>
    public static (Msg name, Msg explanation)? SkillTexts(string skillID) => skillID switch
    {
        "skilltranied" => (SkillTraniedName, SkillTraniedExplanation),
        "skilltranied2" => (SkillTranied2Name, SkillTranied2Explanation),
        "skillcheeky" => (SkillCheekyName, SkillCheekyExplanation),
        "skillminer" => (SkillMinerName, SkillMinerExplanation),
        "skillminer2" => (SkillMiner2Name, SkillMiner2Explanation),
        "skillminer3" => (SkillMiner3Name, SkillMiner3Explanation),
        "skillthief" => (SkillThiefName, SkillThiefExplanation),
        "skillcustomer" => (SkillCustomerName, SkillCustomerExplanation),
        "skillcustomer2" => (SkillCustomer2Name, SkillCustomer2Explanation),
        "skillboxing" => (SkillBoxingName, SkillBoxingExplanation),
        "skillboxing2" => (SkillBoxing2Name, SkillBoxing2Explanation),
        "skillpunch" => (SkillPunchName, SkillPunchExplanation),
        "skillpunch2" => (SkillPunch2Name, SkillPunch2Explanation),
        "skillpunch3" => (SkillPunch3Name, SkillPunch3Explanation),
        "skillbasketballbat" => (SkillBatName, SkillBatExplanation),
        "skillhammer" => (SkillHammerName, SkillHammerExplanation),
        "skillbody" => (SkillBodyName, SkillBodyExplanation),
        "skillbody2" => (SkillBody2Name, SkillBody2Explanation),
        "skillchatty" => (SkillChattyName, SkillChattyExplanation),
        "skillchatty2" => (SkillChatty2Name, SkillChatty2Explanation),
        "skillscarface" => (SkillScarfaceName, SkillScarfaceExplanation),
        "skilltipbox" => (SkillTipboxName, SkillTipboxExplanation),
        "skilltipbox2" => (SkillTipbox2Name, SkillTipbox2Explanation),
        "skillsmile" => (SkillSmileName, SkillSmileExplanation),
        "skillsmile2" => (SkillSmile2Name, SkillSmile2Explanation),
        "skillinnocent" => (SkillInnocentName, SkillInnocentExplanation),
        "skillinnocent2" => (SkillInnocent2Name, SkillInnocent2Explanation),
        "skillgambling" => (SkillGamblingName, SkillGamblingExplanation),
        _ => null,
    };
}
