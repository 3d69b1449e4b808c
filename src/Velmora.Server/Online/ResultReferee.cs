using System.Globalization;
using Velmora.Web.Helpers;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Online;

/// <summary>
/// Decides whether a match record could have been played: every counted word belongs to a ring of the match and
/// counts once, the answer times run forward within the match length, and the opponent's score is reachable.
/// The score is recomputed here; the device's own tally is never trusted.
/// </summary>
public static class ResultReferee
{
    public sealed record Verdict(VelmoraEnums.MessageType Outcome, int PlayerScore, int OpponentScore);

    /// <summary>Leeway for frame timing at either end of the match clock, in seconds.</summary>
    private const double ClockSlack = 3;
    private const int MaxLogs = 1000;
    private const int MaxHints = 50;

    public static int WordScore(string word) => word.Length * word.Length - 1;

    /// <summary>
    /// The form two spellings of one word share: Arabic yeh and kaf are the Persian letters, and spaces inside
    /// an answer are not letters the ring can give.
    /// </summary>
    public static string Canonical(string word) => word.Replace('\u064A', '\u06CC').Replace('\u0643', '\u06A9').Replace(" ", "");

    public static Verdict Judge(OnlineData? record, IReadOnlyList<CookieLevel> levels, int gameTime)
    {
        var logs = record?.UserLogs;
        if (record is null || logs is null || logs.Count > MaxLogs || record.HelpCount is < 0 or > MaxHints || record.OpponentScore < 0)
            return Refused(VelmoraEnums.MessageType.InvalidData);

        var rings = levels.ToDictionary(l => l.LevelId!, l => l.DummyAnswers!.Select(Canonical).ToHashSet(StringComparer.Ordinal));
        var counted = new HashSet<string>(StringComparer.Ordinal);
        int score = 0;
        double? first = null, last = null;
        foreach (var log in logs)
        {
            if (log is null || log.UserAnswer is null || log.LevelId is null || !rings.TryGetValue(log.LevelId, out var accepted))
                return Refused(VelmoraEnums.MessageType.InvalidData);
            if (!TryReadTime(log.AnswerTime, out double time) || (last is double previous && time < previous))
                return Refused(VelmoraEnums.MessageType.InvalidTime);
            first ??= time;
            last = time;
            if (!log.IsCorrect) continue;
            string word = Canonical(log.UserAnswer);
            if (!accepted.Contains(word) || !counted.Add(word))
                return Refused(VelmoraEnums.MessageType.InvalidData);
            score += WordScore(word);
        }
        // the device's clock runs across a whole visit, so only the span of one match is bounded
        if (first is double start && last is double end && end - start > gameTime + ClockSlack)
            return Refused(VelmoraEnums.MessageType.InvalidTime);

        int reachable = levels.SelectMany(l => l.DummyAnswers!).Select(Canonical).Distinct(StringComparer.Ordinal).Sum(WordScore);
        if (record.OpponentScore > reachable) return Refused(VelmoraEnums.MessageType.InvalidData);
        return new Verdict(VelmoraEnums.MessageType.Successful, score, record.OpponentScore);
    }

    private static bool TryReadTime(string? text, out double seconds) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out seconds)
        && double.IsFinite(seconds);

    private static Verdict Refused(VelmoraEnums.MessageType why) => new(why, 0, 0);
}
