using Ragline.Engine.Core;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>What the shield's move set needs of the body it holds: the player's shield and enemy 2's both have it.</summary>
public interface IShieldBody
{
    /// <summary>The strap the left hand holds.</summary>
    Transform? leftHandHoldPosition { get; }

    /// <summary>Spins the drawn shield in the play plane while enabled (looping).</summary>
    Vector3Tween? tweenRotation { get; }

    /// <summary>The delayed blast left by skill 2.</summary>
    Template? Shield_Skill2 { get; }
}
