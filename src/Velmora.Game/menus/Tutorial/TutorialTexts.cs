/*
 * Holds the guide's lines as fixed data, each a UiText pairing the Persian wording with the
 * English one. A lone field is one bubble, while the online lists are runs of bubbles whose later
 * entries build on earlier ones, as the A, B and C fields also do. Several lines quote answers,
 * letters or word lengths of a particular level, so they are true only while that level's board
 * stays as it is. A few contain {0} and must be formatted before they are shown.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Menus.Tutorial;

/// <summary>What the guide says, word for word; line breaks are part of each bubble's layout.</summary>
public static class TutorialTexts
{
    /// <summary>
    /// Persian comes first and English second throughout. Both arguments are plain strings, so a
    /// swapped pair would still compile and show each reader the other language.
    /// </summary>
    public static readonly UiText Welcome1 = new("سلام خیلی خوش آمدید!", "Hi, and welcome!");
    public static readonly UiText Welcome2 =
        // Snacks is open from the start too, so neither language claims Jam is the only open section
        new("بازی بخش های مختلفی داره که \nاز این صفحه قابل انتخابه...\n بهتره از بخش مربا شروع کنیم",
            "The game has different sections\nyou can pick from this screen...\nJam is the one to start with");
    public static readonly UiText ShopIntro =
        new("اینجا فروشگاه بازیه!\nبا سکه هات می تونی از اینجا\nچیزای خوبی بخری",
            "This is the game's shop!\nSpend your coins here\non some nice things");
    public static readonly UiText ShopGuest = new("این دفعه رو مهمون ما بودی", "This one's on us");
    /// <summary>
    /// "Look at this" needs the spider on screen. TutorialTargets.ForceSpider can bring it in with
    /// no gift due, and "sometimes" keeps the promise true for later visits, when it may not come.
    /// </summary>
    public static readonly UiText ShopSpider =
        new("اهه... اینجا رو ببین\nبعضی وقتا که به فروشگاه سر بزنی ممکنه\nاسپایدی برات سکه پیدا کرده باشه\nو بهت هدیه بده",
            "Oh... look at this!\nSometimes when you drop by the shop\nSpidey may have found coins for you\nand give them to you as a gift");
    /// <summary>
    /// Opens by being pleased about the gift, so it fits only after the spider has paid, the moment
    /// TutorialTargets.OnSpiderClaimed reports.
    /// </summary>
    public static readonly UiText ShopAfterSpider =
        new("چه خوب شد... میگم هر از گاهی به فروشگاه سر\nبزن هم میتونی هدیه هات رو جمع کنی و هم اینکه \nاحتمالا پیشنهادات خوبی رو بتونی اینجا پیدا کنی",
            "Lovely... drop by the shop now and then:\nyou can collect your gifts and\nmaybe find some good deals too");
    /// <summary>
    /// Speaks to a player who already has Snacks progress; to a newcomer the reassurance would mean
    /// nothing.
    /// </summary>
    public static readonly UiText DonutLevelsMerged =
        new("در این آپدیت مراحل بخش های شیرینی و تنقلات \nبا یکدیگر ادغام شده اند، اما نگران پیشرفت \nخود در بخش تنقلات نباشید",
            "In this update the Sweets and Snacks levels\nhave been merged, but don't worry\nabout your Snacks progress");

    /// <summary>
    /// Sets the four-letter rule that Donut1Level21A later tells the player to remember.
    /// </summary>
    public static readonly UiText Donut1Level1 =
        new("توی این بخش، جواب یا جواب ها کلمات\nچهار حرفی هستند و باید با جا به جا کردن حروف\nکلمه مورد نظر رو بدست بیاری",
            "In this section the answers are\nfour-letter words: swap the letters\naround to make the right word");
    /// <summary>
    /// Pink marks a letter that is already in place. TutorialTargets.FirstLooseTiles passes over
    /// fixed tiles for the same reason: a swap has to be shown on letters that can move.
    /// </summary>
    public static readonly UiText Donut1Level2 =
        new("توی یه سری از مراحل بعضی از حروف\nصورتی هستن. این یعنی اینکه جای اون حروف\nدرسته و نیازی نیست بهشون دست بزنی.",
            "In some levels a few letters are\npink. That means they're already\nin the right place, so leave them be.");
    /// <summary>
    /// Relies on the meaning of pink from Donut1Level2 and heads off a wrong guess: with three of
    /// four letters right, none of the three turns pink, because the word is judged whole.
    /// </summary>
    public static readonly UiText Donut1Level3 =
        new("راستی حواست باشه اگه یه حرف رو سر\nجای درستش بزاری، صورتی نمیشه، بلکه\nباید کل کلمه رو درست بسازی",
            "Mind you, putting one letter in its\nright place won't turn it pink:\nthe whole word has to be right");
    public static readonly UiText Donut1Level21A =
        new("توی این مرحله باید 2 کلمه بسازی. \nیادت باشه گفته بودم که همه جوابای \nبازی 4 حرفی هستن.",
            "In this level you make 2 words.\nRemember, every answer\nin the game has 4 letters.");
    /// <summary>
    /// Describes one exact board: two four-letter words sharing one letter, so seven different
    /// tiles (4 + 4 - 1). It gives away the second answer, and the English text quotes the same
    /// Persian letters, so a change to that level's words must be made in both halves.
    /// </summary>
    public static readonly UiText Donut1Level21B =
        new("الان حرف 'گ' بین دو کلمه مشترکه. \nکلمه اول با 'گ' تموم میشه و کلمه دوم \nبا 'گ' شروع میشه. برای راهنمایی کلمه دوم \n'گوشت' هستش",
            "The letter 'گ' is shared by the two words.\nThe first word ends with 'گ' and the second\nstarts with it. A hint: the second word\nis 'گوشت'");
    /// <summary>
    /// Leads up to the hint that places a single letter, hence the open ending; Donut1Level45 does
    /// the same for the hint that gives a whole word.
    /// </summary>
    public static readonly UiText Donut1Level37 =
        new("هرچی بری جلوتر، بازی سخت تر میشه. \nراهنمایی ها اینجور جاها خیلی به درد می خورن. \nمثلا شاید بخوای جای درست یک حرف رو بدونی...",
            "The further you go, the harder it gets.\nHints come in really handy here.\nSay you want to know where a letter goes...");
    /// <summary>
    /// Donut2Level1B only reminds the player of the arrows, so the explanation of what they mean
    /// has to stay here.
    /// </summary>
    public static readonly UiText Donut1Level41 =
        new("راستی تا حالا به جهت فلش ها دقت کردی؟ \nفلش ها نشون میدن که کلمه رو از کدوم \nسمت باید بسازی",
            "Have you noticed the arrows?\nThey show which way\neach word reads");
    public static readonly UiText Donut1Level45 =
        new("بعضی وقتها مرحله سخته و دونستن \nیکی از کلمات میتونه کمک بزرگی باشه",
            "Some levels are tough, and knowing\njust one of the words can help a lot");
    /// <summary>
    /// Lifts the four-letter rule of Donut1Level1: length is now read from the grid, so a row of
    /// six cells takes a six-letter word.
    /// </summary>
    public static readonly UiText Bonza1A =
        new("توی این بخش دیگه جواب ها الزاما 4 حرفی \nنیستن و تعداد حروف رو می تونی از سطر و \nستون تشخیص بدی",
            "Here the answers aren't always 4 letters:\nthe rows and columns tell you\nhow long each one is");
    /// <summary>
    /// Starts with "But" because it continues Bonza1A, and reads oddly without it.
    /// </summary>
    public static readonly UiText Bonza1B =
        new("اما تمامی جواب ها وجه مشترکی دارند \nکه خودم اون بالا بهت سرنخ میدم",
            "But all the answers have something\nin common, and I give you the clue up top");
    /// <summary>
    /// For boards with Persian words, whichever language the interface uses: even the English half
    /// says right to left. The choice between this and Bonza1CEn therefore goes by the language of
    /// the words, not by that of the interface.
    /// </summary>
    public static readonly UiText Bonza1C =
        new("جواب ها همگی از راست به چپ و \nاز بالا به پایین هستند",
            "All answers read right to left\nand top to bottom");
    /// <summary>English words read the other way.</summary>
    public static readonly UiText Bonza1CEn =
        new("جواب ها همگی از چپ به راست و \nاز بالا به پایین هستند",
            "All answers read left to right\nand top to bottom");
    /// <summary>
    /// Compares itself with the first section and returns to four letters, so it assumes the player
    /// has met Donut1Level1.
    /// </summary>
    public static readonly UiText Donut2Level1A =
        new("توی این بخش مثل بخش اول تمامی جواب ها \n4 حرفی هستن. اما حالت منظم قبل رو ندارن",
            "As in the first section, every answer\nhas 4 letters, but they're no longer\nlaid out neatly");
    public static readonly UiText Donut2Level1B =
        new("از طرفی مثل بخش اول دیگه معنی کلمه هم ندارن. \nفقط جهت یادآوری حواست به جهت فلش ها باشه",
            "And like the first section, the words have no clues.\nJust remember to follow the arrows");

    public static readonly UiText Cookie1A =
        new("توی این بخش، با حروفی که در اختیار\nداری باید کلمات معنادار بسازی",
            "In this section, make real words\nfrom the letters you're given");
    /// <summary>
    /// Fits a board whose answers are 3 and 3 letters long. Cookie1BEn covers the board with 4 and
    /// 3, so here too the board's language decides which one is right.
    /// </summary>
    public static readonly UiText Cookie1B =
        new("مثلا توی این مرحله همونطور که در \nقسمت بالا میبینی باید دو تا کلمه \nسه حرفی بسازی",
            "In this level, for example, as you see\nup top, you need to make\ntwo three-letter words");
    /// <summary>The English first level has a four-letter and a three-letter word.</summary>
    public static readonly UiText Cookie1BEn =
        new("مثلا توی این مرحله همونطور که در \nقسمت بالا میبینی باید یه کلمه‌ی چهار حرفی \nو یه کلمه‌ی سه حرفی بسازی",
            "In this level, for example, as you see\nup top, you need to make a four-letter\nword and a three-letter word");
    /// <summary>
    /// The promise of a free hint is only words; the price itself is lifted through
    /// TutorialTargets.SetHintsFree, and the two have to go together.
    /// </summary>
    public static readonly UiText Cookie7 =
        new("بعضی وقتا یه کمک کوچیک چیز بدی نیست\n استفاده از راهنمایی تو این مرحله رایگانه\nپس با خیال راحت ازش استفاده کن",
            "A little help never hurts.\nHints are free in this level,\nso go ahead and use one");
    /// <summary>
    /// Starred words are optional: the level can be passed without them, and finding them earns a
    /// prize on top.
    /// </summary>
    public static readonly UiText Cookie10A =
        new("بعضی مراحل کلمات خیلی سختی دارن که با ستاره \nمشخص شدن، برای رد کردن مرحله لازم نیست حتما \nاین جواب ها رو پیدا کنی. اما اگه بتونی اون \nکلمات رو حدس بزنی جایزه خیلی خوبی میگیری",
            "Some levels have very hard words marked\nwith a star. You don't need them to pass\nthe level, but if you can guess them\nyou get a great prize");
    /// <summary>
    /// Gives an example of the starred words Cookie10A explains, so it comes after it. The word is
    /// an answer of that one level and must change if the level does.
    /// </summary>
    public static readonly UiText Cookie10B = new("مثلا جواب سخت این مرحله کلمه 'دهر' هست", "For example, the hard answer here is 'دهر'");
    public static readonly UiText Cookie45A =
        new("بعضی وقتا مثل این مرحله قسمت بالا به شکل جدول \nمتقاطع میشه. اینطوری وقتی یه جواب رو پیدا کنی  \nبا توجه به حروف مشترک راحتتر می تونی بقیه  \nجوابا رو حدس بزنی",
            "Sometimes, as here, the top turns into a\ncrossword. Once you find one answer,\nthe shared letters make the rest\neasier to guess");
    /// <summary>
    /// The reading direction given is that of Persian words, and the quoted answer belongs to this
    /// level's crossword.
    /// </summary>
    public static readonly UiText Cookie45B =
        new("حواست باشه همه جوابا از بالا به پایین و \nاز راست به چپ هستن. راستی یکی از جوابای \nاین مرحله 'کاتر' هستش",
            "Remember, all answers read top to bottom\nand right to left. By the way, one of\nthe answers here is 'کاتر'");

    /// <summary>
    /// Explains coins and Velmora only, although TutorialTargets.FinishResults also returns the
    /// star row.
    /// </summary>
    public static readonly UiText Reward =
        new("وقتی یه مرحله رو تموم کنی، سکه و ولمورا\n جایزه می گیری. با سکه می تونی از راهنمایی\n استفاده کنی و با ولمورا می تونی توی جدول\nمسابقات از دیگران جلو بزنی",
            "Finish a level and you win coins\nand Velmora. Coins buy hints,\nand Velmora moves you up\nthe match rankings");
    public static readonly UiText ExtraWordA =
        new("بعضی وقتا ممکنه کلمه معناداری بسازی \nکه البته جزو جوابای اون مرحله نباشه. \nاما نگران نباش ما امتیاز اونها \nرو هم بهت میدیم.",
            "Sometimes you make a real word\nthat isn't one of the level's answers.\nDon't worry, you still\nget points for it.");
    /// <summary>
    /// Names no number of points, so the threshold can change without touching the text. The
    /// Persian half breaks its lines with \r\n and the English half with \n, as in the online lists
    /// below, so code that splits or measures lines has to allow for both.
    /// </summary>
    public static readonly UiText ExtraWordB =
        new("وقتی امتیازت در کلمات اضافی به اندازه\r\nکافی رسید میتونی با زدن روی دکمه، \r\nجایزه ات رو دریافت کنی",
            "Once you have enough\nextra-word points, tap the button\nto collect your prize");

    /// <summary>
    /// The third bubble settles the choice the second one offers, and promises that the Normal
    /// entry costs nothing this time.
    /// </summary>
    public static readonly IReadOnlyList<UiText> OnlineEntry =
    [
        new("بالاخره بخش چند نفره بازی هم راه اندازی شد", "At last, multiplayer is here"),
        new("بسته به اینکه در چه سطحی هستی\r\n می تونی یکی از این بخش ها رو \r\nانتخاب کنی", "Depending on your level,\nyou can pick one\nof these"),
        new("بهتره برای شروع، بخش عادی رو انتخاب \r\nکنیم. این دفعه رو مهمون ما هستی!", "Let's start with Normal.\nThis one's on us!"),
    ];

    /// <summary>
    /// The second bubble gives the reason for the choice explained in the first, so the order
    /// matters.
    /// </summary>
    public static readonly IReadOnlyList<UiText> OnlineCharacterSelect =
    [
        new("اینجا می تونی از بین شخصیت های \r\nبازی هر کدوم رو که بیشتر دوست \r\nداری برای بازی با حریفت انتخاب کنی. ", "Here you can pick\nwhichever character you like\nbest to face your opponent."),
        new("هرچی شخصیتی که انتخاب می کنی \r\nخاص تر باشه، قبل از بازی به حریفت \r\nداری نشون میدی که قراره با کی طرف شه", "The more special your character,\nthe more you show your opponent\nwho they're up against"),
    ];

    public static readonly IReadOnlyList<UiText> OnlineBeforeMatch =
    [
        new("اینجا می تونی برای حریفت استیکر \r\nبفرستی و قبل از شروع بازی برای \r\nهم رجز بخونین", "Here you can send your opponent\nstickers and trade some\ntrash talk before the match"),
        new("استیکرهای باحالتر هم تو بازی \r\nهست که می تونی از بینشون موقع \r\nرجز خونی انتخاب کنی", "There are cooler stickers\nin the game too, for\nyour trash talk"),
    ];

    /// <summary>
    /// Five bubbles are a long read, which is why the match timers need holding meanwhile
    /// (TutorialTargets.SetOnlineGameplayWaiting). The third introduces the plate's colour before
    /// the fourth explains green and red, and the last fits only a match whose opponent does not
    /// play.
    /// </summary>
    public static readonly IReadOnlyList<UiText> OnlineMatchStart =
    [
        new("اصل بازی همینجاست. باید سریعتر \r\nاز حریف کلمه بسازی. هرچی کلمه ای \r\nکه میسازی طولانی تر باشه، امتیاز \r\nبالاتری می گیری", "This is the real game. Make words\nfaster than your opponent.\nThe longer the word,\nthe more points you get"),
        new("بعد از ساختن هر کلمه، حروف داخل \r\nبشقاب عوض میشن پس بهتره با \r\nتمرکز بالا به بازی مشغول شی", "After each word the letters\non the plate change, so\nstay focused"),
        new("راستی رنگ بشقاب هم می تونه بهت\r\n کمک کنه که بدونی نسبت به \r\nحریف عقبی یا جلو", "The plate's colour also tells\nyou whether you're behind\nor ahead"),
        new("هرچی بشقاب سبزتر باشه یعنی\r\n جلوتر هستی و هرچی قرمزتر \r\nبشه یعنی عقبتر هستی", "The greener the plate,\nthe further ahead you are; the redder,\nthe further behind"),
        new("حریفت ایندفعه خوابش برده!!!!\r\n برو ببینم چیکار می کنی", "Your opponent fell asleep this time!!!!\nLet's see what you can do"),
    ];

    /// <summary>
    /// Worded with "if you win", so it holds whatever the result of the match.
    /// </summary>
    public static readonly IReadOnlyList<UiText> OnlineAfterMatch =
    [
        new("بعد از بازی، میایم صفحه نتایج", "After the match we go to the results"),
        new("اگر برنده بازی باشی، جایزت رو \r\nدریافت می کنی و بعدش می تونی \r\nیه دست دیگه بازی کنی یا \r\nاینکه به صفحه اصلی برگردی", "If you win, you collect\nyour prize, and then you can\nplay another round or\ngo back to the main screen"),
    ];

    /// <summary>
    /// Congratulates the player on a first win, so it is wrong after a loss. It also quotes the
    /// label of the details button, which must be kept in step with the button itself.
    /// </summary>
    public static readonly IReadOnlyList<UiText> OnlineWheel =
    [
        new("چقدر عالی، اولین بردت رو در \r\nاین بخش تبریک می گم", "Brilliant, congratulations on\nyour first win here"),
        new("این بخش علاوه بر جوایز بهتر، یه جایزه\r\nخیلی ویژه هم داره. جوایز هر دوره رو \r\nمیتونی در صفحه اول بخش آنلاین با زدن \r\nروی دکمه توضیحات بیشتر' ببینی", "Besides better prizes, this section\nhas a very special prize. See each\nround's prizes on the online screen\nby tapping 'Details'"),
        new("برای برنده شدن کافیه، کلیه \r\nحروف رمز جدول رو که بالای \r\nگردونه می بینی به دست بیاری", "To win, collect all the\nletters of the secret word\nabove the wheel"),
        new("برای اینکه کارت راحت تر بشه، می تونی \r\nاگر گردونه، جایی که میخواستی \r\nنایستاد، گردونه رو دوباره بچرخونی", "To make it easier, if the wheel\ndoesn't stop where you wanted,\nyou can spin it again"),
        new("با آرزوی موفقیت", "Good luck!"),
    ];

    /// <summary>
    /// {0} takes the number of coins: 50 gives "50 gift coins from the shop were added to your
    /// coins". Shown unformatted, the braces would appear in the bubble.
    /// </summary>
    public static readonly UiText ShopGiftOnBack =
        new("{0} سکه‌ی هدیه‌ی فروشگاه به سکه‌هات اضافه شد",
            "{0} gift coins from the shop were added to your coins");
    /// <summary>
    /// Suits a bubble that a tap anywhere moves on; the two prompts below ask for one particular
    /// target.
    /// </summary>
    public static readonly UiText TapToGoOn = new("برای ادامه بزن", "Tap to continue");
    /// <summary>
    /// {0} takes the label of the button to press. The quotation marks are already in the text, so
    /// the label goes in bare: Play gives Press “Play” to continue.
    /// </summary>
    public static readonly UiText PressNamedToGoOn = new("برای ادامه «{0}» رو بزن", "Press “{0}” to continue");
    /// <summary>
    /// For a target with no label to quote, such as a tile or a ring letter. It makes sense only
    /// while the hand is on screen.
    /// </summary>
    public static readonly UiText PressPointedToGoOn =
        new("برای ادامه جایی رو که دست نشون میده بزن",
            "Tap where the hand points to continue");
}
