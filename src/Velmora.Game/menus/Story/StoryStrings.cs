namespace Velmora.Game.Menus.Story;

/// <summary>Persian texts of the story overlay.</summary>
public static class StoryStrings
{
    public const string TitleFormat = "قسمت {0} \n{1}";
    public const string Skip = "رد کردن";
    public const string TapToGoOn = "برای ادامه ضربه بزنید";
}
