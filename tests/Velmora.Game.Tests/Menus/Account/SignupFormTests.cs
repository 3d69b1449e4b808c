using Velmora.Game.Menus.Account;
using Velmora.Game.Web;

namespace Velmora.Game.Tests.Menus.Account;

public sealed class SignupFormTests
{
    private const string Fifteen = "abcdefghijklmno";

    [Theory]
    [InlineData("", "pw", "pw", WebStrings.EmptyCredentials)]
    [InlineData("sara", "", "", WebStrings.EmptyCredentials)]
    [InlineData(Fifteen + "p", "pw", "pw", WebStrings.NameTooLong)]
    [InlineData("sara", "pw", "pW", AccountStrings.PasswordsDiffer)]
    [InlineData("sara", "pw", "", AccountStrings.PasswordsDiffer)]
    [InlineData("sara", "pw", "pw ", AccountStrings.PasswordsDiffer)]
    [InlineData(Fifteen, "pw", "pw", null)]
    [InlineData("نیلوفر\u200Cها", "رمز", "رمز", null)] // the joiner is part of the name
    [InlineData("سارا\u202E", "pw", "pw", AccountStrings.NameHasInvisibleCharacters)] // right-to-left override
    [InlineData("\uFEFFسارا", "pw", "pw", AccountStrings.NameHasInvisibleCharacters)]
    [InlineData("سا\u200Dرا", "pw", "pw", AccountStrings.NameHasInvisibleCharacters)] // zero-width joiner
    public void Check_GivesTheFirstProblemOrNothing(string userName, string password, string repeat, string? warning) =>
        Assert.Equal(warning, SignupForm.Check(new RegisterWebServices.AccountForm(userName, password), repeat));

    [Theory]
    [InlineData(Fifteen, false)]
    [InlineData(Fifteen + "p", true)]
    [InlineData("ابراهیم\u200Cزاده\u200Cپور", true)] // 16 with the joiners
    public void IsNameTooLong_CountsEveryCharacter(string userName, bool tooLong) =>
        Assert.Equal(tooLong, SignupForm.IsNameTooLong(userName));
}

public class AccountServerNoteTests
{
    [Theory]
    [InlineData("http://127.0.0.1:5123/velmora", false, AccountServerNote.OwnServerSignup)]
    [InlineData("http://localhost:5123/velmora", true, AccountServerNote.OwnServerLogin)]
    [InlineData("https://play.velmora.ir/velmora", false, AccountServerNote.SharedServerPrefix + "play.velmora.ir")]
    [InlineData("https://10.0.0.7:8443/velmora", true, AccountServerNote.SharedServerPrefix + "10.0.0.7:8443")]
    [InlineData(null, false, null)]
    public void ThePopupsSayWhereTheAccountLives(string? address, bool forLogin, string? note) =>
        Assert.Equal(note, AccountServerNote.For(address, forLogin));
}
