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
        // The alpha carries the "not now" look; the face keeps its colour.
        DisabledColor = NormalColor;
        Background!.Border = size * 0.28f;
        Caption!.Effect = TextEffect.Outline;
        Caption.EffectColor = HudStyle.Ink;
        Caption.LocalPosition = new Vector2(0f, -size * 0.14f);
        Cost = Add(HudStyle.NewLabel("", size * 0.24f, "Cost", HudStyle.Power));
        Cost.LocalPosition = new Vector2(0f, size * 0.26f);
        Lock = Add(new Sprite(ShapeSet.Lock, "Lock")
        {
            Size = new Vector2(size * 0.5f, size * 0.5f),
            Color = Color.FromBytes(230, 230, 236),
        });
        Lock.SetActive(false);
    }

    public Label Cost { get; }

    public Sprite Lock { get; }
}
