/*
 * Carries a match from the opponent search to the result on a single card laid over the canvas.
 * Build must run first, because the other methods work on the nodes it creates. Open then asks the
 * server for an opponent, and the replies come back through the IWebScreens methods. OpponentFound
 * counts down and hands over to OnlineMatch.StartMatch; ShowAfterMatch later hides the match
 * screen and brings the card back with the verdict.
 */
using System.Collections;
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Audio;
using Velmora.Game.Core.Ui;
using Velmora.Game.Online.Rules;
using Velmora.Game.Web;
using Velmora.Web.Models.Result;
using MatchType = Velmora.Web.Helpers.VelmoraEnums.MatchType;

namespace Velmora.Game.Online;

/// <summary>
/// The match on its own, for when no menus are built around it: it asks for a Normal opponent at once, counts
/// three seconds down, plays, and shows the result on one card. Every failure ends on the card with a way home.
/// </summary>
public sealed class QuickMatchMenus(SceneContext context) : IOnlineMenus
{
    public const int CountdownSeconds = 3;

    private OnlineMatch _match = null!;
    private Node _panel = null!;
    private TextNode _title = null!;
    private TextNode _body = null!;
    private Node _spinner = null!;
    private Node _home = null!;
    private QuickMatchCard _card = null!;

    /// <summary>What the card says now (tests read it).</summary>
    public string Title => _title.Text;

    public string Body => _body.Text;

    public bool IsCardShown => _panel.Active;

    public void Build(Node canvas, OnlineMatch match)
    {
        _match = match;
        var ui = context.Ui;
        _panel = UiKit.Child(canvas, "QuickMatch", Vector2.Zero);
        var veil = ui.Picture(_panel, "Veil", ui.Art.VerticalGradient(4, 4, Palette.Veil.WithAlpha(0.72f), Palette.Veil.WithAlpha(0.72f)),
            new Vector2(540f, 960f), new Vector2(1080f, 1920f));
        veil.AddComponent(new RectCollider(new Vector2(1080f, 1920f)));
        var card = ui.Panel(_panel, "Card", new Vector2(540f, 960f), new Vector2(880f, 820f), Palette.PanelTop, Palette.PanelBottom, 60f,
            border: Palette.Berry.WithAlpha(0.75f));
        CookieEmblem.Build(ui, card, new Vector2(0f, -300f), 120f);
        _title = UiKit.Label(card, "Title", "", new Vector2(0f, -165f), 64f, Palette.Honey);
        _body = UiKit.Label(card, "Body", "", new Vector2(0f, -105f), 42f, Palette.Cream, FontWeight.Medium, boxWidth: 780f);
        // long messages grow downwards from under the title
        _body.Pivot = new Vector2(0.5f, 0f);
        _spinner = ui.Picture(card, "Spinner", ui.Art.Ring(128, 14f, Palette.Honey), new Vector2(0f, 200f), new Vector2(100f));
        ui.Picture(_spinner, "Spark", ui.Art.Disc(64, Palette.Cream), new Vector2(0f, -45f), new Vector2(24f));
        // The turn is started once here and loops without end, so Show only has to switch the
        // spinner on or off. The spark is a child of the ring and circles with it, which makes the
        // turning of a plain ring visible.
        _spinner.TweenRotation(360f, 1.2f).SetLoops(-1);
        _home = ui.Button(card, "Home", new Vector2(0f, 310f), new Vector2(320f, 110f), Palette.Rose, Palette.RoseDeep,
            OnlineStrings.Home, 46f, ReturnToHome).Node;
        _card = _panel.AddComponent(new QuickMatchCard());
        _panel.Active = false;
    }

    public void Open()
    {
        SoundManager.instance?.PlaySound(SoundManager.sounds.online_before_bgm);
        Show(OnlineStrings.Searching, "", busy: true);
        if (InitialDataWebServices.result.OnlineConfig is not null)
        {
            _match.Gameplay.server.GetOpponent(MatchType.Normal);
            return;
        }
        // opened before the match settings arrived: fetch them first, and say so plainly if they cannot come
        context.Services.Server.GetInitialData(false, _ =>
        {
            // The reply can arrive late; once the card is hidden it is dropped, so it neither
            // requests an opponent nor puts an error over a running match.
            if (!_panel.Active) return;
            if (InitialDataWebServices.result.OnlineConfig is null) Show(OnlineStrings.Failed, WebStrings.ConnectionProblem, busy: false);
            else _match.Gameplay.server.GetOpponent(MatchType.Normal);
        });
    }

