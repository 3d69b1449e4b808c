using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Velmora.Engine.Nodes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.Game.Core.Ui;
using Velmora.Game.Core.Words;

namespace Velmora.Game.Modes.Tiles.Jelly;

/// <summary>
/// Runs the Jelly screen: draws a random level, reads the centre row after every slide, marks accepted words and
/// moves on to another random level once every letter has been part of a word. Nothing is paid or saved.
/// </summary>
public sealed class JellyGameplayScripts(Random random) : InstanceComponent<JellyGameplayScripts>
{
    public const float NextLevelDelay = 1.5f;

    public string currentWord = "";
    public TextNode? wordText;
    public TextNode? levelNumberText;
    public JellyLevel? currentLevel;
    /// <summary>The pill behind the word; it bounces when a word is accepted.</summary>
    public Node? wordPanel;

    private readonly StringBuilder _word = new();
    private readonly List<string> _foundWords = [];
    private SequenceHandle _finish;

    /// <summary>The level solved last and the words found in it, for its review; null until a level is solved.</summary>
    public (JellyLevel Level, IReadOnlyList<string> Found)? LastSolved { get; private set; }

    /// <summary>Called when a level has been solved, with its review's contents.</summary>
    public Action? onLevelSolved;

    /// <summary>List position of the level on screen (−1 before one is loaded).</summary>
    public int LevelIndex { get; private set; } = -1;

    protected override void Start() => LoadRandomLevel();

    public void LoadRandomLevel()
    {
        _finish.Stop();
        currentWord = "";
        _foundWords.Clear();
        if (wordText is not null) { wordText.Text = ""; wordText.Color = Palette.Cream; }

        var levels = ReadLevels();
        int i = levels is null ? -1 : JellyLevelDraw.RandomLevelIndex(random, levels);
        if (i < 0)
        {
            // a broken or empty level file leaves an explanation, not a crash
            LevelIndex = -1;
            currentLevel = null;
            if (levelNumberText is not null) levelNumberText.Text = JellyStrings.NoLevels;
            return;
        }
        LevelIndex = i;
        if (levelNumberText is not null)
            levelNumberText.Text = string.Format(CultureInfo.InvariantCulture, JellyStrings.LevelNumber, i);
        currentLevel = levels![i];
        if (JellyContainer.instance is { } container)
        {
            container.CreateColumns(currentLevel);
            PopIn(container);
        }
    }

    public void CheckCurrentWord()
    {
        if (currentLevel is null || JellyContainer.instance is not { } container) return;
        _word.Clear();
        foreach (var column in container.allColumns) _word.Append(column.activeTile?.Text);
        currentWord = _word.ToString();
        if (wordText is not null) wordText.Text = currentWord;

        if (!JellyAnswers.Accepts(currentLevel, currentWord))
        {
            if (wordText is not null) wordText.Color = Palette.Cream;
            return;
        }
        foreach (var column in container.allColumns)
            if (column.activeTile is { } tile)
            {
                tile.IsCorrect = true;
                tile.Node.TweenPunchScale(new Vector2(0.18f), 0.4f, vibrato: 5);
            }
        Celebrate();
        if (!_foundWords.Contains(currentWord)) _foundWords.Add(currentWord);
        var source = JellyAnswers.IsKeyWord(currentLevel, currentWord) ? WordSource.Board : WordSource.Extra;
        GameManager.instance?.RecordFoundWord(currentWord, currentLevel.Lang, source, WordPlace.Jelly, currentLevel.LevelNumber);
        // a word found while the next level is already on its way changes nothing
        if (!_finish.IsRunning) _finish = StartSequence(CheckForLevelFinish());
    }

    public IEnumerator CheckForLevelFinish()
    {
        if (JellyContainer.instance is not { } container || !AllTilesCorrect(container)) yield break;
        if (currentLevel is { } solved)
        {
            LastSolved = (solved, [.. _foundWords]);
            onLevelSolved?.Invoke();
        }
        yield return Wait.Seconds(NextLevelDelay);
        LoadRandomLevel();
    }

    public static bool AllTilesCorrect(JellyContainer container)
    {
        foreach (var column in container.allColumns)
            foreach (var tile in column.allTiles)
                if (!tile.IsCorrect) return false;
        return true;
    }

    private static List<JellyLevel>? ReadLevels()
    {
        try
        {
            return GameManager.instance?.LoadJellyLevels();
        }
        catch (ContentLoadException)
        {
            return null;
        }
    }

    private void Celebrate()
    {
        if (wordText is not null) wordText.Color = Palette.Mint;
        if (wordPanel is not null)
        {
            wordPanel.KillTweens(complete: true);
            wordPanel.TweenPunchScale(new Vector2(0.12f), 0.5f, vibrato: 6);
        }
    }

    private static void PopIn(JellyContainer container)
    {
        for (int i = 0; i < container.allColumns.Count; i++)
        {
            var node = container.allColumns[i].Node;
            var rest = node.Scale;
            node.Scale = Vector2.Zero;
            node.TweenScale(rest, 0.45f).SetEase(Ease.OutBack).SetDelay(0.07f * i);
        }
    }
}
