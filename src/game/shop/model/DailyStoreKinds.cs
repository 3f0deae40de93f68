namespace Quillbrook.Game.Shop.Model;

/// <summary>What a row of the daily store gives. Stored by name.</summary>
public enum DailyStoreType { Currency, Chest, Stone }

/// <summary>What a row of the daily store costs. The order is the reverse of <see cref="GameCurrency"/>: never cast.</summary>
public enum DailyStoreCurrency { Gem, Coin }

/// <summary>The rarity of a dice row of the daily store.</summary>
public enum DailyStoreRareType { Free, Basic, Rare, Epic, Legendary }
