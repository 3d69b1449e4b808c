/*
 * Builds the settings screen from three kinds of row: volume, choice and toggle. Each row receives
 * a getter and a setter for its setting and adds a refresh action to _rows. A press or drag calls
 * the setter, then Changed, which applies the comfort settings, runs the refresh actions and, for
 * palette, contrast and language, loads the scene again. Rows therefore draw what the getter
 * returns and keep no value of their own.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Gestures;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Texts;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus.Settings;

/// <summary>
/// The settings screen: volumes, text size and motion, each stored the moment it changes and applied at once.
/// Rows stack top to bottom with room for the largest text size; the version sits at the foot.
/// </summary>
public sealed class SettingsScene(SceneContext context) : Scene
{
    public const string SceneName = "Settings";
    public const float RowTop = 300f;
    /// <summary>
    /// Rows are 195 tall, which leaves 20 between them. The seventh, row 6, is centred at 300 + 6 ×
    /// 215 = 1590 and ends near 1688, just above the Back button's top edge at 1705, so an eighth
    /// would not fit.
    /// </summary>
    public const float RowHeight = 215f;
    private const int VolumeStep = 10;
    private const float TrackWidth = 520f;
    /// <summary>
    /// One refresh action per row, run together by Changed.
    /// </summary>
    private readonly List<Action> _rows = [];
    private ComfortSettings _settings = null!;

    public override string Name => SceneName;

    public override void Build()
    {
        var ui = context.Ui;
        var settings = _settings = new ComfortSettings(context.Services.Preferences);
        ui.Backdrop(Canvas, Palette.NightTop, Palette.NightBottom);
        UiKit.Label(Canvas, "Title", SettingsStrings.Title, new Vector2(540f, 128f), 96f, Palette.Cream);

        VolumeRow(ui, "Music", SettingsStrings.Music, 0, () => settings.MusicVolume, v => settings.MusicVolume = v,
            preview: false);
        // Only this row plays a sample sound, as the tap clip is an effect.
        VolumeRow(ui, "Effects", SettingsStrings.Effects, 1, () => settings.EffectsVolume, v => settings.EffectsVolume = v,
            preview: true);
        ChoiceRow(ui, "TextSize", SettingsStrings.TextSize, 2, ComfortSettings.TextSizes,
            Percent, () => settings.TextSize, size => settings.TextSize = size);
        ToggleRow(ui, "ReducedMotion", SettingsStrings.ReducedMotion, 3, () => settings.ReducedMotion,
            on => settings.ReducedMotion = on);
        // colours are read as a scene builds, so a new set shows by building this screen again
        ChoiceRow(ui, "Palette", SettingsStrings.Palette, 4, Enum.GetValues<ColourPalette>(), SettingsStrings.PaletteName,
            () => settings.Palette, palette => settings.Palette = palette, rebuild: true);
        ToggleRow(ui, "HighContrast", SettingsStrings.HighContrast, 5, () => settings.HighContrast, on => settings.HighContrast = on,
            rebuild: true);
        // every label is read as a scene builds, so the screen builds again in the new language
        var language = new LanguageSetting(context.Services.Preferences);
        ChoiceRow(ui, "Language", SettingsStrings.Language, 6, Enum.GetValues<InterfaceLanguage>(), SettingsStrings.LanguageName,
            () => language.Language, chosen =>
            {
                language.Language = chosen;
                // Changed applies only the comfort settings, so the language has to be applied
                // here, before the reload reads the labels again.
                language.ApplyTo(context.Services.Language, context.Host.Comfort);
            }, rebuild: true);

        var version = UiKit.Label(Canvas, "Version", string.Format(CultureInfo.InvariantCulture, SettingsStrings.Version,
            context.Services.Settings.AppVersion), new Vector2(540f, 1875f), 40f, Palette.CreamDim, FontWeight.Medium, persian: false);
        version.RightToLeft = true;

        ui.Button(Canvas, "Back", new Vector2(540f, 1770f), new Vector2(420f, 130f), Palette.Cocoa, Palette.CocoaDeep,
            MenuStrings.Back, 54f, GoBack);
        Canvas.AddComponent(new BackKeyHandler(context.Host.Input, GoBack));
        // Runs once the rows exist, to give them their first state: until then volume labels are
        // blank, both toggle buttons are active and each choice is marked. Leaving rebuild at
        // false keeps Build from asking for another load.
        Changed();
    }

    /// <summary>Applies the stored choices to the engine and the sound output at once, and redraws every row.</summary>
    private void Changed(bool rebuild = false)
    {
        _settings.ApplyTo(context.Host.Comfort, context.Services.Audio);
        foreach (var refresh in _rows) refresh();
        // Comes last, so the new build finds the settings already stored and applied.
        if (rebuild) context.Host.Scenes.LoadSceneAsync(SceneName);
    }

    private static string Percent(int value) => string.Format(CultureInfo.InvariantCulture, SettingsStrings.Percent, value);

    private static float RowY(int row) => RowTop + row * RowHeight;

    /// <summary>
    /// Makes the panel and title that the three row kinds share. The title takes the upper half, at
    /// -50, and callers put their controls at 36. The title starts 40 inside the panel's edge on
    /// the side where reading begins.
    /// </summary>
    private Node Row(UiKit ui, string name, string title, int row)
    {
        var panel = ui.Panel(Canvas, name, new Vector2(540f, RowY(row)), new Vector2(980f, 195f), Palette.PanelTop, Palette.PanelBottom, 44f,
            border: Palette.Berry.WithAlpha(0.6f));
        var direction = ReadingDirection.Of(context.Services.Language);
        var label = UiKit.Label(panel, "Title", title, new Vector2(direction.X(450f), -50f), 50f, Palette.Cream, boxWidth: 900f);
        direction.AnchorAtStart(label);
        return panel;
    }

    private void VolumeRow(UiKit ui, string name, string title, int row, Func<int> get, Action<int> set, bool preview)
    {
        var panel = Row(ui, name, title, row);
        var y = 36f;
        var track = ui.Panel(panel, "Track", new Vector2(0f, y), new Vector2(TrackWidth, 56f), Palette.CocoaDeep, Palette.Cocoa, 28f);
        var fill = ui.Picture(panel, "Fill", ui.Art.Panel(new((int)TrackWidth, 56, 28f, Palette.Mint, Palette.MintDeep)),
            new Vector2(-TrackWidth / 2f, y));
        // With its pivot at the left end, the fill shrinks towards the left when Refresh scales
        // its width; at a share of 0.3 it covers 156 of the 520 pixels.
        fill.GetComponent<SpriteRenderer>()!.Pivot = new Vector2(0f, 0.5f);
        var value = UiKit.Label(panel, "Value", "", new Vector2(0f, y - 2f), 38f, Palette.Cream);
        void SetTo(int percent)
        {
            percent = Math.Clamp(percent, 0, ComfortSettings.FullVolume);
            // Clamping comes first, so More at full volume ends up equal to the present level and
            // stops here. It also stops a drag from storing and sounding again while the finger
            // stays within one step.
            if (percent == get()) return;
            set(percent);
            // Applied before the sample plays, or the sound would still be at the old level.
            Changed();
            // a short sound at the new level, so the player hears what they chose
            if (preview) GameManager.instance?.PlayTapClip();
        }
        void Step(int by) => SetTo(get() + by);
        // pressing or dragging along the track sets the level under the finger, in steps
        track.AddComponent(new RectCollider(new Vector2(TrackWidth + 40f, 110f)));
        void Follow(GestureEvent e)
        {
            // Share of the track left of the finger: 130 pixels right of centre gives (130 + 260)
            // / 520 = 0.75. The collider reaches 20 pixels beyond either end, so the share can
            // fall below 0 or above 1, which SetTo clamps.
            float share = (e.ScreenPosition.X - track.WorldPosition.X + TrackWidth / 2f) / TrackWidth;
            SetTo((int)MathF.Round(share * ComfortSettings.FullVolume / VolumeStep) * VolumeStep);
        }
        // Press makes a plain tap count; the two drag kinds let the level follow the finger.
        foreach (var kind in new[] { GestureKind.Press, GestureKind.DragStart, GestureKind.Drag }) ui.Gestures.Subscribe(track, kind, Follow);
        // right to left: the step up sits on the right
        ui.Button(panel, "Less", new Vector2(-370f, y), new Vector2(130f, 110f), Palette.Berry, Palette.BerryDeep, SettingsStrings.Less, 64f,
            () => Step(-VolumeStep), persian: false);
        // The button's inner edge is at 305 and the track's collider ends at 280, so their touch
        // areas do not overlap.
        ui.Button(panel, "More", new Vector2(370f, y), new Vector2(130f, 110f), Palette.Berry, Palette.BerryDeep, SettingsStrings.More, 64f,
            () => Step(VolumeStep), persian: false);
        void Refresh()
        {
            int percent = get();
            fill.Scale = new Vector2(percent / (float)ComfortSettings.FullVolume, 1f);
            value.Text = Percent(percent);
        }
        _rows.Add(Refresh);
    }

    /// <summary>
    /// Splits 900 pixels evenly among the choices and puts a button in each share; with three, each
    /// gets 300 and the centres are 300, 0 and -300 before mirroring. The type needs a meaningful
    /// equality, because Refresh finds the chosen one by comparing.
    /// </summary>
    private void ChoiceRow<T>(UiKit ui, string name, string title, int row, IReadOnlyList<T> choices, Func<T, string> label,
        Func<T> get, Action<T> set, bool rebuild = false) where T : notnull
    {
        var panel = Row(ui, name, title, row);
        var marks = new List<(T Choice, Node Mark)>();
        float width = 900f / choices.Count;
        for (int i = 0; i < choices.Count; i++)
        {
            // A local per turn of the loop: the press handler runs later and would otherwise see
            // the loop counter's final value.
            var choice = choices[i];
            // the first choice where a reader starts: on the right in Persian, on the left in English
            var position = new Vector2(ReadingDirection.Of(context.Services.Language).X(450f - width * (i + 0.5f)), 36f);
            string id = Convert.ToString(choice, CultureInfo.InvariantCulture)!;
            // Made before the button at the same spot and slightly larger, so it shows as a rim of
            // 12 pixels at the sides and 11 above and below.
            var mark = ui.Panel(panel, "Chosen" + id, position, new Vector2(width - 12f, 118f), Palette.Honey, Palette.HoneyDeep,
                UiKit.ButtonRadius + 6f);
            marks.Add((choice, mark));
            ui.Button(panel, "Choice" + id, position, new Vector2(width - 36f, 96f), Palette.Sky, Palette.SkyDeep, label(choice),
                choices.Count > 3 ? 36f : 44f, () =>
                {
                    set(choice);
                    Changed(rebuild);
                    GameManager.instance?.PlayTapClip();
                });
        }
        void Refresh()
        {
            // If the stored value is not among the choices, no mark is shown.
            foreach (var (choice, mark) in marks) mark.Active = EqualityComparer<T>.Default.Equals(choice, get());
        }
        _rows.Add(Refresh);
    }

    /// <summary>
    /// On and Off lie on the same spot and Refresh leaves just one of them active, so the pair
    /// looks like a single button that changes. Both call Flip, which inverts the stored value.
    /// </summary>
    private void ToggleRow(UiKit ui, string name, string title, int row, Func<bool> get, Action<bool> set, bool rebuild = false)
    {
        var panel = Row(ui, name, title, row);
        var on = ui.Button(panel, "On", new Vector2(0f, 36f), new Vector2(300f, 96f), Palette.Mint, Palette.MintDeep, SettingsStrings.On, 48f,
            Flip);
        var off = ui.Button(panel, "Off", new Vector2(0f, 36f), new Vector2(300f, 96f), Palette.Cocoa, Palette.CocoaDeep, SettingsStrings.Off,
            48f, Flip);
        void Flip()
        {
            set(!get());
            Changed(rebuild);
            GameManager.instance?.PlayTapClip();
        }
        void Refresh()
        {
            on.Node.Active = get();
            off.Node.Active = !get();
        }
        _rows.Add(Refresh);
    }

    /// <summary>
    /// Shared by the Back button and the back key. Nothing is saved here because each setter has
    /// already stored its change.
    /// </summary>
    private void GoBack()
    {
        GameManager.instance?.PlayTapClip();
        context.Host.Scenes.LoadSceneAsync(SceneNames.MainMenu);
    }
}
