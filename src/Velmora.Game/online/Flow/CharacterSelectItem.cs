/*
 * Holds one character's card: its pictures, price and lock state. Shown works out the lock from
 * the price and the owned characters, and CharacterSelectManager reads IsLocked to choose between
 * playing and buying.
 */
using System.Globalization;
using Velmora.Engine.Nodes;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Web;

namespace Velmora.Game.Online.Flow;

/// <summary>One character on the select screen: locked ones show their price, owned and free ones their name.</summary>
public sealed class CharacterSelectItem(IOnlineRequests requests) : Component
{
    public int characterIndex;
    public string characterName = "";
    public CharacterPortrait characterImage = null!;
    public CharacterSprite neutralSprite = null!, happySprite = null!, sadSprite = null!;
    public int price;
    public Node PriceGameobject = null!;
    public TextNode PriceText = null!, characterNameText = null!;

    private bool _isLocked;

    public bool IsLocked
    {
        get => _isLocked;
        // Price, name and tint change together with the flag, so set the property, not _isLocked.
        // The nodes must be assigned first.
        set
        {
            _isLocked = value;
            PriceGameobject.Active = value;
            characterNameText.Node.Active = !value;
            characterImage.picture.Tint = value ? FlowArt.Locked : FlowArt.Unlocked;
        }
    }

    /// <summary>
    /// A draw and a null mood both give the neutral sprite.
    /// </summary>
    public CharacterSprite Look(MatchOutcome? mood) => mood switch
    {
        MatchOutcome.Won => happySprite,
        MatchOutcome.Lost => sadSprite,
        _ => neutralSprite,
    };

    /// <summary>Runs each time the select screen is shown.</summary>
    public void Shown()
    {
        characterImage.Show(neutralSprite);
        characterNameText.Text = characterName;
        PriceText.Text = price.ToString(CultureInfo.InvariantCulture);
        IsLocked = ItemOwnership.IsCharacterLocked(characterIndex, price, InitialDataWebServices.result.Characters);
    }

    /// <summary>
    /// Unlocks at once without waiting for the server, and takes no coins itself.
    /// </summary>
    public void Unlock()
    {
        IsLocked = false;
        var data = InitialDataWebServices.result;
        // Adds the index to the shared owned list, which Shown reads; without it the card would
        // lock again on the next visit.
        data.Characters = ItemOwnership.Append(data.Characters, characterIndex);
        requests.BuyItem(EnumHelpers.ItemType.character, characterIndex);
    }
}
