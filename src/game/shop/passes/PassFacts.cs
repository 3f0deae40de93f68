namespace Quillbrook.Game.Shop.Passes;

/// <summary>What the screens read off a pass.</summary>
public static class PassFacts
{
    extension(RemoteIapPassData pass)
    {
        /// <summary>The player's record while the pass runs. Without one, or with every day collected, it is an offer.</summary>
        public PlayerIapPassRecord? Running => pass.playerPass is { IsAllRewardsCollected: false } record ? record : null;

        /// <summary>A title is written "duration|name".</summary>
        public string Name => Text(pass.title).Split('|')[^1];

        public string Duration => Text(pass.title).Split('|') is [var duration, _, ..] ? duration : "";

        public Sprite? Banner => App.Current.Assets.Exists($"art/{pass.iconId}.svg") ? Sprite.Art(pass.iconId) : null;

        public Ramp Ground => pass.groupId switch { 1 => Ramp.Pink, 2 => Ramp.Violet, _ => Ramp.Teal };
    }

    /// <summary>The pass as the server last told it.</summary>
    public static RemoteIapPassData? Find(int id) => LocalDataManager.Instance.IapPremiumPassDatas.Find(pass => pass.id == id);
}
