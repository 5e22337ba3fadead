using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Control;

/// <summary>
/// The battle display's control buttons for the mouse (touch 0): hold the arrows to walk, press the others
/// once. Each button calls the same controller operation as its key, and its caption comes from the player's
/// key table. The three skill buttons are the battle display's own (costs, locks, dimming).
/// </summary>
public static class ControlButtons
{
    private static readonly Color Walk = Color.FromBytes(60, 70, 96, 215);
    private static readonly Color Act = Color.FromBytes(200, 72, 60, 225);
    private static readonly Color Throw = Color.FromBytes(92, 108, 150, 225);
    private static readonly Color Power = Color.FromBytes(60, 160, 100, 225);

    /// <summary>Side of a skill button, reference pixels.</summary>
    public const float SkillSize = 84f;

    private const float Edge = 18f;
    private const float Gap = 10f;
    private const float WalkSize = 100f;
    private const float PowerSize = 70f;
    private const float ActSize = 104f;
    private const float ThrowSize = 78f;

    /// <summary>The buttons built: their panel, the three skill buttons, and every button with the action it asks for.</summary>
    public sealed record Set(Panel Panel, SkillButton[] Skills, IReadOnlyList<(Button Button, PlayerAction Action)> Actions)
    {
        /// <summary>Writes each button's key again from <paramref name="keys"/>, after a rebinding.</summary>
        public void Refresh(PlayerKeyTable keys)
        {
            ArgumentNullException.ThrowIfNull(keys);
            foreach (var (button, action) in Actions)
            {
                if (button is SkillButton)
                {
                    if (button.Caption != null) button.Caption.Text = keys.Caption(action);
                }
                else if (KeyHint(button) is { } hint)
                {
                    hint.Text = PlayerKeyTable.KeyName(keys.Keys(action)[0]);
                }
            }
        }
    }

    /// <summary>The small key name in a button's corner.</summary>
    public static Label? KeyHint(Button button)
    {
        foreach (var child in button.Children)
        {
            if (child is Label { Name: KeyHintName } label) return label;
        }

        return null;
    }

    private const string KeyHintName = "Key";

    /// <summary>
    /// Adds the buttons to <paramref name="ui"/> in one panel, captioned from <paramref name="keys"/>, and hands the
    /// panel to <paramref name="controller"/> as its screen.
    /// </summary>
    public static Set Build(UiRoot ui, TestController controller, PlayerKeyTable keys)
    {
        ArgumentNullException.ThrowIfNull(ui);
        return Build(ui.Screen, controller, keys);
    }

    /// <summary>As <see cref="Build(UiRoot, TestController, PlayerKeyTable)"/>, under <paramref name="parent"/>.</summary>
    public static Set Build(Widget parent, TestController controller, PlayerKeyTable keys)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(keys);
        var panel = parent.Add(new Panel("Controls") { Anchor = Anchor.Fill });
        var actions = new List<(Button, PlayerAction)>();
        Button Add(string text, PlayerAction action, Anchor anchor, Vector2 offset, float size, Color color)
        {
            var b = AddButton(panel, text, anchor, offset, size, color);
            // The bound key in the corner, unless the caption is the key already (the walk arrows).
            if (text != PlayerKeyTable.KeyName(keys.Keys(action)[0]) && action is not (PlayerAction.WalkLeft or PlayerAction.WalkRight))
            {
                var hint = b.Add(new Label(PlayerKeyTable.KeyName(keys.Keys(action)[0]), MathF.Min(18f, size * 0.2f), KeyHintName)
                {
                    LocalPosition = new Vector2(0f, size * 0.3f), Color = new Color(1f, 1f, 1f, 0.75f),
                });
                hint.Effect = TextEffect.Outline;
                hint.EffectColor = HudStyle.Ink;
                b.Caption!.LocalPosition = new Vector2(0f, -size * 0.08f);
            }

            actions.Add((b, action));
            return b;
        }

