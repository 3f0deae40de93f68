/*
 * Shows a reward as an icon with its amount and, when pressed, opens the preview that suits its
 * type through the current page. Currency has nothing to preview, so its button is not
 * interactable.
 */
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Progression.Rankings;

/// <summary>A reward in a ranking table. Pressing a book or a dice shows what it holds.</summary>
public sealed class EventRewardType : Button
{
    private const float Side = 124;

    public EventRewardType(GameRewardData reward)
        : base(ButtonStyle.Bare with { GreysOut = false }, "", () => ShowPreview(reward))
    {
        (Size, Interactable) = (new Vector2(Side), reward.type != GameRewardData.Currency);
        Face.Add(new GameRewardItemIcon(Side, isFramed: true).SetIcon(reward)).Amount.Text = RewardLook.Times(reward.qty);
    }

    private static void ShowPreview(GameRewardData reward)
    {
        var home = PageManager.Current;
        switch (reward.type)
        {
            case GameRewardData.Chest:
                home.ShowSpellBookPreviewByItemId(
                    reward.itemId, enable: false,
                    closeCallback: () => InAppEventManager.LogClick($"exit_spellbook_popup_{reward.itemId}"));
                break;
            // The guards here and below parse the itemId first; if that fails, no case matches and
            // the press does nothing.
            case GameRewardData.StoneRare when Enum.TryParse<DiceRare>(reward.itemId, out var rarity):
                // Builds one count for each rarity, in enum order. With four rarities, the second
                // one and a quantity of 5 give 0, 5, 0, 0.
                home.ShowRandomStonePreview([.. Enum.GetValues<DiceRare>().Select(each => each == rarity ? reward.qty : 0)]);
                break;
            case GameRewardData.Stone when int.TryParse(reward.itemId, out var id):
                home.homePage.PreviewDice(id);
                break;
        }
    }
}
