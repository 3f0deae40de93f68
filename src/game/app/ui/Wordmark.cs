namespace Quillbrook.Game.Application.Ui;

/// <summary>The game's name in gold.</summary>
public sealed class Wordmark(float size = 150)
    : Label(TextStyle.Hero.OfSize(size).In(Ramp.Gold.Base.Lighter(0.15f)), "Quillbrook");
