/*
 * Assembles the node tree of the daily-gift spider and hands its parts to a SpiderScript, which
 * then runs the show. The script sits on a fixed hanger; the spider hangs below it as a child that
 * moves, and the speech bubble is a second child that stays put. Build leaves the spider, the
 * bubble and the coin pile inactive, so nothing shows until SpiderScript.ShowSpider turns the
 * first two on and ClaimPrize reveals the coins.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus.Popups;

/// <summary>Draws the daily-gift spider from code: a round plum spider on its thread, holding a present.</summary>
internal static class SpiderArt
{
    private const float Body = 230f;

    public static SpiderScript Build(Node parent, SceneContext context, PopupSeams seams, Vector2 position, bool yUp)
    {
        var ui = context.Ui;
        // Offsets below are written for y pointing down, and flip mirrors them for a y-up parent:
        // the mouth at Body * 0.2 = 46 becomes -46, still below the centre. A new part needs the
        // same factor on its y.
        float flip = yUp ? -1f : 1f;
        var hanger = UiKit.Child(parent, "SpiderHanger", position);
        var clock = seams.Clock ?? new SystemClockFallback(context.Services.Clock);
        // yUp has to be set here, because the At calls below read it to place the spider and the
        // bubble.
        var script = hanger.AddComponent(new SpiderScript(seams, context.Services.Preferences, clock, context.Services.Clock) { yUp = yUp });

        var spider = UiKit.Child(hanger, "Spider", script.At(SpiderScript.RaisedHeight));
        // The 1500 px thread is centred 760 px above the spider, so its lower end stops 10 px
        // above the centre, hidden by the body drawn later.
        ui.Picture(spider, "Thread", ui.Art.Panel(new(8, 64, 3f, Palette.CreamDim.WithAlpha(0.8f))), new Vector2(0f, -760f * flip),
            new Vector2(6f, 1500f));
        var legs = UiKit.Child(spider, "Legs", Vector2.Zero);
        var legTexture = ui.Art.Panel(new(160, 22, 11f, Palette.BerryDeep, Palette.Cocoa));
        for (int side = -1; side <= 1; side += 2)
        for (int i = 0; i < 4; i++)
        {
            // Fans four legs per side: on the right -36, -12, 12 and 36 degrees, on the left the
            // same with the sign turned. Each pair also swings a little slower than the one before
            // (0.6 s up to 0.81 s), so the legs drift out of step.
            float angle = (-36f + i * 24f) * side;
            var leg = ui.Picture(legs, "Leg", legTexture, new Vector2(side * Body * 0.52f, (-50f + i * 34f) * flip), new Vector2(Body * 0.62f, 20f));
            leg.Rotation = yUp ? -angle : angle;
            leg.TweenRotation(leg.Rotation + 7f * side, 0.6f + i * 0.07f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        ui.Picture(spider, "Shadow", ui.Art.Disc(128, Palette.Shadow), new Vector2(0f, 10f * flip), new Vector2(Body * 1.02f));
        ui.Picture(spider, "BodyBack", ui.Art.Disc(128, Palette.BerryDeep), Vector2.Zero, new Vector2(Body));
        ui.Picture(spider, "BodyFront", ui.Art.Disc(128, Palette.Berry), new Vector2(0f, -8f * flip), new Vector2(Body * 0.88f));
        ui.Picture(spider, "Sheen", ui.Art.Disc(64, Rgba.White.WithAlpha(0.35f)), new Vector2(-Body * 0.22f, -Body * 0.26f * flip),
            new Vector2(Body * 0.2f));
        foreach (float x in new[] { -0.18f, 0.18f })
        {
            ui.Picture(spider, "Eye", ui.Art.Disc(64, Palette.Cream), new Vector2(x * Body, -Body * 0.06f * flip), new Vector2(Body * 0.24f));
            ui.Picture(spider, "Pupil", ui.Art.Disc(64, Palette.CocoaDeep), new Vector2(x * Body * 0.9f, -Body * 0.03f * flip),
                new Vector2(Body * 0.12f));
            ui.Picture(spider, "Cheek", ui.Art.Disc(64, Palette.Rose.WithAlpha(0.7f)), new Vector2(x * Body * 1.6f, Body * 0.14f * flip),
                new Vector2(Body * 0.14f, Body * 0.09f));
        }
        ui.Picture(spider, "Mouth", ui.Art.Disc(64, Palette.RoseDeep), new Vector2(0f, Body * 0.2f * flip), new Vector2(Body * 0.14f, Body * 0.1f));

        script.present = PopupArt.GiftBox(ui, spider, new Vector2(0f, Body * 0.78f * flip), Body * 0.7f, yUp);
        script.prize = PopupArt.CoinPile(ui, spider, new Vector2(0f, Body * 0.74f * flip), Body * 0.8f, yUp);
        script.prize.Active = false;

        var size = new Vector2(Body * 1.3f, Body * 2f);
        // The press area is 299 by 460 px and shifted 92 px down, so it takes in the present under
        // the body as well as the spider.
        spider.AddComponent(new RectCollider(size) { Offset = new Vector2(0f, Body * 0.4f * flip) });
        script.spiderButton = spider.AddComponent(new Button(ui.Gestures));
        script.spiderButton.OnClick += script.ClaimPrize;
        spider.Rotation = -5f;
        spider.TweenRotation(5f, 1.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        script.spider = spider;
        spider.Active = false;

        // Measured from the dropped position: 320 px up and 368 px back down puts the bubble 48 px
        // below the hanger, under the spider once it has landed.
        var bubbleAt = script.At(SpiderScript.DroppedHeight) + new Vector2(0f, Body * 1.6f * flip);
        script.panel = ui.Panel(hanger, "Bubble", bubbleAt, new Vector2(420f, 120f), Palette.Cream, Palette.CreamDim, 60f, border: Palette.Honey);
        UiKit.Label(script.panel, "Text", PopupTexts.SpiderBubble, new Vector2(0f, -4f), 54f, Palette.RoseDeep);
        script.panel.TweenScale(1.06f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        script.panel.Active = false;
        return script;
    }
}
