namespace Quillbrook.Game.Data;

/// <summary>A preference that the developer panels set. Without --dev it reads as its default, whatever is stored.</summary>
public sealed record DevSwitch(string Key, float Default = 0)
{
    public float Value => AppConfig.IsDev ? App.Current.Preferences.GetFloat(Key, Default) : Default;

    public int IntValue => (int)Value;

    public bool IsOn => Value > 0;

    public void Set(float value) => App.Current.Preferences.Set(Key, value);

    public void Set(bool on) => Set(on ? 1 : 0);

    public void Reset() => App.Current.Preferences.Delete(Key);
}
