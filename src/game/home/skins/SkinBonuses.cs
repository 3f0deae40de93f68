using System.Globalization;

namespace Quillbrook.Game.Home.Skins;

/// <summary>Asks a skin for its abilities in plain numbers. A skin without the ability adds nothing.</summary>
public static class SkinBonuses
{
    public static int CoinBonus(this PlayerSkinConfig skin, int coins) =>
        skin.Ask(CoinSkin.Bonus, coins) is int bonus ? bonus : 0;

    public static int TokenBonus(this PlayerSkinConfig skin, int tickets) =>
        skin.Ask(TokenSkin.Bonus, tickets) is int bonus ? bonus : 0;

    /// <summary>What to add to a trophy change: more for a win, a part of the loss back for a defeat.</summary>
    public static int TrophyBonus(this PlayerSkinConfig skin, bool won, int trophies) =>
        skin.Ask(won ? TrophySkin.Bonus : TrophySkin.Deduct, (won, trophies)) is (bool, int bonus) ? bonus : 0;

    /// <summary>The SP that a battle starts with, bonus included.</summary>
    public static int InitialSp(this PlayerSkinConfig skin, int sp) =>
        skin.Ask(InitialSPSkin.Bonus, sp.ToString(CultureInfo.InvariantCulture)) is int raised ? raised : sp;

    private static object? Ask(this PlayerSkinConfig skin, string effectType, object value)
    {
        if (!skin.EffectTypes.Contains(effectType) || !skin.HasEffect(effectType))
            return null;

        var target = new TargetedObject(value);
        skin.SkillAbility(target);
        return target.value;
    }
}
