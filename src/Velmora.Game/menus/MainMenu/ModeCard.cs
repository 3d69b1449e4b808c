using Velmora.Engine.Nodes;
using Velmora.Game.Core.Texts;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>One entry of the menu's mode grid: the section's name, a line about it, its colours and what it opens.</summary>
/// <param name="Scene">The scene it opens, or null for a section that lives inside the menu (the story).</param>
public sealed record ModeCard(GameplayModes Mode, UiText Title, UiText Hint, Rgba Top, Rgba Bottom, string? Scene);
