namespace Quillbrook.Game.Skills;

/// <summary>When a dice uses its skill.</summary>
public enum SkillAttackType
{
    /// <summary>On every hit that the enemy survives.</summary>
    SingleAttack,

    /// <summary>On every hit.</summary>
    ChainAttack,

    /// <summary>Once, when the dice is placed.</summary>
    SingleBuff,

    /// <summary>Once, when the dice is placed.</summary>
    AreaBuff,

    /// <summary>Every hit draws a point of the road, where the skill installs something.</summary>
    Install,

    /// <summary>On every hit.</summary>
    NoAttack,

    /// <summary>When the dice takes part in a merge.</summary>
    MergeEffect,

    /// <summary>Never.</summary>
    DeBuff,

    /// <summary>Placing the dice starts the skill's own timer.</summary>
    TimerInstall,
}