    /// <summary>
    /// Only the spinner goes; title and body keep their text until the next Show.
    /// </summary>
    public void HideOnlineLoading() => _spinner.Active = false;

    public void OpponentFound()
    {
        string opponent = OnlineGameplayScripts.DisplayName(GetOpponentWebService.result.OpponentUserName);
        // Home is hidden for the countdown, so the player cannot leave by it while the sequence is
        // still due to start the match.
        Show(OnlineStrings.GetReady, opponent, busy: false, home: false);
        // The digits replace the title, while the opponent's name stays readable in the body.
        _card.Countdown(CountdownSeconds, _title, () =>
        {
            _panel.Active = false;
            _match.StartMatch();
        });
    }

    public void ShowSorry(string text) => Show(OnlineStrings.Failed, text, busy: false);

    public void ShowNoConnection() => Show(OnlineStrings.Failed, OnlineStrings.NoConnection, busy: false);

    public void ShowAfterMatch(SendOnlineDataResult result)
    {
        // The verdict is worked out from the match's own final scores, not from the server's
        // reply.
        var (player, opponent) = _match.FinalScores;
        var verdict = MatchVerdicts.Of(player, opponent);
        // The enum's number is what gets recorded, so renumbering MatchVerdict would change the
        // meaning of the value passed on.
        _match.SaveOnlineRecords((int)verdict);
        _match.GameplayMenu.Active = false;
        SoundManager.instance?.PlaySound(verdict switch
        {
            MatchVerdict.Won => SoundManager.sounds.online_win_sfx,
            MatchVerdict.Draw => SoundManager.sounds.online_draw_sfx,
            _ => SoundManager.sounds.online_lose_sfx,
        });
        string title = verdict switch { MatchVerdict.Won => OnlineStrings.Won, MatchVerdict.Draw => OnlineStrings.Draw, _ => OnlineStrings.Lost };
        // With scores 12 and 9 the parts run: the player's label, 12, the dash, 9, the opponent's
        // name.
        Show(title, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}  -  {2} {3}", OnlineStrings.You, player,
            opponent, OnlineGameplayScripts.DisplayName(GetOpponentWebService.result.OpponentUserName)), busy: false);
        _title.Node.TweenPunchScale(new Vector2(0.3f), 0.8f);
    }

    /// <summary>
    /// Serves both the Home button and the server's own call. The match is stopped before the scene
    /// load is requested, so its swipe and timed sequences do not run on during the load.
    /// </summary>
    public void ReturnToHome()
    {
        _match.StopMatch();
        context.Services.Scenes.LoadSceneAsync(SceneNames.MainMenu);
    }

    /// <summary>
    /// Sets each changing part of the card on every call, so nothing of the previous state lingers.
    /// Home is shown unless a caller opts out, which gives the search, the failures and the result
    /// a way back.
    /// </summary>
    private void Show(string title, string body, bool busy, bool home = true)
    {
        _panel.Active = true;
        _title.Text = title;
        _body.Text = body;
        _spinner.Active = busy;
        _home.Active = home;
    }

    /// <summary>
    /// The menus are a plain class, and StartSequence belongs to components, so this one sits on
    /// the panel to run the countdown.
    /// </summary>
    private sealed class QuickMatchCard : Component
    {
        public void Countdown(int seconds, TextNode text, Action done) => StartSequence(Run(seconds, text, done));

        private static IEnumerator Run(int seconds, TextNode text, Action done)
        {
            // With 3 seconds the title shows 3, 2 and 1 for a second each, then done runs; with 0
            // the loop is skipped and done runs straight away.
            for (int s = seconds; s > 0; s--)
            {
                text.Text = s.ToString(System.Globalization.CultureInfo.InvariantCulture);
                text.Node.Scale = new Vector2(1.6f);
                // The shrink takes 0.6 of the one-second wait, so it settles at normal size before
                // the next digit jumps back to 1.6.
                text.Node.TweenScale(Vector2.One, 0.6f).SetEase(Ease.OutBack);
                yield return Wait.Seconds(1f);
            }
            done();
        }
    }
}
