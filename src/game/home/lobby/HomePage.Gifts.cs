using Quillbrook.Game.Progression.Arena;

namespace Quillbrook.Game.Home.Lobby;

public sealed partial class HomePage
{
    public void OpenRankArenaPanel() => new RankArenaPanel().Open(PageManager.Current).Init(this);

    public void OpenRankArenaPanel(int rank) => new RankArenaPanel().Open(PageManager.Current).Init(this, rank);
}
