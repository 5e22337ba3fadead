namespace Ragline.Game.Combat;

/// <summary>Knock-back direction in the play plane, +y up, +z towards the victim at hit time.</summary>
public enum ForceType
{
    up = 0,
    up_forward = 1,
    forward = 2,
    down_forward = 3,
    down = 4,
}
