/*
 * Maps a mail's type to a coloured medallion with a mark on it. Types without a case of their own
 * get the plum envelope, so a new MailType still shows a seal.
 */
namespace Quillbrook.Game.Social.Inbox;

/// <summary>The seal on a mail, which says at a glance what kind of letter it is.</summary>
public static class MailIcons
{
    /// <summary>
    /// Also sizes the icon slot and the text width in Mails, so changing it shifts that row's
    /// layout.
    /// </summary>
    public const float Side = 96;

    public static Node Of(MailType type) => type switch
    {
        MailType.Gem => Sealed(Ramp.Blue, Icons.Gem),
        MailType.Coin => Sealed(Ramp.Gold, Icons.Coin),
        MailType.PvpWeeklyRanking => Sealed(Ramp.Red, Icons.Glyph("crossed-swords")),
        MailType.PveWeeklyRanking => Sealed(Ramp.Teal, Icons.Glyph("shaking-hands")),
        MailType.GameEvent => Sealed(Ramp.Violet, Icons.Glyph("moon")),
        MailType.CNY => Sealed(Ramp.Orange, Icons.Glyph("present")),
        _ => Sealed(Ramp.Plum, Icons.Glyph("envelope")),
    };

    /// <summary>
    /// The mark takes 0.6 of the seal: 57.6 on a side of 96.
    /// </summary>
    private static Node Sealed(Ramp ramp, Sprite mark) =>
        new Picture(Surfaces.Medallion(ramp), Side) { Name = "MailIcon" }.With(new Picture(mark, Side * 0.6f));
}
