using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;

namespace Ragline.Game.Control;

/// <summary>
/// On-screen buttons for the mouse (touch 0) until the battle display brings its own: hold the arrows to
/// walk, press the others once. Each button calls the same controller operation as its key, and its caption
/// comes from the player's key table.
/// </summary>
public static class ControlButtons
{
    private static readonly Color Walk = Color.FromBytes(60, 70, 96, 200);
    private static readonly Color Act = Color.FromBytes(200, 72, 60, 210);
    private static readonly Color Skill = Color.FromBytes(72, 120, 210, 210);
    private static readonly Color Power = Color.FromBytes(60, 160, 100, 210);

    /// <summary>
    /// Adds the buttons to <paramref name="ui"/> in one panel, captioned from <paramref name="keys"/>, and hands the
    /// panel to <paramref name="controller"/> as its screen.
    /// </summary>
    public static Panel Build(UiRoot ui, TestController controller, PlayerKeyTable keys)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(keys);
        var panel = ui.Add(new Panel("Controls") { Anchor = Anchor.Fill });

        var left = Add(panel, keys.Caption(PlayerAction.WalkLeft), Anchor.BottomLeft, new Vector2(30f, -30f), 110f, Walk);
        left.Pressed += _ => controller.LeftPress();
        left.Released += _ => controller.LeftRelease();
        var right = Add(panel, keys.Caption(PlayerAction.WalkRight), Anchor.BottomLeft, new Vector2(160f, -30f), 110f, Walk);
        right.Pressed += _ => controller.RightPress();
        right.Released += _ => controller.RightRelease();
        controller.LeftButton = left.Background;
        controller.RightButton = right.Background;

        var jump = Add(panel, keys.Caption(PlayerAction.Jump), Anchor.BottomRight, new Vector2(-30f, -30f), 120f, Act);
        jump.Pressed += _ => controller.Jump();
        var attack = Add(panel, keys.Caption(PlayerAction.Attack), Anchor.BottomRight, new Vector2(-170f, -30f), 120f, Act);
        attack.Pressed += _ => controller.OnHoldButtonAttack();
        attack.Released += _ => controller.OnReleaseButtonAttack();
        controller.attackButton = attack;

        Add(panel, keys.Caption(PlayerAction.Skill1), Anchor.BottomRight, new Vector2(-30f, -170f), 80f, Skill).Pressed += _ => controller.PressSkill1();
        Add(panel, keys.Caption(PlayerAction.Skill2), Anchor.BottomRight, new Vector2(-120f, -170f), 80f, Skill).Pressed += _ => controller.PressSkill2();
        Add(panel, keys.Caption(PlayerAction.Skill3), Anchor.BottomRight, new Vector2(-210f, -170f), 80f, Skill).Pressed += _ => controller.PressSkill3();
        Add(panel, keys.Caption(PlayerAction.Throw), Anchor.BottomRight, new Vector2(-310f, -30f), 90f, Skill).Pressed += _ => controller.ThrowWeapon();

        Add(panel, keys.Caption(PlayerAction.Heal), Anchor.TopRight, new Vector2(-30f, 30f), 76f, Power).Pressed += _ => controller.UseHealthPowerUp();
        Add(panel, keys.Caption(PlayerAction.Shield), Anchor.TopRight, new Vector2(-116f, 30f), 76f, Power).Pressed += _ => controller.UseImmoPowerUp();
        Add(panel, keys.Caption(PlayerAction.Freeze), Anchor.TopRight, new Vector2(-202f, 30f), 76f, Power).Pressed += _ => controller.UseFreezePowerUp();

        controller.screen = panel;
        return panel;
    }

    private static Button Add(Widget parent, string text, Anchor anchor, Vector2 offset, float size, Color color)
    {
        var pivot = anchor switch
        {
            Anchor.BottomLeft => new Vector2(0f, 1f),
            Anchor.BottomRight => new Vector2(1f, 1f),
            _ => new Vector2(1f, 0f),
        };
        var button = new Button(text, new Vector2(size, size), size * 0.24f)
        {
            Anchor = anchor,
            Pivot = pivot,
            LocalPosition = offset,
        };
        button.SetColors(color);
        return parent.Add(button);
    }
}
