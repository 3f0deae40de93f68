/*
 * Builds the top bar's widgets once, in the constructor, at fixed places. They hold no player data
 * at that point; Refresh and the Update methods fill them later. The two currency pills lead to
 * the shop through the menu bar.
 */
using Quillbrook.Game.Social.Profile;

namespace Quillbrook.Game.Home;

public sealed partial class HomeTopUIManager
{
    public const float BarHeight = 152;

    private const string PulseClip = "pulse";

    private readonly Picture levelImage = new Picture().Place(12, 4, 136, 136);
    private readonly Tag levelTag = new Tag(Ramp.Blue, height: 42) { Padding = new Insets(12, 0) }.At(Anchors.TopLeft, 80, -120);
    private readonly Picture flagImg = new Picture().Place(156, 20, 48, 48);
    private readonly NameLabel userNameTxt = new(TextStyle.Label.OfSize(36));
    private readonly ProgressBar expBar = new ProgressBar(Ramp.Gold) { Icon = Icons.Trophy }.Place(164, 84, 312, 46);
    /// <summary>
    /// PageManager.Current is looked up on each press, not here, so the bar can be built before a
    /// page manager exists.
    /// </summary>
    private readonly CurrencyPill coinPill = new(Icons.Coin, () => PageManager.Current.menuBar.RollToCoinStore());
    private readonly CurrencyPill gemPill = new(Icons.Gem, () => PageManager.Current.menuBar.RollToGemStore());

    /// <summary>The player's badge, name and trophies, which open the profile.</summary>
    public Pressable profileButton { get; } = new(() => UserProfilePanel.CreateProfileDataPanel()) { Name = "Profile" };

    public HomeTopUIManager()
    {
        // The profile button spans the left 496 units, and the name (212 + 280 = 492) and the
        // trophy bar (164 + 312 = 476) end within it.
        this.Sized(Stage.Width, BarHeight).Dock(Anchors.Top).With(
            new Picture(Surfaces.TopBand) { ReceivesPointer = true }.Fill(),
            profileButton.Place(0, 0, 496, BarHeight),
            levelImage,
            levelTag,
            flagImg,
            userNameTxt.Place(212, 16, 280, 56),
            expBar,
            coinPill.Place(512, 44, 282, 60),
            gemPill.Place(822, 44, 240, 60));
        // Shrinks the emblem from 1.5 times its size back to normal; UpdateLevel plays it on a
        // rise.
        levelImage.Clips.Add(PulseClip).Scale(levelImage, to: 1, 0.4f, Ease.OutBack, from: 1.5f);
    }

    public Picture coinIcon => coinPill.Icon;
    public Picture gemIcon => gemPill.Icon;
    public Button? coinAddBtn => coinPill.Plus;
    public Button? gemAddBtn => gemPill.Plus;
}
