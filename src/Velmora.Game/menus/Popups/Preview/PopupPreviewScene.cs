/*
 * Builds a backdrop and a heading, then opens the one popup that the number given to the
 * constructor picks, using a fresh PopupSeams with nothing set on it. A number with no case leaves
 * just the backdrop and heading.
 */
using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus.Popups.Preview;

// temporary: shows one popup for a screenshot
public sealed class PopupPreviewScene(SceneContext context, string name, int which) : Scene
{
    public override string Name => name;

    public override void Build()
    {
        var ui = context.Ui;
        ui.Backdrop(Canvas, Palette.NightTop, Palette.NightBottom);
        UiKit.Label(Canvas, "T", "فروشگاه", new Vector2(540f, 200f), 90f, Palette.Cream);
        // The spider is no popup of the manager, so this case returns before a manager is built.
        if (which == 6)
        {
            var spider = SpiderScript.Create(Canvas, context, new PopupSeams(), new Vector2(540f, 900f));
            spider.ShowSpider(true);
            return;
        }
        var manager = PopupManager.Create(Canvas, context, new PopupSeams());
        switch (which)
        {
            case 0: manager.ShowClaimPrize(150, ReferralPrize.For([100, 50]).Text); break;
            case 1: manager.sorryPopup.ShowPopup(PopupTexts.LostFocus); break;
            // Calling Show directly skips PresentOffers.TryOffer, so the show count of 2 is not
            // used up; the empty picture address means nothing is downloaded.
            case 2: manager.presentPopup.Show(new PresentOffer(3, "جشنواره بهاری ولمورا", "به مناسبت بهار، هر روز یک هدیه تازه در انتظار شماست. با دوستانتان بازی کنید و سکه بگیرید!", "", "https://example.com", 200, 2)); break;
            case 3: manager.ShowPrizeList(); break;
            case 4: manager.ShowReferralPopup(); break;
            case 5: manager.forceUpdatePopup.Show(); break;
            case 7: manager.ShowAllLevelsFinishedPanel(); break;
        }
    }
}
