namespace Quillbrook.Game.Application.Ui;

/// <summary>Hears every click on a button that has an <see cref="Button.AnalyticsName"/>, once provided to the App.</summary>
public interface IButtonAnalytics
{
    void ButtonClicked(string name);
}
