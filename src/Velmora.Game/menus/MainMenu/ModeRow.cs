using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>The pieces of one mode button on the mode-select screen that the menu updates.</summary>
public sealed class ModeRow(GameplayModes mode, Node card, Button button)
{
    public GameplayModes Mode { get; } = mode;
    public Node Card { get; } = card;
    public Button Button { get; } = button;

    /// <summary>The star pictures, in child order; the first <c>n</c> are shown for n stars.</summary>
    public Node? StarBox { get; init; }
    public TextNode? StarText { get; init; }
    public Node? ProgressFill { get; init; }
    public TextNode? PercentText { get; init; }
    public Node? LanguageButton { get; init; }
    public SpriteRenderer? LanguageSprite { get; init; }
    public TextNode? LanguageText { get; init; }
    public ITexture? FaSprite { get; init; }
    public ITexture? EnSprite { get; init; }
}
