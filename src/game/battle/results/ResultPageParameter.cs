/*
 * Lays out one reward as a row of icon, title, bonus tag and amount, built at zero alpha. Init
 * fills it in, then Show plays the clip that sounds, fades and scales it in and ends by invoking
 * the callback.
 */
namespace Quillbrook.Game.Battle.Results;

/// <summary>One reward on a result page. It is unseen until shown, and tells when it has landed.</summary>
public sealed class ResultPageParameter : Pill
{
    private readonly Tag img_bonus = new(Ramp.Orange, Text("RESULT_BONUS")) { Active = false };
    private Action? callback;

    public ResultPageParameter(Sprite? icon = null)
        : base(Surfaces.Pill(Ramp.Plum), 116)
    {
        (Width, Spacing, Alpha) = (800, Space.Medium, 0);
        // The labels declared below are ready here, because property initializers run before the
        // constructor's body.
        this.With(new Picture(icon, 88) { Active = icon is not null }, titleText, img_bonus, resultText);
        Clips.Add("appear").Call(() => Sfx.Source(Sfx.Reward).Play())
            .Fade(this, 1, 0.12f, from: 0).Scale(this, 1, 0.3f, Ease.OutBack, from: 0.7f)
            .Wait(0.1f).Call(CallbackToNextMove);
    }

    public Label titleText { get; } = new(TextStyle.Label) { Grow = 1, Align = TextAlign.Left, Wraps = false };
    public Label resultText { get; } = new(TextStyle.Title.In(Ramp.Gold.Light)) { Wraps = false };

    public void Init(string title, bool bonus, string result, Action? callback) =>
        (titleText.Text, img_bonus.Active, resultText.Text, this.callback) = (title, bonus, result, callback);

    /// <summary>
    /// Init leaves colours alone, so a changed one stays when the row is filled again.
    /// </summary>
    public void ChangeColor(Color color) => titleText.Color = resultText.Color = color;

    public void Show() => Clips.Play("appear");

    private void CallbackToNextMove() => callback?.Invoke();
}
