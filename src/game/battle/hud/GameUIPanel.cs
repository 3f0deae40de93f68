namespace Quillbrook.Game.Battle.Hud;

/// <summary>One board's display: SP, hearts, name plate and enemy count. A scene sets the widgets that it wants.</summary>
public sealed class GameUIPanel : Node
{
    private const float FlashPhase = 0.25f;
    private const int LowLives = 2;

    private bool isDefeated;

    public GameUIPanel()
    {
        Size = Stage.Size;
        Clips.Add("flash").Tween(SetFlash, 0, 1, FlashPhase, Ease.InQuad).Then().Tween(SetFlash, 1, 0, FlashPhase, Ease.InQuad);
    }

    public SpCounter? spCounter { get; init => field = Adopt(value); }
    public Label? spText => spCounter?.spText;
    public HeartRow? hearts { get; init => field = Adopt(value); }
    public PlayerNamePanel? playerNamePanel { get; init => field = Adopt(value); }
    public EnemyCountPanel? enemyCountPanel { get; init => field = Adopt(value); }

    /// <summary>The red light over the board's side. It is driven through its alpha.</summary>
    public Node? flashHPImage { get; init => field = Adopt(value); }

    /// <summary>Told whether a summon is out of reach; only the local player's side has a button for that.</summary>
    public Action<bool>? MaskSummon { get; set; }

    public void SetSpText(int sp) => spCounter?.Show(sp);

    public void ShowSpEffect() => spCounter?.Sparkle();

    public void EnableSpawnBtnMask(bool enable) => MaskSummon?.Invoke(enable);

    public void SetHp(int hp)
    {
        isDefeated = hp <= 0;
        if (isDefeated)
            SetFlash(1);
        else if (hp <= LowLives)
            HPFlash();
        hearts?.Show(hp);
    }

    /// <summary>A flash under way is left to finish, since starting it again would put it out.</summary>
    public void HPFlash()
    {
        if (!Clips.IsPlaying)
            Clips.Play("flash");
    }

    private void SetFlash(float alpha) => flashHPImage?.Alpha = isDefeated ? 1 : alpha;

    private T? Adopt<T>(T? widget) where T : Node => widget is null ? null : Add(widget);
}
