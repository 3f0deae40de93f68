namespace Quillbrook.Game.Data.Collection;

/// <summary>What the collection screen orders or filters its dice by.</summary>
public enum DiceParameterSort { None, Attack, AttackSpeed, Rating, Level, ClassUp, ForceType, MagicType, CombineType, AssistType }

/// <summary>The rarities that the collection screen shows.</summary>
public enum RareSort { ALL, Basic, Rare, Epic, Legendary }
