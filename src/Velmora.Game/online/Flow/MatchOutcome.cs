using Velmora.Engine.Nodes;

namespace Velmora.Game.Online.Flow;

/// <summary>How a finished match ended for the player, with the record it leaves and the colours of the score boxes.</summary>
public enum MatchOutcome
{
    Lost = 0,
    Draw = 1,
    Won = 2,
}

public static class MatchOutcomes
{
    public static readonly Rgba Green = Rgba.FromHex("#2EA519FF");
    public static readonly Rgba Red = Rgba.FromHex("#C82400FF");
    public static readonly Rgba Orange = Rgba.FromHex("#FFDB00FF");

    public static MatchOutcome Of(int playerScore, int opponentScore) =>
        playerScore > opponentScore ? MatchOutcome.Won : playerScore == opponentScore ? MatchOutcome.Draw : MatchOutcome.Lost;

    /// <summary>The entry of the online records: 3 for a win, 1 for a draw, 0 for a loss.</summary>
    public static int Record(MatchOutcome outcome) => outcome switch { MatchOutcome.Won => 3, MatchOutcome.Draw => 1, _ => 0 };

    public static (Rgba Player, Rgba Opponent) BoxColors(MatchOutcome outcome) => outcome switch
    {
        MatchOutcome.Won => (Green, Red),
        MatchOutcome.Lost => (Red, Green),
        _ => (Orange, Orange),
    };
}
