namespace Quillbrook.Game.Battle.Results;

/// <summary>What one player gained in one battle. The home screen counts its figures up from this.</summary>
/// <param name="level">Trophy levels gained, or lost.</param>
/// <param name="pveToken">Co-op tickets.</param>
public sealed record ResultData(int trophy = 0, int level = 0, int coin = 0, int gem = 0, int pvpToken = 0, int pveToken = 0);
