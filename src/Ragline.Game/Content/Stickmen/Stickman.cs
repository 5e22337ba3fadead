using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;

namespace Ragline.Game.Content.Stickmen;

/// <summary>
/// The stickman every fighter is built from: hip (the main body), chest, head, upper and lower arms,
/// hands, thighs, shins and feet, jointed like a person and held in the play plane, standing, walking,
/// turning and jumping by the locomotion components, drawn as coloured lines with a round head. The root
/// stands at the soles: spawn it on the ground. It does not move; the hip carries the stickman's position.
/// Facing starts at +z (the left of the screen).
/// </summary>
public static class Stickman
{
    /// <summary>Held in the y–z plane: no depth motion, turning only about the depth axis.</summary>
    public const RigidbodyConstraints PlaneConstraints =
        RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;

    public const string HipName = "Hip";
    public const string ChestName = "Chest";
    public const string HeadName = "Head";

    /// <summary>Units from the soles to the top of the head, standing.</summary>
    public const float BodyHeight = 3.57f;

    /// <summary>Units from the head's centre to the ground, standing.</summary>
    public const float StandingHeadHeight = 3.27f;

    /// <summary>Health of a fresh stickman before equipment.</summary>
    public const float BaseHealth = 100f;

    /// <summary>Solver settings the stickman's joint chains need to stay steady; the template raises the world's to them.</summary>
    public const int Substeps = 4;

    public static readonly (int Solver, int Relaxation) SolverIterations = (16, 8);

    /// <summary>The player's colour.</summary>
    public static readonly Color PlayerColor = Color.FromBytes(28, 32, 44);

    /// <summary>The colour of an enemy made without one.</summary>
    public static readonly Color DefaultEnemyColor = Color.FromBytes(206, 52, 48);

    /// <summary>The player's stickman: layer 9, tag "Player", picks up loose weapons, drives its arms.</summary>
    public static Template Player { get; } = new("PlayerStickman", w => StickmanBuilder.Build(w, true, PlayerColor, StickmanTuning.Default));

    /// <summary>An enemy stickman of <paramref name="color"/>: layer 10.</summary>
    public static Template Enemy(Color color) => new("EnemyStickman", w => StickmanBuilder.Build(w, false, color, StickmanTuning.Default));

    /// <summary>A stickman with strengths of its own (the tuning scene).</summary>
    public static Template Custom(bool isPlayer, Color color, StickmanTuning tuning)
    {
        ArgumentNullException.ThrowIfNull(tuning);
        return new Template(isPlayer ? "PlayerStickman" : "EnemyStickman", w => StickmanBuilder.Build(w, isPlayer, color, tuning));
    }
}
