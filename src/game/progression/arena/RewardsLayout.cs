/*
 * Shows one reward as either an item picture or a small board in a skin, with a name below. The
 * constructor makes both pictures, and Show switches between them, so the same slot serves
 * whichever rank is chosen next. Show also decides what a press does: a skin opens its preview, a
 * dice opens its details, and other rewards do nothing.
 */
using Quillbrook.Game.Home.Skins;
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Progression.Arena;

/// <summary>One reward of a rank's gift, with its name beneath. A dice or a skin can be pressed for a closer look.</summary>
public sealed class RewardsLayout : Node
{
    private const float Side = 204;

    private readonly ItemDisplay item = new(Side - Space.Small);
    private readonly BoardMiniature swatch = new(columns: 3, rows: 3, cellSide: 84) { Scale = new Vector2(0.66f) };
    private readonly Label txt_tag = new(TextStyle.Body) { VerticalAlign = VerticalAlign.Top };
    private readonly Button btn_reward = new(ButtonStyle.Bare with { GreysOut = false });

    public RewardsLayout()
    {
        Size = new Vector2(Side, 290);
        Add(btn_reward.Sized(Side).Dock(Anchors.Top)).Face.With(item, swatch);
        Add(txt_tag.Sized(Side + Space.Small, 82).Dock(Anchors.Bottom));
    }

    /// <summary>
    /// Yields null both for a reward that is not a skin and for a skin tag that matches nothing.
    /// The panel's claim also uses it, to find the skins it must unlock.
    /// </summary>
    public static SkinData? SkinOf(GameRewardData reward) =>
        reward.type == GameRewardData.Skin ? SkinManager.Instance.skins.FirstOrDefault(s => s.skinTag == reward.itemId) : null;

    /// <summary>With no reward, the slot leaves its row.</summary>
    public void Show(GameRewardData? reward, bool isCollected)
    {
        // An earlier rank may have hidden this slot, so it is switched on again here as well as
        // off.
        Active = reward is not null;
        if (reward is null)
            return;

        // Remains null, which makes the button unpressable, for other types of reward, for a skin
        // tag with no match and for a dice id that is not a whole number.
        Action? pressed = null;
        var skin = SkinOf(reward);
        swatch.Active = reward.type == GameRewardData.Skin;
        item.SetItem(reward).Active = !swatch.Active;
        if (skin is not null)
        {
            swatch.Dress(skin);
            pressed = () => new RankArenaSkinPreview(skin).Open(PageManager.Current);
        }
        else if (reward.type == GameRewardData.Stone && int.TryParse(reward.itemId, out var id))
        {
            pressed = () => OpenStonePreview(id);
        }
        (btn_reward.Clicked, btn_reward.Interactable) = (pressed, pressed is not null);
        (txt_tag.Text, item.Art.Alpha) = (skin?.Title ?? RewardLook.Of(reward)?.Name ?? "", isCollected ? 0.45f : 1);
    }

    private static void OpenStonePreview(int id)
    {
        PageManager.Current.topBar.ShowDiceDetails(id);
        InAppEventManager.LogClick($"stone_popup_{id}_arena_battle_menu");
    }
}
