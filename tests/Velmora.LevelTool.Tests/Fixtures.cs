using Velmora.Game.Core;
using Velmora.Game.Core.Content;

namespace Velmora.LevelTool.Tests;

/// <summary>Small hand-made levels that pass every rule; each test breaks one thing.</summary>
internal static class Fixtures
{
    /// <summary>کاتر across a second-row run, تار down from its ت; کار is an extra word.</summary>
    public static CookieLevel Cookie(int number = 3) => new()
    {
        LevelId = $"f04{number:D4}",
        LevelNumber = number,
        Letters = ['ک', 'ا', 'ت', 'ر'],
        Answers = ["کاتر", "تار"],
        KeyAnswers = [],
        DummyAnswers = ["کار"],
        AnswersCellNumbers = ["14,15,16,17", "16,25,34"],
        KeyAnswersCellNumbers = [],
    };

    /// <summary>One four-letter word read right to left on tiles twelve grid columns apart.</summary>
    public static GeneralLevel Donut(int number = 3) => new()
    {
        LevelId = $"f01{number:D4}",
        LevelNumber = number,
        LevelType = EnumHelpers.GameplayModes.DonutMode_1,
        CharList = ["پ", "ی", "ا", "ز"],
        Answers = ["پیاز"],
        Hints = ["غده‌ی تند"],
        FixedLettersIndex = [-1],
        AnswersIndex = ["1,2,3,4"],
        CellNumbers = [4001, 3989, 3977, 3965],
    };

    /// <summary>A square of four words: سیب and رسم across, سیر and بام down.</summary>
    public static GeneralLevel Bonza(int number = 3) => new()
    {
        LevelId = $"f02{number:D4}",
        LevelNumber = number,
        LevelType = EnumHelpers.GameplayModes.BonzaMode,
        CharList = ["س", "ی", "ب", "ی", "ر", "ا", "م", "س"],
        Answers = ["سیب", "سیر", "بام", "رسم"],
        Hints = ["میوه", "سبزی", "سقف", "عادت"],
        FixedLettersIndex = [-1],
        AnswersIndex = ["1,2,3", "1,4,5", "3,6,7", "5,8,7"],
        CellNumbers = [21, 22, 23, 30, 39, 32, 41, 40],
        Question = "چیزها",
    };

    public static JellyLevel Jelly(int number = 3) => new()
    {
        LevelId = $"f05{number:D4}",
        LevelNumber = number,
        CharLists = [['س', 'ب'], ['ی', 'ا'], ['ب', 'م']],
        KeyAnswers = ["سیب", "بام"],
        DummyAnswers = ["سام"],
    };
}
