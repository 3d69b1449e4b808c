using System.Collections.Immutable;

namespace Velmora.Game.Online.Rules;

/// <summary>One row of the opponent's strength: how long it thinks, how often it answers, how often it goes short.</summary>
public readonly record struct OpponentRow(float MinWait, float MaxWait, float AnswerChance, float ShortWordChance);

/// <summary>The fifteen strengths the server's starting row indexes, and how the row climbs while the player leads.</summary>
public static class OpponentStrength
{
    public const int TopRow = 14;
    /// <summary>The row climbs at most this far above where the match started.</summary>
    public const int MaxClimb = 3;
    public const float PeriodSeconds = 10f;

    public static readonly ImmutableArray<OpponentRow> allOpponents =
    [
        new(2f, 5f, 0.66f, 0.90f), new(2f, 5f, 0.69f, 0.90f), new(2f, 5f, 0.72f, 0.85f), new(2f, 5f, 0.75f, 0.85f),
        new(2f, 5f, 0.80f, 0.80f), new(2f, 5f, 0.80f, 0.75f), new(2f, 5f, 0.82f, 0.70f), new(2f, 5f, 0.84f, 0.65f),
        new(2f, 5f, 0.86f, 0.60f), new(2f, 5f, 0.86f, 0.50f), new(2f, 5f, 0.90f, 0.50f), new(2f, 4.5f, 0.90f, 0.45f),
        new(2f, 4f, 0.90f, 0.40f), new(2f, 3.5f, 0.93f, 0.35f), new(2f, 3.5f, 0.95f, 0.30f),
    ];

    /// <summary>A server row outside the table is read as its nearest row.</summary>
    public static int ClampRow(int row) => Math.Clamp(row, 0, TopRow);

    public static OpponentRow GetOpponent(int index) => allOpponents[ClampRow(index)];

    /// <summary>The player has scored and the opponent holds at most 80 % of it.</summary>
    public static bool PlayerPullsAhead(int playerScore, int opponentScore)
    {
        float player = playerScore, opponent = opponentScore;
        return playerScore > 0 && !(1.2f * player <= opponent) && 0.8f * player >= opponent;
    }

    public static int Raised(int index, int initialIndex)
    {
        int next = index + 1;
        if (next > initialIndex + MaxClimb) return index;
        return Math.Min(next, TopRow);
    }
}
