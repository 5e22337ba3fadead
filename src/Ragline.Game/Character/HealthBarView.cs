using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Game.Control;

namespace Ragline.Game.Character;

/// <summary>
/// Draws the small health bar over a stickman: a dark plate on the bar's group and the filled part, whose
/// length is the x scale <see cref="CharacterHealth.ShowHealthBar"/> gives it. The filled part keeps its
/// left end where a full bar starts, so the bar empties towards the left as on any health bar; green over the
/// player, the stickman's bar colour over the others.
/// </summary>
public class HealthBarView : Component
{
    public const int SortingOrder = 40;

    public static readonly Color PlayerColor = Color.FromBytes(70, 220, 90);

    private static readonly Vector2 PlatePadding = new(0.16f, 0.14f);

    public CharacterHealth? health;

    public SpriteRenderer? plate;

    public SpriteRenderer? fill;

    /// <summary>Adds the plate and the filled part's look to a stickman's health bar group.</summary>
    public static HealthBarView Attach(GameObject group, Transform bar, CharacterHealth health)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(bar);
        var view = group.AddComponent<HealthBarView>();
        view.health = health;
        view.plate = group.AddComponent<SpriteRenderer>();
        view.plate.Shape = SpriteShape.RoundedBox;
        view.plate.Size = new Vector2(CharacterHealth.BarLength, 0.3f) + PlatePadding;
        view.plate.CornerRadius = 0.12f;
        view.plate.Color = new Color(0.05f, 0.06f, 0.09f, 0.85f);
        view.plate.SortingOrder = SortingOrder;
        view.fill = bar.GameObject.AddComponent<SpriteRenderer>();
        view.fill.Shape = SpriteShape.RoundedBox;
        view.fill.Size = Vector2.One;
        view.fill.CornerRadius = 0.06f;
        view.fill.SortingOrder = SortingOrder + 1;
        return view;
    }

    protected override void LateUpdate()
    {
        if (fill == null || health == null) return;
        var bar = fill.Transform;
        var length = bar.LocalScale.X;
        var scale = Transform.LossyScale.Y;
        // Screen left is +z: the filled part's centre sits half its shortfall left of the group's centre.
        bar.Position = Transform.Position + new Vector3(0f, 0f, 0.5f * (CharacterHealth.BarLength - length) * scale);
        var controller = TestController.instance(World);
        fill.Color = controller != null && controller.info == health.info ? PlayerColor : health.hpBarColor;
    }
}
