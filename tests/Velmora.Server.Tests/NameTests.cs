/*
 * Tests which player names are accepted and when two spellings count as one name, on each backend.
 * The first two tests go through the API: one offers names with invisible characters to both calls
 * that set a name, the other claims a look-alike of a name already in use. The last one writes old
 * spellings straight into the accounts table, runs the migrations again and checks both the stored
 * names and who can sign in with them.
 */
using Velmora.Server.Data;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Tests;

/// <summary>Player names: nothing invisible in them, and one account for names that look the same.</summary>
public class NameTests
{
    public static TheoryData<string> Backends() => TestServer.Backends();

    /// <summary>
    /// Taken says whether the name is accepted. The invisible characters are written as escapes
    /// because they could not be seen in the source.
    /// </summary>
    public static TheoryData<string, (string Name, bool Taken)> ChosenNames() => Cases.OnEveryBackend(
        ("سارا\u202Eabc", false),   // right-to-left override
        ("\uFEFFسارا", false),      // byte order mark
        ("سا\u200Dرا", false),      // zero-width joiner
        ("سارا\u200F", false),      // right-to-left mark
        ("س\u2066ارا", false),      // isolate
        ("سا\u00ADرا", false),      // soft hyphen
        ("نیلوفر\u200Cها", true),    // the non-joiner Persian writes with
        ("Sara", true));

    [Theory]
    [MemberData(nameof(ChosenNames))]
    public async Task ChosenNames_WithInvisibleCharacters_AreRefused(string backend, (string Name, bool Taken) row)
    {
        await using var server = TestServer.Start(backend);
        var guest = await server.RegisterGuestAsync();

        var named = await server.PostAsync<UpdateUserResult>("Account/UpdateUser",
            new UpdateUserInput { UserToken = guest.UserToken, UserName = row.Name, Password = "secret", ReferralCode = "", DeviceId = "d" });
        // The added "2" makes this a different name from the one above; without it, an accepted
        // name would clash with itself here.
        var registered = await server.PostAsync<RegisterResult>("Account/Register",
            new RegisterInput { UserName = row.Name + "2", Password = "secret", Version = 1 });

        // Both ways of setting a name must agree, so a rule kept in just one of them fails the
        // test.
        Assert.Equal((!row.Taken, !row.Taken), (named.HasError, registered.HasError));
        if (!row.Taken) Assert.Equal(("InvalidData", "InvalidData"), (named.Message, registered.Message));
    }

    /// <summary>
    /// First is the spelling the account is created with, Second the one another player then tries
    /// to claim.
    /// </summary>
    public static TheoryData<string, (string First, string Second)> LookAlikes() => Cases.OnEveryBackend(
        ("پويا", "پویا"),         // Arabic yeh, Persian yeh
        ("كاوه", "کاوه"),         // Arabic kaf, Persian keheh
        ("پویا", "پوﯾا"),          // a presentation form of yeh
        ("Sara", "Ｓａｒａ"));       // full-width letters

    [Theory]
    [MemberData(nameof(LookAlikes))]
    public async Task NamesThatLookTheSame_AreOneAccount(string backend, (string First, string Second) row)
    {
        await using var server = TestServer.Start(backend);
        await server.SignUpAsync(row.First);
        var guest = await server.RegisterGuestAsync();

        // Uses the password "other", so the sign-ins below, made with "secret", cannot succeed
        // through this second account.
        var second = await server.PostAsync<UpdateUserResult>("Account/UpdateUser",
            new UpdateUserInput { UserToken = guest.UserToken, UserName = row.Second, Password = "other", ReferralCode = "", DeviceId = "d2" });
        Assert.Equal("DuplicateUserName", second.Message);

        // either spelling signs in to the one account
        foreach (string spelling in new[] { row.First, row.Second })
        {
            // "secret" belongs to the account created as First, so success under Second shows that
            // both spellings lead there.
            var login = await server.PostAsync<LoginResult>("Account/Login", new LoginInput { UserName = spelling, Password = "secret", Version = 1 });
            Assert.False(login.HasError, spelling);
        }
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task StoredNames_TakeTheirOneSpelling_AndLookAlikePairsStaySignedIn(string backend)
    {
        await using var server = TestServer.Start(backend);
        // Signed up one after another so that their ids rise in this order, which the sorted list
        // of names below depends on.
        string older = await server.SignUpAsync("older"), newer = await server.SignUpAsync("newer"), lone = await server.SignUpAsync("lone");
        var database = server.Service<Database>();
        // as stored before names had one spelling: a look-alike pair (Arabic yeh first) and a name with Arabic kaf
        await RenameAsync(database, "older", "پويا");
        await RenameAsync(database, "newer", "پویا");
        await RenameAsync(database, "lone", "كاوه");
        // Forgets the migrations from version 5 on, so that ApplyAsync runs them again. The tables
        // themselves are not rolled back.
        await database.WithConnectionAsync(c => new Sql(c, "DELETE FROM schema_version WHERE version >= 5").ExecuteAsync());

        await Migrations.ApplyAsync(database);

        // The pair keeps its two spellings, since one common spelling would give both accounts the
        // same name. The lone name has no twin and changes from Arabic kaf to Persian keheh.
        Assert.Equal(["پويا", "پویا", "کاوه"], await NamesAsync(database));
        // each of the pair keeps signing in to its own account, by the spelling it was given
        var tokens = server.Service<TokenStore>();
        // Compares account ids, not tokens: the token from the sign-up and the one from this login
        // must resolve to the same account.
        Assert.Equal(await tokens.ResolveAsync(older), await SignedInAccountAsync(server, "پويا"));
        Assert.Equal(await tokens.ResolveAsync(newer), await SignedInAccountAsync(server, "پویا"));
        // Signs in with the old spelling although the stored name has just changed.
        Assert.Equal(await tokens.ResolveAsync(lone), await SignedInAccountAsync(server, "كاوه"));
    }

    /// <summary>
    /// Goes past the server's name checks, which would not let the look-alike pair come about.
    /// </summary>
    private static Task<int> RenameAsync(Database database, string from, string to) => database.WithConnectionAsync(c =>
        new Sql(c, "UPDATE accounts SET user_name = @to WHERE user_name = @from").With("@to", to).With("@from", from).ExecuteAsync());

    /// <summary>
    /// Leaves guests out and sorts by id, so the names come back in sign-up order.
    /// </summary>
    private static Task<List<string>> NamesAsync(Database database) => database.WithConnectionAsync(c =>
        new Sql(c, "SELECT user_name FROM accounts WHERE is_guest = 0 ORDER BY id").ListAsync(r => r.GetString(0)));

    private static async Task<long?> SignedInAccountAsync(TestServer server, string name)
    {
        var login = await server.PostAsync<LoginResult>("Account/Login", new LoginInput { UserName = name, Password = "secret", Version = 1 });
        Assert.False(login.HasError, name);
        return await server.Service<TokenStore>().ResolveAsync(login.UserToken!);
    }
}
