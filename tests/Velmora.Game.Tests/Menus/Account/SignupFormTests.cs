/*
 * Checks the account rules that need no running game: what makes a sign-up form acceptable, how
 * name length is counted, and which note tells the player where the account is kept. Each rule is
 * a static call that takes plain values and returns a warning, a flag or a note. The tables
 * therefore hold inputs and expected results only.
 */
using Velmora.Game.Menus.Account;
using Velmora.Game.Web;

namespace Velmora.Game.Tests.Menus.Account;

public sealed class SignupFormTests
{
    private const string Fifteen = "abcdefghijklmno";

    /// <summary>
    /// Null means the form passes. Fifteen characters pass and sixteen fail; passwords are compared
    /// exactly, so a change of case or a trailing space counts. Invisible characters are refused at
    /// the end, start or middle of a name, except the non-joiner.
    /// </summary>
    public static TheoryData<string, string, string, string?> Check_GivesTheFirstProblemOrNothingRows => new()
    {
        { "", "pw", "pw", WebStrings.EmptyCredentials },
        { "sara", "", "", WebStrings.EmptyCredentials },
        { Fifteen + "p", "pw", "pw", WebStrings.NameTooLong },
        { "sara", "pw", "pW", AccountStrings.PasswordsDiffer },
        { "sara", "pw", "", AccountStrings.PasswordsDiffer },
        { "sara", "pw", "pw ", AccountStrings.PasswordsDiffer },
        { Fifteen, "pw", "pw", null },
        { "نیلوفر\u200Cها", "رمز", "رمز", null }, // the joiner is part of the name
        { "سارا\u202E", "pw", "pw", AccountStrings.NameHasInvisibleCharacters }, // right-to-left override
        { "\uFEFFسارا", "pw", "pw", AccountStrings.NameHasInvisibleCharacters },
        { "سا\u200Dرا", "pw", "pw", AccountStrings.NameHasInvisibleCharacters }, // zero-width joiner
    };

    [Theory]
    [MemberData(nameof(Check_GivesTheFirstProblemOrNothingRows))]
    public void Check_GivesTheFirstProblemOrNothing(string userName, string password, string repeat, string? warning) =>
        Assert.Equal(warning, SignupForm.Check(new RegisterWebServices.AccountForm(userName, password), repeat));

    /// <summary>
    /// The last name has 7 + 4 + 3 letters and two joiners: 14 without them, 16 with them.
    /// </summary>
    [Theory]
    [InlineData(Fifteen, false)]
    [InlineData(Fifteen + "p", true)]
    [InlineData("ابراهیم\u200Cزاده\u200Cپور", true)] // 16 with the joiners
    public void IsNameTooLong_CountsEveryCharacter(string userName, bool tooLong) =>
        Assert.Equal(tooLong, SignupForm.IsNameTooLong(userName));
}

public class AccountServerNoteTests
{
    /// <summary>
    /// A loopback host gives the own-server note, worded by sign-up or login. Other hosts are named
    /// without scheme or path, keeping a port only if the address states one. No address gives no
    /// note.
    /// </summary>
    public static TheoryData<string?, bool, string?> ThePopupsSayWhereTheAccountLivesRows => new()
    {
        { "http://127.0.0.1:5123/velmora", false, AccountServerNote.OwnServerSignup },
        { "http://localhost:5123/velmora", true, AccountServerNote.OwnServerLogin },
        { "https://play.velmora.ir/velmora", false, AccountServerNote.SharedServerPrefix + "play.velmora.ir" },
        { "https://10.0.0.7:8443/velmora", true, AccountServerNote.SharedServerPrefix + "10.0.0.7:8443" },
        { null, false, null },
    };

    [Theory]
    [MemberData(nameof(ThePopupsSayWhereTheAccountLivesRows))]
    public void ThePopupsSayWhereTheAccountLives(string? address, bool forLogin, string? note) =>
        Assert.Equal(note, AccountServerNote.For(address, forLogin));
}
