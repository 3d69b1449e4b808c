using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Ui;

namespace Velmora.Game.Menus.WordBook;

/// <summary>A word's three texts, made once per word.</summary>
public sealed record WordRowTexts(string Word, string Clue, string Origin, bool Persian);

/// <summary>One row of the list: the word, where it was found, and its clue; rebound as the list scrolls.</summary>
public sealed class WordBookRow(Node node, TextNode word, TextNode origin, TextNode clue)
{
    public const float TextWidth = 880f;

    public Node Node { get; } = node;

    public int BoundIndex { get; private set; } = -1;

    /// <summary>When the list last showed this row (its refresh count), to choose the row to take for a new word.</summary>
    public long LastShown { get; set; }

    public string Word => word.Text;

    public void Bind(int index, WordRowTexts texts)
    {
        BoundIndex = index;
        // a Persian word reads from the right, with its origin on the left; an English one the other way round
        float side = texts.Persian ? 1f : -1f;
        word.Text = texts.Word;
        word.RightToLeft = texts.Persian;
        word.Pivot = new Vector2(texts.Persian ? 1f : 0f, 0.5f);
        word.Node.Position = new Vector2(side * TextWidth / 2f, -42f);
        origin.Text = texts.Origin;
        origin.RightToLeft = texts.Persian;
        origin.Pivot = new Vector2(texts.Persian ? 0f : 1f, 0.5f);
        origin.Node.Position = new Vector2(-side * TextWidth / 2f, -40f);
        clue.Text = texts.Clue;
        clue.RightToLeft = texts.Persian;
        clue.Alignment = texts.Persian ? TextAlignment.Right : TextAlignment.Left;
        clue.Node.Position = new Vector2(0f, 34f);
    }
}
