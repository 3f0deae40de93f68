using System.Text.Json.Serialization;

namespace Quillbrook.Game.Home.Skins;

/// <summary>The battle modes in which a skin applies.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<ActiveMode>))]
public enum ActiveMode { PVP, PVE, Both }

/// <summary>A skin as the game ships it. The "ability" in its file picks the subclass; without one it is only a look.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "ability")]
[JsonDerivedType(typeof(CoinSkin), "Coin")]
[JsonDerivedType(typeof(TokenSkin), "Token")]
[JsonDerivedType(typeof(TrophySkin), "Trophy")]
[JsonDerivedType(typeof(InitialSPSkin), "InitialSP")]
public class PlayerSkinConfig
{
    public int id { get; init; }

    /// <summary>Names the skin's art and texts.</summary>
    public string skinTag { get; init; } = "";

    public ActiveMode mode { get; init; }

    public SkinPalette palette { get; init; } = new();

    [JsonIgnore]
    public int level { get; private set; } = 1;

    [JsonIgnore]
    public IReadOnlyList<SkinEffect> pairs_effect { get; private set; } = [];

    /// <summary>The effects that this skin's ability reads.</summary>
    [JsonIgnore]
    public virtual IReadOnlyList<string> EffectTypes => [];

    /// <summary>Fresh copies of the packaged skins.</summary>
    public static PlayerSkinConfig[] Load(Assets assets) =>
        JsonUtils.FromJsonArray<PlayerSkinConfig>(assets.ReadText("data/skins.json"));

    public void Init(int level, IReadOnlyList<SkinEffect> effects) => (this.level, pairs_effect) = (level, effects);

    /// <summary>This skin as another player has it.</summary>
    public PlayerSkinConfig AtLevel(int level)
    {
        var copy = (PlayerSkinConfig)MemberwiseClone();
        copy.level = level;
        return copy;
    }

    public bool UseSkin(GameMode gameMode) =>
        (mode, gameMode) is (ActiveMode.Both, _) or (ActiveMode.PVP, GameMode.PVP) or (ActiveMode.PVE, GameMode.PVE);

    public bool HasEffect(string effectType) => Effect(effectType) is not null;

    public virtual void SkillAbility(TargetedObject target)
    {
    }

    protected SkinEffect? Effect(string effectType) => pairs_effect.FirstOrDefault(effect => effect.effectType == effectType);

    protected float? Rate(string effectType) =>
        Effect(effectType) is { } effect ? effect.value + effect.upgradeValue * (level - 1) : null;
}
