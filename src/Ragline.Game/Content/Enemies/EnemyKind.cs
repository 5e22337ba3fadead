using Ragline.Engine.Core;
using Ragline.Game.Control;

namespace Ragline.Game.Content.Enemies;

/// <summary>
/// How one enemy kind's template differs from the plain stickman: its colour comes from the spawner's kind
/// colours; bosses are tougher, drawn with heavier lines and a larger head, and drop diamonds when hit.
/// </summary>
/// <param name="Kind">1 to 12.</param>
/// <param name="Role">What the kind will fight as once its own brain and weapon arrive; for people reading.</param>
/// <param name="HealthFactor">Multiplies the stickman's base health.</param>
/// <param name="LineFactor">Multiplies the width of every drawn line.</param>
/// <param name="HeadFactor">Multiplies the drawn head's size.</param>
/// <param name="HitPause">Seconds the kind's brain stands still after every hit it takes: long for the first
/// levels' kinds, so a newcomer's combo keeps the one it strikes out of the fight, short for bosses.</param>
/// <param name="Arm">Gives the built body its weapon and brain and returns the brain.</param>
public sealed record EnemyKind(int Kind, string Role, bool IsBoss, float HealthFactor, float LineFactor, float HeadFactor, float HitPause,
    Func<GameObject, AIController> Arm);
