/*
 * Builds one malformed HTTP call for each call of Next, drawing every choice from the Random it is
 * given. Next picks a path, Template supplies the message as an ordered list of member names and
 * JSON texts, and one to three rounds then edit that list, swap the content type or break the
 * bytes. Render turns the list into a body at the end, unless Spoil has already produced one. The
 * draws come in a fixed order, so adding, removing or moving one changes the calls a given seed
 * leads to.
 */
using System.Text;
using System.Text.Json.Nodes;
using Velmora.Web.Json;
using Velmora.Web.Models.Input;

namespace Velmora.Server.Tests.Live;

/// <summary>One call as sent: path under /velmora/api, body bytes and content type (null: none).</summary>
public sealed record FuzzRequest(string Path, byte[] Body, string? ContentType, string What);

/// <summary>
/// Malformed calls of every endpoint, from a seed: a well-formed message of the call (with real tokens, codes and
/// match keys) spoilt in one to three ways: members missing, of the wrong type, out of range or hostile text,
/// members the call does not know, a broken body, a wrong content type or charset.
/// </summary>
public sealed class MalformedRequests(Random random, FuzzWorld world)
{
    /// <summary>
    /// Template has an arm for each path but the last, which its default arm serves. A path added
    /// here without an arm there would be sent with a RespinWheelOfFortuneInput body.
    /// </summary>
    public static readonly string[] Paths =
    [
        "Account/Register", "Account/Login", "Account/UpdateUser", "Data/GetInitialData", "Data/SendData", "Data/RedeemCode",
        "Online/GetOpponent", "Online/SendOnlineData", "Online/BuyItem", "Online/RespinWheelOfFortune",
    ];

    /// <summary>Values put in place of a member's, as JSON text (so broken escapes travel as they are).</summary>
    private static readonly string[] HostileValues =
    [
        "null", "true", "false", "0", "-1", "1", "2147483647", "-2147483648", "2147483648", "9223372036854775807",
        "-9223372036854775809", "1e308", "-1e308", "1.5", "-0.0", "1e-400", "\"\"", "\" \"", "\"0\"", "\"-1\"",
        "\"2147483647\"", "\"NaN\"", "\"Infinity\"", "\"a\\u0000b\"", "\"\\ud800\"", "\"\\udc00x\"", "\"\\u202Eabc\"",
        "\"\\uFEFFname\"", "\"پويا\"", "\"كاوه\u200Cها\"", "\"😀😀😀\"", "\"' OR 1=1 --\"", "\"Robert'); DROP TABLE accounts;--\"",
        "\"%s%n%x\"", "\"{token}\"", "\"{other}\"", "\"{code}\"", "\"{key}\"", "\"{result}\"", "\"User@x\"", "\"sticker\"", "\"character\"",
        "\"Normal\"", "\"VIP\"", "\"Pro\"", "3", "99", "[]", "[1,2]", "{}", "{\"a\":1}", "[[[[[[[[[[]]]]]]]]]]",
        "\"" + new string('x', 300) + "\"", "\"" + new string('ی', 20) + "\"", "\"f040012;f020008\"", "\"f04\"",
        "\"" + new string('x', 70 * 1024) + "\"",
    ];

    /// <summary>
    /// Null sends no content type. Not each entry is a broken one: media types ignore case, so
    /// "application/JSON" names the same type as the usual spelling.
    /// </summary>
    private static readonly string?[] ContentTypes =
    [
        null, "text/plain", "application/json; charset=bogus", "application/json; charset=utf-16", "application/json; charset=\"utf-8\"",
        "application/json; charset=latin1", "application/x-www-form-urlencoded", "multipart/form-data; boundary=x", "application/json;;",
        "*/*", "application/json; charset=", "application/JSON",
    ];

