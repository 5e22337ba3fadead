using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI.Shapes;

namespace Ragline.Engine.UI;

/// <summary>
/// Takes touches and raises Pressed when the first touch or its key goes down, Released when the last
/// lets go, and Clicked when that happens over the button. Several touches may hold it at once. Its
/// <see cref="Target"/> (the background by default) takes the colour of the current state.
/// </summary>
public class Button : Widget
{
    private readonly List<int> _touches = new(4);
    private bool _interactable = true;
    private float _pressedScale = 0.94f;

    public Button(string name = "") : base(name)
    {
        BlocksTouches = true;
    }

    /// <summary>A button with a rounded background and a centred caption.</summary>
    public Button(string text, Vector2 size, float fontSize = 26f) : this(text)
    {
        Size = size;
        Background = Add(new Sprite(ShapeSet.RoundedRect, "Background") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 14f });
        Caption = Add(new Label(text, fontSize, "Caption") { Effect = TextEffect.Shadow });
        Target = Background;
        SetColors(Color.FromBytes(66, 133, 244));
    }

    public Sprite? Background { get; private set; }

    public Label? Caption { get; private set; }

    /// <summary>The widget whose colour follows the state; null leaves colours alone.</summary>
    public Widget? Target { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HoverColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);

    public Color DisabledColor { get; set; } = new(0.5f, 0.5f, 0.5f, 0.6f);

    /// <summary>Scale of the button while pressed, (0, 2]. Default 0.94.</summary>
    public float PressedScale
    {
        get => _pressedScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 2f);
            _pressedScale = value;
        }
    }

    /// <summary>When false the button shows its disabled look, still takes the touches that hit it, and reacts to none. Turning it off releases it without a click.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) ReleaseAll();
        }
    }

    /// <summary>A keyboard key that presses and releases this button like a touch; None for no key.</summary>
    public Key Key { get; set; }

    /// <summary>Shows a fixed state regardless of input (galleries, tutorials); null follows input.</summary>
    public ButtonState? StateOverride { get; set; }

    public bool IsPressed => _touches.Count > 0 || KeyHeld;

    internal bool KeyHeld { get; private set; }

    public ButtonState State
    {
        get
        {
            if (StateOverride is { } forced) return forced;
            if (!_interactable) return ButtonState.Disabled;
            if (IsPressed) return ButtonState.Pressed;
            return Root?.Hovered == this ? ButtonState.Hover : ButtonState.Normal;
        }
    }

    public event Action<Button>? Pressed;

    public event Action<Button>? Released;

    public event Action<Button>? Clicked;

    /// <summary>Sets the four state colours from one: lighter on hover, darker pressed, grey and faded disabled.</summary>
    public void SetColors(Color normal)
    {
        NormalColor = normal;
        HoverColor = Color.LerpUnclamped(normal, Color.White, 0.18f) with { A = normal.A };
        PressedColor = new Color(normal.R * 0.75f, normal.G * 0.75f, normal.B * 0.75f, normal.A);
        var grey = normal.R * 0.3f + normal.G * 0.59f + normal.B * 0.11f;
        DisabledColor = new Color(grey * 0.8f, grey * 0.8f, grey * 0.8f, normal.A * 0.6f);
    }

    public Color ColorFor(ButtonState state) => state switch
    {
        ButtonState.Hover => HoverColor,
        ButtonState.Pressed => PressedColor,
        ButtonState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    protected override Vector2 LayoutScale => State == ButtonState.Pressed ? Scale * _pressedScale : Scale;

    protected internal override void OnLayout(UiRoot root)
    {
        if (Target != null) Target.Color = ColorFor(State);
    }

    protected internal override bool YieldsDragToScrollView => true;

    /// <summary>What a click does; raises Clicked. A toggle flips here.</summary>
    protected virtual void OnClick() => Clicked?.Invoke(this);

    protected internal override void OnPointerDown(int touchId, Vector2 screen)
    {
        if (!_interactable || _touches.Contains(touchId)) return;
        var was = IsPressed;
        _touches.Add(touchId);
        if (!was) Pressed?.Invoke(this);
    }

    protected internal override void OnPointerUp(int touchId, Vector2 screen, bool inside) => EndTouch(touchId, inside);

    protected internal override void OnPointerCancel(int touchId) => EndTouch(touchId, false);

    internal void KeyPress()
    {
        if (KeyHeld || !_interactable) return;
        var was = IsPressed;
        KeyHeld = true;
        if (!was) Pressed?.Invoke(this);
    }

    internal void KeyRelease(bool click)
    {
        if (!KeyHeld) return;
        KeyHeld = false;
        if (IsPressed) return;
        Released?.Invoke(this);
        if (click && _interactable) OnClick();
    }

    private void EndTouch(int touchId, bool inside)
    {
        if (!_touches.Remove(touchId)) return;
        if (IsPressed) return;
        Released?.Invoke(this);
        if (inside && _interactable) OnClick();
    }

    private void ReleaseAll()
    {
        if (!IsPressed) return;
        _touches.Clear();
        KeyHeld = false;
        Released?.Invoke(this);
    }

    protected override void OnActiveChanged()
    {
        if (!Active) ReleaseAll();
    }
}
