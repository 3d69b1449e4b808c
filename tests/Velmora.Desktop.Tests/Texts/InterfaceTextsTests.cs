/*
 * Finds texts by reflection over the static fields of two assemblies, so a newly added text is
 * checked without being listed here. One theory searches the text classes for bare Persian
 * strings, another compares the two languages of each `UiText` it finds in any class, and a third
 * pairs the season name lists by mode. The private helpers collect the fields and reduce texts to
 * what is compared.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Velmora.Desktop.Platform;
using Velmora.Game.Core;
using Velmora.Game.Core.Texts;
using Velmora.Game.Menus.LevelSelect;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Desktop.Tests.Texts;

/// <summary>Every interface text of the game and of the desktop layer speaks both languages, with the same placeholders.</summary>
public sealed partial class InterfaceTextsTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static TheoryData<string> Assemblies => new() { typeof(GameManager).Assembly.GetName().Name!, typeof(PlatformStrings).Assembly.GetName().Name! };

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void TextClasses_HoldNoPersianTextWithoutItsEnglish(string assembly)
    {
        // Looks only at bare strings and at collections holding strings, since `Strings` yields
        // nothing for other values.
        var persianOnly = TextClasses(assembly)
            .SelectMany(type => type.GetFields(Statics).Select(field => (Name: type.Name + "." + field.Name, Value: field.GetValue(null))))
            .Where(f => Strings(f.Value).Any(HasPersianLetters))
            .Select(f => f.Name);

        Assert.Empty(persianOnly);
    }

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void EveryText_HasEnglishWithTheSamePlaceholders(string assembly)
    {
        var texts = AllTexts(assembly).ToList();
        // `Assert.All` passes on an empty sequence, so a search that finds nothing must fail here.
        Assert.NotEmpty(texts);
        Assert.All(texts, t =>
        {
            Assert.False(string.IsNullOrWhiteSpace(t.Text.English), t.Name);
            Assert.Equal(Placeholders(t.Text.Persian), Placeholders(t.Text.English));
            // Persian words quoted from a level ('گوشت') are the level's own; nothing else in English is Persian
            string unquoted = Quoted().Replace(t.Text.English, "");
            // The digits ۰ to ۹ lie outside the ranges of `HasPersianLetters` and need their own
            // test.
            Assert.False(HasPersianLetters(unquoted) || unquoted.Any(c => c is >= '۰' and <= '۹'), t.Name + ": " + t.Text.English);
        });
    }

    [Theory]
    [InlineData(GameplayModes.DonutMode_1)]
    [InlineData(GameplayModes.CookieMode)]
    [InlineData(GameplayModes.BonzaMode)]
    [InlineData(GameplayModes.JellyMode)]
    public void PersianSeasons_HaveAnEnglishNameEach(GameplayModes mode)
    {
        var persian = NameHelper.SeasonNames(mode, Lang.Fa);
        // The last arm serves `JellyMode`; a mode added to the inline data needs its own arm, or
        // it is compared with the Jelly names.
        var english = mode switch
        {
            GameplayModes.DonutMode_1 => SeasonNamesInEnglish.Donut1,
            GameplayModes.CookieMode => SeasonNamesInEnglish.Cookie,
            GameplayModes.BonzaMode => SeasonNamesInEnglish.Bonza,
            _ => SeasonNamesInEnglish.Jelly,
        };
        Assert.Equal(persian.Count, english.Count);
        Assert.DoesNotContain(english, name => name.Length == 0 || HasPersianLetters(name));
    }

    /// <summary>The classes that keep the texts the player reads: the <c>*Strings</c> and <c>*Texts</c> classes.</summary>
    private static IEnumerable<Type> TextClasses(string assembly) =>
        Assembly.Load(assembly).GetTypes().Where(t => t.Name.EndsWith("Strings", StringComparison.Ordinal) || t.Name.EndsWith("Texts", StringComparison.Ordinal));

    /// <summary>
    /// Open generic types are left out because their static fields cannot be read. List entries are
    /// named by position, such as `Type.Field[2]`, so a failure points at the exact text; a null
    /// field is skipped.
    /// </summary>
    private static IEnumerable<(string Name, UiText Text)> AllTexts(string assembly) =>
        Assembly.Load(assembly).GetTypes()
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(Statics).Where(f => !f.FieldType.ContainsGenericParameters).Select(field => (type, field)))
            .Where(f => f.field.FieldType == typeof(UiText) || typeof(IEnumerable<UiText>).IsAssignableFrom(f.field.FieldType))
            .SelectMany(f => f.field.GetValue(null) switch
            {
                UiText text => [(f.type.Name + "." + f.field.Name, text)],
                IEnumerable<UiText> list => list.Select((text, i) => ($"{f.type.Name}.{f.field.Name}[{i}]", text)),
                _ => [],
            });

    /// <summary>
    /// The string arm must come first: a string is also an `IEnumerable`, but of chars, so
    /// `OfType&lt;string&gt;` would find nothing in it.
    /// </summary>
    private static IEnumerable<string> Strings(object? value) => value switch
    {
        string text => [text],
        IEnumerable list => list.OfType<string>(),
        _ => [],
    };

    private static bool HasPersianLetters(string text) => text.Any(c => c is >= '\u0621' and <= '\u064A' or >= '\u0671' and <= '\u06D3');

    /// <summary>
    /// Sorting lets the languages order their placeholders differently: "{1} of {0}" gives {0},
    /// {1}. Repeats and format parts still count, so {0:N0} does not equal {0}.
    /// </summary>
    private static string[] Placeholders(string text) => [.. Placeholder().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal)];

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"'[^']*'")]
    private static partial Regex Quoted();
}