    /// <summary>
    /// The description in What grows with each round that changes something, so a failing call can
    /// be told from its text without decoding the body.
    /// </summary>
    public FuzzRequest Next()
    {
        string path = Paths[random.Next(Paths.Length)];
        var members = Template(path);
        string? contentType = "application/json";
        var what = new List<string>();
        // The upper bound is exclusive, so this gives 1, 2 or 3 rounds.
        int spoils = random.Next(1, 4);
        // While this stays null the body is rendered from the member list after the last round.
        byte[]? raw = null;
        for (int i = 0; i < spoils; i++)
        {
            // Weights out of ten: four replace a value, one drops a member, one adds a member, one
            // changes the content type, two break the body and one (the 9, under default) swaps
            // the token.
            switch (random.Next(10))
            {
                case 0 or 1 or 2 or 3:
                    // Leaves the switch, not the loop, so the round is spent without a change.
                    // Indexing an empty list would throw.
                    if (members.Count == 0) break;
                    int at = random.Next(members.Count);
                    string value = world.Fill(HostileValues[random.Next(HostileValues.Length)]);
                    // The list holds value tuples, so the whole pair is written back. The value
                    // stays raw JSON text and is not parsed, which lets lone surrogates and
                    // out-of-range numbers through unchanged.
                    members[at] = (members[at].Name, value);
                    what.Add($"{members[at].Name}={Short(value)}");
                    break;
                case 4:
                    if (members.Count == 0) break;
                    int gone = random.Next(members.Count);
                    what.Add($"no {members[gone].Name}");
                    members.RemoveAt(gone);
                    break;
                case 5:
                    // Half the time an unknown member, otherwise the name of one already present,
                    // which gives the object a duplicate key. "X" is reached only when the list is
                    // empty.
                    string extra = random.Next(2) == 0 ? "IsAdmin" : members.Count > 0 ? members[random.Next(members.Count)].Name : "X";
                    // Appended last, so a duplicate comes after the member it repeats. A
                    // JsonObject could not hold both, which is one reason the message is kept as a
                    // list.
                    members.Add((extra, HostileValues[random.Next(HostileValues.Length)]));
                    what.Add($"extra {extra}");
                    break;
                case 6:
                    contentType = ContentTypes[random.Next(ContentTypes.Length)];
                    what.Add($"type {contentType ?? "none"}");
                    break;
                case 7 or 8:
                    // Renders the members as they stand in this round. The result takes precedence
                    // over the final rendering, and a second draw of this case starts again from
                    // the members, not from the bytes spoilt before.
                    raw = Spoil(Encoding.UTF8.GetBytes(Render(members)), what);
                    break;
                default:
                    // Applies when the token is the first member in the list; otherwise the round
                    // changes nothing.
                    if (members.Count > 0 && members[0].Name == "UserToken")
                    {
                        // The three choices are equally likely. The last is the JSON literal null,
                        // not a text.
                        string token = world.Fill(random.Next(3) switch { 0 => "\"{other}\"", 1 => "\"not-a-token\"", _ => "null" });
                        members[0] = ("UserToken", token);
                        what.Add($"token {Short(token)}");
                    }
                    break;
            }
        }
        return new FuzzRequest(path, raw ?? Encoding.UTF8.GetBytes(Render(members)), contentType, string.Join(", ", what));
    }