        // One row along the bottom edge, over the ground: the fight keeps the middle of the screen.
        var left = Add(keys.Caption(PlayerAction.WalkLeft), PlayerAction.WalkLeft, Anchor.BottomLeft, new Vector2(Edge, -Edge), WalkSize, Walk);
        left.Pressed += _ => controller.LeftPress();
        left.Released += _ => controller.LeftRelease();
        var right = Add(keys.Caption(PlayerAction.WalkRight), PlayerAction.WalkRight, Anchor.BottomLeft, new Vector2(Edge + WalkSize + Gap, -Edge), WalkSize, Walk);
        right.Pressed += _ => controller.RightPress();
        right.Released += _ => controller.RightRelease();
        controller.LeftButton = left.Background;
        controller.RightButton = right.Background;

        var x = Edge + 2f * (WalkSize + Gap) + Gap;
        Add(keys.Caption(PlayerAction.Heal), PlayerAction.Heal, Anchor.BottomLeft, new Vector2(x, -Edge), PowerSize, Power).Pressed += _ => controller.UseHealthPowerUp();
        Add(keys.Caption(PlayerAction.Shield), PlayerAction.Shield, Anchor.BottomLeft, new Vector2(x + PowerSize + Gap, -Edge), PowerSize, Power).Pressed += _ => controller.UseImmoPowerUp();
        Add(keys.Caption(PlayerAction.Freeze), PlayerAction.Freeze, Anchor.BottomLeft, new Vector2(x + 2f * (PowerSize + Gap), -Edge), PowerSize, Power).Pressed += _ => controller.UseFreezePowerUp();

        var jump = Add(keys.Caption(PlayerAction.Jump), PlayerAction.Jump, Anchor.BottomRight, new Vector2(-Edge, -Edge), ActSize, Act);
        jump.Pressed += _ => controller.Jump();
        var attack = Add(keys.Caption(PlayerAction.Attack), PlayerAction.Attack, Anchor.BottomRight, new Vector2(-Edge - ActSize - Gap, -Edge), ActSize, Act);
        attack.Pressed += _ => controller.OnHoldButtonAttack();
        attack.Released += _ => controller.OnReleaseButtonAttack();
        controller.attackButton = attack;
        var throwAt = -Edge - 2f * (ActSize + Gap);
        Add(keys.Caption(PlayerAction.Throw), PlayerAction.Throw, Anchor.BottomRight, new Vector2(throwAt, -Edge), ThrowSize, Throw).Pressed += _ => controller.ThrowWeapon();
        var bombAt = throwAt - ThrowSize - Gap;
        Add(keys.Caption(PlayerAction.Grenade), PlayerAction.Grenade, Anchor.BottomRight, new Vector2(bombAt, -Edge), ThrowSize, Throw).Pressed += _ => controller.OnePressSkill();

        var skills = new SkillButton[3];
        Action[] presses = [controller.PressSkill1, controller.PressSkill2, controller.PressSkill3];
        PlayerAction[] skillActions = [PlayerAction.Skill1, PlayerAction.Skill2, PlayerAction.Skill3];
        var skillsEnd = bombAt - ThrowSize - 2f * Gap;
        for (var i = 0; i < 3; i++)
        {
            var press = presses[i];
            var skill = panel.Add(new SkillButton(keys.Caption(skillActions[i]), SkillSize, "Skill" + (i + 1))
            {
                Anchor = Anchor.BottomRight,
                Pivot = new Vector2(1f, 1f),
                LocalPosition = new Vector2(skillsEnd - (2 - i) * (SkillSize + Gap), -Edge),
            });
            skill.Pressed += _ => press();
            skills[i] = skill;
            actions.Add((skill, skillActions[i]));
        }

        controller.screen = panel;
        return new Set(panel, skills, actions);
    }

    private static Button AddButton(Widget parent, string text, Anchor anchor, Vector2 offset, float size, Color color)
    {
        var pivot = anchor switch
        {
            Anchor.BottomLeft => new Vector2(0f, 1f),
            Anchor.BottomRight => new Vector2(1f, 1f),
            _ => new Vector2(1f, 0f),
        };
        var button = new Button(text, new Vector2(size, size), MathF.Min(30f, size * 0.26f))
        {
            Anchor = anchor,
            Pivot = pivot,
            LocalPosition = offset,
        };
        button.SetColors(color);
        button.Background!.Border = size * 0.25f;
        button.Caption!.Effect = TextEffect.Outline;
        button.Caption.EffectColor = HudStyle.Ink;
        return parent.Add(button);
    }
}
