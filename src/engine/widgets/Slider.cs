namespace Quillbrook.Engine.Widgets;

/// <summary>The behaviour of a horizontal slider from 0 to 1.</summary>
public class Slider : Node, IPressHandler, IDragHandler
{
    public Slider() => ReceivesPointer = true;

    /// <summary>Setting it shows the value without raising <see cref="Changed"/>.</summary>
    public float Value
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            OnValueChanged();
        }
    }

    /// <summary>Raised as the player moves the handle.</summary>
    public Action<float>? Changed { get; set; }

    /// <summary>How far from each end the middle of the handle stops.</summary>
    protected float EndMargin { get; init; }

    /// <summary>Where the middle of the handle belongs, in this node's space.</summary>
    protected float HandleX => float.Lerp(Bounds.Left + EndMargin, Bounds.Right - EndMargin, Value);

    void IPressHandler.OnPointerDown(Pointer pointer) => Follow(pointer);

    void IPressHandler.OnPointerUp(Pointer pointer) { }

    bool IDragHandler.OnBeginDrag(Pointer pointer) => true;

    void IDragHandler.OnDrag(Pointer pointer) => Follow(pointer);

    void IDragHandler.OnEndDrag(Pointer pointer) { }

    protected virtual void OnValueChanged() { }

    private void Follow(Pointer pointer)
    {
        var value = Maths.InverseLerp(Bounds.Left + EndMargin, Bounds.Right - EndMargin, ToLocal(pointer.Position).X);
        if (value == Value)
            return;
        Value = value;
        Changed?.Invoke(value);
    }
}
