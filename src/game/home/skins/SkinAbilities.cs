using System.Globalization;

namespace Quillbrook.Game.Home.Skins;

/// <summary>Turns a battle's coins into the extra coins that the skin earns.</summary>
public sealed class CoinSkin : PlayerSkinConfig
{
    public const string Bonus = "coin_bonus";

    public override IReadOnlyList<string> EffectTypes => [Bonus];

    public override void SkillAbility(TargetedObject target)
    {
        if (target.value is int coins)
            target.value = (int)MathF.Round((Rate(Bonus) ?? 0) * coins);
    }
}

/// <summary>Turns a battle's tickets into the extra tickets that the skin earns.</summary>
public sealed class TokenSkin : PlayerSkinConfig
{
    public const string Bonus = "tke_bonus";

    public override IReadOnlyList<string> EffectTypes => [Bonus];

    public override void SkillAbility(TargetedObject target)
    {
        if (target.value is int tickets)
            target.value = (int)MathF.Ceiling((Rate(Bonus) ?? 0) * tickets);
    }
}

/// <summary>Turns the pair (won, trophy change) into the trophies that the skin adds to a win or saves from a loss.</summary>
public sealed class TrophySkin : PlayerSkinConfig
{
    public const string Bonus = "tphy_bonus";
    public const string Deduct = "tphy_deduct";

    public override IReadOnlyList<string> EffectTypes => [Bonus, Deduct];

    public override void SkillAbility(TargetedObject target)
    {
        if (target.value is not (bool won, int trophies) || Rate(won ? Bonus : Deduct) is not { } rate)
            return;

        var share = (int)MathF.Round(rate * trophies);
        target.value = (won, won ? share : Math.Abs(share));
    }
}

/// <summary>Turns the starting SP, given as text, into the raised starting SP. It does not grow with the skin's level.</summary>
public sealed class InitialSPSkin : PlayerSkinConfig
{
    public const string Bonus = "sp_bonus";

    public override IReadOnlyList<string> EffectTypes => [Bonus];

    public override void SkillAbility(TargetedObject target)
    {
        if (target.value is string sp && Effect(Bonus) is { } effect)
            target.value = int.Parse(sp, CultureInfo.InvariantCulture) + (int)MathF.Floor(effect.value);
    }
}
