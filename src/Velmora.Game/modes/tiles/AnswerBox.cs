using Velmora.Engine.Nodes;
using Velmora.Engine.Ui;

namespace Velmora.Game.Modes.Tiles;

/// <summary>One answer of the solved level; pressing it looks the word up in the dictionary.</summary>
public sealed class AnswerBox(TextNode label, Action<string>? lookUp) : Component
{
    public string answer = "";

    public void SetText() => label.Text = answer;

    public void FindWordMeaning() => lookUp?.Invoke(answer);
}
