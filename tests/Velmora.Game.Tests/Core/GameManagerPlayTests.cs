/*
 * Drives a running GameManager through what a player does: spending coins, unlocking modes,
 * switching languages, finishing levels and hearing sounds. Each test first puts stored records or
 * files into its GameWorld, then calls StartManager, which reads them, and finally checks both the
 * manager's fields and the text saved in Preferences. Seeding has to come before StartManager,
 * because the profile, level status and Persian lists are loaded during start-up.
 */
using Velmora.Engine.Audio;
using Velmora.Game.Core;
using Velmora.Game.Core.Audio;
using Velmora.Game.Core.Profile;
using Velmora.Game.Tests.Fixtures;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Core;

/// <summary>
/// GameManager.instance is static, so classes that start a manager share this xUnit collection,
/// whose tests do not run in parallel with one another.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class GameManagerPlayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new test class instance for every case, so each case gets its own world and
    /// Dispose tears it down.
    /// </summary>
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(SceneNames.MainMenu, 1)]
    [InlineData(SceneNames.CookieMode, 1)]
    [InlineData("Credits", 0)]       // a scene without a coin counter
    [InlineData(null, 0)]            // no scene loaded yet
    public void SetUiElements_RefreshesOnlyTheActiveListedScenesCounter(string? activeScene, int refreshes)
    {
        var manager = _world.StartManager();
        var display = new CountingCoinDisplay();
        // The display is registered under "Credits" too, so its zero refreshes come from the scene
        // not being listed and not from a missing display. With a null scene it is registered but
        // no scene is entered.
        manager.RegisterCoinDisplay(activeScene ?? "Credits", display);
        if (activeScene is not null) _world.EnterScene(activeScene);

        manager.SetUiElements();

        Assert.Equal(refreshes, display.Refreshes);
    }

    [Fact]
    public void DeductCoins_SavesAndRefreshesEvenBelowZero()
    {
        var manager = _world.StartManager();
        var display = new CountingCoinDisplay();
        manager.RegisterCoinDisplay(SceneNames.Gameplay, display);
        _world.EnterScene(SceneNames.Gameplay);

        // A fresh profile holds 0 coins, so the result is 0 - 30 = -30: the method has no floor,
        // and callers that need one must check first, as UnlockModeWithCoin does.
        manager.DeductCoins(30);

        Assert.Equal(-30, manager.player.CoinCount);
        Assert.Contains("\"CoinCount\":-30", _world.Preferences.GetString(PreferenceKeys.Player));
        Assert.Equal(1, display.Refreshes);
    }

    [Theory]
    [InlineData(200, true, 0)]     // exactly the price
    [InlineData(199, false, 199)]  // one coin short: nothing changes
    public void UnlockModeWithCoin_ChargesOnlyWhenCoinsSuffice(int coins, bool unlocked, int coinsLeft)
    {
        _world.Preferences.SetString(PreferenceKeys.Player, $$"""{"UserName":"Sara","CoinCount":{{coins}}}""");
        var manager = _world.StartManager();

        // The price is 200: 200 coins leave 0 and unlock the mode, while 199 return false and stay
        // 199.
        bool result = manager.UnlockModeWithCoin(GameplayModes.BonzaMode, Lang.En, 200);

        Assert.Equal(unlocked, result);
        Assert.Equal(unlocked, manager.player.isBonza_En_Unlocked);
        // Languages unlock separately, so buying English Bonza must leave the Persian flag alone.
        Assert.False(manager.player.isBonza_Fa_Unlocked);
        Assert.Equal(coinsLeft, manager.player.CoinCount);
    }

    [Fact]
    public void ChangeLanguage_SwitchesThePathBothWaysAndSaves()
    {
        var manager = _world.StartManager();

        // A new profile starts in Persian (0), so the first call moves to English (1) and the
        // second moves back.
        manager.ChangeLanguage(GameplayModes.BonzaMode);
        Assert.Equal("Levels/bonza-levels-en", manager.contentPaths.bonzaLevelsJsonPath);
        Assert.Contains("\"BonzaModeLang\":1", _world.Preferences.GetString(PreferenceKeys.Player));
        // The id proves that the loader follows the switched path, not just that the path text
        // changed.
        Assert.Equal("e020000", manager.LoadBonzaLevels()[0].LevelId);

        manager.ChangeLanguage(GameplayModes.BonzaMode);
        Assert.Equal("Levels/bonza-levels-fa", manager.contentPaths.bonzaLevelsJsonPath);
        Assert.Equal(Lang.Fa, manager.player.BonzaModeLang);
    }

    [Fact]
    public void ChangeLanguage_OfDonut2MovesItsPatternsToo_AndTheStoryNeverSwitches()
    {
        var manager = _world.StartManager();

        manager.ChangeLanguage(GameplayModes.DonutMode_2);
        manager.ChangeLanguage(GameplayModes.JellyMode);

        // Donut 2 has its own pattern path, so switching it leaves the patterns of Donut 1
        // Persian. Jelly keeps its Persian path even after ChangeLanguage was called for it.
        Assert.Equal("Levels/patterns-en", manager.contentPaths.patterns2JsonPath);
        Assert.Equal("Levels/patterns-fa", manager.contentPaths.patterns1JsonPath);
        Assert.Equal("Levels/jelly-levels-fa", manager.contentPaths.jellyLevelsJsonPath);
        // The English pattern file in the test world starts with id 7 and the Persian one with id
        // 1, which tells the two apart.
        Assert.Equal(7, manager.LoadPatterns(GameplayModes.DonutMode_2)[0].PatternId);
    }

    [Fact]
    public void EnglishPlayerAtStartup_StillCachesPersianListsButPathsNameTheEnglishFiles()
    {
        _world.Preferences.SetString(PreferenceKeys.Player, """{"UserName":"Sara","DonutMode1Lang":1,"CookieModeLang":1}""");

        var manager = _world.StartManager();

        // The cached lists hold Persian content whatever the profile's language; only contentPaths
        // follows the player. Code that wants the current language has to load through the paths.
        Assert.Equal("f010000", manager.allDonut1FaLevels[0].LevelId);
        Assert.Equal("f040000", manager.allCookieFaLevels[0].LevelId);
        Assert.Equal(1, manager.allFaPatterns[0].PatternId);
        Assert.Equal("Levels/donut1-levels-en", manager.contentPaths.donut1LevelsJsonPath);
        Assert.Equal("Levels/cookie-levels-en", manager.contentPaths.cookieLevelsJsonPath);
        Assert.Equal(Lang.En, manager.player.DonutMode1Lang);
    }

    [Fact]
    public void EnglishLoad_DoesNotOverwriteThePersianLevelCount()
    {
        // An empty English file makes a wrong overwrite visible: the Persian count would drop to 0
        // instead of staying at LevelsPerFile.
        _world.Content.Files["Levels/cookie-levels-en"] = "[]";
        var manager = _world.StartManager();

        manager.ChangeLanguage(GameplayModes.CookieMode);
        Assert.Empty(manager.LoadCookieLevels());

        Assert.Equal(GameWorld.LevelsPerFile, manager.levelCounts.cookieFaLevelcount);
    }

    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(5, 4, false)]
    [InlineData(0, 0, true)]
    public void IsLastLevel_IsTheFrontierOfTheSelectedModeAndLanguage(int completed, int level, bool last)
    {
        var manager = _world.StartManager();
        // Levels are numbered from zero, so the count of completed levels is also the number of
        // the next one to play. With 5 completed, level 5 is the last and level 4 is not.
        manager.player.CookieModeEnCompletedLevels!.AddRange(Enumerable.Range(0, completed).Select(i => GameWorld.Id("e04", i)));
        (manager.selectedMode, manager.selectedLang) = (GameplayModes.CookieMode, Lang.En);

        Assert.Equal(last, manager.IsLastLevel(level));
        manager.selectedLang = Lang.Fa;
        // Nothing is completed in Persian, so there only level 0 is the frontier: false for 5 and
        // 4, true for 0.
        Assert.Equal(level == 0, manager.IsLastLevel(level));
        manager.selectedMode = GameplayModes.JellyMode;
        // Jelly mode gives false even for level 0, the number that counts as last elsewhere when
        // nothing is completed.
        Assert.False(manager.IsLastLevel(level));
    }

    [Fact]
    public void SaveCookieLevelStatus_ChangesOnlyThatLanguagesMap()
    {
        // The Persian map holds the same level number with the opposite value, so a write to the
        // wrong map would show up.
        _world.Preferences.SetString(PreferenceKeys.CookieFaLevelStatus, """{"3":false}""");
        var manager = _world.StartManager();

        manager.SaveCookieLevelStatus(3, true, "En");

        Assert.True(manager.cookieEnLevelStatus[3]);
        Assert.False(manager.cookieFaLevelStatus[3]);
        Assert.Equal("""{"3":true}""", _world.Preferences.GetString(PreferenceKeys.CookieEnLevelStatus));
        Assert.Equal("""{"3":false}""", _world.Preferences.GetString(PreferenceKeys.CookieFaLevelStatus));
        // The language is passed as text, and a value such as "De" must throw rather than fall
        // back to one of the maps.
        Assert.Throws<ArgumentException>(() => manager.SaveCookieLevelStatus(3, true, "De"));
    }

    [Fact]
    public void SetLastStagesIds_RestoresPersianFromTheCacheAndEnglishFromItsFile()
    {
        var manager = _world.StartManager();
        manager.player.CookieModeEnCompletedLevels!.Add("stale");

        // One id per list is enough: it stands for itself and all levels before it. "f040009"
        // becomes ten Persian Cookie ids and "e020002" three English Bonza ids, 13 in total.
        manager.SetLastStagesIds("f040009;e020002");

        Assert.Equal(Enumerable.Range(0, 10).Select(i => GameWorld.Id("f04", i)), manager.player.CookieModeFaCompletedLevels!);
        Assert.Equal(["e020000", "e020001", "e020002"], manager.player.BonzaModeEnCompletedLevels!);
        // A list whose mode and language are not named in the text is emptied, not left as it was.
        Assert.Empty(manager.player.CookieModeEnCompletedLevels);
        Assert.Equal(13, manager.GetAllLevelsPassedCount());
        Assert.Equal("f040009;e020002", manager.GetLastStagesIds());
    }

    [Fact]
    public void Sounds_EachWrapperPlaysItsOwnClipAndAMissingClipStaysSilent()
    {
        // The bank knows three names only, so the wheel clip is not found and must add no entry to
        // the played list.
        var bank = new NamedBank("tapClip", "cookie_WrongWord", "donut_swipeTiles");
        var manager = _world.StartManager(_world.Services(sounds: bank));

        manager.PlayTapClip();
        manager.PlayCookieWrongWordClip();
        manager.PlayDonutSwapTilesClip();
        manager.PlayWheelWinClip();

        Assert.Equal(["shot:tapClip", "shot:cookie_WrongWord", "shot:donut_swipeTiles"], _world.Audio.Played);
    }

    [Fact]
    public void CorruptStoredProfile_IsBackedUpAndThePlayerIsTold()
    {
        // The JSON breaks off after the colon, so no member can be rescued and a blank profile
        // takes over.
        _world.Preferences.SetString(PreferenceKeys.Player, "{\"CoinCount\":");

        var manager = _world.StartManager();

        Assert.Equal("{\"CoinCount\":", _world.Preferences.GetString("playerBackup1"));
        Assert.Equal([CoreStrings.ProfileUnreadable], _world.Toasts.Shown);
        Assert.Equal(0, manager.player.CoinCount);
    }

    /// <summary>
    /// With a last good copy the whole record comes from it, 40 coins included. Without one only
    /// the unreadable coin count falls back to 0, and the toast differs so the player knows which
    /// happened.
    /// </summary>
    public static TheoryData<bool, int, string> DamagedProfileRecord_KeepsTheAccountAndThePlayerIsToldRows => new()
    {
        { true, 40, CoreStrings.ProfileRestored },
        { false, 0, CoreStrings.ProfileRepaired },
    };

    [Theory]
    [MemberData(nameof(DamagedProfileRecord_KeepsTheAccountAndThePlayerIsToldRows))]
    public void DamagedProfileRecord_KeepsTheAccountAndThePlayerIsTold(bool goodCopy, int coins, string toast)
    {
        _world.Preferences.SetString(PreferenceKeys.Player, """{"UserName":"Sara","CoinCount":"lots"}""");
        // LastGood is kept apart from the current value, so the damaged record set above stays the
        // one that is read first.
        if (goodCopy) _world.Preferences.LastGood[PreferenceKeys.Player] = """{"UserName":"Sara","CoinCount":40}""";

        var manager = _world.StartManager();

        Assert.Equal(("Sara", coins), (manager.player.UserName, manager.player.CoinCount));
        Assert.Equal([toast], _world.Toasts.Shown);
    }

    [Fact]
    public void RecordSave_WritesTheManagersRecordsAndRefusesAStrayCopy()
    {
        var manager = _world.StartManager();
        manager.player.StarCount = 12;
        manager.playerExtra.ReferralCode = "RX5";

        // Saving the player also writes the extra record, as the referral code below shows.
        manager.player.Save();

        Assert.Contains("\"StarCount\":12", _world.Preferences.GetString(PreferenceKeys.Player));
        Assert.Contains("\"ReferralCode\":\"RX5\"", _world.Preferences.GetString(PreferenceKeys.PlayerExtra));
        // Save is reserved for the records the manager owns; a separately created one throws, so
        // it cannot overwrite the stored profile.
        Assert.Throws<InvalidOperationException>(() => Player.CreateNew(DateTime.Now).Save());
        Assert.Throws<InvalidOperationException>(() => new PlayerExtra().Save());
    }

    private sealed class NamedBank(params string[] names) : ISoundBank
    {
        /// <summary>
        /// Null for an unlisted name is what the silent clip test relies on.
        /// </summary>
        public SoundClip? Find(string name) => names.Contains(name) ? new SoundClip(name, [0, 0], 8000, 1) : null;
    }
}
