namespace Quillbrook.Rules;

/// <summary>How rare a dice kind is.</summary>
public enum DiceRare { Basic, Rare, Epic, Legendary }

/// <summary>The role that a dice kind plays in a deck.</summary>
public enum DiceFunctionType { Magic, Force, Assist, Combine }

/// <summary>Which enemy a dice shoots at.</summary>
public enum Target { None, Front, Strongest, Random, Sequence }

/// <summary>How a dice delivers its attack.</summary>
public enum TowerType { Bullet, SkillBase, NONE }
