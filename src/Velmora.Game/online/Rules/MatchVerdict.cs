namespace Velmora.Game.Online.Rules;

/// <summary>Who won a finished match, and the number kept in the player's online record.</summary>
public enum MatchVerdict { Lost = 0, Draw = 1, Won = 3 }

public static class MatchVerdicts
{
    public static MatchVerdict Of(int playerScore, int opponentScore) =>
        playerScore > opponentScore ? MatchVerdict.Won : playerScore == opponentScore ? MatchVerdict.Draw : MatchVerdict.Lost;
}
