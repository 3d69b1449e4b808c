using System.Collections;
using Velmora.Engine.Audio;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.Game.Core.Effects;
using Velmora.Game.Core.Profile;
using Velmora.Game.Menus.LevelSelect;
using Velmora.Game.Menus.Story.Art;
using static Velmora.Game.Core.Content.DialogEnums;

namespace Velmora.Game.Menus.Story;

/// <summary>
/// Tells the bakery story: a title card, then one line per tap, each spoken by a character standing left,
/// middle or right in the pose the line asks for. An episode plays before every eighth new level and counts as
/// seen once that level is first completed; seen episodes can be replayed from the story list.
/// </summary>
public sealed partial class StoryTeller(SceneContext context) : Component
{
    public const float TitleSeconds = 1.5f;

    public static StoryTeller? instance;

    /// <summary>The next episode to tell, which is also the number of episodes seen.</summary>
    public int currentEpisode;
    public StoryNode? currentNode;
    public int dialogCounter;
    public bool isActive;
    /// <summary>The episode on show is the progress episode of the level being played.</summary>
    public bool isCurrentLevel;
    public IReadOnlyCollection<int> tutorialLevelNumbers = TutorialLevels.Numbers;

    /// <summary>Each character's pictures by <see cref="Pos"/>; an empty slot means no picture for that pose.</summary>
    public IReadOnlyList<ITexture?> maziyarSprites = [], ostadSprites = [], mandanaSprites = [], atoosaSprites = [],
        piremardSprites = [], hajzabihSprites = [], amooSprites = [], naratorSprites = [], pirezanSprites = [],
        customerSprites = [], guestStarASprites = [], guestStarBSprites = [], guestStarCSprites = [], bahadorSprites = [];

    /// <summary>Left, middle, right.</summary>
    public Node[] charactersLMR = [];
    public TextNode[] charactersLMRNameText = [];
    /// <summary>One per sound effect, indexed by <see cref="SFX"/>; a clip that did not ship stays silent.</summary>
    public List<SoundClip?> clips = [];
    public TextNode titleText = null!, placeText = null!, timeText = null!, bubbleText = null!;
    public Node bubble = null!;
    public Node bubbleTail = null!;
    public Button skipButton = null!;
    public Button invisibleNextButton = null!;
    public Node storyContainers = null!;
    /// <summary>The scene's music, hushed while an episode plays; a scene without music leaves it empty.</summary>
    public IStoryMusic? musicAudioSource;

    private Action? _invisibleNextAction;
    private SequenceHandle _title;

