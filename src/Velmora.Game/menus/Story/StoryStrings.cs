/*
 * Pairs the story overlay's texts, Persian then English; StoryRules.Title fills the first with the
 * episode number and title.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Menus.Story;

/// <summary>Persian texts of the story overlay.</summary>
public static class StoryStrings
{
    public static readonly UiText TitleFormat = new("قسمت {0} \n{1}", "Episode {0}\n{1}");
    public static readonly UiText Skip = new("رد کردن", "Skip");
    public static readonly UiText TapToGoOn = new("برای ادامه ضربه بزنید", "Tap to continue");
}
