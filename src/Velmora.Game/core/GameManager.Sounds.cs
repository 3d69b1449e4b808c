/*
 * Holds one nullable clip per sound effect and a parameterless method to play each one. Awake
 * calls AssignClips with the services' sound bank once this instance has claimed its place, just
 * before InitializeGame; until then the fields are null. The named play methods pass their field
 * to PlaySound, where the null check and the call to the audio player live.
 */
using Velmora.Engine.Audio;
using Velmora.Game.Core.Audio;

namespace Velmora.Game.Core;

// The game's sound effects: one-shots that overlap whatever already plays. A clip that did not ship stays silent.
public sealed partial class GameManager
{
    /// <summary>
    /// These field names are also the lookup keys AssignClips gives the bank, so renaming a field
    /// changes which clip it asks for.
    /// </summary>
    public SoundClip? tapClip;
    public SoundClip? levelFinishClip;
    public SoundClip? getCoinClip;
    public SoundClip? failClip;
    public SoundClip? wheelWin;
    public SoundClip? wheelRotate;
    public SoundClip? wordFoundClip;
    public SoundClip? cookie_revealWord;
    public SoundClip? cookie_chooseCookie;
    public SoundClip? cookie_shuffle;
    /// <summary>
    /// The capital W is part of the key, because nameof keeps the exact casing: the bank is asked
    /// for "cookie_WrongWord".
    /// </summary>
    public SoundClip? cookie_WrongWord;
    public SoundClip? cookie_duplicateWord;
    public SoundClip? cookie_dummyWordFound;
    public SoundClip? donut_Help;
    public SoundClip? donut_chooseTile;
    public SoundClip? donut_swipeTiles;
    public SoundClip? skipDialog;
    public SoundClip? notEnoughCoins;
    public SoundClip? unlockLevel;

    /// <summary>Fills each clip field with the bank's clip of the same name.</summary>
    public void AssignClips(ISoundBank bank)
    {
        // Here nameof yields "tapClip", which a folder bank set up by GameResources looks for as
        // Resources/Sounds/tapClip.wav. Whatever Find returns replaces the field, so a second call
        // with another bank swaps the whole set.
        tapClip = bank.Find(nameof(tapClip));
        levelFinishClip = bank.Find(nameof(levelFinishClip));
        getCoinClip = bank.Find(nameof(getCoinClip));
        failClip = bank.Find(nameof(failClip));
        wheelWin = bank.Find(nameof(wheelWin));
        wheelRotate = bank.Find(nameof(wheelRotate));
        wordFoundClip = bank.Find(nameof(wordFoundClip));
        cookie_revealWord = bank.Find(nameof(cookie_revealWord));
        cookie_chooseCookie = bank.Find(nameof(cookie_chooseCookie));
        cookie_shuffle = bank.Find(nameof(cookie_shuffle));
        cookie_WrongWord = bank.Find(nameof(cookie_WrongWord));
        cookie_duplicateWord = bank.Find(nameof(cookie_duplicateWord));
        cookie_dummyWordFound = bank.Find(nameof(cookie_dummyWordFound));
        donut_Help = bank.Find(nameof(donut_Help));
        donut_chooseTile = bank.Find(nameof(donut_chooseTile));
        donut_swipeTiles = bank.Find(nameof(donut_swipeTiles));
        skipDialog = bank.Find(nameof(skipDialog));
        notEnoughCoins = bank.Find(nameof(notEnoughCoins));
        unlockLevel = bank.Find(nameof(unlockLevel));
    }

    /// <summary>
    /// Also takes a clip that is not among the fields above.
    /// </summary>
    public void PlaySound(SoundClip? clip)
    {
        if (clip is not null) Services.Audio.PlayOneShot(clip);
    }

    /// <summary>
    /// The field is read at each call, so a clip assigned later is heard from the next call on.
    /// </summary>
    public void PlayTapClip() => PlaySound(tapClip);
    public void PlayLevelFinishClip() => PlaySound(levelFinishClip);
    public void PlayGetCoinClip() => PlaySound(getCoinClip);
    public void PlayFailClip() => PlaySound(failClip);
    public void PlayWheelWinClip() => PlaySound(wheelWin);
    public void PlayWheelRotateClip() => PlaySound(wheelRotate);
    public void PlayWordFoundClip() => PlaySound(wordFoundClip);
    public void PlayCookieRevealWordClip() => PlaySound(cookie_revealWord);
    public void PlayCookieChooseCookieClip() => PlaySound(cookie_chooseCookie);
    public void PlayCookieShuffleClip() => PlaySound(cookie_shuffle);
    public void PlayCookieWrongWordClip() => PlaySound(cookie_WrongWord);
    public void PlayCookieDuplicateWordClip() => PlaySound(cookie_duplicateWord);
    public void PlayCookieDummyWordFoundClip() => PlaySound(cookie_dummyWordFound);
    public void PlayDonutHelpClip() => PlaySound(donut_Help);
    public void PlayDonutChooseTileClip() => PlaySound(donut_chooseTile);
    /// <summary>
    /// The method says Swap while the field says swipe. Only field names reach the bank, so
    /// renaming a play method affects its callers but not the clip lookup.
    /// </summary>
    public void PlayDonutSwapTilesClip() => PlaySound(donut_swipeTiles);
    public void PlaySkipDialogClip() => PlaySound(skipDialog);
    public void PlayNotEnoughCoinClip() => PlaySound(notEnoughCoins);
    public void PlayUnlockLevelClip() => PlaySound(unlockLevel);
}
