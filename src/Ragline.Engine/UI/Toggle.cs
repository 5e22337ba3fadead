using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI.Shapes;

namespace Ragline.Engine.UI;

/// <summary>A button that flips between on and off at each click, showing <see cref="OnFace"/> or <see cref="OffFace"/>.</summary>
public class Toggle : Button
{
    private bool _isOn;
    private Widget? _onFace;
    private Widget? _offFace;

    public Toggle(string name = "") : base(name)
    {
    }

    /// <summary>A switch: a rounded track with a knob at the right (on, green) or the left (off, grey).</summary>
    public Toggle(Vector2 size, bool isOn = false, string name = "") : base(name)
    {
        Size = size;
        var track = Add(new Sprite(ShapeSet.Circle, "Track") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = size.Y * 0.5f });
        Target = track;
        var knob = size.Y * 0.8f;
        OnFace = Add(new Sprite(ShapeSet.Circle, "On") { Anchor = Anchor.Right, Size = new(knob, knob), LocalPosition = new(-size.Y * 0.5f, 0f) });
        OffFace = Add(new Sprite(ShapeSet.Circle, "Off") { Anchor = Anchor.Left, Size = new(knob, knob), LocalPosition = new(size.Y * 0.5f, 0f) });
        OnColor = Color.FromBytes(76, 175, 80);
        OffColor = Color.FromBytes(120, 120, 130);
        _isOn = isOn;
        Refresh();
    }

    /// <summary>Track colour while on, when built with the switch look.</summary>
    public Color OnColor { get; set; } = Color.White;

    public Color OffColor { get; set; } = Color.White;

    public Widget? OnFace
    {
        get => _onFace;
        set
        {
            _onFace = value;
            Refresh();
        }
    }

    public Widget? OffFace
    {
        get => _offFace;
        set
        {
            _offFace = value;
            Refresh();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            Refresh();
            Changed?.Invoke(this);
        }
    }

    /// <summary>Raised after <see cref="IsOn"/> changes, by a click or by code.</summary>
    public event Action<Toggle>? Changed;

    protected override void OnClick()
    {
        IsOn = !_isOn;
        base.OnClick();
    }

    private void Refresh()
    {
        _onFace?.SetActive(_isOn);
        _offFace?.SetActive(!_isOn);
        if (Target != null) SetColors(_isOn ? OnColor : OffColor);
    }
}