    protected override void Awake()
    {
        instance ??= this;
        currentEpisode = context.Services.Preferences.GetInt(PreferenceKeys.CurrentEpisode);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>The sprite lists in <see cref="Character"/> order.</summary>
    public IReadOnlyList<IReadOnlyList<ITexture?>> CharacterSprites =>
    [
        maziyarSprites, ostadSprites, mandanaSprites, atoosaSprites, piremardSprites, hajzabihSprites, amooSprites,
        naratorSprites, pirezanSprites, customerSprites, guestStarASprites, guestStarBSprites, guestStarCSprites, bahadorSprites,
    ];

    /// <summary>Called by the level loaders with the 0-based index of the level being started.</summary>
    public void CheckForStory(int levelNumber)
    {
        bool isNext = GameManager.instance?.IsLastLevel(levelNumber) ?? false;
        if (StoryRules.TellsStory(levelNumber, isNext, tutorialLevelNumbers)) ShowCurrentEpisode();
    }

    public void ShowCurrentEpisode()
    {
        if (Begin(currentEpisode)) isCurrentLevel = true;
    }

    /// <summary>Replays an episode; a replay never moves the story on.</summary>
    public void ShowEpisode(int episodeNumber) => Begin(episodeNumber);

    public void ShowNextDialog()
    {
        GameManager.instance?.PlaySkipDialogClip();
        var lines = currentNode?.Dialogs ?? [];
        if (dialogCounter >= lines.Count)
        {
            HideStory();
            return;
        }
        var line = lines[dialogCounter];
        foreach (var character in charactersLMR) character.Active = false;
        foreach (var name in charactersLMRNameText) name.Node.Active = false;
        int at = (int)line.LMR;
        var image = charactersLMR[at];
        var name0 = charactersLMRNameText[at];
        name0.Node.Active = true;
        name0.Text = line.CharacterNameFa ?? "";

        var picture = SpriteOf(line.Character, line.Pos);
        image.Active = true;
        var renderer = image.GetComponent<SpriteRenderer>()!;
        renderer.Enabled = picture is not null;
        renderer.Texture = picture;
        if (picture is not null) image.GetComponent<StoryCharacterTalk>()?.Talk();

        bubbleTail.Position = bubbleTail.Position with { X = image.Position.X - bubble.Position.X };
        bubbleText.Text = StoryRules.DialogText(line.Text);
        if (line.SFX != SFX.none && clips.ElementAtOrDefault((int)line.SFX) is { } clip)
            context.Services.Audio.PlayOneShot(clip);
        dialogCounter++;
    }

    public void HideStory()
    {
        _title.Stop();
        skipButton.Node.Active = false;
        bubble.Active = false;
        foreach (var character in charactersLMR) character.Active = false;
        foreach (var name in charactersLMRNameText) name.Node.Active = false;
        if (musicAudioSource is not null) musicAudioSource.Muted = false;
        titleText.Node.GetComponent<TextFade>()?.DisappearText();
        placeText.Node.GetComponent<TextFade>()?.DisappearText();
        timeText.Node.GetComponent<TextFade>()?.DisappearText();
        _invisibleNextAction = null;
        storyContainers.Active = false;
        isActive = false;
    }

    /// <summary>Called by the level-end popup when the level of the progress episode is first completed.</summary>
    public void FinishCurrentEpisode()
    {
        currentEpisode++;
        context.Services.Preferences.SetInt(PreferenceKeys.CurrentEpisode, currentEpisode);
        isCurrentLevel = false;
    }

    /// <summary>The back key: closes the overlay when it shows. True when it did.</summary>
    public bool HandleBack()
    {
        if (!isActive) return false;
        HideStory();
        return true;
    }

    public ITexture? SpriteOf(Character character, Pos pose) =>
        CharacterSprites.ElementAtOrDefault((int)character) is { } sprites ? sprites.ElementAtOrDefault((int)pose) : null;

    /// <summary>The invisible full-screen button's press.</summary>
    public void OnInvisibleNext() => _invisibleNextAction?.Invoke();

    private bool Begin(int episodeNumber)
    {
        var node = StoryRules.FindEpisode(GameManager.instance?.allStory ?? [], episodeNumber);
        if (node is null) return false;
        if (musicAudioSource is not null) musicAudioSource.Muted = true;
        currentNode = node;
        storyContainers.Active = true;
        isActive = true;
        _title.Stop();
        _title = StartSequence(TitleCard(node));
        return true;
    }

    private IEnumerator TitleCard(StoryNode node)
    {
        _invisibleNextAction = null;
        skipButton.Node.Active = false;
        bubble.Active = false;
        foreach (var character in charactersLMR) character.Active = false;
        foreach (var name in charactersLMRNameText) name.Node.Active = false;
        Show(titleText, StoryRules.Title(node));
        Show(placeText, StoryRules.OptionalLine(node.Place));
        Show(timeText, StoryRules.OptionalLine(node.Time));
        yield return Wait.Seconds(TitleSeconds);
        _invisibleNextAction = ShowNextDialog;
        skipButton.Node.Active = true;
        bubble.Active = true;
        dialogCounter = 0;
        ShowNextDialog();
    }

    private static void Show(TextNode text, string value)
    {
        // a replay over a card still fading must start from clear, with no fade-out left pending
        var fade = text.Node.GetComponent<TextFade>();
        fade?.DisappearText();
        text.Node.KillTweens();
        text.Text = value;
        text.Node.Alpha = 0f;
        fade?.FadeIn();
    }
}
