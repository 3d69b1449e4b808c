/*
 * Checks that the colour-blind and high-contrast schemes keep game states distinguishable. One
 * test simulates how each kind of eye sees the letter pieces and measures how far apart the
 * colours stay; others change the state of a piece, tile or score bar and look for the shape that
 * backs up its colour. ColourScheme.instance is static and read by the code under test, so those
 * tests set it first, and Dispose puts the standard scheme back after each case.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.LevelSelect;
using Velmora.Game.Modes.Cookie;
using Velmora.Game.Modes.Tiles;
using static Velmora.Game.Modes.Cookie.CookieArt;
using LevelState = Velmora.Game.Core.EnumHelpers.LevelState;

namespace Velmora.Game.Tests.Core;

/// <summary>
/// The current scheme is shared by the whole process, so a class running alongside could see its
/// colours change halfway; the collection keeps its members from overlapping.
/// </summary>
[Collection(Fixtures.GameManagerCollection.Name)]
public sealed class ColourSchemeTests : IDisposable
{
    private static readonly PieceLook[] Looks = Enum.GetValues<PieceLook>();

    // how each kind of eye sees linear RGB (Machado, Oliveira and Fernandes 2009, full severity)
    private static readonly Dictionary<ColourPalette, Matrix4x4> Seen = new()
    {
        [ColourPalette.Protanopia] = Rows(0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f),
        [ColourPalette.Deuteranopia] = Rows(0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f),
        [ColourPalette.Tritanopia] = Rows(1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f),
    };

    /// <summary>
    /// Colours are compared after the simulation, because two that differ clearly to a standard eye
    /// can fall together for the eye the set is meant for.
    /// </summary>
    [Theory]
    [InlineData(ColourPalette.Protanopia)]
    [InlineData(ColourPalette.Deuteranopia)]
    [InlineData(ColourPalette.Tritanopia)]
    public void EachColourBlindSet_KeepsThePieceLooksApartAsThatEyeSeesThem_AndGivesEachAShape(ColourPalette palette)
    {
        ColourScheme.instance = ColourScheme.For(palette, highContrast: false);

        var seen = Looks.Select(look => (look, colour: AsSeen(PieceColor(look), Seen[palette]))).ToList();
        // The a < b test takes each pair once and leaves out a look against itself, whose distance
        // would be 0. Channels run from 0 to 1, so looks differing in one channel alone must be
        // more than 0.2 apart there, about 51 steps of 255.
        foreach (var (a, colourA) in seen)
        foreach (var (b, colourB) in seen)
            if (a < b) Assert.True(Vector3.Distance(colourA, colourB) > 0.2f, $"{a} and {b} look alike");

        Assert.True(ColourScheme.instance.ShapeCues);
        // Normal is left out because a plain piece carries no shape. The rest must each have one,
        // and equal counts before and after Distinct mean that no two looks share it.
        var shapes = Looks.Where(look => look != PieceLook.Normal).Select(PieceCue).ToList();
        Assert.DoesNotContain(CueShape.None, shapes);
        Assert.Equal(shapes.Count, shapes.Distinct().Count());
    }

    [Theory]
    [InlineData(ColourPalette.Standard, PieceLook.Correct, false)]
    [InlineData(ColourPalette.Deuteranopia, PieceLook.Correct, true)]
    [InlineData(ColourPalette.Protanopia, PieceLook.Wrong, true)]
    [InlineData(ColourPalette.Tritanopia, PieceLook.Hint, true)]
    [InlineData(ColourPalette.Tritanopia, PieceLook.Dummy, true)]
    [InlineData(ColourPalette.Tritanopia, PieceLook.Normal, false)]
    public void LetterPiece_ShowsItsLooksShape_OnlyInTheColourBlindSets(ColourPalette palette, PieceLook look, bool shown)
    {
        ColourScheme.instance = ColourScheme.For(palette, highContrast: false);
        var art = new CookieArt(new ArtCache());
        var node = new Node();
        var cueNode = new Node("Cue");
        node.AddChild(cueNode);
        var piece = node.AddComponent(new CookieLetter(art)
        {
            LetterText = node.AddComponent(new TextNode()),
            body = node.AddComponent(new SpriteRenderer()),
            rim = node.AddComponent(new SpriteRenderer()),
            cue = cueNode.AddComponent(new SpriteRenderer()),
        });

        // The cue is set as part of changing the look, so the scheme has to be in place before
        // this call.
        piece.SetLook(look);

        Assert.Equal(shown, cueNode.Active);
        // Compares references, which works because the cache hands out one texture per size and
        // shape. The 96 must match the size the piece itself asks for.
        if (shown) Assert.Same(art.Cache.Cue(96, PieceCue(look)), piece.cue!.Texture);
    }

    [Theory]
    [InlineData(ColourPalette.Standard, LevelState.Complete, CueShape.None)]
    [InlineData(ColourPalette.Deuteranopia, LevelState.Complete, CueShape.Tick)]
    [InlineData(ColourPalette.Protanopia, LevelState.InComplete, CueShape.Ring)]     // a letter-swipe level with bonus words left
    [InlineData(ColourPalette.Tritanopia, LevelState.Normal, CueShape.None)]
    public void APlayedLevelTile_CarriesItsStatesShape_InTheColourBlindSets(ColourPalette palette, LevelState state, CueShape expected)
    {
        ColourScheme.instance = ColourScheme.For(palette, highContrast: false);
        var art = new LevelSelectArt(new ArtCache());
        var node = new Node("LevelTile");
        Node Child(string name) => node.AddChild(name);
        var body = Child("Body");
        body.AddComponent(new SpriteRenderer());
        var cue = Child("StateCue");
        cue.AddComponent(new SpriteRenderer());
        // Starts hidden, so an active cue afterwards can only come from setting the state.
        cue.Active = false;
        var tile = node.AddComponent(new LevelTile
        {
            art = art, body = body, glow = Child("Glow"), numberText = Child("Number").AddComponent(new TextNode()),
            symbol = Child("Symbol"), unlockImage = Child("UnlockImage"), unlockBackground = Child("UnlockBackground"), stateCue = cue,
        });

        // The setter does the work under test: it picks the shape for the state, or leaves the cue
        // hidden where the state or the scheme has none.
        tile.LevelState = state;

        Assert.Equal(expected != CueShape.None, cue.Active);
        if (expected != CueShape.None) Assert.Same(art.Shared.Cue(96, expected), cue.GetComponent<SpriteRenderer>()!.Texture);
    }

    [Theory]
    [InlineData(ColourPalette.Standard, true, false)]
    [InlineData(ColourPalette.Protanopia, true, true)]
    [InlineData(ColourPalette.Tritanopia, false, false)]
    public void FixedTile_CarriesALock_InTheColourBlindSets(ColourPalette palette, bool isFixed, bool locked)
    {
        ColourScheme.instance = ColourScheme.For(palette, highContrast: false);
        var art = new ArtCache();
        var node = new Node();
        var cue = new Node("FixedCue") { Active = false };
        node.AddChild(cue);
        var tile = node.AddComponent(new Donut(node.AddComponent(new TextNode()), node.AddComponent(new SpriteRenderer()),
            art.Disc(8, Rgba.White), art.Disc(8, Rgba.Black)) { fixedCue = cue });

        tile.Isfixed = isFixed;
        Assert.Equal(locked, cue.Active);
        // The loose look drops the lock even while Isfixed is still true, as the Protanopia row
        // shows.
        tile.ShowLooseLook();
        Assert.False(cue.Active);
    }

    [Theory]
    [InlineData(ColourPalette.Standard, false)]
    [InlineData(ColourPalette.Protanopia, true)]
    public void SolvedJellyTile_CarriesATick_InTheColourBlindSets(ColourPalette palette, bool ticked)
    {
        ColourScheme.instance = ColourScheme.For(palette, highContrast: false);
        var cue = new Node("CorrectCue") { Active = false };
        // The cue is the one part handed over, so setting IsCorrect has to work on a tile without
        // its other visuals.
        var tile = new Node().AddComponent(new Modes.Tiles.Jelly.JellyTile { correctCue = cue });

        tile.IsCorrect = true;

        Assert.Equal(ticked, cue.Active);
    }

    [Theory]
    [InlineData(ColourPalette.Standard, false)]
    [InlineData(ColourPalette.Deuteranopia, true)]
    public void ScoreBar_NamesBothShares_InTheColourBlindSets(ColourPalette palette, bool named)
    {
        ColourScheme.instance = ColourScheme.For(palette, highContrast: false);
        // Created after the scheme is chosen because the bar gets its cue nodes while it is built;
        // in the standard set they do not exist at all, rather than being hidden.
        using var play = new Online.OnlineMatchPlay(gameTime: 20);
        play.OpenAndStart();

        var bar = play.Gameplay.playerScoreBar.Node;
        Assert.Equal(named, bar.FindChild("YouCue") is not null);
        Assert.Equal(named, bar.FindChild("OpponentCue") is not null);
    }

    [Fact]
    public void HighContrast_PutsWhiteTextOnPlainBlack_WithAnySet()
    {
        foreach (var palette in Enum.GetValues<ColourPalette>())
        {
            // Used directly and never made current, since only the scheme's own values are
            // compared.
            var scheme = ColourScheme.For(palette, highContrast: true);
            Assert.Equal((Rgba.Black, Rgba.Black, Rgba.White, Rgba.White), (scheme.NightTop, scheme.NightBottom, scheme.Cream, scheme.CreamDim));
            // Equal ends turn the panel's gradient into one flat colour.
            Assert.Equal(scheme.PanelTop, scheme.PanelBottom);
            Assert.True(scheme.PlainBackgrounds);
            // High contrast replaces backgrounds and text but keeps the palette's Mint, so the two
            // settings can be combined.
            Assert.Equal(ColourScheme.For(palette, false).Mint, scheme.Mint);
        }
    }

    /// <summary>
    /// xUnit creates and disposes an instance for every test case, so this runs between the rows of
    /// a theory too.
    /// </summary>
    public void Dispose() => ColourScheme.instance = ColourScheme.Standard;

    /// <summary>
    /// The matrices hold for linear light, so the colour is decoded, transformed and encoded again.
    /// Under Protanopia pure green (0, 1, 0) becomes about (1.05, 0.79, -0.05) in linear light and
    /// ends as roughly (1, 0.90, 0), a yellow.
    /// </summary>
    private static Vector3 AsSeen(Rgba colour, Matrix4x4 eye)
    {
        var linear = Vector3.Transform(new Vector3(Linear(colour.R), Linear(colour.G), Linear(colour.B)), eye);
        return new Vector3(Encoded(linear.X), Encoded(linear.Y), Encoded(linear.Z));
    }

    /// <summary>
    /// The sRGB decoding curve: a straight line near black, a power curve above it. An encoded 0.5
    /// is about 0.214 in linear light.
    /// </summary>
    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static float Encoded(float c)
    {
        // The matrices have negative entries and entries above 1, so a result can leave the range
        // a screen can show; it is cut to 0 … 1 before encoding.
        c = Math.Clamp(c, 0f, 1f);
        return c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1f / 2.4f) - 0.055f;
    }

    // Vector3.Transform multiplies a row vector, so the matrix goes in transposed
    private static Matrix4x4 Rows(float a, float b, float c, float d, float e, float f, float g, float h, float i) =>
        new(a, d, g, 0f, b, e, h, 0f, c, f, i, 0f, 0f, 0f, 0f, 1f);
}
