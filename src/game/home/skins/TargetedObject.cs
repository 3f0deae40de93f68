namespace Quillbrook.Game.Home.Skins;

/// <summary>A value handed to a skin's ability, which replaces it with its answer if it knows the type.</summary>
public sealed class TargetedObject(object value)
{
    public Type type => value.GetType();

    public object value { get; set; } = value;
}
