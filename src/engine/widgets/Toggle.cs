namespace Quillbrook.Engine.Widgets;

/// <summary>The behaviour of an on/off switch.</summary>
public class Toggle : Pressable
{
    /// <summary>Setting it shows the value without raising <see cref="Changed"/>.</summary>
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            OnValueChanged();
        }
    }

    /// <summary>Raised when the player flips the switch.</summary>
    public Action<bool>? Changed { get; set; }

    protected virtual void OnValueChanged() { }

    protected override void OnClicked()
    {
        IsOn = !IsOn;
        base.OnClicked();
        Changed?.Invoke(IsOn);
    }
}
