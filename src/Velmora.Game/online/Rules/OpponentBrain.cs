namespace Velmora.Game.Online.Rules;

/// <summary>What a turn of the opponent comes to before its thinking time.</summary>
public enum TurnStart
{
    /// <summary>No more turns this match: practice match, opponent gone, or nothing left to find.</summary>
    Silent,
    /// <summary>The opponent walks away (and then stays silent).</summary>
    Leaves,
    /// <summary>It thinks for <see cref="OpponentBrain.LastWait"/> seconds.</summary>
    Thinks,
}

/// <summary>
/// The simulated opponent's decisions, free of the engine: when a turn starts, how long it thinks, which word it
/// finds, and what a passed or failed connectivity check does to its score. The random source is handed in, so a
/// seed replays a whole match. The pool's words come normalised (<see cref="MatchPool"/>).
/// </summary>
public sealed class OpponentBrain(Random random)
{
    /// <summary>Consecutive failed checks beyond this freeze the match.</summary>
    public const int MaxFailures = 3;
    public const float FirstTurnAfter = 1f;

    public int opponentIndex;
    public int initialOpponentIndex;
    public float timer;
    public int lastPeriodIndex;
    public bool isCalculating;
    public readonly List<string> opponentAnswers = [];
    public string answer = "";
    public bool hasLeft;
    public int failCount;
    public int failScore;

    // reused by every turn, so a turn's choice allocates nothing
    private readonly List<string> _remaining = [];
    private readonly List<string> _pick = [];

    public float LastWait { get; private set; }

    public OpponentRow Row => OpponentStrength.GetOpponent(opponentIndex);

    public void Reset(int fid)
    {
        timer = 0f;
        opponentAnswers.Clear();
        isCalculating = false;
        lastPeriodIndex = 0;
        failCount = 0;
        failScore = 0;
        hasLeft = false;
        answer = "";
        opponentIndex = initialOpponentIndex = OpponentStrength.ClampRow(fid);
    }

    /// <summary>At each new 10-second period the row climbs while the player pulls ahead; true when it did.</summary>
    public bool PeriodCheck(int playerScore, int opponentScore)
    {
        int period = (int)MathF.Floor(timer / OpponentStrength.PeriodSeconds);
        if (period <= lastPeriodIndex) return false;
        lastPeriodIndex = period;
        if (!OpponentStrength.PlayerPullsAhead(playerScore, opponentScore)) return false;
        int before = opponentIndex;
        opponentIndex = OpponentStrength.Raised(opponentIndex, initialOpponentIndex);
        return opponentIndex != before;
    }

    /// <summary>Whether a physics step starts a turn now; marks it running when it does.</summary>
    public bool TryBeginTurn(int totalAnswerCount, float gameTime)
    {
        if (isCalculating || opponentAnswers.Count >= totalAnswerCount) return false;
        if (timer > gameTime || timer <= FirstTurnAfter) return false;
        isCalculating = true;
        return true;
    }

    /// <param name="lid">Staying threshold: each turn leaves with chance 1 − lid.</param>
    /// <param name="practiceMatch">The player's first match, whose opponent never scores.</param>
    public TurnStart StartTurn(float lid, bool practiceMatch, IReadOnlyList<string> allAnswers)
    {
        if (hasLeft || practiceMatch) return TurnStart.Silent;
        if (random.NextSingle() > lid)
        {
            hasLeft = true;
            return TurnStart.Leaves;
        }
        if (!AnyRemaining(allAnswers)) return TurnStart.Silent;
        var row = Row;
        LastWait = row.MinWait + random.NextSingle() * (row.MaxWait - row.MinWait);
        return TurnStart.Thinks;
    }

    /// <summary>
    /// After thinking: the word found, or null when the opponent misses or the match ended meanwhile. A paused match
    /// leaves the turn running, so no further turn starts.
    /// </summary>
    public string? FinishThinking(bool paused, float gameTime, IReadOnlyList<string> allAnswers)
    {
        if (paused) return null;
        var row = Row;
        string? found = null;
        if (random.NextSingle() < row.AnswerChance && timer <= gameTime)
        {
            bool goShort = random.NextSingle() < row.ShortWordChance;
            _remaining.Clear();
            _pick.Clear();
            foreach (string word in allAnswers)
            {
                if (opponentAnswers.Contains(word)) continue;
                _remaining.Add(word);
                if (IsShort(word) == goShort) _pick.Add(word);
            }
            // a length class with nothing left falls back to the other one
            var pick = _pick.Count > 0 ? _pick : _remaining;
            if (pick.Count > 0)
            {
                found = pick[random.Next(pick.Count)];
                answer = found;
            }
        }
        isCalculating = false;
        return found;
    }

    /// <summary>The check passed: the word and every point held back by failed checks count now.</summary>
    public int CheckSucceeded(string word)
    {
        opponentAnswers.Add(word);
        int points = OnlineScore.CalculateScore(word) + failScore;
        failCount = failScore = 0;
        return points;
    }

    /// <summary>The check failed: the points wait for the next passed check. True when the match must stop.</summary>
    public bool CheckFailed(string word)
    {
        failCount++;
        failScore += OnlineScore.CalculateScore(word);
        return failCount > MaxFailures;
    }

    public static bool IsShort(string word) => word.Length < 4;

    private bool AnyRemaining(IReadOnlyList<string> allAnswers)
    {
        foreach (string word in allAnswers)
            if (!opponentAnswers.Contains(word)) return true;
        return false;
    }

}