    /// <summary>A well-formed message of the call, as the game would send it, as (member, JSON text) pairs.</summary>
    private List<(string Name, string Value)> Template(string path)
    {
        object input = path switch
        {
            "Account/Register" => new RegisterInput { UserName = "User@" + random.Next(), Password = "123", Version = 1, ClientCode = "c1" },
            "Account/Login" => new LoginInput { UserName = world.Name, Password = world.Password, Version = 1, ClientCode = "c1" },
            "Account/UpdateUser" => new UpdateUserInput { UserToken = world.Token, UserName = world.Name, Password = world.Password, ReferralCode = world.ReferralCode, DeviceId = "d" + random.Next(4) },
            "Data/GetInitialData" => new GetInitialDataInput { UserToken = world.Token, Version = 1, Market = "cafebazaar", LastCoins = 500, LastStages = "f040003", ClientCode = "c1" },
            "Data/SendData" => new SendDataInput { UserToken = world.Token, Version = 1, LastCoins = 500, LastStages = "f040003", IsLeaderboard = true },
            "Data/RedeemCode" => new RedeemCodeInput { UserToken = world.Token, Version = 1, Code = world.Code },
            "Online/GetOpponent" => new GetOpponentInput { UserToken = world.Token, Version = 1, LastCoins = 500, MatchType = (Web.Helpers.VelmoraEnums.MatchType)random.Next(3) },
            "Online/SendOnlineData" => new SendOnlineDataInput { UserToken = world.Token, Version = 1, Data = world.Result },
            "Online/BuyItem" => new BuyItemInput { UserToken = world.Token, Version = 1, Type = "sticker", ItemId = "3", LastCoins = 500 },
            _ => new RespinWheelOfFortuneInput { UserToken = world.Token, Version = 1, Token = world.MatchKey },
        };
        // Going through WebJson gives the member names and value formats the serializer writes.
        // JsonNode represents a JSON null as a C# null, so that case is turned back into the text
        // null.
        var json = (JsonObject)JsonNode.Parse(WebJson.Serialize(input))!;
        return json.Select(p => (p.Key, p.Value?.ToJsonString() ?? "null")).ToList();
    }

    /// <summary>
    /// Joins names and values without escaping, so each value must already be JSON text: (Version,
    /// 1) and (Code, null) become {"Version":1,"Code":null}. An empty list gives {}, so the result
    /// has at least two characters, which Spoil relies on when it indexes the body.
    /// </summary>
    private static string Render(List<(string Name, string Value)> members) =>
        "{" + string.Join(",", members.Select(m => $"\"{m.Name}\":{m.Value}")) + "}";

    /// <summary>Breaks the body itself: cut short, a byte changed, a bad UTF-8 byte, a BOM, deep nesting, or none of it.</summary>
    private byte[] Spoil(byte[] body, List<string> what)
    {
        switch (random.Next(8))
        {
            // The length drawn runs from 0 to one less than the body's, so at least one byte is
            // lost.
            case 0: what.Add("cut"); return body[..random.Next(body.Length)];
            case 1:
                var flipped = (byte[])body.Clone();
                // The new byte may happen to equal the old one, and the body is then unchanged.
                flipped[random.Next(flipped.Length)] = (byte)random.Next(256);
                what.Add("byte changed");
                return flipped;
            // 0xC3 opens a two-byte sequence that 0x28 cannot continue, and 0xFF occurs nowhere in
            // valid UTF-8. They go in at the middle, with the original bytes kept on both sides.
            case 2: what.Add("bad UTF-8"); return [.. body[..(body.Length / 2)], 0xC3, 0x28, 0xFF, .. body[(body.Length / 2)..]];
            case 3: what.Add("BOM"); return [0xEF, 0xBB, 0xBF, .. body];
            // The brackets balance, so the text is valid JSON and depth is the one thing being
            // tried. It replaces the message altogether.
            case 4: what.Add("deep"); return Encoding.UTF8.GetBytes(new string('[', 5000) + new string(']', 5000));
            case 5: what.Add("random bytes"); var noise = new byte[random.Next(1, 200)]; random.NextBytes(noise); return noise;
            case 6: what.Add("empty"); return [];
            // A complete message followed by a second one, so the reader meets data after the end
            // of the first value.
            default: what.Add("twice"); return [.. body, .. body];
        }
    }

    /// <summary>
    /// Shortens text for the description only; the body carries the full value, up to the one of 70
    /// KB.
    /// </summary>
    private static string Short(string value) => value.Length > 24 ? value[..24] + "…" : value;
}
