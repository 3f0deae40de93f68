using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Game.Enemies;
using Quillbrook.Game.Skills;

namespace Quillbrook.Tests.Game.Skills;

/// <summary>Tests of skills in a real battle that stands still.</summary>
public abstract class SkillTest : IDisposable
{
    protected const float Tolerance = 0.01f;

    protected Client Client { get; } = Client.SignedIn();

    protected SkillRange Range
    {
        get => field ?? throw new InvalidOperationException("No battle has begun.");
        private set;
    }

    public void Dispose()
    {
        Client.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static float Value(Dice dice, int index = 0) => dice.Data.skill.skillValues[index].value;

    protected static float Lost(Enemy enemy) => enemy.originalHp - enemy.remainHP;

    protected static float Pace(Enemy enemy) => EnemyPace.FactorUnder(enemy.skillEfects);

    protected void Begin(params string[] deck) => Range = new SkillRange(Client, deck);

    /// <summary>Begins a battle with one dice of a kind in the middle of the board.</summary>
    protected Dice BeginWith(string skill, int pips = 1)
    {
        Begin(skill);
        return Range.Put(skill, pips: pips);
    }

    /// <summary>The display objects of this id that are in use.</summary>
    protected List<SkillEffectObject> Shown(string id) =>
        [.. Client.App.Root.Descendants<SkillEffectObject>().Where(display => display.IsInUse && display.id == id)];
}
