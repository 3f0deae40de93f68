namespace Quillbrook.Rules;

/// <summary>The languages of the game: Japanese, English and Traditional Chinese.</summary>
public enum Language { JP, EN, TC }
