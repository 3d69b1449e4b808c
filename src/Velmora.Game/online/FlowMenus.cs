using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Game.Core;
using Velmora.Game.Online.Flow;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Online;

/// <summary>
/// The online mode's own screens (match type, characters, search, countdown, after-match, wheel, popups) around
/// the match: they start it when the countdown ends, stop it when the mode is left, and read its scores.
/// </summary>
/// <param name="connection">The check before each match; by default a real one to the configured address.</param>
/// <param name="tutorial">The tutorial's steps on each screen; none by default.</param>
public sealed class FlowMenus(SceneContext context, IConnectionCheck? connection = null, IOnlineTutorialHooks? tutorial = null) : IOnlineMenus
{
    private readonly OnlineFlowWebScreens _screens = new();
    private OnlineMenuManager _menus = null!;

    public OnlineMenuManager Manager => _menus;

    public void Build(Node canvas, OnlineMatch match)
    {
        _menus = OnlineFlow.Create(canvas, context, new OnlineFlowSeams
        {
            FinalScores = () => match.FinalScores,
            MatchReview = () => match.Review(Core.GameManager.instance?.WordClues() ?? new Core.Words.WordClues()),
            OpponentHasLeft = () => match.OpponentHasLeft,
            IsMatchPaused = () => match.IsMatchPaused,
            SaveRecord = match.SaveOnlineRecords,
            Connection = connection,
            Tutorial = tutorial ?? new NoOnlineTutorialHooks(),
        });
        _menus.gameplayMenu = match.GameplayMenu;
        Menus.WordBook.LevelReviewPanel.Build(context, canvas);
        _menus.MatchStarting += () => match.Gameplay.StartPlaying(-1);
        _menus.LeavingOnline += match.StopMatch;
        _menus.cancelUnsentWord = match.Gameplay.lineRendererCookie.CancelUnsentWord;
    }

    public void Open() => _menus.StartFlow();

    public (ITexture? Player, ITexture? Opponent) MatchPictures()
    {
        var characters = CharacterSelectManager.instance;
        return (characters?.selectedCharacter?.neutralSprite.Picture, characters?.opponentCharacter?.neutralSprite.Picture);
    }

    public void HideOnlineLoading() => _screens.HideOnlineLoading();
    public void ShowSorry(string text) => _screens.ShowSorry(text);
    public void ReturnToHome() => _screens.ReturnToHome();
    public void OpponentFound() => _screens.OpponentFound();
    public void ShowAfterMatch(SendOnlineDataResult result) => _screens.ShowAfterMatch(result);
    public void ShowNoConnection() => _screens.ShowNoConnection();
    public void WheelRespinFailed() => _screens.WheelRespinFailed();
    public void WheelRespun(WheelOfFortuneItem? prize, string? congratText) => _screens.WheelRespun(prize, congratText);
}
