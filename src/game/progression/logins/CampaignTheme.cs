namespace Quillbrook.Game.Progression.Logins;

/// <summary>The pictures that come in a login campaign's bundle. Any of them may be missing.</summary>
public sealed class CampaignTheme(RemoteSpecialLoginBonusData campaign)
{
    public Sprite? Shortcut => GetSprite("shortcut");
    public Sprite? Frame => GetSprite("frame_texture");
    public Sprite? Title => GetSprite("title");
    public Sprite? Paper => GetSprite("paper_m");
    public Sprite? LastPaper => GetSprite("paper_m2");

    // Bundles are laid over one another, so each theme keeps its pictures in a folder of its own.
    private Sprite? GetSprite(string part)
    {
        var name = $"loginbonus/{campaign.name.ToLowerInvariant()}/{part}";
        return App.Current.Assets.Exists($"art/{name}.svg") ? Sprite.Art(name) : null;
    }
}
