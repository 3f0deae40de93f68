namespace Quillbrook.Game.Application.Overlays;

/// <summary>Covers the screen and stops the pointer. It is made when first needed, and goes with its scene.</summary>
public abstract class Overlay : Node
{
    protected Overlay(int layer) => (Size, Layer, ReceivesPointer) = (Stage.Size, layer, true);

    protected static T OfScene<T>() where T : Overlay, new() => App.Current.Find<T>() ?? new T().JoinScene();
}
