/*
 * Builds one line of the ranking from the place that the caller gives and the player's result,
 * comparing the player's id with the local one to choose the background.
 */
using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Progression.Rankings;

namespace Quillbrook.Game.Events.Contents;

/// <summary>One of a ranked event's best players, with their time. The player's own line is gold.</summary>
public sealed class EventRankContainer : Shape
{
    public const float RowWidth = 760;

    public EventRankContainer(int rank, PlayerGameEventData result)
        : base(result.playerId == LocalDataManager.Instance.playerData.id ? Ramp.Gold.Base : Ramp.Paper.Dark.WithAlpha(0.35f))
    {
        (Size, Radius) = (new Vector2(RowWidth, 88), Corner.Inset);
        var player = result.playerData;
        // The pattern fails for a missing player, a missing name and an empty name alike, so all
        // three get the default name. A missing player also gets the emblem of level 1.
        var name = player is { userName.Length: > 0 } ? player.userName : HomeTopUIManager.DEFAULT_USER_NAME;
        this.With(
            new PlaceMedal().Show(rank).At(Anchors.Left, 55),
            new Picture(RankArt.Emblem(player?.level ?? 1), 72).At(Anchors.Left, 146),
            new Picture(Icons.Flag(player?.countryCode), 40).At(Anchors.Left, 210),
            new NameLabel(TextStyle.PaperLabel.OfSize(32)) { Text = name }.Sized(310, 48).Dock(Anchors.Left, 240),
            new Label(TextStyle.PaperValue, EventText.Clock(result.gameResult)) { Wraps = false, Cuts = true }.Sized(210, 48).Dock(Anchors.Right));
    }
}
