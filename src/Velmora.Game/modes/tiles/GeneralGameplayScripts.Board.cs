/*
 * Turns the current pattern and letters into tiles and arrows, with BuildBoard running the steps
 * in order. The pattern, charList, tempCharList and fixedLettersIndex must already belong to the
 * new level when it is called. Fixed tiles take their letters out of tempCharList first, and the
 * loose tiles are then dealt from what is left. Sorting puts donutList in tile order, which the
 * arrows and the threshold distance both depend on.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Game.Core.Helpers;
using Velmora.Game.Modes.Tiles.Board;

namespace Velmora.Game.Modes.Tiles;

// Building a level's tiles and arrows.
public sealed partial class GeneralGameplayScripts
{
    /// <summary>Parsed tile positions of each answer slot of the current level.</summary>
    public List<int[]> slots = [];

    /// <summary>Centres the current level's tiles in the frame and scales them so every tile stays on the board.</summary>
    public BoardFit boardFit = BoardFit.None;

    public const float MaxBoardZoom = BoardLayout.MaxBoardZoom;

    /// <summary>
    /// The one-based level the player picked; without a pick, the frontier level of the mode (its completed count
    /// plus one).
    /// </summary>
    public int SelectedLevelNumber()
    {
        // A missing hook and a null answer both fail this test and lead to the frontier level.
        if (hooks.SelectedLevelNumber?.Invoke() is int picked) return picked;
        var manager = Core.GameManager.instance!;
        // With 12 levels completed in the selected mode and language this gives 13, so both
        // selections must be set before the call.
        return Core.Progress.CompletedLevels.Count(manager.player, manager.selectedMode, manager.selectedLang) + 1;
    }

    public void FillAnswerBoxes()
    {
        // Hides the lot first, since the previous level may have had more answers than this one.
        foreach (var box in answerBoxes) box.Node.Active = false;
        var stored = levelScript.currentLevel?.Answers ?? [];
        for (int i = 0; i < stored.Count && i < answerBoxes.Count; i++)
        {
            answerBoxes[i].Node.Active = true;
            answerBoxes[i].answer = stored[i];
            answerBoxes[i].SetText();
        }
    }

    /// <summary>Everything of a load from clearing the old board to the threshold of the new one.</summary>
    public void BuildBoard()
    {
        slots = LevelChoice.ParseSlots(currentPattern.AnswersIndex ?? []);
        DestoryCurrentObjectsInScene();
        levelFinishing = false;
        if (answerStrip is not null) answerStrip.Active = false;
        // Comes before any tile is placed, because CreateTile takes both its scale and its
        // position from boardFit.
        ComputeBoardFit();
        PlaceFixedLetters();
        PlaceOtherLettersRandom();
        SortDonutList();
        if (IsBonza)
        {
            if (bonzaQuestion is not null) bonzaQuestion.Text = levelScript.currentLevel?.Question ?? "";
        }
        else
        {
            PlaceArrows();
        }
        // Measured between the homes of the first two tiles in tile order, hence after the sort; a
        // board with fewer than two tiles gets 0.
        thresholdDistance = donutList.Count >= 2
            ? Tools.CalcDistance(donutList[0].FixedPosition, donutList[1].FixedPosition)
            : 0f;
    }

    public void DestoryCurrentObjectsInScene()
    {
        foreach (var tile in donutList)
        {
            // Stops gestures at once; the drag's own OnDestroy unsubscribes again, which is
            // harmless because the second call returns early.
            tile.Drag?.Unsubscribe();
            tile.Node.Destroy();
        }
        foreach (var arrow in arrowList) arrow.Destroy();
        donutList.Clear();
        foundWords = [];
        arrowList.Clear();
    }

    private void ComputeBoardFit()
    {
        boardFit = BoardLayout.Fit(currentPattern.DonutCellNumbers ?? [], donutContainerSize, IsBonza);
    }

    /// <summary>Local position, in the board frame, of the cell at tile position <paramref name="position"/>.</summary>
    public Vector2 CellLocalPosition(int position) =>
        BoardLayout.LocalPosition(currentPattern.DonutCellNumbers![position], donutContainerSize, IsBonza, boardFit);

    public void PlaceFixedLetters()
    {
        // A single −1 switches off the whole list, so {2, −1, 5} fixes nothing, and
        // PlaceOtherLettersRandom makes the same test to give those cells loose tiles.
        if (StartingLetters.FixesNothing(fixedLettersIndex)) return;
        int cellCount = currentPattern.DonutCellNumbers?.Count ?? 0;
        foreach (int p in fixedLettersIndex)
        {
            if (p < 0 || p >= cellCount || p >= charList.Count) continue; // a stray index in the level file fixes nothing
            var tile = CreateTile(p, charList[p]);
            // Removes one copy only, so fixing an A from the pool A, B, A leaves B, A for the
            // loose tiles.
            tempCharList.Remove(charList[p]);
            tile.Isfixed = true;
            donutList.Add(tile);
        }
    }

    public void PlaceOtherLettersRandom()
    {
        int cellCount = currentPattern.DonutCellNumbers?.Count ?? 0;
        for (int p = 0; p < cellCount; p++)
        {
            // Mirrors the checks in PlaceFixedLetters, so a cell is passed over only when it
            // already has a tile. A fixed index past the end of charList got none there and
            // receives a loose tile here.
            if (fixedLettersIndex.Contains(p) && !StartingLetters.FixesNothing(fixedLettersIndex) && p < charList.Count) continue;
            var tile = CreateTile(p, GetRandomIncorrectLetter(p));
            tile.Isfixed = false;
            donutList.Add(tile);
        }
    }

    /// <summary>
    /// Each call uses up a letter of tempCharList, so the last tile dealt may start with its own
    /// correct letter.
    /// </summary>
    public string GetRandomIncorrectLetter(int currentIndex) =>
        StartingLetters.GetRandomIncorrectLetter(currentIndex, charList, tempCharList, Services.Random);

    private Donut CreateTile(int position, string letter)
    {
        var parent = IsBonza ? bonzaContainer : donutContainer;
        var tile = factory.CreateTile(parent, IsBonza, boardFit.Scale);
        tile.Node.Position = CellLocalPosition(position);
        tile.text = letter;
        tile.Index = position + 1;
        // Read after the local position is set, since the world position follows from it and from
        // the container.
        tile.FixedPosition = tile.Node.WorldPosition;
        return tile;
    }

    /// <summary>
    /// Fixed tiles were added first: with cells 2 and 5 of six fixed, the list runs 2, 5, 0, 1, 3,
    /// 4. Once sorted, a tile's place is its Index minus one.
    /// </summary>
    public void SortDonutList() => donutList.Sort((a, b) => a.Index.CompareTo(b.Index));

    public void PlaceArrows()
    {
        var origin = donutContainer.WorldPosition;
        foreach (var slot in slots)
        {
            for (int j = 1; j < slot.Length; j++)
            {
                // Slots are one-based and the list is zero-based. An unreadable entry was parsed
                // as 0 and becomes −1 here, so the checks below skip it.
                int previous = slot[j - 1] - 1, current = slot[j] - 1;
                if (previous == current) continue;
                if (previous < 0 || current < 0 || previous >= donutList.Count || current >= donutList.Count) continue;
                var a = donutList[previous].Node.WorldPosition;
                var b = donutList[current].Node.WorldPosition;
                var arrow = factory.CreateArrow(donutContainer, boardFit.Scale);
                // The midpoint is in world space, and taking off the origin makes it local to the
                // container, which is neither scaled nor rotated. Tiles at (1, 2) and (3, 2) with
                // origin (0, 1) give (2, 1).
                arrow.Position = (a + b) / 2f - origin;
                arrow.Rotation = BoardGeometry.ArrowAngle(a, b);
                // arrows lie under the tiles
                arrow.SetSiblingIndex(0);
                arrowList.Add(arrow);
            }
        }
    }
}
