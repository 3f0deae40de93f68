/*
 * Signs a client in and builds the skill range on it, then waits until the battle has a skill
 * controller, so a derived test's body starts with all of them ready. The client comes from a
 * property initialiser, which runs before the constructor body that uses it.
 */
using Quillbrook.Game.Battle.Boards;
using Quillbrook.Game.Battle.Camps;
using Quillbrook.Game.Battle.Pieces;

namespace Quillbrook.Tests.Game.Battle.Camps;

/// <summary>Tests in a developer's bot battle that stands still, with a dice kind of three function types.</summary>
public abstract class CampTest : IDisposable
{
    protected const string Magic = "fire", Force = "hawkeye", Assist = "madness";

    protected CampTest()
    {
        Range = new SkillRange(Client, Magic, Force, Assist);
        Controller = Client.WaitFor<PlayerSkillController>();
    }

    protected Client Client { get; } = Client.SignedIn(new() { Game = new(Dev: true) });

    protected SkillRange Range { get; }

    protected PlayerSkillController Controller { get; }

    protected GameBoardManager Own => Range.Side;

    protected GameBoardManager Rival => Client.RivalBoard.Manager;

    public void Dispose()
    {
        Client.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Single throws when a kind is configured twice or not at all, so a wrong skill table fails
    /// here.
    /// </summary>
    protected CampSkillDefinition Definition(CampSkillKind kind) =>
        Controller.container.skills.Single(skill => skill.kind == kind);

    protected Dice[] Put(string skill, params int[] cells) => [.. cells.Select(cell => Range.Put(skill, cell))];
}
