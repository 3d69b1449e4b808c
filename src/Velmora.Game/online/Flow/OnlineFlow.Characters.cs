/*
 * Builds one card per entry of OnlineCatalog.Characters and hands them to a
 * CharacterSelectManager, which receives every tap on a card. Each card's CharacterSelectItem
 * holds the catalog data and the nodes it updates, such as the portrait and the price. The avatar
 * picker is built on the same screen, and its node and close action are stored in the
 * OnlineMenuManager.
 */
using System.Numerics;
using Velmora.Engine.Picking;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Art;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Online.Flow;

// The character screen: a two-column grid of character cards.
public static partial class OnlineFlow
{
    /// <summary>
    /// Also the size of the tap area. With columns 490 apart and rows 360 apart, it leaves gaps of
    /// 50 and 30 between cards.
    /// </summary>
    private static readonly Vector2 CharacterCardSize = new(440f, 330f);

    private static Node BuildCharacterScreen(UiKit ui, Node root, OnlineFlowContext flow, PromptBuyItemPopup prompt, OnlineMenuManager menus)
    {
        var screen = Screen(ui, root, "CharacterSelectMenu");
        var manager = new CharacterSelectManager(flow) { promptBuyCharacter = prompt };
        FlowArt.Title(ui, screen, OnlineFlowStrings.ChooseCharacter, 260f);
        // beside the avatar button in the corner
        BackButton(ui, screen, new Vector2(310f, 80f));
        var happy = ui.Pictures.Find(OnlineCatalog.HappyBadge);
        var sad = ui.Pictures.Find(OnlineCatalog.SadBadge);
        var direction = ReadingDirection.Of(flow.Scene.Services.Language);
        foreach (var entry in OnlineCatalog.Characters)
        {
            // in reading order: the first character sits top right in Persian, top left in English
            var position = new Vector2(direction.X(entry.Index % 2 == 0 ? 785f : 295f, ReadingDirection.ScreenMiddle), 560f + entry.Index / 2 * 360f);
            // Integer division gives the row: index 5 is odd, so it takes the second column, and 5
            // / 2 = 2 puts it at 560 + 720 = 1280.
            var card = ui.Panel(screen, "Character" + entry.Index, position, CharacterCardSize, Palette.PanelTop, Palette.PanelBottom, 40f,
                border: Palette.Berry);
            var picture = ui.Pictures.Find(entry.Picture);
            // All three moods share one picture and differ only in the badge; neutral has none.
            var item = new CharacterSelectItem(flow.Requests)
            {
                characterIndex = entry.Index,
                characterName = entry.Name,
                price = entry.Price,
                neutralSprite = new CharacterSprite(picture, null),
                happySprite = new CharacterSprite(picture, happy),
                sadSprite = new CharacterSprite(picture, sad),
            };
            FlowArt.Glow(ui, card, new Vector2(0f, -30f), 260, Palette.Sky.WithAlpha(0.35f));
            item.characterImage = CharacterPortrait.Create(card, "Picture", new Vector2(0f, -30f), 220f);
            item.characterNameText = UiKit.Label(card, "Name", entry.Name, new Vector2(0f, 118f), 46f, Palette.Cream);
            // Groups the pill and the lock so that one switch hides both. The pill has the same
            // centre as the name and is added later, so it covers the name while shown.
            item.PriceGameobject = UiKit.Child(card, "Price", Vector2.Zero);
            item.PriceText = FlowArt.CoinPill(ui, item.PriceGameobject, "Pill", new Vector2(0f, 118f), 230f);
            FlowArt.Picture(ui, item.PriceGameobject, "Lock", ArtNames.Icon.Lock, new Vector2(150f, -110f), new Vector2(76f, 76f));
            card.AddComponent(new RectCollider(CharacterCardSize));
            var button = card.AddComponent(new Button(ui.Gestures));
            // The item is declared inside the loop, so each lambda keeps its own card.
            button.OnClick += () => manager.Select(item);
            card.AddComponent(item);
            manager.allCharacters.Add(item);
            // Bobs the portrait by 12 without end. The index modulo 3 gives 1.2, 1.4 or 1.6
            // seconds, so adjoining cards drift out of step.
            item.characterImage.Node.TweenLocalPosition(new Vector2(0f, -42f), 1.2f + entry.Index % 3 * 0.2f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        // Built after the cards so that the open picker draws over them.
        menus.closeAvatarPicker = BuildAvatarPicker(ui, screen, out menus.avatarPicker);
        screen.AddComponent(manager);
        return screen;
    }
}
