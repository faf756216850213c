using CloneGym.Engine.Core;

namespace CloneGym.Engine.UI;

/// <summary>A pressable area: clicks call its handlers while it reacts (interactable).</summary>
public sealed class Button : Behaviour
{
    [NotCopied]
    private ButtonClickedEvent _onClick = new();

    public bool interactable = true;

    public Graphic? targetGraphic;

    public ButtonClickedEvent onClick => _onClick;

    /// <summary>True while the pointer holds it down; the host draws the pressed look.</summary>
    [field: NotCopied]
    public bool pressed { get; internal set; }

    protected internal override void OnCopied() => _onClick = new ButtonClickedEvent();
}
