/*
 * Pins the JSON exchanged with the server by calling the serializer directly, without a game or
 * HTTP. Inputs are compared with the text they must produce, and answers are read from literal
 * JSON and often written back to prove that both directions agree. The last tests cover the
 * conversion of match levels and the semicolon lists of numbers.
 */
using System.Text.Json;
using Velmora.Web.Helpers;
using Velmora.Web.Json;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Tests.Web;

public class WireFormTests
{
    /// <summary>
    /// The whole string is compared, so member order counts as well. Unset members are written as
    /// null, 0 or false, and MatchType.Pro as 1. Version stays 0 because no request manager fills
    /// it in.
    /// </summary>
    [Fact]
    public void Request_WritesEveryMemberAsDeclared_NullsAndEnumNumbers()
    {
        string json = WebJson.Serialize(new GetOpponentInput { MatchType = VelmoraEnums.MatchType.Pro, LastCoins = 5 });

        Assert.Equal(
            """{"LastCoins":5,"LastCookies":null,"LastStages":null,"StoryEpisodeNumber":0,"MatchType":1,"Hl":false,"UserToken":null,"Version":0}""",
            json);
    }

    [Fact]
    public void LoginInput_HasNoTokenMember()
    {
        using var doc = JsonDocument.Parse(WebJson.Serialize(new LoginInput { UserName = "a" }));
        Assert.False(doc.RootElement.TryGetProperty("UserToken", out _));
        Assert.Equal(JsonValueKind.Null, doc.RootElement.GetProperty("ClientCode").ValueKind);
    }

    /// <summary>
    /// Both spellings are read, but writing uses the form with a space, so the ISO row does not
    /// return to its own text.
    /// </summary>
    [Theory]
    [InlineData("\"2024-03-05 07:08:09\"", 2024, 3, 5, 7, 8, 9)]
    [InlineData("\"2024-03-05T07:08:09\"", 2024, 3, 5, 7, 8, 9)] // ISO from other tools
    public void Dates_ReadAndWriteInTheServerForm(string text, int y, int mo, int d, int h, int mi, int s)
    {
        // With two dollar signs a hole takes double braces and single braces are literal JSON. The
        // row's text brings its own quotes.
        var result = WebJson.Deserialize<LoginResult>($$"""{"RegistrationDate":{{text}}}""")!;
        Assert.Equal(new DateTime(y, mo, d, h, mi, s), result.RegistrationDate);
        Assert.Contains("\"RegistrationDate\":\"2024-03-05 07:08:09\"", WebJson.Serialize(result));
    }

    /// <summary>
    /// Days are left out when zero: "02:03:04" must be written back without a "0." prefix, and
    /// "1.02:03:04" with its day.
    /// </summary>
    [Theory]
    [InlineData("\"02:03:04\"", 0, 2, 3, 4)]
    [InlineData("\"1.02:03:04\"", 1, 2, 3, 4)]
    public void TimeSpan_ReadsOptionalDays(string text, int d, int h, int m, int s)
    {
        var config = WebJson.Deserialize<OnlineConfig>($$"""{"VipRemaining":{{text}}}""")!;
        Assert.Equal(new TimeSpan(d, h, m, s), config.VipRemaining);
        Assert.Contains($"\"VipRemaining\":{text}", WebJson.Serialize(config));
    }

    /// <summary>
    /// The quoted forms are read regardless of case, as "True" and "FALSE" show.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("\"True\"", true)]
    [InlineData("\"FALSE\"", false)]
    [InlineData("false", false)]
    public void HasError_TakesBooleansAndText(string value, bool expected) =>
        Assert.Equal(expected, WebJson.Deserialize<BaseResult>($$"""{"HasError":{{value}}}""")!.HasError);

    /// <summary>
    /// A null league has to stay distinguishable from league 0, so the two members are checked side
    /// by side. The unknown "Extra" array must not make reading fail.
    /// </summary>
    [Fact]
    public void Answer_MissingMembersStayDefault_UnknownIgnored_NullLeagueDistinctFromZero()
    {
        var result = WebJson.Deserialize<GetOpponentResult>("""{"OpponentLeague":null,"League":0,"Extra":[1,2]}""")!;
        Assert.Null(result.OpponentLeague);
        Assert.Null(result.GameWord);
        Assert.Null(result.Stickers);
        Assert.Equal(0, result.League);
    }

    /// <summary>
    /// Each letter arrives as a one-character string and is read as a char.
    /// </summary>
    [Fact]
    public void Levels_ReadInTheContentForm()
    {
        var result = WebJson.Deserialize<GetOpponentResult>(
            """{"Levels":[{"LevelId":"x1","Letters":["ک","ت","ا","ب"],"Answers":["کتاب"],"DummyAnswers":[]}]}""")!;
        Assert.Equal(['ک', 'ت', 'ا', 'ب'], result.Levels![0].Letters!);
    }

    /// <summary>
    /// Reading, converting and writing must give back the identical text, so a member that the
    /// conversion forgets, or one written in another order, breaks the comparison.
    /// </summary>
    [Fact]
    public void MatchLevel_BecomesTheSameContentLevel()
    {
        const string json = """{"LevelId":"o1","LevelNumber":4,"Letters":["س","ر","د"],"Answers":["سرد"],"KeyAnswers":["درس"],"DummyAnswers":["در"],"AnswersCellNumbers":["1,2,3"],"KeyAnswersCellNumbers":["1,10,19"],"IsConnected":true}""";
        var level = Velmora.Game.Web.OnlineLevels.ToContentLevel(WebJson.Deserialize<CookieLevel>(json)!);
        Assert.Equal(json, WebJson.Serialize(level));
    }

    /// <summary>
    /// Items are compared as whole numbers: a plain text search for "3;" would wrongly find it in
    /// "13;". An empty list does not contain 0.
    /// </summary>
    [Theory]
    [InlineData("0;3;", 3, true)]
    [InlineData("0;3;", 30, false)]
    [InlineData("", 0, false)]
    [InlineData("13;", 3, false)]
    public void TextList_MembershipComparesWholeNumbers(string list, int item, bool expected) =>
        Assert.Equal(expected, TextList.Contains(list, item));

    /// <summary>
    /// The separator follows the last number too, so a further item can simply be appended.
    /// </summary>
    [Fact]
    public void TextList_FormatsEachNumberWithItsSeparator() => Assert.Equal("0;3;", TextList.Format([0, 3]));
}
