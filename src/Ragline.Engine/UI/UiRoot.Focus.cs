using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;

namespace Ragline.Engine.UI;

/// <summary>
/// Focus navigation: the arrow keys, the gamepad's d-pad and left stick move a focus between the buttons on screen by
/// direction; Enter or A clicks the focused one. The gamepad's Start, and B while there are buttons to focus, are
/// passed on as an Escape press, so whatever Escape does on a screen they do too.
/// </summary>
public sealed partial class UiRoot
{
    /// <summary>A button off the line of travel counts this many times its sideways distance against it.</summary>
    private const float SidewaysWeight = 2f;

    private static readonly Color RingColor = Color.FromBytes(255, 214, 64);
    private static readonly Color RingShadow = Color.FromBytes(20, 24, 36, 200);

    private readonly List<Button> _navigable = new();
    private Button? _focused;

    /// <summary>The button the focus is on, or null (no arrow key or gamepad has been used, or the focused button went away).</summary>
    public Button? Focused => _focused;

    /// <summary>Puts the focus on <paramref name="button"/> (null clears it); a button that cannot take it is refused.</summary>
    public void Focus(Button? button)
    {
        if (button != null)
        {
            Layout();
            if (!Focusable(button)) return;
        }

        _focused = button;
    }

    private void RouteFocus(InputState input)
    {
        if (_focused != null && !Focusable(_focused)) _focused = null;
        var hasTargets = HasFocusTargets();

        if (input.GetGamepadButtonDown(GamepadButton.Start) || hasTargets && input.GetGamepadButtonDown(GamepadButton.B))
            input.TapKey(Key.Escape);
        if (!hasTargets) return;

        // A touch or click goes back to pointing; the ring would only be in the way.
        for (var i = 0; i < input.Touches.Count; i++)
        {
            if (input.Touches[i].Phase == TouchPhase.Began) _focused = null;
        }

        var direction = NavigationDirection(input);
        var activate = input.GetKeyDown(Key.Enter) || input.GetGamepadButtonDown(GamepadButton.A);
        if (direction == Vector2.Zero && !activate) return;
        if (_focused == null)
        {
            _focused = NearestToCentre();
            return;
        }

        if (direction != Vector2.Zero)
        {
            _focused = Neighbour(_focused, direction) ?? _focused;
            return;
        }

        var focused = _focused;
        if (focused.KeyHeld || focused.IsPressed) return;
        try
        {
            focused.KeyPress();
            focused.KeyRelease(true);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static Vector2 NavigationDirection(InputState input)
    {
        if (input.GetKeyDown(Key.Left) || input.GetGamepadButtonDown(GamepadButton.DPadLeft) || input.GetGamepadButtonDown(GamepadButton.LeftStickLeft))
            return -Vector2.UnitX;
        if (input.GetKeyDown(Key.Right) || input.GetGamepadButtonDown(GamepadButton.DPadRight) || input.GetGamepadButtonDown(GamepadButton.LeftStickRight))
            return Vector2.UnitX;
        if (input.GetKeyDown(Key.Up) || input.GetGamepadButtonDown(GamepadButton.DPadUp) || input.GetGamepadButtonDown(GamepadButton.LeftStickUp))
            return -Vector2.UnitY;
        if (input.GetKeyDown(Key.Down) || input.GetGamepadButtonDown(GamepadButton.DPadDown) || input.GetGamepadButtonDown(GamepadButton.LeftStickDown))
            return Vector2.UnitY;
        return Vector2.Zero;
    }

    private bool HasFocusTargets()
    {
        for (var i = 0; i < _navigable.Count; i++)
        {
            if (Focusable(_navigable[i])) return true;
        }

        return false;
    }

    /// <summary>On screen, shown, interactable, not under a modal panel and in a navigable subtree.</summary>
    private bool Focusable(Button b)
    {
        if (!KeyUsable(b) || !b.NavigableInHierarchy) return false;
        var c = Centre(b);
        return c.X >= 0f && c.Y >= 0f && c.X <= _screenSize.X && c.Y <= _screenSize.Y;
    }

    private Button? NearestToCentre()
    {
        Button? best = null;
        var bestDistance = float.MaxValue;
        var middle = _screenSize / 2f;
        for (var i = 0; i < _navigable.Count; i++)
        {
            var b = _navigable[i];
            if (!Focusable(b)) continue;
            var d = Vector2.DistanceSquared(Centre(b), middle);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = b;
            }
        }

        return best;
    }

    /// <summary>The button ahead of <paramref name="from"/> along <paramref name="direction"/>, closest on a score that favours staying in line.</summary>
    private Button? Neighbour(Button from, Vector2 direction)
    {
        var origin = Centre(from);
        Button? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _navigable.Count; i++)
        {
            var b = _navigable[i];
            if (b == from || !Focusable(b)) continue;
            var d = Centre(b) - origin;
            var along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            var sideways = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            var score = along + SidewaysWeight * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }

        return best;
    }

    private static Vector2 Centre(Widget w)
    {
        var r = w.ScreenBounds;
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    private void DrawFocusRing(DrawList list)
    {
        if (_focused == null || !Focusable(_focused)) return;
        var r = _focused.ScreenBounds;
        var gap = 5f * ScaleFactor;
        var ring = new RectF(r.X - gap, r.Y - gap, r.Width + 2f * gap, r.Height + 2f * gap);
        Outline(list, ring, 7f * ScaleFactor, RingShadow);
        Outline(list, ring, 4f * ScaleFactor, RingColor);
    }

    private static void Outline(DrawList list, RectF r, float width, Color color)
    {
        var half = width / 2f;
        list.AddLine(new Vector2(r.X - half, r.Y), new Vector2(r.Right + half, r.Y), width, color);
        list.AddLine(new Vector2(r.X - half, r.Bottom), new Vector2(r.Right + half, r.Bottom), width, color);
        list.AddLine(new Vector2(r.X, r.Y), new Vector2(r.X, r.Bottom), width, color);
        list.AddLine(new Vector2(r.Right, r.Y), new Vector2(r.Right, r.Bottom), width, color);
    }
}
