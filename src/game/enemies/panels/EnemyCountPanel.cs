/*
 * Shows a number beside a blot icon, with UpdateEnemyNum as the path for setting, adding and
 * removing: it stores the number, rewrites the label and bobs the icon.
 */
namespace Quillbrook.Game.Enemies.Panels;

/// <summary>How many enemies are on a board's road.</summary>
public sealed class EnemyCountPanel : Picture
{
    private readonly Label countText;

    public EnemyCountPanel()
        : base(Surfaces.WellPill, 136, 60)
    {
        var icon = Add(new EnemyCountIcon().At(Anchors.Left, 34, 2));
        countText = Add(new Label(TextStyle.Small.OfSize(34)) { Wraps = false }.Place(58, 0, 68, 60));
        countText.SetNumber(0);
        // The resting place is read once, here, so the bob returns to it even if the icon is moved
        // later.
        Clips.Add("added").Move(icon, icon.Position + new Vector2(0, 10), 0.18f, Ease.ThereAndBack, from: icon.Position);
    }

    /// <summary>
    /// Assigning this alone leaves the old number on the label until UpdateText runs.
    /// </summary>
    public int numberOfEnemy { get; set; }

    public void SetCount(int count) => UpdateEnemyNum(count);

    public void UpdateEnemyNum(int num)
    {
        numberOfEnemy = num;
        UpdateText();
    }

    public void AddEnemy() => UpdateEnemyNum(numberOfEnemy + 1);

    public void RemoveEnemy() => UpdateEnemyNum(numberOfEnemy - 1);

    public void UpdateText()
    {
        countText.SetNumber(numberOfEnemy);
        Clips.Play("added");
    }
}
