using Velmora.Engine.Nodes;
using Velmora.Game.Core;

namespace Velmora.Game.Online.Flow;

/// <summary>
/// The character screen. Choosing an owned character asks the server for an opponent of the chosen match type;
/// a locked one opens the buy popup. The choice lasts for the visit; the opponent's is drawn for each match.
/// </summary>
public sealed class CharacterSelectManager(OnlineFlowContext flow) : InstanceComponent<CharacterSelectManager>
{
    public readonly List<CharacterSelectItem> allCharacters = [];
    public CharacterSelectItem? selectedCharacter;
    public CharacterSelectItem? opponentCharacter;
    public PromptBuyItemPopup promptBuyCharacter = null!;

    public void Shown()
    {
        flow.Seams.Tutorial.CharacterSelect();
        foreach (var item in allCharacters) item.Shown();
    }

    public void Select(CharacterSelectItem character)
    {
        if (character.IsLocked)
        {
            promptBuyCharacter.ShowForCharacter(character);
            return;
        }
        selectedCharacter = character;
        OnlineMenuManager.instance?.ShowLoading();
        flow.Requests.GetOpponent(InitialOnlineLoadingMenu.instance?.selectedMatchType ?? default);
    }

    public CharacterSelectItem? GetOpponentCharacter()
    {
        opponentCharacter = allCharacters.Count == 0 ? null : allCharacters[flow.Random.Next(allCharacters.Count)];
        return opponentCharacter;
    }
}
