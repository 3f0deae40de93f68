namespace Quillbrook.Game.Shop.Model;

/// <summary>The books as the signed-in player gets them: their contents at that level, their rolls and their grant.</summary>
public sealed partial class SpellBookManager
{
    private readonly ChestCatalogue books;
    private readonly SpecialChestCatalogue specialChests;
    private readonly SpecialSpellBookUIContent[] spellbookUIContent = SpecialSpellBookUIContent.Load(App.Current.Assets);

    public SpellBookManager()
    {
        var remote = RemoteDataManager.Instance;
        books = new ChestCatalogue(remote.remoteChestPackList, remote.remoteChestDivideList, remote.remoteChestConfigNode);
        specialChests = new SpecialChestCatalogue(remote.remoteSpecialChestPackList, remote.remoteSpecialEventChestPackList);
    }

    public static SpellBookManager Instance => App.Current.Singleton<SpellBookManager>();

    /// <summary>A row to read in place of the player's own, counted from 0. Only the developer tools set it.</summary>
    public int? level { get; set; }

    /// <summary>The row of every kind that applies, counted from 0.</summary>
    public int currentLevel => level ?? LocalDataManager.Instance.playerData.level - 1;

    public float diamondLegendaryRate => books.LegendaryChances.DIAMOND_HR;

    public float coopLegendaryRate => books.LegendaryChances.COOP_HR;

    public float pvpLegendaryRate => books.LegendaryChances.PVP_HR;

    public float[] luckyDrawRate => books.HitRates(SpellBookType.Lucky);

    public float[] luckyDrawMustHitRate => books.HitRates(SpellBookType.LuckyExtra);

    public IReadOnlyList<SpecialSpellBookContent> specialChestList => specialChests.Chests;

    public IReadOnlyList<IReadOnlyList<SpecialSpellBookContent>> specialChestGroupList => specialChests.Groups;

    public bool haveSpecialEventChest => specialChests.HasEventChest;

    private int PlayerLevel => currentLevel + 1;

    public SpellBookContent GetSpellBookContent(SpellBookType type) => books.Content(type, PlayerLevel);

    /// <summary>What the preview of a lucky book shows, however many draws it is for.</summary>
    public (float[] Rates, SpellBookContent Content) GetLuckyDrawBookContent() =>
        (luckyDrawRate, GetSpellBookContent(SpellBookType.Lucky));

    public SpecialSpellBookContent GetSpecialSpellBookContent(string id) =>
        specialChests.Find(id) ?? SpecialSpellBookContent.Empty;

    public SpecialSpellBookUIContent? GetSpecialSpellBookUI(string id) =>
        Array.Find(spellbookUIContent, look => look.bookId == id);

    public Sprite? GetSpellBookTexture(string id) => BookCovers.Of(id);
}
