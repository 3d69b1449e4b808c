using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Web;
using Velmora.Web.Models.Result;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.Leaderboard;

/// <summary>
/// The three boards of the leaderboard popup — total, online duel, VIP — with their tabs. Each opening empties
/// them and asks the server once; the answer fills all three and shows the online board.
/// </summary>
public sealed class LeaderboardScript : InstanceComponent<LeaderboardScript>
{
    public const float RowStep = 166f, GapStep = 70f, RowSlide = 260f, RowStagger = 0.045f;

    /// <summary>Makes a row in the given container.</summary>
    public Func<Node, LeaderboardObject> LBObject = null!;

    public Node totalContainer = null!, onlineContainer = null!, vipContainer = null!;
    public LeaderboardScrollView totalScrollView = null!, onlineScrollView = null!, vipScrollView = null!;
    public SpriteRenderer totalTabImage = null!, onlineTabImage = null!, vipTabImage = null!;
    public ITexture activeTabSprite = null!, inactiveTabSprite = null!;
    public TextNode titleText = null!;
    public TextNode loadingText = null!;
    /// <summary>The spinner beside the loading text; stopped once the request has ended either way.</summary>
    public Node loadingSpinner = null!;
    public Button retryButton = null!;
    public TextNode emptyText = null!;
    /// <summary>Makes the small mark drawn where the ranks jump.</summary>
    public Func<Node, Node> gapMarker = null!;

    private readonly LeaderboardWebServices? _service;
    private int _request;

    /// <param name="service">Null when no game server is configured: the popup says so instead of waiting.</param>
    public LeaderboardScript(LeaderboardWebServices? service) => _service = service;

    /// <summary>The board on show; the online board from each opening on.</summary>
    public LeaderboardType shownBoard = LeaderboardType.Online;

    /// <summary>True while the popup waits for the server's answer.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>The popup has just been shown: empty boards, the loading text, and one request for fresh ones.</summary>
    public void OnShown()
    {
        foreach (var type in Boards) Clear(type);
        foreach (var type in Boards) ScrollView(type).Node.Active = false;
        emptyText.Node.Active = false;
        SetTabImages(LeaderboardType.Online);
        shownBoard = LeaderboardType.Online;
        titleText.Text = Title(LeaderboardType.Online, InitialDataWebServices.result);
        SendRequest();
    }

    /// <summary>The title of a board: the total and VIP boards have their own; the weekly online board the server's, or the usual one.</summary>
    public static string Title(LeaderboardType board, GetInitialDataResult? initialData) => board switch
    {
        LeaderboardType.Total => LeaderboardStrings.TotalTitle,
        LeaderboardType.Vip => LeaderboardStrings.VipTitle,
        _ => Title(initialData),
    };

    /// <summary>The title the server gave the weekly board, or the usual one.</summary>
    public static string Title(GetInitialDataResult? initialData) =>
        initialData?.OnlineConfig?.LeaderboardTitle is { Length: > 0 } title && !string.IsNullOrWhiteSpace(title)
            ? title
            : LeaderboardStrings.DefaultTitle;

    public void SendRequest()
    {
        ShowLoading(LeaderboardStrings.Loading, waiting: true);
        if (_service is null)
        {
            ShowLoading(LeaderboardStrings.Offline, waiting: false);
            return;
        }
        int request = ++_request;
        _service.GetLeaderboard(outcome =>
        {
            // an answer to an earlier opening has nothing to say about this one
            if (IsDestroyed || request != _request || outcome.Succeeded || !IsLoading) return;
            ShowLoading(LeaderboardStrings.Failed, waiting: false, canRetry: true);
        });
    }

    /// <summary>Fills the three boards from one answer and shows the online board.</summary>
    public void LeaderboardArrived(SendDataResult result)
    {
        PopulateLeaderboard(result.Leaderboard, LeaderboardType.Total);
        PopulateLeaderboard(result.OnlineLeaderboard, LeaderboardType.Online);
        PopulateLeaderboard(result.VipLeaderboard, LeaderboardType.Vip);
        OnlineButtonClicked();
    }

