namespace Quillbrook.Game.Application.Localization;

/// <summary>A table that is loaded on first use, and again after the language has changed.</summary>
public sealed class PerLanguage<T>(Func<Language, T> load)
{
    private (Language Language, T Table)? loaded;

    public T Value
    {
        get
        {
            var language = LocalizationManager.Instance.language;
            if (loaded?.Language != language)
                loaded = (language, load(language));
            return loaded.Value.Table;
        }
    }
}
