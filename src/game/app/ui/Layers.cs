namespace Quillbrook.Game.Application.Ui;

/// <summary>The sorting layers, from back to front. A screen's own widgets stay on <see cref="Default"/>.</summary>
public static class Layers
{
    public const int Background = -100;
    public const int Default = 0;
    public const int GameBoard = 100;
    public const int Enemy = 200;
    public const int SkillEffect = 300;

    /// <summary>Enemies' hit points, over every body and the effects on them, so that they read whole.</summary>
    public const int EnemyHp = 320;

    /// <summary>The strip between the roads, which a boss and the effects on it pass behind.</summary>
    public const int Banner = 350;
    public const int Bullet = 400;
    public const int DamageText = 500;
    public const int Hud = 600;

    /// <summary>What the player is dragging.</summary>
    public const int Top = 700;

    public const int Popup = 800;
    public const int DropDown = 850;

    /// <summary>Rewards in flight, which pass over the popup that gave them.</summary>
    public const int Flying = 900;

    public const int Tutorial = 1000;
    public const int Transition = 1100;
    public const int LoadingPage = 1200;
    public const int Busy = 1300;

    /// <summary>Messages that must be read whatever else is going on, loading included.</summary>
    public const int Message = 1400;
}