    /// <summary>
    /// Fills one board: its top users, then the users around the player. The board is emptied first, so an
    /// answer that arrives late, after the popup was opened again, never shows a list twice.
    /// </summary>
    public void PopulateLeaderboard(LeaderboardResult? leaderboard, LeaderboardType leaderboardType)
    {
        IsLoading = false;
        loadingText.Node.Active = false;
        loadingSpinner.Active = false;
        retryButton.Node.Active = false;

        var container = Container(leaderboardType);
        Clear(leaderboardType);
        float y = RowStep / 2f + 8f;
        VelmoraLeaderboardUser? previous = null;
        int index = 0, tied = 0;
        foreach (var user in LeaderboardRowRules.Rows(leaderboard, leaderboardType))
        {
            if (previous is not null && LeaderboardRowRules.GapBetween(previous, user, tied))
            {
                var gap = gapMarker(container);
                gap.Position = new Vector2(0f, y - RowStep / 2f + GapStep / 2f);
                y += GapStep;
            }
            var row = LBObject(container);
            row.Fill(user);
            Arrive(row.Node, new Vector2(0f, y), index++);
            y += RowStep;
            tied = previous is not null && previous.Rank == user.Rank ? tied + 1 : 1;
            previous = user;
        }
        var view = ScrollView(leaderboardType);
        view.ResetScroll();
        view.SetContentHeight(y - RowStep / 2f + 24f);
        if (leaderboardType == shownBoard) emptyText.Node.Active = container.Children.Count == 0;
    }

    public void TotalButtonClicked() => ShowBoard(LeaderboardType.Total);
    public void OnlineButtonClicked() => ShowBoard(LeaderboardType.Online);
    public void VipButtonClicked() => ShowBoard(LeaderboardType.Vip);

    /// <summary>The rows of a board as they stand, top first.</summary>
    public IReadOnlyList<LeaderboardObject> RowsOf(LeaderboardType type) =>
        [.. Container(type).Children.Where(n => !n.IsDestroyed).Select(n => n.GetComponent<LeaderboardObject>()).OfType<LeaderboardObject>()];

    public SpriteRenderer TabImage(LeaderboardType type) => type switch
    {
        LeaderboardType.Total => totalTabImage,
        LeaderboardType.Vip => vipTabImage,
        _ => onlineTabImage,
    };

    public LeaderboardScrollView ScrollView(LeaderboardType type) => type switch
    {
        LeaderboardType.Total => totalScrollView,
        LeaderboardType.Vip => vipScrollView,
        _ => onlineScrollView,
    };

    private static readonly LeaderboardType[] Boards = [LeaderboardType.Total, LeaderboardType.Online, LeaderboardType.Vip];

    private void ShowBoard(LeaderboardType type)
    {
        shownBoard = type;
        titleText.Text = Title(type, InitialDataWebServices.result);
        foreach (var board in Boards) ScrollView(board).Node.Active = board == type;
        SetTabImages(type);
        TabImage(type).Node.TweenPunchScale(new Vector2(0.08f), 0.3f);
        emptyText.Node.Active = !loadingText.Node.Active && Container(type).Children.Count == 0;
    }

    private void SetTabImages(LeaderboardType active)
    {
        foreach (var board in Boards) TabImage(board).Texture = board == active ? activeTabSprite : inactiveTabSprite;
    }

    private void ShowLoading(string text, bool waiting, bool canRetry = false)
    {
        IsLoading = waiting;
        loadingText.Text = text;
        loadingText.Node.Active = true;
        loadingSpinner.Active = waiting;
        retryButton.Node.Active = canRetry;
        emptyText.Node.Active = false;
    }

    private Node Container(LeaderboardType type) => type switch
    {
        LeaderboardType.Total => totalContainer,
        LeaderboardType.Vip => vipContainer,
        _ => onlineContainer,
    };

    private void Clear(LeaderboardType type)
    {
        var container = Container(type);
        // taken out of the list now (so it measures empty at once) and destroyed at the end of the frame
        foreach (var child in container.Children.ToArray())
        {
            child.Destroy();
            container.RemoveChild(child);
        }
    }

    // rows slide in from the reading side one after another
    private static void Arrive(Node row, Vector2 place, int index)
    {
        row.Position = place + new Vector2(RowSlide, 0f);
        row.TweenLocalPosition(place, 0.35f).SetEase(Ease.OutBack).SetDelay(MathF.Min(index, 12) * RowStagger);
    }
}
