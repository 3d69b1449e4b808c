namespace Velmora.Game.Modes.Cookie;

/// <summary>The scene that shows and checks the word a swipe spells.</summary>
public interface ISwipeWordReceiver
{
    void UpdateCurrentWord(IReadOnlyList<char> letters);

    /// <summary>Checks the word just spelled; the picked pieces are still listed while it runs.</summary>
    bool CheckForCorrectAnswer();
}
