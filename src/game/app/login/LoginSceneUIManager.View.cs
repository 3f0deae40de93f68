/*
 * Lays out the Login scene in the constructor and pulses its heading on each update. The platform
 * decides which sign-in buttons exist, and their clicks lead to the sign-in methods of the other
 * half of this class.
 */
using Quillbrook.Game.Application.Launch;
using Quillbrook.Game.Data.Auth;
using Quillbrook.Platform;
using Quillbrook.Platform.Devices;

namespace Quillbrook.Game.Application.Login;

public sealed partial class LoginSceneUIManager
{
    /// <summary>
    /// Radians per unit of clock time, so one full pulse takes 2π / 0.3, about 21 units.
    /// </summary>
    private const float colorSpeed = 0.3f;

    private readonly Label lbTapToStart = new(TextStyle.Heading, Text("TAP_TO_START"));

    public LoginSceneUIManager()
    {
        var isAndroid = Backend.Current.Device.Platform == DevicePlatform.Android;
        settingBtn = Corner("cog", null).Dock(Anchors.TopRight, -Space.Margin, -Space.Margin);
        var logoutBtn = Corner("exit-door", AuthService.Logout).Dock(Anchors.BottomRight, -Space.Margin, Space.Margin);
        settingBtn.Active = AppConfig.IsDev;
        // Read once, while the scene is built: logging out is offered only if a user id is already
        // there.
        logoutBtn.Active = Backend.Current.Auth.UserId is not null;

        // The guest button comes first on both platforms. Android then takes titles 0 and 1 of the
        // list, and other platforms 3 and 4.
        this.With(
            new TitleBackdrop(),
            lbTapToStart.At(0, -170),
            new Panel(Surfaces.Dark)
            {
                Way(2, ButtonStyle.Primary, "feather", "guest_login", GuestLoginWarning),
                new Label(TextStyle.DarkLabel, Text("TEXT_LOGIN") + ":"),
                isAndroid
                    ? Way(0, ButtonStyle.Confirm, "gamepad", "googleplay_login", () => SignIn(AuthService.GooglePlayGamesLogin))
                    : Way(3, ButtonStyle.Event, "key", "appleId_login", AppleLogin),
                Way(isAndroid ? 1 : 4, ButtonStyle.Buy, "shaking-hands", "fb_login", () => SignIn(AuthService.FacebookLogin)),
            }.Sized(860, 580).At(0, -520),
            Corner("envelope", OpenCsPanel).Named("Contact").Dock(Anchors.BottomLeft, Space.Margin, Space.Margin),
            settingBtn,
            logoutBtn);
    }

    /// <summary>Shown under --dev, for the tool panel to hang on.</summary>
    public Button settingBtn { get; }

    /// <summary>
    /// The sine keeps the alpha between 0.5 and 1, so the heading dims but never vanishes.
    /// </summary>
    protected override void Update() => lbTapToStart.Alpha = 0.75f + 0.25f * MathF.Sin((float)App.Clock.Time * colorSpeed);

    /// <summary>
    /// The title is an index into LOGIN_SCENE_BTN_TITLE, so reordering that list relabels the
    /// buttons.
    /// </summary>
    private static Button Way(int title, ButtonStyle style, string glyph, string analyticsName, Action clicked) =>
        new(style, TextAt("LOGIN_SCENE_BTN_TITLE", title), clicked) { Width = 720, Icon = Icons.Glyph(glyph), AnalyticsName = analyticsName };

    private static Button Corner(string glyph, Action? clicked) =>
        new Button(ButtonStyle.Neutral.Medallion, Icons.Glyph(glyph), clicked).Sized(104);
}
