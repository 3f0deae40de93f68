namespace Quillbrook.Game.Skills;

/// <summary>Every skill by its id. Each family of skills adds its own from an <see cref="IFeature"/>.</summary>
public sealed class SkillCatalogue
{
    /// <summary>The skill of a kind that only shoots.</summary>
    public static readonly SkillAsset Plain = new("", SkillAttackType.DeBuff, () => new DiceSkill(), () => new SkillEffect());

    private readonly Dictionary<string, SkillAsset> assets = [];

    public static SkillCatalogue Instance => App.Current.Singleton<SkillCatalogue>();

    public SkillAsset this[string id] => assets.GetValueOrDefault(id, Plain);

    public SkillAsset Add<TSkill, TEffect>(string id, SkillAttackType type)
        where TSkill : DiceSkill, new()
        where TEffect : SkillEffect, new()
    {
        var asset = new SkillAsset(id, type, () => new TSkill(), () => new TEffect());
        assets.Add(id, asset);
        return asset;
    }
}
