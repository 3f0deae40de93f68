namespace Quillbrook.Rules;

/// <summary>The two currencies that the shop takes.</summary>
public enum GameCurrency { Coin, Gem }
