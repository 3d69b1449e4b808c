using System.Collections;
using Velmora.Engine.Nodes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Device;
using Velmora.Game.Online.Rules;
using Velmora.Game.Web;

namespace Velmora.Game.Online;

/// <summary>
/// The simulated opponent: on a random schedule it "finds" a word of the match, but only a passed connectivity
/// check credits it, so a player who goes offline sees it stall and, after four failures in a row, the match stop.
/// </summary>
public sealed class OpponentScript(OnlineGameplayScripts gameplay, IOnlineConnectivity connectivity, IToastService toasts,
    Velmora.Engine.Preferences.IPreferencesStore preferences, Random random) : InstanceComponent<OpponentScript>
{
    public readonly OpponentBrain brain = new(random);
    public TextNode? opponentLevelText;
    public ConnectionSlow? connectionSlow;

    private int _shownRow = -1;

    public int opponentIndex => brain.opponentIndex;
    public bool hasLeft => brain.hasLeft;
    public IReadOnlyList<string> opponentAnswers => brain.opponentAnswers;
    public OpponentRow opponentParams => brain.Row;

    public void SetInitialOpponentLevel() => brain.Reset(GetOpponentWebService.result.Fid);

    public void ResetOpponent()
    {
        StopAllSequences();
        brain.Reset(GetOpponentWebService.result.Fid);
        connectionSlow?.HideWifi();
    }

    public void IncreaseOpponentIndex() => brain.opponentIndex = OpponentStrength.Raised(brain.opponentIndex, brain.initialOpponentIndex);

    public static OpponentRow GetOpponent(int index) => OpponentStrength.GetOpponent(index);

    protected override void Update(float deltaSeconds)
    {
        if (!gameplay.isPause) brain.timer += deltaSeconds;
    }

    protected override void FixedUpdate(float fixedDeltaSeconds)
    {
        if (gameplay.isPause) return;
        brain.PeriodCheck(gameplay.playerScore, gameplay.opponentScore);
        ShowRow();
        if (brain.TryBeginTurn(gameplay.totalAnswerCount, OnlineGameplayScripts.GameTime)) StartSequence(Turn());
    }

    private IEnumerator Turn()
    {
        bool practice = preferences.GetInt(PreferenceKeys.OnlinePlayCount) == 0;
        var start = brain.StartTurn(GetOpponentWebService.result.Lid, practice, gameplay.allAnswers);
        if (start == TurnStart.Leaves) toasts.Show(OnlineStrings.OpponentLeft);
        if (start != TurnStart.Thinks) yield break;
        yield return Wait.Seconds(brain.LastWait);
        if (brain.FinishThinking(gameplay.isPause, OnlineGameplayScripts.GameTime, gameplay.allAnswers) is not { } word) yield break;
        // each check credits the word of its own turn, so overlapping checks never score one word twice
        connectivity.HasOnlineConnection(() => CheckPassed(word), () => CheckFailed(word));
    }

    private void CheckPassed(string word)
    {
        // a check that returns after the match ended changes nothing: the record is already on its way
        if (gameplay.isPause || IsDestroyed) return;
        connectionSlow?.HideWifi();
        if (brain.opponentAnswers.Contains(word)) return;
        gameplay.AddOpponentScore(brain.CheckSucceeded(word));
    }

    private void CheckFailed(string word)
    {
        if (gameplay.isPause || IsDestroyed) return;
        connectionSlow?.ShowWifi();
        if (!brain.CheckFailed(word)) return;
        connectionSlow?.HideWifi();
        gameplay.ConnectionLost();
    }

    private void ShowRow()
    {
        if (opponentLevelText is null || _shownRow == brain.opponentIndex) return;
        _shownRow = brain.opponentIndex;
        opponentLevelText.Text = _shownRow.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
