namespace Velmora.Web.Models.Input;

/// <summary>One submitted word of a letter-swipe game.</summary>
public class CookieAnswerLog
{
    public string? UserAnswer { get; set; }
    /// <summary>Seconds into the match, with exactly two decimals ("12.34").</summary>
    public string? AnswerTime { get; set; }
    public bool IsCorrect { get; set; }
    public string? LevelId { get; set; }
}
