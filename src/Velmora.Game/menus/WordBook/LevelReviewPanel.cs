using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Core.Words;
using Velmora.Game.Device.Intents;
using Velmora.Game.Menus.Leaderboard;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.WordBook;

/// <summary>
/// The review of a finished level over its finish popup: the board's words with their clues, the extra words
/// found, and (once solved) the words the letters also made. It scrolls, and closes with its button or Escape;
/// it pays nothing and changes nothing on the popup beneath. Its rows are made each time it opens.
/// </summary>
public sealed class LevelReviewPanel(SceneContext context) : InstanceComponent<LevelReviewPanel>
{
    public static readonly Vector2 WindowSize = new(900f, 1240f);
    private const float HeaderHeight = 100f;
    private const float WordHeight = 140f;

    private Node _window = null!;
    private Engine.Ui.TextNode _title = null!;
    private Node _content = null!;
    private LeaderboardScrollView _scroll = null!;

    public bool IsOpen => Node.ActiveInHierarchy;

    /// <summary>The words the review lists, in order, for tests and the real-window check.</summary>
    public List<string> ListedWords { get; } = [];

    /// <summary>Builds the panel, hidden, on the canvas.</summary>
    public static LevelReviewPanel Build(SceneContext context, Node canvas)
    {
        var ui = context.Ui;
        var root = UiKit.Child(canvas, "LevelReview", Vector2.Zero);
        var panel = root.AddComponent(new LevelReviewPanel(context));
        var veil = ui.Picture(root, "Veil", ui.Art.VerticalGradient(4, 4, Palette.Veil.WithAlpha(0.88f), Palette.Veil.WithAlpha(0.88f)),
            new Vector2(540f, 960f), new Vector2(1080f, 1920f));
        veil.AddComponent(new RectCollider(new Vector2(1080f, 1920f)));
        var card = ui.Panel(root, "Card", new Vector2(540f, 960f), new Vector2(980f, 1600f), Palette.PanelTop, Palette.PanelBottom, 56f,
            border: Palette.Berry.WithAlpha(0.7f));
        panel._title = UiKit.Label(card, "Title", WordBookStrings.ReviewTitle, new Vector2(0f, -720f), 60f, Palette.Honey);

        var window = UiKit.Child(card, "Window", new Vector2(0f, -10f));
        window.AddComponent(new RectCollider(WindowSize));
        panel._window = window;
        panel._content = UiKit.Child(window, "Content", Vector2.Zero);
        panel._scroll = window.AddComponent(new LeaderboardScrollView(ui.Gestures, context.Host.Input, context.Host.Clock)
        {
            ViewportSize = WindowSize,
            Content = panel._content,
        });
        ui.Button(card, "Close", new Vector2(0f, 700f), new Vector2(360f, 120f), Palette.Rose, Palette.RoseDeep,
            WordBookStrings.Close, 54f, panel.Close);
        root.Active = false;
        return panel;
    }

    /// <param name="title">the panel's heading; a level's by default</param>
    public void Open(LevelReview review, string? title = null)
    {
        _title.Text = title ?? WordBookStrings.ReviewTitle;
        // the last review's rows go with their container: destroyed nodes linger until the frame ends
        _content.Active = false;
        _content.Destroy();
        _content = UiKit.Child(_window, "Content", Vector2.Zero);
        _scroll.Content = _content;
        ListedWords.Clear();
        float y = 0f;
        Section(WordBookStrings.BoardWords, review.BoardWords, review.Language, ref y);
        if (review.FoundExtras.Count > 0) Section(WordBookStrings.FoundExtras, review.FoundExtras, review.Language, ref y);
        if (review.MissedWords.Count > 0) Section(WordBookStrings.MissedWords, review.MissedWords, review.Language, ref y);
        // over everything the scene has put on its canvas since, its own buttons included
        if (Node.Parent is { } canvas) Node.SetSiblingIndex(canvas.Children.Count - 1);
        Node.Active = true;
        _scroll.SetContentHeight(y);
        _scroll.ResetScroll();
    }

    public void Close()
    {
        if (!IsOpen) return;
        GameManager.instance?.PlayTapClip();
        Node.Active = false;
    }

    /// <summary>Escape closes the review before anything beneath sees it; true when it did.</summary>
    public static bool CloseOnBack()
    {
        if (instance is not { IsOpen: true } open) return false;
        open.Close();
        return true;
    }

    private void Section(string title, IReadOnlyList<ReviewWord> words, Lang language, ref float y)
    {
        var header = UiKit.Label(_content, "Section", title, new Vector2(WindowSize.X / 2f - 20f, y + HeaderHeight / 2f), 44f, Palette.Mint);
        header.Pivot = new Vector2(1f, 0.5f);
        y += HeaderHeight;
        foreach (var word in words)
        {
            WordRow(word, language, y + WordHeight / 2f);
            ListedWords.Add(word.Word);
            y += WordHeight;
        }
    }

    private void WordRow(ReviewWord word, Lang language, float centreY)
    {
        var ui = context.Ui;
        bool persian = language == Lang.Fa;
        var row = UiKit.Child(_content, "Word", new Vector2(0f, centreY));
        float side = persian ? 1f : -1f;
        var text = UiKit.Label(row, "Text", word.Word, new Vector2(side * (WindowSize.X / 2f - 20f), word.Clue is null ? 0f : -28f), 54f,
            Palette.Cream, persian: persian);
        text.Pivot = new Vector2(persian ? 1f : 0f, 0.5f);
        if (word.Clue is { } clue)
        {
            var clueText = UiKit.Label(row, "Clue", clue, new Vector2(side * (WindowSize.X / 2f - 20f), 34f), 36f, Palette.CreamDim,
                FontWeight.Regular, persian, boxWidth: WindowSize.X - 200f);
            clueText.Alignment = persian ? Engine.Ui.TextAlignment.Right : Engine.Ui.TextAlignment.Left;
            clueText.Pivot = new Vector2(persian ? 1f : 0f, 0.5f);
        }
        // the online dictionary is Persian: English words have no lookup
        if (persian)
            ui.Button(row, "LookUp", new Vector2(-WindowSize.X / 2f + 80f, -28f), new Vector2(140f, 70f), Palette.Sky, Palette.SkyDeep,
                WordBookStrings.LookUp, 34f, () => IntentManager.instance?.LookUpWord(word.Word));
    }
}
