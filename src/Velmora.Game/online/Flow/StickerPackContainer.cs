using System.Collections;
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Sequences;
using Velmora.Game.Core;

namespace Velmora.Game.Online.Flow;

/// <summary>
/// The sticker bar of the before/after screen: the player's packs and buttons, the stickers in flight, and the
/// simulated opponent's answers — a reply to the player's sticker, or now and then one of its own.
/// </summary>
public sealed class StickerPackContainer(OnlineFlowContext flow) : InstanceComponent<StickerPackContainer>
{
    public const float FirstCheckSeconds = 3f, CheckEverySeconds = 4f;
    public static readonly Vector2 PlayerThrow = new(-570f, -110f), OpponentThrow = new(570f, -110f);

    public readonly List<StickerItem> allStickerItems = [];
    public readonly List<StickerPack> allStickerPacks = [];
    /// <summary>Where flying stickers are added.</summary>
    public Node sentStickerContainer = null!;
    public int AddedChance;
    public SequenceHandle sendAutoStickerCoroutine;
    /// <summary>The pack the opponent throws from this match; none until it first throws.</summary>
    public StickerPack? selectedAutoStickerPack;
    public bool isSendingAutoSticker;
    public StickerPack? selectedPack;

    private SequenceHandle _checks;

    protected override void Start() => _checks = StartSequence(Checks());

    public void SelectPack(StickerPack pack)
    {
        selectedPack = pack;
        for (int i = 0; i < allStickerItems.Count; i++)
        {
            var item = allStickerItems[i];
            bool filled = i < pack.stickerSet.Count;
            if (filled) item.image.Texture = pack.stickerSet[i];
            item.Node.Active = filled;
        }
        foreach (var other in allStickerPacks)
        {
            other.Shown();
            // the chosen tab stands out a little
            other.Node.Scale = new Vector2(ReferenceEquals(other, pack) ? 1.1f : 0.92f);
        }
    }

    /// <summary>The before/after screen appears: no opponent pack, no burst running, not sending.</summary>
    public void ClearAutoSticker()
    {
        selectedAutoStickerPack = null;
        StopAutoSticker();
    }

    public void StopAutoSticker()
    {
        sendAutoStickerCoroutine.Stop();
        isSendingAutoSticker = false;
    }

    /// <summary>The match starts: bursts end and stickers in flight vanish.</summary>
    public void StopStickerSequences()
    {
        StopAutoSticker();
        foreach (var flying in sentStickerContainer.Children) flying.Destroy();
    }

    public void SendPlayerSticker(ITexture texture)
    {
        Throw(texture, isAuto: false);
        if (isSendingAutoSticker) return;
        if (!IsBeforeFace && !AfterFaceAllows()) return;
        StartBurst(StickerSchedule.ReplyChance);
    }

    /// <summary>The unprompted burst check, 3 seconds after the bar appears and every 4 seconds after.</summary>
    public void CheckAutoSticker()
    {
        if (isSendingAutoSticker || !Node.ActiveInHierarchy) return;
        if (!IsBeforeFace && (!AfterFaceAllows() || OnlineWheelOfChance.instance?.isWheelShown == true)) return;
        StartBurst(StickerSchedule.UnpromptedChance);
    }

    private static bool IsBeforeFace => BeforeAfterMatchMenu.instance?.isBefore ?? true;

    private bool AfterFaceAllows() => StickerSchedule.AfterMatchAllows(flow.Random, BeforeAfterMatchMenu.instance?.time ?? 0f);

    private void StartBurst(int addedChance)
    {
        isSendingAutoSticker = true;
        sendAutoStickerCoroutine = StartSequence(Burst(addedChance));
    }

    private IEnumerator Checks()
    {
        yield return Wait.Seconds(FirstCheckSeconds);
        var every = Wait.Seconds(CheckEverySeconds);
        while (true)
        {
            CheckAutoSticker();
            yield return every;
        }
    }

    private IEnumerator Burst(int addedChance)
    {
        AddedChance = addedChance;
        int playCount = flow.OnlinePlayCount;
        bool before = IsBeforeFace;
        // the opponent keeps quiet in these cases; the flag stays set until the screen is shown again
        if (!before && flow.Seams.IsMatchPaused() && (BeforeAfterMatchMenu.instance?.time ?? 0f) < flow.Random.Next(0, 7)) yield break;
        if (flow.Seams.OpponentHasLeft() || (playCount == 1 && !before) || (playCount == 0 && before)) yield break;
        if (allStickerPacks.Count == 0) yield break;
        selectedAutoStickerPack ??= allStickerPacks[flow.Random.Next(allStickerPacks.Count)];

        bool? reached = null;
        flow.Connection.Check(() => reached = true, () => reached = false);
        yield return Wait.Until(() => reached is not null);
        if (reached != true) yield break;

        var burst = StickerSchedule.Plan(flow.Random, AddedChance, selectedAutoStickerPack.stickerSet.Count);
        if (burst is not null)
        {
            yield return Wait.Seconds(burst.StartDelay);
            foreach (var (sticker, pause) in burst.Stickers)
            {
                Throw(selectedAutoStickerPack.stickerSet[sticker], isAuto: true);
                yield return Wait.Seconds(pause);
            }
        }
        isSendingAutoSticker = false;
    }

    private void Throw(ITexture? texture, bool isAuto)
    {
        var node = new Node(isAuto ? "OpponentSticker" : "PlayerSticker") { Position = isAuto ? OpponentThrow : PlayerThrow };
        sentStickerContainer.AddChild(node);
        var sticker = node.AddComponent(new SentSticker { isAuto = isAuto });
        sticker.image = node.AddComponent(new SpriteRenderer(texture, new Vector2(220f)));
        sticker.Fly(flow.Random);
    }
}
