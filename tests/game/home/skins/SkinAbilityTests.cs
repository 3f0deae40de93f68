/*
 * Works out skin bonuses on configurations built by hand, without a client or a server. The Skin
 * helper gives a skin one effect, and AtLevel sets the level where it matters.
 */
using Quillbrook.Game.Home.Skins;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Home.Skins;

public class SkinAbilityTests
{
    /// <summary>
    /// The factor is 0.5 + 0.25 × (level - 1). Level 1 turns 25 into 12.5 and so 12, and 27 into
    /// 13.5 and so 14; level 3 has a factor of 1, and level 0 one of 0.25.
    /// </summary>
    [Theory]
    [InlineData(1, 25, 12)]
    [InlineData(1, 27, 14)]
    [InlineData(3, 25, 25)]
    [InlineData(0, 100, 25)]
    public void The_coin_bonus_grows_with_the_level_and_rounds_to_even(int level, int coins, int bonus) =>
        Assert.Equal(bonus, Skin<CoinSkin>("coin_bonus", 0.5f, 0.25f).AtLevel(level).CoinBonus(coins));

    [Fact]
    public void Each_ability_answers_for_its_own_effect_only()
    {
        var shield = Skin<TrophySkin>("tphy_deduct", 0.5f);

        // The roundings differ: half of 7 lost trophies gives 4, and a tenth of 11 tokens gives 2,
        // not 1. The starting 200 gains 100 from 100.9, with nothing added for level 3.
        Assert.Equal(4, shield.TrophyBonus(won: false, -7));
        Assert.Equal(0, shield.TrophyBonus(won: true, 30));
        Assert.Equal(2, Skin<TokenSkin>("tke_bonus", 0.1f).TokenBonus(11));
        Assert.Equal(300, Skin<InitialSPSkin>("sp_bonus", 100.9f, 50).AtLevel(3).InitialSp(200));
        Assert.Equal((0, 0, 200), (shield.CoinBonus(50), shield.TokenBonus(50), shield.InitialSp(200)));
        // The effect's name is not enough: a token skin that carries a coin effect still gives no
        // coins.
        Assert.Equal(0, Skin<TokenSkin>("coin_bonus", 0.5f).CoinBonus(50));
    }

    private static T Skin<T>(string effect, float value, float upgrade = 0) where T : PlayerSkinConfig, new()
    {
        var skin = new T();
        skin.Init(1, [new SkinEffect { effectType = effect, value = value, upgradeValue = upgrade }]);
        return skin;
    }
}
