namespace Velmora.Web.Models.Result;

/// <summary>A letter-swipe level of an online match, in the same JSON form as the shipped level files.</summary>
public class CookieLevel
{
    public string? LevelId { get; set; }
    public int LevelNumber { get; set; }
    /// <summary>Ring letters; a letter a word needs twice is listed twice.</summary>
    public List<char>? Letters { get; set; }
    public List<string>? Answers { get; set; }
    public List<string>? KeyAnswers { get; set; }
    public List<string>? DummyAnswers { get; set; }
    public List<string>? AnswersCellNumbers { get; set; }
    public List<string>? KeyAnswersCellNumbers { get; set; }
    public bool IsConnected { get; set; }
}
