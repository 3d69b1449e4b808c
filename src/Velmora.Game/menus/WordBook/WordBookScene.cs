/*
 * Shows the player's found words and lets them be searched, ordered and split by language. Build
 * lays everything out once and ends in ShowLanguage; from then on a change of language, order or
 * search text sets its own state and goes through Refill, which queries the book and hands the
 * resulting indices to the WordBookList. The list calls back into MakeRow and TextsOf only for
 * words coming into view, so indices travel between the two and texts are made late.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Core.Words;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.WordBook;

/// <summary>
/// Every word the player has found, Persian and English apart: a search field (ي/ك read as ی/ک), three orders,
/// a count per mode, and the list with each word's clue and first finding. Opened from the main menu; Escape or
/// the back button return there.
/// </summary>
public sealed class WordBookScene(SceneContext context) : Scene
{
    public const string SceneName = "WordBook";
    public static readonly Vector2 ListCentre = new(540f, 1190f);
    public static readonly Vector2 ListSize = new(1000f, 1100f);

    /// <summary>
    /// One list reused by every query. WordBookList.Show keeps this very list and not a copy, so
    /// Show must follow each Query, or the scroll height and the rows would no longer match the
    /// contents.
    /// </summary>
    private readonly List<int> _shown = [];
    /// <summary>
    /// Keyed by book index, whatever the word's language, so switching language needs no clearing.
    /// It relies on an index meaning the same word for as long as the scene lives.
    /// </summary>
    private readonly Dictionary<int, WordRowTexts> _texts = [];
    private Core.Words.WordBook _book = new();
    private WordClues _clues = new();
    private Lang _language = Lang.Fa;
    private WordBookOrder _order = WordBookOrder.Alphabetical;
    private InputField _search = null!;
    private WordBookList _list = null!;
    private TextNode _counts = null!;
    private TextNode _emptyText = null!;
    private readonly Dictionary<Lang, Button> _languageButtons = [];
    private readonly Dictionary<WordBookOrder, Button> _orderButtons = [];

    public override string Name => SceneName;

    public WordBookList List => _list;

    public InputField Search => _search;

    public override void Build()
    {
        var ui = context.Ui;
        var manager = GameManager.instance;
        // With no GameManager the book and clues are empty ones, and the scene still opens,
        // showing its empty message.
        _book = manager?.Words ?? new Core.Words.WordBook();
        _clues = manager?.WordClues() ?? new WordClues();

        ui.Backdrop(Canvas, Palette.NightTop, Palette.NightBottom);
        var direction = ReadingDirection.Of(context.Services.Language);
        UiKit.Label(Canvas, "Title", WordBookStrings.Title, new Vector2(540f, 110f), 70f, Palette.Cream);

        // 720 and 360 lie 180 to either side of 540, so mirroring the pair about that middle makes
        // the two buttons change places; the outer order buttons, at 860 and 220, are paired the
        // same way.
        _languageButtons[Lang.Fa] = ui.Button(Canvas, "Persian", new Vector2(direction.X(720f, ReadingDirection.ScreenMiddle), 240f), new Vector2(300f, 100f), Palette.Rose,
            Palette.RoseDeep, WordBookStrings.Persian, 44f, () => ShowLanguage(Lang.Fa));
        _languageButtons[Lang.En] = ui.Button(Canvas, "English", new Vector2(direction.X(360f, ReadingDirection.ScreenMiddle), 240f), new Vector2(300f, 100f), Palette.Sky,
            Palette.SkyDeep, WordBookStrings.English, 44f, () => ShowLanguage(Lang.En), persian: false);

        _counts = UiKit.Label(Canvas, "Counts", "", new Vector2(540f, 345f), 36f, Palette.CreamDim, FontWeight.Medium, boxWidth: 1000f);

        var field = ui.Panel(Canvas, "Search", new Vector2(540f, 450f), new Vector2(960f, 110f), Palette.Cream, Palette.CreamDim, 40f,
            border: Palette.Honey.WithAlpha(0.8f));
        field.AddComponent(new RectCollider(new Vector2(960f, 110f)));
        _search = field.AddComponent(new InputField(ui.Gestures, context.Host.Input)
        {
            Size = new Vector2(960f, 110f),
            Padding = 36f,
            FontSize = 48f,
            MaxLength = 24,
            Placeholder = WordBookStrings.SearchPlaceholder,
            TextColor = Palette.CocoaDeep,
            PlaceholderColor = Palette.Cocoa.WithAlpha(0.45f),
            CaretColor = Palette.RoseDeep,
            // the prompt and the search start where the interface's reader starts
            Alignment = direction.StartAlignment,
        });
        // Refill uses _list and _emptyText, which are made further down, so the search text must
        // not change before Build has reached them.
        _search.OnChanged += _ => Refill();
        _search.Focus();

        AddOrder(ui, WordBookOrder.Alphabetical, WordBookStrings.Alphabetical, direction.X(860f, ReadingDirection.ScreenMiddle));
        AddOrder(ui, WordBookOrder.Newest, WordBookStrings.Newest, 540f);
        AddOrder(ui, WordBookOrder.Longest, WordBookStrings.Longest, direction.X(220f, ReadingDirection.ScreenMiddle));

        var window = UiKit.Child(Canvas, "List", ListCentre);
        window.AddComponent(new RectCollider(ListSize));
        _list = window.AddComponent(new WordBookList(ui.Gestures, context.Host.Input, context.Host.Clock) { ViewportSize = ListSize });
        // Both callbacks must be set before the first Show, since filling the window at once asks
        // for rows and their texts.
        _list.MakeRow = MakeRow;
        _list.TextsOf = TextsOf;
        _emptyText = UiKit.Label(Canvas, "Empty", "", ListCentre - new Vector2(0f, 300f), 44f, Palette.CreamDim, FontWeight.Medium, boxWidth: 900f);

        ui.Button(Canvas, "Back", new Vector2(160f, 1830f), new Vector2(240f, 100f), Palette.Cocoa, Palette.CocoaDeep,
            MenuStrings.Back, 46f, GoBack);
        Canvas.AddComponent(new BackKeyHandler(context.Host.Input, OnEscape));

        // Stays last: it reaches the buttons, the counts, the search field, the list and the empty
        // message, all of which must exist by now.
        ShowLanguage(manager?.selectedLang ?? Lang.Fa);
    }

    private void AddOrder(UiKit ui, WordBookOrder order, string label, float x) =>
        _orderButtons[order] = ui.Button(Canvas, "Order" + order, new Vector2(x, 580f), new Vector2(290f, 92f), Palette.Berry,
            Palette.BerryDeep, label, 40f, () => ShowOrder(order));

    /// <summary>
    /// Runs at most WordBookList.KeptRows times, after which rows are reused. Texts and positions
    /// are left blank here because WordBookRow.Bind sets them for each word.
    /// </summary>
    private WordBookRow MakeRow(Node list)
    {
        var row = context.Ui.Panel(list, "Row", Vector2.Zero, new Vector2(980f, RowPanelHeight), Palette.PanelTop, Palette.PanelBottom, 36f,
            border: Palette.Berry.WithAlpha(0.35f));
        var word = UiKit.Label(row, "Word", "", Vector2.Zero, 58f, Palette.Cream);
        var origin = UiKit.Label(row, "Origin", "", Vector2.Zero, 32f, Palette.Honey, FontWeight.Medium);
        var clue = UiKit.Label(row, "Clue", "", Vector2.Zero, 38f, Palette.CreamDim, FontWeight.Regular, boxWidth: WordBookRow.TextWidth);
        return new WordBookRow(row, word, origin, clue);
    }

    /// <summary>
    /// 196 - 16 = 180, which leaves a gap of 16 between neighbouring rows.
    /// </summary>
    private const float RowPanelHeight = WordBookList.RowHeight - 16f;

    /// <summary>A word's texts, made the first time it scrolls into view and kept while the scene lives.</summary>
    private WordRowTexts TextsOf(int index)
    {
        if (_texts.TryGetValue(index, out var made)) return made;
        var word = _book[index];
        bool persian = word.Language == Lang.Fa;
        // A word without a clue gets an empty string, so a reused row loses the clue of the word
        // it showed before.
        made = new WordRowTexts(word.Word, _clues.For(word.Language, word.Word) ?? "", WordRowText.Origin(word, TimeZoneInfo.Local), persian);
        _texts[index] = made;
        return made;
    }

    /// <summary>
    /// The typed search and the chosen order carry over to the other language, because Refill reads
    /// both afresh.
    /// </summary>
    public void ShowLanguage(Lang language)
    {
        _language = language;
        foreach (var (lang, button) in _languageButtons) button.Node.Alpha = lang == language ? 1f : 0.5f;
        // Counts depend on the language alone, so they are worked out here and not on every
        // keystroke; a search does not change them.
        _counts.Text = CountsLine(language);
        _counts.RightToLeft = true;
        Refill();
    }

    public void ShowOrder(WordBookOrder order)
    {
        _order = order;
        Refill();
    }

    private void Refill()
    {
        foreach (var (order, button) in _orderButtons) button.Node.Alpha = order == _order ? 1f : 0.55f;
        _book.Query(_language, _search.Text, _order, _shown);
        // Show also returns the scroll to the top, so a new search or order starts at its first
        // word.
        _list.Show(_shown);
        // Tells two empty lists apart: with 26 words in the language and none matching the search
        // it says nothing was found, and with no words at all it says the book is empty.
        _emptyText.Text = _shown.Count > 0 ? "" : _book.CountIn(_language) == 0 ? WordBookStrings.Empty : WordBookStrings.NothingFound;
    }

    /// <summary>"۲۶ کلمه — مربا ۱۲ · شیرینی ۳ · …": the places with no word are left out.</summary>
    private string CountsLine(Lang language)
    {
        var parts = new List<string>();
        // The language passed in chooses which words are counted; the interface language chooses
        // the digits and place names. An English interface can thus describe the Persian words in
        // English.
        bool english = context.Services.Language.IsEnglish;
        foreach (var place in Enum.GetValues<WordPlace>())
        {
            int count = _book.CountIn(language, place);
            if (count > 0) parts.Add(WordBookStrings.PlaceName(place, english ? Lang.En : Lang.Fa) + " " + WordRowText.Number(count, english));
        }
        string total = WordRowText.Number(_book.CountIn(language), english) + " " + WordBookStrings.WordsCount;
        // Without any place to list, the total stands alone, with no dash left hanging after it.
        return parts.Count == 0 ? total : total + " — " + string.Join(" · ", parts);
    }

    // Escape clears a typed search first, then leaves
    private void OnEscape()
    {
        if (_search.Text.Length > 0)
        {
            _search.Text = "";
            // Called directly, so the full list comes back whether or not setting the text raises
            // OnChanged.
            Refill();
            return;
        }
        GoBack();
    }

    /// <summary>
    /// Shared by the back button and Escape. The scene load is started but not awaited, so this
    /// returns at once.
    /// </summary>
    private void GoBack()
    {
        GameManager.instance?.PlayTapClip();
        context.Host.Scenes.LoadSceneAsync(SceneNames.MainMenu);
    }
}
