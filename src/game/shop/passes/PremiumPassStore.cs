using Quillbrook.Game.Shop.Stores;

namespace Quillbrook.Game.Shop.Passes;

/// <summary>The passes of some groups, one under the other. With none to show, the section is put away.</summary>
public sealed class PremiumPassStore(string title, Ramp ramp, int[] groupIds) : Store(title, ramp)
{
    public IReadOnlyList<int> GroupIds => groupIds;

    public List<PremiumPassStoreContent> storeContentPool { get; } = [];

    public override void init()
    {
        if (inited)
            return;
        foreach (var pass in LocalDataManager.Instance.IapPremiumPassDatas.Where(IsAvailableToShow).OrderBy(pass => pass.id))
            storeContentPool.Add(Add(new PremiumPassStoreContent(pass)));
        (Active, inited) = (storeContentPool.Count > 0, true);
    }

    public void RefreshStore() => storeContentPool.ForEach(row => row.RefreshStore());

    private bool IsAvailableToShow(RemoteIapPassData pass) => pass.enable && groupIds.Contains(pass.groupId);
}
