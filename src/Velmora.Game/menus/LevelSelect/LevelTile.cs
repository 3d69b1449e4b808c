using System.Collections;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Ui;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.LevelSelect;

/// <summary>
/// One level (or story episode) of the list. Setting a property changes its look at once; pressing it asks the
/// list to start the level. Only one symbol shows at a time, and a symbol always takes the number's place.
/// </summary>
public sealed class LevelTile : Component
{
    public static readonly Rgba CurrentTint = Rgba.FromHex("#FF6400FF");
    public static readonly Rgba LockedTint = Rgba.FromHex("#A1A1A1C1");
    public static readonly Rgba LockedSymbolTint = Rgba.FromHex("#A1A1A1FF");

    public const float UnlockStartDelay = 0.5f;
    public const float UnlockFrameSeconds = 0.1f;
    public const float UnlockFadeSeconds = 0.3f;

    private int _levelNumber;
    private LevelState _levelState;
    private bool _isCurrentLevel, _isLocked, _isPresent, _isStory, _isWheel;

    public required LevelSelectArt art;
    public required Node body;
    public required Node glow;
    public required TextNode numberText;
    public required Node symbol;
    public required Node unlockImage;
    public required Node unlockBackground;
    /// <summary>The played state's shape in the colour-blind sets (tick: all found; ring: bonus words left); none without one.</summary>
    public Node? stateCue;
    /// <summary>Frames of the padlock opening, shown in order by the unlock animation.</summary>
    public List<ITexture> unlockSprites = [];
    /// <summary>The tile's press, handed to the list; ignored while the tile is locked.</summary>
    public Action<LevelTile>? pressed;

    public int LevelNumber
    {
        get => _levelNumber;
        set
        {
            _levelNumber = value;
            numberText.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows another number than the tile's own: story episodes are counted from one for players.</summary>
    public void ShowNumber(int shown) => numberText.Text = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public LevelState LevelState
    {
        get => _levelState;
        set
        {
            _levelState = value;
            body.GetComponent<SpriteRenderer>()!.Texture = art.TileBody(value);
            if (stateCue is null) return;
            var shape = ColourScheme.instance.ShapeCues ? LevelSelectArt.StateCue(value) : CueShape.None;
            stateCue.Active = shape != CueShape.None;
            if (shape != CueShape.None) stateCue.GetComponent<SpriteRenderer>()!.Texture = art.Shared.Cue(96, shape);
        }
    }

    public bool IsCurrentLevel
    {
        get => _isCurrentLevel;
        set
        {
            _isCurrentLevel = value;
            IsLocked = false;
            glow.Active = value;
            if (value) body.Color = CurrentTint;
        }
    }

    public bool IsLocked
    {
        get => _isLocked;
        set
        {
            _isLocked = value;
            if (value) body.Color = LockedTint;
            else if (!_isCurrentLevel) body.Color = Rgba.White;
            symbol.Color = value ? LockedSymbolTint : Rgba.White;
            RefreshSymbol();
        }
    }

    public bool IsPresent { get => _isPresent; set { _isPresent = value; RefreshSymbol(); } }
    public bool IsStory { get => _isStory; set { _isStory = value; RefreshSymbol(); } }
    public bool IsWheel { get => _isWheel; set { _isWheel = value; RefreshSymbol(); } }

    /// <summary>The symbol on show, or null when the number shows.</summary>
    public ITexture? ShownSymbol => symbol.Active ? symbol.GetComponent<SpriteRenderer>()!.Texture : null;

    public void LoadLevel()
    {
        if (_isLocked) return;
        pressed?.Invoke(this);
    }

    /// <summary>The padlock springs open over the tile, then the picture fades away.</summary>
    public SequenceHandle PlayUnlockAnimation(Action? playSound) => StartSequence(Unlock(playSound));

    private IEnumerator Unlock(Action? playSound)
    {
        unlockImage.Active = unlockBackground.Active = true;
        unlockImage.Alpha = unlockBackground.Alpha = 1f;
        yield return Wait.Seconds(UnlockStartDelay);
        playSound?.Invoke();
        var picture = unlockImage.GetComponent<SpriteRenderer>()!;
        foreach (var frame in unlockSprites)
        {
            picture.Texture = frame;
            yield return Wait.Seconds(UnlockFrameSeconds);
        }
        unlockImage.TweenAlpha(0f, UnlockFadeSeconds);
        unlockBackground.TweenAlpha(0f, UnlockFadeSeconds);
    }

    // what an upcoming tile announces shows over its lock; with no symbol at all the number shows
    private void RefreshSymbol()
    {
        ITexture? texture = _isPresent ? art.Present : _isStory ? art.StoryBook : _isWheel ? art.Wheel
            : _isLocked ? art.Lock : null;
        symbol.Active = texture is not null;
        numberText.Node.Active = texture is null;
        if (texture is not null) symbol.GetComponent<SpriteRenderer>()!.Texture = texture;
    }
}
