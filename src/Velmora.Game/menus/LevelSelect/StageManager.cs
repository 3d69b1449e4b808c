/*
 * Chooses a backdrop by the local hour, builds it in the stage container and matches the
 * characters' colour and the music to it. PickStage runs on Start and can be called again, in
 * which case it replaces the earlier stage. StagePicker does the choosing on names alone, and the
 * picked name is then looked up among the templates. DefaultStages offers four ready templates,
 * all drawn by Landscape. The templates, container and characters must be assigned before Start,
 * or nothing is picked or tinted.
 */
using System.Numerics;
using Velmora.Engine.Audio;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus.LevelSelect;

/// <summary>A backdrop a gameplay scene can open on; a name holding "night" marks a night stage.</summary>
public sealed record StageTemplate(string Name, Func<Node, Node> Create);

/// <summary>
/// Opens a gameplay scene on a backdrop fitting the local time of day, tints the scene's characters for the
/// night and starts the day or night music.
/// </summary>
public sealed class StageManager(SceneContext context) : Component
{
    /// <summary>Moonlight on the characters: (229, 225, 255).</summary>
    public static readonly Rgba NightTint = new(229f / 255f, 225f / 255f, 1f);

    /// <summary>
    /// Names should be unique, since PickStage finds the template again by its name and takes the
    /// first match.
    /// </summary>
    public List<StageTemplate> stageTemplates = [];
    public Node stageContainer = null!;
    public Node? donutCharacter, bonzaCharacter, donutBlink, bonzaBlink, happyFace;
    public SoundClip? dayMusic, nightMusic;

    public Node? Stage { get; private set; }
    public bool IsNightStage { get; private set; }

    protected override void Start() => PickStage();

    public void PickStage()
    {
        if (stageTemplates.Count == 0) return;
        // Only the whole hour counts: 19:59 gives 19, which IsNight still takes as day, while 20
        // and 5 are night.
        int hour = context.Services.Clock.GetLocalNow().Hour;
        var names = stageTemplates.ConvertAll(t => t.Name);
        var candidates = StagePicker.Candidates(names, StagePicker.IsNight(hour));
        // Candidates falls back to the full list when no stage fits, so with at least one template
        // there is always something to draw from. The upper bound of Next is exclusive.
        string picked = candidates[context.Services.Random.Next(candidates.Count)];
        var template = stageTemplates.Find(t => t.Name == picked)!;
        Stage?.Destroy();
        Stage = template.Create(stageContainer);
        Stage.Active = true;

        // Taken from the picked stage and not from the hour: when only day stages exist, a night
        // hour still gets day colours and day music.
        IsNightStage = StagePicker.IsNightStage(picked);
        var tint = IsNightStage ? NightTint : Rgba.White;
        foreach (var character in new[] { donutCharacter, bonzaCharacter, donutBlink, bonzaBlink })
            if (character is not null) character.Color = tint;
        if (IsNightStage && happyFace is not null) happyFace.Color = NightTint;
        // Without a clip for this kind of stage no music call is made.
        if ((IsNightStage ? nightMusic : dayMusic) is { } music) context.Services.Audio.PlayMusic(music);
    }

    /// <summary>The game's own stages, drawn from code: two by day, two by night.</summary>
    public static List<StageTemplate> DefaultStages(UiKit ui) =>
    [
        new("DayMeadow", parent => Landscape(ui, parent, "DayMeadow", Palette.Sky, Rgba.FromHex("#BFE9FF"), Palette.Honey, Palette.Mint, Palette.MintDeep, false)),
        new("DayOrchard", parent => Landscape(ui, parent, "DayOrchard", Rgba.FromHex("#FFB3A7"), Rgba.FromHex("#FFE8C9"), Palette.Honey, Palette.Rose, Palette.RoseDeep, false)),
        new("NightGarden", parent => Landscape(ui, parent, "NightGarden", Palette.NightTop, Palette.BerryDeep, Palette.Cream, Palette.Berry, Palette.PanelBottom, true)),
        new("NightRooftops", parent => Landscape(ui, parent, "NightRooftops", Palette.Veil, Palette.NightBottom, Palette.Honey, Palette.PanelTop, Palette.CocoaDeep, true)),
    ];

    /// <summary>
    /// Pictures are added from back to front: sky, halo, sun or moon, stars, then hills. Positions
    /// are laid out for a 1080 by 1920 screen.
    /// </summary>
    private static Node Landscape(UiKit ui, Node parent, string name, Rgba skyTop, Rgba skyBottom, Rgba light, Rgba hills, Rgba nearHills, bool night)
    {
        var stage = UiKit.Child(parent, name, Vector2.Zero);
        ui.Picture(stage, "Sky", ui.Art.VerticalGradient(8, 256, skyTop, skyBottom), new Vector2(540f, 960f), new Vector2(1080f, 1920f));
        ui.Picture(stage, "Halo", ui.Art.Glow(256, light.WithAlpha(0.55f)), new Vector2(820f, 300f), new Vector2(520f));
        ui.Picture(stage, night ? "Moon" : "Sun", ui.Art.Disc(256, light), new Vector2(820f, 300f), new Vector2(night ? 150f : 190f));
        if (night)
        {
            // a fixed scatter of stars, the same every night
            for (int i = 0; i < 24; i++)
            {
                // The fractional parts of two multiples spread the stars without a random source,
                // within x 40 to 1040 and y 50 to 810. Star 0 lands at (40, 50), star 1 at about
                // (658, 624).
                float x = i * 0.618034f % 1f * 1000f + 40f, y = i * 0.754878f % 1f * 760f + 50f;
                ui.Picture(stage, "Star", ui.Art.Glow(32, Palette.Cream), new Vector2(x, y), new Vector2(i % 3 == 0 ? 22f : 14f));
            }
        }
        // The hills are large discs centred near or below the bottom edge, so only their upper
        // arcs show: this one peaks at 1880 - 350 = 1530, the near one at 2060 - 320 = 1740.
        ui.Picture(stage, "FarHills", ui.Art.Disc(256, hills), new Vector2(260f, 1880f), new Vector2(1300f, 700f));
        ui.Picture(stage, "FarHills2", ui.Art.Disc(256, hills), new Vector2(980f, 1900f), new Vector2(1100f, 620f));
        ui.Picture(stage, "NearHills", ui.Art.Disc(256, nearHills), new Vector2(600f, 2060f), new Vector2(1700f, 640f));
        return stage;
    }
}
