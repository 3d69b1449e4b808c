using System.Globalization;
using Velmora.Engine.Nodes;

namespace Velmora.Game.Online.Rules;

/// <summary>How both sides of a duel score, and how the lead looks.</summary>
public static class OnlineScore
{
    /// <summary>A lead this large turns the plate the strong colour of the leader.</summary>
    public const int BigLead = 46;

    public static readonly Rgba StrongGreen = Rgba.FromHex("#48F875FF");
    public static readonly Rgba LightGreen = Rgba.FromHex("#8DFFABFF");
    public static readonly Rgba Level = Rgba.FromHex("#FFFFFFFF");
    public static readonly Rgba LightRed = Rgba.FromHex("#FF9797FF");
    public static readonly Rgba StrongRed = Rgba.FromHex("#FF5656FF");

    /// <summary>(letters)² − 1: three letters score 8, four 15, five 24.</summary>
    public static int CalculateScore(string word) => (int)(Math.Pow(word.Length, 2) - 1.0);

    public static Rgba PlateColor(int playerScore, int opponentScore)
    {
        int lead = playerScore - opponentScore;
        if (lead >= BigLead) return StrongGreen;
        if (lead > 0) return LightGreen;
        if (lead == 0) return Level;
        return lead > -BigLead ? LightRed : StrongRed;
    }

    /// <summary>The player's share of both scores; an even 0.5 while nobody has scored.</summary>
    public static float PlayerShare(int playerScore, int opponentScore)
    {
        int sum = playerScore + opponentScore;
        return sum <= 0 ? 0.5f : (float)playerScore / sum;
    }

    /// <summary>The fill after step <paramref name="step"/> (1..<paramref name="steps"/>) from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float BarStep(float from, float to, int step, int steps) => step >= steps ? to : from + (to - from) * step / steps;

    /// <summary>Seconds into the match as the server reads them: two decimals, a dot.</summary>
    public static string AnswerTime(float seconds) => seconds.ToString("F2", CultureInfo.InvariantCulture);
}
