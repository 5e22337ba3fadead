using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;

namespace Ragline.Game.Screens.Hud;

/// <summary>
/// One skill button of the battle display: its key on top, the power it costs below, and a lock over it
/// while the weapon's level has not reached the skill. Dimmed and deaf while the skill is not affordable.
/// </summary>
public sealed class SkillButton : Button
{
    public static readonly Color Face = Color.FromBytes(52, 98, 196, 230);

    public SkillButton(string key, float size, string name) : base(key, new Vector2(size, size), size * 0.3f)
    {
        Name = name;
        SetColors(Face);
        // A dark plate under the face that does not dim: a dimmed button still stands out on snow or sand.
        Add(new Sprite(ShapeSet.RoundedRect, "Backing")
        {
            Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = size * 0.28f, Color = HudStyle.Plate, Depth = -1,
        });
        // The alpha carries the "not now" look; the face keeps its colour.
        DisabledColor = NormalColor;
        Background!.Border = size * 0.28f;
        Caption!.Effect = TextEffect.Outline;
        Caption.EffectColor = HudStyle.Ink;
        Caption.LocalPosition = new Vector2(0f, -size * 0.14f);
        Cost = Add(HudStyle.NewLabel("", size * 0.24f, "Cost", HudStyle.Power));
        Cost.LocalPosition = new Vector2(0f, size * 0.26f);
        // A badge on the corner, so the key and the cost still read under it.
        Lock = Add(new Sprite(ShapeSet.Lock, "Lock")
        {
            Anchor = Anchor.TopRight,
            Size = new Vector2(size * 0.34f, size * 0.34f),
            LocalPosition = new Vector2(-size * 0.12f, size * 0.12f),
            Color = Color.FromBytes(240, 240, 246),
        });
        Lock.SetActive(false);
    }

    public Label Cost { get; }

    public Sprite Lock { get; }
}
